/*
 * Sets up a device for the account tests: an engine, a running account server and an accounts
 * service that talks to it. The household itself is the service's source of application and device
 * details, and records each call that the server receives. Tests usually add an account, sign in,
 * then restart the game to see what its files kept. Closing order matters throughout, as the
 * service holds its files until it is disposed.
 */
using System.Collections.Concurrent;
using Accounts;
using Accounts.Controller;
using Daduvu.Tools;
using NyroWeb.Engine;

namespace Daduvu.Online.Tests;

/// <summary>One family's device, with the accounts service wired to a real server as the game wires it.</summary>
internal sealed class Household : OnlineEngine, IApplicationInfo, IDeviceInfo, IDisposable
{
    public const string Email = "Mum@example.org";
    public const string Phone = "+447700900123";
    public const string Password = "Secret-123";

    private const string Endpoint = "test";

    /// <summary>
    /// Set through the callback given to the accounts service. While they are set, they take the
    /// place of the device's own IDs below.
    /// </summary>
    private string? borrowedDeviceId;
    private string? borrowedAppId;

    public Household()
    {
        // Subscribed before the service opens, so that calls made while it opens are recorded as
        // well.
        Server.CallReceived += Calls.Enqueue;
        Accounts = OpenAccounts();
    }

    public AccountServer Server { get; } = AccountServer.Start();
    public ConcurrentQueue<ReceivedCall> Calls { get; } = [];
    public AccountsService Accounts { get; private set; }
    public string Folder => Path.Combine(Runtime.DataFolder, "accounts", Endpoint);
    public string OwnDeviceId { get; set; } = "tablet";

    public string ApplicationID => borrowedAppId ?? "island";
    public string DisplayLanguage => "es";
    public string DeviceID => borrowedDeviceId ?? OwnDeviceId;
    public string DeviceName { get; set; } = "Kitchen";
    public string DeviceModel => "T1";

    public string AddAccount() => Server.AddVerifiedAccount(Email, Password, Phone, "Ada Berg");

    public AccountController SignIn(bool remember = true) => Finish(Accounts.SignInEmail(Email, Password, remember));

    public AccountController AddAccountAndSignIn(bool remember = true)
    {
        AddAccount();
        return SignIn(remember);
    }

    /// <summary>
    /// Throws if the function was not called at all; CountOf gives 0 then.
    /// </summary>
    public ReceivedCall LastCall(string function) => Calls.Last(call => call.Function == function);

    public int CountOf(string function) => Calls.Count(call => call.Function == function);

    public string PathOf(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>
    /// The failed ping logs an error, which is announced here so that it does not count against the
    /// test.
    /// </summary>
    public void LoseTheNetwork()
    {
        Server.IsDown = true;
        ExpectError(PingFailed);
    }

    /// <summary>
    /// The service is disposed first, so whileClosed may read, damage or delete its files. Borrowed
    /// IDs are dropped before it reopens, as a new process would not have them in memory.
    /// </summary>
    public void RestartGame(Action? whileClosed = null)
    {
        Accounts.Dispose();
        whileClosed?.Invoke();
        Restart();
        (borrowedDeviceId, borrowedAppId) = (null, null);
        Accounts = OpenAccounts();
    }

    /// <summary>Over the same files, which the accounts service must have let go of.</summary>
    public AuthManager OpenAuthManager() => new(new EngineWebAPIManager(Server.Address), this, this, Folder);

    /// <summary>
    /// A using statement calls this one, while the plain Dispose() inside is the inherited method
    /// that ends the engine, so there is no endless recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        Accounts.Dispose();
        Server.Dispose();
        Dispose();
    }

    private AccountsService OpenAccounts()
    {
        Connectivity.Url = Server.Address + "/ping";
        var api = new EngineWebAPIManager(Server.Address);
        return new AccountsService(Endpoint, Connectivity.Instance, api, api, this, this,
            (deviceId, appId) => (borrowedDeviceId, borrowedAppId) = (deviceId, appId));
    }
}
