/*
 * Sends a TrackFollower along a track and waits for it to reach the end. Start fills in references
 * left empty, ExecuteAction configures the follower and sets it going, and Update measures the
 * distance covered to roll a transform and pace the animation, while holding the follower to its
 * speed. IsActionDone is more than a query: the call that first finds the walk over also stops the
 * animation, restores ground snapping and sets hasFinished. DeinitializeAction does that cleanup
 * for a walk that is broken off. Animation goes through the one Stride that they share.
 */
namespace Daduvu.Game;

/// <summary>Moves an actor along a track with its own follower. It runs once in a visit, even when repeatable.</summary>
public sealed class MovementStoryAction : StoryAction
{
    /// <summary>Either, when left empty, is looked for on the action's own object.</summary>
    public TrackFollower? actorTrackFollower;

    public Track? trackToFollow;
    public float MovementSpeed = 1, minSpeed = 0.1f, acceleration = 1, deacceleration = 1;
    public bool constantSpeed = true, backwards;

    /// <summary>Rolls <see cref="rotationTransform"/> by <see cref="rotationPerMovement"/> degrees for each metre.</summary>
    public bool rotateWithMovement;

    public Vector3 rotationPerMovement;
    public Transform? rotationTransform;
    public bool useRunning;

    /// <summary>True in the actor's animator while it moves.</summary>
    public string animBoolParamName = "";

    /// <summary>Plays the animation at its own speed when the actor goes at <see cref="baseAnimationVelocity"/>.</summary>
    public bool animationSpeedByMovement;

    public float baseAnimationVelocity = 1.6f;
    public bool forceEnabledWhenRunning = true;
    public bool skipSnapToGround, teleportToStart, ignoreAlreadyRunning;

    private readonly Stride stride = new();
    /// <summary>
    /// The actor is under way while startMoving is true and hasFinished is not. The third flag says
    /// that this action switched snapping off and has to switch it on again.
    /// </summary>
    private bool startMoving, hasFinished, resetSnapToGround;

    public override Color SchemeColor => Color.Green;

    /// <summary>
    /// Deliberately empty: whatever the base does here to allow another run is left out, which
    /// keeps a repeatable action to one.
    /// </summary>
    public override void ResetExecute() { }

    public override void InitializeAction(bool repeated)
    {
        // A follower that is on another track is left alone, as something else may be driving it.
        if (actorTrackFollower.Exists() && trackToFollow.Exists() && actorTrackFollower.track == trackToFollow)
        {
            actorTrackFollower.speed = 0;
            // A repeated start leaves the actor where it stands.
            if (!repeated)
                actorTrackFollower.TeleportToBeginning();
        }

        startMoving = hasFinished = false;
        if (!repeated)
            SetRunning(false);
    }

    public override void ExecuteAction()
    {
        (startMoving, hasFinished) = (true, false);
        // With startMoving set and no follower, the next IsActionDone finishes at once, so the
        // story does not hang.
        if (!actorTrackFollower.Exists())
            return;

        // Has to come before SetRunning, which acts on the animator chosen here.
        if (animBoolParamName is not "" || animationSpeedByMovement)
            FindAnimation(actorTrackFollower);
        stride.Begin(actorTrackFollower.Transform);
        SetOff(actorTrackFollower);
        SetRunning(true);
    }

    public override bool IsActionDone()
    {
        var follower = actorTrackFollower;
        // Under way means enabled, on this track and short of its end. A follower that was
        // switched off or put on another track therefore counts as finished too.
        if (!startMoving || hasFinished || (follower.Exists() && follower.Enabled && follower.track == trackToFollow && !follower.ReachedEnd))
            return hasFinished;

        // Without forceEnabledWhenRunning, a follower that something else switched off keeps its
        // animation as it is.
        if (follower.Exists() && (follower.Enabled || forceEnabledWhenRunning))
            StandStill();
        RestoreSnapping();
        return hasFinished = true;
    }

    public override void DeinitializeAction(bool reset)
    {
        // An actor that was left on its way would go on to the end of the track, and tread there for ever.
        if (startMoving && !hasFinished && actorTrackFollower.Exists() && actorTrackFollower.track == trackToFollow)
        {
            actorTrackFollower.speed = 0;
            StandStill();
        }

        RestoreSnapping();
        startMoving = hasFinished = false;
        base.DeinitializeAction(reset);
    }

