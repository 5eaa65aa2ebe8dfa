using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Daduvu.UI;

/// <summary>Kinds of character. A letter outside a to z counts as both kinds of letter.</summary>
[Flags]
public enum TextSpec { None = 0, Letters = 1, UnicodeLetters = 2, Numbers = 4, Space = 8, Other = 16, Everything = 255 }

/// <summary>A typed text breaks a rule; the message says which, in plain English.</summary>
public sealed class InputException(string message) : Exception(message);

/// <summary>Checks of what a person has typed.</summary>
[NotWarmed]
public static partial class InputUtility
{
    private const int EarliestYear = 1900;

    private const string MailBox = """("[^"]+"|[0-9a-z]((\.?[-!#$%&'*+/=?^`{}|~\w])*\.?[0-9a-z])?)""";
    private const string MailDomain = @"(\[(\d{1,3}\.){3}\d{1,3}\]|([0-9a-z][-\w]*\.)+[a-z0-9]{2,17})";

    /// <summary>
    /// Made at the first address checked rather than with the class, whose start-up hook runs at every start: matched without
    /// backtracking, so that no address takes longer than its length.
    /// </summary>
    private static class Mail
    {
        public static readonly Regex Pattern =
            new($@"^{MailBox}@{MailDomain}\z", RegexOptions.NonBacktracking | RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    /// <summary>Whether the last address checked had a domain with no ASCII form.</summary>
    public static bool isInvalidEmail;

    public static void VerifyText(string fieldName, string text, TextSpec allow, TextSpec requirements) =>
        VerifyText(fieldName, text, 0, int.MaxValue, allow, requirements);

    /// <exception cref="InputException">The text breaks a rule.</exception>
    public static void VerifyText(string fieldName, string text, int minLength, int maxLength, TextSpec allow, TextSpec requirements)
    {
        _ = fieldName ?? throw new ArgumentNullException(nameof(fieldName), "The field name cannot be null.");
        _ = text ?? throw new ArgumentNullException(nameof(text), "The text cannot be null.");
        if (BrokenRule(text, minLength, maxLength, allow, requirements) is { } rule)
            throw new InputException($"The {fieldName} {rule}");
    }

    public static bool TryVerifyText(string? text, TextSpec allow, TextSpec requirements) =>
        TryVerifyText(text, 0, int.MaxValue, allow, requirements);

    public static bool TryVerifyText(string? text, int minLength, int maxLength, TextSpec allow, TextSpec requirements) =>
        text is not null && BrokenRule(text, minLength, maxLength, allow, requirements) is null;

    /// <summary>A domain in another script is judged by its ASCII form.</summary>
    public static bool IsValidEmail(string? email)
    {
        isInvalidEmail = false;
        if (email?.Split('@', 2) is not [var box, [_, ..] domain])
            return false;

        try
        {
            domain = new IdnMapping().GetAscii(domain);
        }
        catch (ArgumentException)
        {
            isInvalidEmail = true;
            return false;
        }
        return Mail.Pattern.IsMatch($"{box}@{domain}");
    }

    /// <summary>Reads a date such as 2019-08-25, from the year 1900 on.</summary>
    public static bool ParseDate(string? dateText, out DateTime date)
    {
        static int Number(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0;

        date = DateTime.MinValue;
        if (dateText?.Split('-') is not ([{ Length: 4 }, { Length: 2 }, { Length: 2 }] and var parts))
            return false;

        var (year, month, day) = (Number(parts[0]), Number(parts[1]), Number(parts[2]));
        if (year < EarliestYear || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return false;

        date = new DateTime(year, month, day);
        return true;
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? CapitalizeText(string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();

    private static string? BrokenRule(string text, int minLength, int maxLength, TextSpec allow, TextSpec requirements)
    {
        if (text.Length < minLength)
            return $"needs to be at least {minLength} characters long.";
        if (text.Length > maxLength)
            return $"needs to be less than {maxLength} characters long.";

        var found = GetTextSpec(text);
        if (!allow.HasFlag(found))
            return "can only contain " + GetTextSpecString(allow);
        return found.HasFlag(requirements) ? null : "can must contain " + GetTextSpecString(requirements);
    }

    private static TextSpec GetTextSpec(string text) => text.Aggregate(TextSpec.None, (kinds, character) => kinds | KindOf(character));

    private static TextSpec KindOf(char character) => character switch
    {
        ' ' => TextSpec.Space,
        _ when char.IsDigit(character) => TextSpec.Numbers,
        _ when char.IsAsciiLetter(character) => TextSpec.Letters,
        _ when char.IsLetter(character) => TextSpec.Letters | TextSpec.UnicodeLetters,
        _ => TextSpec.Other,
    };

    private static string GetTextSpecString(TextSpec wanted)
    {
        List<string> kinds = [];
        if (wanted.HasFlag(TextSpec.Letters))
            kinds.Add(wanted.HasFlag(TextSpec.UnicodeLetters) ? "letters" : "letters between a-z and A-Z");
        if (wanted.HasFlag(TextSpec.Numbers))
            kinds.Add("numbers between 0-9");
        if (wanted.HasFlag(TextSpec.Space))
            kinds.Add("spaces");
        return kinds.Count > 1 ? $"{string.Join(", ", kinds[..^1])} and {kinds[^1]}" : string.Concat(kinds);
    }
}
