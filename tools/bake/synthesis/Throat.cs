namespace Daduvu.Bake;

/// <summary>The three resonances of a mouth, in hertz, and how far it is open.</summary>
internal readonly record struct Vowel(float First, float Second, float Third, float Opening = 1)
{
    public static readonly Vowel Ah = new(800, 1250, 2700), Aa = new(750, 1750, 2600), Eh = new(580, 1900, 2650), Ee = new(320, 2400, 3100),
        Uh = new(620, 1200, 2500), Oh = new(480, 850, 2600), Oo = new(340, 750, 2400), Mm = new(250, 1000, 2300, 0.35f);
}

/// <summary>Sings without words: a buzz, passed through a mouth that moves from vowel to vowel.</summary>
/// <param name="Smallness">Scales the resonances: 1 is a grown woman.</param>
/// <param name="Rasp">From 0 to 1, how unevenly the buzz beats.</param>
/// <param name="Breath">How much hiss goes with it.</param>
/// <param name="Quaver">The share by which the pitch wavers.</param>
internal sealed record Throat(float Smallness = 1, float Rasp = 0, float Breath = 0.05f, float Quaver = 0.01f, float QuaverRate = 6)
{
    private const float Sharpness = 5;

    private static readonly float[] Buzz = [.. Enumerable.Range(1, 48).Select(harmonic => MathF.Pow(harmonic, -0.9f))];

    public Wave Sing(float seconds, float[] pitch, params Vowel[] vowels)
    {
        var jitter = Wave.Noise(seconds, (int)pitch[0]).LowPass(60).Samples;
        float PitchAt(float time) =>
            Wave.Along(pitch, time / seconds) * (1
                + Quaver * Wave.Sway(QuaverRate, time) + (0.1f + Rasp) * Wave.Along(jitter, time / seconds));

        var source = Wave.Tone(seconds, PitchAt, Buzz).Trembling(pitch.Average() / 4, Rasp) + Wave.Noise(seconds) * Breath;
        Wave Resonance(Func<Vowel, float> of) => source.BandPass([.. vowels.Select(vowel => of(vowel) * Smallness)], Sharpness);

        var voice = Resonance(vowel => vowel.First) + Resonance(vowel => vowel.Second) * -0.9f + Resonance(vowel => vowel.Third) * 0.45f;
        return voice.LowPass(4000 * Smallness).Shaped([.. vowels.Select(vowel => vowel.Opening)]).Faded(seconds / 10, seconds / 3);
    }
}
