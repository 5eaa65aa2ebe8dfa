namespace Daduvu.Game;

/// <summary>Darts about in the flee spheres nearby.</summary>
public sealed class ZedidRandomFleeBehaviour : ZedidBehaviour
{
    public const string SphereTag = "FleeSphere";

    private const float FleeMaxSpeed = 8, FleeAcceleration = 10, FleeDeacceleration = 10, FleeRotationSpeed = 100, MaxRangeAway = 15;

    /// <summary>Wide enough that a creature at full speed cannot jump it in one frame, and circle its target for ever.</summary>
    private const float TargetRadius = 0.5f;

    /// <summary>Partners given at a tap give chase, in a line.</summary>
    public bool othersHunt;

    private List<SphereCollider> fleeSpheres = [];
    private Vector3 currentVelocity, currentFleeTarget;

    /// <summary>Set by a bite: the creature slows down and stays.</summary>
    public bool Stop { get; set; }

    public override bool RequireOtherZedid => false;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        Zedid[] hunters = othersHunt ? daduvu : [];
        Initialize(zedid, hunters.FirstOrDefault(), activeTime);
        ZedidHuntBehaviour.Recruit(zedid, hunters, activeTime);
    }

    public override bool OnCollidedWith(Zedid zedid, Vector3 relativeVelocity) => false;

    protected override void OnStart()
    {
        var nearby = Scenes.FindAllByTag(SphereTag).GetWithinRange(transform.Position, MaxRangeAway);
        fleeSpheres = [.. nearby.Select(each => each.Get<SphereCollider>()).OfType<SphereCollider>()];
        (Stop, currentFleeTarget) = (false, FindNewTarget());
        PassThroughOther();
    }

    protected override void UpdateBehaviour(float dt)
    {
        var way = currentFleeTarget - transform.Position;
        var hasArrived = way.Length() <= TargetRadius;
        if (hasArrived)
            currentFleeTarget = FindNewTarget();

        // It steers at top speed too: otherwise it would shoot off in a straight line.
        var slows = Stop || hasArrived;
        currentVelocity = Vector3.MoveTowards(
            currentVelocity, slows ? Vector3.Zero : way.Normalized * FleeMaxSpeed, (slows ? FleeDeacceleration : FleeAcceleration) * dt);
        me.TurnTo(Quaternion.Look(currentVelocity), FleeRotationSpeed);
        MoveBody(transform.Position + currentVelocity * dt);
    }

    private Vector3 FindNewTarget() => me.PointIn(fleeSpheres);
}
