/*
 * Carries an actor from where it stands to a target within jumpTime seconds. ExecuteAction fixes
 * the start pose, finds the target and starts the animation. LateUpdate then advances a timer, and
 * Place works out the pose from the fixed start and the target's present place, so no error builds
 * up from frame to frame. The frame in which the time runs out puts the actor on the end point and
 * ends the animation. The arc's shape lives in two static methods that depend on no action's
 * state.
 */
namespace Daduvu.Game;

/// <summary>Flies an actor to a target, straight or in an arc. A target that moves is followed.</summary>
public sealed class ActorJumpStoryAction : StoryAction
{
    /// <summary>The lower shoulder of a lopsided arc, as a share of its height.</summary>
    private const float LowShoulder = 0.7f;

    public bool actorIsPlayer;
    public Transform? actor;
    public bool jumpToIsPlayer;
    public Transform? jumpTo;

    /// <summary>Lands on the target's descendant of this name.</summary>
    public string jumpToChildName = "";

    /// <summary>In the target's own space.</summary>
    public Vector3 targetOffset;

    public InterpolationTypes interpolationType = InterpolationTypes.Spline;
    public float jumpTime = 1, jumpHeight = 5;
    public JumpCurves jumpCurve;
    public string animTriggerName = "", animBoolParamName = "";
    public EmoteIDs playerEmote = EmoteIDs.Undefined;
    public float animSpeed = 1;
    public bool snapToGroundStart = true, snapToGround;
    public float snappingDistance = 3;
    public LayerMask snappingMask = LayerMask.All;

    /// <summary>
    /// Scratch space: PointOnArc writes all four points before each reading.
    /// </summary>
    private readonly Spline spline = new(new Vector3[4], loopable: false);
    /// <summary>
    /// Also true when there is nobody to jump or nowhere to go.
    /// </summary>
    private bool hasJumped;
    /// <summary>
    /// Either jumpTo or its named descendant, settled in ExecuteAction.
    /// </summary>
    private Transform? target;
    private float interpolationTimer;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private Animator? animator;

    public enum InterpolationTypes { Linear, Spline }

    public enum JumpCurves { LateHigh, EarlyHigh, SmoothCurve }

    public override Color SchemeColor => new(0.11f, 1, 0.73f);

    /// <summary>Fills in the two middle points of an arc of four.</summary>
    public static void UpdateJumpCurve(Vector3[] points, Vector3 from, Vector3 to, float height, JumpCurves curveType)
    {
        (points[1], points[2]) = curveType switch
        {
            JumpCurves.EarlyHigh => (Point(0.4f, 1), Point(0.8f, LowShoulder)),
            JumpCurves.SmoothCurve => (Point(0.25f, 1), Point(0.75f, 1)),
            _ => (Point(0.4f, LowShoulder), Point(0.8f, 1)),
        };

        // Height counts from the middle between the two ends, not from the higher one. From Y 0 to
        // Y 4 with a height of 5, the peak point lies at 2 + 5 = 7 and the low shoulder at 2 + 0.7
        // * 5 = 5.5.
        Vector3 Point(float along, float up) => Vector3.Lerp(from, to, along) with { Y = (from.Y + to.Y) / 2 + up * height };
    }

    public Vector3 GetGroundPosition(Vector3 position) => Ground.Near(position, snappingDistance, snappingMask);

    public override void InitializeAction(bool repeated)
    {
        if (actorIsPlayer)
            actor = CurrentCharacter.Transform;
        if (jumpToIsPlayer)
            jumpTo = CurrentCharacter.Transform;
        this.WarnIfMissing(actor, "ActorJumpStoryAction doesn't have an actor to jump with.");
        this.WarnIfMissing(jumpTo, "ActorJumpStoryAction doesn't have a transform to jump to.");
    }

    public override void ExecuteAction()
    {
        (hasJumped, interpolationTimer) = (!actor.Exists() || !jumpTo.Exists(), 0);
        // hasJumped is already true here, so an incomplete setup does not hold the stage up.
        if (!actor.Exists() || !jumpTo.Exists())
            return;

        target = jumpToChildName is "" ? jumpTo : jumpTo.Search(jumpToChildName);
        if (!this.WarnIfMissing(target, $"ActorJumpStoryAction could not find child with name: {jumpToChildName}"))
            target = jumpTo;

        // Done before the start pose is read, as an enabled follower would pull the actor back to
        // its track during the flight.
        actor.StopFollowingTrack("Actor had track follower enabled when executing jump action.");
        (startPosition, startRotation) = (snapToGround && snapToGroundStart ? GetGroundPosition(actor.Position) : actor.Position, actor.Rotation);
        StartAnimation(actor);
    }

