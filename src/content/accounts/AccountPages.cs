/*
 * Builds the account pages, from signing in to resetting a password, and the badge that stays over
 * the game. All hands out a factory for each, and AccountScreens makes these into templates for
 * its view registry. Apart from the badge, a factory makes its view, starts a Form through Begin,
 * adds rows from the top down while it stores their controls in the view's fields, and ends with
 * Finish. Finish has to come last, since it sizes the card from the rows added so far.
 */
using Ulk.Phone;
using Ulk.Presentation;
using Ulk.Presentation.AccountStatus;
using Ulk.Presentation.ForgotPassword;
using Ulk.Presentation.ResetPassword;
using Ulk.Presentation.SignIn;
using Ulk.Presentation.SignUp;
using Ulk.Presentation.VerifyAccount;

namespace Daduvu.Content;

/// <summary>The pages of the account screens. Their rows come in the order in which they are written here.</summary>
internal static class AccountPages
{
    private const float BadgeSize = 32, BadgeInset = 18;

    /// <summary>
    /// Nothing is built until a factory is called. The three pages that take a phone number share
    /// the one table of codes.
    /// </summary>
    public static IEnumerable<Func<BaseView>> All(CountryPhoneCodes codes) =>
    [
        Status, () => SignIn(codes), Agreement, () => SignUp(codes),
        () => Verify(new VerifyEmailView(), "UI_VERIFY_EMAIL_TITLE"), () => Verify(new VerifyPhoneView(), "UI_VERIFY_PHONE_TITLE"),
        ForgotByEmail, () => ForgotByPhone(codes), Reset,
    ];

    /// <summary>It stays over the game, so it is only a small, quiet badge in the corner that has no button of the child's.</summary>
    private static AccountStatusView Status()
    {
        var badge = new SceneObject("Account status");
        // Inactive before it gets a component or a child, the same order that Form's constructor
        // keeps for its root.
        badge.SetActive(false);
        badge.Add<UiGroup>();
        // The centre lies 18 in from the top and right edges; half of a 32-wide face takes 16 of
        // that, which leaves 2 to the edge.
        badge.Transform.LocalPosition = (UiCanvas.Size / 2 - new Vector2(BadgeInset)).WithZ(0);

        var (signedOut, signedIn) = (Face("Signed out", Palette.Stone), Face("Signed in", Palette.Leaf));
        signedOut.BlocksPointer = true;
        return badge.Add(new AccountStatusView
        {
            signInButton = signedOut.SceneObject.Add(new UiButton { Face = signedOut }),
            noAccountObject = signedOut.SceneObject,
            accountObject = signedIn.SceneObject,
        });

        // Both faces stand on the same spot, so the view is given each one's object to show one in
        // place of the other.
        UiImage Face(string name, Color color) =>
            Form.Node(badge, name).Add(new UiImage { Sprite = Pictures.Button(Icon.Parents, color), Size = new Vector2(BadgeSize) });
    }

    private static SignInView SignIn(CountryPhoneCodes codes)
    {
        var page = new SignInView();
        var form = Begin(page, "UI_SIGN_IN");
        form.Note("UI_SIGN_IN_DESCRIPTION");
        // Takes two rows, the tabs and the fields under them, and fills the page's two toggles,
        // its email input and its phone group.
        form.Login(page, codes);
        page.passwordInput = form.Field("UI_PASSWORD", isMasked: true);
        page.signInButton = form.Primary("UI_SIGN_IN");
        // The buttons come back in the order of the ids, so the two assignments below depend on
        // it.
        var links = form.Links("UI_FORGOT_PASSWORD", "UI_CREATE_ACCOUNT");
        (page.forgotPasswordButton, page.signUpButton) = (links[0], links[1]);
        return form.Finish(page);
    }

