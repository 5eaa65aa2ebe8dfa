namespace Localization;

/// <summary>One text that follows the language.</summary>
public sealed class LocalizedText(string sourceText)
{
    private string localizedCache = "";
    private DateTime? fetchedFor;

    /// <summary>The identifier. Setting it does not refresh the text.</summary>
    public string SourceText { get; set; } = sourceText;

    public string Text
    {
        get
        {
            if (fetchedFor != Localization.LastLocalizationChange)
                ForceRefetchCache();
            return localizedCache;
        }
    }

    public void ForceRefetchCache() =>
        (localizedCache, fetchedFor) = (Localization.LT(SourceText), Localization.LastLocalizationChange);
}
