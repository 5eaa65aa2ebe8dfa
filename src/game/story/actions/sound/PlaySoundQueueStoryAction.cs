namespace Daduvu.Game;

/// <summary>Plays clips one after another, behind the story: it is done as soon as the first begins.</summary>
public sealed class PlaySoundQueueStoryAction : SoundStoryAction
{
    /// <summary>A character's own entries replace the general ones, place for place.</summary>
    public List<CharacterSpecificAudio> characterSpecificAudio = [];

    public List<QueuedAudio> audioQueue = [];

    private bool startPlaying, finishedPlaying;
    private int currentSoundIndex;

    /// <summary>Seconds since the clip now playing began, against its length and the silence after it.</summary>
    private float nextSoundTimer, nextSoundTime;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        (startPlaying, finishedPlaying, currentSoundIndex) = (false, false, 0);
    }

    /// <remarks>The timer starts afresh with the first clip, so that what an earlier visit left of it cannot cut that clip short.</remarks>
    public override void ExecuteAction()
    {
        base.ExecuteAction();
        (currentSoundIndex, nextSoundTimer) = (0, 0);
        finishedPlaying = !PlayEntry();
        startPlaying = true;
    }

    public override bool IsActionDone() => startPlaying;

    public override void DeinitializeAction(bool reset)
    {
        startPlaying = false;
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        if (!startPlaying || finishedPlaying)
            return;

        if ((nextSoundTimer += Time.Delta) >= nextSoundTime)
        {
            (nextSoundTimer, currentSoundIndex) = (0, currentSoundIndex + 1);
            finishedPlaying = !PlayEntry();
        }
        if (runUntilCondition.Exists() && runUntilCondition.IsConditionMet())
            finishedPlaying = true;
    }

    /// <returns>Whether the queue has an entry at <see cref="currentSoundIndex"/>.</returns>
    private bool PlayEntry()
    {
        var own = characterSpecificAudio.Find(each => CurrentCharacter.Is(each.toyType));
        var entry = own?.audioQueue.ElementAtOrDefault(currentSoundIndex) ?? audioQueue.ElementAtOrDefault(currentSoundIndex);
        if (entry is null)
            return false;

        nextSoundTime = (entry.audioClip.OrNull()?.Length ?? 0) + entry.additionalTime;
        // An entry without a clip is only its silence.
        if (entry.audioClip.Exists())
            Play(entry.audioClip, loop: false, restart: true);
        return true;
    }

    /// <summary>A clip, and the seconds of silence after it.</summary>
    public sealed class QueuedAudio
    {
        public AudioClip? audioClip;
        public float additionalTime;
    }

    /// <summary>One character's queue.</summary>
    public sealed class CharacterSpecificAudio
    {
        public ToyType toyType;
        public List<QueuedAudio> audioQueue = [];
    }
}
