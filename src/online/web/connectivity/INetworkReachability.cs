namespace NyroWeb;

/// <summary>A probe that finds out whether an address answers.</summary>
public interface INetworkReachability
{
    /// <param name="timeout">Milliseconds.</param>
    Task<bool> IsReachableAsync(string url, int timeout);
}

/// <summary>
/// Holds the probe's place until the start-up hook of <see cref="EngineNetworkReachabilitySetter"/> puts the engine's probe in it, as it
/// does before the first scene. A check made without that hook, as in a bare test of the library, is refused, so that nobody mistakes
/// a probe that was never installed for a network that is down.
/// </summary>
public class DefaultNetworkReachability : INetworkReachability
{
    /// <summary>The message of the refusal.</summary>
    public const string NotInstalled = "No reachability probe is installed: the engine's start-up puts one in place.";

    /// <exception cref="NotSupportedException">
    /// Always: this probe only holds the place of a real one, so a check made before the engine's start-up puts that in place fails
    /// at once, with the error of a member that is not supported by design.
    /// </exception>
    public Task<bool> IsReachableAsync(string url, int timeout) => throw new NotSupportedException(NotInstalled);
}
