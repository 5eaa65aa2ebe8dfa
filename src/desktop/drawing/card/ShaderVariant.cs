namespace Daduvu.Desktop;

/// <summary>The switches that shaders are compiled with. Each is defined in the source under its name in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Lit = 1 << 0,
    Opaque = 1 << 1,
    Textured = 1 << 2,
    TwoSided = 1 << 3,
    Rich = 1 << 4,
    Wind = 1 << 5,
    Snow = 1 << 6,
    Patchy = 1 << 7,
    Grey = 1 << 8,
    Outline = 1 << 9,
    Glow = 1 << 10,
    Splash = 1 << 11,
    Posed = 1 << 12,
}

/// <summary>A shader file with the features that one kind of material needs, so that no pixel pays for the others.</summary>
internal readonly record struct ShaderVariant(string File, ShaderFeatures Features)
{
    public const string WindKeyword = "WIND";

    /// <summary>Up to this shader level there is no wind, shine or sparkle.</summary>
    private const int PlainShaderLevel = 200;

    /// <param name="posed">For a figure, whose limbs are posed by the bones of <see cref="ShaderProgram.SetLimbs"/>.</param>
    public static ShaderVariant Of(Material material, bool textured, bool posed = false)
    {
        var values = material.Values;
        var opaque = When(material.Blend == Blend.Opaque, ShaderFeatures.Opaque);
        var rich = When(Quality.ShaderLevel > PlainShaderLevel, ShaderFeatures.Rich);
        return material.Shader switch
        {
            Shader.Sky => new("sky", ShaderFeatures.None),
            Shader.Water => new("water", opaque | rich | When(values.Has("_SplashParams"), ShaderFeatures.Splash)),
            Shader.Text => new("text", When(values.GetFloat("_OutlineEnabled") > 0, ShaderFeatures.Outline)
                | When(values.GetColor("_GlowingColor").A > 0, ShaderFeatures.Glow)),
            _ => new("surface", opaque | rich | When(posed, ShaderFeatures.Posed) | SurfaceFeatures(material, textured, rich != ShaderFeatures.None)),
        };
    }

    public static ShaderVariant OfProjector(bool textured, bool posed) =>
        new("projector", When(textured, ShaderFeatures.Textured) | When(posed, ShaderFeatures.Posed));

    /// <param name="rich">Without it nothing sways, so a surface in the wind shares the program of one that stands still.</param>
    private static ShaderFeatures SurfaceFeatures(Material material, bool textured, bool rich) =>
        When(material.Shader == Shader.Lit, ShaderFeatures.Lit | When(material.TwoSided, ShaderFeatures.TwoSided))
        | When(rich && material.Keywords.Contains(WindKeyword), ShaderFeatures.Wind)
        | When(material.Values.Has("_BlendPatches"), ShaderFeatures.Patchy)
        | When(textured, ShaderFeatures.Textured
            | When(material.Keywords.Contains("SNOW"), ShaderFeatures.Snow)
            | When(material.Values.Has("_GreyAmount"), ShaderFeatures.Grey));

    private static ShaderFeatures When(bool condition, ShaderFeatures features) => condition ? features : ShaderFeatures.None;
}
