namespace Daduvu.Engine;

/// <summary>What is drawn above all cameras.</summary>
public static class Overlay
{
    /// <summary>From back to front. Emptied before the before-render steps, which may add to it; the UI layer comes last.</summary>
    public static List<OverlayDraw> Draws { get; } = [];

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Draws.Clear();
}
