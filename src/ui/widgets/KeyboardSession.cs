using System.Globalization;

namespace Daduvu.UI;

/// <summary>The layouts that an on-screen keyboard may be asked for.</summary>
public enum KeyboardType { Default, AsciiCapable, NumberPad, EmailAddress }

/// <summary>One spell of typing at the end of a text. Enter finishes it, unless it has several lines; Escape dismisses it.</summary>
internal sealed class KeyboardSession
{
    private readonly bool multiline;
    private int lastReadFrame = Time.Frame;

    public KeyboardSession(string text, bool multiline)
    {
        (Text, this.multiline) = (text, multiline);
        Runtime.Platform.WantsTextEntry = true;
    }

    public string Text { get; set; }
    public bool IsActive { get; private set; } = true;

    /// <summary>It was closed with the key that accepts the text.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Takes in this frame's typing, once.</summary>
    public void Read()
    {
        if (lastReadFrame == Time.Frame)
            return;

        lastReadFrame = Time.Frame;
        for (var i = 0; IsActive && i < Input.Keystrokes.Count; i++)
            Take(Input.Keystrokes[i]);
    }

    public void Close()
    {
        if (IsActive)
            IsActive = Runtime.Platform.WantsTextEntry = false;
    }

    private void Take(Keystroke stroke)
    {
        switch (stroke.Key)
        {
            case Key.Backspace when Text.Length > 0:
                Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
                break;
            case Key.Enter when multiline && !stroke.Control:
                Text += '\n';
                break;
            case Key.Enter or Key.Escape:
                IsDone = stroke.Key == Key.Enter;
                Close();
                break;
            default:
                Text += stroke.Text;
                break;
        }
    }
}
