namespace Daduvu.Game;

/// <summary>Chases a partner through the air.</summary>
public class ZedidHuntBehaviour : HuntingBehaviour
{
    private const float HuntSmoothTime = 0.5f, CatchedDistance = CatchDistance;

    /// <summary>Started on the hunter when it first comes close.</summary>
    public ZedidBehaviour?[] behavioursWhenCloseing = [];

    public bool zedidTrailActive;

    private bool alreadyCatched, isClosed;
    private Vector3 smoothVel;

    /// <summary>Sets the first of the hunters on the prey, and each of the others on the hunter before it.</summary>
    internal static void Recruit(Zedid prey, Zedid[] hunters, float seconds)
    {
        foreach (var hunter in hunters)
        {
            hunter.SceneObject.GetOrAdd<ZedidHuntBehaviour>().Initialize(hunter, prey, seconds);
            prey = hunter;
        }
    }

    protected virtual void CatchedOther() { }

    protected override void OnStart()
    {
        base.OnStart();
        me.ZedidTrail(zedidTrailActive);
        (alreadyCatched, isClosed, smoothVel) = (false, false, Vector3.Zero);
    }

    protected override void UpdateBehaviour(float dt)
    {
        if (!alreadyCatched && ToOther.Length() <= CatchedDistance)
        {
            CatchedOther();
            alreadyCatched = true;
        }

        var (prey, direction) = (other!, ToOther.Normalized);
        MoveBody(Vector3.Damp(transform.Position, prey.Transform.Position - direction * MinHuntDistance, ref smoothVel, HuntSmoothTime));
        me.TurnTo(Quaternion.Look(direction), RotationSpeed);
        if (isClosed || ToOther.Length() >= CatchedDistance)
            return;

        isClosed = true;
        foreach (var behaviour in behavioursWhenCloseing)
            behaviour.OrNull()?.Initialize(me, [prey]);
    }

    protected override void OnEnd() => me.ZedidTrail(false);
}

/// <summary>Chases a partner through the air, and bites it.</summary>
public sealed class ZedidBiteBehaviour : ZedidHuntBehaviour
{
    public Bite bite = new();

    protected override void CatchedOther() => earlyCancel = bite.Perform(me, other!, otherFleeing);
}
