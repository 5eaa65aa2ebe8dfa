using System.Runtime.InteropServices;

namespace Daduvu.Engine;

/// <summary>
/// A corner of a mesh, as the game works with it; the graphics card keeps a smaller copy. The colour is kept as the card takes it,
/// in half floats, since the game holds hundreds of thousands of corners and the card has no more precision to show.
/// </summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
{
    /// <summary>The colour in the four half floats of <see cref="Color.ToHalves"/>.</summary>
    public ulong PackedColor { readonly get; private set; } = Color.ToHalves();

    public Color Color
    {
        readonly get => Color.FromHalves(PackedColor);
        set => PackedColor = value.ToHalves();
    }

    /// <summary>A corner of something flat that faces -Z, as a camera looking along +Z sees it.</summary>
    public static Vertex Flat(Vector3 position, Vector2 uv, Color color) => new(position, Vector3.Back, uv, color);
}

/// <summary>
/// Triangles, clockwise seen from the front, in one or more sub-meshes with a material each.
/// Clearing and refilling one allocates nothing once it has grown. A worker thread may build a mesh that is not yet in use.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly List<Vertex> vertices = [];
    private readonly List<List<int>> subMeshes = [[]];
    private Bounds? bounds;

    /// <summary>How many indices each sub-mesh had when its corners were let go, which the copy on the card still has.</summary>
    private int[]? countsOnCard;

    public Mesh() { }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles)
    {
        this.vertices.AddRange(vertices);
        subMeshes[0].AddRange(triangles);
    }

    /// <summary>One unit square about its centre, facing -Z.</summary>
    public static Mesh Quad { get; } = new Mesh().AddQuad(new Rect(-0.5f, -0.5f, 1, 1), Rect.Unit, Color.White);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public int SubMeshCount => subMeshes.Count;

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Rises with every change to the triangles, and not as the corners of a figure that moves are posed anew.</summary>
    public int TrianglesVersion { get; private set; }

    /// <summary>
    /// Whether the graphics card frees the vertices and indices once it has its copy, and destroys the mesh when it drops that copy,
    /// since nothing could be uploaded again. Only for a mesh that is read by nothing else and no longer changes.
    /// </summary>
    public bool LivesOnCard { get; private set; }

    public Bounds Bounds => bounds ??= Measure();

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlySpan<int> Triangles(int subMesh = 0) => CollectionsMarshal.AsSpan(subMeshes[subMesh]);

    /// <summary>The length of <see cref="Triangles"/>, which is still known once the mesh has let go of its corners.</summary>
    public int IndexCount(int subMesh = 0) => countsOnCard?[subMesh] ?? subMeshes[subMesh].Count;

    /// <summary>The vertices, for changing in place straight away.</summary>
    public Span<Vertex> EditVertices()
    {
        MarkChanged();
        return CollectionsMarshal.AsSpan(vertices);
    }

    public void Clear()
    {
        vertices.Clear();
        foreach (var triangles in subMeshes)
            triangles.Clear();
        countsOnCard = null;
        MarkChanged();
        TrianglesVersion++;
    }

    /// <summary>Gives back the room that was kept for growing.</summary>
    public Mesh Trim()
    {
        vertices.Capacity = vertices.Count;
        subMeshes.ForEach(indices => indices.Capacity = indices.Count);
        return this;
    }

    /// <summary>Sets <see cref="LivesOnCard"/>, for good.</summary>
    public void KeepOnlyOnCard() => LivesOnCard = true;

    /// <summary>Frees the vertices and indices of a mesh that <see cref="LivesOnCard"/>, once the graphics card has them.</summary>
    public void LetGoOfCorners()
    {
        if (!LivesOnCard || vertices.Capacity == 0)
            return;

        // The bounds and counts stay true of the copy on the card, and the version unchanged, so that the card keeps that copy.
        _ = Bounds;
        countsOnCard = [.. subMeshes.Select(triangles => triangles.Count)];
        vertices.Clear();
        foreach (var triangles in subMeshes)
            triangles.Clear();
        Trim();
    }

    /// <summary>
    /// Makes room for this many more vertices and indices at once, so that a mesh of known size is filled without growing by doubling,
    /// which leaves large copies behind as garbage and room to spare at the end.
    /// </summary>
    public Mesh Reserve(int moreVertices, int moreIndices, int subMesh = 0)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add([]);
        vertices.Capacity = Math.Max(vertices.Capacity, vertices.Count + moreVertices);
        subMeshes[subMesh].Capacity = Math.Max(subMeshes[subMesh].Capacity, subMeshes[subMesh].Count + moreIndices);
        return this;
    }

    /// <returns>The index of the new vertex.</returns>
    public int AddVertex(in Vertex vertex)
    {
        vertices.Add(vertex);
        MarkChanged();
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c, int subMesh = 0)
    {
        while (subMeshes.Count <= subMesh)
            subMeshes.Add([]);
        subMeshes[subMesh].AddRange(a, b, c);
        Version++;
        TrianglesVersion++;
    }

    /// <summary>The corners go clockwise.</summary>
    public Mesh AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d, int subMesh = 0)
    {
        var first = AddVertex(a);
        vertices.AddRange(b, c, d);
        AddTriangle(first, first + 1, first + 2, subMesh);
        AddTriangle(first, first + 2, first + 3, subMesh);
        return this;
    }

    /// <summary>A rectangle in the XY plane, facing -Z.</summary>
    public Mesh AddQuad(Rect area, Rect uv, Color color, int subMesh = 0) => AddQuad(
        Vertex.Flat(new Vector3(area.Min, 0), uv.Min, color),
        Vertex.Flat(new Vector3(area.X, area.Max.Y, 0), new Vector2(uv.X, uv.Max.Y), color),
        Vertex.Flat(new Vector3(area.Max, 0), uv.Max, color),
        Vertex.Flat(new Vector3(area.Max.X, area.Y, 0), new Vector2(uv.Max.X, uv.Y), color),
        subMesh);

    private void MarkChanged()
    {
        bounds = null;
        Version++;
    }

    private Bounds Measure()
    {
        if (vertices.Count == 0)
            return default;

        Vector3 min = vertices[0].Position, max = min;
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.MinNative(min, vertex.Position), Vector3.MaxNative(max, vertex.Position));
        return Bounds.FromCorners(min, max);
    }
}
