namespace Daduvu.Engine;

/// <summary>What the player does in this frame. Reading changes nothing, so any number of readers see the same.</summary>
public static class Input
{
    private static readonly List<Touch> Fingers = [];
    private static readonly List<Keystroke> Strokes = [];
    private static readonly HashSet<Key> Held = [], WentDown = [];
    private static int? pointerFinger;

    /// <summary>The mouse, or the first finger that went down, as a screen point.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerDown { get; private set; }

    /// <summary>True from the frame of the press to the frame before the release.</summary>
    public static bool PointerHeld => pointerFinger is not null;

    public static bool PointerUp { get; private set; }
    public static IReadOnlyList<Touch> Touches => Fingers;

    /// <summary>Whether any finger, or else the mouse, is over an element of the UI layer that blocks the pointer.</summary>
    public static bool IsPointerOverUi { get; internal set; }

    /// <summary>Notches; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    public static IReadOnlyList<Keystroke> Keystrokes => Strokes;
    public static bool BackPressed => KeyDown(Key.Escape);

    public static bool KeyDown(Key key) => WentDown.Contains(key);

    public static bool KeyHeld(Key key) => Held.Contains(key);

    internal static void BeginFrame()
    {
        Fingers.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        (PointerDown, PointerUp, Wheel) = (false, false, 0);
        Strokes.Clear();
        WentDown.Clear();

        while (InputFeed.Pending.TryPeek(out var next) && FitsInFrame(next))
            Apply(InputFeed.Pending.Dequeue());
    }

    /// <summary>A finger has one phase in a frame, and clicks and typing do not share one. What does not fit waits for the next.</summary>
    private static bool FitsInFrame(in InputEvent next)
    {
        if (next.Kind != InputKind.Finger)
            return !PointerDown && !PointerUp && !(next.Kind == InputKind.KeyDown && WentDown.Contains(next.Key));
        if (next.Phase != TouchPhase.Moved && Strokes.Count > 0)
            return false;

        var index = IndexOf(next.Finger);
        return index < 0
            ? !PointerUp
            : Fingers[index].Phase == TouchPhase.Stationary || (Fingers[index].Phase, next.Phase) is (TouchPhase.Moved, TouchPhase.Moved);
    }

    private static void Apply(in InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputKind.Finger:
                ApplyFinger(happened.Finger, happened.Phase, happened.Position);
                break;
            case InputKind.Wheel:
                Wheel += happened.Position.Y;
                break;
            case InputKind.KeyDown:
                if (Held.Add(happened.Key))
                    WentDown.Add(happened.Key);
                Strokes.Add(new Keystroke(happened.Key, "", KeyHeld(Key.Shift), KeyHeld(Key.Control)));
                break;
            case InputKind.KeyUp:
                Held.Remove(happened.Key);
                break;
            case InputKind.Text:
                Strokes.Add(new Keystroke(Key.None, happened.Text));
                break;
        }
    }

    [WarmAhead]
    private static void ApplyFinger(int id, TouchPhase phase, Vector2 position)
    {
        var index = IndexOf(id);
        if (index < 0 && phase == TouchPhase.Began)
        {
            if (Fingers.Count == 0)
                (pointerFinger, PointerDown) = (id, true);
            Fingers.Add(new Touch(id, phase, position, Vector2.Zero));
        }
        else if (index >= 0 && phase != TouchPhase.Began)
        {
            Fingers[index] = new Touch(id, phase, position, Fingers[index].Delta + position - Fingers[index].Position);
        }

        if (id == (pointerFinger ?? InputFeed.MouseFinger))
            PointerPosition = position;
        if (id == pointerFinger && phase is TouchPhase.Ended or TouchPhase.Canceled)
            (pointerFinger, PointerUp) = (null, true);
    }

    private static int IndexOf(int finger)
    {
        for (var i = 0; i < Fingers.Count; i++)
        {
            if (Fingers[i].FingerId == finger)
                return i;
        }
        return -1;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        Fingers.Clear();
        Held.Clear();
        (pointerFinger, PointerPosition, IsPointerOverUi) = (null, Vector2.Zero, false);
    }
}
