namespace Ulk.Presentation;

/// <summary>The three legal documents in one language, as HTML.</summary>
public sealed record LocalizedLegalDocumentVars(string LanguageCode, string TermsOfService, string PrivacyPolicy, string DataCollection);
