using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Ulk.Phone;

/// <summary>Tidies and checks a phone number that a parent typed.</summary>
public static partial class PhoneNumberValidator
{
    /// <summary>An optional plus and 2 to 15 digits, the first not a zero.</summary>
    [GeneratedRegex(@"^\+?[1-9][0-9]{1,14}\z")]
    private static partial Regex VerifyPhoneNumberRegex { get; }

    /// <summary>Drops spaces, dashes and the leading zeros of a national number. Anything else stays, for the check to refuse.</summary>
    [return: NotNullIfNotNull(nameof(phoneNumber))]
    public static string? SanitizePhoneNumber(string? phoneNumber) => phoneNumber?.Trim().Replace("-", "").Replace(" ", "").TrimStart('0');

    /// <summary>For the whole number, calling code included.</summary>
    public static bool VerifyPhoneNumberFormat(string? phoneNumber) => phoneNumber is not null && VerifyPhoneNumberRegex.IsMatch(phoneNumber);
}
