using System.Globalization;

namespace Ulk.Phone;

/// <summary>The table of calling codes. Where countries share a code, look-ups take the first.</summary>
public sealed class CountryPhoneCodes(CountryPhoneCode[] countryCodes) : Asset
{
    private const string TablePath = "phone/calling-codes";

    public CountryPhoneCode[] CountryCodes => countryCodes;

    /// <summary>Reads the game's table, in which a line is a name, a three-letter code, a two-letter code and a calling code.</summary>
    public static CountryPhoneCodes Load(Func<string, Sprite?>? flagOf = null)
    {
        var table = Resources.LoadText(TablePath) ?? throw new FileNotFoundException("The calling codes are missing.", TablePath);
        var rows = table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(line => line.Split('\t'));
        return new CountryPhoneCodes([.. rows.Select(row =>
            new CountryPhoneCode(row[0], row[1], row[2], int.Parse(row[3], CultureInfo.InvariantCulture)) { FlagSource = flagOf })]);
    }

    /// <summary>0 when the code is not there.</summary>
    public int FindPhoneCodeIndex(int phoneCode) => Math.Max(0, Array.FindIndex(countryCodes, country => country.PhoneCode == phoneCode));

    /// <inheritdoc cref="FindPhoneCodeIndex(int)"/>
    public static int FindPhoneCodeIndex(List<CountryPhoneCode> filteredPhoneCodes, int phoneCode) =>
        Math.Max(0, filteredPhoneCodes.FindIndex(country => country.PhoneCode == phoneCode));

    /// <summary>A guess: the country whose code is spelt like the language's.</summary>
    public CountryPhoneCode? FindCountryCodeForLanguage(string? isoLanguageCode)
    {
        var code = isoLanguageCode?.ToLowerInvariant();
        return Array.Find(countryCodes, country => country.Iso2Code == code || country.Iso3Code == code);
    }

    /// <summary>Refills the list with the countries whose name or code contains the filter.</summary>
    /// <returns>The index to select: the last country that has the code selected before or matches the filter whole, else -1.</returns>
    public static int ApplyPhoneCountryCodeFilter(
        CountryPhoneCodes phoneCodes, List<CountryPhoneCode> filteredPhoneCodes, string filter, int previousSelectedIndex)
    {
        const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;
        var previousCode = filteredPhoneCodes.ElementAtOrDefault(previousSelectedIndex)?.PhoneCode;
        filteredPhoneCodes.Clear();
        filteredPhoneCodes.AddRange(
            phoneCodes.CountryCodes.Where(country => country.Name.Contains(filter, AnyCase) || $"{country.PhoneCode}".Contains(filter)));
        return filteredPhoneCodes.FindLastIndex(
            country => country.PhoneCode == previousCode || country.Name.Equals(filter, AnyCase) || $"{country.PhoneCode}" == filter);
    }
}
