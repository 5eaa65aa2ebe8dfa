namespace Daduvu.Engine;

/// <summary>Mixes what the sources play. The game clock decides what is playing; the sound device only listens in.</summary>
public static class Audio
{
    public const int SampleRate = 48000;

    /// <summary>Above this the mix is squeezed, so that it never clips.</summary>
    private const float Knee = 0.8f;

    private static readonly List<Voice> Voices = [];

    public static float Volume { get; set; } = 1;

    /// <summary>Fills a buffer of left and right samples. Called on the device's thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.AddTo(stereo);
        }

        foreach (ref var sample in stereo)
        {
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    internal static Voice Begin(Voice voice)
    {
        lock (Voices)
            Voices.Add(voice);
        return voice;
    }

    internal static void Advance()
    {
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                Voices[i].Advance();
                if (Voices[i].IsSpent)
                    End(i);
            }
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        Volume = 1;
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
                End(i);
        }
    }

    private static void End(int voice)
    {
        Voices[voice].Close();
        Voices.RemoveAt(voice);
    }
}

/// <summary>The ears by which positioned sounds are heard.</summary>
public sealed class AudioListener : Component
{
    internal static AudioListener? Current { get; private set; }

    protected override void OnEnable() => Current = this;
}
