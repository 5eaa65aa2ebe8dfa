namespace Daduvu.Game;

/// <summary>Moves its object along a track, and sends a message at each of its events.</summary>
public partial class TrackFollower : Component, IResetable
{
    public Track? track;

    /// <summary>In S a second; in metres a second with <see cref="constantSpeed"/>.</summary>
    public float speed = 0.1f, minSpeed = 0.1f;

    public bool backwards, constantSpeed, useAcceleration, moveWithLateUpdate;

    /// <summary>The S a second of the steps in which a constant speed is felt out: at full speed, and at rest.</summary>
    public float stepSize = 0.01f, minStepSize = 0.01f;

    public float startS, acceleration = 1, deacceleration = 1;
    public SceneObject? eventReceiver;
    public Event[] events = [];

    private const int MostSteps = 500;
    private const float StandingSpeed = 0.0001f;

    private const float PoseChange = 0.00001f;

    private Track? awakeTrack;
    private float awakeSpeed, sVelocity, lastPositionUpdateS = -1;
    private bool hasReachedEnd;

    /// <summary>The track's pose at the S of the last refresh, which comes only when S has changed.</summary>
    private Vector3 currentTrackPosition, currentTrackVelocity;

    private Quaternion currentTrackRotation = Quaternion.Identity;

    public bool ReachedEnd => hasReachedEnd || !track.Exists();
    public float CurrentSpeed { get; set; }
    public float SValue { get; private set; }

    private int Length => track.OrNull()?.splinePathLength ?? 0;
    private int Direction => backwards ? -1 : 1;

    /// <summary>Where a follower in its direction sets out and arrives; none without a track.</summary>
    private float? Beginning => track.Exists() ? (backwards ? Length : 0) : null;

    private float? End => track.Exists() ? (backwards ? 0 : Length) : null;

    /// <summary>Leaves the object where it is until the next step, which goes to the new place but keeps the old heading.</summary>
    public void SetS(float s)
    {
        (hasReachedEnd, SValue) = (false, track.OrNull()?.WrapS(s) ?? s);
        currentTrackPosition = track.OrNull()?.GetWorldPositionAtIndex(SValue) ?? currentTrackPosition;
        lastPositionUpdateS = SValue;
    }

    public void SetToBeginning() => MoveTo(Beginning, SetS);

    public void SetToEnd() => MoveTo(End, SetS);

    /// <summary>
    /// Places and turns the object at once, by one step without smoothing from the given S, which it then keeps.
    /// That step fires the events that it passes, as the next one will again.
    /// </summary>
    public void TeleportToS(float s)
    {
        var lastUpdate = lastPositionUpdateS;
        SetS(s);
        lastPositionUpdateS = lastUpdate;
        var (at, smoothTurn, turnAtEnd, smoothMove) = (SValue, interpolateRotation, keepRotatingAtEnd, interpolatePosition);
        (interpolateRotation, keepRotatingAtEnd, interpolatePosition) = (false, true, false);
        UpdateMovement();
        (interpolateRotation, keepRotatingAtEnd, interpolatePosition, SValue) = (smoothTurn, turnAtEnd, smoothMove, at);
    }

    public void TeleportToBeginning() => MoveTo(Beginning, TeleportToS);

    public void TeleportToEnd() => MoveTo(End, TeleportToS);

    /// <summary>Without a track there is no end to move to, and the object stays.</summary>
    private static void MoveTo(float? end, Action<float> move)
    {
        if (end is { } s)
            move(s);
    }

    public void UpdateMovement()
    {
        FindGroundFollower();
        if (!track.Exists() || !track.isInitialized)
            return;

        var before = SValue;
        if (!hasReachedEnd)
            CurrentSpeed = NextSpeed(track);
        if (Length == 0)
            hasReachedEnd = true;
        else if (MathF.Abs(CurrentSpeed) > StandingSpeed)
            MoveAlong(track);
        RefreshPose(track);

        var goal = Aim();
        SendEvents(before * Direction, SValue * Direction);
        Place(goal);
    }

