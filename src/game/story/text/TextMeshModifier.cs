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

    private Color fadeFrom, fadeTo;
    private float fadeTime, fadeSeconds;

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

    protected override void Wake() => textMesh.Color = fadeFrom = fadeTo = originalColor;

    protected override void Update()
    {
        fadeTime += Time.Delta;
        textMesh.Color = fadeTime < fadeSeconds ? Color.LerpClamped(fadeFrom, fadeTo, fadeTime / fadeSeconds) : fadeTo;
    }

    private void OnTouch(TouchEvent touch)
    {
        if (touch.tap)
            StoryTextController.instance.OrNull()?.GetActiveTextStory()?.RepeatNarrator();
    }

    private void Fade(bool lit, float seconds)
    {
        var litColor = Highlighted ? highlightColor : targetColor;
        (IsLit, fadeFrom, fadeTo, fadeTime, fadeSeconds) = (lit, textMesh.Color, lit ? litColor : originalColor, 0, seconds);
    }
}
