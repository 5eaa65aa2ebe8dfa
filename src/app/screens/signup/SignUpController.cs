using Ulk.Policy;
using Ulk.Presentation.Exceptions;

namespace Ulk.Presentation.SignUp;

/// <summary>A new account, over two pages: the agreements, and then the login and password.</summary>
public sealed class SignUpController(AccountsService accounts) : LoginController(accounts)
{
    public string VerifyPassword { get; set => Set(ref field, value); } = "";
    public bool AgreeTermsOfService { get; set => Set(ref field, value); }
    public bool AgreePrivacyNotice { get; set => Set(ref field, value); }
    public bool AgreeDataCollection { get; set => Set(ref field, value); }

    /// <summary>The password plays no part here: what is wrong with it is explained after the button is pressed.</summary>
    public bool InputVerified => (!UseMobileSignIn && ValidEmail) || (MobileNumber is not "" && CountryPhoneCode != 0);

    public bool PasswordVerified => Password is not "" && Password == VerifyPassword;
    public bool UserAgreedToLegalDocuments => AgreeTermsOfService && AgreePrivacyNotice && AgreeDataCollection;

    public override UIError.Error CheckUserDataError()
    {
        var error = base.CheckUserDataError();
        if (error == UIError.Error.None)
            error = PasswordPolicy.ValidatePassword(Password);
        return error == UIError.Error.None && !PasswordVerified ? UIError.Error.PasswordMismatch : error;
    }

    /// <summary>Gives the id of the new account.</summary>
    public Task<string> SignUp() => UIException.Unless(CheckUserDataError(), () =>
        UseMobileSignIn ? Accounts.SignUpPhone(FullPhoneNumber, Password) : Accounts.SignUpEmail(Email, Password));

    public void SaveAgreementDate(string accountID, bool agreed) => Accounts.SaveAccountLegalAgreementDate(accountID, agreed);
}
