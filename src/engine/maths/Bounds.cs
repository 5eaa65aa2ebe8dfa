/*
 * Keeps a box as its centre and full size, and works out the half-size and the corners afresh at
 * each read. The methods that grow a box go through its corners and back by FromCorners, while the
 * overlap test and the transform work straight from centre and size.
 */
namespace Daduvu.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// No points give a zero-sized box at the origin, not a marker for "nothing": a later Including
    /// would stretch from the origin.
    /// </summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        Vector3 min = points[0], max = min;
        foreach (var point in points)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return FromCorners(min, max);
    }

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Boxes that only touch count: centres 2 apart with sizes of 2 give 2 &lt;= 1 + 1.
    /// </summary>
    public readonly bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The box around this one once it has been moved, turned and scaled.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(matrix.X.AsVector3() * Size.X) + Vector3.Abs(matrix.Y.AsVector3() * Size.Y) + Vector3.Abs(matrix.Z.AsVector3() * Size.Z));
}
