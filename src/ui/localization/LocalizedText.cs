namespace Localization;

/// <summary>One text that follows the language.</summary>
public sealed class LocalizedText
{
    private string localizedCache;

    /// <summary>The change of the table after which the text was fetched: a later change is seen even within one tick of the clock.</summary>
    private DateTime lastTextUpdate;

    public LocalizedText(string sourceText)
    {
        SourceText = sourceText;
        (localizedCache, lastTextUpdate) = (Localization.LT(sourceText), Localization.LastLocalizationChange);
    }

    /// <summary>The identifier. Setting it does not refresh the text.</summary>
    public string SourceText { get; set; }

    /// <summary>Fetched again once the table has changed; until a table has loaded, at every read.</summary>
    public string Text
    {
        get
        {
            if (Localization.LastLocalizationChange <= lastTextUpdate)
                return localizedCache;

            localizedCache = Localization.LT(SourceText);
            if (Localization.LocalizationInitialized)
                lastTextUpdate = Localization.LastLocalizationChange;
            return localizedCache;
        }
    }

    public void ForceRefetchCache() => (localizedCache, lastTextUpdate) = (Localization.LT(SourceText), Localization.LastLocalizationChange);
}
