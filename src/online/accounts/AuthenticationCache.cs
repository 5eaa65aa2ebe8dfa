using NyroAuth;
using Ulk.Storage;
using Utils.IO;

namespace Accounts;

/// <summary>Who signed in last at an endpoint, and under which borrowed ids. The sessions themselves are the <see cref="AuthManager"/>'s.</summary>
public sealed class AuthenticationCache : IDisposable
{
    public const string CacheDirectory = "accounts";
    public const string CacheFile = "auth_cache.bin";

    private const string UseMobileSignInCacheKey = "use_mobile_sign_in";
    private const string RecentAccountCacheKey = "last_authenticated_account";
    private const string OverrideDeviceIdCacheKey = "override_device_id";
    private const string OverrideAppIdCacheKey = "override_app_id";

    private readonly IStorage storage;
    private readonly AuthManager auth;

    public AuthenticationCache(string cacheID, AuthManager authManager)
    {
        storage = StoreFiles.Open(Path.Combine(FolderOf(cacheID), CacheFile));
        auth = authManager;
        LoadPersistentStorage();
    }

    /// <summary>Whether the last login is a phone number.</summary>
    public bool UseMobileSignIn { get; set; }

    public string? LastAuthenticatedAccount { get; set; }
    public string? OverrideDeviceId { get; set; }
    public string? OverrideAppId { get; set; }

    public bool CanAutoSignIn => LastAuthenticatedAccount is { Length: > 0 } login
        && (UseMobileSignIn ? auth.CanAutoSignInWithPhoneNumber(login) : auth.CanAutoSignInWithEmail(login));

    public void SetLastAuthenticatedAccount(bool mobileSignIn, string? accountLogin)
    {
        if (accountLogin == LastAuthenticatedAccount)
            return;

        (UseMobileSignIn, LastAuthenticatedAccount) = (mobileSignIn, accountLogin);
        SavePersistentStorage();
    }

    public void SetOverrideDeviceAndAppId(string? overrideDeviceId, string? overrideAppId)
    {
        (OverrideDeviceId, OverrideAppId) = (overrideDeviceId, overrideAppId);
        SavePersistentStorage();
    }

    public void ClearLastAuthenticatedAccount()
    {
        (UseMobileSignIn, LastAuthenticatedAccount, OverrideDeviceId, OverrideAppId) = (false, null, null, null);
        SavePersistentStorage();
    }

    public void Dispose() => storage.Dispose();

    /// <summary>Where all the account files of an endpoint are.</summary>
    internal static string FolderOf(string endpointID) => Path.Combine(Runtime.DataFolder, CacheDirectory, endpointID);

    private void LoadPersistentStorage()
    {
        UseMobileSignIn = storage.TryGetData(UseMobileSignInCacheKey, out bool isMobile) && isMobile;
        LastAuthenticatedAccount = Read(RecentAccountCacheKey);
        OverrideDeviceId = Read(OverrideDeviceIdCacheKey);
        OverrideAppId = Read(OverrideAppIdCacheKey);
    }

    private void SavePersistentStorage()
    {
        if (string.IsNullOrEmpty(LastAuthenticatedAccount))
            storage.RemoveKey(UseMobileSignInCacheKey);
        else
            storage.SetData(UseMobileSignInCacheKey, secure: false, UseMobileSignIn);

        Write(RecentAccountCacheKey, LastAuthenticatedAccount);
        Write(OverrideDeviceIdCacheKey, OverrideDeviceId);
        Write(OverrideAppIdCacheKey, OverrideAppId);
        storage.Save();
    }

    private string? Read(string key) => storage.TryGetStringData(key, out var text) ? text : null;

    private void Write(string key, string? text)
    {
        if (string.IsNullOrEmpty(text))
            storage.RemoveKey(key);
        else
            storage.SetStringData(key, secure: false, text);
    }
}
