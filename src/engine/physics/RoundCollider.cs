/*
 * Handles balls and capsules as one shape, a line of half length HalfLine thickened by Radius.
 * ShapeToWorld gives it a local space of even scale with Center at the origin, which the bounds
 * and rays use, while CollectPieces builds the same shape directly in the world.
 */
namespace Daduvu.Engine;

/// <summary>All points within a radius of an upright line. It stays round under an uneven scale, and takes the largest.</summary>
public abstract class RoundCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    private protected abstract float HalfLine { get; }

    private protected override Bounds LocalBounds => new(Vector3.Zero, new Vector3(Radius, Radius + HalfLine, Radius) * 2);

    private protected override Matrix4x4 ShapeToWorld =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.TransformPoint(Center));

    private float Scale => Vector3.Abs(Transform.WorldScale) is var scale ? MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) : 0;

    /// <summary>
    /// A box with one half axis is a bare line, and the rounding gives it its thickness.
    /// </summary>
    internal override void CollectPieces(Bounds region, List<ConvexPiece> pieces) =>
        pieces.Add(ConvexPiece.Box(Transform.TransformPoint(Center), Transform.Up * HalfLine * Scale, default, default) with { Rounding = Radius * Scale });

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (FromLine(origin).Length() <= Radius)
            return false;

        // Tries the round side first. Where that is missed or entered beyond the line's ends, only
        // the balls at the ends can be hit.
        var side = EnterBall(origin.Flat, direction.Flat);
        var nearest = MathF.Abs(origin.Y + direction.Y * side) <= HalfLine
            ? side
            : MathF.Min(EnterBall(origin - Vector3.Up * HalfLine, direction), EnterBall(origin + Vector3.Up * HalfLine, direction));
        if (float.IsInfinity(nearest) || nearest > distance)
            return false;

        (distance, normal) = (nearest, FromLine(origin + direction * nearest));
        // The normal is left at the length of the radius, since Collider.Raycast normalises it.
        return true;
    }

    private Vector3 FromLine(Vector3 point) => point - Vector3.Up * Maths.Clamp(point.Y, -HalfLine, HalfLine);

    /// <summary>Infinity for a miss.</summary>
    private float EnterBall(Vector3 origin, Vector3 direction)
    {
        // From 3 away, straight at a ball of radius 1, a direction of length 1 gives 3 - 1 = 2. A
        // miss takes the root of a negative number, and NaN fails the comparison below.
        var toClosest = -Vector3.Dot(origin, direction) / direction.LengthSquared();
        var enter = toClosest - MathF.Sqrt((Radius * Radius - (origin + direction * toClosest).LengthSquared()) / direction.LengthSquared());
        return enter >= 0 ? enter : float.PositiveInfinity;
    }
}

/// <summary>A ball.</summary>
public sealed class SphereCollider : RoundCollider
{
    private protected override float HalfLine => 0;
}

/// <summary>An upright pill.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    /// <summary>
    /// Leaves out the round ends: height 2 and radius 0.5 give 0.5. A height below twice the radius
    /// leaves a ball.
    /// </summary>
    private protected override float HalfLine => MathF.Max(Height / 2 - Radius, 0);
}
