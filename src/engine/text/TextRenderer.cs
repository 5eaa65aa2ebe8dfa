using System.Runtime.InteropServices;

namespace Daduvu.Engine;

/// <summary>Text in its object's XY plane, to be read looking along +Z. It is drawn left to right, as given.</summary>
public sealed class TextRenderer : Renderer
{
    private readonly Mesh mesh = new();
    private readonly List<StyledChar> characters = [];
    private readonly List<Line> lines = [];
    private (string, TextStyle, TextAnchor, float?, bool) built;
    private Bounds block;

    public TextRenderer() => (SharedMaterials, CastsShadows, ReceivesShadows) = ([Font.NewMaterial()], false, false);

    public string Text { get; set; } = "";
    public Font Font { get; set; } = Font.Regular;

    /// <summary>The size of an em, in the object's units.</summary>
    public float Size { get; set; } = 1;

    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Where short lines lie in the block, from 0, left, to 1, right. Null follows the anchor.</summary>
    public float? LineAlignment { get; set; }

    /// <summary>Obeys the tags of <see cref="RichText"/>, whose sizes are in the units of <see cref="Size"/>.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>As wide as the pen travels and as high as the lines, so that texts set side by side join up.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            LayOut();
            return block;
        }
    }

    public override Texture TextureOverride => Font.Atlas;

    public override Mesh MeshFor(Camera camera)
    {
        LayOut();
        return mesh;
    }

    private void LayOut()
    {
        var style = new TextStyle(Font, Size, Color);
        if (built == (Text, style, Anchor, LineAlignment, ReadsTags))
            return;

        built = (Text, style, Anchor, LineAlignment, ReadsTags);
        RichText.Parse(Text, style, characters, ReadsTags);
        var (extent, pivot) = (MeasureLines(), Anchor.Pivot());
        block = Bounds.FromCorners((-extent * pivot).WithZ(0), (extent * (Vector2.One - pivot)).WithZ(0));

        mesh.Clear();
        var top = extent.Y * (1 - pivot.Y);
        foreach (var line in lines)
        {
            var indent = (extent.X - line.Width) * (LineAlignment ?? pivot.X);
            var pen = new Vector2(indent - extent.X * pivot.X, top - Font.Ascent * line.Size);
            foreach (var character in CollectionsMarshal.AsSpan(characters)[line.Range])
                pen = character.AddTo(mesh, pen);
            top -= Font.LineHeight * line.Size;
        }
    }

    /// <summary>Finds the lines, each as high as its largest character, and returns the size of them all.</summary>
    private Vector2 MeasureLines()
    {
        lines.Clear();
        var extent = Vector2.Zero;
        for (int start = 0, end = 0; start <= characters.Count; start = ++end)
        {
            float width = 0, size = 0;
            for (; end < characters.Count && characters[end].Character != '\n'; end++)
                (width, size) = (width + characters[end].Advance, MathF.Max(size, characters[end].Style.Size));

            lines.Add(new Line(start..end, width, end > start ? size : Size));
            extent = new Vector2(MathF.Max(extent.X, width), extent.Y + Font.LineHeight * lines[^1].Size);
        }
        return extent;
    }

    private readonly record struct Line(Range Range, float Width, float Size);
}
