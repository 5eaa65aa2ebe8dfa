namespace Daduvu.Engine;

/// <summary>A picture, or part of one, with a size in the world.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture { get; } = texture;

    /// <summary>The part of the texture that it shows, from 0 to 1.</summary>
    public Rect Region { get; init; } = Rect.Unit;

    /// <summary>The point that lies on the object's origin, from 0 to 1.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>Pixels along each edge that keep their size when the sprite is stretched into a panel.</summary>
    public float Border { get; init; }

    public Vector2 PixelSize => Region.Size * new Vector2(Texture.Width, Texture.Height);
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>Adds the sprite to a mesh, stretched over an area but for its border, which is drawn <paramref name="borderWidth"/> wide.</summary>
    public void AddTo(Mesh mesh, Rect area, Color color, float borderWidth)
    {
        if (Border <= 0)
        {
            mesh.AddQuad(area, Region, color);
            return;
        }

        var edge = new Vector2(MathF.Min(borderWidth, MathF.Min(area.Width, area.Height) / 2));
        var uvEdge = Border * Region.Size / PixelSize;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + edge, area.Max - edge, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [Region.Min, Region.Min + uvEdge, Region.Max - uvEdge, Region.Max];
        for (var cell = 0; cell < 9; cell++)
            mesh.AddQuad(Cell(cuts, cell % 3, cell / 3), Cell(uvCuts, cell % 3, cell / 3), color);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.FromCorners(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}
