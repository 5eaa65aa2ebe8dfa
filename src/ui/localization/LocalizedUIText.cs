using System.Text;
using Daduvu.UI;
using Localization.Internal;

namespace Localization.Behaviours;

/// <summary>Feeds a localised text to the <see cref="UiText"/> on its object, which wraps, joins and orders it for the language itself.</summary>
public sealed class LocalizedUIText : LocalizedTextBehaviour
{
    public const string LineHeightMeasurementString = "Line Height Measurement";

    private static readonly char[] NewLineSeparators = ['\n'];

    private readonly UiText lineHeightMeasureGenerator = Measurer(), textExtentsMeasureGenerator = Measurer();
    private TextStyle textMeasurementSettings;
    [Copied] private TextAnchor alignmentBeforeRtl;
    private UiText? uiText;

    /// <summary>The UI text that it feeds, which it needs for measuring.</summary>
    private UiText Shown => uiText = uiText.OrNull() ?? Require<UiText>();

    public override bool WrappingEnabled() => Shown.Wraps;

    /// <summary>The component's font at another size.</summary>
    public TextStyle GetSettingsForMeasurement(float fontSize) => textMeasurementSettings = new TextStyle(Shown.Font, fontSize, default);

    /// <summary>The height of a line laid out at that size.</summary>
    public float GetLineHeight(float fontSize) =>
        LaidOut(lineHeightMeasureGenerator, LineHeightMeasurementString, GetSettingsForMeasurement(fontSize)).Y is > 0 and var height
            ? height
            : Font.LineHeight * fontSize;

    /// <summary>0 for a control character, and for one that the font lacks.</summary>
    public float GetCharacterWidth(char character, float fontSize) =>
        char.IsControl(character) || !Shown.Font.Has(character) ? 0 : Shown.Font.MeasureWidth([character]) * fontSize;

    /// <summary>As laid out, on one line; tags count as the characters that they are written with.</summary>
    public float MeasureLineWidth(string line, float fontSize) => LaidOut(textExtentsMeasureGenerator, line, GetSettingsForMeasurement(fontSize)).X;

    public static bool IsLineEnding(char character) => character == NewLineSeparators[0];

    /// <summary>The room that a text needs with the line breaks that it has.</summary>
    public Vector2 MeasureAutoWrapText(string text, float fontSize) => LaidOut(textExtentsMeasureGenerator, text, GetSettingsForMeasurement(fontSize));

    /// <summary>Breaks before white space, which goes to the next line. Every line ends in a line feed, the last one too.</summary>
    public string AutoWrapText(string text, float fontSize, float maxWidth)
    {
        var wrapped = new StringBuilder();
        foreach (var paragraph in text.Split(NewLineSeparators))
        {
            var rest = paragraph.EndsWith('\r') ? paragraph[..^1] : paragraph;
            do
            {
                var length = LineLength(rest, fontSize, maxWidth);
                wrapped.Append(rest, 0, length).Append('\n');
                rest = rest[length..];
            }
            while (rest.Length > 0);
        }
        return wrapped.ToString();
    }

    protected override void Wake()
    {
        base.Wake();
        (uiText, textMeasurementSettings) = (Get<UiText>(), default);
    }

    protected override void LocalizedTextUpdate(string newText) => Get<UiText>()?.Text = newText;

    protected override void SetRtlAlignment()
    {
        if (Get<UiText>() is not { } text)
            return;

        alignmentBeforeRtl = text.Anchor;
        text.Anchor = alignmentBeforeRtl switch
        {
            TextAnchor.UpperLeft => TextAnchor.UpperRight,
            TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
            TextAnchor.LowerLeft => TextAnchor.LowerRight,
            var other => other,
        };
    }

    protected override void ResetRtlAlignment() => Get<UiText>()?.Anchor = alignmentBeforeRtl;

    protected override void GetFontParameters(out Font font, out float fontSize) => (font, fontSize) = (Shown.Font, Shown.FontSize);

    protected override Vector2 GetTextAreaSize() => Shown.Size;

    /// <summary>
    /// Only the written-out line breaks and the digits: the UI text breaks its lines, joins the letters and orders them itself, and
    /// given a text in screen order it would turn it back.
    /// </summary>
    protected override string ForRenderer(string text) =>
        ArabicTextSupport.ConvertNumbers(StringUtility.Unescape(text), flip: false, translate: ArabicNumbers);

    private static UiText Measurer() => new() { Wraps = false, IsLiteral = true };

    private static Vector2 LaidOut(UiText generator, string text, TextStyle settings)
    {
        (generator.Text, generator.Font, generator.FontSize) = (text, settings.Font, settings.Size);
        return generator.Extent;
    }

    /// <summary>As many words as fit, and at least one.</summary>
    private int LineLength(string text, float fontSize, float maxWidth)
    {
        var length = text.Length;
        for (var i = length - 1; i > 0; i--)
        {
            if (char.IsWhiteSpace(text[i]) && MeasureLineWidth(text[..length], fontSize) > maxWidth)
                length = i;
        }
        return length;
    }
}

/// <summary>Moves its object to the other side of its parent while the language runs from right to left.</summary>
public sealed class MirroredForRtl : Component
{
    private bool isMirrored;

    protected override void BeforeRender()
    {
        if (isMirrored == Localization.IsRTL())
            return;

        isMirrored = !isMirrored;
        Transform.LocalPosition *= new Vector3(-1, 1, 1);
    }
}
