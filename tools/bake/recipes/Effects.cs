/*
 * Turns small recipes for waves into the game's sound effects, grouped by theme over the parts of
 * this class and joined in All. Each group builds its entries through Effect or Takes, which add
 * the path and the final loudness and put off the rendering until the recipe is made. The private
 * helpers are the shared raw material of all the groups, so a change to one of them is heard in
 * many effects.
 */
using static Daduvu.Bake.Instruments;
using static Daduvu.Bake.Wave;

namespace Daduvu.Bake;

/// <summary>The recipes behind <see cref="Sounds"/>.</summary>
internal static partial class Effects
{
    /// <summary>
    /// A new group is baked only once it is spread in here.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        [.. Interface, .. Praise, .. Changes, .. Moves, .. Steps, .. Water, .. Mouths, .. Things, .. Loops];

    private static IEnumerable<Recipe> Interface =>
    [
        Effect(nameof(Sounds.Tap), () => Tone(0.11f, [520, 780, 800], 1, 0.15f).Struck()),
        Effect(nameof(Sounds.Click), () => WoodBlock(1050), Loudness.Soft),
        Effect(nameof(Sounds.Open), () => Notes.Play(Marimba, 0.06f, "C5 E5 G5"), Loudness.Soft),
        Effect(nameof(Sounds.Close), () => Notes.Play(Marimba, 0.06f, "G5 E5 C5"), Loudness.Soft),
    ];

    /// <summary>
    /// Scale has eight takes for the eight notes it indexes; a higher count would run past the end
    /// of the array. In Success the chime rests for three steps and enters together with the
    /// marimba's last note. Applause uses chance twice, to seed each clap and to vary its speed
    /// from 0.7 to nearly 1.3.
    /// </summary>
    private static IEnumerable<Recipe> Praise =>
    [
        Effect(nameof(Sounds.Boing), () =>
            Tone(0.6f, time => (190 + 170 * time) * (1 + 0.3f * Sway(15, time) * MathF.Exp(-4 * time)), 1, 0.5f, 0.25f, 0.1f).Struck()),
        Effect(nameof(Sounds.Correct), () => Notes.Play(Chime, 0.09f, "G5 C6")),
        Effect(nameof(Sounds.Success), () =>
            (Notes.Play(Marimba, 0.09f, "C5 E5 G5 C6") + Notes.Play(Chime, 0.09f, ". . . E5 G5 C6 E6")).InRoom()),
        Effect(nameof(Sounds.Reward), () =>
            (Notes.Play(Ukulele, 0.055f, "C4 E4 G4 C5 D5 E5 G5 A5 C6") + Chord(Chime, 1).After(0.5f) + Glitter(1).After(0.55f)).InRoom()),
        Effect(nameof(Sounds.Fanfare), Fanfare),
        Effect(nameof(Sounds.Applause), () => Scatter(70, 2, chance => Clap((int)(chance * 999)).Sped(0.7f + 0.6f * chance))
            .Shaped(0.5f, 1, 1, 0.6f, 0).InRoom(), Loudness.Soft),
        .. Takes(nameof(Sounds.Scale), 8, take => Marimba(Notes.PitchOf(Notes.Steps("C5 D5 E5 F5 G5 A5 B5 C6")[take]))),
    ];

    private static IEnumerable<Recipe> Changes =>
    [
        Effect(nameof(Sounds.Pop), () => Tone(0.09f, [280, 800, 1100], 1, 0.1f).Struck(0.002f)),
        Effect(nameof(Sounds.Sparkle), () => Glitter(0.4f).InRoom(), Loudness.Soft),
        Effect(nameof(Sounds.Magic), () => Notes.Play(Chime, 0.05f, "C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 C7").InRoom(0.35f)),
        Effect(nameof(Sounds.Grow), () => Warble(0.6f, 11, 0.04f, 260, 420, 880).Shaped(0.5f, 1, 1, 0)),
    ];

