/*
 * Flies a creature along linked paths, one after another. OnStart draws a random connector near
 * the creature, and TakePathFrom turns a connector into the current path. UpdateBehaviour first
 * brings the creature to the path's first node, then advances pathPosition until the path has
 * ended, when its end connector gives the next path.
 */
namespace Daduvu.Game;

/// <summary>Flees along the paths that start nearby. Partners given at a tap give chase, in a line.</summary>
public sealed class ZedidFleeBehaviour : ZedidBehaviour
{
    public const string PathTag = "FleePath";

    private const float FleeSpeed = 5, FleeMaxSpeed = 8, FleeAcceleration = 10, FleeDeacceleration = 10, FleeRotationSpeed = 200, MaxRangeAway = 50;

    private ZedidPath? currentPath;
    private float pathPosition, currentSpeed;
    private bool onNewPath;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        Initialize(zedid, daduvu.FirstOrDefault(), activeTime);
        ZedidHuntBehaviour.Recruit(zedid, daduvu, activeTime);
    }

    protected override void OnStart()
    {
        var starts = Scenes.FindAllByTag(PathTag).GetWithinRange(transform.Position, MaxRangeAway).Select(each => each.Get<PathConnector>());
        // OfType drops the tagged objects that carry no connector, so the draw is among real ones.
        TakePathFrom(Utility.Random(starts.OfType<PathConnector>().ToList()));
        currentSpeed = 0;
        PassThroughOther();
    }

    protected override void UpdateBehaviour(float dt)
    {
        // Without a path the creature is left where it is. ReachStartOf clears onNewPath itself
        // and returns true, so following begins in the very frame of arrival.
        if (!currentPath.Exists() || (onNewPath && !ReachStartOf(currentPath, dt)))
            return;

        var (settings, position) = (me.settings, transform.Position);
        // Braking ends at the path's minSpeed: from 8 down to a minSpeed of 2 takes 0.6 seconds.
        // Elsewhere the speed climbs from 0 to 8 in 0.8 seconds.
        currentSpeed = settings.deaccelerateAtEnd && currentPath.IsOnLastStretch(pathPosition)
            ? MathF.Max(currentSpeed - FleeDeacceleration * dt, settings.minSpeed)
            : Maths.MoveTowards(currentSpeed, FleeMaxSpeed, FleeAcceleration * dt);

        // Measured from the path, since a bump may have pushed the creature further off it than one frame's reach.
        var onPath = currentPath.GetWorldPositionAtIndex(pathPosition);
        MoveBody(currentPath.Advance(ref pathPosition, ref onPath, dt * settings.pathStepSize, dt * currentSpeed) ? onPath : position);
        me.TurnTo(Quaternion.Look(currentPath.GetWorldAccelerationAtIndex(pathPosition)), FleeRotationSpeed);
        if (!currentPath.HasEnded(pathPosition))
            return;

        if (currentPath.resetSpeedAtEnd)
            currentSpeed = 0;
        TakePathFrom(currentPath.EndConnector);
    }

    private void TakePathFrom(PathConnector? connector) => (currentPath, pathPosition, onNewPath) = (ZedidPath.From(connector), 0, true);

    private bool ReachStartOf(ZedidPath path, float dt)
    {
        var way = path.FirstNode.Position - transform.Position;
        onNewPath = way.Length() > ZedidPath.Reached;
        if (!onNewPath)
            return true;

        // The clamp keeps the last step from overshooting the node.
        MoveBody(transform.Position + way.ClampLength(FleeSpeed * dt));
        me.TurnTo(Quaternion.Look(way), FleeRotationSpeed);
        return false;
    }
}
