/*
 * Turns shapes into a field of heights and moves vertices onto it. The constructor gathers the
 * turned triangles that face +Z and reach into the area; Lift then searches them for the one over
 * a vertex, or the nearest. The faces are only read after construction, and each lift walks the
 * whole list, so its cost grows with their number.
 */
using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>The side of some shapes that faces +Z once they are turned, as heights over an area of the XY plane.</summary>
internal sealed class Relief
{
    private readonly List<(Vertex A, Vertex B, Vertex C)> faces = [];

    [MethodImpl(Clay.Hot)]
    public Relief(IEnumerable<Shape> shapes, Quaternion turn, Bounds area)
    {
        Vector2 min = area.Min.XY, max = area.Max.XY;
        foreach (var shape in shapes)
        {
            var corners = shape.Vertices.ConvertAll(vertex => vertex with { Position = turn * vertex.Position, Normal = turn * vertex.Normal });
            for (var i = 0; i < shape.Triangles.Count; i += 3)
            {
                Vertex a = corners[shape.Triangles[i]], b = corners[shape.Triangles[i + 1]], c = corners[shape.Triangles[i + 2]];
                Vector2 p = a.Position.XY, q = b.Position.XY, r = c.Position.XY;
                // The cross product is positive when the corners run anticlockwise in XY, which
                // drops backs and edge-on faces. The other tests compare bounding boxes, so a face
                // that merely touches the area stays.
                if (Vector2.Cross(q - p, r - p) > 0
                    && Vector2.LessThanOrEqualAll(Vector2.Min(p, Vector2.Min(q, r)), max)
                    && Vector2.GreaterThanOrEqualAll(Vector2.Max(p, Vector2.Max(q, r)), min))
                {
                    faces.Add((a, b, c));
                }
            }
        }
    }

    /// <summary>Raises a vertex by the height under it, and tilts it with the surface. Past the edge, the nearest face serves.</summary>
    [MethodImpl(Clay.Hot)]
    public Vertex Lift(Vertex vertex)
    {
        var point = vertex.Position.XY;
        // With no faces at all, these starting values leave the vertex at its own height.
        var (gap, height, normal) = (float.MaxValue, 0f, Vector3.Forward);
        foreach (var (a, b, c) in faces)
        {
            Vector2 p = a.Position.XY - point, q = b.Position.XY - point, r = c.Position.XY - point;
            var shares = new Vector3(Vector2.Cross(q, r), Vector2.Cross(r, p), Vector2.Cross(p, q));
            // Outside a face, the gap is nine times the squared distance to its centroid, which is
            // enough for ranking.
            var faceGap = Vector3.GreaterThanOrEqualAll(shares, new Vector3(-1e-9f)) ? 0 : (p + q + r).LengthSquared();
            // Negative shares are dropped and the rest rescaled, which keeps the height within the
            // face's own. For corners (0,0), (1,0), (0,1) and the point (2,0), shares of -1, 2, 0
            // become 0, 1, 0: the height of b.
            shares = Vector3.Max(shares, Vector3.Zero);
            shares /= Vector3.Sum(shares);
            var faceHeight = Vector3.Dot(shares, new Vector3(a.Position.Z, b.Position.Z, c.Position.Z));
            // Faces over the point all have a gap of 0, so among them the highest wins.
            if (faceGap < gap || (faceGap == gap && faceHeight > height))
                (gap, height, normal) = (faceGap, faceHeight, a.Normal * shares.X + b.Normal * shares.Y + c.Normal * shares.Z);
        }
        return vertex with
        {
            Position = vertex.Position + Vector3.Forward * height,
            Normal = Quaternion.FromTo(Vector3.Forward, normal) * vertex.Normal
        };
    }
}
