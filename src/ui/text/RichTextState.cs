using System.Globalization;

namespace Daduvu.UI;

/// <summary>The size and colour that the tags read so far ask for. A colour without alpha stands for the text's own.</summary>
public sealed class RichTextState(float startSize)
{
    private readonly Stack<float> sizes = [];
    private readonly Stack<Color> colors = [];

    public float Size => sizes.TryPeek(out var size) ? size : startSize;
    public Color Color => colors.TryPeek(out var color) ? color : Color.White with { A = 0 };

    /// <summary>"#" and 3, 6 or 8 hexadecimal digits. Three digits are written twice over, so "#f80" is "#f80f80".</summary>
    public static bool TryParseColor(string text, out Color result)
    {
        var digits = text.StartsWith('#') ? text[1..] : "";
        digits = digits.Length switch { 3 => digits + digits + "ff", 6 => digits + "ff", 8 => digits, _ => "" };
        var isValid = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba);
        result = Color.Hex(rgba >> 8) with { A = (byte)rgba / 255f };
        return isValid;
    }

    /// <summary>Obeys a valid tag at <paramref name="index"/> and moves to its last character.</summary>
    public bool ParseRichText(string text, ref int index)
    {
        var end = text.IndexOf('>', index);
        if (text[index] != '<' || end < 0 || !Obey(text[(index + 1)..end].Split('=', 2)))
            return false;

        index = end;
        return true;
    }

    private static Color? ColorNamed(string name) => name switch
    {
        "black" => Color.Black,
        "white" => Color.White,
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        _ => TryParseColor(name, out var color) ? color : null,
    };

    private bool Obey(string[] tag)
    {
        switch (tag)
        {
            case ["/color"]:
                colors.TryPop(out _);
                return true;
            case ["/size"]:
                sizes.TryPop(out _);
                return true;
            case ["color", var name] when ColorNamed(name) is { } color:
                colors.Push(color);
                return true;
            case ["size", var number] when float.TryParse(number, CultureInfo.InvariantCulture, out var size):
                sizes.Push(size);
                return true;
            default:
                return false;
        }
    }
}
