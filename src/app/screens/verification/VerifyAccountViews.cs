namespace Ulk.Presentation.VerifyAccount;

/// <summary>The page that takes a verification code, and then lets the sign-in page sign in by itself.</summary>
public abstract class VerifyAccountView : AccountPage<VerifyAccountController>
{
    public UiInput verificationCodeInput = null!;
    public UiButton verifyButton = null!;
    public UiButton resendButton = null!;

    protected abstract TaskHandler Handle(Task request);

    protected virtual void OnVerified() => PresentAutomaticSignIn();

    protected override void Wake()
    {
        base.Wake();
        verificationCodeInput.Changed += OnVerificationCodeEdit;
        verifyButton.Clicked += VerifyOnClick;
        resendButton.Clicked += ResendOnClick;
    }

    protected override void Render()
    {
        ShowAccount();
        (verificationCodeInput.Text, verifyButton.Interactable) = (Form.VerificationCode, Form.ValidVerificationCode);
    }

    /// <summary>Shows where the code was sent.</summary>
    protected abstract void ShowAccount();

    private void OnVerificationCodeEdit(string text) => Form.VerificationCode = text;

    private void VerifyOnClick() => Handle(Form.Submit()).OnSuccess(_ => OnVerified()).ContinueOnMainThread();

    private void ResendOnClick() => Handle(Form.Resend()).ContinueOnMainThread();
}

/// <summary>Verification by e-mail. An address that was verified meanwhile, by other means, counts as a success.</summary>
public sealed class VerifyEmailView : VerifyAccountView
{
    public UiText verifyEmailLabel = null!;

    protected override void ShowAccount() => verifyEmailLabel.Text = Form.AccountEmail;

    protected override TaskHandler Handle(Task request) =>
        request.CreateProgressIndicatorUnhandledErrorHandler().OnError(UIError.Error.AccountAlreadyVerified, (_, _) => PresentAutomaticSignIn());
}

/// <summary>Verification by text message.</summary>
public sealed class VerifyPhoneView : VerifyAccountView
{
    public UiText verifyPhoneLabel = null!;

    protected override void ShowAccount() => verifyPhoneLabel.Text = Form.FullPhoneNumber;

    protected override TaskHandler Handle(Task request) => request.CreateProgressIndicatorErrorHandler();

    protected override void OnVerified()
    {
        Log.Info("Phone verification completed.");
        base.OnVerified();
    }
}
