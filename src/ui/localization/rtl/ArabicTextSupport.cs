using System.Globalization;
using System.Text;

namespace Localization.Internal;

/// <summary>The shape that a letter takes by its neighbours.</summary>
public enum CharacterState { Isolated, Initial, Medial, Final }

/// <summary>Joins Arabic letters and converts digits, in a text that is already in screen order.</summary>
public static class ArabicTextSupport
{
    /// <summary>The letters in the order of their presentation forms, which follow each other from the first one's isolated form on.</summary>
    private const string Letters = "آأؤإئابةتثجحخدذرزسشصضطظعغفقكلمنهوىي";

    private const char FirstForm = '\uFE81';

    /// <summary>These have an isolated and a final form only, and never join the letter after them.</summary>
    private const string OnlyEnd = "آأؤإاةدذرزوى";

    /// <summary>After a lam each of these makes one sign with it. The signs have an isolated and a final form, in this order.</summary>
    private const string Alefs = "آأإا";

    private const char Lam = 'ل', FirstLamAlef = '\uFEF5';

    private static readonly Dictionary<char, char> IsolatedForms = ListForms();

    public static bool IsArabicCharacter(char character) => character is >= '\u0600' and <= '\u06FF';

    public static bool IsNumber(char character) => character is (>= '0' and <= '9') or (>= '٠' and <= '٩');

    public static string ContextualizeCharacters(string input) =>
        string.Concat(input.Select((character, i) => ContextualizeCharacter(GetCharacterState(i, input), character)));

    /// <summary>Like <see cref="ContextualizeCharacters"/>, and writes lam and alef as the one sign that a reader expects.</summary>
    public static string JoinLetters(string input)
    {
        var joined = new StringBuilder();
        for (var i = 0; i < input.Length; i++)
        {
            var ligature = LamAlefAt(i + 1, input);
            joined.Append(ligature ?? ContextualizeCharacter(GetCharacterState(i, input), input[i]));
            i += ligature is null ? 0 : 1;
        }
        return joined.ToString();
    }

    /// <summary>The sign for a lam at that index and an alef on its left; null for any other letters.</summary>
    public static char? LamAlefAt(int characterIndex, string input) =>
        input.ElementAtOrDefault(characterIndex) == Lam && Alefs.IndexOf(input.ElementAtOrDefault(characterIndex - 1)) is >= 0 and var alef
            ? (char)(FirstLamAlef + 2 * alef + (HasRightArabicCharacter(characterIndex, input) ? 1 : 0))
            : null;

    /// <summary>
    /// Digits inside a tag, such as those of a colour, are left alone. A tag is a '&lt;', perhaps a '/', a letter from a to z, and then
    /// anything but angle brackets up to a '&gt;'. Read by hand rather than by a pattern, whose library every text would load for the
    /// languages that keep their digits.
    /// </summary>
    /// <param name="flip">Reverses each run of digits.</param>
    /// <param name="translate">Turns ASCII digits into Arabic-Indic ones.</param>
    public static string ConvertNumbers(string input, bool flip, bool translate)
    {
        if (!flip && !translate)
            return input;

        var converted = new StringBuilder(input.Length);
        for (var i = 0; i < input.Length;)
        {
            var end = TagEnd(input, i);
            if (end < 0 && IsNumber(input[i]))
            {
                end = i;
                while (end < input.Length && IsNumber(input[end]))
                    end++;
                var run = input.AsSpan(i, end - i);
                for (var k = 0; k < run.Length; k++)
                {
                    var digit = run[flip ? run.Length - 1 - k : k];
                    converted.Append(translate ? ConvertNumberCharacter(digit) : digit);
                }
                i = end;
            }
            else
            {
                end = Math.Max(end, i + 1);
                converted.Append(input, i, end - i);
                i = end;
            }
        }
        return converted.ToString();
    }

    public static char ConvertNumberCharacter(char character) => char.IsAsciiDigit(character) ? (char)('٠' + character - '0') : character;

    public static bool HasLeftArabicCharacter(int characterIndex, string input) =>
        IsolatedForms.ContainsKey(Neighbour(characterIndex, -1, input));

    public static bool HasRightArabicCharacter(int characterIndex, string input) =>
        Neighbour(characterIndex, 1, input) is var right && IsolatedForms.ContainsKey(right) && !OnlyEnd.Contains(right);

    public static CharacterState GetCharacterState(int characterIndex, string input) =>
        (HasLeftArabicCharacter(characterIndex, input), HasRightArabicCharacter(characterIndex, input)) switch
        {
            (true, true) => CharacterState.Medial,
            (true, false) => CharacterState.Initial,
            (false, true) => CharacterState.Final,
            _ => CharacterState.Isolated,
        };

    public static char ContextualizeCharacter(CharacterState state, char character)
    {
        if (state == CharacterState.Isolated || !IsolatedForms.TryGetValue(character, out var isolated))
            return character;

        // The forms go isolated, final, initial, medial.
        var joinsRight = state != CharacterState.Initial;
        var joinsLeft = state != CharacterState.Final && !OnlyEnd.Contains(character);
        return (char)(isolated + (joinsRight ? 1 : 0) + (joinsLeft ? 2 : 0));
    }

    /// <summary>A vowel mark sits on its letter and does not part it from the next.</summary>
    private static char Neighbour(int index, int step, string input)
    {
        var next = input.ElementAtOrDefault(index + step);
        return char.GetUnicodeCategory(next) == UnicodeCategory.NonSpacingMark ? Neighbour(index + step, step, input) : next;
    }

    private static Dictionary<char, char> ListForms()
    {
        Dictionary<char, char> forms = [];
        var next = FirstForm;
        foreach (var letter in Letters)
        {
            forms[letter] = next;
            next += (char)(OnlyEnd.Contains(letter) ? 2 : 4);
        }
        return forms;
    }

    /// <summary>Where the tag that starts at this index ends, just past its '&gt;'; -1 if none starts there.</summary>
    private static int TagEnd(string input, int start)
    {
        if (input[start] != '<')
            return -1;

        var name = start + 1 < input.Length && input[start + 1] == '/' ? start + 2 : start + 1;
        if (name >= input.Length || !char.IsAsciiLetterLower(input[name]))
            return -1;

        var close = input.AsSpan(name + 1).IndexOfAny('<', '>');
        return close >= 0 && input[name + 1 + close] == '>' ? name + close + 2 : -1;
    }
}
