using Accounts.Controller;
using Ulk.Presentation.AccountStatus;
using Ulk.Presentation.Exceptions;
using Ulk.Presentation.ForgotPassword;
using Ulk.Presentation.SignUp;

namespace Ulk.Presentation.SignIn;

/// <summary>Checks what a parent entered and signs in with it.</summary>
public sealed class SignInController(AccountsService accounts) : LoginController(accounts)
{
    /// <summary>For an e-mail address only: a phone number is always remembered.</summary>
    public bool Remember { get; set => Set(ref field, value); } = true;

    /// <summary>Signs in once, as soon as the page has faded in.</summary>
    public bool AutomaticallySignIn { get; set; }

    public bool CanSignIn => EvaluateCanSignIn();

    public bool EvaluateCanSignIn() => CheckUserDataError() == UIError.Error.None;

    public Task<AccountController> SignIn() => UIException.Unless(CheckUserDataError(), () =>
        UseMobileSignIn ? Accounts.SignInPhone(FullPhoneNumber, Password, remember: true) : Accounts.SignInEmail(Email, Password, Remember));

    public AccountStatusController CreateAccountStatusController(AccountController accountController) =>
        new(Accounts) { AccountController = accountController };

    /// <summary>Recovery has a page for each mode, so the mode is not handed on.</summary>
    public ForgotPasswordController CreateForgotPasswordController() =>
        new(Accounts) { Email = Email, CountryPhoneCode = CountryPhoneCode, MobileNumber = MobileNumber };

    public SignUpController CreateSignUpController() => new(Accounts)
    {
        Email = Email,
        MobileNumber = MobileNumber,
        CountryPhoneCode = CountryPhoneCode,
        Password = Password,
        UseMobileSignIn = UseMobileSignIn,
    };
}
