/*
 * Holds the buttons of the parents' area for logging in and out, the privacy policy and customer
 * support. They hand the work to the account view or the presentation service, and do nothing when
 * that is absent. Customer support runs through callbacks, from question to lock to browser.
 * FollowAccount is called from OnShown, so the account view is set up anew at each showing.
 */
using Ulk.Core;
using Ulk.Presentation;
using Ulk.Presentation.AccountStatus;

namespace Daduvu.Game;

// The buttons that lead out of the game. The account screens do the work.
public sealed partial class IAPParentOptions
{
    public const string VisitCustomerSupportWebsiteMessageID = "UI_CUSTOMER_SUPPORT_VISIT_WEBSITE";
    public const string CustomerSupportSetting = "SUPPORT_URL";

    public AccountButtonsView? accountButtonsView;
    public GUIWindow? privacyPolicyWindow;

    /// <summary>Null when whoever runs the game has named no page.</summary>
    public static string? CustomerSupportUrl => Runtime.Setup.Settings.GetValueOrDefault(CustomerSupportSetting);

    private static PresentationService? Presentation => Application.Instance.OrNull()?.PresentationService;

    public void LogInButton() => accountButtonsView.OrNull()?.TriggerLogIn();

    public void LogOutButton() => accountButtonsView.OrNull()?.TriggerLogOut();

    public void PrivacyPolicyButton() => Presentation.OrNull()?.DialogHelper.PresentPrivacyPolicyWithNoPrimaryButton(null);

    public void PrivacyPolicyCloseButton() => privacyPolicyWindow.OrNull()?.Hide(showAnimations: true);

    /// <summary>The browser opens only after a yes and the parents lock.</summary>
    public void CustomerSupportButton()
    {
        // Both are captured here, so the callbacks below keep this address and service however
        // long the answer takes.
        if (CustomerSupportUrl is not { } address || Presentation.OrNull() is not { } presentation)
            return;

        var question = Localization.Localization.LT(VisitCustomerSupportWebsiteMessageID, isMultiLine: true, address);
        presentation.ViewPresenter.DisplayConfirmationDialogWithRawText(question, OnAnswered);

        void OnAnswered(bool isConfirmed)
        {
            if (isConfirmed)
                presentation.DialogHelper.DisplayParentsLock(OnLockResult);
        }

        // Only isPassed decides: a lock that closes without being passed opens no page.
        void OnLockResult(bool isOpen, bool isPassed)
        {
            if (isPassed)
                Runtime.Platform.OpenWebAddress(address);
        }
    }

    private void FollowAccount()
    {
        // The new controller starts from the account that is current at this moment.
        if (accountButtonsView.Exists() && Application.Instance.OrNull()?.AccountsService is { } accounts)
            accountButtonsView.Controller = new AccountStatusController(accounts) { AccountController = accounts.CurrentAccount };
    }
}
