using Localization;
using Ulk.Presentation.ParentsLock;

namespace Ulk.Presentation.Dialog;

/// <summary>Opens the legal documents, to be agreed to or only read, and the parents lock.</summary>
public sealed class DialogHelper : Component
{
    public const string DefaultLanguageCode = "en";
    public const string HeaderAndPrimaryButtonViewContract = "HEADER_AND_PRIMARY_BUTTON";
    public const string HeaderAndNoPrimaryButtonViewContract = "HEADER_AND_NO_PRIMARY_BUTTON";
    public const string TermsOfServiceTitleTextID = "UI_TERMS_OF_SERVICE_TITLE", AgreeToTermsOfServiceTextID = "UI_TERMS_OF_SERVICE_AGREE";
    public const string PrivacyPolicyTitleTextID = "UI_PRIVACY_POLICY_TITLE", AgreeToPrivacyPolicyTextID = "UI_PRIVACY_POLICY_AGREE";
    public const string DataCollectionTitleTextID = "UI_DATA_COLLECTION_TITLE", AgreeToDataCollectionTextID = "UI_DATA_COLLECTION_AGREE";

    /// <summary>English must be among them: it stands in for every language that is not.</summary>
    public List<LocalizedLegalDocumentVars>? legalDocuments = [];

    private Dictionary<string, LocalizedLegalDocumentVars>? legalDocumentsByLanguageCode;

    public string TermsOfServiceText => LegalDocuments().TermsOfService;
    public string PrivacyPolicyText => LegalDocuments().PrivacyPolicy;
    public string DataCollectionText => LegalDocuments().DataCollection;

    public static ViewPresenter ViewPresenter => Application.Current.PresentationService.ViewPresenter;

    /// <summary>A language without documents of its own reads the English ones.</summary>
    public LocalizedLegalDocumentVars LegalDocuments()
    {
        var byLanguage = legalDocumentsByLanguageCode ?? throw new InvalidOperationException("No legal documents are known yet.");
        return byLanguage.GetValueOrDefault(LanguageLoader.CurrentLanguage) ?? byLanguage[DefaultLanguageCode];
    }

    public void PresentTermsOfService(Action<bool>? onResult) => PresentTerms(AgreeToTermsOfServiceTextID, onResult);

    public void PresentTermsOfServiceWithNoPrimaryButton(Action<bool>? onResult) => PresentTerms(null, onResult);

    public void PresentPrivacyPolicy(Action<bool>? onResult) => PresentPolicy(AgreeToPrivacyPolicyTextID, onResult);

    public void PresentPrivacyPolicyWithNoPrimaryButton(Action<bool>? onResult) => PresentPolicy(null, onResult);

    public void PresentDataCollection(Action<bool>? onResult) => PresentConsent(AgreeToDataCollectionTextID, onResult);

    public void PresentDataCollectionWithNoPrimaryButton(Action<bool>? onResult) => PresentConsent(null, onResult);

    /// <param name="parentsLockResult">Told whether the lock is still open, and whether it was passed.</param>
    public void DisplayParentsLock(Action<bool, bool>? parentsLockResult) =>
        ViewPresenter.Present<ParentsLockController, ParentsLockView>(new ParentsLockController(parentsLockResult, seed: 0));

    private void PresentTerms(string? agreeID, Action<bool>? onResult) =>
        Present(new(TermsOfServiceTitleTextID, Convert(TermsOfServiceText), agreeID, null, onResult));

    private void PresentConsent(string? agreeID, Action<bool>? onResult) =>
        Present(new(DataCollectionTitleTextID, Convert(DataCollectionText), agreeID, null, onResult));

    /// <summary>The longest document comes in two parts, cut at the first line break past its middle, if there is one.</summary>
    private void PresentPolicy(string? agreeID, Action<bool>? onResult)
    {
        var text = Convert(PrivacyPolicyText);
        var cut = FindIndexOfLineBreak(text, text.Length / 2) + 1;
        var (first, second) = cut < text.Length ? (text[..cut], text[cut..]) : (text, null);
        Present(MessageDialogController.FromTwoMessages(PrivacyPolicyTitleTextID, first, second, agreeID, onResult));
    }

    /// <summary>A language given twice keeps its first documents.</summary>
    protected override void Start()
    {
        if (legalDocuments is null)
            return;

        legalDocumentsByLanguageCode = [];
        foreach (var documents in legalDocuments)
            legalDocumentsByLanguageCode.TryAdd(documents.LanguageCode, documents);
    }

    /// <returns>The text's length when there is none. A lone carriage return counts only when no line feed follows the start.</returns>
    public static int FindIndexOfLineBreak(string input, int startSearchAtIndex) =>
        input.IndexOf('\n', startSearchAtIndex) is >= 0 and var index ? index
        : input.IndexOf('\r', startSearchAtIndex) is >= 0 and var carriageReturn ? carriageReturn
        : input.Length;

    private static string Convert(string html) => TextProcessor.ConvertCurriculumText(html, new FontSizeData());

    private static void Present(MessageDialogController document) => ViewPresenter.Present<MessageDialogController, MessageDialog>(
        document, document.ConfirmText is null ? HeaderAndNoPrimaryButtonViewContract : HeaderAndPrimaryButtonViewContract);
}
