namespace Utils.Engine;

/// <summary>The application's focus, pause and quit notices, for code that is not a component. Main thread only.</summary>
public static class AppEvents
{
    public static Action<bool>? applicationFocusInvoker;
    public static Action<bool>? applicationPauseInvoker;
    public static Action? applicationQuitInvoker;

    internal static void RelayFocus(bool hasFocus) => Log.Guard(() => applicationFocusInvoker?.Invoke(hasFocus));

    internal static void RelayPause(bool isPaused) => Log.Guard(() => applicationPauseInvoker?.Invoke(isPaused));

    internal static void RelayQuit() => Log.Guard(() => applicationQuitInvoker?.Invoke());

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (applicationFocusInvoker, applicationPauseInvoker, applicationQuitInvoker) = (null, null, null);
}
