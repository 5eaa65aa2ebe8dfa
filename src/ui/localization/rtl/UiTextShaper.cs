using Localization.Internal;

namespace Localization.Behaviours;

/// <summary>Arabic for the engine's UI layer, which breaks its lines itself and keeps a style for each character.</summary>
internal sealed class UiTextShaper : ITextShaper
{
    private const char Nothing = '\u200B', ArabicLetter = '\u0628';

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

    /// <summary>Orders the line as the texts that are handed over in screen order are ordered.</summary>
    public void Reorder(Span<StyledChar> line)
    {
        if (!HasArabic(line))
            return;

        // The letters have their joined forms by now, which lie outside the block that tells the direction.
        var read = string.Create(line.Length, line.ToArray(), static (read, line) =>
        {
            for (var i = 0; i < read.Length; i++)
                read[i] = IsArabicLetter(line[i].Character) ? ArabicLetter : line[i].Character;
        });
        var (order, reading) = (TextTransformer2.ScreenOrder(read, IsRightToLeft), line.ToArray());
        for (var i = 0; i < line.Length; i++)
        {
            line[i] = order[i] >= 0 ? reading[order[i]]
                : reading[~order[i]] with { Character = TextTransformer2.MirrorBracket(reading[~order[i]].Character) };
        }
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
