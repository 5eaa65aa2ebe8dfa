using Ulk.Presentation.SignIn;
using Ulk.Presentation.VerifyAccount;

namespace Ulk.Presentation;

/// <summary>A page of the account screens. Every change of a field reaches its controller at once, so that its buttons are always as a press would find them, and back leads to the sign-in page.</summary>
public abstract class AccountPage<T> : BaseView<T> where T : LoginController
{
    public UiButton backButton = null!;

    /// <summary>The controller, for handlers: no control can be worked before one is bound.</summary>
    protected T Form => Controller!;

    public sealed override void OnRebindData()
    {
        if (Controller is not null)
            Render();
    }

    protected abstract void Render();

    protected override void Wake() => backButton.Clicked += BackOnClick;

    protected override void OnBackButton() => BackOnClick();

    /// <summary>The sign-in page shows again with the controller it had; what was typed on the pages after it is dropped.</summary>
    protected virtual void BackOnClick() => Presenter.PopTo<SignInView>();

    protected void PresentAutomaticSignIn() => Presenter.Present<SignInController, SignInView>(Form.CreateSignInController());

    protected void PresentVerification(string accountID)
    {
        var verification = Form.CreateVerifyAccountController(accountID);
        if (verification.UseMobileSignIn)
            Presenter.Present<VerifyAccountController, VerifyPhoneView>(verification);
        else
            Presenter.Present<VerifyAccountController, VerifyEmailView>(verification);
    }
}
