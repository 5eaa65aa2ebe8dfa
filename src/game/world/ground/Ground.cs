namespace Daduvu.Game;

/// <summary>Looks for the ground under things.</summary>
public static class Ground
{
    /// <summary>Casts a ray down through a point, starting half its length above it.</summary>
    public static bool Probe(Vector3 point, LayerMask mask, out RayHit hit, float length = 6) =>
        Physics.Raycast(new Ray(point + Vector3.Up * length / 2, Vector3.Down), out hit, length, mask);

    /// <summary>The ground above or below a point, or else the point itself.</summary>
    public static Vector3 Near(Vector3 point, float length, LayerMask mask) => Probe(point, mask, out var hit, length) ? hit.Point : point;

    /// <summary>The lean of something that faces <paramref name="forward"/> on a slope: forwards going down, backwards going up.</summary>
    public static Quaternion Tilt(Vector3 forward, Vector3 normal) => Tilt(forward, normal.Flat.Normalized, normal.Y);

    /// <param name="downhill">The way the slope faces, on the level.</param>
    /// <param name="normalHeight">The height of the slope's unit normal.</param>
    public static Quaternion Tilt(Vector3 forward, Vector3 downhill, float normalHeight) =>
        Quaternion.Euler(Vector3.Dot(forward.Flat.Normalized, downhill) * (MathF.PI / 2 - MathF.Tan(normalHeight)) * Maths.RadToDeg, 0, 0);
}

/// <summary>Keeps a walker's feet on the ground.</summary>
public struct GroundSnap(float startHeight)
{
    private const float HeightInterpolationTime = 0.2f;

    private float height = startHeight, heightVelocity;

    /// <param name="interpolate">Eases down a drop. A rise is always taken at once.</param>
    public void Apply(Transform walker, LayerMask mask, bool interpolate)
    {
        if (!Ground.Probe(walker.Position, mask, out var hit))
            return;

        height = interpolate && hit.Point.Y < height ? Maths.Damp(height, hit.Point.Y, ref heightVelocity, HeightInterpolationTime) : hit.Point.Y;
        walker.Position = walker.Position with { Y = height };
    }
}
