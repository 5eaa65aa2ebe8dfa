namespace Ulk.Presentation.SignUp;

/// <summary>The page that makes the account, and then goes on to its verification.</summary>
public sealed class SignUpView : CredentialsPage<SignUpController>
{
    public UiInput verifyPasswordInput = null!;
    public UiButton signUpButton = null!;

    protected override void Wake()
    {
        base.Wake();
        verifyPasswordInput.Changed += VerifyPasswordOnEdit;
        signUpButton.Clicked += SignUpOnClick;
    }

    protected override void Render()
    {
        base.Render();
        verifyPasswordInput.Text = Form.VerifyPassword;
        signUpButton.Interactable = Form.InputVerified;
    }

    private void VerifyPasswordOnEdit(string text) => Form.VerifyPassword = text;

    private void SignUpOnClick() => Form.SignUp().CreateProgressIndicatorErrorHandler()
        .OnSuccess(created => Form.SaveAgreementDate(created.Result, agreed: true))
        .OnSuccess(created => PresentVerification(created.Result))
        .ContinueOnMainThread();
}
