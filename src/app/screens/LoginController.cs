using Ulk.Phone;
using Ulk.Presentation.SignIn;
using Ulk.Presentation.VerifyAccount;

namespace Ulk.Presentation;

/// <summary>What every account screen knows: the parent's e-mail address or phone number, which each hands on to the next.</summary>
public abstract class LoginController(AccountsService accounts) : Controller
{
    public string Email { get; set => Set(ref field, value); } = "";

    /// <summary>0 until one is chosen.</summary>
    public int CountryPhoneCode { get; set => Set(ref field, value); }

    /// <summary>Kept tidy. A change is announced even when tidying undoes it, so that the field shows the tidy form.</summary>
    public string MobileNumber
    {
        get;
        set
        {
            if (value == field)
                return;

            field = PhoneNumberValidator.SanitizePhoneNumber(value);
            NotifyPropertyChanged();
        }
    } = "";

    public bool UseMobileSignIn { get; set => Set(ref field, value); }
    public string Password { get; set => Set(ref field, value); } = "";

    public string CountryPhoneCodeText => $"+{CountryPhoneCode}";
    public string FullPhoneNumber => CountryPhoneCodeText + MobileNumber;
    public bool ValidEmail => !string.IsNullOrEmpty(Email);
    public bool ValidPhoneNumber => PhoneNumberValidator.VerifyPhoneNumberFormat(FullPhoneNumber);

    /// <summary>The phone number or the e-mail address, whichever is in use.</summary>
    public string Login => UseMobileSignIn ? FullPhoneNumber : Email;

    protected AccountsService Accounts => accounts;

    public virtual UIError.Error CheckUserDataError() => this switch
    {
        { UseMobileSignIn: true, ValidPhoneNumber: false } => UIError.Error.PhoneNumberInvalidFormat,
        { UseMobileSignIn: false, ValidEmail: false } => UIError.Error.EmailEmpty,
        { Password: null or "" } => UIError.Error.PasswordEmpty,
        _ => UIError.Error.None,
    };

    public VerifyAccountController CreateVerifyAccountController(string accountID) =>
        WithLogin(new VerifyAccountController(accounts, accountID, Password));

    public SignInController CreateSignInController(bool automaticallySignIn = true) =>
        WithLogin(new SignInController(accounts) { Password = Password, AutomaticallySignIn = automaticallySignIn });

    protected T WithLogin<T>(T next) where T : LoginController
    {
        (next.Email, next.CountryPhoneCode, next.MobileNumber, next.UseMobileSignIn) = (Email, CountryPhoneCode, MobileNumber, UseMobileSignIn);
        return next;
    }
}
