namespace Daduvu.UI;

/// <summary>The shapes of screen that the interface tells apart.</summary>
public enum ScreenRatios { Normal4x3, Normal5x4, Wide16x9, Wide16x10, Wide15x10, Wide5x3 }

/// <summary>Sizes the main interface camera for the shape of the screen, once, and so settles the interface's units.</summary>
public sealed class CameraRatioSelector : Component
{
    public const float WidescreenOrthoSize = 360, NormalOrthoSize = 460;

    private const float Tolerance = 0.01f;

    private static readonly (float Aspect, ScreenRatios Ratio)[] Known =
    [
        (4f / 3, ScreenRatios.Normal4x3),
        (1.6f, ScreenRatios.Wide16x10),
        (1.5f, ScreenRatios.Wide15x10),
        (1.25f, ScreenRatios.Normal5x4),
        (5f / 3, ScreenRatios.Wide5x3),
    ];

    public static ScreenRatios screenRatio { get; private set; }

    /// <summary>Width over height.</summary>
    public static float ratio { get; private set; }

    public static bool isWideScreen => screenRatio is not (ScreenRatios.Normal4x3 or ScreenRatios.Normal5x4);
    public static float orthoSize => isWideScreen ? WidescreenOrthoSize : NormalOrthoSize;

    /// <summary>The interface is laid out for fingers on every device.</summary>
    public static bool isMobile => true;

    public static ScreenRatios GetCurrentRatio(Camera camera) => GetCurrentRatio(camera, out _);

    public static ScreenRatios GetCurrentRatio(Camera camera, out float aspectRatio)
    {
        aspectRatio = camera.Aspect;
        foreach (var known in Known)
        {
            if (MathF.Abs(known.Aspect - aspectRatio) <= Tolerance)
                return known.Ratio;
        }
        return ScreenRatios.Wide16x9;
    }

    protected override void Wake()
    {
        var camera = Require<Camera>();
        screenRatio = GetCurrentRatio(camera, out var aspect);
        ratio = aspect;
        camera.OrthographicSize = orthoSize;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (screenRatio, ratio) = (default, 0);
}
