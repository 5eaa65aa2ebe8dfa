using NyroAuth.RestAPI.Models;

namespace NyroAuth;

/// <summary>What an authenticated call needs of an account.</summary>
public interface IAccount
{
    string ID { get; }

    /// <summary>Null once signed out.</summary>
    IAccountSession? Session { get; }

    /// <summary>Makes sure that the access token will last for the next call.</summary>
    Task<AccountSession> RefreshSessionAsync();
}

/// <summary>An account from its sign-in to its sign-out. Signing in again makes a new one.</summary>
public sealed class Account : IAccount
{
    private readonly AuthManager authManager;

    internal Account(AuthManager authManager, string id, string? email, string? phoneNumber, AccountSession session) =>
        (this.authManager, ID, Email, PhoneNumber, Session) = (authManager, id, email, phoneNumber, session);

    public string ID { get; }
    public string? Email { get; }
    public string? PhoneNumber { get; }
    public AccountSession? Session { get; private set; }
    public bool IsSignedIn => Session is not null;

    IAccountSession? IAccount.Session => Session;

    public async Task<AccountSession> RefreshSessionAsync()
    {
        var session = Session ?? throw new NotAuthenticatedException("This account is not signed in and cannot perform this action.");
        await authManager.RefreshSessionAsync(session);
        return session;
    }

    /// <summary>When this fails, the account is still signed in and still cached.</summary>
    public async Task SignOutAsync()
    {
        if (Session is not { } session)
            return;

        var body = new SignOutRequestBody { deviceID = session.DeviceID, applicationID = authManager.AppInfo.ApplicationID };
        await authManager.RefreshSessionAsync(session);
        await authManager.RestAPI.SignOutAsync(session, body);
        (session.IsForgotten, Session) = (true, null);
        authManager.OnAccountSignOut(Email, PhoneNumber);
    }

    /// <summary>Takes the account out of the cache for good, whether or not the service knows that it has signed out.</summary>
    internal void Forget()
    {
        Session?.IsForgotten = true;
        authManager.OnAccountSignOut(Email, PhoneNumber);
    }
}
