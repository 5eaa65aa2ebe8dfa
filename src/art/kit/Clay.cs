using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>
/// Models one mesh out of smooth, coloured shapes. Each shape is added at a place, in metres; the calls after it
/// (<see cref="Turn"/>, <see cref="Paint"/>, <see cref="Mirror"/> and the like) change that latest shape, or the latest <see cref="Group"/>.
/// <code>
/// Models.Build("Toadstool", clay => clay
///     .Tube(Palette.Cream, 0.12f, 0.08f, new(0, 0, 0), new(0.03f, 0.4f, 0))
///     .Ball(Palette.Cherry, new(0, 0.45f, 0), new Vector3(0.35f, 0.18f, 0.35f))
///     .Ball(Palette.Paper, new(0.2f, 0.57f, 0), 0.05f).Around(5)
///     .Creases());
/// </code>
/// </summary>
public sealed partial class Clay
{
    /// <summary>For the inner loops: models are made at start-up, before the runtime would have got round to optimising them.</summary>
    internal const MethodImplOptions Hot = MethodImplOptions.AggressiveOptimization;

    private const int FewestSides = 8, MostSides = 24, FewestCoarseSides = 6;
    private const float CoarseShare = 0.7f, CoarseCellShare = 0.8f, ThumbnailShare = 0.5f, ThumbnailCellShare = 0.65f;
    private const float SidesAtOneMetre = 42;

    private readonly List<Shape> shapes = [];
    private int latest, groupStart;
    private Vector3 pivot;
    private float detail = 1;

    private IEnumerable<Shape> Latest => shapes.Skip(latest);

    /// <summary>Whether circles get fewer sides, which leaves about half the triangles, for a model that is seen only small.</summary>
    internal bool IsCoarse { get; init; }

    /// <summary>Coarser still, which leaves about two thirds of a coarse copy's triangles, for a figure seen no larger than a thumbnail.</summary>
    internal bool IsThumbnail { get; init; }

    /// <summary>
    /// Makes the shapes that follow finer or coarser. Halving it leaves a quarter of the triangles, which suits distant things.
    /// </summary>
    public Clay Detail(float factor)
    {
        detail = factor;
        return this;
    }

    /// <summary>Makes several shapes the latest one, modelled about the origin and then put at <paramref name="at"/>.</summary>
    public Clay Group(Vector3 at, Action<Clay> model)
    {
        var (outerStart, outerDetail) = (groupStart, detail);
        groupStart = shapes.Count;
        model(this);
        All();
        (groupStart, detail) = (outerStart, outerDetail);
        return Move(at);
    }

    /// <summary>Makes all that is there, within the group being modelled, the latest shape.</summary>
    public Clay All()
    {
        (latest, pivot) = (groupStart, Vector3.Zero);
        return this;
    }

    public Mesh ToMesh() => Join(shapes, Vector3.Zero);

    private static Mesh Join(IEnumerable<Shape> parts, Vector3 origin)
    {
        // Sized at once: a mesh grown by doubling leaves its copies behind, and trimming it would make one more.
        var mesh = new Mesh().Reserve(parts.Sum(shape => shape.Vertices.Count), parts.Sum(shape => shape.Triangles.Count));
        foreach (var shape in parts)
        {
            var first = mesh.Vertices.Length;
            foreach (var vertex in shape.Vertices)
                mesh.AddVertex(vertex with { Position = vertex.Position - origin });
            for (var i = 0; i < shape.Triangles.Count; i += 3)
                mesh.AddTriangle(first + shape.Triangles[i], first + shape.Triangles[i + 1], first + shape.Triangles[i + 2]);
        }
        return mesh;
    }

    private Clay Add(Shape shape, Vector3 at)
    {
        (latest, pivot, shape.Bone) = (shapes.Count, Vector3.Zero, currentBone);
        shapes.Add(shape);
        return Move(at);
    }

    /// <summary>How many sides a circle needs to look round.</summary>
    private int Sides(float radius)
    {
        var sides = FineSides(radius);
        var share = IsThumbnail ? ThumbnailShare : CoarseShare;
        return IsCoarse || IsThumbnail ? Math.Max(Math.Min(sides, FewestCoarseSides), 2 * (int)MathF.Round(sides * share / 2)) : sides;
    }

    /// <summary>How many cells of a sculpted surface go round it. Such a surface turns boxy sooner, so a coarse one keeps more.</summary>
    private float CellsAround(float radius) => FineSides(radius) * (IsThumbnail ? ThumbnailCellShare : IsCoarse ? CoarseCellShare : 1);

    private int FineSides(float radius) =>
        Math.Max(4, 2 * (int)MathF.Round(detail * Math.Clamp(SidesAtOneMetre * MathF.Sqrt(radius), FewestSides, MostSides) / 2));
}
