using NyroWeb;
using NyroWeb.Engine;
using Ulk.Presentation;

namespace Ulk.Core;

/// <summary>Builds the online side of the game when it wakes, and hands it out. Its object also carries the presentation service.</summary>
public sealed partial class Application : Component
{
    private PresentationService? presentationService;
    private DirectoryInfo? temporaryFiles;

    public static Application? Instance { get; private set; }

    public ApplicationInfo Info { get; private set; } = null!;
    public DeviceInfo DeviceInfo { get; private set; } = null!;

    // These three are replaced when the endpoint changes, so nobody keeps them for long.
    public IWebAPIManager AuthWebAPI { get; private set; } = null!;
    public IWebAPIManager AccountWebAPI { get; private set; } = null!;
    public AccountsService AccountsService { get; private set; } = null!;

    public IConnectivity Connectivity => NyroWeb.Connectivity.Instance;
    public PresentationService PresentationService => (presentationService = presentationService.OrNull() ?? Get<PresentationService>())!;

    /// <summary>For the screens, which cannot exist without a core.</summary>
    internal static Application Current => Instance.OrNull() ?? throw new InvalidOperationException("The scene has no application core.");

    protected override void Wake()
    {
        Instance = Instance.OrNull() ?? this;
        (Info, DeviceInfo) = (new ApplicationInfo(), new DeviceInfo());
        new SceneObject(nameof(RecurringConnectivityChecker)).Add<RecurringConnectivityChecker>();
        Connectivity.ConnectivityChanged += OnConnectivityChanged;
        Configuration.CurrentEndpointChanged += OnEndpointChanged;
        Initialize();
    }

    protected override void OnDestroy()
    {
        Connectivity.ConnectivityChanged -= OnConnectivityChanged;
        Configuration.CurrentEndpointChanged -= OnEndpointChanged;
        AccountsService?.Dispose();
        temporaryFiles?.Delete(recursive: true);
        if (Instance == this)
            Instance = null;
    }

    private void Initialize()
    {
        var endpoint = Configuration.CurrentEndpoint;
        NyroWeb.Connectivity.Url = endpoint.Authentication + "/ping";
        AuthWebAPI = new EngineWebAPIManager(endpoint.Authentication!);
        AccountWebAPI = new EngineWebAPIManager(endpoint.Account!);
        AccountsService = OpenAccounts(endpoint);
        Connectivity.CheckConnectivityAsync().CreateHandler(logExceptions: true).Finally(_ => AttemptAutoSignIn()).ContinueOnMainThread();
    }

    /// <summary>Account files that cannot be opened must not stop the game, so temporary ones stand in for them until it ends.</summary>
    private AccountsService OpenAccounts(Endpoint endpoint)
    {
        try
        {
            return OpenIn(endpoint.ID!);
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Error($"The account files cannot be opened, so no sign-in is remembered: {problem.Message}");
            temporaryFiles ??= Directory.CreateTempSubdirectory("daduvu-accounts-");
            return OpenIn(Path.Combine(temporaryFiles.FullName, endpoint.ID!));
        }

        AccountsService OpenIn(string folder) => new(folder, Connectivity, AuthWebAPI, AccountWebAPI, Info, DeviceInfo,
            (deviceId, appId) => (DeviceInfo.OverrideDeviceID, Info.OverrideApplicationID) = (deviceId, appId));
    }

    private void OnConnectivityChanged(object sender, ConnectivityChangedEventArgs change)
    {
        Log.Info($"Connectivity changed: {change.IsConnected}");
        AccountsService.NetworkConnectivityStatusChanged(change.IsConnected).CreateHandler(logExceptions: true).ContinueOnMainThread();
    }

    /// <summary>The new services do not wait for the old ones, whose files are closed once they have signed out.</summary>
    private void OnEndpointChanged()
    {
        var old = AccountsService;
        old.SignOutCurrentAccounts(forget: false).CreateHandler(logExceptions: true).Finally(_ => old.Dispose()).ContinueOnMainThread();
        Initialize();
    }
}
