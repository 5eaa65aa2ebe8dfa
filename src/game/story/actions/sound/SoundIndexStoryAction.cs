/*
 * Reads the variable only on execution, so the clip follows its value at that moment, and plays it
 * through the source or else as a 2D clip.
 */
namespace Daduvu.Game;

/// <summary>Plays the clip that a variable picks from a list.</summary>
public sealed class SoundIndexStoryAction : SimpleStoryAction
{
    public AudioSource? source;
    public IntStoryVariable? indexVariable;
    public List<AudioClip?> clips = [];
    public float volume = 1;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        this.WarnIfMissing(indexVariable, "SoundIndexStoryAction needs an index variable set.");
        if (clips.Count == 0)
            Log.Warning("SoundIndexStoryAction has no clips set up.", this);
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (!this.WarnIfMissing(indexVariable, "No index variable set!"))
            return;

        var index = indexVariable.value;
        // Null for an empty slot and for an index outside the list alike, so the warning tells
        // them apart: with 3 clips, index 3 is out of range.
        var clip = clips.ElementAtOrDefault(index);
        if (!this.WarnIfMissing(clip, index >= 0
            && index < clips.Count ? $"Clip at index {index} is null." : $"Index out of range for array: {index}"))
            return;

        if (source.Exists())
            source.PlayOneShot(clip, volume);
        else
            GlobalCustomSound.Play2DClip(clip, Transform.Position, volume);
    }

    /// <summary>
    /// An empty slot among the clips is not checked here; it shows only when picked.
    /// </summary>
    public override bool EvaluateErrors() => !indexVariable.Exists() || clips.Count == 0 || base.EvaluateErrors();
}
