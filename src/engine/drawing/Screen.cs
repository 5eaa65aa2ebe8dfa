namespace Daduvu.Engine;

/// <summary>The picture, always 16:9. Screen points are its pixels, from the bottom left.</summary>
public static class Screen
{
    public const float Aspect = 16f / 9;

    private static int? chosenHeight;

    /// <summary>The pixels that the window has for the picture. Set by whoever owns the window.</summary>
    public static int NativeHeight { get; set; } = 720;

    public static int NativeWidth => WidthFor(NativeHeight);

    /// <summary>The size that is rendered.</summary>
    public static int Height => Math.Min(chosenHeight ?? NativeHeight, NativeHeight);

    public static int Width => WidthFor(Height);
    public static Vector2 Size => new(Width, Height);
    public static float Dpi { get; set; } = 96;

    /// <summary>Renders no more rows than this, whatever the window's size; null follows the window again.</summary>
    public static void SetRenderHeight(int? height) => chosenHeight = height > 0 ? height : null;

    private static int WidthFor(int height) => (int)MathF.Round(height * Aspect);

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => chosenHeight = null;
}
