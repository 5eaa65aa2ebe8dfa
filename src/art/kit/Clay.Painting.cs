namespace Daduvu.Art;

public sealed partial class Clay
{
    /// <summary>Gives each vertex a colour from its place and the colour that it has.</summary>
    public Clay Paint(Func<Vector3, Color, Color> colorAt) => Change(vertex => vertex with { Color = colorAt(vertex.Position, vertex.Color) });

    /// <summary>Blends into a colour on the way from one point to another, and has that colour beyond.</summary>
    public Clay Fade(Color color, Vector3 from, Vector3 to) => Paint((point, own) =>
        Color.LerpClamped(own, color, Maths.SmoothStep(0, 1, Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to))));

    /// <summary>Colours all that lies within the lumps, with a crisp edge: patches, bibs, socks. Each must take in a few vertices.</summary>
    public Clay Dye(Color color, params Lump[] lumps) => Dye(color, point => lumps.Min(lump => lump.DistanceTo(point)));

    /// <summary>Colours all where a distance is negative, with a crisp edge.</summary>
    public Clay Dye(Color color, Func<Vector3, float> distance)
    {
        foreach (var shape in Latest)
            new Dyeing(shape, color, distance).Apply();
        return this;
    }

    /// <summary>
    /// Lets it sway under <see cref="Materials.Swaying"/>: not at all at the height of its roots, and by the amount at its top.
    /// </summary>
    public Clay Sway(float rootHeight, float topHeight, float amount = 1) => Change(vertex =>
        vertex with { Uv = new Vector2(amount * MathF.Pow(Maths.InverseLerp(rootHeight, topHeight, vertex.Position.Y), 2), 0) });

    /// <summary>Tells <see cref="Materials.Pond"/> how many metres each vertex is from the shore.</summary>
    public Clay Shore(Func<Vector3, float> distance) => Change(vertex => vertex with { Uv = new Vector2(distance(vertex.Position), 0) });

    /// <summary>Colours every other of <paramref name="count"/> slices round the upright axis through the shape's place.</summary>
    public Clay Gores(Color color, int count) => Facets(color, middle =>
        MathF.Sin(count / 2f * MathF.Atan2(middle.Z - pivot.Z, middle.X - pivot.X)) < 0);

    /// <summary>Colours whole triangles, chosen by their middles.</summary>
    public Clay Facets(Color color, Func<Vector3, bool> isChosen)
    {
        foreach (var shape in Latest)
            shape.ColorFacets(color, isChosen);
        return this;
    }

    /// <summary>Shades the whole model where its shapes face each other closely. Call it last.</summary>
    public Clay Creases(float strength = 0.5f)
    {
        // Each shape hides the sky as would the largest ball that fits its bounds.
        var balls = shapes.Where(shape => !shape.IsDraped).Select(shape => (Shape: shape, shape.Bounds))
            .Select(solid => (solid.Shape, solid.Bounds.Center,
                Radius: MathF.Min(solid.Bounds.Size.X, MathF.Min(solid.Bounds.Size.Y, solid.Bounds.Size.Z)) / 2))
            .ToArray();
        foreach (var shape in shapes.Where(shape => !shape.IsDraped))
        {
            shape.Change(vertex =>
            {
                var hidden = 0f;
                foreach (var (other, centre, radius) in balls)
                {
                    var towards = centre - vertex.Position;
                    var facing = other == shape ? 0 : Vector3.Dot(vertex.Normal, towards);
                    if (facing > 0)
                        hidden = MathF.Max(hidden, facing / towards.Length() * MathF.Min(1, radius * radius / towards.LengthSquared()));
                }
                return vertex with { Color = vertex.Color.Shaded(hidden * strength) };
            });
        }
        return this;
    }

    private Clay Change(Func<Vertex, Vertex> change)
    {
        foreach (var shape in Latest)
            shape.Change(change);
        return this;
    }
}
