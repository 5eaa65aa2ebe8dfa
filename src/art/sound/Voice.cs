namespace Daduvu.Art;

/// <summary>
/// The narrator. Ask for each line while its scene or template is being built: <c>tools/bake</c> builds them all, and records what was asked.
/// </summary>
public static class Voice
{
    private const float GuessedWordSeconds = 0.4f;

    private static readonly Dictionary<string, SpokenLine> Lines = [];
    private static Dictionary<string, Recording>? recordings;

    /// <summary>Every line asked for since the engine started.</summary>
    public static IReadOnlyCollection<SpokenLine> Asked => Lines.Values;

    /// <summary>The texts asked for that have yet to be baked.</summary>
    public static IEnumerable<string> Missing => Asked.Where(line => !line.Clip.Exists()).Select(line => line.Text);

    /// <summary>A sentence or a single word, in plain text. Line breaks and runs of spaces count as one space.</summary>
    public static SpokenLine Line(string text)
    {
        text = Tidy(text);
        if (!Lines.TryGetValue(text, out var line))
            Lines[text] = line = Recorded(text) ?? Guessed(text);
        return line;
    }

    /// <summary>The form in which a text is looked up.</summary>
    public static string Tidy(string text) => string.Join(' ', SpokenLine.Split(text));

    private static SpokenLine? Recorded(string text)
    {
        recordings ??= Recording.ReadTable(Resources.LoadText(Recording.Table) ?? "");
        return recordings.TryGetValue(text, out var recording) && Resources.Load<AudioClip>(recording.ClipPath) is { } clip
            ? new SpokenLine(text, clip, recording.Words)
            : null;
    }

    private static SpokenLine Guessed(string text) =>
        new(text, null,
            [.. SpokenLine.Split(text).Select((word, i) => new SpokenWord(word, i * GuessedWordSeconds, (i + 1) * GuessedWordSeconds))]);

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        Lines.Clear();
        recordings = null;
    }
}
