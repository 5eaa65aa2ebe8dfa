namespace Daduvu.Engine;

/// <summary>A named trade between looks and speed.</summary>
/// <param name="SmoothEdges">Whether edges are anti-aliased.</param>
/// <param name="DetailDistance">Scales each renderer's <see cref="Renderer.DrawDistance"/>.</param>
public sealed record QualityLevel(string Name, bool SmoothEdges = true, float DetailDistance = 1);

/// <summary>How well the game is drawn.</summary>
public static class Quality
{
    public const int HighestFrameRate = 60;

    public static IReadOnlyList<QualityLevel> Levels => Runtime.Setup.QualityLevels;
    public static QualityLevel Current => Levels[Index];
    /// <summary>The highest level until one is chosen. Held to the levels of the running game, which a start may change.</summary>
    public static int Index { get => Maths.Clamp(field, 0, Levels.Count - 1); set; } = int.MaxValue;

    /// <summary>Frames a second. Zero or less asks for the highest.</summary>
    public static int FrameCap { get; set => field = value is > 0 and < HighestFrameRate ? value : HighestFrameRate; } = HighestFrameRate;

    /// <summary>Shaders drop their costlier effects as this falls.</summary>
    public static int ShaderLevel { get; set; } = int.MaxValue;

    /// <summary>From 0 to 1: how many of their particles the effects emit.</summary>
    public static float ParticleShare { get; set; } = 1;

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (Index, FrameCap, ShaderLevel, ParticleShare) = (int.MaxValue, HighestFrameRate, int.MaxValue, 1);
}
