using Localization.Internal;

namespace Localization.Behaviours;

/// <summary>Arabic for the engine's UI layer, which breaks its lines itself and keeps a style for each character.</summary>
internal sealed class UiTextShaper : ITextShaper
{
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

    /// <summary>
    /// In a language that is written from the right, mirrors the line and then turns each stretch of Latin letters and digits back; in
    /// one written from the left, turns each stretch of Arabic letters alone, so the line keeps its order. Brackets that end up turned
    /// face the other way.
    /// </summary>
    public void Reorder(Span<StyledChar> line)
    {
        if (!HasArabic(line))
            return;

        var isRightToLeft = IsRightToLeft;
        if (isRightToLeft)
            line.Reverse();
        for (var i = 0; i < line.Length; i++)
        {
            if (Stretch(line[i..], isRightToLeft) is > 0 and var length)
            {
                line.Slice(i, length).Reverse();
                if (!isRightToLeft)
                    MirrorBrackets(line.Slice(i, length));
                i += length - 1;
            }
            else if (isRightToLeft)
            {
                MirrorBrackets(line.Slice(i, 1));
            }
        }
    }

    /// <summary>
    /// From a character of the other direction than the line's to the last such before the next one of the line's direction; 0 when the
    /// text starts otherwise. Digits go with Latin letters.
    /// </summary>
    private static int Stretch(ReadOnlySpan<StyledChar> text, bool inArabic)
    {
        var length = 0;
        for (var i = 0; i < text.Length && (i == 0 || length > 0); i++)
        {
            var character = text[i].Character;
            var isLatin = TextTransformer2.IsLatinCharacter(character) || ArabicTextSupport.IsNumber(character);
            if (inArabic ? IsArabicLetter(character) : isLatin)
                break;
            if (inArabic ? isLatin : IsArabicLetter(character))
                length = i + 1;
        }
        return length;
    }

    private static void MirrorBrackets(Span<StyledChar> text)
    {
        foreach (ref var styled in text)
            styled = styled with { Character = TextTransformer2.MirrorBracket(styled.Character) };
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
