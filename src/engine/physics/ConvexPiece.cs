using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Daduvu.Engine;

/// <summary>A convex shape in the world, as the contact search needs it: a triangle, or a box that may be thin and rounded.</summary>
/// <param name="Index">Tells the pieces of one collider apart.</param>
internal readonly record struct ConvexPiece(Vector3 Center, Vector3 A, Vector3 B, Vector3 C, bool IsTriangle, int Index) : ISupportMappable
{
    public float Rounding { get; init; }

    public static ConvexPiece Box(Vector3 center, Vector3 halfX, Vector3 halfY, Vector3 halfZ) => new(center, halfX, halfY, halfZ, false, 0);

    public static ConvexPiece Triangle(Vector3 a, Vector3 b, Vector3 c, int index) => new((a + b + c) / 3, a, b, c, true, index);

    public void GetCenter(out JVector point) => point = Center;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 way = direction;
        float a = Vector3.Dot(A, way), b = Vector3.Dot(B, way), c = Vector3.Dot(C, way);
        result = IsTriangle
            ? a >= b && a >= c ? A : b >= c ? B : C
            : Center + A * Maths.Sign(a) + B * Maths.Sign(b) + C * Maths.Sign(c) + way / MathF.Max(way.Length(), 1e-20f) * Rounding;
    }

    /// <summary>The points are each piece's deepest in the other, and the normal points at the other.</summary>
    public bool Touches(in ConvexPiece other, out JVector ownPoint, out JVector otherPoint, out JVector normal) =>
        NarrowPhase.MprEpa(this, other, JQuaternion.Identity, JVector.Zero, out ownPoint, out otherPoint, out normal, out _);
}
