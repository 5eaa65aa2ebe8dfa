namespace Daduvu.Game;

/// <summary>Walks the player along a track. The player stays in the track state until something else changes it.</summary>
public sealed class PlayerMovementStoryAction : StoryAction
{
    /// <summary>When empty, looked for on the action's own object.</summary>
    public Track? followTrack;

    public float movementSpeed = 1;
    public bool constantSpeed;
    public bool movementControlledAnimations = true, movementControlledRotation = true;
    public bool snapToGround = true;
    public float snappingDistance = 3;
    public bool startWithRunning;

    private FarmPlayer? playerCharacter;
    private bool trackCompleted;

    public override void InitializeAction(bool repeated)
    {
        (playerCharacter, trackCompleted) = (CurrentCharacter.Find<FarmPlayer>(), false);
        followTrack = followTrack.OrNull() ?? GetInChildren<Track>();
        this.ErrorIfMissing(followTrack, "PlayerMovementStoryAction require track to follow.");
    }

    public override void ExecuteAction()
    {
        trackCompleted = !playerCharacter.Exists() || !followTrack.Exists();
        if (!playerCharacter.Exists() || !followTrack.Exists())
            return;

        playerCharacter.stateMachine.SetNewState(new FarmPlayerTrack(
            followTrack, SceneObject, movementSpeed, movementControlledAnimations, movementControlledRotation,
            constantSpeed, snapToGround, snappingDistance, startWithRunning));
    }

    public override bool IsActionDone() => trackCompleted;

    /// <summary>The message of the player's track state. Every walk on this object hears it, so one that has not begun ignores it.</summary>
    public void TrackCompleted(FarmPlayer player) => trackCompleted |= ActionWasExecuted && player == playerCharacter;
}