    public virtual void ResetScript()
    {
        if (track.Exists() && !track.isInitialized)
            Log.Warning("Track was being used by track follower, but was never initialized.", track);
        else
            TeleportToBeginning();
        (CurrentSpeed, speed, track) = (0, awakeSpeed, awakeTrack);
    }

    /// <summary>The follower's work in one frame.</summary>
    protected virtual void Advance() => UpdateMovement();

    protected override void Wake() => (awakeSpeed, awakeTrack, SValue, currentTrackPosition) = (speed, track, startS, Transform.Position);

    protected override void Update()
    {
        if (!moveWithLateUpdate)
            Advance();
    }

    protected override void LateUpdate()
    {
        if (moveWithLateUpdate)
            Advance();
    }

    private float NextSpeed(Track path)
    {
        if (!useAcceleration || speed <= 0)
            return speed;

        // It brakes only when both the straight distance and the S that are left would run out before it could stop.
        var stopTime = CurrentSpeed / deacceleration;
        var distance = Vector3.Distance(currentTrackPosition, backwards ? path.startPos : path.endPos);
        var mustBrake = !path.loopable && distance < CurrentSpeed * stopTime && (backwards ? SValue : Length - SValue) < sVelocity * stopTime;
        return mustBrake
            ? MathF.Min(CurrentSpeed, MathF.Max(CurrentSpeed - deacceleration * Time.Delta, minSpeed))
            : MathF.Max(CurrentSpeed, MathF.Min(CurrentSpeed + acceleration * Time.Delta, speed));
    }

    private void MoveAlong(Track path)
    {
        SValue = constantSpeed ? ConstantAdvance(path) : SValue + Time.Delta * CurrentSpeed * Direction;
        if (path.loopable)
        {
            // The end itself is kept: only what lies past it comes round.
            while (SValue < 0)
                SValue += Length;
            while (SValue > Length)
                SValue -= Length;
            return;
        }

        // Only the arrival stops it: a speed that a caller gives it afterwards is kept.
        var wasAtEnd = hasReachedEnd;
        hasReachedEnd = backwards ? SValue <= 0 : SValue >= Length;
        if (hasReachedEnd && !wasAtEnd)
            CurrentSpeed = 0;
    }

    /// <summary>The last S, by small steps, still within this frame's metres of the last pose; an open track stops at its end.</summary>
    private float ConstantAdvance(Track path)
    {
        var step = Time.Delta * Maths.LerpClamped(minStepSize, stepSize, CurrentSpeed / speed) * Direction;
        var reach = Time.Delta * CurrentSpeed;
        var s = SValue;
        for (var i = 0; i < MostSteps; i++)
        {
            var next = s + step;
            if (Vector3.DistanceSquared(path.GetWorldPositionAtIndex(next), currentTrackPosition) >= reach * reach)
                break;
            if (!path.loopable && next >= Length)
                return Length;
            s = next;
        }
        return s;
    }

    /// <summary>The speed in S is kept as a size, so that a follower going backwards brakes as one going forwards does.</summary>
    private void RefreshPose(Track path)
    {
        if (MathF.Abs(SValue - lastPositionUpdateS) <= PoseChange)
            return;

        (currentTrackPosition, currentTrackVelocity, currentTrackRotation) =
            (path.GetWorldPositionAtIndex(SValue), path.GetWorldVelocityAtIndex(SValue), path.GetWorldRotationAtIndex(SValue));
        (sVelocity, lastPositionUpdateS) = (MathF.Abs(SValue - lastPositionUpdateS) / Time.Delta, SValue);
    }

    /// <summary>
    /// Both are measured in the direction of travel, so the first is greater only when a loop has wrapped.
    /// An event where the follower set out from has been left behind, not passed.
    /// </summary>
    private void SendEvents(float from, float to)
    {
        foreach (var timed in events)
        {
            var at = timed.eventTime * Direction;
            if (at < to && (from < at || from > to))
                eventReceiver.OrNull()?.Send(timed.eventName, timed, required: true);
        }
    }

    /// <summary>A message that is sent, with this record, when the follower passes an S.</summary>
    public sealed record Event(string eventName = "OnEvent", float eventTime = 1, float floatValue = 0, int intValue = 0, string strValue = "");
}
