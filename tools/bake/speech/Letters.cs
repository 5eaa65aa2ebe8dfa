using static Daduvu.Bake.Speaker;

namespace Daduvu.Bake;

/// <summary>The letters' sounds and names. The synthesiser mumbles a lone phone, so each sound is cut out of a whole syllable.</summary>
internal static class Letters
{
    /// <summary>From one sound of a chant to the next.</summary>
    private const float ChantSeconds = 0.85f;

    public static IEnumerable<Recipe> All => Enumerable.Range('a', 26).Select(code => (char)code).SelectMany(letter => new Recipe[]
    {
        new(LetterSounds.PathOfSound(letter), SoundOf(letter).Make, $"{SoundOf(letter)} {Teacher}"),
        new(LetterSounds.PathOfChant(letter), () => SoundOf(letter).Make().Looped(ChantSeconds),
            $"{SoundOf(letter)} {Teacher} {ChantSeconds}"),
        new(LetterSounds.PathOfName(letter), () => Teacher.Say(NameOf(letter)).Sound, Teacher.IngredientsOf(NameOf(letter))),
    });

    /// <summary>A lone "A" would be read as the article.</summary>
    private static string NameOf(char letter) => letter is 'a' ? "ay." : $"{char.ToUpperInvariant(letter)}.";

    private static Cutting SoundOf(char letter) => letter switch
    {
        'a' => Vowel("ae"),
        'e' => Vowel("eh"),
        'i' => Vowel("ih"),
        'o' => Vowel("aa"),
        'u' => Vowel("ah"),
        'c' or 'k' => Puffed("k"),
        'p' or 't' => Puffed($"{letter}"),
        'h' => Puffed("hh") with { Pace = 0.45f },
        'b' or 'd' or 'g' or 'w' or 'y' => Voiced($"{letter}"),
        'j' => Voiced("jh"),
        'q' => Voiced("k w") with { Count = 2 },
        'x' => new("aa k s", Pace: 0.6f, Release: 0.03f, Loudness.Effect, First: 1, Count: 2, Skip: 0.04f),
        'm' or 'n' => new($"ah {letter}", Pace: 0.3f, Release: 0, Loudness.Call, First: 1, Skip: 0),
        'l' => new("l ah", Pace: 0.45f, Release: 0.07f, Loudness.Speech),
        'f' or 's' => new($"{letter} ah", Pace: 0.25f, Release: 0, Loudness.Effect - 2),
        _ => new($"{letter} ah", Pace: 0.3f, Release: 0.09f, Loudness.Speech),
    };

    /// <summary>Without the breath before it, which would be taken for an H.</summary>
    private static Cutting Vowel(string phone) => new($"{phone} t", Pace: 0.45f, Release: 0, Loudness.Speech, Skip: 0.07f);

    /// <summary>Little more than its breath: "p", not "puh".</summary>
    private static Cutting Puffed(string phone) => new($"{phone} ah", Pace: 0.65f, Release: 0.07f, Loudness.Call);

    /// <summary>These cannot be heard without the start of a vowel.</summary>
    private static Cutting Voiced(string phone) => new($"{phone} ah", Pace: 0.65f, Release: 0.14f, Loudness.Speech);

    /// <summary>
    /// Some phones of a syllable, less their first <paramref name="Skip"/> seconds,
    /// and <paramref name="Release"/> seconds of what follows them, fading.
    /// </summary>
    private sealed record Cutting(string Syllable, float Pace, float Release, float Level, int First = 0, int Count = 1, float Skip = -0.02f)
    {
        private const float Edge = 0.02f, ShortestFade = 0.05f;

        public Wave Make()
        {
            var (sound, phones) = Festival.Sounding(Syllable, Pace).Speak();
            var start = phones[First].Start + Skip;
            var cut = Polish(sound).Cut(start, phones[First + Count - 1].End + Release).Sped(Teacher.Pitch);
            return cut.Faded(Edge, MathF.Max(Release * 0.7f, ShortestFade)).Levelled(Level);
        }
    }
}
