using Localization.Internal;

namespace Localization;

/// <summary>Loads a language and remembers the choice.</summary>
public static class LanguageLoader
{
    public const string LanguagePrefKey = "SetLang", DefaultLanguageCode = "en";

    private static string currentLanguageCode = DefaultLanguageCode;

    /// <summary>In lower case.</summary>
    public static string CurrentLanguage => currentLanguageCode;

    /// <summary>The stored choice, else the system's language, else English.</summary>
    public static string GetDefaultLanguage() => Preferences.Has(LanguagePrefKey)
        ? Preferences.GetString(LanguagePrefKey).ToLowerInvariant()
        : Location.GetLanguageCode(Runtime.Platform.SystemLanguage) ?? DefaultLanguageCode;

    /// <summary>Falls back to English when the game does not speak the default language.</summary>
    public static bool LoadDefaultLanguage() => SetLanguage(GetDefaultLanguage()) || SetLanguage(DefaultLanguageCode);

    /// <summary>A language without a table leaves the game without texts until the next that has one.</summary>
    public static bool SetLanguage(string? languageCode)
    {
        var code = string.IsNullOrEmpty(languageCode) ? DefaultLanguageCode : languageCode.ToLowerInvariant();
        var isPlain = code.All(character => char.IsAsciiLetterOrDigit(character) || character is '-' or '_');
        if (!isPlain || Resources.LoadText($"Localization/localization-{code}") is not { } definition)
        {
            Localization.SetDB(null);
            Log.Warning($"Unable to set localization to language code [{code}]: localization file not found!");
            return false;
        }

        var database = new LocalizationDatabase();
        database.LoadLocalizationDefinition(definition);
        currentLanguageCode = code;
        Localization.SetDB(database);
        Preferences.Set(LanguagePrefKey, code);
        Preferences.Save();
        return true;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => currentLanguageCode = DefaultLanguageCode;
}
