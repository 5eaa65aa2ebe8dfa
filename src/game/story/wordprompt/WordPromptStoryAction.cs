namespace Daduvu.Game;

/// <summary>
/// Asks the child to spell a word. It shows the slots, asks for each letter that has no creature yet, and once the creatures have
/// filled every slot it sounds the word out. One prompt is active at a time.
/// </summary>
public sealed partial class WordPromptStoryAction : StoryAction
{
    /// <summary>The identifier of a localised word, or the word itself as in "*CAT".</summary>
    public string wordID = "";

    /// <summary>A tap on a slot fills it.</summary>
    public bool completeOnGuiTouch;

    public bool hideGlyhpsBeforeCompleted;

    /// <summary>A slot goes on calling even when every creature is there.</summary>
    public bool alwaysPromptForLetters;

    /// <summary>When done, reads the story's line once more.</summary>
    public bool endWithTextAudio = true;

    private bool wordIsComplete, hasPlayedEndTextAudio, autoCatchAllDaduvu;
    private int shownWordNumber = -1;

    public static WordPromptStoryAction? ActiveWordPrompt { get => field.OrNull(); private set; }
    public static bool IsAnyActive => ActiveWordPrompt.Exists();
    public static StoryActionArea.StageWord? ActiveWord => ActiveWordPrompt.OrNull()?.Word;

    /// <summary>The letter that the child is being asked for, or the character 0.</summary>
    public static char ActivePromptLetter =>
        ActiveWordPrompt.OrNull() is { searchingForDaduvu: true, AllowCompletion: false } prompt
            ? prompt.Word.Letters[prompt.currentSearchingIndex]
            : '\0';

    public StoryActionArea.StageWord Word { get; private set; } = new("");

    /// <summary>Asks, for one frame, that the next letter be fetched without the child.</summary>
    public bool AutoCatchOne { get; set; }

    /// <summary>Wrong drops so far.</summary>
    public int FailedAttempts { get; set; }

    /// <summary>Every letter that is still missing has its creature.</summary>
    public bool AllowCompletion => allowCompletingDaduvu;

    public bool AllowDroppingDaduvu { get; } = true;

    public override Color SchemeColor => new(0, 1, 1);

    /// <summary>The row of slots, unless a newer word has taken it over.</summary>
    private WordPromptController? Row => WordPromptController.instance.OrNull() is { } row && row.WordNumber == shownWordNumber ? row : null;

    /// <summary>The remaining creatures fly to their slots by themselves.</summary>
    public void CatchAllLetters() => autoCatchAllDaduvu |= ActionWasExecuted;

    public override void InitializeAction(bool repeated)
    {
        Word = new(StoryText.Of(wordID));
        (allowCompletingDaduvu, searchingForDaduvu, currentSearchingIndex) = (false, false, -1);
        StartOver();
    }

    public override void ExecuteAction()
    {
        StartOver();
        DropUnknownLetters();
        if (WordPromptController.instance.OrNull() is { } row)
        {
            row.NewWord(Word.ToString(), completeOnGuiTouch, hideGlyhpsBeforeCompleted);
            shownWordNumber = row.WordNumber;
        }
        else
        {
            Log.Warning($"Failed to find LetterGUI to display word: {Word}", this);
        }

        if (IsAnyActive && ActiveWordPrompt != this)
            Log.Warning("More than one word prompt story action is active at the same time!", this);
        ActiveWordPrompt = this;
    }

    public override bool IsActionDone()
    {
        if (!wordIsComplete || (blockForAudio && IsSoundingOut))
            return false;

        if (endWithTextAudio && !hasPlayedEndTextAudio)
        {
            hasPlayedEndTextAudio = true;
            StoryTextController.instance.OrNull()?.GetActiveTextStory()?.RepeatNarrator(LettersGroup);
        }
        return true;
    }

    public override void DeinitializeAction(bool reset)
    {
        base.DeinitializeAction(reset);
        if (ActiveWordPrompt == this)
            StopAsking();
        Row.OrNull()?.RemoveGUI();
        (currentAudioClip, FailedAttempts) = (audioSettings.Length, 0);
    }

    protected override void Update()
    {
        if (wordIsComplete)
        {
            SoundOut();
        }
        else if (ActionActive)
        {
            FollowCreatures();
            if (Word.IsWordCompleted())
                Complete();
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => ActiveWordPrompt = null;

    private void StartOver()
    {
        wordIsComplete = hasPlayedEndTextAudio = autoCatchAllDaduvu = false;
        (currentAudioClip, FailedAttempts) = (-1, 0);
    }

    /// <summary>A character without a record gets no slot, so it could never be filled.</summary>
    private void DropUnknownLetters()
    {
        if (GetSprite.getSprite.OrNull() is not { } catalogue || Array.TrueForAll(Word.Letters, catalogue.LetterExists))
            return;

        var known = new string(Array.FindAll(Word.Letters, catalogue.LetterExists));
        Log.Error($"The word \"{Word}\" has characters without a letter record, and is spelled \"{known}\" instead.", this);
        Word.SetWord(known);
    }

    private void Complete()
    {
        (wordIsComplete, currentAudioClip, nextAudioClip) = (true, -1, firstClipPause);
        Row.OrNull()?.PlayWordCompleteEffect();
        if (ActiveWordPrompt == this)
            StopAsking(keepsCalling: alwaysPromptForLetters);
    }

    /// <param name="keepsCalling">The slot that was called goes on calling while the word is sounded out.</param>
    private void StopAsking(bool keepsCalling = false)
    {
        ActiveWordPrompt = null;
        OfferToFinish(false);
        if (!keepsCalling)
            PromptSlot(-1);
        DimSpawners();
    }
}
