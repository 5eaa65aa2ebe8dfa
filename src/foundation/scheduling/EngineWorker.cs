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

    protected override void OnQuit()
    {
        Leave();
        isQuitting = true;
    }

    protected override void OnDestroy() => Leave();

    private static void Leave()
    {
        instance = null;
        if (!isQuitting)
            AppEvents.RelayQuit();
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => isQuitting = false;
}
