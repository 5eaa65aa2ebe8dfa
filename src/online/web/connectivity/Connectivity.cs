using Utils.Engine;

namespace NyroWeb;

/// <summary>The process's one connectivity state. It is hopeful until the first check.</summary>
public sealed class Connectivity : IConnectivity
{
    private const string DefaultUrl = "https://auth.daduvu.invalid/v1/ping";
    private const int DefaultTimeout = 5000;

    private Connectivity() { }

    public event ConnectivityChangedEventHandler? ConnectivityChanged;

    public static IConnectivity Instance { get; private set; } = new Connectivity();

    /// <summary>The address that is pinged.</summary>
    public static string Url { get; set; } = DefaultUrl;

    /// <summary>Milliseconds that a ping may take.</summary>
    public static int Timeout { get; set; } = DefaultTimeout;

    public bool IsConnected { get; private set; } = true;
    public bool OfflineMode { get; set; }
    public INetworkReachability NetworkReachability { get; set; } = new DefaultNetworkReachability();
    public bool NetworkOpsEnabled => IsConnected && !OfflineMode;

    public async Task<bool> CheckConnectivityAsync()
    {
        var isReachable = await NetworkReachability.IsReachableAsync(Url, Timeout);
        if (isReachable != IsConnected)
        {
            IsConnected = isReachable;
            OnMainThread(() => ConnectivityChanged?.Invoke(this, new ConnectivityChangedEventArgs(IsConnected)));
        }
        return IsConnected;
    }

    /// <summary>At once when the caller is on it, else in a coming frame.</summary>
    internal static void OnMainThread(Action action)
    {
        if (MainThreadScheduler.IsRunningOnMainThread)
            action();
        else
            MainThreadScheduler.Schedule(action);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (Instance, Url, Timeout) = (new Connectivity(), DefaultUrl, DefaultTimeout);
}
