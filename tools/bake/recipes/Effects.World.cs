/*
 * Adds the recipes for water, objects and endless sounds to Effects, along with the bubble that
 * AnimalCalls also uses for its fish. Single sounds are mixed from short pieces placed by Series,
 * Scatter and After. The loops must join end to start: CrossFaded uses up its overlap, so 3.5
 * seconds of rain less 0.5 matches the 3 seconds of drops, and Looped is given count times
 * interval, as in 24 thuds at 1/12 second for 2 seconds. Change a count, interval or length there
 * and its partner must follow.
 */
using static Daduvu.Bake.Instruments;
using static Daduvu.Bake.Wave;

namespace Daduvu.Bake;

internal static partial class Effects
{
    /// <summary>
    /// Scatter hands each bubble its own chance, from 0 up to but not including 1, which here sets
    /// the pitch: in Bubbles, 380 up to nearly 1030. A factor after a bubble scales that bubble
    /// alone, since * binds before +.
    /// </summary>
    private static IEnumerable<Recipe> Water =>
    [
        Effect(nameof(Sounds.Splash), () => Bubble(190) * 0.5f + Spray(0.8f)),
        Effect(nameof(Sounds.Plop), () => Bubble(330) + Bubble(720).After(0.09f) * 0.3f),
        Effect(nameof(Sounds.Bubbles), () => Scatter(11, 1, chance => Bubble(380 + 650 * chance)), Loudness.Soft),
        Effect(nameof(Sounds.Squelch), () =>
            Noise(0.35f).BandPass([350, 1400, 500], 5).Trembling(34, 0.7f).Shaped(0.3f, 1, 0) + Bubble(210).After(0.22f) * 0.2f),
    ];

    /// <summary>
    /// Where a Series builds the sound, its index shapes each repeat. Inflate's tone goes from 300
    /// to 390, then 390 to 480, then 480 to 570, each puff starting where the last one stopped.
    /// Crack's crunches last 0.04, 0.06 and 0.08 seconds, which Crunch turns into 4, 6 and 8 snaps.
    /// </summary>
    private static IEnumerable<Recipe> Things =>
    [
        Effect(nameof(Sounds.Inflate), () => Series(3, 0.4f, i =>
            Air(0.34f, 700 + 300 * i, 1200 + 400 * i) + Tone(0.34f, [300 + 90 * i, 390 + 90 * i], 0.08f).Shaped(0, 1, 0)), Loudness.Soft),
        Effect(nameof(Sounds.BalloonPop), () => (Noise(0.07f).LowPass(4000, 900).Struck(0.001f) + Thud(0.1f, 260) * 0.6f).InRoom(ring: 0.3f)),
        Effect(nameof(Sounds.Horn), () => Notes.Play(Trumpet, 0.07f, "E4 - . E4 - - - -") + Notes.Play(Trumpet, 0.07f, "G4 - . G4 - - - -")),
        Effect(nameof(Sounds.ShipHorn), () =>
            (Notes.Play(Trumpet, 0.2f, "C3 - . C3 - - -") + Notes.Play(Trumpet, 0.2f, "G3 - . G3 - - -")).InRoom()),
        Effect(nameof(Sounds.Drum), () =>
            Thud(0.4f, 150) + Thud(0.3f, 200).After(0.24f) + Thud(0.3f, 200).After(0.36f) + Thud(0.6f, 150).After(0.48f)),
        Effect(nameof(Sounds.Bell), () =>
            Series(2, 0.35f, _ => Bar(784, 1.8f, (0.5f, 0.3f, 1), (1, 1, 0.9f), (1.19f, 0.35f, 0.6f), (2, 0.45f, 0.5f), (3, 0.2f, 0.25f)))),
        Effect(nameof(Sounds.Knock), () => Series(3, 0.18f, i => WoodBlock(250 + 8 * i) + Thud(0.1f, 160) * 0.6f)),
        Effect(nameof(Sounds.Rustle), () => Crunch(0.65f, 2600).Shaped(0, 1, 0.4f, 1, 0), Loudness.Faint),
        Effect(nameof(Sounds.Zip), () =>
            Tone(0.42f, [60, 130, 210], [.. Enumerable.Repeat(1f, 60)]).BandPass([1400, 3000], 2).Shaped(0.4f, 1, 1, 0), Loudness.Soft),
        Effect(nameof(Sounds.Crack), () =>
            Series(3, 0.13f, i => Crunch(0.04f + 0.02f * i, 2200, i) + WoodBlock(1100 + 200 * i) * 0.2f), Loudness.Soft),
    ];

    /// <summary>A tone in a loop goes through a whole number of cycles, so that its end meets its beginning.</summary>
    private static IEnumerable<Recipe> Loops =>
    [
        Effect(nameof(Sounds.WindLoop), () =>
            Noise(5).BandPass([420, 760, 520, 900, 600, 420], 4).LowPass(1800).CrossFaded(1), Loudness.Soft),
        Effect(nameof(Sounds.RainLoop), () =>
            Noise(3.5f).BandPass([2500], 0.6f).LowPass(5000).CrossFaded(0.5f)
                + Scatter(50, 3, chance => Bubble(1100 + 1300 * chance) * (0.3f * chance)).Looped(3), Loudness.Faint),
        Effect(nameof(Sounds.SpaceshipLoop), () =>
            Warble(2, 6, 0.08f, 392) * 0.6f + Tone(2, [131], 1, 0.4f, 0.2f).Trembling(3, 0.4f), Loudness.Soft),
        Effect(nameof(Sounds.EngineLoop), () => Series(24, 1f / 12, i => Thud(0.13f, i % 2 == 0 ? 105 : 125)).Looped(2), Loudness.Soft),
        Effect(nameof(Sounds.PencilLoop), () => Series(8, 0.2f, i =>
            Air(0.14f + 0.03f * (i % 3), 2200 + 700 * (i % 2), 2800).Trembling(70, 0.4f)).Looped(1.6f), Loudness.Faint),
        Effect(nameof(Sounds.MunchLoop), () => Series(4, 0.3f, Bite).Looped(1.2f), Loudness.Soft),
    ];

    /// <summary>A bubble's note rises as it nears the surface.</summary>
    public static Wave Bubble(float pitch) => Tone(0.11f, [pitch, pitch * 1.4f, pitch * 2.3f]).Struck(0.005f);

    /// <summary>
    /// For 0.8 seconds this scatters (int)12.8 = 12 bubbles over the first 0.64, so that a late
    /// one, 0.11 long, still ends within the noise. Shaped applies to the bubbles only, as the
    /// noise has its own Struck.
    /// </summary>
    private static Wave Spray(float seconds) =>
        Noise(seconds).BandPass([1100, 2400, 1700], 0.9f).LowPass(5000).Struck(0.02f)
        + Scatter((int)(seconds * 16), seconds * 0.8f, chance => Bubble(500 + 900 * chance) * 0.14f).Shaped(1, 0.3f);
}
