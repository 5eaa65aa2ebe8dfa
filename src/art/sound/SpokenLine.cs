namespace Daduvu.Art;

/// <summary>A word with its punctuation, and the seconds into the clip between which it is heard.</summary>
public readonly record struct SpokenWord(string Text, float Start, float End);

/// <summary>A line of narration.</summary>
/// <param name="Clip">Null until the line has been baked; the timings are then guesses.</param>
/// <param name="Words">One for each run of characters between spaces.</param>
public sealed record SpokenLine(string Text, AudioClip? Clip, IReadOnlyList<SpokenWord> Words)
{
    /// <summary>Seconds.</summary>
    public float Length => Clip.Exists() ? Clip.Length : Words.Count > 0 ? Words[^1].End : 0;

    public static string[] Split(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
}
