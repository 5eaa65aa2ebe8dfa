namespace Daduvu.Game;

/// <summary>How a character answers a tap: with one of several events, never the same twice running.</summary>
public sealed class UnitInteraction : Component
{
    /// <summary>Names the folder and the files of its voice lines.</summary>
    public string unitType = "vimo";

    public bool autoFind = true;
    public List<Sound> sounds = [];
    public InteractEvent[]? interactEvents;

    private bool isInteractionAllowed = true;
    private int lastPlayedEvent = -1;

    public enum SoundIDs
    {
        Hi, Bye, Cool, Fun, Good, Haha, How_Are_You, I_Did_It, I_Like_You, Yes, No, Please, Thank_You, Good_Morning, Good_Night, Hungry, Yummy,
        Custom1 = 50, Custom2, Custom3, Custom4, Custom5, Custom6, Custom7, Custom8, Custom9, Custom10,
    }

    public void OnInteraction()
    {
        if (!isInteractionAllowed || interactEvents is not { Length: > 0 })
            return;

        // A single event is played without being remembered.
        if (interactEvents.Length == 1)
            PerformEvent(interactEvents[0]);
        else if (lastPlayedEvent < 0)
            PerformEvent(interactEvents[lastPlayedEvent = Rng.Range(0, interactEvents.Length)]);
        else
            PerformEvent(Utility.Random(interactEvents, ref lastPlayedEvent)!);
    }

    public void SetInteractionEvents(InteractEvent[]? events) => (interactEvents, lastPlayedEvent) = (events, -1);

    public void PerformEvent(InteractEvent ev)
    {
        isInteractionAllowed = false;
        CallLater(ResetInteraction, ev.busyTime);
        GetInChildren<Animator>().Signal(ev.animTriggerName);
        GetInChildren<PlayerAnimationControl>()?.PerformEmote(ev.animEmote);
        if (Utility.Random(ev.audioClips) is { } line)
            PlaySound(line);
    }

    public void ResetInteraction() => isInteractionAllowed = true;

    /// <summary>The line is said where the unit stands when its delay is over, unless the unit has been put away by then.</summary>
    public void PlaySound(SoundIDs soundID, float delay = 0)
    {
        if (FindSound(soundID) is { } clip)
            StartRoutine(Say(clip, delay));
        else
            Log.Warning("Unable to find audio clip with ID: " + soundID, this);
    }

    public void PlaySound(InteractSound sound) => PlaySound(sound.soundID, sound.startOffset);

    public AudioClip? FindSound(SoundIDs soundID) => sounds.Find(sound => sound.soundID == soundID)?.clip.OrNull();

    public AudioClip? FindAudioClip(SoundIDs soundID) =>
        Resources.Load<AudioClip>($"Sounds/MC/{unitType}/mc_{unitType}_{soundID.ToString().ToLowerInvariant()}");

    public void FindClips()
    {
        foreach (var id in Enum.GetValues<SoundIDs>())
        {
            if (FindAudioClip(id) is { } clip)
                sounds.Add(new Sound(id, clip));
            else if (id < SoundIDs.Custom1)
                Log.Warning($"Unable to find audio [{id}] for character [{unitType}].", this);
        }
    }

    protected override void Wake()
    {
        if (autoFind)
            FindClips();
    }

    private IEnumerator Say(AudioClip clip, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        clip.PlayAt(Transform.Position);
    }

    public sealed record Sound(SoundIDs soundID, AudioClip clip);

    /// <param name="startOffset">Seconds before the line is said.</param>
    public sealed record InteractSound(SoundIDs soundID, float startOffset = 0);

    /// <summary>One answer to a tap, with one of its lines.</summary>
    public sealed class InteractEvent
    {
        public string animTriggerName = "";
        public EmoteIDs animEmote = EmoteIDs.Undefined;

        /// <summary>Seconds for which further taps are ignored.</summary>
        public float busyTime = 1.5f;

        public InteractSound[] audioClips = [];
    }
}
