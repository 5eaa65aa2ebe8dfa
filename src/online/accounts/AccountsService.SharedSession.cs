using NyroAuth;

namespace Accounts;

public sealed partial class AccountsService
{
    /// <summary>Stands in for the login of a shared session that names none, since the cache needs a key.</summary>
    public const string MissingSessionSharePhoneNumberWorkaround = "ulk-session-share";

    /// <summary>Makes a sibling app's session the one that <see cref="AutoSignIn"/> uses.</summary>
    /// <returns>False for one that could never sign in, which is ignored.</returns>
    public bool PrepareSharedSessionForAutoSignIn(string? sessionId, string? accountId, string? deviceId, string? email, string? phoneNumber,
        string? refreshToken, DateTime refreshTokenExpireTime, string? appId)
    {
        Log.Info($"Preparing a session shared from another application.\n AccountID: {accountId}");
        if (string.IsNullOrEmpty(sessionId) || string.IsNullOrEmpty(accountId)
            || string.IsNullOrEmpty(deviceId) || string.IsNullOrEmpty(refreshToken))
            return false;

        if (string.IsNullOrEmpty(email) && string.IsNullOrEmpty(phoneNumber))
        {
            phoneNumber = MissingSessionSharePhoneNumberWorkaround;
            Log.Warning("Applying workaround to shared session without E-mail and phone number. "
                + $"These sessions will be cached for auto sign in using hardcoded phone number '{phoneNumber}'.");
        }

        var session = AccountSession.Create(sessionId, accountId, deviceId, email, phoneNumber, refreshToken, refreshTokenExpireTime);
        var isCached = auth.AddSessionForAutoSignIn(session);
        Log.Info($"Added shared account session to cache: {isCached}");
        if (isCached)
            UpdateAuthenticationCacheFromSession(email, phoneNumber, appId, deviceId);
        return isCached;
    }

    private void UpdateAuthenticationCacheFromSession(string? email, string? phoneNumber, string? appId, string deviceId)
    {
        Log.Info($"Updating cached login info for shared account session.\n Email: {email}\n Phone: {phoneNumber}"
            + $"\n AppID: {appId}\n DeviceID: {deviceId}.");
        var isMobile = string.IsNullOrEmpty(email);
        authenticationCache.SetLastAuthenticatedAccount(isMobile, isMobile ? phoneNumber : email);
        authenticationCache.SetOverrideDeviceAndAppId(deviceId, appId);
        ApplyStoredOverrideIds();
        Log.Info($"Authentication cache state:\n Account: {authenticationCache.LastAuthenticatedAccount}\n Use mobile: {AutoSignInMobile}"
            + $"\n Device ID: {deviceId}\n App ID: {appId}\n Can sign in: {CanAutoSignIn}");
    }
}
