using Daduvu.UI;
using Localization.Internal;

namespace Localization.Behaviours;

/// <summary>Shows the text of an identifier, and shows it anew when the language changes.</summary>
public abstract class LocalizedTextBehaviour : LocalizedBehaviour
{
    public string sourceText = "";
    public bool IsMultiLine;

    private bool previousRtl;

    /// <summary>Setting it shows the new text at once.</summary>
    public string SourceText
    {
        get => sourceText;
        set
        {
            sourceText = value;
            OnLocalizeContent();
        }
    }

    public string LocalizedText { get; set; } = "";

    /// <summary>Whether the last text shown was of a language written from the right.</summary>
    public bool RTL { get; set; }

    /// <summary>Whether the last text shown had its digits in Arabic-Indic forms.</summary>
    public bool ArabicNumbers { get; set; }

    protected abstract void LocalizedTextUpdate(string newText);

    /// <summary>Lines that start at the left start at the right; the alignment they had is remembered.</summary>
    protected abstract void SetRtlAlignment();

    protected abstract void ResetRtlAlignment();

    /// <summary>What the lines are measured with when they are wrapped.</summary>
    protected abstract void GetFontParameters(out Font font, out float fontSize);

    /// <summary>Width and height; lines are wrapped to the width.</summary>
    protected abstract Vector2 GetTextAreaSize();

    public abstract bool WrappingEnabled();

    /// <summary>
    /// The text in screen order, with its letters joined and its digits in the language's forms. In a right-to-left language the lines
    /// are wrapped to the text area first, while they are still in reading order.
    /// </summary>
    protected virtual string ForRenderer(string text)
    {
        if (!RTL)
            return Localization.ForDisplay(text);

        GetFontParameters(out var font, out var fontSize);
        TextNodeAutoWrapper.SetMeasurementParameters(font, fontSize);
        return Localization.ForDisplay(text, GetTextAreaSize().X);
    }

    protected override void OnLocalizeContent()
    {
        var text = Localization.LT(sourceText, IsMultiLine);
        (previousRtl, RTL, ArabicNumbers) = (RTL, Localization.IsRTL(), Localization.IsArabicNumbers());
        if (RTL && !previousRtl)
            SetRtlAlignment();
        else if (!RTL && previousRtl)
            ResetRtlAlignment();

        LocalizedText = ForRenderer(text);
        LocalizedTextUpdate(LocalizedText);
    }
}

/// <summary>Feeds a localised text, in screen order, to the text renderer or the text mesh on its object. It is never wrapped.</summary>
public sealed class LocalizedTextMesh : LocalizedTextBehaviour
{
    // A copy carries the direction that its text was last shown in, and so the alignment to go back to.
    [Copied] private float? alignmentBeforeRtl;

    public override bool WrappingEnabled() => false;

    protected override void LocalizedTextUpdate(string newText)
    {
        Get<VimoTextMesh>()?.SetText(newText);
        Get<TextRenderer>()?.Text = newText;
    }

    protected override void SetRtlAlignment()
    {
        if (Get<TextRenderer>() is not { } label)
            return;

        alignmentBeforeRtl = label.LineAlignment;
        if ((label.LineAlignment ?? label.Anchor.Pivot().X) == 0)
            label.LineAlignment = 1;
    }

    protected override void ResetRtlAlignment() => Get<TextRenderer>()?.LineAlignment = alignmentBeforeRtl;

    protected override void GetFontParameters(out Font font, out float fontSize) =>
        (font, fontSize) = Get<TextRenderer>() is { } label ? (label.Font, label.Size) : (Font.Regular, 1);

    protected override Vector2 GetTextAreaSize() => new(float.PositiveInfinity);
}
