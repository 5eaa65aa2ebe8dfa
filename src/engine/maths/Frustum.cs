/*
 * Cuts the camera's space out of a view-projection matrix as six planes whose normals point
 * inwards, then tests boxes against them one by one. The planes are not scaled to unit length;
 * both tests compare sides that carry the same factor, so only the sign of the outcome counts.
 */
using System.Runtime.CompilerServices;

namespace Daduvu.Engine;

/// <summary>The space that a camera sees.</summary>
public readonly struct Frustum
{
    private readonly InlineArray6<Vector4> planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        // Vectors multiply from the left here, so clip coordinates come from the matrix's columns;
        // transposing makes them rows.
        var rows = Matrix4x4.Transpose(viewProjection);
        (planes[0], planes[1]) = (rows.W + rows.X, rows.W - rows.X);
        (planes[2], planes[3]) = (rows.W + rows.Y, rows.W - rows.Y);
        (planes[4], planes[5]) = (rows.W + rows.Z, rows.W - rows.Z);
    }

    public bool Intersects(Bounds box)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            // Outside once even the corner farthest along the normal lies behind the plane.
            if (Vector3.Dot(normal, box.Center) + plane.W < -Vector3.Dot(Vector3.Abs(normal), box.Extents))
                return false;
        }
        return true;
    }

    public bool Contains(Bounds box)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            // Here the corner farthest back must be in front too.
            if (Vector3.Dot(normal, box.Center) + plane.W < Vector3.Dot(Vector3.Abs(normal), box.Extents))
                return false;
        }
        return true;
    }
}
