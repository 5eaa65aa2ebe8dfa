namespace Daduvu.UI;

/// <summary>
/// The text of windows and HUDs. After changing the text or its layout, call <see cref="RegenerateMesh"/>;
/// colours, outline and glow are followed every frame.
/// </summary>
public sealed partial class VimoTextMesh : Component
{
    public string text = "";
    public float zOffset;

    /// <summary>The size of an em, in the object's units.</summary>
    public float fontSize;

    /// <summary>In quarters of an em.</summary>
    public float tabSize = 4;

    public float lineHeightModifier = 1;

    /// <summary>A line breaks at the first space beyond this width. Zero is off.</summary>
    public float wordWrapWidth;

    /// <summary>Wider text is scaled down. Zero is off.</summary>
    public float textMaxWidth;

    public TextAnchor anchor;
    public bool masked, reevaluateFont, richText;
    public VimoFont? font;
    public VimoFontManager? fontLookup;
    public Color textColor = Color.White;

    // Edges are measured outwards from the glyph, in units of the distance field, which ends at 0.5.
    public bool outline, smoothing, glowing;
    public float outlineBegin, outlineDistance, smoothBegin, smoothDistance, glowBegin, glowDistance;
    public Color outlineColor = Color.Black, glowColor = Color.White;
    public Vector2 glowOffset;

    private readonly Mesh generatedMesh = new();
    private readonly List<Color> tagColors = [];
    private Material[] textMaterials = [];
    private Color? paintedWith;

    public MeshRenderer Renderer => SceneObject.GetOrAdd<MeshRenderer>();

    /// <summary>Sets the text, and rebuilds the mesh if it differs.</summary>
    public void SetText(string newText)
    {
        if (text == newText)
            return;

        text = newText;
        RegenerateMesh();
    }

    public void UpdateFont(VimoFont? newFont)
    {
        font = newFont;
        Renderer.SharedMaterials = textMaterials = font.Exists() && font.material.Exists() ? Array.ConvertAll(font.pages, MaterialFor) : [];
    }

    public void RegenerateMesh()
    {
        if (fontLookup.Exists() && (!font.Exists() || reevaluateFont || !font.FontSupportText(text, richText)))
            UpdateFont(fontLookup.GetFontForText(text, richText) ?? font);
        else if (textMaterials.Length == 0)
            UpdateFont(font);

        generatedMesh.Clear();
        tagColors.Clear();
        (Renderer.Mesh, Renderer.CastsShadows, paintedWith) = (generatedMesh, false, null);
        if (font.Exists())
            LayOut(font);
    }

    protected override void Start() => RegenerateMesh();

    protected override void BeforeRender()
    {
        if (font.Exists() != textMaterials.Length > 0)
            UpdateFont(font);
        if (paintedWith != textColor)
            Paint();

        foreach (var material in textMaterials)
        {
            material.Values.Set("_StencilMask", masked ? 1 : 0);
            material.Values.Set("_OutlineColor", outlineColor);
            material.Values.Set("_OutlineWidth", outline ? outlineBegin + outlineDistance : 0);
            material.Values.Set("_SmoothWidth", smoothing ? smoothBegin + smoothDistance : 0);
            material.Values.Set("_GlowingEdges", new Vector4(glowOffset, 0.5f - glowBegin - glowDistance, 0.5f - glowBegin));
            material.Values.Set("_GlowingColor", glowColor with { A = glowing ? 1 : 0 });
            SetKeyword(material, "OUTLINE_ON", outline);
            SetKeyword(material, "SMOOTH_EDGE_ON", smoothing);
            SetKeyword(material, "GLOW_ON", glowing);
        }
    }

    private static void SetKeyword(Material material, string keyword, bool on) =>
        _ = on ? material.Keywords.Add(keyword) : material.Keywords.Remove(keyword);

    private Material MaterialFor(Texture page)
    {
        var material = font!.material!.Clone();
        (material.Name, material.Texture) = ($"{material.Name}(Page_{Array.IndexOf(font.pages, page)})", page);
        return material;
    }

    /// <summary>A tag's colour covers the text's own as far as it is opaque; the text's alpha fades both.</summary>
    private void Paint()
    {
        paintedWith = textColor;
        var vertices = generatedMesh.EditVertices();
        for (var i = 0; i < vertices.Length; i++)
            vertices[i].Color = Color.LerpClamped(textColor, tagColors[i / 4], tagColors[i / 4].A) with { A = textColor.A };
    }
}
