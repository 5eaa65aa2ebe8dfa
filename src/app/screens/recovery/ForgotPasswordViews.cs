using Ulk.Presentation.ResetPassword;

namespace Ulk.Presentation.ForgotPassword;

/// <summary>The page that has a recovery code sent, and then goes on to the new password.</summary>
public abstract class ForgotPasswordView : AccountPage<ForgotPasswordController>
{
    public UiButton sendButton = null!;

    protected void SendVerificationOnClick(Task request, bool forMobile) => request.CreateProgressIndicatorErrorHandler()
        .OnSuccess(_ => Presenter.Present<ResetPasswordController, ResetPasswordView>(Form.CreateResetPasswordController(forMobile)))
        .ContinueOnMainThread();
}

/// <summary>Recovery by e-mail.</summary>
public sealed class ForgotPasswordEmailView : ForgotPasswordView
{
    public UiInput emailInput = null!;

    protected override void Wake()
    {
        base.Wake();
        emailInput.Changed += EmailOnEndEdit;
        emailInput.EditEnded += EmailOnEndEdit;
        sendButton.Clicked += () => SendVerificationOnClick(Form.RequestForgotPasswordEmail(), forMobile: false);
    }

    protected override void Render() => (emailInput.Text, sendButton.Interactable) = (Form.Email, Form.ValidEmail);

    /// <summary>Also takes every change, so that the send button always shows what a press would do.</summary>
    private void EmailOnEndEdit(string text) => Form.Email = text;
}

/// <summary>Recovery by text message.</summary>
public sealed class ForgotPasswordPhoneView : ForgotPasswordView
{
    public PhoneNumberField mobileGroup = null!;

    protected override void Wake()
    {
        base.Wake();
        sendButton.Clicked += () => SendVerificationOnClick(Form.RequestForgotPasswordPhone(), forMobile: true);
    }

    protected override void Render()
    {
        mobileGroup.Render(Form);
        sendButton.Interactable = Form.ValidPhoneNumber;
    }
}
