namespace Daduvu.Engine;

/// <summary>Starts, steps and stops the engine. There is one in a process, and whichever thread steps it is the main thread.</summary>
public static class Runtime
{
    private static MainThreadContext context = new();
    private static SynchronizationContext? outerContext;
    private static int mainThreadId;

    public static EngineSetup Setup { get; private set; } = new();
    public static Platform Platform => Setup.Platform;
    public static string DataFolder => Setup.DataFolder;

    public static bool IsRunning { get; private set; }
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>The game has asked to end; whoever steps it should call <see cref="Stop"/>.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>True from the quit notice on.</summary>
    public static bool IsQuitting { get; private set; }

    public static void Start(EngineSetup setup)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        (Setup, IsRunning, QuitRequested, IsQuitting) = (setup, true, false, false);
        if (setup.Prepare is { } prepare)
            Task.Run(prepare);
        (outerContext, context) = (SynchronizationContext.Current, new MainThreadContext());
        ClaimThread();
        Rng.Seed(setup.Seed ?? Environment.TickCount);
        Time.Reset();
        Lifecycle.Reset();
        Scenes.Reset();
        Preferences.Load();

        StartupHookAttribute.RunAll(StartupPhase.BeforeFirstScene);
        if (setup.Scenes.Count > 0)
            Scenes.LoadNow(setup.Scenes[0], LoadMode.Replace);
        StartupHookAttribute.RunAll(StartupPhase.AfterFirstScene);
    }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>. The engine's state is then ready to be drawn.</summary>
    public static void StepFrame(float seconds)
    {
        ClaimThread();
        Time.Advance(seconds);
        Input.BeginFrame();
        Camera.ForgetCovers();
        context.Pump();
        Scenes.AdvanceLoads();
        Lifecycle.StartNewcomers();
        Log.Guard(UiPointer.Advance);
        Log.Guard(UiKeys.Advance);

        while (Time.NextFixedStep())
        {
            Lifecycle.RunAll(Step.FixedUpdate);
            Simulation.Step();
        }

        Lifecycle.RunAll(Step.Update);
        DelayedCalls.RunDue();
        Routine.ResumeAll(endOfFrame: false);

        NavAgent.AdvanceAll();
        Animator.AdvanceAll();
        Lifecycle.RunAll(Step.LateUpdate);

        Overlay.Draws.Clear();
        Lifecycle.RunAll(Step.BeforeRender);
        UiCanvas.ComposeAll();
        Routine.ResumeAll(endOfFrame: true);
        DevelopmentPanel.Draw();
        Audio.Advance();
        Lifecycle.DestroyDoomed();
    }

    public static void Quit() => QuitRequested = true;

    public static void NotifyFocus(bool hasFocus) => NotifyAll(Step.OnFocus, hasFocus);

    public static void NotifyPause(bool isPaused) => NotifyAll(Step.OnPause, isPaused);

    /// <summary>
    /// Gives the quit notice, destroys every object, saves the preferences and clears what the run leaves in static state. A start clears
    /// nothing, so that what is given before it, the first or a later one, is kept.
    /// </summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;

        IsQuitting = true;
        NotifyAll(Step.OnQuit);
        Scenes.UnloadAll();
        Preferences.Save();
        StartupHookAttribute.RunAll(StartupPhase.Reset);
        SynchronizationContext.SetSynchronizationContext(outerContext);
        IsRunning = false;
    }

    private static void ClaimThread()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    private static void NotifyAll(Step step, bool flag = false)
    {
        foreach (var component in Scenes.Roots.SelectMany(root => root.GetAllInChildren<Component>()).ToList())
        {
            if (component.Exists() && component.SceneObject.IsActive)
                component.Run(step, flag);
        }
    }
}
