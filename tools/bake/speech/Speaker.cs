namespace Daduvu.Bake;

/// <summary>A way of speaking, made from the synthesiser's one voice.</summary>
/// <param name="Pitch">Scales the whole voice, so that a higher speaker also seems smaller.</param>
/// <param name="Tin">How much it rings like the inside of a can.</param>
/// <param name="Wobble">How much it trembles.</param>
internal sealed record Speaker(float Pace, float Pitch = 1, float Tin = 0, float Wobble = 0)
{
    /// <summary>Seconds kept before the first word and after the last.</summary>
    private const float Lead = 0.06f, Tail = 0.12f;

    /// <summary>Hertz below which the synthesiser only thumps.</summary>
    private const float Thump = 110;

    /// <summary>Hertz above which the voice is lifted: the synthesiser's consonants are dull.</summary>
    private const float Presence = 2500;

    /// <summary>Lower than the synthesiser's own voice, which makes her warmer and easier to understand.</summary>
    public static Speaker Storyteller { get; } = new(Pace: 0.86f, Pitch: 0.88f);

    /// <summary>The storyteller, saying a single word.</summary>
    public static Speaker Teacher { get; } = Storyteller with { Pace = 0.74f };

    public static Wave Polish(Wave speech) => speech.HighPass(Thump) + speech.BandPass([Presence * 1.6f], 0.6f) * 0.7f;

    /// <summary>Differs whenever the result would.</summary>
    public string IngredientsOf(string text) => $"{this} {Lead} {Tail} {Thump} {Presence} {Loudness.Speech} {ScriptFor(text)}";

    public Utterance Say(string text)
    {
        var (sound, parts) = ScriptFor(text).Speak();
        var spoken = parts.Where(part => part.End > 0).ToList();
        if (spoken is [] || parts.Count != SpokenLine.Split(text).Length)
            throw new InvalidOperationException($"The words of this line could not be timed: {text}");

        var from = MathF.Max(spoken[0].Start - Lead, 0);
        var voice = Polish(sound).Cut(from, spoken[^1].End + Tail).Sped(Pitch);
        voice = (voice + voice.Echo(delay: 0.006f, ring: 0.15f) * Tin).Trembling(11, Wobble);

        var words = new List<Stretch>();
        foreach (var part in parts)
        {
            var reached = words.LastOrDefault().End;
            words.Add(part.End > 0 ? new((part.Start - from) / Pitch, (part.End - from) / Pitch) : new(reached, reached));
        }
        return new(voice.Faded(Lead / 3, Tail / 2).Levelled(Loudness.Speech), words);
    }

    /// <summary>Raising the pitch also hurries the speech, so it is read that much slower.</summary>
    private Festival ScriptFor(string text) => Festival.Reading(text, Pace / Pitch);
}
