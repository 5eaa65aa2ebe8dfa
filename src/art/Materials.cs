namespace Daduvu.Art;

/// <summary>The materials that nearly everything shares, so that it can be drawn in batches. Colour comes from the vertices.</summary>
public static class Materials
{
    static Materials() => Reset();

    public static Material Toy { get; private set; } = null!;

    /// <summary>Sways in the wind, where <see cref="Clay.Sway"/> has said so.</summary>
    public static Material Swaying { get; private set; } = null!;

    /// <summary>Unlit: lamps, flames, stars.</summary>
    public static Material Glowing { get; private set; } = null!;

    /// <summary>Unlit, two-sided and see-through: shadows and beams.</summary>
    public static Material Veil { get; private set; } = null!;

    /// <summary>Still water with a thin rim of foam, where <see cref="Clay.Shore"/> has said so.</summary>
    public static Material Pond { get; private set; } = null!;

    public static Material Invisible { get; private set; } = null!;

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        Toy = new Material { Name = nameof(Toy) };
        Swaying = new Material { Name = nameof(Swaying), Keywords = { "WIND" } };
        Glowing = new Material(Shader.Unlit) { Name = nameof(Glowing) };
        Veil = Material.Flat();
        Pond = new Material(Shader.Water) { Name = nameof(Pond) };
        Pond.Values.Set("_WaveScale", 0);
        Pond.Values.Set("_FoamWidth", 0.22f);
        Invisible = new Material(Shader.Unlit, Blend.Alpha) { Name = nameof(Invisible), Color = Color.Clear };
    }
}
