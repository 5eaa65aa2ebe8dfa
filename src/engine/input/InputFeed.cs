namespace Daduvu.Engine;

/// <summary>Where a window or a test puts what the player does. The game sees it from the next frame on, in order.</summary>
public static class InputFeed
{
    /// <summary>The mouse's fingers have numbers below zero, so they never meet a real finger's.</summary>
    public const int MouseFinger = -1;

    /// <summary>How far apart, in pixels, the two fingers are that the right mouse button stands for.</summary>
    private const float FingerGap = 60;

    private const int SecondMouseFinger = -2;

    /// <summary>The numbers of the real fingers that are down, by the platform's handle for each.</summary>
    private static readonly Dictionary<ulong, int> Numbers = [];

    private static bool twoFingersDown;

    internal static Queue<InputEvent> Pending { get; } = [];

    public static void MoveMouse(Vector2 position) => Mouse(TouchPhase.Moved, position);

    public static void PressMouse(Vector2 position, bool rightButton = false)
    {
        twoFingersDown |= rightButton;
        Mouse(TouchPhase.Began, position);
    }

    public static void ReleaseMouse(Vector2 position)
    {
        Mouse(TouchPhase.Ended, position);
        twoFingersDown = false;
    }

    /// <summary>
    /// A real finger, known by the platform's handle for it. As on a touch screen, a finger that goes down takes the lowest number
    /// that no finger down has, from zero on, and gives it back when it lifts.
    /// </summary>
    public static void Finger(ulong handle, TouchPhase phase, Vector2 position)
    {
        if (phase == TouchPhase.Began && !Numbers.ContainsKey(handle))
            Numbers[handle] = LowestFreeNumber();
        if (!Numbers.TryGetValue(handle, out var number))
            return;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            Numbers.Remove(handle);
        Finger(number, phase, position);
    }

    /// <summary>In notches; away from the player is positive.</summary>
    public static void Wheel(float notches) => Pending.Enqueue(new InputEvent(InputKind.Wheel, new Vector2(0, notches)));

    /// <summary>Pressing a key that is already held is its repeat.</summary>
    public static void PressKey(Key key) => Pending.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));

    public static void ReleaseKey(Key key) => Pending.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));

    public static void Text(string text) => Pending.Enqueue(new InputEvent(InputKind.Text, Text: text));

    private static int LowestFreeNumber()
    {
        var number = 0;
        while (Numbers.ContainsValue(number))
            number++;
        return number;
    }

    private static void Finger(int number, TouchPhase phase, Vector2 position) => Pending.Enqueue(new InputEvent(InputKind.Finger, position, number, phase));

    private static void Mouse(TouchPhase phase, Vector2 position)
    {
        Finger(MouseFinger, phase, position);
        if (twoFingersDown)
            Finger(SecondMouseFinger, phase, position + new Vector2(FingerGap, 0));
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        Pending.Clear();
        Numbers.Clear();
        twoFingersDown = false;
    }
}

internal enum InputKind { Finger, Wheel, KeyDown, KeyUp, Text }

internal readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, int Finger = 0, TouchPhase Phase = default, Key Key = Key.None, string Text = "");
