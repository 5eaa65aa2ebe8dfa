using NyroAuth;

namespace Ulk.Presentation.VerifyAccount;

/// <summary>Proves with a code whose address or number an account has. It carries the password only to hand it to the sign-in page.</summary>
public sealed class VerifyAccountController : LoginController
{
    private readonly string accountID;

    public VerifyAccountController(AccountsService accounts, string accountID, string userInputPassword) : base(accounts) =>
        (this.accountID, Password) = (accountID, userInputPassword);

    /// <summary>The address the code was sent to, when it went by e-mail.</summary>
    public string AccountEmail { get => Email; set => Email = value; }

    public string VerificationCode { get; set => Set(ref field, value); } = "";
    public bool ValidVerificationCode => VerificationCode is not "";

    public Task Submit()
    {
        const AuthErrorCode NoCode = AuthErrorCode.InvalidVerificationCode;
        if (!ValidVerificationCode)
            return Task.FromException(new AuthException("Invalid verification code.", NoCode, NoCode.ToString()));

        return UseMobileSignIn ? Accounts.VerifyPhone(accountID, VerificationCode) : Accounts.VerifyEmail(accountID, VerificationCode);
    }

    public Task Resend() => UseMobileSignIn ? Accounts.ResendPhoneVerification(accountID) : Accounts.ResendEmailVerification(accountID);
}
