/*
 * Checks the format test and tidying of phone numbers, and the look-ups in the table of country
 * calling codes. The number tests pair each input with its expected result. The filter runs on a
 * table of four countries, small enough to follow by hand, and the last test on the table that the
 * game loads.
 */
using Ulk.Phone;

namespace Daduvu.Online.Tests;

public class PhoneTests
{
    [Theory]
    [InlineData("+4412345", true)]
    [InlineData("12", true)]
    [InlineData("0123", false)]
    [InlineData("+", false)]
    [InlineData("+012", false)]
    [InlineData("1234567890123456", false)]
    [InlineData("+1234567890123456", false)]
    public void The_format_check_takes_a_calling_code_and_up_to_fifteen_digits(string number, bool isValid) =>
        Assert.Equal(isValid, PhoneNumberValidator.VerifyPhoneNumberFormat(number));

    [Theory]
    [InlineData(" 0-123 456 ", "123456", true)]
    [InlineData("+44 7700-900123", "+447700900123", true)]
    [InlineData("+0044", "+0044", false)]
    [InlineData("0 0-", "", false)]
    [InlineData("(12)", "(12)", false)]
    [InlineData("1٢٣", "1٢٣", false)]
    [InlineData("123456789012345", "123456789012345", true)]
    [InlineData("1234567890123456", "1234567890123456", false)]
    [InlineData(null, null, false)]
    public void A_typed_number_is_tidied_and_then_checked(string? typed, string? tidied, bool isValid) =>
        Assert.Equal((tidied, isValid), (PhoneNumberValidator.SanitizePhoneNumber(typed), PhoneNumberValidator.VerifyPhoneNumberFormat(tidied)));

    [Theory]
    [InlineData("44", -1, "Angola, United Kingdom", 1)]
    [InlineData("CANADA", 9, "Canada", 0)]
    [InlineData("united", -1, "United Kingdom, United States", -1)]
    [InlineData("", 1, "Angola, Canada, United Kingdom, United States", 3)]
    public void The_filter_keeps_partial_matches_and_selects_the_last_whole_one(string filter, int selected, string kept, int expected)
    {
        var table = new CountryPhoneCodes([new("Angola", "ago", "ao", 244), new("Canada", "can", "ca", 1),
            new("United Kingdom", "gbr", "gb", 44), new("United States", "usa", "us", 1)]);
        // A copy, because the filter changes the list it is given, while the table must stay
        // whole.
        var shown = table.CountryCodes.ToList();

        Assert.Equal(expected, CountryPhoneCodes.ApplyPhoneCountryCodeFilter(table, shown, filter, selected));
        Assert.Equal(kept, string.Join(", ", shown.Select(country => country.Name)));
    }

    [Fact]
    public void The_games_table_is_searched_by_language_and_by_code()
    {
        using var engine = new OnlineEngine();
        var table = CountryPhoneCodes.Load();

        Assert.Equal("+34", table.FindCountryCodeForLanguage("ES")!.ToTextFormat());
        Assert.Null(table.FindCountryCodeForLanguage(null));
        Assert.Equal("South Korea", table.CountryCodes[table.FindPhoneCodeIndex(82)].Name);
        // An unknown code gives 0, the index of the first country, so a caller cannot tell it from
        // a match there.
        Assert.Equal(0, table.FindPhoneCodeIndex(999));
        Assert.Distinct(table.CountryCodes.Select(country => country.Iso2Code));
    }
}
