using System.Diagnostics.CodeAnalysis;

namespace NyroAuth;

/// <summary>What an authenticated call needs of a session.</summary>
public interface IAccountSession
{
    string? AccessToken { get; }
}

/// <summary>The tokens of one sign-in. Times are on the local clock, and the minimum time stands for none.</summary>
public sealed class AccountSession : IAccountSession
{
    // A refresh replaces a token whole, so that another thread never pairs one token with another's expiry.
    private volatile Token access;
    private volatile Token refresh;

    internal AccountSession(
        string? sessionID, [NotNull] string? accountID, string? deviceID, string? email, string? phoneNumber,
        [NotNull] string? refreshToken, DateTime refreshTokenExpireTime, string? accessToken, DateTime accessTokenExpireTime)
    {
        ArgumentNullException.ThrowIfNull(accountID);
        ArgumentNullException.ThrowIfNull(refreshToken);
        SessionID = string.IsNullOrEmpty(sessionID) ? Guid.NewGuid().ToString() : sessionID;
        (AccountID, DeviceID, Email, PhoneNumber) = (accountID, deviceID, email, phoneNumber);
        refresh = new Token(refreshToken, refreshTokenExpireTime);
        access = new Token(accessToken, accessTokenExpireTime);
    }

    public string SessionID { get; }
    public string AccountID { get; }
    public string? DeviceID { get; }
    public string? Email { get; }
    public string? PhoneNumber { get; }

    public string RefreshToken => refresh.Text!;
    public DateTime RefreshTokenExpireTime => refresh.ExpireTime;
    public bool IsRefreshTokenExpired => RefreshToken is "" || DateTime.Now >= RefreshTokenExpireTime;

    public string? AccessToken => access.Text;
    public DateTime AccessTokenExpireTime => access.ExpireTime;

    /// <summary>Its account has signed out, so a refresh that is still under way must leave the cache alone.</summary>
    internal bool IsForgotten { get; set; }

    /// <summary>A session without an access token, whose first refresh therefore asks the service.</summary>
    public static AccountSession Create(string? sessionID, string accountID, string? deviceID, string? email, string? phoneNumber,
        string refreshToken, DateTime refreshTokenExpireTime) =>
        new(sessionID, accountID, deviceID, email, phoneNumber, refreshToken, refreshTokenExpireTime, null, DateTime.MinValue);

    public void UpdateAccessToken(string? accessToken, DateTime accessTokenExpireTime) => access = new Token(accessToken, accessTokenExpireTime);

    internal bool HasAccessTokenValidAt(DateTime time) => access is { Text: not null } token && time < token.ExpireTime;

    /// <summary>Ends the session for good: no later refresh reaches the service.</summary>
    internal void SetRefreshTokenExpired() => refresh = new Token(RefreshToken, DateTime.MinValue);

    /// <summary>Not a record, which would print its secret.</summary>
    private sealed class Token(string? text, DateTime expireTime)
    {
        public string? Text => text;
        public DateTime ExpireTime => expireTime;
    }
}
