namespace Daduvu.Game;

/// <summary>Gives the camera something else to look at.</summary>
public sealed class SetCameraTargetStoryAction : SimpleStoryAction
{
    public bool playerIsTarget;
    public FarmCamera.CameraTarget[] targets = [];

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        var player = CurrentCharacter.Transform;
        GlobalFarmManagers.instance.farmCamera.OrNull()?.Targets = playerIsTarget && player.Exists()
            ? [new FarmCamera.CameraTarget(player, 1)]
            : targets;
    }
}
