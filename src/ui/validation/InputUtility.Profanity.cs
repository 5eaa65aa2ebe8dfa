using System.Text;

namespace Daduvu.UI;

// Some rude words count wherever they occur. Others are also parts of harmless words, and count only when they are
// nearly the whole text, or when another such word has been found already.
public static partial class InputUtility
{
    private const float MostOfTheText = 0.8f;

    private static ILookup<char, string>? wordsByFlag;

    public enum ProfMatchTypes : byte { Including, MostOfTheWord, MoreThanOne }

    private static IEnumerable<string> profanityWordsFull => (wordsByFlag ??= LoadProfanityWords())['0'];
    private static IEnumerable<string> profanityWordsPartly => (wordsByFlag ??= LoadProfanityWords())['1'];

    public static bool ContainsProfanity(string? text) => text is not null && FindProfanity(text).Any();

    /// <summary>The first occurrence of each word that counts.</summary>
    /// <param name="sorted">In the order of the text, and without overlaps.</param>
    public static ProfanityMatch[] GetProfanityMatches(string text, bool sorted = false)
    {
        ProfanityMatch[] matches = [.. FindProfanity(text)];
        return sorted ? [.. WithoutOverlaps(matches).OrderBy(match => match.startIndex)] : matches;
    }

    /// <summary>Judges each word by itself, and puts one space before each word that remains but the first.</summary>
    /// <remarks>When the first word goes whole, the text begins with a space.</remarks>
    public static string RemoveProfanity(string text, out int removedCount)
    {
        removedCount = 0;
        var cleaned = new StringBuilder();
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var k = 0; k < words.Length; k++)
        {
            var word = words[k];
            var matches = GetProfanityMatches(word, sorted: true);
            removedCount += matches.Length;
            for (var i = matches.Length - 1; i >= 0; i--)
                word = word.Remove(matches[i].startIndex, matches[i].length);
            if (word.Length > 0)
                cleaned.Append(k == 0 ? "" : " ").Append(word);
        }
        return cleaned.ToString();
    }

    private static IEnumerable<ProfanityMatch> FindProfanity(string text)
    {
        var lower = text.ToLowerInvariant();
        ProfanityMatch Match(ProfMatchTypes type, string word)
        {
            var start = lower.IndexOf(word, StringComparison.Ordinal);
            return new ProfanityMatch(type, start, start + word.Length, word);
        }

        foreach (var word in profanityWordsFull.Where(lower.Contains))
            yield return Match(ProfMatchTypes.Including, word);

        var shortOnes = 0;
        foreach (var word in profanityWordsPartly.Where(lower.Contains))
        {
            // One character's share times the word's length: the rounding of this form settles the cases right at the limit.
            if (1f / text.Length * word.Length > MostOfTheText)
                yield return Match(ProfMatchTypes.MostOfTheWord, word);
            else if (++shortOnes > 1)
                yield return Match(ProfMatchTypes.MoreThanOne, word);
        }
    }

    /// <summary>Of two that overlap the one found first stays, unless the other both starts and ends before it.</summary>
    private static IEnumerable<ProfanityMatch> WithoutOverlaps(ProfanityMatch[] matches)
    {
        var isDropped = new bool[matches.Length];
        for (var i = 0; i < matches.Length; i++)
        {
            for (var j = i + 1; j < matches.Length; j++)
            {
                var (first, second) = (matches[i], matches[j]);
                if (second.startIndex >= first.endIndex || first.startIndex >= second.endIndex)
                    continue;

                var secondLeads = second.startIndex < first.startIndex && second.endIndex < first.endIndex;
                isDropped[secondLeads ? i : j] = true;
                if (secondLeads)
                    break;
            }
        }
        return matches.Where((_, i) => !isDropped[i]);
    }

    /// <summary>
    /// Each line is a word in lower case between double quotes, a comma, and 0 for "anywhere" or 1 for "partly". The word is what
    /// lies between the first character and the last three; a line with no word there, which would be found in every text, or
    /// without a digit at its end, is passed over.
    /// </summary>
    private static ILookup<char, string> LoadProfanityWords()
    {
        var lines = (Resources.LoadText("profanityWords") ?? "").Split(['\n', '\r'])
            .Where(line => line.Length > 4 && char.IsAsciiDigit(line[^1])).ToList();
        foreach (var line in lines.Where(line => line[^1] is not ('0' or '1')))
            Log.Error("Invalid profanity flag: " + line[^1]);
        return lines.ToLookup(line => line[^1], line => line[1..^3]);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => wordsByFlag = null;

    /// <summary>A word of the lists, from its first character in the text to just past its last.</summary>
    public readonly record struct ProfanityMatch(ProfMatchTypes matchType, int startIndex, int endIndex, string word)
    {
        public int length => endIndex - startIndex;
    }
}
