/*
 * Leads a creature over the ground to waypoints in turn, and then to its prey. OnStart gathers the
 * waypoints and resets the progress; UpdateBehaviour raises the speed and hands the current goal
 * to MoveTo, whose result says whether it was reached. CaughtOther is the hook for subclasses.
 */
namespace Daduvu.Game;

/// <summary>Stalks a partner along the ground, by way of the waypoints nearby.</summary>
public class ZedidHuntOnGroundBehaviour : HuntingBehaviour
{
    public const string WaypointTag = "HuntWaypoint";

    private const float WaypointDistance = 0.2f, MaxRangeAway = 15;

    public float huntSpeed = 3, huntAcceleration = 3, raycastDistance = 20;
    public LayerMask groundLayers = LayerMask.All;

    private SceneObject[] waypoints = [];
    private int currentWaypoint;
    private float velocity;

    public override bool IsOnGround => true;

    protected bool alreadyCaught { get; private set; }

    protected virtual void CaughtOther() { }

    protected override void OnStart()
    {
        base.OnStart();
        (alreadyCaught, velocity, currentWaypoint) = (false, 0, 0);
        // They are visited in the order of this array, which is not sorted here. If it is empty,
        // the creature goes straight for the prey.
        waypoints = Scenes.FindAllByTag(WaypointTag).GetWithinRange(transform.Position, MaxRangeAway);
    }

    protected override void UpdateBehaviour(float dt)
    {
        velocity = MathF.Min(huntSpeed, velocity + huntAcceleration * dt);
        if (currentWaypoint < waypoints.Length)
        {
            if (MoveTo(waypoints[currentWaypoint].Transform.Position, WaypointDistance, 0, dt))
                currentWaypoint++;
        }
        else if (MoveTo(other!.Transform.Position, CatchDistance, MinHuntDistance, dt) && !alreadyCaught)
        {
            // MoveTo comes first in the condition, so the chase goes on after the catch.
            CaughtOther();
            alreadyCaught = true;
        }
    }

    private bool MoveTo(Vector3 destination, float destRange, float offsetRange, float dt)
    {
        var direction = (destination - transform.Position).Flat.Normalized;
        // The goal lies offsetRange short of the destination, and arrival is measured from this
        // goal.
        var target = Ground.Near(destination - direction * offsetRange, raycastDistance, groundLayers);
        MoveBody(Vector3.MoveTowards(transform.Position, target, velocity * dt));
        me.TurnTo(Quaternion.Look(direction), RotationSpeed);
        return Vector3.Distance(target, transform.Position) <= destRange;
    }
}
