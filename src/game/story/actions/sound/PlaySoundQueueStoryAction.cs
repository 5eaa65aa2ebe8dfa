namespace Daduvu.Game;

/// <summary>Plays clips one after another, behind the story: it is done as soon as the first begins.</summary>
public sealed class PlaySoundQueueStoryAction : SoundStoryAction
{
    /// <summary>A character's own entries replace the general ones, place for place.</summary>
    public List<CharacterSpecificAudio> characterSpecificAudio = [];

    public List<QueuedAudio> audioQueue = [];

    private bool isPlaying;
    private int currentSoundIndex;
    private float timeLeft;

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        PlayEntry(0);
        if (!isPlaying)
            Log.Warning("PlaySoundQueueStoryAction has no clips to play.", this);
    }

    public override void DeinitializeAction(bool reset)
    {
        isPlaying = false;
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        if (isPlaying && (timeLeft -= Time.Delta) <= 0)
            PlayEntry(currentSoundIndex + 1);
        if (isPlaying && runUntilCondition.Exists() && runUntilCondition.IsConditionMet())
            isPlaying = false;
    }

    private void PlayEntry(int index)
    {
        var own = characterSpecificAudio.Find(each => CurrentCharacter.Is(each.toyType));
        var entry = own?.audioQueue.ElementAtOrDefault(index) ?? audioQueue.ElementAtOrDefault(index);
        (isPlaying, currentSoundIndex) = (entry is not null, index);
        if (entry is null)
            return;

        timeLeft = entry.additionalTime + (entry.audioClip.OrNull()?.Length ?? 0);
        if (this.WarnIfMissing(entry.audioClip, $"PlaySoundQueueStoryAction has no clip at index {index}"))
            Play(entry.audioClip, loop: false, restart: true);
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
