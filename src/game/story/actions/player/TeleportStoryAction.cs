namespace Daduvu.Game;

/// <summary>Takes the player to another area of the map, and resets the stories on the way.</summary>
public sealed class TeleportStoryAction : StoryAction
{
    public string areaKey = "start";

    private bool hasTeleported;

    public override void InitializeAction(bool repeated) => hasTeleported = false;

    public override void ExecuteAction()
    {
        hasTeleported = false;
        if (GlobalFarmManagers.instance.OrNull()?.map.OrNull()?.TeleportKey(areaKey, false, false, true, _ => hasTeleported = true) == true)
            return;

        Log.Warning($"TeleportStoryAction was refused the area: {areaKey}", this);
        hasTeleported = true;
    }

    public override bool IsActionDone() => hasTeleported && ActionWasExecuted;
}
