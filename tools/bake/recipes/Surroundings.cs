/*
 * Bakes the sea and the birds as long loops, each mixed from seeded noise and tones, so that every
 * bake gives the same sound.
 */
namespace Daduvu.Bake;

/// <summary>The island's own noises.</summary>
internal static class Surroundings
{
    public static IEnumerable<Recipe> All =>
    [
        new($"{Ambience.Folder}/{nameof(Ambience.Sea)}", () => Sea().Levelled(Loudness.Background)),
        new($"{Ambience.Folder}/{nameof(Ambience.Birds)}", () => Birds().Levelled(Loudness.Background)),
    ];

    private static Wave Sea()
    {
        const int Breakers = 3;
        const float Interval = 6;
        Wave Breaker(int i) =>
            Wave.Noise(9, i).LowPass(300, 600, 1500 + 300 * i, 1600, 1100, 700, 400).Shaped(0, 0.35f, 1, 0.6f, 0.3f, 0.12f, 0);
        // One second longer than the breakers' 18, because the cross-fade uses that second up. Its
        // seed, 3, differs from the breakers' 0 to 2, which keeps its noise apart from theirs.
        var swell = Wave.Noise(Breakers * Interval + 1, Breakers).LowPass(350).CrossFaded(1);
        return Wave.Series(Breakers, Interval, Breaker).Looped(Breakers * Interval) + swell * 0.4f;
    }

    private static Wave Birds()
    {
        const float Seconds = 23;
        // The chance picks both pitch and note count: 0.5 gives 2750 and 2 + 15 % 3 = 2 notes, and
        // the count stays between 2 and 4.
        var near = Wave.Scatter(7, Seconds, chance => AnimalCalls.Tweet(2300 + 900 * chance, 2 + (int)(chance * 30) % 3), seed: 1);
        var far = Wave.Scatter(4, Seconds, chance =>
            Wave.Tone(0.6f, [3400, 3000 - 500 * chance]).Trembling(17, 1).Shaped(0, 1, 0.6f, 0), seed: 2);
        var dove = Wave.Series(2, 0.42f, i => Wave.Tone(0.3f, [660 - 130 * i], 1, 0.1f).Shaped(0, 1, 0.8f, 0)).After(Seconds / 2);
        // The room comes before the loop, so its ringing is part of what Looped receives.
        return (near + far * 0.5f + dove * 0.35f).InRoom(wetness: 0.35f, ring: 1.1f).Looped(Seconds);
    }
}
