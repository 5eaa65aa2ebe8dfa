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
        termsOfServiceButton.Clicked += TermsOfServiceOnClick;
        privacyNoticeButton.Clicked += PrivacyNoticeOnClick;
        dataCollectionButton.Clicked += DataCollectionOnClick;
        termsOfServiceToggle.Changed += TermsOfServiceOnEdit;
        privacyNoticeToggle.Changed += PrivacyNoticeOnEdit;
        dataCollectionToggle.Changed += DataCollectionOnEdit;
        createAccountButton.Clicked += CreateAccountOnClick;
    }

    protected override void Render()
    {
        termsOfServiceToggle.IsOn = Form.AgreeTermsOfService;
        privacyNoticeToggle.IsOn = Form.AgreePrivacyNotice;
        dataCollectionToggle.IsOn = Form.AgreeDataCollection;
        createAccountButton.Interactable = Form.UserAgreedToLegalDocuments;
    }

    private void TermsOfServiceOnClick() => PresentationService.DialogHelper.PresentTermsOfService(agreed => Form.AgreeTermsOfService |= agreed);

    private void PrivacyNoticeOnClick() => PresentationService.DialogHelper.PresentPrivacyPolicy(agreed => Form.AgreePrivacyNotice |= agreed);

    private void DataCollectionOnClick() => PresentationService.DialogHelper.PresentDataCollection(agreed => Form.AgreeDataCollection |= agreed);

    private void TermsOfServiceOnEdit(bool state) => Form.AgreeTermsOfService = state;

    private void PrivacyNoticeOnEdit(bool state) => Form.AgreePrivacyNotice = state;

    private void DataCollectionOnEdit(bool state) => Form.AgreeDataCollection = state;

    private void CreateAccountOnClick() => Presenter.Present<SignUpController, SignUpView>(Form);
}
