namespace Ulk.Presentation;

/// <summary>The three legal documents in one language, as HTML.</summary>
public sealed class LocalizedLegalDocumentVars(string languageCode, string termsOfService, string privacyPolicy, string dataCollection)
{
    /// <summary>Lower case, as the language loader names the current language.</summary>
    public string languageCode = languageCode;
    public string termsOfService = termsOfService;
    public string privacyPolicy = privacyPolicy;
    public string dataCollection = dataCollection;

    public string LanguageCode => languageCode;
    public string TermsOfService => termsOfService;
    public string PrivacyPolicy => privacyPolicy;
    public string DataCollection => dataCollection;
}
