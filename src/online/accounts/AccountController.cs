using Accounts.Model;
using Accounts.RestAPI;
using NyroAuth;
using NyroWeb;
using Ulk.Storage;

namespace Accounts.Controller;

/// <summary>One signed-in account as the screens see it, with its profile from the service or from the stored copy.</summary>
public sealed class AccountController(
    Account account, Repository<AccountInformationModel> infoRepository, IConnectivity connectivity, IAccountRestAPI restApi)
{
    private OnlineStatusExecutionSelector onlineStatusExecutor = new(account, connectivity);
    private AccountInformationModel infoModel;

    public IAccount Account => account;
    public bool IsSignedIn => account.IsSignedIn;
    public string ID => account.ID;
    public string? Email => account.Email;
    public string? PhoneNumber => account.PhoneNumber;

    /// <summary>Null until <see cref="UpdateAccountInformation"/> has found one.</summary>
    public string? FullName => infoModel.FullName;

    /// <summary>Whether the parent signed in with a phone number.</summary>
    public bool UseMobileSignIn { get; set; }

    /// <summary>The selector follows, so that it refreshes this account's session and not the one it replaces, which may have expired.</summary>
    public void UpdateOnlineAccount(Account newAccount) => (account, onlineStatusExecutor) = (newAccount, new(newAccount, connectivity));

    public Task RefreshSession() => account.RefreshSessionAsync();

    public Task SignOut() => account.SignOutAsync();

    /// <summary>Offline and with nothing stored, the result is an empty model. It may end on a worker thread.</summary>
    public Task<AccountInformationModel> UpdateAccountInformation(bool allowCached)
    {
        if (allowCached && infoRepository.Contains(ID))
            return Task.FromResult(ReadStoredInformation());

        return onlineStatusExecutor.Do(FetchInformation, ReadStoredInformation);
    }

    internal void Forget() => account.Forget();

    private AccountInformationModel ReadStoredInformation() => infoRepository.TryGetValue(ID, out var stored) ? infoModel = stored : default;

    private async Task<AccountInformationModel> FetchInformation()
    {
        var response = await restApi.GetSelfAccountInfoAsync(account.Session).ConfigureAwait(false);
        return infoModel = infoRepository.CreateOrUpdateFromData(response, info => new AccountInformationModel
        {
            ID = ID,
            FullName = info.FullName,
            FirstName = info.FirstName,
            LastName = info.LastName,
            Email = info.Email,
            Country = info.Country,
            Language = info.Language,
        });
    }
}
