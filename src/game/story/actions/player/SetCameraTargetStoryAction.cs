namespace Daduvu.Game;

/// <summary>Gives the camera something else to look at.</summary>
public sealed class SetCameraTargetStoryAction : SimpleStoryAction
{
    /// <summary>Makes <see cref="targets"/> the character driven when the area is entered.</summary>
    public bool playerIsTarget;

    public FarmCamera.CameraTarget[] targets = [];

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);

        // Without a character the authored targets stand, since the camera cannot follow nothing.
        var player = CurrentCharacter.Transform;
        if (playerIsTarget && player.Exists())
            targets = [new FarmCamera.CameraTarget(player, 1)];
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        GlobalFarmManagers.instance.farmCamera.OrNull()?.Targets = targets;
    }
}
