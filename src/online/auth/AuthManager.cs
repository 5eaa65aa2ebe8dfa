using NyroAuth.RestAPI;
using NyroAuth.RestAPI.Models;
using NyroWeb;

namespace NyroAuth;

/// <summary>
/// Signs accounts in, keeps their access tokens fresh, and remembers sessions from one run to the next. Its waits do not come back to
/// the caller's context: what follows a reply runs where the call's answer came, which is the caller's own thread when that is the main one.
/// </summary>
public partial class AuthManager : IDisposable
{
    public const int DefaultRefreshSessionsWithinSecs = 60;
    public const string ExpiredRefreshTokenErrorName = "EXPIRED_REFRESH_TOKEN";

    private readonly AuthRestAPI restAPI;
    private readonly IApplicationInfo appInfo;
    private readonly IDeviceInfo deviceInfo;
    private readonly AuthCache authCache;

    /// <summary>How long before its end an access token is renewed.</summary>
    private readonly int refreshSessionsWithinSecs = DefaultRefreshSessionsWithinSecs;

    public AuthManager(IWebAPIManager apiManager, IApplicationInfo appInfo, IDeviceInfo deviceInfo, string cachePath)
    {
        ArgumentNullException.ThrowIfNull(apiManager);
        ArgumentNullException.ThrowIfNull(appInfo);
        ArgumentNullException.ThrowIfNull(deviceInfo);
        ArgumentNullException.ThrowIfNull(cachePath);
        (restAPI, this.appInfo, this.deviceInfo) = (new AuthRestAPI(apiManager), appInfo, deviceInfo);
        authCache = OpenCache(Path.GetFullPath(cachePath));
    }

    public IApplicationInfo AppInfo => appInfo;

    internal AuthRestAPI RestAPI => restAPI;

    public async Task<Account> SignInWithEmailAsync(string email, string password, bool remember)
    {
        ArgumentNullException.ThrowIfNull(email);
        return await SignInAsync(email, phoneNumber: null, password, remember).ConfigureAwait(false);
    }

    public async Task<Account> SignInWithPhoneNumberAsync(string phoneNumber, string password, bool remember)
    {
        ArgumentNullException.ThrowIfNull(phoneNumber);
        return await SignInAsync(email: null, CleanPhoneNumber(phoneNumber), password, remember).ConfigureAwait(false);
    }

    /// <summary>Gets a new access token when the old one is about to end. That caches the session, remembered or not.</summary>
    public async Task RefreshSessionAsync(AccountSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.HasAccessTokenValidAt(DateTime.Now.AddSeconds(refreshSessionsWithinSecs)))
            return;

        try
        {
            var reply = await RequestAccessTokenAsync(session).ConfigureAwait(false);
            session.UpdateAccessToken(reply.accessToken, reply.accessTokenExpire);
            if (!session.IsForgotten)
                SetCachedAuth(session);
        }
        catch (AuthException refusal) when (EndsSession(refusal.AuthErrorCode))
        {
            session.SetRefreshTokenExpired();
            if (!session.IsForgotten)
                SetCachedAuthExpired(session);
            throw;
        }
    }

    /// <summary>Lets go of the cache's file. The manager is not to be used after.</summary>
    public virtual void Dispose()
    {
        authCache.Dispose();
        GC.SuppressFinalize(this);
    }

    private async Task<Account> SignInAsync(string? email, string? phoneNumber, string password, bool remember)
    {
        ArgumentNullException.ThrowIfNull(password);
        var deviceID = deviceInfo.DeviceID;
        var reply = await restAPI.LoginAsync(new LoginRequestBody
        {
            email = email,
            phoneNumber = phoneNumber,
            password = password,
            deviceID = deviceID,
            deviceName = deviceInfo.DeviceName,
            deviceModel = deviceInfo.DeviceModel,
            applicationID = appInfo.ApplicationID,
        }).ConfigureAwait(false);

        var session = new AccountSession(reply.sessionID, reply.accountID, deviceID, reply.email ?? email, phoneNumber,
            reply.refreshToken, reply.refreshTokenExpire, reply.accessToken, reply.accessTokenExpire);
        if (remember)
            SetCachedAuth(session);
        return new Account(this, session.AccountID, session.Email, phoneNumber, session);
    }

    private Task<TokenResponseBody> RequestAccessTokenAsync(AccountSession session)
    {
        if (session.IsRefreshTokenExpired)
            throw new AuthException("The session refresh token has expired.", AuthErrorCode.ExpiredRefreshToken, ExpiredRefreshTokenErrorName);

        return restAPI.TokenAsync(new TokenRequestBody
        {
            sessionID = session.SessionID,
            accountID = session.AccountID,
            deviceID = deviceInfo.DeviceID,
            applicationID = appInfo.ApplicationID,
            refreshToken = session.RefreshToken,
        });
    }

    private static bool EndsSession(AuthErrorCode code) =>
        code is AuthErrorCode.Unauthorized or AuthErrorCode.DeviceNotFound or AuthErrorCode.ExpiredRefreshToken;

    private static string CleanPhoneNumber(string phoneNumber) =>
        string.Concat(phoneNumber.Where(character => character is not ('(' or ')' or ' ' or '-')));
}
