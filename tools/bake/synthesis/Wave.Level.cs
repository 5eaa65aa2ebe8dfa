namespace Daduvu.Bake;

internal sealed partial class Wave
{
    /// <summary>Leaves room for the encoder, which overshoots a little.</summary>
    private const float HighestPeak = 0.8f;

    public Wave Shaped(params float[] gain) => Map((sample, time) => sample * Along(gain, time / Seconds)).Faded();

    public Wave Faded(float rise = 0.003f, float fall = 0.01f) =>
        Map((sample, time) => sample * Maths.Clamp01(time / rise) * Maths.Clamp01((Seconds - time) / fall));

    /// <summary>Struck: at once loud, and dying away over its length.</summary>
    public Wave Struck(float rise = 0.003f) => Map((sample, time) => sample * MathF.Exp(-5 * time / Seconds)).Faded(rise, Seconds / 5);

    /// <param name="depth">From 0, steady, to 1, silent between the beats.</param>
    public Wave Trembling(float timesASecond, float depth) =>
        Map((sample, time) => sample * (1 - depth * (1 - Sway(timesASecond, time)) / 2));

    /// <summary>
    /// Brings the loud stretches to a level in decibels, or as near as the peaks allow. Rumble counts for little, as with the ear.
    /// </summary>
    public Wave Levelled(float loudness)
    {
        const int Block = Rate / 20;
        const float Gate = 0.05f, Rumble = 120;
        var powers = HighPass(Rumble).Samples.Chunk(Block).Select(block => block.Sum(sample => sample * sample) / Block).ToList();
        var threshold = powers.Max() * Gate;
        var level = MathF.Sqrt(powers.Where(power => power >= threshold).Average());
        return this * MathF.Min(MathF.Pow(10, loudness / 20) / level, HighestPeak / samples.Max(MathF.Abs));
    }
}
