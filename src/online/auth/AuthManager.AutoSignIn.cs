using System.Globalization;

namespace NyroAuth;

// A session is cached once under its e-mail address and once under its phone number, as far as it has them.
public partial class AuthManager
{
    private const string EmailAuthKeyPrefix = "email:";
    private const string PhoneAuthKeyPrefix = "phone:";

    public bool CanAutoSignInWithEmail(string email) => RestoreSession(EmailKey(email)) is not null;

    public bool CanAutoSignInWithPhoneNumber(string phoneNumber) => RestoreSession(PhoneKey(phoneNumber)) is not null;

    /// <summary>Null when nothing usable is cached. The service is not asked.</summary>
    public Account? GetAutoSignInAccountWithEmail(string email) => RestoreSession(EmailKey(email)) is { } session
        ? new Account(this, session.AccountID, session.Email ?? email, session.PhoneNumber, session)
        : null;

    /// <inheritdoc cref="GetAutoSignInAccountWithEmail"/>
    public Account? GetAutoSignInAccountWithPhoneNumber(string phoneNumber) => RestoreSession(PhoneKey(phoneNumber)) is { } session
        ? new Account(this, session.AccountID, session.Email, session.PhoneNumber ?? phoneNumber, session)
        : null;

    public bool RemoveAutoSignInWithEmail(string email) => RemoveCachedAuth(EmailKey(email));

    public bool RemoveAutoSignInWithPhoneNumber(string phoneNumber) => RemoveCachedAuth(PhoneKey(phoneNumber));

    /// <summary>Caches a session that was opened elsewhere. False when it has neither an e-mail address nor a phone number.</summary>
    public bool AddSessionForAutoSignIn(AccountSession session) => SetCachedAuth(session);

    internal void OnAccountSignOut(string? email, string? phoneNumber)
    {
        foreach (var key in KeysOf(email, phoneNumber))
            RemoveCachedAuth(key);
    }

    private AccountSession? RestoreSession(string key)
    {
        var isUsable = authCache.TryLoadEntry(key, out CachedAuthInfo entry)
            && entry is { accountID: not null, deviceID: not null, refreshToken: not null }
            && DateTime.Now < entry.refreshTokenExpireTime
            && entry.deviceID == deviceInfo.DeviceID;
        return isUsable
            ? AccountSession.Create(sessionID: null, entry.accountID!, entry.deviceID, entry.originalEmail, entry.phoneNumber,
                entry.refreshToken!, entry.refreshTokenExpireTime)
            : null;
    }

    private bool SetCachedAuth(AccountSession session) => Store(WithoutTokens(session) with
    {
        refreshToken = session.RefreshToken,
        refreshTokenExpireTime = session.RefreshTokenExpireTime,
        accessToken = session.AccessToken,
        accessTokenExpireTime = session.AccessTokenExpireTime,
    });

    private void SetCachedAuthExpired(AccountSession session) => Store(WithoutTokens(session));

    private bool Store(CachedAuthInfo entry)
    {
        var isStored = false;
        foreach (var key in KeysOf(entry.originalEmail, entry.phoneNumber))
        {
            authCache.SetEntry(key, entry);
            isStored = authCache.Save();
        }
        return isStored;
    }

    private bool RemoveCachedAuth(string key)
    {
        var existed = authCache.DeleteEntry(key);
        if (existed)
            authCache.Save();
        return existed;
    }

    private static CachedAuthInfo WithoutTokens(AccountSession session) =>
        new() { accountID = session.AccountID, deviceID = session.DeviceID, originalEmail = session.Email, phoneNumber = session.PhoneNumber };

    private static IEnumerable<string> KeysOf(string? email, string? phoneNumber)
    {
        if (!string.IsNullOrEmpty(email))
            yield return EmailKey(email);
        if (!string.IsNullOrEmpty(phoneNumber))
            yield return PhoneKey(phoneNumber);
    }

    private static string EmailKey(string email)
    {
        ArgumentNullException.ThrowIfNull(email);
        return EmailAuthKeyPrefix + email.ToLower(CultureInfo.CurrentCulture);
    }

    private static string PhoneKey(string phoneNumber)
    {
        ArgumentNullException.ThrowIfNull(phoneNumber);
        return PhoneAuthKeyPrefix + CleanPhoneNumber(phoneNumber);
    }

    [Serializable]
    private struct CachedAuthInfo
    {
        public string? accountID;
        public string? deviceID;
        [SerializedProperty(SerializeWhenEmpty = false)] public string? originalEmail;
        [SerializedProperty(SerializeWhenEmpty = false)] public string? phoneNumber;
        public string? refreshToken;
        public DateTime refreshTokenExpireTime;
        public string? accessToken;
        public DateTime accessTokenExpireTime;
    }
}
