namespace Daduvu.Game;

/// <summary>The one test of arrival that all walkers use.</summary>
public static class NavigationAgentExtensions
{
    private const float Slack = 0.001f, Nothing = 1e-6f;

    public static bool HasReachedDestination(this NavAgent agent) =>
        agent.GetNavAgentRemainingDistance() <= agent.StoppingDistance + Slack && (!agent.HasPath || agent.Velocity == Vector3.Zero);

    /// <summary>The way still to go; as the crow flies while the path's length is not known.</summary>
    public static float GetNavAgentRemainingDistance(this NavAgent agent) => agent.RemainingDistance switch
    {
        float.PositiveInfinity => Vector3.Distance(agent.Transform.Position, agent.Destination),
        < Nothing => 0,
        var distance => distance,
    };
}

/// <summary>Walks an animal by its navigation agent, with the animation that suits its speed and its feet on the ground.</summary>
public sealed class PathFinder : Component
{
    public LayerMask groundLayers = LayerMask.All;

    /// <summary>From the fastest to the slowest.</summary>
    public Animation[] animations = [];

    private const float StillSpeedSquared = 0.3f;

    private Animation? lastAnimation;
    private GroundSnap groundSnap;

    public float Speed { get => NavAgent.Speed; set => NavAgent.Speed = value; }
    public float RotationSpeed { get => NavAgent.TurnSpeed; set => NavAgent.TurnSpeed = value; }
    public float StoppingDistance { get => NavAgent.StoppingDistance; set => NavAgent.StoppingDistance = value; }
    public int WalkableMask { get => NavAgent.AreaMask; set => NavAgent.AreaMask = value; }

    public bool ReachedTarget => NavAgent.HasReachedDestination();
    public bool IsPathInvalid => NavAgent.PathStatus == PathStatus.Invalid;
    public bool HasPath => NavAgent.HasPath;

    /// <summary>The agent plans a path the moment it is asked for one, so none is ever still being worked out.</summary>
    public bool HasPathPending => false;

    public bool ShouldFindNewPath => (IsPathInvalid || ReachedTarget || !HasPath) && !HasPathPending;
    public bool IsStill => NavAgent.Velocity.LengthSquared() <= StillSpeedSquared;

    /// <summary>Seconds that it has stood still since it was last sent somewhere.</summary>
    public float StillTime { get; private set; }

    private NavAgent NavAgent => Require<NavAgent>();

    public bool SetDestination(Vector3 position)
    {
        if (!NavAgent.Enabled || !NavAgent.DrivesPosition)
            groundSnap = new GroundSnap(Transform.Position.Y);
        (NavAgent.DrivesPosition, NavAgent.DrivesRotation, StillTime) = (true, true, 0);
        NavAgent.Warp(Transform.Position);
        return NavAgent.SetDestination(position);
    }

    public void SetAsInactive()
    {
        NavAgent.ResetPath();
        (NavAgent.DrivesPosition, NavAgent.DrivesRotation, StillTime) = (false, false, 0);
        // At once, not eased: nothing keeps an animal on the ground while it stands, so an eased step would leave it in the air.
        groundSnap.Apply(Transform, groundLayers, interpolate: false);
        Animate(null, 0);
    }

    protected override void Start() => SetAsInactive();

    protected override void Update()
    {
        if (!NavAgent.Enabled || !NavAgent.DrivesPosition)
            return;

        var speed = NavAgent.Velocity.Length();
        Animate(GetAnimationBySpeed(speed), speed);
        StillTime = IsStill ? StillTime + Time.UnscaledDelta : 0;
        groundSnap.Apply(Transform, groundLayers, interpolate: true);
    }

    private Animation? GetAnimationBySpeed(float speed)
    {
        foreach (var animation in animations)
        {
            if (animation.minSpeed <= speed)
                return animation;
        }
        return null;
    }

    private void Animate(Animation? animation, float speed)
    {
        if (GetInChildren<Animator>() is not { } animator)
            return;

        if (animation != lastAnimation)
        {
            lastAnimation?.Set(animator, false);
            animation?.Set(animator, true);
            lastAnimation = animation;
        }
        animator.Speed = speed / animation?.baseAnimationVelocity ?? 1;
    }

    /// <summary>A gait: the flags that show it, from which speed on, and the speed that it was made for.</summary>
    public sealed record Animation(string paramBoolName, float minSpeed, float baseAnimationVelocity, string additionalParamBoolName = "")
    {
        internal void Set(Animator animator, bool on)
        {
            animator.Signal("", paramBoolName, on);
            animator.Signal("", additionalParamBoolName, on);
        }
    }
}

/// <summary>A fork at which a walker takes one of several tracks.</summary>
public sealed class PathConnector : Component
{
    public Track[] paths = [];

    public Track? GetRandomPath() => Utility.Random(paths);
}
