/*
 * Records where the object has been as timed world-space points and turns them into a
 * camera-facing strip. Before rendering, expired points leave the front of the list and a new one
 * joins the end once the object has moved far enough. The mesh is then rebuilt from that list at
 * each request, since age and view both change its shape.
 */
namespace Daduvu.Engine;

/// <summary>A ribbon along the way that its object has lately come, narrowing and fading towards its tail.</summary>
public sealed class Trail : Renderer
{
    private static readonly Material Plain = Material.Flat();

    private readonly List<(Vector3 Position, float Born)> points = [];
    private readonly Mesh mesh = new();

    public Trail() => (SharedMaterials, CastsShadows, ReceivesShadows) = ([Plain], false, false);

    /// <summary>Seconds that a point stays. Zero or less draws nothing.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float Width { get; set; } = 0.3f;
    public Color HeadColor { get; set; } = Color.White;
    public Color TailColor { get; set; } = Color.White with { A = 0 };

    /// <summary>Metres between points.</summary>
    public float Spacing { get; set; } = 0.1f;

    public override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    public override Bounds LocalBounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var point in points)
                bounds = bounds.Including(point.Position);
            // Points mark the ribbon's middle, so half of Width is added on each side.
            return bounds with { Size = bounds.Size + new Vector3(Width) };
        }
    }

    public void Clear() => points.Clear();

    public override Mesh? MeshFor(Camera camera)
    {
        if (points.Count < 2 || Lifetime <= 0)
            return null;

        mesh.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var (position, born) = points[i];
            var age = Maths.Clamp01((Time.Now - born) / Lifetime);
            // Runs from the previous point to the next; the ends, lacking one neighbour, use
            // themselves instead.
            var along = points[Math.Min(i + 1, points.Count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            // Perpendicular to both the path and the line of sight, so the ribbon shows its face.
            // At Width 0.3 and age 0.5 each side reaches 0.075.
            var side = Vector3.Cross(along, position - camera.Transform.Position).Normalized * Width * (1 - age) / 2;
            var color = Color.LerpClamped(HeadColor, TailColor, age);
            var left = mesh.AddVertex(Vertex.Flat(position - side, new Vector2(age, 0), color));
            var right = mesh.AddVertex(Vertex.Flat(position + side, new Vector2(age, 1), color));
            if (i == 0)
                continue;

            // Each point adds two vertices, so minus 2 gives the previous point's pair.
            mesh.AddTriangle(left - 2, left, right);
            mesh.AddTriangle(left - 2, right, right - 2);
        }
        return mesh;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void BeforeRender()
    {
        // Oldest come first, so the first unexpired point ends the search.
        while (points.Count > 0 && Time.Now - points[0].Born > Lifetime)
            points.RemoveAt(0);

        if (Lifetime > 0 && (points.Count == 0 || Vector3.Distance(points[^1].Position, Transform.Position) >= Spacing))
            points.Add((Transform.Position, Time.Now));
    }
}
