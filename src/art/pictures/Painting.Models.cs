using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Daduvu.Art;

// Painting a model, for the places where the game wants a flat picture of one.
public sealed partial class Painting
{
    /// <summary>Turns a model's front to the viewer, a little aside and from a little above.</summary>
    private static readonly Matrix4x4 Pose =
        Matrix4x4.CreateRotationY(200 * Maths.DegToRad) * Matrix4x4.CreateRotationX(-18 * Maths.DegToRad);

    private static readonly Vector3 ToLight = new Vector3(-0.4f, 0.7f, -0.6f).Normalized;

    /// <summary>Paints the solid parts of a model so that they just fit a circle about a point.</summary>
    public Painting Model(SceneObject model, Vector2 middle, float radius)
    {
        var corners = CornersOf(model);
        var flat = corners.ConvertAll(corner => corner.Position.XY);
        var center = (flat.Aggregate(Vector2.Min) + flat.Aggregate(Vector2.Max)) / 2;
        var fit = radius / flat.Max(point => Vector2.Distance(point, center));
        Vertex InPixels(Vertex corner) => corner with
        {
            Position = (((corner.Position.XY - center) * fit + middle) * height / Height + new Vector2(width, height) / 2).WithZ(corner.Position.Z),
        };

        var room = Rooms.Lend(Count * sizeof(float));
        var depths = MemoryMarshal.Cast<byte, float>(room.AsSpan())[..Count];
        depths.Fill(float.MaxValue);
        for (var i = 0; i < corners.Count; i += 3)
            Triangle(InPixels(corners[i]), InPixels(corners[i + 1]), InPixels(corners[i + 2]), depths);
        Rooms.GiveBack(room);
        return this;
    }

    /// <summary>Three for each triangle, posed and lit.</summary>
    private static List<Vertex> CornersOf(SceneObject model)
    {
        // Only what turns to face a camera asks for one.
        var parts = model.GetAllInChildren<Renderer>(includeInactive: true).Where(part => part.SharedMaterial == Materials.Toy)
            .Select(renderer => (Mesh: renderer is SkinnedRenderer figure ? figure.PosedCopy(figure.MeshFor(null!)) : renderer.MeshFor(null!)!,
                Pose: renderer.MeshToWorld * Pose)).ToList();

        // Sized at once, since a model's corners run to many thousands, and a list grown by doubling would leave its copies behind.
        var corners = new List<Vertex>(parts.Sum(part => part.Mesh.Triangles().Length));
        foreach (var (mesh, pose) in parts)
        {
            foreach (var index in mesh.Triangles())
            {
                var vertex = mesh.Vertices[index];
                var shade = 0.5f - 0.5f * Vector3.Dot(Vector3.TransformNormal(vertex.Normal, pose).Normalized, ToLight);
                corners.Add(vertex with { Position = Vector3.Transform(vertex.Position, pose), Color = vertex.Color.Shaded(0.7f * shade) with { A = 1 } });
            }
        }
        return corners;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [MethodImpl(Clay.Hot)]
    private void Triangle(Vertex a, Vertex b, Vertex c, Span<float> depths)
    {
        var pixels = Pixels;
        var (p, q, r) = (a.Position.XY, b.Position.XY, c.Position.XY);
        var area = Cross(q - p, r - p);
        var (low, high) = (Vector2.Min(p, Vector2.Min(q, r)), Vector2.Max(p, Vector2.Max(q, r)));
        for (var y = Math.Max((int)low.Y, 0); y <= high.Y && y < height && area != 0; y++)
        {
            for (var x = Math.Max((int)low.X, 0); x <= high.X && x < width; x++)
            {
                var point = new Vector2(x, y);
                var shares = new Vector3(Cross(q - point, r - point), Cross(r - point, p - point), Cross(p - point, q - point)) / area;
                var depth = Vector3.Dot(shares, new Vector3(a.Position.Z, b.Position.Z, c.Position.Z));
                if (shares.X < 0 || shares.Y < 0 || shares.Z < 0 || depth >= depths[y * width + x])
                    continue;

                depths[y * width + x] = depth;
                pixels[y * width + x] = a.Color.ToVector() * shares.X + b.Color.ToVector() * shares.Y + c.Color.ToVector() * shares.Z;
            }
        }
    }
}
