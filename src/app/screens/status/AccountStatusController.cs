using Accounts.Controller;
using Ulk.Presentation.SignIn;

namespace Ulk.Presentation.AccountStatus;

/// <summary>Follows whoever is signed in.</summary>
public sealed class AccountStatusController : Controller
{
    private readonly AccountsService accounts;

    public AccountStatusController(AccountsService accounts)
    {
        this.accounts = accounts;
        Follow(accounts, new WeakReference<AccountStatusController>(this));
    }

    public AccountController? AccountController { get; set => Set(ref field, value); }
    public bool IsSignedIn => AccountController is { IsSignedIn: true };

    public SignInController CreateSignInController() => new(accounts);

    public Task SignOut() => AccountController is { } account ? accounts.SignOut(account, forget: true) : Task.CompletedTask;

    /// <summary>Weakly, since a controller is made for every showing and nobody says when it is done with.</summary>
    private static void Follow(AccountsService accounts, WeakReference<AccountStatusController> follower)
    {
        accounts.OnAccountStatusChanged += OnChanged;

        void OnChanged(AccountController account, bool signedIn)
        {
            if (follower.TryGetTarget(out var controller))
                controller.AccountController = signedIn ? account : null;
            else
                accounts.OnAccountStatusChanged -= OnChanged;
        }
    }
}
