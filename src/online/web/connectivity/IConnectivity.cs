namespace NyroWeb;

/// <summary>Called on the main thread when the connected flag has flipped.</summary>
public delegate void ConnectivityChangedEventHandler(object sender, ConnectivityChangedEventArgs e);

/// <summary>The connected flag as it is when the event is raised.</summary>
public class ConnectivityChangedEventArgs(bool isConnected) : EventArgs
{
    public bool IsConnected => isConnected;
}

/// <summary>Whether the services can be reached. The answer changes only when somebody checks.</summary>
public interface IConnectivity
{
    event ConnectivityChangedEventHandler? ConnectivityChanged;

    bool IsConnected { get; }

    /// <summary>The user's wish to stay offline. Setting it raises no event.</summary>
    bool OfflineMode { get; set; }

    INetworkReachability NetworkReachability { get; set; }

    /// <summary>Connected, and not in offline mode.</summary>
    bool NetworkOpsEnabled { get; }

    /// <summary>Asks the probe, and gives the new value of <see cref="IsConnected"/>.</summary>
    Task<bool> CheckConnectivityAsync();
}
