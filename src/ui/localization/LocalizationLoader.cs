using Localization;

namespace Daduvu.UI;

/// <summary>Loads the language when the first scene that holds one of these wakes.</summary>
public sealed class LocalizationLoader : Component
{
    public bool dontLoadLanguageDB;

    private static bool alreadyLoaded;

    protected override void Wake()
    {
        if (!alreadyLoaded && !dontLoadLanguageDB)
            LanguageLoader.LoadDefaultLanguage();
        alreadyLoaded = true;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => alreadyLoaded = false;
}

/// <summary>The two-letter code of a system language.</summary>
public static class LocationHelper
{
    public static string? GetLanguageCode(string systemLanguage) => global::Localization.Internal.Location.GetLanguageCode(systemLanguage);
}

/// <summary>Suggestions while typing, which no platform of the game offers.</summary>
public static class WordSuggestions
{
    public static bool SupportedOnPlatform => false;

    public static string[]? FindSuggestions(string text, int maxCount = int.MaxValue) => null;

    public static string[]? FindSuggestionsForWord(string word, bool capitalize, int maxCount = int.MaxValue) => null;

    public static string PlaceSuggestion(string text, string suggestion) => text;
}
