/*
 * Moves agents along paths of ground points. SetDestination seats the agent on the surface and has
 * PathSearch fill the corners; AdvanceAll then takes each enabled agent a frame further, dropping
 * corners as they are reached. The agent's own position is kept apart from the Transform, so that
 * it can go on walking when DrivesPosition is off and other code places the object.
 */
namespace Daduvu.Engine;

/// <summary>Walks its object over the <see cref="NavSurface"/>, after the update step. Calls on a disabled agent do nothing.</summary>
public sealed class NavAgent : Component
{
    /// <summary>Metres within which a point off the surface is drawn onto it.</summary>
    private const float SnapDistance = 12;

    /// <summary>
    /// Least braking speed, in metres a second. Braking speed sinks towards zero with the distance
    /// left, so without a floor the last stretch would drag on.
    /// </summary>
    private const float CreepSpeed = 0.3f;

    /// <summary>
    /// Enabled agents only. It must not change while AdvanceAll loops over it, since a list changed
    /// during foreach throws.
    /// </summary>
    private static readonly List<NavAgent> Running = [];

    /// <summary>
    /// Points still ahead, in walking order; the first is the one being walked to, and empty means
    /// no path.
    /// </summary>
    private readonly List<Vector2> corners = [];
    private Vector3 position;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 12;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360;

    public float StoppingDistance { get; set; }
    public int AreaMask { get; set; } = -1;
    public bool DrivesPosition { get; set; } = true;
    public bool DrivesRotation { get; set; } = true;

    /// <summary>Exactly zero on arrival.</summary>
    public Vector3 Velocity { get; set; }

    public Vector3 Destination { get; private set; }
    public PathStatus PathStatus { get; private set; }
    public bool HasPath => corners.Count > 0;

    public float RemainingDistance
    {
        get
        {
            // Adds up the straight legs and ignores height: from (0, 0) by way of (3, 0) to (3, 4)
            // is 7. Without a path it is 0.
            var (distance, from) = (0f, position.XZ);
            foreach (var corner in corners)
                (distance, from) = (distance + Vector2.Distance(from, corner), corner);
            return distance;
        }
    }

    public bool SetDestination(Vector3 target)
    {
        if (!IsRunning)
            return false;

        // The old path goes first, so a failure below leaves the agent without a path and the
        // status Invalid, while Destination keeps its former value.
        corners.Clear();
        PathStatus = PathStatus.Invalid;
        var surface = NavSurface.Current;
        if (!surface.Exists() || !Seat(DrivesPosition ? Transform.Position : position)
            || !surface.Sample(target, SnapDistance, out var goal, AreaMask))
            return false;

        PathStatus = PathSearch.Find(surface, position.XZ, goal.XZ, AreaMask, corners);
        // The path's last corner, not the requested target, so Destination is where the walk
        // really ends. Find must leave at least one corner.
        Destination = surface.Lift(corners[^1]);
        return true;
    }

    /// <summary>Puts the agent on the surface near a point. It drops its path and keeps its velocity.</summary>
    public bool Warp(Vector3 point)
    {
        if (!IsRunning || !Seat(point))
            return false;

        ResetPath();
        // Set directly rather than through Place, so a warp moves the object even when
        // DrivesPosition is off.
        Transform.Position = position;
        return true;
    }

    /// <summary>Shifts the agent, sliding along the edge of the surface.</summary>
    public void Move(Vector3 offset)
    {
        var surface = NavSurface.Current;
        if (!IsRunning || !surface.Exists() || !Seat(DrivesPosition ? Transform.Position : position))
            return;

        // The whole step, then its X part, then its Z part; the first with a clear way is taken,
        // and if none is, the agent stays put.
        foreach (var step in (ReadOnlySpan<Vector2>)[offset.XZ, new(offset.X, 0), new(0, offset.Z)])
        {
            if (!surface.IsClearBetween(position.XZ, position.XZ + step, AreaMask))
                continue;

            Place(surface.Lift(position.XZ + step));
            return;
        }
    }

    /// <summary>
    /// PathStatus and Destination keep their last values; HasPath is what tells that the path is
    /// gone.
    /// </summary>
    public void ResetPath() => corners.Clear();

    internal static void AdvanceAll()
    {
        foreach (var agent in Running)
            agent.Advance();
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        Destination = position = Transform.Position;
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        ResetPath();
        Velocity = Vector3.Zero;
    }

    private bool Seat(Vector3 point) => NavSurface.Current.OrNull()?.Sample(point, SnapDistance, out position, AreaMask) ?? false;

    private void Place(Vector3 point)
    {
        position = point;
        if (DrivesPosition)
            Transform.Position = point;
    }

    private void Advance()
    {
        var surface = NavSurface.Current;
        var left = RemainingDistance - StoppingDistance;
        if (!surface.Exists() || !HasPath || left <= 0)
        {
            // Stopping short by StoppingDistance keeps the remaining corners, so the agent sets
            // off again if that distance is lowered.
            Velocity = Vector3.Zero;
            return;
        }

        // The highest speed from which Acceleration can still stop in the distance left: at 12,
        // with 0.375 left, it is the root of 9, so 3.
        var brakingSpeed = MathF.Max(MathF.Sqrt(2 * Acceleration * left), CreepSpeed);
        var speed = MathF.Min(Velocity.Length() + Acceleration * Time.Delta, MathF.Min(Speed, brakingSpeed));
        var heading = (corners[0] - position.XZ).Normalized;
        var place = position.XZ;
        // What is left of the stride carries past a corner: 0.5 with a corner 0.3 away leaves 0.2
        // for the next leg. The break skips RemoveAt, so a corner not yet reached stays.
        for (var stride = speed * Time.Delta; HasPath; corners.RemoveAt(0))
        {
            var toCorner = Vector2.Distance(place, corners[0]);
            place = stride >= toCorner ? corners[0] : Vector2.Lerp(place, corners[0], stride / toCorner);
            stride -= toCorner;
            if (stride < 0)
                break;
        }

        Place(surface.Lift(place));
        Velocity = HasPath ? new Vector3(heading.X, 0, heading.Y) * speed : Vector3.Zero;
        // Look would turn a zero velocity into the identity and swing an arrived agent towards +Z.
        if (DrivesRotation && Velocity != Vector3.Zero)
            Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, Quaternion.Look(Velocity), TurnSpeed * Time.Delta);
    }
}