    public override bool IsActionDone() => hasJumped;

    public override void DeinitializeAction(bool reset)
    {
        // Cut short in mid-air, the jump gets no last LateUpdate to end its animation, so that
        // happens here. The test needs hasJumped as it was, so clear it afterwards.
        if (ActionActive && !hasJumped)
            EndAnimation();
        hasJumped = false;
        base.DeinitializeAction(reset);
    }

    /// <summary>
    /// An actor or target that is the player counts as set, since InitializeAction fills it in
    /// later.
    /// </summary>
    public override bool EvaluateErrors() => !(actorIsPlayer || actor.Exists()) || !(jumpToIsPlayer || jumpTo.Exists()) || base.EvaluateErrors();

    /// <summary>The point that a jump has reached, from 0 to 1, on a spline of four points that is shaped anew for it.</summary>
    internal static Vector3 PointOnArc(Spline arc, Vector3 from, Vector3 to, float height, JumpCurves curveType, float progress)
    {
        (arc.Path[0], arc.Path[^1]) = (from, to);
        UpdateJumpCurve(arc.Path, from, to, height, curveType);
        // Progress is a share of the path's length: 0.5 asks for the point halfway along it. At 1
        // the end itself is returned, so the landing does not hang on how the spline evaluates its
        // last point.
        return progress < 1 ? arc.GetPosition(progress * arc.PathLength) : to;
    }

    protected override void LateUpdate()
    {
        if (!ActionActive || hasJumped)
            return;

        interpolationTimer += Time.Delta;
        // Decided before the division, so a jumpTime of 0 lands in the first frame. The timer runs
        // on even if the actor or target vanishes, so the jump still ends.
        hasJumped = interpolationTimer >= jumpTime;
        if (actor.Exists() && target.Exists())
            Place(actor, target, hasJumped ? 1 : interpolationTimer / jumpTime);
        if (hasJumped)
            EndAnimation();
    }

    private void Place(Transform jumper, Transform landing, float progress)
    {
        // The offset turns and scales with the target. Snapping comes after it, so that the ground
        // is sought beneath the shifted point.
        var end = landing.TransformPoint(targetOffset);
        if (snapToGround)
            end = GetGroundPosition(end);

        jumper.Position = interpolationType == InterpolationTypes.Spline
            ? PointOnArc(spline, startPosition, end, jumpHeight, jumpCurve, progress)
            : Vector3.Lerp(startPosition, end, progress);
        jumper.Rotation = Quaternion.LerpClamped(startRotation, landing.Rotation, progress);
    }

    private void StartAnimation(Transform jumper)
    {
        if (animTriggerName is not "" || animBoolParamName is not "")
            this.ErrorIfMissing(animator = jumper.GetInChildren<Animator>(includeInactive: true),
                "ActorJumpStoryAction actor needs Animator component to perform animation.");

        var control = jumper.GetInChildren<PlayerAnimationControl>();
        if (playerEmote != EmoteIDs.Undefined && this.ErrorIfMissing(control, "Unable to find player animation control for jump story action emote!"))
        {
            control.PerformEmote(playerEmote);
            // The control's own animator takes precedence over the one found above. If it has
            // none, it is given that one, which may be null too.
            if (control.animator.Exists())
                animator = control.animator;
            else
                control.animator = animator;
        }

        if (!animator.Exists())
            return;

        animator.Speed = animSpeed;
        if (animBoolParamName is not "")
            animator.SetBool(animBoolParamName, true);
        if (animTriggerName is not "")
            animator.SetTrigger(animTriggerName);
    }

    private void EndAnimation()
    {
        // Reached after a full jump and after one cut short, so it must cope with an animator that
        // is gone or was not needed.
        animator.OrNull()?.Speed = 1;
        if (animBoolParamName is not "")
            animator.OrNull()?.SetBool(animBoolParamName, false);
    }
}
