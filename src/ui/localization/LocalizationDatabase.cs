namespace Localization.Internal;

/// <summary>One language's texts, read from lines of "identifier|text". The first line is "code|name|right to left|Arabic digits".</summary>
public sealed class LocalizationDatabase
{
    public const char StringDelimiter = '\n', LocalizationDelimiter = '|';

    private readonly Dictionary<string, string> localizedStrings = [];
    private string? languageID, languageName;
    private bool rightToLeft, arabicNumbers;

    public string? LanguageCode { get => languageID; set => languageID = value; }
    public string? LanguageName { get => languageName; set => languageName = value; }
    public bool RightToLeft { get => rightToLeft; set => rightToLeft = value; }
    public bool ArabicNumbers { get => arabicNumbers; set => arabicNumbers = value; }
    public string[] LocalizedValues => [.. localizedStrings.Values];

    public void LoadLocalizationDefinition(string definition)
    {
        foreach (var (number, line) in definition.Split(StringDelimiter).Index())
        {
            var fields = line.Split(LocalizationDelimiter);
            if (fields.Length < 2)
                continue;

            if (number == 0)
            {
                // A flag that the header leaves out keeps what an earlier header of the table set.
                (languageID, languageName) = (fields[0], fields[1]);
                rightToLeft = fields.Length > 2 ? bool.Parse(fields[2]) : rightToLeft;
                arabicNumbers = fields.Length > 3 ? bool.Parse(fields[3]) : arabicNumbers;
            }
            if (!localizedStrings.TryAdd(fields[0], fields[1].Trim()))
                Log.Warning($"[{LanguageCode}]: Duplicate localization entry: '{fields[0]}' ... Ignoring.");
        }
    }

    public bool GetLocalized(string? id, out string? result)
    {
        result = "";
        return id is not null && localizedStrings.TryGetValue(id, out result);
    }

    public void SetLocalized(string id, string localized) => localizedStrings[id] = localized;

    public void ReplaceId(string oldId, string newId)
    {
        if (!localizedStrings.ContainsKey(newId) && localizedStrings.Remove(oldId, out var text))
            localizedStrings[newId] = text;
    }

    public void DebugLogContent()
    {
        Log.Info($"{this} contains {localizedStrings.Count} localized strings.");
        foreach (var (id, text) in localizedStrings)
            Log.Info($"{id}: {text}");
    }

    public override string? ToString() => localizedStrings.GetValueOrDefault(LanguageCode ?? "") ?? LanguageCode;
}

/// <summary>The system languages that a first start follows.</summary>
public static class Location
{
    private static readonly string[] Codes =
        "AF BE BG CA ZH CS DA NL EN ET FO FI FR DE EL IW HU IS IN IT JA KO LV LT NO PL PT RO RU SK SL ES SV TH TR UK VI".Split(' ');

    /// <summary>In upper case, with the older codes for Hebrew and Indonesian; null for a language that is not listed.</summary>
    public static string? GetLanguageCode(string language)
    {
        var code = language switch { "he" => "IW", "id" => "IN", "nb" or "nn" => "NO", _ => language.ToUpperInvariant() };
        return Codes.Contains(code) ? code : null;
    }
}
