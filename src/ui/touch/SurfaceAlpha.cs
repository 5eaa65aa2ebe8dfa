/*
 * Intersects a ray with the triangles of a mesh, blends the texture coordinates at the nearest
 * crossing, and samples the texture's alpha there.
 */
namespace Daduvu.UI;

/// <summary>Reads how solid a textured mesh is where a ray meets it.</summary>
internal static class SurfaceAlpha
{
    /// <summary>Null where there is no picture to read.</summary>
    public static float? At(SceneObject target, Ray ray)
    {
        var renderer = target.Get<MeshRenderer>();
        if (!renderer.Exists() || !renderer.Mesh.Exists())
            return null;

        var texture = renderer.SharedMaterial.OrNull()?.Texture;
        // A miss gives null as well. Comparing null with a limit is false, so CameraTapControl
        // accepts such a hit.
        return texture.Exists() && texture is not RenderTexture && NearestUv(renderer.Mesh, target.Transform, ray) is { } uv
            ? texture.Sample(uv).A
            : null;
    }

    private static Vector2? NearestUv(Mesh mesh, Transform place, Ray worldRay)
    {
        var origin = place.InverseTransformPoint(worldRay.Origin);
        // Transforming two points, not a direction, keeps distances in units of the world ray
        // under any scale.
        var direction = place.InverseTransformPoint(worldRay.PointAt(1)) - origin;
        var corners = mesh.Triangles();
        var nearest = float.PositiveInfinity;
        Vector2? uv = null;
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[corners[i]], mesh.Vertices[corners[i + 1]], mesh.Vertices[corners[i + 2]]);
            var (toB, toC, toOrigin) = (b.Position - a.Position, c.Position - a.Position, origin - a.Position);
            var face = Vector3.Cross(toB, toC);
            // Negative for a triangle seen from behind; the divisions cancel the sign, so both
            // sides count. A parallel ray gives zero, and the infinite or NaN distance fails the
            // test below.
            var approach = -Vector3.Dot(direction, face);
            var across = Vector3.Cross(toOrigin, direction) / approach;
            var (u, v, distance) = (Vector3.Dot(toC, across), -Vector3.Dot(toB, across), Vector3.Dot(toOrigin, face) / approach);
            // The weights of b and c are u and v, and a has the rest: 0.5 and 0.25 leave it 0.25.
            if (u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 && distance < nearest)
                (nearest, uv) = (distance, a.Uv + (b.Uv - a.Uv) * u + (c.Uv - a.Uv) * v);
        }
        return uv;
    }
}
