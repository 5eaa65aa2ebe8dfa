using Daduvu.UI;
using Localization.Internal;

namespace Localization.Behaviours;

/// <summary>Shows the text of an identifier, and shows it anew when the language changes.</summary>
public abstract class LocalizedTextBehaviour : LocalizedBehaviour
{
    public string sourceText = "";
    public bool IsMultiLine;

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

    /// <summary>The text as the renderer must be given it. A renderer that lays out right-to-left text itself takes it as it is.</summary>
    protected virtual string ForRenderer(string text) => text;

    protected override void OnLocalizeContent()
    {
        (RTL, ArabicNumbers) = (Localization.IsRTL(), Localization.IsArabicNumbers());
        LocalizedText = ForRenderer(Localization.LT(sourceText, IsMultiLine));
        LocalizedTextUpdate(LocalizedText);
    }
}

/// <summary>Feeds a localised text, in screen order, to the text renderer or the text mesh on its object.</summary>
public sealed class LocalizedTextMesh : LocalizedTextBehaviour
{
    private bool isMirrored;
    private float? alignmentBeforeRtl;

    protected override void LocalizedTextUpdate(string newText)
    {
        Get<VimoTextMesh>()?.SetText(newText);
        if (Get<TextRenderer>() is not { } label)
            return;

        label.Text = newText;
        Align(label);
    }

    /// <summary>It is never wrapped.</summary>
    protected override string ForRenderer(string text) => Localization.ForDisplay(text);

    /// <summary>Lines that start at the left start at the right while the language runs that way, and get their own alignment back after.</summary>
    private void Align(TextRenderer label)
    {
        var isRtl = Localization.IsRTL();
        if (isRtl == isMirrored)
            return;

        isMirrored = isRtl;
        if (!isRtl)
        {
            label.LineAlignment = alignmentBeforeRtl;
            return;
        }

        alignmentBeforeRtl = label.LineAlignment;
        if ((label.LineAlignment ?? label.Anchor.Pivot().X) == 0)
            label.LineAlignment = 1;
    }
}
