namespace Daduvu.Game;

/// <summary>A track for letter creatures, with events along it. A connector on its last node hands them on to the next.</summary>
public sealed class ZedidPath : Track
{
    /// <summary>The distance at which a creature has got to the first node.</summary>
    internal const float Reached = 0.001f;

    private const int MostSteps = 500;

    public float startAfterTime;
    public bool resetSpeedAtEnd = true, moveOnGround, moveClimbing;

    /// <summary>Degrees about the vertical, from +X, of what is up for a climber.</summary>
    public float climbAngle;

    public bool useCustomRaycastDist;
    public float customRaycastDist = 20;
    public List<Event> events = [];

    public enum EventTypes { SetSpeed, ResetSpeed, Wait, RESERVED, SetDefaultSpeed, SetSpeedMod, RotateZ, SetZRotation }

    internal Transform FirstNode => path[0];
    internal PathConnector? EndConnector => path[^1].Get<PathConnector>();

    /// <summary>How far the nodes have moved since the spline was built, so that a climber keeps to a moving surface.</summary>
    public Vector3 GetPathOffset(float s)
    {
        var wrapped = WrapS(s);
        return Vector3.Lerp(DriftOf((int)wrapped), DriftOf((int)wrapped + 1), wrapped - (int)wrapped);
    }

    internal static ZedidPath? From(PathConnector? connector) => connector.OrNull()?.GetRandomPath() as ZedidPath;

    internal bool IsOnLastStretch(float s) => GetNodesLeft(s) < 2;

    internal bool HasEnded(float s) => !loopable && IsPathFinished(s);

    /// <summary>Goes on step by step while each next point stays within reach of the start. False if not even one does.</summary>
    internal bool Advance(ref float s, ref Vector3 point, float step, float reach)
    {
        var (from, steps) = (point, 0);
        for (; steps < MostSteps; steps++)
        {
            var candidate = GetWorldPositionAtIndex(s + step);
            if (Vector3.DistanceSquared(candidate, from) >= reach * reach)
                break;

            (s, point) = (s + step, candidate);
        }
        return steps > 0;
    }

    private Vector3 DriftOf(int node)
    {
        node = loopable ? node % path.Length : Math.Min(node, path.Length - 1);
        return (useLocals ? path[node].LocalPosition : path[node].Position) - spline!.Path[node];
    }

    /// <summary>Happens when a creature passes the path parameter <paramref name="eventTime"/>.</summary>
    public sealed record Event(EventTypes eventType, float eventTime, float eventValue = 0, int eventInt = 0);
}
