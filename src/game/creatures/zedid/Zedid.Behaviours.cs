namespace Daduvu.Game;

// One active behaviour takes the creature over; passive ones run beside it. Defines are tags by which behaviours unlock each other.
public sealed partial class Zedid
{
    private readonly List<ZedidBehaviour> passiveBehaviours = [];
    private readonly List<string> zedidDefines = [];

    public ZedidBehaviour? ActiveBehaviour { get; private set; }

    public void SetBehaviour(ZedidBehaviour behaviour)
    {
        if (ActiveBehaviour.Exists())
        {
            var (existing, next) = (ActiveBehaviour.GetType().Name, behaviour.GetType().Name);
            Log.Warning($"Zedid already has a behaviour active, replacing with new one! [existing: {existing}  new: {next}]", this);
        }

        // A bouncing creature keeps the place that it was knocked from; any other comes back to where the behaviour found it.
        if (!isBouncing)
            dragResetPosition = Transform.Position;
        ActiveBehaviour = behaviour;
        RememberRotation();
        LetSplash(true);
    }

    /// <summary>Gives the creature back to itself. It flies home, unless a collision is about to toss it.</summary>
    public void ResetBehaviour()
    {
        if (!ActiveBehaviour.Exists())
        {
            Log.Warning("Zedid behaviour failed to reset, as no behaviour is set!", this);
            return;
        }

        ActiveBehaviour = null;
        if (isColliding)
            return;

        const float TooShortToTurn = 0.3f, QuarterTurn = 90;
        (isTouched, isDragged, isRotating) = (false, false, false);
        ShowWalking(moveOnGround);
        var seconds = MathF.Min(Vector3.Distance(Transform.Position, dragResetPosition) / resetDistPerSec, LongestResetFactor * resetTime);
        if (seconds < TooShortToTurn)
        {
            // It keeps its heading but rights itself: a letter that is left lying on its side cannot be read.
            resetRotation = Quaternion.Look(Transform.Forward.Flat);
            seconds = MathF.Max(seconds, TooShortToTurn * Quaternion.Angle(Transform.Rotation, resetRotation) / QuarterTurn);
        }

        FlyHome(seconds);
        VoteForOverlay(true);
        LetSplash(true);
        ShowAboveInterface(false);
    }

    public void AddPassiveBehaviour(ZedidBehaviour behaviour)
    {
        if (!passiveBehaviours.Contains(behaviour))
            passiveBehaviours.Add(behaviour);
    }

    public void RemovePassiveBehaviour(ZedidBehaviour behaviour) => passiveBehaviours.Remove(behaviour);

    public void AbortBehaviours()
    {
        ActiveBehaviour.OrNull()?.Abort();
        ActiveBehaviour = null;
        foreach (var behaviour in passiveBehaviours.ToArray())
            behaviour.Abort();
        passiveBehaviours.Clear();
    }

    /// <param name="unique">A define that is already there is only prolonged.</param>
    /// <param name="time">Seconds until it is removed; 0 or less is for good.</param>
    public void AddDefine(string define, bool unique, float time = 0)
    {
        if (unique && HasDefine(define))
        {
            if (TimerOf(define) is { } timer)
                timer.timeLeft = MathF.Max(timer.timeLeft, time);
            return;
        }

        zedidDefines.Add(define);
        if (time > 0)
            SceneObject.Add(new RemoveZedidDefine { define = define, timeLeft = time });
    }

    public bool HasDefine(string define) => zedidDefines.Contains(define);

    /// <summary>Removes one of that define, with its timer.</summary>
    public bool ConsumeDefine(string define) => ConsumeDefine(define, TimerOf(define));

    internal bool ConsumeDefine(string define, RemoveZedidDefine? timer)
    {
        timer.OrNull()?.DestroyNow();
        return zedidDefines.Remove(define);
    }

    private RemoveZedidDefine? TimerOf(string define) => SceneObject.GetAll<RemoveZedidDefine>().Find(timer => timer.define == define);
}
