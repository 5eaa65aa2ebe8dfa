/*
 * Handles the account calls of the server: signing up, verifying a login, restoring a password and
 * reading one's own details. Each handler takes a received call and returns a JSON answer, or
 * throws a Refusal with an error code. Accounts live in a list in memory. Signing up stores an
 * unverified account and sends a code, which Verify then expects; ForgotPassword and
 * RestorePassword work as a pair in the same way with a separate recovery code.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Daduvu.Tools;

public sealed partial class AccountServer
{
    private const int ShortestPassword = 8;
    private const int LongestPassword = 72;
    private const int CodeLength = 6;

    private readonly List<StoredAccount> accounts = [];

    /// <summary>
    /// Asks for one @ and a dot with something on both sides after it, with no white space. The \z
    /// matches at the very end, whereas $ would let a trailing line break through.
    /// </summary>
    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+\z")]
    private static partial Regex EmailPattern { get; }

    /// <summary>
    /// Takes 2 to 15 digits after an optional plus, and the first digit may not be 0.
    /// </summary>
    [GeneratedRegex(@"^\+?[1-9][0-9]{1,14}\z")]
    private static partial Regex PhonePattern { get; }

    /// <summary>
    /// An e-mail address takes precedence: when one is given, the phone number is not read. The
    /// password is checked while the account is being built, so a refused one leaves nothing in the
    /// list.
    /// </summary>
    private JsonObject SignUp(ReceivedCall call)
    {
        var email = call.Optional("email");
        var phoneNumber = email is null ? call.Required("phoneNr") : null;
        if (email is not null && !EmailPattern.IsMatch(email))
            throw new Refusal(ErrorCode.InvalidEmailFormat, "email");
        if (phoneNumber is not null && !PhonePattern.IsMatch(phoneNumber))
            throw new Refusal(ErrorCode.InvalidInputFormat, "phoneNr");
        if (Find(email, phoneNumber) is not null)
            throw new Refusal(email is null ? ErrorCode.PhoneNumberAlreadyUsed : ErrorCode.EmailAlreadyUsed);

        var account = new StoredAccount(email, phoneNumber, NewPassword(call)) { Language = call.Optional("lang") };
        accounts.Add(account);
        account.VerificationCode = SendCode(account.Login);
        return new JsonObject { ["accountId"] = account.Id };
    }

    /// <summary>
    /// The code is not cleared, but it cannot be used again, because AwaitingVerification refuses a
    /// verified account.
    /// </summary>
    private JsonObject Verify(ReceivedCall call)
    {
        var account = AwaitingVerification(call);
        if (call.Required("verificationCode") != account.VerificationCode)
            throw new Refusal(ErrorCode.InvalidVerificationCode);

        account.IsVerified = true;
        return account.Email is null ? new JsonObject { ["phoneNr"] = account.PhoneNumber } : [];
    }

    private JsonObject ResendVerification(ReceivedCall call)
    {
        var account = AwaitingVerification(call);
        // Overwrites the stored code, so the one sent earlier stops working.
        account.VerificationCode = SendCode(account.Login);
        return [];
    }

    /// <summary>The answer is the same for a login that nobody has, so that it tells nothing about who is a customer.</summary>
    private JsonObject ForgotPassword(ReceivedCall call)
    {
        var (email, phoneNumber) = (call.Optional("email"), call.Optional("phoneNr"));
        // Find refuses a call that has both logins or neither, so exactly one is set here. The
        // code goes to the login as the caller wrote it, whose case may differ from the stored
        // one.
        if (Find(email, phoneNumber) is { } account)
            account.RecoveryCode = SendCode(email ?? phoneNumber!);
        return [];
    }

    /// <summary>
    /// Looks up by id first and falls back to the login. An unknown account gets the same refusal
    /// as a wrong code. The new password is checked before anything is assigned, so a refused one
    /// leaves the old password and the recovery code in force.
    /// </summary>
    private JsonObject RestorePassword(ReceivedCall call)
    {
        var account = WithId(call.Optional("accountId")) ?? Find(call.Optional("accountEmail"), call.Optional("accountPhoneNr"));
        if (account is null || call.Required("verificationCode") != account.RecoveryCode)
            throw new Refusal(ErrorCode.InvalidVerificationCode);

        // The code has proved whose address it is, and whoever knew the old password is signed out.
        (account.Password, account.RecoveryCode, account.IsVerified) = (NewPassword(call), null, true);
        sessions.RemoveAll(session => session.Account == account);
        return [];
    }

    private JsonObject SelfInfo(ReceivedCall call)
    {
        var account = SessionOf(call).Account;
        // Splits at the first space only: "One Two Three" gives "One" and "Two Three". A single
        // word leaves the last name null.
        var names = account.FullName?.Split(' ', 2);
        return new JsonObject
        {
            ["fullName"] = account.FullName,
            ["firstName"] = names?[0],
            ["lastName"] = names?.ElementAtOrDefault(1),
            ["email"] = account.Email,
            ["country"] = null,
            ["lang"] = account.Language,
        };
    }

    private StoredAccount AwaitingVerification(ReceivedCall call)
    {
        var account = WithId(call.Required("accountId")) ?? throw new Refusal(ErrorCode.ItemNotFound, "accountId");
        if (account.IsVerified)
            throw new Refusal(ErrorCode.AlreadyVerified);

        // The function's name tells which way is being verified, and it must match the login that
        // the account was made with.
        var isByEmail = call.Function.EndsWith("/email", StringComparison.Ordinal);
        return isByEmail == (account.Email is not null) ? account : throw new Refusal(ErrorCode.VerificationNotFound);
    }

    private StoredAccount? WithId(string? id) => accounts.Find(account => account.Id == id);

    /// <summary>
    /// E-mail addresses are compared without regard to case, phone numbers exactly, including a
    /// leading plus.
    /// </summary>
    private StoredAccount? Find(string? email, string? phoneNumber) => (email, phoneNumber) switch
    {
        (not null, null) => accounts.Find(account => email.Equals(account.Email, StringComparison.OrdinalIgnoreCase)),
        (null, not null) => accounts.Find(account => account.PhoneNumber == phoneNumber),
        _ => throw new Refusal(ErrorCode.InvalidParameters, "email"),
    };

    /// <summary>
    /// The caller has to store the returned code in the right field of the account. It is kept as
    /// text because it may begin with zeros.
    /// </summary>
    private string SendCode(string recipient)
    {
        var code = lastCodes[recipient] = RandomNumberGenerator.GetString("0123456789", CodeLength);
        CodeSent?.Invoke(recipient, code);
        return code;
    }

    /// <summary>
    /// Lengths from 8 to 72 are accepted, both included, so 7 and 73 are refused.
    /// </summary>
    private static PasswordHash NewPassword(ReceivedCall call) => call.Required("pw") switch
    {
        { Length: < ShortestPassword or > LongestPassword } => throw new Refusal(ErrorCode.InvalidInputFormat, "pw"),
        var password => new PasswordHash(password),
    };
}
