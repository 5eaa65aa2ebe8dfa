using System.Globalization;
using static Localization.Localization;

namespace Daduvu.Game;

/// <summary>Looks up a story's words and lines. Those that are being taught are the same in every language, and stand for themselves.</summary>
public static class StoryText
{
    /// <summary>Before an identifier, says that the rest is the text itself.</summary>
    public const char LiteralMark = '*';

    /// <param name="args">Fill the text's {0}, {1} and so on.</param>
    public static string Of(string id, params object?[] args) =>
        !id.StartsWith(LiteralMark) ? LT(id, isMultiLine: false, args)
        : args.Length > 0 ? string.Format(CultureInfo.InvariantCulture, id[1..], args)
        : id[1..];
}
