/*
 * Answers rays and contact searches for one box. Collider.Raycast brings the ray into local space,
 * where RaycastLocal tests it against LocalBounds through Cross, while CollectPieces carries the
 * box out into the world instead. TriangleTree runs Cross on the boxes of its nodes too.
 */
namespace Daduvu.Engine;

/// <summary>A box along its object's axes. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    /// <summary>The distances at which a line enters and leaves a box; it misses when it leaves first.</summary>
    internal static (float Enter, float Leave) Cross(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, out int axis)
    {
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        axis = 0;
        for (var i = 0; i < 3; i++)
        {
            // A line parallel to these two planes misses from outside them, told by an enter above
            // leave; from between them, this axis sets no limit.
            if (direction[i] == 0)
            {
                if (origin[i] < min[i] || origin[i] > max[i])
                    return (1, -1);
                continue;
            }

            // The latest entry and the earliest exit over the axes count. From z = -3 along +z,
            // sides at -1 and 1 give 2 and 4.
            float a = (min[i] - origin[i]) / direction[i], b = (max[i] - origin[i]) / direction[i];
            if (MathF.Min(a, b) > enter)
                (enter, axis) = (MathF.Min(a, b), i);
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return (enter, leave);
    }

    internal override void CollectPieces(Bounds region, List<ConvexPiece> pieces)
    {
        var (toWorld, half) = (ShapeToWorld, Size / 2);
        pieces.Add(ConvexPiece.Box(
            Vector3.Transform(Center, toWorld), toWorld.X.AsVector3() * half.X, toWorld.Y.AsVector3() * half.Y, toWorld.Z.AsVector3() * half.Z));
    }

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var (enter, leave) = Cross(LocalBounds.Min, LocalBounds.Max, origin, direction, out var axis);
        // A negative enter means a start inside or past the box. A flat box may have enter equal
        // to leave, and still hits.
        if (enter > leave || enter < 0 || enter > distance)
            return false;

        (distance, normal[axis]) = (enter, -Maths.Sign(direction[axis]));
        return true;
    }
}
