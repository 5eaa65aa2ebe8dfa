using Localization.Internal;

namespace Localization.Behaviours;

/// <summary>Arabic for the engine's UI layer, which breaks its lines itself and keeps a style for each character.</summary>
internal sealed class UiTextShaper : ITextShaper
{
    private const string Brackets = "()[]«»";
    private const char Nothing = '\u200B';

    public bool IsRightToLeft => Localization.IsRTL();

    public bool IsWrittenFromRight(char character) => IsArabicLetter(character);

    public void Join(Span<StyledChar> text)
    {
        if (!HasArabic(text))
            return;

        // The toolkit judges a letter's neighbours in screen order.
        var mirrored = string.Concat(text.ToArray().Select(styled => styled.Character).Reverse());
        for (var i = 0; i < text.Length; i++)
        {
            var onScreen = text.Length - 1 - i;
            var ligature = ArabicTextSupport.LamAlefAt(onScreen, mirrored);
            var state = ArabicTextSupport.GetCharacterState(onScreen, mirrored);
            text[i] = text[i] with { Character = ligature ?? ArabicTextSupport.ContextualizeCharacter(state, text[i].Character) };
            if (ligature is null)
                continue;

            i++;
            text[i] = text[i] with { Character = Nothing };
        }
    }

    /// <summary>Mirrors the line, and then turns each stretch of Latin letters and digits back.</summary>
    public void Reorder(Span<StyledChar> line)
    {
        if (!HasArabic(line))
            return;

        line.Reverse();
        for (var i = 0; i < line.Length; i++)
        {
            if (LatinStretch(line[i..]) is > 0 and var length)
            {
                line.Slice(i, length).Reverse();
                i += length - 1;
            }
            else if (Brackets.IndexOf(line[i].Character) is >= 0 and var bracket)
            {
                line[i] = line[i] with { Character = Brackets[bracket ^ 1] };
            }
        }
    }

    /// <summary>From a Latin character or a digit to the last such before the next Arabic letter; 0 when the text starts otherwise.</summary>
    private static int LatinStretch(ReadOnlySpan<StyledChar> text)
    {
        var length = 0;
        for (var i = 0; i < text.Length && !IsArabicLetter(text[i].Character) && (i == 0 || length > 0); i++)
        {
            if (TextTransformer2.IsLatinCharacter(text[i].Character) || ArabicTextSupport.IsNumber(text[i].Character))
                length = i + 1;
        }
        return length;
    }

    private static bool HasArabic(ReadOnlySpan<StyledChar> text)
    {
        foreach (var styled in text)
        {
            if (IsArabic(styled.Character))
                return true;
        }
        return false;
    }

    /// <summary>Arabic-Indic digits are in the Arabic block, but numbers are written from the left.</summary>
    private static bool IsArabicLetter(char character) => IsArabic(character) && !ArabicTextSupport.IsNumber(character);

    private static bool IsArabic(char character) => ArabicTextSupport.IsArabicCharacter(character) || character is >= '\uFE70' and <= '\uFEFC';

    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Install() => UiText.Shaper = new UiTextShaper();
}
