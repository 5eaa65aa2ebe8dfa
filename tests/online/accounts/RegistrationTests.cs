/*
 * Takes the accounts service through sign-up, verification and password recovery, with an e-mail
 * login in one row and a phone login in the other. Local functions pick the method that fits the
 * login, so one test body serves both. The household finishes a task or hands back the exception
 * it failed with, and its recorded calls show what was sent. One test puts a RawServer behind a
 * service of its own, to feed it an answer the household's server would not choose.
 */
using Accounts;
using Accounts.RestAPI;
using Accounts.RestAPI.Exceptions;
using NyroWeb.Engine;
using static Daduvu.Online.Tests.Household;

namespace Daduvu.Online.Tests;

public class RegistrationTests
{
    [Theory]
    [InlineData(Email, 22, """{"email":"Mum@example.org","phoneNr":null,"pw":"Secret-123","lang":"es"}""")]
    [InlineData(Phone, 26, """{"email":null,"phoneNr":"\u002B447700900123","pw":"Secret-123","lang":"es"}""")]
    public void A_parent_signs_up_verifies_with_the_latest_code_and_signs_in(string login, int notVerified, string signUpBody)
    {
        using var home = new Household();
        var (accounts, isPhone) = (home.Accounts, login == Phone);
        Task<string> SignUp() => isPhone ? accounts.SignUpPhone(login, Password) : accounts.SignUpEmail(login, Password);
        Task SignIn() => isPhone ? accounts.SignInPhone(login, Password, true) : accounts.SignInEmail(login, Password, true);
        // Counting starts before the sign-up, so the total of 2 is the sign-up's own code and the
        // one that was resent.
        var codesSent = 0;
        home.Server.CodeSent += (_, _) => codesSent++;

        var id = home.Finish(SignUp());
        Task Verify(string code) => isPhone ? accounts.VerifyPhone(id, code) : accounts.VerifyEmail(id, code);
        Assert.Equal(signUpBody, home.LastCall("signup").Body.ToJsonString());

        // The refusal carries the account's ID, which is what verifying and resending need, so a
        // client that only tried to sign in can carry on from here.
        var refusal = home.Fails<AuthException>(SignIn());
        Assert.Equal((notVerified, id), (refusal.ErrorCode, refusal.GetErrorParameter("accountId", "")));
        Assert.Equal(AccountErrorCode.InvalidVerificationCode, home.Fails<AccountException>(Verify("wrong")).AccountErrorCode);

        home.Finish(isPhone ? accounts.ResendPhoneVerification(id) : accounts.ResendEmailVerification(id));
        home.Finish(Verify(home.Server.LastCodeFor(login)));
        home.Finish(SignIn());

        Assert.Equal((id, isPhone, 2), (accounts.CurrentAccount!.ID, accounts.CurrentAccount.UseMobileSignIn, codesSent));
        // A wrong code gave InvalidVerificationCode before, but now gives AlreadyVerified, so the
        // state of the account is judged ahead of the code.
        Assert.Equal(AccountErrorCode.AlreadyVerified, home.Fails<AccountException>(Verify("again")).AccountErrorCode);
        Assert.Equal(isPhone ? AccountErrorCode.PhoneNumberAlreadyUsed : AccountErrorCode.EmailAlreadyUsed,
            home.Fails<AccountException>(SignUp()).AccountErrorCode);
    }

    /// <summary>
    /// Both answers are valid JSON with status 200. The first lacks the ID and the second has an
    /// empty one, and neither may pass as a sign-up.
    /// </summary>
    [Theory]
    [InlineData("""{"other":"a1"}""")]
    [InlineData("""{"accountId":""}""")]
    public void A_sign_up_answer_that_names_no_account_fails_as_unreadable(string answer)
    {
        using var home = new Household();
        using var server = new RawServer(RawServer.Reply(200, "application/json", answer));
        var api = new EngineWebAPIManager(server.Address);
        using var accounts = new AccountsService("raw", Connectivity.Instance, api, api, home, home, (_, _) => { });

        var refusal = home.Fails<AccountException>(accounts.SignUpEmail(Email, Password));

        Assert.Equal((AccountErrorCode.InvalidResponseBody, "INVALID_RESPONSE_BODY"), (refusal.AccountErrorCode, refusal.ErrorName));
    }

    /// <summary>
    /// The strings are the expected body keys in the order they are sent. Only the key of the login
    /// in use appears, whereas a sign-up sends the other one as null.
    /// </summary>
    [Theory]
    [InlineData(Email, "email lang", "accountId accountEmail verificationCode pw")]
    [InlineData(Phone, "phoneNr lang", "accountId accountPhoneNr verificationCode pw")]
    public void A_forgotten_password_is_replaced_with_a_code_that_works_once(string login, string requestKeys, string restoreKeys)
    {
        const string NewPassword = "Better-456";
        using var home = new Household();
        var (accounts, isPhone) = (home.Accounts, login == Phone);
        Task Restore(string code) =>
            isPhone ? accounts.RestorePasswordPhone(login, NewPassword, code) : accounts.RestorePasswordEmail(login, NewPassword, code);
        string KeysOf(string function) => string.Join(' ', home.LastCall(function).Body.Select(entry => entry.Key));
        var id = home.AddAccount();

        home.Finish(isPhone ? accounts.RequestForgotPasswordPhone(login) : accounts.RequestForgotPasswordEmail(login));
        // The wrong guess must not use up the code that was sent, since the next line still
        // succeeds with it.
        home.Fails<AccountException>(Restore("wrong"));
        home.Finish(Restore(home.Server.LastCodeFor(login)));

        home.Fails<AccountException>(Restore(home.Server.LastCodeFor(login)));
        // The household still signs in with the old password, which must have stopped working.
        Assert.Equal(AuthErrorCode.InvalidPassword, Assert.Throws<AuthException>(() => home.SignIn()).AuthErrorCode);
        // This signs in by e-mail in the phone row too, which shows that a reset by phone changes
        // the password of the whole account.
        Assert.Equal(id, home.Finish(accounts.SignInEmail(Email, NewPassword, false)).ID);
        Assert.Equal((requestKeys, restoreKeys), (KeysOf("forgotpassword"), KeysOf("restorepassword")));
    }
}
