using Ulk.Presentation.AccountStatus;
using Ulk.Presentation.ForgotPassword;
using Ulk.Presentation.SignUp;

namespace Ulk.Presentation.SignIn;

/// <summary>The sign-in page, from which all the other account pages are reached.</summary>
public sealed class SignInView : CredentialsPage<SignInController>
{
    private const string ExceptionAccountIdKey = "accountId";

    public UiButton signInButton = null!;
    public UiButton forgotPasswordButton = null!;
    public UiButton signUpButton = null!;

    /// <summary>When false, back leaves no page, which uncovers the parents' area.</summary>
    public bool ReturnToStatusView { get; set; } = true;

    protected override void Wake()
    {
        base.Wake();
        signInButton.Clicked += SignInOnClick;
        forgotPasswordButton.Clicked += ForgotPasswordOnClick;
        signUpButton.Clicked += SignUpOnClick;
    }

    protected override void Render()
    {
        base.Render();
        UpdateButtonState();
    }

    private void UpdateButtonState() => signInButton.Interactable = Form.EvaluateCanSignIn();

    protected override void OnBecameVisible()
    {
        if (Controller is not { AutomaticallySignIn: true })
            return;

        Form.AutomaticallySignIn = false;
        SignInOnClick();
    }

    protected override void BackOnClick()
    {
        if (ReturnToStatusView)
            Application.Current.PresentAccountStatus();
        else
            Presenter.PresentEmpty();
    }

    private void SignInOnClick() => Form.SignIn().CreateProgressIndicatorUnhandledErrorHandler()
        .OnSuccess(signedIn => Presenter.Present<AccountStatusController, AccountStatusView>(Form.CreateAccountStatusController(signedIn.Result)))
        .OnError(UIError.Error.EmailNotVerified, VerifyAccount)
        .OnError(UIError.Error.PhoneNumberNotVerified, VerifyAccount)
        .ContinueOnMainThread();

    private void VerifyAccount(Task refused, UIError.Error code)
    {
        if (UIError.GetExceptionValue<string>(refused.Exception, ExceptionAccountIdKey) is { } accountID)
            PresentVerification(accountID);
        else
            Presenter.DisplayErrorDialogWithRawText(UIError.GetErrorText(UIError.Error.AccountNotVerified));
    }

    private void SignUpOnClick() => Presenter.Present<SignUpController, LicenseAgreementView>(Form.CreateSignUpController());

    private void ForgotPasswordOnClick()
    {
        if (Form.UseMobileSignIn)
            Presenter.Present<ForgotPasswordController, ForgotPasswordPhoneView>(Form.CreateForgotPasswordController());
        else
            Presenter.Present<ForgotPasswordController, ForgotPasswordEmailView>(Form.CreateForgotPasswordController());
    }
}
