namespace Daduvu.Engine;

/// <summary>The one sun and the air that every lit surface shares.</summary>
public sealed record Lighting
{
    public static Lighting Current { get; set; } = new();

    /// <summary>The way that the light travels.</summary>
    public Vector3 SunDirection { get; init; } = new Vector3(0.4f, -0.75f, 0.5f).Normalized;

    public Color Sun { get; init; } = new(0.27f, 0.28f, 0.11f);
    public Color SkyAmbient { get; init; } = new(0.75f, 0.73f, 0.89f);
    public Color GroundAmbient { get; init; } = new(0.69f, 0.58f, 0.78f);
    public Color Haze { get; init; } = new(0.91f, 0.97f, 1);

    /// <summary>Metres from the camera.</summary>
    public float HazeStart { get; init; } = 40;

    public float HazeEnd { get; init; } = 260;

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Current = new Lighting();
}