    /// <summary>
    /// Form.Agreement gives the toggle before the button, and each pair of fields below is filled
    /// in that order.
    /// </summary>
    private static LicenseAgreementView Agreement()
    {
        var page = new LicenseAgreementView();
        var form = Begin(page, "UI_LICENSE_TITLE");
        form.Note("UI_LICENSE_DESCRIPTION");
        (page.termsOfServiceToggle, page.termsOfServiceButton) = form.Agreement("UI_TERMS_OF_SERVICE_TITLE");
        (page.privacyNoticeToggle, page.privacyNoticeButton) = form.Agreement("UI_PRIVACY_POLICY_TITLE");
        (page.dataCollectionToggle, page.dataCollectionButton) = form.Agreement("UI_DATA_COLLECTION_TITLE");
        page.createAccountButton = form.Primary("UI_CONTINUE");
        return form.Finish(page);
    }

    private static SignUpView SignUp(CountryPhoneCodes codes)
    {
        var page = new SignUpView();
        var form = Begin(page, "UI_CREATE_ACCOUNT");
        form.Login(page, codes);
        page.passwordInput = form.Field("UI_PASSWORD", isMasked: true);
        page.verifyPasswordInput = form.Field("UI_REPEAT_PASSWORD", isMasked: true);
        form.SmallPrint("UI_PASSWORD_RULES");
        page.signUpButton = form.Primary("UI_SIGN_UP");
        return form.Finish(page);
    }

    /// <summary>
    /// One layout for both ways to verify. The caller makes the view, and its type decides the
    /// form's name and which label shows the account; a view of a third type would fail at the
    /// cast.
    /// </summary>
    private static VerifyAccountView Verify(VerifyAccountView page, string titleId)
    {
        var form = Begin(page, titleId);
        form.Note("UI_VERIFY_DESCRIPTION");
        var account = form.Quote();
        if (page is VerifyEmailView byEmail)
            byEmail.verifyEmailLabel = account;
        else
            ((VerifyPhoneView)page).verifyPhoneLabel = account;
        page.verificationCodeInput = form.Field("UI_CODE");
        page.verifyButton = form.Primary("UI_VERIFY");
        page.resendButton = form.Links("UI_RESEND_CODE")[0];
        return form.Finish(page);
    }

    private static ForgotPasswordEmailView ForgotByEmail()
    {
        var page = new ForgotPasswordEmailView();
        var form = Begin(page, "UI_FORGOT_PASSWORD_TITLE");
        form.Note("UI_FORGOT_PASSWORD_EMAIL");
        page.emailInput = form.Field("UI_EMAIL_ADDRESS");
        page.sendButton = form.Primary("UI_SEND_CODE");
        return form.Finish(page);
    }

    private static ForgotPasswordPhoneView ForgotByPhone(CountryPhoneCodes codes)
    {
        var page = new ForgotPasswordPhoneView();
        var form = Begin(page, "UI_FORGOT_PASSWORD_TITLE");
        form.Note("UI_FORGOT_PASSWORD_PHONE");
        // The phone fields take a whole row here, without the tabs that Login puts above them.
        page.mobileGroup = form.Phone(form.Row("Phone"), codes);
        page.sendButton = form.Primary("UI_SEND_CODE");
        return form.Finish(page);
    }

    private static ResetPasswordView Reset()
    {
        var page = new ResetPasswordView();
        var form = Begin(page, "UI_FORGOT_PASSWORD_TITLE");
        // No id, so no localized text is attached and the view has to set the words itself.
        page.descriptionText = form.Note(null);
        page.accountLabel = form.Quote();
        page.verificationCodeInput = form.Field("UI_CODE");
        page.passwordInput = form.Field("UI_NEW_PASSWORD", isMasked: true);
        page.verifyPasswordInput = form.Field("UI_REPEAT_PASSWORD", isMasked: true);
        form.SmallPrint("UI_PASSWORD_RULES");
        page.submitButton = form.Primary("UI_SAVE_PASSWORD");
        page.resendButton = form.Links("UI_RESEND_CODE")[0];
        return form.Finish(page);
    }

    /// <summary>
    /// Starts a page with what they have in common. The corner button takes no row, so the title's
    /// row comes level with it, and the form is named by the view's runtime type, such as
    /// VerifyEmailView.
    /// </summary>
    private static Form Begin<T>(AccountPage<T> page, string titleId) where T : LoginController
    {
        var form = Form.Page(page.GetType().Name);
        page.backButton = form.Corner(Icon.Back);
        form.Title(titleId);
        return form;
    }
}
