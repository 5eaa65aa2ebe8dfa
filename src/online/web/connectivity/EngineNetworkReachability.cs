namespace NyroWeb.Engine;

/// <summary>Asks the machine whether it has a network at all, and then pings. Any thread may call it.</summary>
public class EngineNetworkReachability : INetworkReachability
{
    public Task<bool> IsReachableAsync(string url, int timeout)
    {
        var answer = new TaskCompletionSource<bool>();
        Connectivity.OnMainThread(() => Probe(url, timeout, answer));
        return answer.Task;
    }

    private static void Probe(string url, int timeout, TaskCompletionSource<bool> answer)
    {
        if ((Uri.TryCreate(url, UriKind.Absolute, out var address) && Web.IsPlaceholder(address)) || !Runtime.Platform.IsNetworkReachable)
        {
            answer.SetResult(false);
            return;
        }

        var seconds = (int)Math.Round(TimeSpan.FromMilliseconds(timeout).TotalSeconds);
        WebGet.Ping(url, seconds).Completed += ping =>
        {
            if (ping.Error is not null)
                Log.Error($"Failed to perform network reachability check: {ping.Error}");
            answer.SetResult(ping.Error is null);
        };
    }
}

/// <summary>Installs the engine's probe at start-up, unless somebody has chosen another.</summary>
public static class EngineNetworkReachabilitySetter
{
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Initialize()
    {
        if (Connectivity.Instance.NetworkReachability is DefaultNetworkReachability)
            Connectivity.Instance.NetworkReachability = new EngineNetworkReachability();
    }
}
