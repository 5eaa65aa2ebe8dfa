using Ulk.Presentation.SignIn;

namespace Ulk.Presentation.AccountStatus;

/// <summary>A view of who is signed in, with the way to the sign-in page, which lies behind the parents lock.</summary>
public abstract class AccountStatusViewBase : BaseView<AccountStatusController>
{
    protected bool IsSignedIn => Controller is { IsSignedIn: true };

    protected void SignInBehindLock(bool returnToStatusView) => PresentationService.DialogHelper.DisplayParentsLock((_, successful) =>
    {
        if (successful)
            Presenter.Present<SignInController, SignInView>(Controller!.CreateSignInController())?.ReturnToStatusView = returnToStatusView;
    });
}

/// <summary>The page that stays over the game, and so leaves the back key to it.</summary>
public sealed class AccountStatusView : AccountStatusViewBase
{
    public UiButton signInButton = null!;
    public SceneObject noAccountObject = null!;
    public SceneObject accountObject = null!;

    public override bool IsBackAllowed => false;
    public override bool BlockLegacyBack => false;

    public override void OnRebindData()
    {
        noAccountObject.SetActive(!IsSignedIn);
        accountObject.SetActive(IsSignedIn);
    }

    protected override void Wake() => signInButton.Clicked += () => SignInBehindLock(returnToStatusView: true);
}

/// <summary>The two buttons in the parents' area, of which one shows.</summary>
public sealed class AccountButtonsView : AccountStatusViewBase
{
    public SceneObject logInButton = null!;
    public SceneObject logOutButton = null!;

    public override void OnRebindData()
    {
        logInButton.SetActive(!IsSignedIn);
        logOutButton.SetActive(IsSignedIn);
    }

    public void TriggerLogIn() => SignInBehindLock(returnToStatusView: false);

    public void TriggerLogOut() => Controller?.SignOut().CreateProgressIndicatorErrorHandler().ContinueOnMainThread();
}
