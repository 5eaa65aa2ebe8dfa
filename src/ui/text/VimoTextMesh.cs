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
    private Material[] textMaterials = [];

    public MeshRenderer Renderer => SceneObject.GetOrAdd<MeshRenderer>();

    /// <summary>Sets the text, and rebuilds the mesh if it differs.</summary>
    public void SetText(string newText)
    {
        if (text == newText)
            return;

        text = newText;
        RegenerateMesh();
    }

    /// <summary>Gives up the materials of the old font for copies of the new one's, one for each page.</summary>
    public void UpdateFont(VimoFont? newFont)
    {
        font = newFont;
        Install(font.Exists() && font.material.Exists() ? PageCopies(font, font.material) : []);
    }

    public void RegenerateMesh()
    {
        ChooseFont();
        generatedMesh.Clear();
        generatedMesh.Name = text;
        (Renderer.Mesh, Renderer.CastsShadows) = (generatedMesh, false);
        if (font.Exists())
            LayOut(font);
    }

    protected override void Start()
    {
        var fontChanged = ChooseFont();
        if (font.Exists() && Renderer.SharedMaterials.Length > 0)
            Install(CopiesForPages(font, Renderer.SharedMaterials));
        else if (font.Exists() && font.material.Exists())
            Install(PageCopies(font, font.material));

        if (!fontChanged && Renderer.Mesh == generatedMesh)
            return;

        Renderer.Mesh = null;
        if (!string.IsNullOrEmpty(text))
            RegenerateMesh();
    }

    /// <summary>Materials made in this frame take their settings from the next.</summary>
    protected override void BeforeRender()
    {
        var hadMaterials = textMaterials.Length > 0;
        if (!font.Exists() && Renderer.SharedMaterials.Length > 0)
            Install([]);
        if (!hadMaterials && font.Exists() && font.material.Exists())
            Install(PageCopies(font, font.material));
        if (!hadMaterials || Renderer.Mesh != generatedMesh)
            return;

        foreach (var material in textMaterials)
            Apply(material);
    }

    private static void SetKeyword(Material material, string keyword, bool on) =>
        _ = on ? material.Keywords.Add(keyword) : material.Keywords.Remove(keyword);

    /// <summary>A copy of a material for one page of the font, which it draws the distance field of.</summary>
    private static Material PageCopy(VimoFont glyphs, Material material, int page)
    {
        var copy = material.Clone();
        copy.Texture = glyphs.pages[page];
        return copy;
    }

    private static Material[] PageCopies(VimoFont glyphs, Material template)
    {
        var copies = new Material[glyphs.pages.Length];
        for (var page = 0; page < copies.Length; page++)
        {
            copies[page] = PageCopy(glyphs, template, page);
            copies[page].Name = $"{template.Name}(Page_{page})";
        }
        return copies;
    }

    /// <summary>
    /// Copies of the materials that the renderer was given, each for its page. A page without one has a copy of the font's own, or of
    /// the first given. Materials beyond the pages would draw nothing, and are left out.
    /// </summary>
    private static Material[] CopiesForPages(VimoFont glyphs, Material[] given)
    {
        if ((glyphs.material.OrNull() ?? Array.Find(given, material => material.Exists())) is not { } template)
            return [];

        var copies = PageCopies(glyphs, template);
        for (var page = 0; page < Math.Min(given.Length, copies.Length); page++)
        {
            if (given[page].Exists())
                copies[page] = PageCopy(glyphs, given[page], page);
        }
        return copies;
    }

    /// <returns>Whether it changed the font.</returns>
    private bool ChooseFont()
    {
        if (!fontLookup.Exists() || (font.Exists() && !reevaluateFont && font.FontSupportText(text, richText)))
            return false;
        if (fontLookup.GetFontForText(text, richText) is not { } chosen)
            return false;

        UpdateFont(chosen);
        return true;
    }

    private void Install(Material[] materials) => Renderer.SharedMaterials = textMaterials = materials;

    /// <summary>Edges are measured outwards from the glyph's edge at one half of the distance field, as far as where they fade out.</summary>
    private void Apply(Material material)
    {
        var values = material.Values;
        values.Set("_MainColor", textColor);
        values.Set(Material.StencilMaskName, masked ? 1 : 0);
        values.Set("_OutlineEnabled", outline ? 1 : 0);
        if (outline)
            values.Set("_OutlineColor", outlineColor);
        var (outlineEdges, smoothEdges) = (
            outline ? new Vector2(0.5f - outlineBegin, 0.5f - outlineBegin - outlineDistance) : Vector2.Zero,
            smoothing ? new Vector2(0.5f - smoothBegin - smoothDistance, 0.5f - smoothBegin) : Vector2.Zero);
        values.Set("_OutlineSmoothMinMax", new Vector4(outlineEdges, smoothEdges.X, smoothEdges.Y));
        if (glowing)
            values.Set("_GlowingEdges", new Vector4(glowOffset, 0.5f - glowBegin - glowDistance, 0.5f - glowBegin));
        values.Set("_GlowingColor", glowColor with { A = glowing ? 1 : 0 });
        SetKeyword(material, "OUTLINE_ON", outline);
        SetKeyword(material, "SMOOTH_EDGE_ON", smoothing);
        SetKeyword(material, "GLOW_ON", glowing);
    }
}