    /// <summary>
    /// Levelled runs on the finished mix inside the delayed function, so factors within a recipe
    /// change only the balance of its parts. Callers pass nameof of a Sounds member, which keeps
    /// the path in step when that member is renamed.
    /// </summary>
    private static Recipe Effect(string name, Func<Wave> make, float loudness = Loudness.Effect) =>
        new($"{Sounds.Folder}/{name}", () => make().Levelled(loudness));

    /// <summary>
    /// The take number reaches make, which uses it to vary the sound; the loudness is the same for
    /// all takes.
    /// </summary>
    private static IEnumerable<Recipe> Takes(string name, int count, Func<int, Wave> make, float loudness = Loudness.Effect) =>
        Recipe.Takes($"{Sounds.Folder}/{name}", count, take => make(take).Levelled(loudness));

    private static Wave Fanfare()
    {
        const float Step = 0.13f;
        var call = Notes.Play(Trumpet, Step, "G4 C5 E5 G5 - E5 C6 - - - - - -")
            + Notes.Play(Trumpet, Step, "E4 G4 C5 E5 - C5 E5 - - - - - -") * 0.6f;
        // The final C6 is the seventh token of the call, six steps in, so the chord, kick and
        // glitter land on it at 0.78 seconds. Changing the rhythm before that note means changing
        // the 6.
        return (call + (Chord(Marimba, 0) * 0.5f + Kick() + Glitter(0.8f)).After(6 * Step)).InRoom();
    }

    /// <summary>
    /// The notes are rolled instead of struck at once: the step is 0.015 seconds for 0 and 0.025
    /// for 1.
    /// </summary>
    private static Wave Chord(Instrument instrument, float seconds) => Notes.Play(instrument, 0.015f + seconds / 100, "C5 E5 G5 C6") * 0.6f;

    /// <summary>
    /// About 18 notes a second, rounded down: 0.4 seconds give 7 and 0.8 give 14.
    /// </summary>
    private static Wave Glitter(float seconds)
    {
        var notes = Notes.Steps("C6 E6 G6 A6 C7 D7 E7");
        // Chance stays below 1, which keeps the index inside the seven notes; 0.5 gives (int)3.5 =
        // 3, the A6.
        return Scatter((int)(seconds * 18), seconds, chance =>
            Tone(0.35f, [Notes.PitchOf(notes[(int)(chance * notes.Length)])], 0.25f).Struck());
    }

    /// <summary>
    /// The pitch follows the given points over the whole length, while the sway bends it by up to
    /// depth either way. In a loop, rate times seconds must be whole, as 6 times 2 is for the
    /// spaceship.
    /// </summary>
    private static Wave Warble(float seconds, float rate, float depth, params float[] pitch) =>
        Tone(seconds, time => Along(pitch, time / seconds) * (1 + depth * Sway(rate, time)), 1, 0.2f, 0.06f);

    /// <summary>A rush of air that swells and fades.</summary>
    private static Wave Air(float seconds, params float[] centre) =>
        Noise(seconds).BandPass(centre, 1.6f).LowPass(5000).Shaped(0, 0.5f, 1, 0.4f, 0);

    /// <summary>
    /// The falling pitch makes the blow: 150 slides through 255, 150, 120 and 105. The noise lasts
    /// half as long and is cut at five times the pitch, so a lower thud is also duller.
    /// </summary>
    private static Wave Thud(float seconds, float pitch) =>
        Tone(seconds, [pitch * 1.7f, pitch, pitch * 0.8f, pitch * 0.7f], 1, 0.35f, 0.1f).Struck()
            + Noise(seconds / 2).LowPass(pitch * 5).Struck();

    /// <summary>Many tiny snaps, as of leaves or a biscuit.</summary>
    private static Wave Crunch(float seconds, float pitch, int seed = 0) =>
        Scatter((int)(seconds * 110), seconds, chance =>
            Noise(0.025f, (int)(chance * 999)).BandPass([pitch * (0.6f + chance)], 2).Struck(0.001f), seed)
            .LowPass(pitch * 2);
}
