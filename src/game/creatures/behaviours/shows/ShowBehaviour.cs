namespace Daduvu.Game;

/// <summary>Where a creature performs: where it is, or just in front of the camera.</summary>
public enum DanceTypes { AtPosition, AtScreen }

/// <summary>The course of a show: perhaps a flight to the screen, then a performance facing the camera, then the way back.</summary>
public abstract class ShowBehaviour : ZedidBehaviour
{
    /// <summary>Seconds of the way there, and of the way back.</summary>
    public float movementTime = 1;

    public float rotationSpeed = 180;

    private Phase phase;

    /// <summary>From the first frame of the performance to the end of the way back.</summary>
    private bool isDancing;
    private Vector3 startScale, startPosition;
    private Quaternion startRotation;

    private enum Phase { Approaching, Arrived, Performing, Returning }

    public override bool RequireOtherZedid => false;

    /// <summary>Seconds into the approach, the performance or the return.</summary>
    protected float timer { get; private set; }

    protected bool IsPerforming => phase == Phase.Performing;
    protected bool HasPerformed => isDancing;
    protected abstract bool IsAtScreen { get; }
    protected abstract float PerformanceTime { get; }

    /// <summary>Added to the height on the way to the screen.</summary>
    protected virtual float Lift => 0;

    protected override float RunningTime => PerformanceTime + movementTime * (IsAtScreen ? 2 : 1);

    /// <summary>Starts as a tap does. The field is left holding the whole show: there, the performance and back.</summary>
    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        activeTime = RunningTime;
        base.Initialize(zedid, daduvu);
    }

    protected virtual void StartDancing() { }

    /// <summary>Follows every <see cref="StartDancing"/>, once.</summary>
    protected virtual void StopDancing() { }

    protected override void OnStart()
    {
        isDancing = false;
        Enter(IsAtScreen ? Phase.Approaching : Phase.Arrived);
        (startScale, startPosition, startRotation) = (transform.LocalScale, transform.Position, transform.Rotation);
    }

    protected override void UpdateBehaviour(float dt)
    {
        timer += dt;
        if (phase is Phase.Arrived or Phase.Performing)
        {
            Perform();
            return;
        }

        var isOver = timer >= movementTime;
        var progress = isOver ? 1 : me.Ease(timer / movementTime);
        Travel(phase == Phase.Approaching ? progress : 1 - progress, phase == Phase.Approaching && !isOver ? Lift : 0);
        if (isOver && phase == Phase.Approaching)
            Enter(Phase.Arrived);
        else if (isOver)
            Abort();
    }

    protected override void OnEnd()
    {
        Enter(Phase.Returning);
        isDancing = false;
    }

    /// <param name="outward">0 is the pose that it started from, 1 that of the performance.</param>
    private void Travel(float outward, float lift)
    {
        MoveBody(IsAtScreen ? Vector3.Lerp(startPosition, me.ScreenSpot, outward) + Vector3.Up * lift : transform.Position);
        transform.Rotation = Quaternion.Lerp(startRotation, me.FacingCamera, outward);
        if (IsAtScreen)
            transform.LocalScale = Vector3.Lerp(startScale, me.dragDestScale, outward);
    }

    private void Perform()
    {
        MoveBody(IsAtScreen ? me.ScreenSpot : transform.Position);
        me.TurnTo(me.FacingCamera, rotationSpeed);
        if (timer >= PerformanceTime)
        {
            Enter(Phase.Returning);
        }
        else if (phase == Phase.Arrived)
        {
            (phase, isDancing) = (Phase.Performing, true);
            StartDancing();
        }
    }

    private void Enter(Phase next)
    {
        if (IsPerforming)
            StopDancing();
        (phase, timer) = (next, 0);
    }
}
