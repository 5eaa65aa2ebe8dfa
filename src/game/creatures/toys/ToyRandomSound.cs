/*
 * Plays a random clip through the object's own audio source and then books the next turn, from
 * enabling until disabling cancels it.
 */
namespace Daduvu.Game;

/// <summary>Makes a figure of the menu sound now and then, while it is enabled.</summary>
public sealed class ToyRandomSound : Component
{
    public List<AudioClip?> clips = [];
    public float minSoundDelay = 5, maxSoundDelay = 15;
    public float volume = 1, pitch = 1;

    protected override void OnEnable() => Schedule();

    protected override void OnDisable() => CancelCalls();

    private void Schedule() => CallLater(PlayClip, Rng.Range(minSoundDelay, maxSoundDelay));

    private void PlayClip()
    {
        if (Get<AudioSource>() is { } source && Utility.Random(clips) is { } clip)
        {
            (source.Clip, source.Loop, source.Volume, source.Pitch) = (clip, false, volume, pitch);
            source.Play();
        }
        // Outside the check, so a missing source or an empty entry in the list costs one silent
        // turn, not the chain.
        Schedule();
    }
}
