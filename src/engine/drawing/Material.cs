namespace Daduvu.Engine;

/// <summary>The ways a surface can be shaded. Each multiplies the vertex colour, the material's colour and its texture.</summary>
public enum Shader
{
    /// <summary>Soft sunlight, ambient light, a rim and haze.</summary>
    Lit,

    /// <summary>The colours as they are: sprites, particles, the interface.</summary>
    Unlit,

    /// <summary>Glyphs from a distance field, whose edge lies at one half.</summary>
    Text,
    Sky,
    Water,
}

/// <summary>How a surface mixes with what is behind it. All but the opaque are drawn far to near and write no depth.</summary>
public enum Blend { Opaque, Alpha, Additive, Multiply }

/// <summary>A shader with its values.</summary>
public sealed class Material : Asset
{
    public const string ColorName = "_Color";
    public const string TextureName = "_MainTex";

    /// <summary>The name of the picture of a <see cref="Shader.Text"/> material: its glyphs' distance field.</summary>
    public const string DistanceFieldName = "_DistanceFieldTex";

    /// <summary>At 1, the surface shows only inside a mask (<see cref="IsMask"/>) drawn before it in the same picture.</summary>
    public const string StencilMaskName = "_StencilMask";

    public Material(Shader shader = Shader.Lit, Blend blend = Blend.Opaque) => (Shader, Blend, Color) = (shader, blend, Color.White);

    public Shader Shader { get; set; }
    public Blend Blend { get; set; }
    public bool TwoSided { get; set; }

    /// <summary>Drawn even where something nearer covers it.</summary>
    public bool IgnoresDepth { get; set; }

    /// <summary>
    /// Marks the pixels that it is drawn on, as well as drawing them: the shape inside which masked surfaces show. It must come before
    /// them, as a solid or as a see-through thing behind them.
    /// </summary>
    public bool IsMask { get; set; }

    public ShaderValues Values { get; } = new();
    public HashSet<string> Keywords { get; } = [];

    public Color Color { get => Values.GetColor(ColorName); set => Values.Set(ColorName, value); }
    public Texture? Texture { get => Values.GetTexture(TextureKey); set => Values.Set(TextureKey, value); }

    /// <summary>For sprites and other flat, see-through things.</summary>
    public static Material Flat(Texture? texture = null) => new(Shader.Unlit, Blend.Alpha) { TwoSided = true, Texture = texture };

    private string TextureKey => Shader == Shader.Text ? DistanceFieldName : TextureName;

    public Material Clone()
    {
        var clone = new Material(Shader, Blend) { Name = Name, TwoSided = TwoSided, IgnoresDepth = IgnoresDepth, IsMask = IsMask };
        Values.CopyTo(clone.Values);
        clone.Keywords.UnionWith(Keywords);
        return clone;
    }
}
