using Ulk.Presentation.AccountStatus;
using Ulk.Presentation.SignIn;
using Ulk.SessionSharing;

namespace Ulk.Core;

// The automatic sign-in. Nothing is shown until the game has started.
public sealed partial class Application
{
    private const int SharedSessionYears = 2;

    private bool queueSignInWindowOnStart;
    private bool gameStarted;

    public void OnGameStarted()
    {
        gameStarted = true;
        if (queueSignInWindowOnStart)
            PresentSignIn();
        else
            PresentAccountStatus();
    }

    /// <summary>Shows the status of whoever is signed in, in place of the current page.</summary>
    public void PresentAccountStatus() => PresentationService.ViewPresenter.Present<AccountStatusController, AccountStatusView>(
        new AccountStatusController(AccountsService) { AccountController = AccountsService.CurrentAccount });

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused && SharedSession.DidSessionMessageChange())
            AttemptAutoSignIn();
    }

    private void AttemptAutoSignIn()
    {
        if (IsDestroyed)
            return;

        var isAnotherAccount = AdoptSharedSession();
        if ((AccountsService.CurrentAccount is not null && !isAnotherAccount) || !AccountsService.CanAutoSignIn)
            return;

        Log.Info("Attempting auto sign in.");
        AccountsService.AutoSignIn().CreateHandler(logExceptions: true).OnError(_ => OnAutoSignInFailed()).ContinueOnMainThread();
    }

    /// <returns>
    /// Whether a sibling app has handed over a session of an account that is not the current one, and the accounts service took it:
    /// one that it refuses could never sign in, and trying would only sign the current account out.
    /// </returns>
    private bool AdoptSharedSession()
    {
        if (!SharedSession.TryReadSharedSessionData(out var message))
            return false;

        var shared = message.Account;
        Log.Info($"Read session sharing message.\n AccountID: {shared.AccountId}");
        if (string.IsNullOrEmpty(shared.AccountId) || string.IsNullOrEmpty(shared.SessionId))
            return false;

        return AccountsService.PrepareSharedSessionForAutoSignIn(shared.SessionId, shared.AccountId, shared.DeviceId, shared.Email,
                shared.PhoneNr, shared.RefreshToken, DateTime.Now.AddYears(SharedSessionYears), shared.AppId)
            && !string.Equals(AccountsService.CurrentAccount?.ID, shared.AccountId, StringComparison.OrdinalIgnoreCase);
    }

    private void OnAutoSignInFailed()
    {
        queueSignInWindowOnStart = true;
        if (gameStarted && !IsDestroyed)
            PresentSignIn();
    }

    private void PresentSignIn()
    {
        queueSignInWindowOnStart = false;
        PresentationService.ViewPresenter.Present<SignInController, SignInView>(new SignInController(AccountsService));
    }
}
