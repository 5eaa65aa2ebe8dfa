namespace Daduvu.Engine;

/// <summary>Plain text in its object's XY plane, to be read looking along +Z. It is drawn left to right, as given.</summary>
public sealed class TextRenderer : Renderer
{
    private readonly Mesh mesh = new();
    private (string, Font, float, Color, TextAnchor) built;
    private Bounds block;

    public TextRenderer() => (SharedMaterials, CastsShadows, ReceivesShadows) = ([Font.NewMaterial()], false, false);

    public string Text { get; set; } = "";
    public Font Font { get; set; } = Font.Regular;

    /// <summary>The size of an em, in the object's units.</summary>
    public float Size { get; set; } = 1;

    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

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
        if (built == (Text, Font, Size, Color, Anchor))
            return;

        built = (Text, Font, Size, Color, Anchor);
        mesh.Clear();
        var text = Text.AsSpan();
        var pivot = Anchor.Pivot();
        var extent = new Vector2(0, (text.Count('\n') + 1) * Font.LineHeight * Size);
        var baseline = extent.Y * (1 - pivot.Y) - Font.Ascent * Size;
        foreach (var line in text.Split('\n'))
        {
            var width = Font.Measure(text[line]) * Size;
            var pen = new Vector2(-width * pivot.X, baseline);
            foreach (var character in text[line])
                pen = Font.AddTo(mesh, character, pen, Size, Color);
            extent.X = MathF.Max(extent.X, width);
            baseline -= Font.LineHeight * Size;
        }
        block = Bounds.FromCorners((-extent * pivot).WithZ(0), (extent * (Vector2.One - pivot)).WithZ(0));
    }
}
