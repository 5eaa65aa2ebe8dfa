namespace Daduvu.Engine;

/// <summary>What is drawn above all cameras.</summary>
public static class Overlay
{
    /// <summary>From back to front. The UI layer fills it, and whoever draws the frame reads it.</summary>
    public static List<OverlayDraw> Draws { get; } = [];

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Draws.Clear();
}
