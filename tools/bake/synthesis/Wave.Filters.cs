namespace Daduvu.Bake;

internal sealed partial class Wave
{
    private const float Flat = 0.707f;

    /// <summary>Seconds between the walls of the room, chosen so that no two echoes keep step.</summary>
    private static readonly float[] Echoes = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];

    private enum Pass { Low, Middle, High }

    public Wave LowPass(params float[] cutoff) => Filtered(Pass.Low, cutoff, Flat);

    public Wave HighPass(params float[] cutoff) => Filtered(Pass.High, cutoff, Flat);

    /// <param name="sharpness">The centre over the width of the band.</param>
    public Wave BandPass(float[] centre, float sharpness = 1) => Filtered(Pass.Middle, centre, sharpness);

    /// <summary>Adds the soft echo of a room, and the time that it takes to die.</summary>
    public Wave InRoom(float wetness = 0.2f, float ring = 0.7f)
    {
        var dry = (this + Of(Seconds + ring, _ => 0)).LowPass(3500).HighPass(250);
        return this + (Mix(Echoes.Select(delay => (0f, dry.Echo(delay, ring)))) * (wetness / MathF.Sqrt(Echoes.Length))).Faded();
    }

    /// <summary>The repeats alone, which fall by 60 decibels in <paramref name="ring"/> seconds.</summary>
    public Wave Echo(float delay, float ring)
    {
        var (lag, feedback) = (Count(delay), MathF.Pow(0.001f, delay / ring));
        var echo = new float[samples.Length];
        for (var i = lag; i < echo.Length; i++)
            echo[i] = (samples[i - lag] + echo[i - lag]) * feedback;
        return new Wave(echo);
    }

    /// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
    private Wave Filtered(Pass pass, float[] frequency, float sharpness)
    {
        float first = 0, second = 0, damping = 1 / sharpness;
        return Map((sample, time) =>
        {
            var tuning = MathF.Tan(MathF.PI * Along(frequency, time / Seconds) / Rate);
            var high = (sample - (damping + tuning) * first - second) / (1 + tuning * (damping + tuning));
            var middle = tuning * high + first;
            var low = tuning * middle + second;
            (first, second) = (tuning * high + middle, tuning * middle + low);
            return pass switch { Pass.Low => low, Pass.Middle => middle * damping, _ => high };
        });
    }
}
