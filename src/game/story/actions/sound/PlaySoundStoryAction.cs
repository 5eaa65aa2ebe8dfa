namespace Daduvu.Game;

/// <summary>Plays a random clip, from the current character's own if it has any.</summary>
public sealed class PlaySoundStoryAction : SoundStoryAction
{
    public List<CharacterSpecificAudio> characterSpecificAudio = [];
    public List<AudioClip?> audioClips = [];
    public bool looping;

    /// <summary>Holds the stage until the loop ends: at its condition, or without one after <see cref="loopingTime"/> seconds.</summary>
    public bool waitForLoop;

    public float loopingTime;

    private bool isWaiting;
    private float loopTimer;

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        var own = characterSpecificAudio.Find(entry => CurrentCharacter.Is(entry.toyType) && entry.audioClips.Count > 0);
        var clip = Utility.Random(own?.audioClips ?? audioClips);
        if (!clip.Exists())
            return;

        if (looping)
            this.WarnIfMissing(source, "Trying to play looping audio without audio source");
        Play(clip, looping, restart: false);
        (isWaiting, loopTimer) = (looping && waitForLoop && source.Exists(), 0);
    }

    public override bool IsActionDone() => base.IsActionDone() && !isWaiting;

    public override void DeinitializeAction(bool reset)
    {
        isWaiting = false;
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        if (!isWaiting || !(runUntilCondition.Exists() ? runUntilCondition.IsConditionMet() : (loopTimer += Time.Delta) >= loopingTime))
            return;

        isWaiting = false;
        source.OrNull()?.Stop();
    }

    /// <summary>One character's clips.</summary>
    public sealed class CharacterSpecificAudio
    {
        public ToyType toyType;
        public List<AudioClip?> audioClips = [];
    }
}
