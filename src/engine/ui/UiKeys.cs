namespace Daduvu.Engine;

/// <summary>Gives the keys to one control of the UI layer. Only what the pointer could reach takes part, so a dialog keeps them to itself.</summary>
internal static class UiKeys
{
    public static UiControl? Focused { get; private set; }

    public static void Focus(UiControl? control)
    {
        if (control == Focused)
            return;

        var before = Focused;
        Focused = control;
        before.OrNull()?.OnFocusChanged(false);
        control.OrNull()?.OnFocusChanged(true);
    }

    public static void Advance()
    {
        if (!Focused.Exists() || !Focused.TakesInput || !UiPointer.Reaches(Focused))
            Focus(null);

        for (var i = 0; i < Input.Keystrokes.Count; i++)
            Obey(Input.Keystrokes[i]);
    }

    private static void Obey(Keystroke stroke)
    {
        // A key that is held must not press one button after another.
        if (stroke.Key == Key.Enter && !Input.KeyDown(Key.Enter))
            return;

        if (stroke.Key == Key.Tab)
            MoveFocus(Focused, stroke.Shift ? -1 : 1);
        else if (stroke.Key == Key.Enter && (!Focused.Exists() || Focused is UiInput))
            Submit();
        else if (stroke.Key is Key.Up or Key.Down)
            Reachable<UiScrollView>().LastOrDefault()?.Turn(stroke.Key == Key.Up ? 1 : -1);
        else if (Focused.Exists() && Focused.TakesInput)
            Focused.OnKeystroke(stroke);
    }

    /// <summary>Presses the default button, once the edit has ended. A form that cannot be sent yet keeps the keys where they are.</summary>
    private static void Submit()
    {
        if (Reachable<UiButton>().FindLast(button => button.IsDefault) is not { TakesInput: true } button)
            return;

        Focus(null);
        if (button.TakesInput)
            button.OnClick();
    }

    private static void MoveFocus(UiControl? from, int direction)
    {
        // The edit ends first, since that may bring the next control to life.
        Focus(null);
        var stops = Reachable<UiControl>().FindAll(control => control.FocusRing.Exists() && control.TakesInput);
        if (stops.Count == 0)
            return;

        var index = from.Exists() && stops.Contains(from) ? stops.IndexOf(from) + direction : Math.Min(direction, 0);
        Focus(stops[(index + stops.Count) % stops.Count]);
    }

    private static List<T> Reachable<T>() where T : Component =>
        [.. UiCanvas.Targets.Select(target => target.Element.Get<T>()).OfType<T>().Where(UiPointer.Reaches)];

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (Focused, Runtime.Platform.WantsTextEntry) = (null, false);
}
