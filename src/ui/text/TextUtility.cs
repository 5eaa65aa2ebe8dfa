using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Daduvu.UI;

/// <summary>Fits texts to a width, which is in ems of the font.</summary>
public static partial class TextUtility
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
    /// Wraps at spaces; a word that is too wide gets a line of its own.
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

    /// <summary>Closes the tags that the text leaves open, the innermost first.</summary>
    public static string CloseOpenTags(string text)
    {
        List<string> open = [];
        foreach (Match tag in Tags().Matches(text))
        {
            var name = tag.Groups["name"].Value;
            if (!tag.Groups["end"].Success)
                open.Insert(0, name);
            else
                open.Remove(name);
        }
        return text + string.Concat(open.Select(name => $"</{name}>"));
    }

    /// <summary>Crops to a width in the label's own units.</summary>
    internal static string Crop(this TextRenderer label, string text, float maxWidth) => CropText(label.Font, text, maxWidth / label.Size);

    private static IEnumerable<string> Wrap(Font font, float maxLineWidth, string paragraph)
    {
        var body = paragraph.TrimStart('_');
        var line = new string(' ', paragraph.Length - body.Length);
        var hasWords = false;
        foreach (var word in body.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Tags take no room on the screen.
            if (hasWords && font.MeasureWidth(Tags().Replace($"{line} {word}", "")) >= maxLineWidth)
            {
                yield return line;
                (line, hasWords) = (body.StartsWith('-') ? BulletIndent : "", false);
            }
            (line, hasWords) = (hasWords ? $"{line} {word}" : line + word, true);
        }
        yield return line;
    }

    [GeneratedRegex("<(?<end>/)?(?<name>[^<>=]*)(=[^<>]*)?>")]
    private static partial Regex Tags();
}
