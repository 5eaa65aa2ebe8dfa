namespace Daduvu.UI;

// The one stack of open windows, of all scenes. A window that is shown again while it is open stands on it twice.
public partial class GUIWindow
{
    private static GUIWindowStack? OpenWindowsStackTop;

    public static void AddWindowToStack(GUIWindow window) => OpenWindowsStackTop = new GUIWindowStack(window) { previous = OpenWindowsStackTop };

    /// <summary>Removes the window's topmost place.</summary>
    public static void RemoveWindowFromStack(GUIWindow window)
    {
        ref var link = ref OpenWindowsStackTop;
        while (link is not null && link.window != window)
            link = ref link.previous;
        link = link?.previous;
    }

    public static bool IsWindowTop(GUIWindow window) => OpenWindowsStackTop is { } top && top.window == window;

    public static bool TopWindowClosedByBack() => OpenWindowsStackTop is { } top && top.window.Exists() && top.window.backCloseWindow;

    /// <summary>Takes the window off the stack at once, while it is still hiding.</summary>
    public static void CloseTopWindow()
    {
        if (OpenWindowsStackTop is not { } top)
            return;

        top.window.OrNull()?.Hide(showAnimations: true);
        if (OpenWindowsStackTop == top)
            OpenWindowsStackTop = top.previous;
    }

    public static void CloseAllWindows()
    {
        while (OpenWindowsStackTop is not null)
            CloseTopWindow();
    }

    public static int OpenWindowCount()
    {
        var count = 0;
        for (var node = OpenWindowsStackTop; node is not null; node = node.previous)
            count += node.window.isOpen ? 1 : 0;
        return count;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void ResetStack() => OpenWindowsStackTop = null;

    private sealed class GUIWindowStack(GUIWindow window)
    {
        public readonly GUIWindow window = window;
        public GUIWindowStack? previous;
    }
}
