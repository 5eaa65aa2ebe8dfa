namespace Ulk.Presentation.ResetPassword;

/// <summary>The page that takes the recovery code and the new password, and then lets the sign-in page sign in by itself.</summary>
public sealed class ResetPasswordView : AccountPage<ResetPasswordController>
{
    public const string DescriptionResetWithEmailID = "UI_RESET_PASSWORD_DESCRIPTION_EMAIL";
    public const string DescriptionResetWithPhoneID = "UI_RESET_PASSWORD_DESCRIPTION_PHONE";

    public UiText accountLabel = null!, descriptionText = null!;
    public UiInput verificationCodeInput = null!, passwordInput = null!, verifyPasswordInput = null!;
    public UiButton submitButton = null!, resendButton = null!;

    protected override void Wake()
    {
        base.Wake();
        verificationCodeInput.Changed += VerificationCodeOnEdit;
        passwordInput.Changed += PasswordOnEdit;
        verifyPasswordInput.Changed += VerifyPasswordOnEdit;
        submitButton.Clicked += SubmitOnClick;
        resendButton.Clicked += ResendOnClick;
    }

    protected override void Render()
    {
        accountLabel.Text = Form.Login;
        descriptionText.Text = LT(Form.UseMobileSignIn ? DescriptionResetWithPhoneID : DescriptionResetWithEmailID);
        (verificationCodeInput.Text, passwordInput.Text, verifyPasswordInput.Text) = (Form.VerificationCode, Form.Password, Form.VerifyPassword);
        submitButton.Interactable = Form.ValidPassword;
    }

    private void VerificationCodeOnEdit(string text) => Form.VerificationCode = text;

    private void PasswordOnEdit(string text) => Form.Password = text;

    private void VerifyPasswordOnEdit(string text) => Form.VerifyPassword = text;

    private void SubmitOnClick() =>
        Form.RestorePassword().CreateProgressIndicatorErrorHandler().OnSuccess(_ => PresentAutomaticSignIn()).ContinueOnMainThread();

    private void ResendOnClick() => Form.RequestPasswordReset().CreateProgressIndicatorErrorHandler().ContinueOnMainThread();
}
