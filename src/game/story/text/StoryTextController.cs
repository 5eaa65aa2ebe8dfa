namespace Daduvu.Game;

/// <summary>The narrator's line. Each word is an object of its own, so that it can light up as it is spoken.</summary>
public sealed class StoryTextController : Component
{
    private const float WordDepth = -5, ExtraTapHeight = 10;

    /// <summary>The share of its way that the line makes slowly at either end of a slide.</summary>
    private const float SlideEase = 0.2f;

    /// <summary>The template of one word.</summary>
    public SceneObject textMesh = null!;

    public GUIObject sentenceParent = null!;

    /// <summary>Added to the line's height while there is no word prompt to make room for.</summary>
    public float noWordPromptYoffset;

    /// <summary>Is stretched to lie behind the whole line, and this far beyond each end.</summary>
    public SpriteRenderer? backing;

    public float backingMargin;
    public string[] separators = [" "];
    public float wordSeparation;

    /// <summary>Seconds for a word to change colour.</summary>
    public float wordColorationTime = 0.1f;

    /// <summary>Lighting a word dims all others but the keyword.</summary>
    public bool colorOneWord = true;

    private readonly List<TextMeshModifier> words = [];
    private DisplayTextStoryAction? activeTextStoryAction;
    private Vector3 sentenceWakePos;
    private bool wordPromptMoveDown, wordPromptMoveUp, isWordPromptShown;
    private float wordPromptAnimTime = 1;

    public static StoryTextController? instance { get => field.OrNull(); private set; }

    public IReadOnlyList<TextMeshModifier> Words => words;

    private Vector3 PlaceWithoutPrompt => sentenceWakePos + Vector3.Up * noWordPromptYoffset;

    public void SetActiveTextStory(DisplayTextStoryAction? currentAction) => activeTextStoryAction = currentAction;

    public DisplayTextStoryAction? GetActiveTextStory() => activeTextStoryAction.OrNull();

    /// <summary>
    /// Paints on a worker the letters of lines still to come, in their order, which is the order in which showing them would paint
    /// them: a first line of a dozen new letters would otherwise take a long frame.
    /// </summary>
    public void PaintAhead(IEnumerable<string> lines)
    {
        var (font, text) = (textMesh.Require<TextMeshModifier>().textMesh.Font, string.Concat(lines));
        _ = Task.Run(() => font.PaintAhead(text));
    }

    /// <summary>Builds the words, and leaves the line hidden.</summary>
    public void SetText(string displayText)
    {
        DestroyOldWord();
        sentenceParent.SceneObject.SetActive(false);
        foreach (var text in displayText.Split(separators, StringSplitOptions.RemoveEmptyEntries))
        {
            var word = textMesh.Require<TextMeshModifier>().Copy(sentenceParent.Transform);
            word.SetWord(text);
            word.hitbox.Size = word.textMesh.LocalBounds.Size + new Vector3(wordSeparation, ExtraTapHeight, 0);
            words.Add(word);
        }

        var left = -words.Sum(word => word.hitbox.Size.X) / 2;
        if (backing.Exists())
            backing.Size = backing.Size.GetValueOrDefault() with { X = 2 * (backingMargin - left) };
        foreach (var word in words)
        {
            word.Transform.LocalPosition = new Vector3(left + word.hitbox.Size.X / 2, 0, WordDepth);
            left += word.hitbox.Size.X;
        }
    }

    public void DestroyOldWord()
    {
        words.ForEach(word => word.SceneObject.DestroyNow());
        words.Clear();
    }

    public void SetWordPromptMoving(bool enabledDown, bool enabledUp, float animTime) =>
        (wordPromptMoveDown, wordPromptMoveUp, wordPromptAnimTime) = (enabledDown, enabledUp, animTime);

    public void ShowAll()
    {
        sentenceParent.awakePosition = wordPromptMoveUp && !isWordPromptShown ? PlaceWithoutPrompt : sentenceWakePos;
        sentenceParent.Show(showAnimations: false, forced: true);
    }

    public void HideAll() => sentenceParent.Hide(showAnimations: true);

    /// <summary>Makes a word the keyword, which stays lit once it has been spoken.</summary>
    public void HighlightIndex(int index, bool activate) => Word(index)?.Highlighted = activate;

    public void ColorWordIndex(int index)
    {
        if (Word(index) is not { } spoken)
            return;

        for (var i = 0; colorOneWord && i < words.Count; i++)
            RevertColorIndex(i);
        spoken.ColorWord(wordColorationTime);
    }

    public void RevertColorIndex(int index)
    {
        if (Word(index) is { Highlighted: false } word)
            word.RevertColorWord(wordColorationTime);
    }

    public void PlaySparkels(int index) => Word(index)?.TriggerParticle();

    public void OnWordPromptShown()
    {
        isWordPromptShown = true;
        if (wordPromptMoveUp)
            SlideTo(sentenceWakePos);
    }

    public void OnWordPromptHidden()
    {
        isWordPromptShown = false;
        if (wordPromptMoveDown)
            SlideTo(PlaceWithoutPrompt);
    }

    protected override void Wake() => instance = instance.OrNull() ?? this;

    protected override void Start()
    {
        sentenceWakePos = sentenceParent.Transform.Position;
        sentenceParent.SceneObject.SetActive(false);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => instance = null;

    private TextMeshModifier? Word(int index) => words.ElementAtOrDefault(index);

    private void SlideTo(Vector3 place)
    {
        if (!sentenceParent.isShown)
            return;

        // Straight to the place, easing in and out, rather than along the bend with which windows come in from a side.
        var from = sentenceParent.Transform.Position;
        Vector3[] path = [from, Vector3.Lerp(from, place, SlideEase), Vector3.Lerp(from, place, 1 - SlideEase), place];
        sentenceParent.guiAnimation.PlayTranslation(path, wordPromptAnimTime, local: false, forced: true);
    }
}
