namespace Daduvu.Game;

/// <summary>One word of the narrator's line. A tap on it has the line read again.</summary>
public sealed class TextMeshModifier : Component
{
    public TextRenderer textMesh = null!;
    public BoxCollider hitbox = null!;

    /// <summary>At rest, while spoken, and for the keyword once spoken.</summary>
    public Color originalColor, targetColor, highlightColor;

    public Particles? highlightParticles;
    public TextOutline? outline;

    private Color fadeFrom;
    private float fadeStart, fadeSeconds;
    private bool isFading;

    /// <summary>This is the keyword.</summary>
    public bool Highlighted { get; set; }

    /// <summary>It has, or is fading to, the colour of a spoken word.</summary>
    public bool IsLit { get; private set; }

    public void SetWord(string text)
    {
        textMesh.Text = text;
        outline.OrNull()?.OnTextUpdated(text);
    }

    public void TriggerParticle() => highlightParticles.OrNull()?.Play();

    public void ColorWord(float time) => Fade(lit: true, time);

    public void RevertColorWord(float time) => Fade(lit: false, time);

    /// <summary>The colour that it fades to, as it stands now: the keyword may be chosen, or let go of, while the word lights up.</summary>
    private Color FadeGoal => !IsLit ? originalColor : Highlighted ? highlightColor : targetColor;

    protected override void Wake() => textMesh.Color = fadeFrom = originalColor;

    /// <summary>A fade is measured by the clock from its start, so a word hidden meanwhile is where it should be as soon as it shows again.</summary>
    protected override void Update()
    {
        if (isFading)
            StepFade();
    }

    private void StepFade()
    {
        var elapsed = Time.Now - fadeStart;
        textMesh.Color = Color.LerpClamped(fadeFrom, FadeGoal, fadeSeconds > 0 ? elapsed / fadeSeconds : 1);
        isFading = elapsed < fadeSeconds;
    }

    private void OnTouch(TouchEvent touch)
    {
        if (touch.tap)
            StoryTextController.instance.OrNull()?.GetActiveTextStory()?.RepeatNarrator();
    }

    /// <summary>Its first step is taken at once, so a fade of no time has its colour as it is asked for.</summary>
    private void Fade(bool lit, float seconds)
    {
        (IsLit, fadeFrom, fadeStart, fadeSeconds, isFading) = (lit, textMesh.Color, Time.Now, seconds, true);
        StepFade();
    }
}
