namespace Ulk.Presentation.ResetPassword;

/// <summary>Trades a recovery code for a new password. Whether that is good enough is for the service to say.</summary>
public sealed class ResetPasswordController(AccountsService accounts) : LoginController(accounts)
{
    public string VerificationCode { get; set => Set(ref field, value); } = "";
    public string VerifyPassword { get; set => Set(ref field, value); } = "";
    public bool ValidPassword => Password is not "" && Password == VerifyPassword;

    /// <summary>Has another code sent.</summary>
    public Task RequestPasswordReset() => UseMobileSignIn ? Accounts.RequestForgotPasswordPhone(Login) : Accounts.RequestForgotPasswordEmail(Login);

    public Task RestorePassword() => UseMobileSignIn
        ? Accounts.RestorePasswordPhone(Login, Password, VerificationCode)
        : Accounts.RestorePasswordEmail(Login, Password, VerificationCode);
}
