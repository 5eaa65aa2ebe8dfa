using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Daduvu.UI;

/// <summary>Fits texts to a width, which is in ems of the font.</summary>
public static class TextUtility
{
    private const string BulletIndent = "  ";

    /// <summary>The longest start of the text that fits.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? CropText(Font font, string? text, float maxWidth)
    {
        var kept = text.AsSpan();
        while (!kept.IsEmpty && font.MeasureWidth(kept) > maxWidth)
            kept = kept[..^1];
        return text?[..kept.Length];
    }

    /// <summary>The longest end of the text that fits.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? CropTextFromEnd(Font font, string? text, float maxWidth)
    {
        var kept = text.AsSpan();
        while (!kept.IsEmpty && font.MeasureWidth(kept) > maxWidth)
            kept = kept[1..];
        return text?[^kept.Length..];
    }

    /// <summary>What fits and has the caret in view.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? CropText(Font font, string? text, int caretIndex, float maxWidth)
    {
        if (text is null)
            return null;

        var caret = Maths.Clamp(caretIndex, 0, text.Length);
        var (before, after) = (text[..caret], text[caret..]);
        if (font.MeasureWidth(before) <= maxWidth)
            return CropText(font, text, maxWidth);

        var room = maxWidth - font.MeasureWidth(after);
        return room <= 0 ? CropText(font, after, maxWidth) : CropTextFromEnd(font, before, room) + after;
    }

    /// <summary>The dots come on top of the width.</summary>
    public static string EllipsisText(Font font, string text, float maxWidth) =>
        CropText(font, text, maxWidth) is var cropped && cropped == text ? text : $"{cropped}...";

    /// <summary>
    /// Wraps at spaces; a word that is too wide gets a line of its own. Tags are measured as they are written.
    /// Underscores that begin a paragraph are its indent, and after a leading "-" its further lines hang.
    /// </summary>
    public static string GetSafeMessage(Font font, float maxLineWidth, string message)
    {
        var wrapped = new StringBuilder();
        var paragraphs = message.Split('\n', StringSplitOptions.TrimEntries);
        foreach (var paragraph in paragraphs)
            wrapped.AppendJoin('\n', Wrap(font, maxLineWidth, paragraph)).Append('\n');
        return wrapped.ToString(0, paragraphs[^1] is "" ? wrapped.Length : wrapped.Length - 1);
    }

    /// <summary>Closes the tags that the text leaves open, the first opened first. A tag's name ends at its "=" or its ">".</summary>
    public static string CloseOpenTags(string text)
    {
        List<string> open = [];
        var (tagStart, isEndTag, name) = (-1, false, (string?)null);
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (tagStart < 0)
            {
                if (character == '<')
                    (tagStart, isEndTag, name) = (i, false, null);
            }
            else if (character == '/' && i == tagStart + 1)
            {
                isEndTag = true;
            }
            else if (character == '=' && !isEndTag && name is null)
            {
                name = text[(tagStart + 1)..i];
                open.Add(name);
            }
            else if (character == '>')
            {
                if (name is null && isEndTag)
                    open.Remove(text[(tagStart + 2)..i]);
                else if (name is null)
                    open.Add(text[(tagStart + 1)..i]);
                tagStart = -1;
            }
        }
        return open.Count == 0 ? text : text + string.Concat(open.Select(tag => $"</{tag}>"));
    }

    /// <summary>Crops to a width in the label's own units.</summary>
    internal static string Crop(this TextRenderer label, string text, float maxWidth) => CropText(label.Font, text, maxWidth / label.Size);

    private static IEnumerable<string> Wrap(Font font, float maxLineWidth, string paragraph)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var hangs = false;
        if (words.Length > 0)
        {
            var body = words[0].TrimStart('_');
            hangs = body.StartsWith('-');
            words[0] = new string(' ', words[0].Length - body.Length) + body;
        }

        var (line, hasWords) = ("", false);
        foreach (var word in words)
        {
            if (hasWords && font.MeasureWidth($"{line} {word}") >= maxLineWidth)
            {
                yield return line;
                (line, hasWords) = (hangs ? BulletIndent : "", false);
            }
            (line, hasWords) = (hasWords ? $"{line} {word}" : line + word, true);
        }
        yield return line;
    }
}
