using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Daduvu.Art;

/// <summary>A row of the voice's table: file name, text, and "start-end" for each word, with tabs between them.</summary>
public sealed record Recording(string File, string Text, IReadOnlyList<SpokenWord> Words)
{
    public const string Folder = "voice", Table = "voice/lines.tsv";

    /// <summary>As <see cref="Resources"/> knows the clip.</summary>
    public string ClipPath => $"{Folder}/{Path.GetFileNameWithoutExtension(File)}";

    /// <summary>By text. A merge may leave a row twice; a row that does not time each of its words counts as missing.</summary>
    public static Dictionary<string, Recording> ReadTable(string table) =>
        table.Split('\n', StringSplitOptions.TrimEntries)
            .Select(Parse).OfType<Recording>().DistinctBy(row => row.Text).ToDictionary(row => row.Text);

    public string ToRow() =>
        $"{File}\t{Text}\t{string.Join(' ', Words.Select(word => FormattableString.Invariant($"{word.Start:0.00}-{word.End:0.00}")))}";

    private static Recording? Parse(string row)
    {
        if (row.Split('\t') is not [var file, var text, var timings, ..])
            return null;

        var words = SpokenLine.Split(text);
        var times = timings.Split(' ', '-')
            .Select(time => float.TryParse(time, CultureInfo.InvariantCulture, out var seconds) ? seconds : -1).ToArray();
        if (times.Length != 2 * words.Length || times.Contains(-1))
            return null;
        return new Recording(file, text, [.. words.Select((word, i) => new SpokenWord(word, times[2 * i], times[2 * i + 1]))]);
    }
}

/// <summary>
/// The name that a line's clip is baked under. Only the baking names clips, so play leaves this to be compiled at its first call, and
/// the ciphers' library, which the digest would load, stays unloaded while a child plays.
/// </summary>
[NotWarmed]
public static class RecordingFile
{
    /// <summary>Made from the text alone, so that authors who bake the same line apart get the same file.</summary>
    public static string For(string text)
    {
        const int NamedWords = 5, HashBytes = 3;
        var words = SpokenLine.Split(text.ToLowerInvariant()).Select(word => string.Concat(word.Where(char.IsAsciiLetterOrDigit)));
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, HashBytes);
        return string.Join('-', words.Where(word => word is not "").Take(NamedWords).Append(hash)) + AudioClip.Extension;
    }
}
