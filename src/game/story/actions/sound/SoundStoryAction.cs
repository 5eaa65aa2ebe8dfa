namespace Daduvu.Game;

/// <summary>An action that plays on a source, which falls silent when the area is left; or, without one, as a one-shot that nothing stops.</summary>
public abstract class SoundStoryAction : SimpleStoryAction
{
    /// <summary>When empty, the one on the action's own object, if it has one.</summary>
    public AudioSource? source;

    public StoryCondition? runUntilCondition;
    public float pitch = 1, volume = 1;

    public override void DeinitializeAction(bool reset)
    {
        source.OrNull()?.Stop();
        base.DeinitializeAction(reset);
    }

    protected override void Start() => source = source.OrNull() ?? Get<AudioSource>();

    /// <param name="restart">Starts the clip anew even when the source is playing it.</param>
    protected void Play(AudioClip clip, bool loop, bool restart)
    {
        if (!source.Exists())
        {
            GlobalCustomSound.Play2DClip(clip, volume: volume);
            return;
        }

        (source.Loop, source.Pitch, source.Volume) = (loop, pitch, volume);
        if (!restart && source.Clip == clip && source.IsPlaying)
            return;

        source.Clip = clip;
        source.Play();
    }
}
