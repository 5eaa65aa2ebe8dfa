namespace Daduvu.Game;

/// <summary>Shows a line of the story and has it read aloud, lighting each word in its turn.</summary>
public sealed partial class DisplayTextStoryAction : StoryAction
{
    /// <summary>Seconds for which the last word stays lit.</summary>
    private const float LastWordSeconds = 0.4f;

    /// <summary>A <see cref="StoryText"/>, in which {0} is the character's name and {1} is <see cref="OtherTextString"/>.</summary>
    public string textID = "";

    /// <summary>The line hides itself after <see cref="textDisplayTime"/> seconds.</summary>
    public bool useTimer;

    public float textDisplayTime = 3;

    /// <summary>For each word, the seconds from the lighting of the word before it.</summary>
    public float[] HighlightTimes = [];

    /// <summary>The word that sparkles and stays lit, or -1.</summary>
    public int keywordIndex = -1;

    public bool moveDownWhenNoPrompt, moveUpWhenPrompt;
    public float moveAnimTime = 1;

    private float highlightTimer, textDisplayTimer;
    private int highlightIndex;
    private bool runningTimer;

    /// <summary>A name that the story has chosen, for the texts and voices that follow.</summary>
    public static string? OtherTextString { get; set; }

    public override Color SchemeColor => new(0.3f, 0.5f, 1);

    private static string CharacterName =>
        CurrentCharacter.Object.Exists() && CurrentCharacter.Type.ToString() is var name ? name[0] + name[1..].ToLowerInvariant() : "";

    private bool IsLighting => highlightIndex <= HighlightTimes.Length;

    /// <summary>The line, unless another text has taken it over.</summary>
    private StoryTextController? Line => StoryTextController.instance.OrNull() is { } line && line.GetActiveTextStory() == this ? line : null;

    /// <summary>The line as it would show now.</summary>
    public string Text => StoryText.Of(textID, CharacterName, OtherTextString);

    public override void InitializeAction(bool repeated)
    {
        (highlightTimer, highlightIndex, runningTimer) = (0, 0, false);
        clipsToPlay.Clear();
    }

    public override void ExecuteAction()
    {
        if (StoryTextController.instance.OrNull() is { } line)
        {
            line.SetActiveTextStory(this);
            line.SetText(Text);
            line.SetWordPromptMoving(moveDownWhenNoPrompt, moveUpWhenPrompt, moveAnimTime);
            line.HighlightIndex(keywordIndex, activate: true);
            line.ShowAll();
        }

        (textDisplayTimer, runningTimer) = (0, useTimer);
        StartVoice(NarratorGroup);
    }

    public override bool IsActionDone() => ActionWasExecuted && !runningTimer && !IsLighting && clipsToPlay.Count == 0;

    public override void DeinitializeAction(bool reset)
    {
        if (Line.OrNull() is { } line)
        {
            line.HighlightIndex(keywordIndex, activate: false);
            line.HideAll();
            line.SetActiveTextStory(null);
            if (!reset)
                SoundGroup.StopGroup(NarratorGroup);
        }

        runningTimer = false;
        base.DeinitializeAction(reset);
    }

    /// <summary>Reads the line again, even after its stage has ended.</summary>
    public void RepeatNarrator(string? soundGroup = null)
    {
        (highlightTimer, highlightIndex, ActionActive) = (0, 0, true);
        StartVoice(soundGroup ?? NarratorGroup);
    }

    protected override void Update()
    {
        if (ActionActive)
        {
            Speak();
            LightWords();
        }

        if (runningTimer && (textDisplayTimer += Time.Delta) >= textDisplayTime)
        {
            runningTimer = false;
            Line.OrNull()?.HideAll();
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => OtherTextString = null;

    private void LightWords()
    {
        if (!IsLighting)
            return;

        var hasWordsLeft = highlightIndex < HighlightTimes.Length;
        var gap = hasWordsLeft ? HighlightTimes[highlightIndex] : LastWordSeconds;
        highlightTimer += Time.Delta;
        if (highlightTimer <= gap)
            return;

        if (hasWordsLeft)
            Line.OrNull()?.ColorWordIndex(highlightIndex);
        else
            Line.OrNull()?.RevertColorIndex(highlightIndex - 1);
        if (highlightIndex == keywordIndex)
            Line.OrNull()?.PlaySparkels(highlightIndex);

        // What is left of the frame counts towards the next word, or the light would fall behind the voice.
        highlightTimer -= gap;
        highlightIndex++;
    }
}
