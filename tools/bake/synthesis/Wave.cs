namespace Daduvu.Bake;

/// <summary>
/// A mono sound that never changes; adding two mixes them. Times are seconds and pitches hertz.
/// A contour is a list of values spread evenly over the sound, which glides from each to the next.
/// </summary>
internal sealed partial class Wave(float[] samples)
{
    public const int Rate = 32000;

    public float[] Samples => samples;
    public float Seconds => (float)samples.Length / Rate;

    public static Wave operator +(Wave first, Wave second) => Mix([(0, first), (0, second)]);

    public static Wave operator *(Wave wave, float gain) => wave.Map((sample, _) => sample * gain);

    public static Wave Of(float seconds, Func<float, float> sampleAt) => new Wave(new float[Count(seconds)]).Map((_, time) => sampleAt(time));

    /// <param name="harmonics">Their strengths, from the fundamental up; none for a pure tone.</param>
    public static Wave Tone(float seconds, float[] pitch, params float[] harmonics) =>
        Tone(seconds, time => Along(pitch, time / seconds), harmonics);

    public static Wave Tone(float seconds, Func<float, float> pitchAt, params float[] harmonics)
    {
        var phase = 0.0;
        return Of(seconds, time =>
        {
            var pitch = pitchAt(time);
            phase += Math.Tau * pitch / Rate;
            var sum = harmonics is [] ? Math.Sin(phase) : 0;
            for (var i = 1; i <= harmonics.Length && i * pitch < Rate / 2; i++)
                sum += harmonics[i - 1] * Math.Sin(i * phase);
            return (float)sum;
        });
    }

    public static Wave Noise(float seconds, int seed = 0)
    {
        var chance = new Random(seed);
        return Of(seconds, _ => chance.NextSingle() * 2 - 1);
    }

    public static Wave Mix(IEnumerable<(float Start, Wave Sound)> parts)
    {
        var all = parts.ToList();
        var mix = new float[all.Max(part => Count(part.Start) + part.Sound.Samples.Length)];
        foreach (var (start, sound) in all)
        {
            var place = mix.AsSpan(Count(start));
            for (var i = 0; i < sound.Samples.Length; i++)
                place[i] += sound.Samples[i];
        }
        return new Wave(mix);
    }

    /// <summary>Sounds that begin at even intervals.</summary>
    public static Wave Series(int count, float interval, Func<int, Wave> make) =>
        Mix(Enumerable.Range(0, count).Select(i => (i * interval, make(i))));

    /// <summary>Sounds that begin at moments of chance. Each is made from a number of chance between 0 and 1.</summary>
    public static Wave Scatter(int count, float seconds, Func<float, Wave> make, int seed = 0)
    {
        var chance = new Random(seed);
        return Mix(Enumerable.Range(0, count).Select(i => ((i + chance.NextSingle()) * seconds / count, make(chance.NextSingle()))));
    }

    /// <summary>The value of a contour, at a progress from 0 to 1.</summary>
    public static float Along(float[] contour, float progress)
    {
        var place = Maths.Clamp01(progress) * (contour.Length - 1);
        return float.Lerp(contour[(int)place], contour[Math.Min((int)place + 1, contour.Length - 1)], place % 1);
    }

    /// <summary>A sine between -1 and 1.</summary>
    public static float Sway(float timesASecond, float time) => (float)Math.Sin(Math.Tau * timesASecond * time);

    public Wave After(float seconds) => Mix([(seconds, this)]);

    public Wave Cut(float from, float to) => new(samples[Count(MathF.Max(from, 0))..Math.Min(Count(to), samples.Length)]);

    /// <summary>Faster and higher alike, as a tape is.</summary>
    public Wave Sped(float factor)
    {
        var source = factor > 1 ? LowPass(0.4f * Rate / factor).Samples : samples;
        return Of(Seconds / factor, time => Along(source, time * factor / Seconds));
    }

    /// <summary>Lays whatever rings on past the end over the beginning.</summary>
    public Wave Looped(float seconds)
    {
        var loop = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Wave(loop);
    }

    /// <summary>Makes a loop of a steady noise by fading its end into its beginning, which shortens it by the overlap.</summary>
    public Wave CrossFaded(float overlap) =>
        Map((sample, time) => sample * MathF.Sqrt(Maths.Clamp01(MathF.Min(time, Seconds - time) / overlap))).Looped(Seconds - overlap);

    private static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Goes through the samples in order, with the time of each.</summary>
    private Wave Map(Func<float, float, float> change)
    {
        var changed = new float[samples.Length];
        for (var i = 0; i < changed.Length; i++)
            changed[i] = change(samples[i], (float)i / Rate);
        return new Wave(changed);
    }
}
