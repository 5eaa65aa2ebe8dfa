namespace Ulk.Presentation.SignUp;

/// <summary>The three legal documents, each to be read and agreed to. Closing a document never takes an agreement back.</summary>
public sealed class LicenseAgreementView : AccountPage<SignUpController>
{
    public UiButton termsOfServiceButton = null!, privacyNoticeButton = null!, dataCollectionButton = null!;
    public UiToggle termsOfServiceToggle = null!, privacyNoticeToggle = null!, dataCollectionToggle = null!;
    public UiButton createAccountButton = null!;

    protected override void Wake()
    {
        base.Wake();
        var dialogs = PresentationService.DialogHelper;
        termsOfServiceButton.Clicked += () => dialogs.PresentTermsOfService(agreed => Form.AgreeTermsOfService |= agreed);
        privacyNoticeButton.Clicked += () => dialogs.PresentPrivacyPolicy(agreed => Form.AgreePrivacyNotice |= agreed);
        dataCollectionButton.Clicked += () => dialogs.PresentDataCollection(agreed => Form.AgreeDataCollection |= agreed);
        termsOfServiceToggle.Changed += isOn => Form.AgreeTermsOfService = isOn;
        privacyNoticeToggle.Changed += isOn => Form.AgreePrivacyNotice = isOn;
        dataCollectionToggle.Changed += isOn => Form.AgreeDataCollection = isOn;
        createAccountButton.Clicked += () => Presenter.Present<SignUpController, SignUpView>(Form);
    }

    protected override void Render()
    {
        termsOfServiceToggle.IsOn = Form.AgreeTermsOfService;
        privacyNoticeToggle.IsOn = Form.AgreePrivacyNotice;
        dataCollectionToggle.IsOn = Form.AgreeDataCollection;
        createAccountButton.Interactable = Form.UserAgreedToLegalDocuments;
    }
}
