using Ulk.Presentation.ResetPassword;

namespace Ulk.Presentation.ForgotPassword;

/// <summary>Asks for a code with which a password can be replaced.</summary>
public sealed class ForgotPasswordController(AccountsService accounts) : LoginController(accounts)
{
    public Task RequestForgotPasswordEmail() => Accounts.RequestForgotPasswordEmail(Email);

    public Task RequestForgotPasswordPhone() => Accounts.RequestForgotPasswordPhone(FullPhoneNumber);

    public ResetPasswordController CreateResetPasswordController(bool forMobile)
    {
        var reset = WithLogin(new ResetPasswordController(Accounts));
        reset.UseMobileSignIn = forMobile;
        return reset;
    }
}
