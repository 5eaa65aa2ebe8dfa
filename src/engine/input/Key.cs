namespace Daduvu.Engine;

/// <summary>The keys that the game tells apart.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Escape, Enter, Tab, Space, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Shift,

    /// <summary>Also the command key.</summary>
    Control,
    Alt,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
}

/// <summary>One step of typing: a key that went down or repeated, or else some text.</summary>
public readonly record struct Keystroke(Key Key, string Text = "", bool Shift = false, bool Control = false);
