namespace Daduvu.Game;

/// <summary>Gives the interface toolkit the four things that it needs of the game.</summary>
internal static class ToolkitHooks
{
    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Install()
    {
        GameHooks.PlayWindowSound = clip => clip.Play2D();
        GameHooks.SendUsageEvent = (name, values) => AnalyticsAPI.Report(name, [.. values.Select(pair => (pair.Key, (AnalyticsValue)pair.Value))]);
        GameHooks.WorldCamera = () => GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.camera;
        GameHooks.IsTouchAllowed = () => Map.CurrentArea.Exists();
    }
}