    protected override void Start()
    {
        // A follower found here is put at the start of its track and halted; one that was set
        // beforehand is not touched.
        if (!actorTrackFollower.Exists()
            && this.ErrorIfMissing(actorTrackFollower = GetInChildren<TrackFollower>(), "MovementAction actor need TrackFollower component."))
        {
            actorTrackFollower.SetS(0);
            actorTrackFollower.speed = 0;
        }

        trackToFollow = trackToFollow.OrNull() ?? GetInChildren<Track>();
        this.ErrorIfMissing(trackToFollow, "MovementAction require track to follow.");
        // Comes after the lookup above, since it falls back on the follower that was found there.
        rotationTransform = rotationTransform.OrNull() ?? actorTrackFollower.OrNull()?.Transform;
    }

    protected override void Update()
    {
        var follower = actorTrackFollower;
        if (!ActionActive || hasFinished || !follower.Exists())
            return;

        var distance = stride.Measure(follower.Transform);
        // With (90, 0, 0) degrees per metre, a frame that covers 0.5 metres rolls the transform by
        // 45 degrees about X.
        if (rotateWithMovement)
            rotationTransform.OrNull()?.Rotate(rotationPerMovement * distance);
        if (animationSpeedByMovement || stride.PlayerAnim.Exists())
            stride.Animate(distance, baseAnimationVelocity);

        if (forceEnabledWhenRunning && !follower.Enabled)
        {
            Log.Warning("Track follower was disabled while MovementStoryAction was still active!", this);
            follower.Enabled = true;
        }

        // SetOff copied this very value, so an exact comparison will do: a difference means that
        // one of the two was written since.
        if (follower.speed != MovementSpeed)
        {
            Log.Warning("Track follower had speed changed while MovementStoryAction was still active!", this);
            follower.speed = MovementSpeed;
        }
    }

    private void FindAnimation(TrackFollower follower)
    {
        var animator = follower.GetInChildren<Animator>(includeInactive: true);
        if (!this.ErrorIfMissing(animator, "MovementStoryAction actor needs Animator component to perform animation."))
            return;

        // The stride gets either the control or the bare animator, and the other is null. The
        // control is chosen if it drives the very animator that was found.
        var control = follower.GetInChildren<PlayerAnimationControl>();
        (stride.PlayerAnim, stride.Animator) = control.Exists() && control.animator == animator
            ? (control, null)
            : ((PlayerAnimationControl?)null, animator);
        // A velocity known for this animation replaces the one set on the action, and stays.
        if (animationSpeedByMovement
            && follower.GetInChildren<AnimationSettings>()?.GetBaseAnimationVelocity(animBoolParamName, out var velocity) == true)
            baseAnimationVelocity = velocity;
    }

    private void SetOff(TrackFollower follower)
    {
        if (!follower.Enabled)
        {
            Log.Info("Track Follower wasn't enabled on Actor!", this);
            follower.Enabled = true;
        }
        else if (!ignoreAlreadyRunning && follower.speed > 0 && !follower.ReachedEnd)
        {
            // Just a warning: the settings below take the follower over all the same.
            Log.Warning("Two MovementStoryAction seems to be running on the same actor at the same time.", this);
        }

        (follower.track, follower.backwards, follower.constantSpeed) = (trackToFollow, backwards, constantSpeed);
        (follower.speed, follower.minSpeed, follower.CurrentSpeed) = (MovementSpeed, minSpeed, 0);
        (follower.acceleration, follower.deacceleration) = (acceleration, deacceleration);
        if (teleportToStart)
            follower.TeleportToBeginning();
        else
            follower.SetToBeginning();

        // Must be read before the next line clears the flag. A follower that was not snapping
        // gives false, so it is not made to snap afterwards.
        resetSnapToGround = skipSnapToGround && follower.snapToGround;
        follower.snapToGround &= !skipSnapToGround;
    }

    private void StandStill()
    {
        stride.End(toIdle: true);
        SetRunning(false);
    }

    private void RestoreSnapping()
    {
        if (resetSnapToGround)
            actorTrackFollower.OrNull()?.snapToGround = true;
        // Cleared so that a later call, as from DeinitializeAction after a finished walk, does not
        // switch snapping on again.
        resetSnapToGround = false;
    }

    private void SetRunning(bool moving) => stride.SetWalking(animBoolParamName, moving, useRunning ? moving : null);
}
