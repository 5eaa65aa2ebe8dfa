namespace Daduvu.Game;

/// <summary>The path between two areas. It carries the player along its track, and moves on by itself at the end.</summary>
public sealed class PlayerTransitionArea : PlayerActionArea
{
    /// <summary>The rig that the ride turns to its rider and along <see cref="CameraPath"/>; when empty, the hub's.</summary>
    public FarmCamera? Camera;

    public Track? TransitionAreaPath;

    /// <summary>Without one, the camera keeps beside the player.</summary>
    public Track? CameraPath;

    public AudioClip? audioForward, audioBackward;
    public bool slide;

    private const float SkipFadeTime = 1, SkipCoveredTime = 0.7f;

    private FarmPlayer? playerInArea;

    public bool IsInTransition => playerInArea.Exists();
    public bool IsTransitionForward { get; set; } = true;

    private static FarmCamera Rig => GlobalFarmManagers.instance.farmCamera;

    private FarmCamera RideRig => Camera.OrNull() ?? Rig;

    public void StartTransition(FarmPlayer player, bool transitionForward)
    {
        (transitionForward ? audioForward : audioBackward).Play2D();
        if (!TransitionAreaPath.Exists())
            return;

        (playerInArea, IsTransitionForward) = (player, transitionForward);
        player.SetPath(TransitionAreaPath, transitionForward, CameraPath, slide);
        var rig = RideRig;
        rig.Follow(player.Transform);
        GameSettings.CameraSetting = CameraPath.Exists() ? GameSettings.CameraMode.TRACK : GameSettings.CameraMode.RAIL;
        if (!CameraPath.Exists())
            return;

        // The camera sets off from the end where the player does, and is not drawn towards the other for a frame.
        (rig.currentTrack, rig.currentTrackPosition) = (CameraPath, transitionForward ? 0 : CameraPath.splinePathLength);
        rig.ResetSmoothingParameters();
    }

    public override void EnterArea(bool teleported)
    {
        base.EnterArea(teleported);
        if (!teleported)
            return;

        Rig.ResetSmoothingParameters();
        if (!CameraPath.Exists())
            return;

        // A ride that has set off backwards starts the camera at the far end of its track.
        if (IsInTransition && Rig.currentTrack == CameraPath)
            Rig.ForceTrackCameraPosition();
        else
            (Rig.Transform.Position, Rig.Transform.Rotation) = (CameraPath.GetWorldPositionAtIndex(0), CameraPath.GetWorldRotationAtIndex(0));
    }

    public override void OnEnterArea(bool fromPrevious, bool fastForward)
    {
        if (PlayerManager.ActivePlayer.Exists())
            StartTransition(PlayerManager.ActivePlayer, fromPrevious);
        if ((fromPrevious ? NextArea : PreviousArea) is StoryActionArea story)
            story.MakeLettersSoon();
    }

    public override IEnumerator OnExitArea(bool toNext)
    {
        if (playerInArea.Exists() && !playerInArea.CurrentPathDone() && !GlobalFarmManagers.instance.map.IsTeleporting)
            yield return SkipToEnd(playerInArea, toNext ? TransitionAreaPath!.endPos : TransitionAreaPath!.startPos);
        (playerInArea, IsTransitionForward) = (null, true);
    }

    protected override void Update()
    {
        if (!playerInArea.Exists() || !playerInArea.CurrentPathDone())
            return;

        if (IsTransitionForward)
            EnterNextArea(fastForward: false);
        else
            EnterPreviousArea(fastForward: false);
    }

    private static IEnumerator SkipToEnd(FarmPlayer player, Vector3 end)
    {
        if (Ground.Probe(end, GameSettings.GroundMask, out var hit))
        {
            yield return Wait.Until(() => ScreenFade.FadeOut(SkipFadeTime));
            yield return Wait.Until(() => !ScreenFade.IsFadingOut);
            player.Transform.Position = hit.Point;
            ScreenFade.FadeInAfterTime(SkipCoveredTime, SkipFadeTime);
        }
        player.stateMachine.SetNewState(new FarmPlayerIdle());
    }
}
