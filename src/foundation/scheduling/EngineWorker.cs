namespace Utils.Engine;

/// <summary>The hidden component that drives the scheduler and the timed tasks, and relays the application's notices.</summary>
public sealed class EngineWorker : Component
{
    private static bool isQuitting;

    public static EngineWorker? instance { get; private set; }

    [StartupHook(StartupPhase.AfterFirstScene)]
    public static void CreateOnLoad()
    {
        var host = new SceneObject("__ENGINE_WORKER__") { Hidden = true };
        host.KeepAcrossScenes();
        instance = host.Add<EngineWorker>();
    }

    protected override void Update()
    {
        MainThreadScheduler.DoWork();
        TimedTasks.DoWork();
    }

    protected override void OnFocus(bool hasFocus) => AppEvents.RelayFocus(hasFocus);

    protected override void OnPause(bool isPaused) => AppEvents.RelayPause(isPaused);

    /// <summary>Marks the quit before it is relayed, so that a worker destroyed meanwhile does not relay it again.</summary>
    protected override void OnQuit()
    {
        instance = null;
        if (isQuitting)
            return;

        isQuitting = true;
        AppEvents.RelayQuit();
    }

    protected override void OnDestroy()
    {
        instance = null;
        if (!isQuitting)
            AppEvents.RelayQuit();
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => isQuitting = false;
}
