namespace Daduvu.Game;

/// <summary>A creature's voice. It hums while it is carried, and fades to silence when it is put down.</summary>
public sealed class ZedidSoundController : Component
{
    public AudioClip? zedidLoopSound, zedidTapSound, zedidCompleteSound, zedidNFCScannedSound, zedidSpawnSound;
    public float tapSoundVolume = 1, minLoopSoundVolume, maxLoopSoundVolume = 1;

    /// <summary>The volume that the hum loses in a second.</summary>
    public float soundChangeSpeed = 2;

    private float currentLoopSoundVolume;
    private SoundGroup? soundGroup;

    public AudioSource source { get; private set; } = null!;

    private bool IsOnHum => source.Loop && source.Clip == zedidLoopSound;

    public void PlaySpawnSound() =>
        Play(zedidSpawnSound, currentLoopSoundVolume = MathF.Max(currentLoopSoundVolume, maxLoopSoundVolume), loops: false);

    /// <summary>It is laid over the source, so that a behaviour's tune does not cut the letter short.</summary>
    public void OnTapped()
    {
        if (!zedidTapSound.Exists())
            return;

        source.Stop();
        source.Loop = false;
        PlayForBehaviour(zedidTapSound, loops: false);
    }

    public void OnDragged()
    {
        if (!source.IsPlaying)
            Play(zedidLoopSound, currentLoopSoundVolume, loops: true);
        if (IsOnHum)
            soundGroup.OrNull()?.Volume = currentLoopSoundVolume = MathF.Max(currentLoopSoundVolume, maxLoopSoundVolume);
    }

    public void OnIdle()
    {
        if (!IsOnHum)
        {
            if (!source.IsPlaying)
                Play(zedidLoopSound, currentLoopSoundVolume, loops: true);
            return;
        }

        currentLoopSoundVolume = Maths.Clamp(currentLoopSoundVolume - soundChangeSpeed * Time.Delta, minLoopSoundVolume, maxLoopSoundVolume);
        soundGroup.OrNull()?.Volume = currentLoopSoundVolume;
        if (currentLoopSoundVolume <= minLoopSoundVolume)
            source.Stop();
    }

    public void OnZedidSnapped()
    {
        if (!zedidCompleteSound.Exists())
            return;

        currentLoopSoundVolume = 0;
        GlobalCustomSound.PlayClipAtPoint(zedidCompleteSound, Transform.Position, tapSoundVolume);
    }

    public void OnNFCScanned() => zedidNFCScannedSound.PlayAt(Transform.Position, tapSoundVolume);

    /// <summary>A behaviour's sound. The hum has mostly faded the voice to nothing, so it is turned up again first.</summary>
    public void PlayForBehaviour(AudioClip? clip, bool loops)
    {
        if (!clip.Exists())
            return;

        soundGroup.OrNull()?.Volume = tapSoundVolume;
        if (loops)
            Play(clip, tapSoundVolume, loops: true);
        else
            source.PlayOneShot(clip);
    }

    protected override void Wake() => (source, soundGroup) = (SceneObject.GetOrAdd<AudioSource>(), Get<SoundGroup>());

    private void Play(AudioClip? clip, float volume, bool loops)
    {
        if (!clip.Exists())
            return;

        soundGroup.OrNull()?.Volume = volume;
        (source.Clip, source.Loop) = (clip, loops);
        source.Play();
    }
}
