using System.Globalization;

namespace Daduvu.Engine;

/// <summary>How a character is drawn. The size is that of an em.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color, bool Italic = false);

/// <summary>A character with its style, and its index in the text that it came from, which stays with it when the line is reordered.</summary>
public readonly record struct StyledChar(char Character, TextStyle Style, int Source = 0)
{
    /// <summary>How far italics lean, for each unit of height.</summary>
    private const float Slant = 0.2f;

    public float Advance => Style.Font.GlyphOf(Character).Advance * Style.Size;

    /// <summary>Adds the character's quad to a mesh, and returns the place of the pen after it.</summary>
    public Vector2 AddTo(Mesh mesh, Vector2 pen)
    {
        var first = mesh.Vertices.Length;
        var next = Style.Font.AddTo(mesh, Character, pen, Style.Size, Style.Color);
        if (Style.Italic)
        {
            foreach (ref var vertex in mesh.EditVertices()[first..])
                vertex.Position += Vector3.Right * (vertex.Position.Y - pen.Y) * Slant;
        }
        return next;
    }
}

/// <summary>Reads the tags b, i, size=… and color=… out of a text. Anything else between angle brackets is plain text.</summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Gray,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
    };

    /// <summary>Fills the list with the characters that are to be drawn.</summary>
    public static void Parse(ReadOnlySpan<char> text, TextStyle plain, List<StyledChar> characters, bool readTags = true)
    {
        characters.Clear();
        List<Tag>? open = null;
        var style = plain;
        for (var i = 0; i < text.Length; i++)
        {
            var length = readTags && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 1 && Obey(text.Slice(i + 1, length - 1), open ??= []))
            {
                style = open.Aggregate(plain, Apply);
                i += length;
            }
            else
            {
                characters.Add(new StyledChar(text[i], style, i));
            }
        }
    }

    /// <summary>Opens or closes a tag, if it is one. A closing tag that nothing opened is dropped.</summary>
    private static bool Obey(ReadOnlySpan<char> inside, List<Tag> open)
    {
        if (inside[0] != '/')
        {
            if (Read(inside) is not { } tag)
                return false;
            open.Add(tag);
            return true;
        }

        var name = inside[1..].ToString();
        if (open.FindLastIndex(tag => tag.Name == name) is var index and >= 0)
            open.RemoveAt(index);
        return name is "b" or "i" or "size" or "color";
    }

    private static Tag? Read(ReadOnlySpan<char> inside)
    {
        var value = inside[(inside.IndexOf('=') + 1)..].Trim('"');
        if (inside is "b" or "i")
            return new Tag(inside.ToString());
        if (inside.StartsWith("size=") && float.TryParse(value, CultureInfo.InvariantCulture, out var size) && float.IsFinite(size) && size > 0)
            return new Tag("size", Size: size);
        return inside.StartsWith("color=") && ReadColor(value) is { } color ? new Tag("color", Color: color) : null;
    }

    /// <summary>A name, #rrggbb or #rrggbbaa.</summary>
    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. var digits])
            return NamedColors.TryGetValue(value.ToString(), out var named) ? named : null;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var number))
            return null;
        return digits.Length == 6 ? Color.Hex(number) : Color.Hex(number >> 8) with { A = (byte)number / 255f };
    }

    private static TextStyle Apply(TextStyle style, Tag tag) => tag.Name switch
    {
        "b" => style with { Font = Font.Bold },
        "i" => style with { Italic = true },
        "size" => style with { Size = tag.Size },
        _ => style with { Color = tag.Color },
    };

    private readonly record struct Tag(string Name, float Size = 0, Color Color = default);
}
