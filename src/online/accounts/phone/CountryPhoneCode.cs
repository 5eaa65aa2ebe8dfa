namespace Ulk.Phone;

/// <summary>A country in the calling-code picker. Its two letter codes are in lower case.</summary>
public sealed record CountryPhoneCode(string Name, string Iso3Code, string Iso2Code, int PhoneCode)
{
    public Sprite? Flag { get; init; }

    public string ToTextFormat() => $"+{PhoneCode}";
}
