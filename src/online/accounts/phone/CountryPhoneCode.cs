namespace Ulk.Phone;

/// <summary>A country in the calling-code picker. Its two letter codes are in lower case.</summary>
public sealed record CountryPhoneCode(string Name, string Iso3Code, string Iso2Code, int PhoneCode)
{
    /// <summary>Gives a flag by its two-letter code. It is asked only for the flags that are looked at.</summary>
    public Func<string, Sprite?>? FlagSource { get; init; }

    public Sprite? Flag => FlagSource?.Invoke(Iso2Code);

    public string ToTextFormat() => $"+{PhoneCode}";
}
