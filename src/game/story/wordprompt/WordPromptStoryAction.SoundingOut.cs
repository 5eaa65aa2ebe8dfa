namespace Daduvu.Game;

// Once the word is spelled: each letter's sound with its slot enlarged, the whole word, a fanfare, and then the row goes.
public sealed partial class WordPromptStoryAction
{
    private const string LettersGroup = "letters";

    /// <summary>The action is done only when the last clip has ended.</summary>
    public bool blockForAudio = true;

    /// <summary>In seconds.</summary>
    public float firstClipPause = 0.5f, pauseBetweenClips = 0.4f;

    public AudioSettings[] audioSettings = [];

    private int currentAudioClip = -1;
    private float nextAudioClip;

    public enum AudioType { letter, word, effect }

    private bool IsSoundingOut => currentAudioClip < audioSettings.Length;

    private void SoundOut()
    {
        if (!IsSoundingOut)
            return;

        nextAudioClip -= Time.Delta;
        if (nextAudioClip <= 0)
            PlayNextClip();
    }

    private void PlayNextClip()
    {
        currentAudioClip++;
        if (!IsSoundingOut)
        {
            Row.OrNull()?.RemoveGUI();
            return;
        }

        var clip = audioSettings[currentAudioClip].clip;
        foreach (var (position, entry) in audioSettings.Index().Where(step => step.Item.index == currentAudioClip))
        {
            clip = entry.clip;
            if (entry.clipType == AudioType.letter)
                Row.OrNull()?.HighlightIndex(position);
            else
                Row.OrNull()?.ToggleHighlightAll(entry.clipType == AudioType.effect);
        }

        if (!clip.Exists())
        {
            Log.Warning($"WordPromptStoryAction has no clip for audio step {currentAudioClip}.", this);
            return;
        }

        GlobalCustomSound.Play2DClip(clip, groupName: LettersGroup);
        nextAudioClip = clip.Length + (currentAudioClip < audioSettings.Length - 1 ? pauseBetweenClips : 0);
    }

    /// <summary>A clip and the step at which it plays. A letter's entry enlarges the slot at its own place in the array.</summary>
    public sealed class AudioSettings
    {
        public AudioClip? clip;
        public AudioType clipType;
        public int index;
    }
}
