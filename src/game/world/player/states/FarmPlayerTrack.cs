/*
 * Sets up a TrackFollower on the player's object in Begin and leaves the moving to it. Update
 * measures how far the character has come since the last frame, and turns and animates it by that
 * where the flags ask for it. Once the follower reports its end, the state sets its speed to 0,
 * sends the event once and idles until something else switches the state.
 */
namespace Daduvu.Game;

/// <summary>Lets a track follower carry the character, and sends "TrackCompleted" at the end, where it then stays.</summary>
public sealed class FarmPlayerTrack(
    Track followTrack, SceneObject completedTrackEventRecv, float movementSpeed, bool movementControlledAnimations, bool movementControlledRotations,
    bool constantSpeed, bool snapToGround, float snappingDistance, bool startRunning) : PlayerState
{
    private TrackFollower follower = null!;
    private Vector3 lastPosition;
    private bool reachedEnd;

    public override void Begin()
    {
        follower = player.SceneObject.GetOrAdd<TrackFollower>();
        (follower.Enabled, follower.track, follower.speed, follower.constantSpeed) = (true, followTrack, movementSpeed, constantSpeed);
        (follower.snapToGround, follower.snappingDistance, follower.snappingMask) = (snapToGround, snappingDistance, player.settings.MovementMask);
        follower.SetS(0);
        lastPosition = Transform.Position;
        Animation.OrNull()?.SetMoveIsRunning(startRunning);
    }

    public override void End()
    {
        // The follower is only switched off, not removed; a later ride finds it through GetOrAdd
        // and sets it up again.
        follower.Enabled = false;
        Animation.OrNull()?.animationScale = 1;
    }

    public override void Update(float dt)
    {
        if (reachedEnd)
            return;

        var movement = Transform.Position - lastPosition;
        lastPosition = Transform.Position;
        if (movementControlledRotations)
            Face(movement);
        // Distance over frame time gives the speed really made: 0.05 in 0.02 seconds is 2.5.
        if (movementControlledAnimations)
            Animation.OrNull()?.Moving(movement.Length() / dt, dt);
        if (!follower.ReachedEnd)
            return;

        (reachedEnd, follower.speed) = (true, 0);
        Animation.OrNull()?.animationScale = 1;
        Animation.OrNull()?.Idle();
        completedTrackEventRecv.Send("TrackCompleted", player, required: true);
    }
}
