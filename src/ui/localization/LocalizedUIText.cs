using System.Text;
using Daduvu.UI;
using Localization.Internal;

namespace Localization.Behaviours;

/// <summary>Feeds a localised text to the <see cref="UiText"/> on its object, which wraps, joins and aligns it for the language.</summary>
public sealed class LocalizedUIText : LocalizedTextBehaviour
{
    private Font Typeface => Require<UiText>().Font;

    public static float GetLineHeight(float fontSize) => Font.LineHeight * fontSize;

    public float GetCharacterWidth(char character, float fontSize) => char.IsControl(character) ? 0 : Typeface.MeasureWidth([character]) * fontSize;

    public float MeasureLineWidth(string line, float fontSize) => Typeface.MeasureWidth(line) * fontSize;

    public static bool IsLineEnding(char character) => character == '\n';

    /// <summary>The room that a text needs with the line breaks that it has.</summary>
    public Vector2 MeasureAutoWrapText(string text, float fontSize)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(line => MeasureLineWidth(line, fontSize)), lines.Length * GetLineHeight(fontSize));
    }

    /// <summary>Breaks before white space, which goes to the next line. Every line ends in a line feed, the last one too.</summary>
    public string AutoWrapText(string text, float fontSize, float maxWidth)
    {
        var wrapped = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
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

    protected override void LocalizedTextUpdate(string newText) => Get<UiText>()?.Text = newText;

    /// <summary>The written-out line breaks become real ones in every language, and the digits take the language's forms.</summary>
    protected override string ForRenderer(string text) =>
        ArabicTextSupport.ConvertNumbers(StringUtility.Unescape(text), flip: false, translate: Localization.IsArabicNumbers());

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
