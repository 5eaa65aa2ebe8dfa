using Accounts.Controller;
using Accounts.Model;
using Accounts.RestAPI;
using NyroAuth;
using NyroWeb;
using Ulk.Storage;

namespace Accounts;

/// <summary>
/// The game's one way to the account services of an endpoint. It is used from the main thread, where signing in and out also ends.
/// It holds the endpoint's files open until it is disposed.
/// </summary>
public sealed partial class AccountsService : IDisposable
{
    public const string AccountInformationCacheFile = "account_info.bin";
    public const string AccountLegalCacheFile = "account_legal.bin";

    private readonly AuthenticationCache authenticationCache;
    private readonly AuthManager auth;
    private readonly IConnectivity connectivity;
    private readonly IAccountRestAPI accountApi;
    private readonly Repository<AccountInformationModel> accountInformationRepository;
    private readonly Repository<AccountLegalDocumentsModel> accountLegalRepository;
    private readonly Dictionary<string, AccountController> accounts = [];
    private readonly Action<string?, string?> updateOverrideId;

    /// <param name="endpointID">Names its folder under "accounts" in the data folder; a full path is taken as it is.</param>
    /// <param name="updateOverrideId">Told the device id and the application id to use in place of the real ones; null restores those.</param>
    public AccountsService(string endpointID, IConnectivity connectivity, IWebAPIManager authWebApi, IWebAPIManager accountWebApi,
        IApplicationInfo appInfo, IDeviceInfo deviceInfo, Action<string?, string?> updateOverrideId)
    {
        (this.connectivity, AppInfo, this.updateOverrideId) = (connectivity, appInfo, updateOverrideId);
        accountApi = new AccountRestAPI(accountWebApi);
        var folder = Directory.CreateDirectory(AuthenticationCache.FolderOf(endpointID)).FullName;
        try
        {
            accountInformationRepository = new(StoreFiles.Open(Path.Combine(folder, AccountInformationCacheFile)), model => model.ID);
            accountLegalRepository = new(StoreFiles.Open(Path.Combine(folder, AccountLegalCacheFile)), model => model.ID);
            auth = new AuthManager(authWebApi, appInfo, deviceInfo, folder);
            authenticationCache = new AuthenticationCache(endpointID, auth);
        }
        catch
        {
            Dispose();
            throw;
        }
        ApplyStoredOverrideIds();
    }

    /// <summary>An account has signed in or out. One that signs out is still the current account during this call.</summary>
    public delegate void AccountStatusChanged(AccountController controller, bool signedIn);

    public event AccountStatusChanged? OnAccountStatusChanged;

    public IApplicationInfo AppInfo { get; }
    public AccountController? CurrentAccount { get; private set; }
    public bool CanAutoSignIn => authenticationCache.CanAutoSignIn;
    public bool AutoSignInMobile => authenticationCache.UseMobileSignIn;

    public Task<AccountController> SignInEmail(string email, string password, bool remember) =>
        SignIn(isMobile: false, email, () => auth.SignInWithEmailAsync(email, password, remember));

    public Task<AccountController> SignInPhone(string phoneNumber, string password, bool remember) =>
        SignIn(isMobile: true, phoneNumber, () => auth.SignInWithPhoneNumberAsync(phoneNumber, password, remember));

    /// <summary>Signs the last login in from its cached session. Offline, the cache is taken at its word.</summary>
    public async Task<AccountController> AutoSignIn()
    {
        Log.Info("Signing out any previous accounts.");
        await SignOutCurrentAccounts(forget: false);
        var account = RestoreLastAccount();

        await connectivity.CheckConnectivityAsync();
        if (connectivity.NetworkOpsEnabled)
            await account.RefreshSessionAsync();
        return MakeCurrent(account, authenticationCache.UseMobileSignIn);
    }

    public async Task SignOutCurrentAccounts(bool forget)
    {
        foreach (var controller in accounts.Values.ToList())
            await SignOut(controller, forget);
    }

    /// <summary>Goes through even when the service cannot be told.</summary>
    /// <param name="forget">Leaves nothing on this device with which the account could sign in by itself.</param>
    public async Task SignOut(AccountController account, bool forget)
    {
        try
        {
            await account.SignOut();
        }
        catch (Exception exception)
        {
            Log.Warning($"An exception occurred while trying to sign out. Proceeding with the process, anyways.Exception: {exception.Message}");
        }

        if (forget)
        {
            account.Forget();
            authenticationCache.ClearLastAuthenticatedAccount();
        }

        accounts.Remove(account.ID);
        OnAccountStatusChanged?.Invoke(account, false);
        if (account == CurrentAccount)
            CurrentAccount = null;
    }

    public async Task NetworkConnectivityStatusChanged(bool connected)
    {
        if (!connected)
            return;

        foreach (var controller in accounts.Values.ToList())
            await controller.RefreshSession();
    }

    public void Dispose()
    {
        // Some are missing when the constructor has failed half-way.
        authenticationCache?.Dispose();
        auth?.Dispose();
        accountLegalRepository?.DisposeStorage();
        accountInformationRepository?.DisposeStorage();
    }

    private async Task<AccountController> SignIn(bool isMobile, string login, Func<Task<Account>> signIn)
    {
        await SignOutCurrentAccounts(forget: true);
        updateOverrideId(null, null);
        var account = await signIn();

        // Ids left by a shared session that never signed in would make this session look like another device's at the next start.
        authenticationCache.SetOverrideDeviceAndAppId(null, null);
        authenticationCache.SetLastAuthenticatedAccount(isMobile, login);
        return MakeCurrent(account, isMobile);
    }

    private Account RestoreLastAccount()
    {
        var isPossible = CanAutoSignIn;
        Log.Info($"Can auto sign in: {isPossible}");
        if (!isPossible)
            throw new ArgumentException("The provided E-mail doesn't have appropriate auto sign in information.");

        var login = authenticationCache.LastAuthenticatedAccount!;
        ApplyStoredOverrideIds();
        Log.Info($"Attempting auto sign in:\n Login: {login}\n Override device ID: {authenticationCache.OverrideDeviceId}"
            + $"\n Override app ID: {authenticationCache.OverrideAppId}");
        return (AutoSignInMobile ? auth.GetAutoSignInAccountWithPhoneNumber(login) : auth.GetAutoSignInAccountWithEmail(login))
            ?? throw new AuthException("This account cannot be automatically signed into.", AuthErrorCode.InvalidLogin, "INVALID_LOGIN");
    }

    private void ApplyStoredOverrideIds() => updateOverrideId(authenticationCache.OverrideDeviceId, authenticationCache.OverrideAppId);

    private AccountController MakeCurrent(Account account, bool isMobile)
    {
        var controller = CreateOrUpdateAccountController(account);
        controller.UseMobileSignIn = isMobile;
        CurrentAccount = controller;
        OnAccountStatusChanged?.Invoke(controller, true);
        return controller;
    }

    private AccountController CreateOrUpdateAccountController(Account account)
    {
        if (!accounts.TryGetValue(account.ID, out var controller))
            return accounts[account.ID] = new AccountController(account, accountInformationRepository, connectivity, accountApi);

        controller.UpdateOnlineAccount(account);
        return controller;
    }
}
