namespace Daduvu.Bake;

/// <summary>Plays a pitch, held for some seconds. What is struck or plucked rings for as long as it likes.</summary>
internal delegate Wave Instrument(float pitch, float seconds);

/// <summary>The island's band. All are about equally loud.</summary>
internal static class Instruments
{
    public static Wave Marimba(float pitch, float seconds = 0) => Bar(pitch, 0.8f, (1, 1, 1), (4, 0.22f, 0.25f), (9.2f, 0.05f, 0.08f));

    public static Wave Chime(float pitch, float seconds = 0) => Bar(pitch, 1.3f, (1, 0.8f, 1), (2.76f, 0.14f, 0.4f), (5.4f, 0.05f, 0.15f));

    public static Wave MusicBox(float pitch, float seconds = 0) => Bar(pitch, 2.2f, (1, 0.8f, 1), (2, 0.14f, 0.5f), (6.27f, 0.05f, 0.07f));

    public static Wave SteelPan(float pitch, float seconds = 0) =>
        Bar(pitch, 0.9f, (1, 0.8f, 1), (2.004f, 0.5f, 0.8f), (3.01f, 0.2f, 0.5f), (4.02f, 0.08f, 0.3f)).Faded(rise: 0.008f);

    public static Wave Ukulele(float pitch, float seconds = 0) =>
        Bar(pitch, 0.9f, (1, 0.7f, 1), (2, 0.4f, 0.7f), (3, 0.24f, 0.45f), (4, 0.1f, 0.3f), (5, 0.07f, 0.2f), (7, 0.03f, 0.1f));

    /// <summary>Rich in overtones, or small speakers would lose it.</summary>
    public static Wave Bass(float pitch, float seconds) =>
        Wave.Tone(seconds, [pitch], 0.8f, 0.5f, 0.22f, 0.08f).Shaped(1, 0.6f, 0.4f, 0.25f).Faded(0.008f, 0.06f);

    public static Wave Flute(float pitch, float seconds) =>
        Wave.Tone(seconds + 0.04f, Vibrato(pitch), 0.5f, 0.12f, 0.06f).Shaped(1, 0.9f, 0.7f).Faded(0.035f, 0.09f);

    public static Wave Trumpet(float pitch, float seconds) =>
        Wave.Tone(seconds, Vibrato(pitch), 0.4f, 0.35f, 0.25f, 0.17f, 0.1f, 0.06f, 0.03f).LowPass(3200, 2200).Faded(0.02f, seconds / 3);

    public static Wave Pad(float pitch, float seconds) =>
        Wave.Tone(seconds + 0.4f, Vibrato(pitch), 0.5f, 0.12f, 0.04f).Faded(0.4f, 0.6f);

    public static Wave Kick() => Wave.Tone(0.22f, [150, 75, 60, 52], 1, 0.2f).Struck();

    public static Wave Shaker(int seed = 0) => Wave.Noise(0.09f, seed).BandPass([6000], 1.5f).Struck(0.012f);

    public static Wave Clap(int seed = 0) =>
        Wave.Series(3, 0.009f, i => Wave.Noise(0.05f + 0.03f * i, seed + i).BandPass([1400], 1.4f).Struck(0.001f));

    public static Wave WoodBlock(float pitch = 820) => Bar(pitch, 0.09f, (1, 1, 1), (2.3f, 0.35f, 0.5f));

    /// <summary>Something struck, whose partials each have a multiple of the pitch, a strength and a share of the ringing time.</summary>
    public static Wave Bar(float pitch, float ring, params (float Ratio, float Strength, float Ring)[] partials) =>
        Wave.Mix(partials.Select(partial => (0f, Wave.Tone(ring * partial.Ring, [pitch * partial.Ratio], partial.Strength).Struck())));

    private static Func<float, float> Vibrato(float pitch) => time => pitch * (1 + 0.005f * Maths.Clamp01(time * 3) * Wave.Sway(5.2f, time));
}
