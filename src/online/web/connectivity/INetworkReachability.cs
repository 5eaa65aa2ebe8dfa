namespace NyroWeb;

/// <summary>A probe that finds out whether an address answers.</summary>
public interface INetworkReachability
{
    /// <param name="timeout">Milliseconds.</param>
    Task<bool> IsReachableAsync(string url, int timeout);
}

/// <summary>Holds the probe's place until start-up installs a real one.</summary>
public class DefaultNetworkReachability : INetworkReachability
{
    public Task<bool> IsReachableAsync(string url, int timeout) => throw new NotImplementedException("No reachability probe is installed.");
}
