namespace Daduvu.Engine;

/// <summary>Plays a clip, and any number of one-shots over it. It falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = [];
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>From 0, the same everywhere, to 1, heard from where the object is.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Degrees; at 180 a positioned sound is equally loud in both ears.</summary>
    public float Spread { get; set; }

    /// <summary>The volume falls evenly to nothing between these distances.</summary>
    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    public bool IsPlaying => voice is { IsPlaying: true } || oneShots.Exists(static shot => shot.IsPlaying);

    /// <summary>Plays a clip to its end on a source of its own, the same everywhere.</summary>
    public static void PlayOnce(AudioClip clip, float volume = 1)
    {
        var holder = new SceneObject("One-shot sound");
        holder.KeepAcrossScenes();
        holder.Add<AudioSource>().PlayOneShot(clip, volume);
        holder.Destroy(clip.Length);
    }

    public void Play(float delay = 0)
    {
        voice?.Stop();
        voice = Clip.Exists() && IsRunning ? Audio.Begin(new Voice(this, Clip, 1, mayLoop: true, -delay)) : null;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        oneShots.RemoveAll(static shot => !shot.IsPlaying);
        if (clip.Exists() && IsRunning)
            oneShots.Add(Audio.Begin(new Voice(this, clip, volume, mayLoop: false, 0)));
    }

    public void Stop()
    {
        foreach (var shot in oneShots)
            StopIfPlaying(shot);
        StopIfPlaying(voice);
    }

    /// <summary>Left and right.</summary>
    internal Vector2 Gain()
    {
        var volume = Mute ? 0 : Volume;
        var ears = AudioListener.Current;
        if (SpatialBlend <= 0 || !ears.Exists())
            return new Vector2(volume);

        var offset = Transform.Position - ears.Transform.Position;
        var pan = Vector3.Dot(offset.Normalized, ears.Transform.Right) * Maths.Clamp01(1 - Spread / 180);
        var positioned = Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan)) * (1 - Maths.InverseLerp(MinDistance, MaxDistance, offset.Length()));
        return Vector2.LerpClamped(Vector2.One, positioned, SpatialBlend) * volume;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>A voice that has ended on the game clock is left to ring out on the device.</summary>
    private static void StopIfPlaying(Voice? playing)
    {
        if (playing is { IsPlaying: true })
            playing.Stop();
    }
}
