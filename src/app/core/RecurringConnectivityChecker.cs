using NyroWeb;

namespace Ulk.Core;

/// <summary>Keeps checking while the network is gone, so that the game notices its return. While connected it sends nothing.</summary>
public sealed class RecurringConnectivityChecker : Component
{
    /// <summary>Seconds after each check.</summary>
    public float checkerCooldown = 10;

    /// <summary>Seconds between looks at whether checking is called for.</summary>
    public float checkerActivationCooldown = 5;

    private Routine? coUpdate;

    public bool AutoRunInOnEnable { get; set; } = true;

    private static bool ShouldCheckConnectivity => Connectivity.Instance is { IsConnected: false, OfflineMode: false };

    public void Run() => coUpdate = StartRoutine(KeepChecking());

    public void Stop() => coUpdate?.Stop();

    protected override void OnEnable()
    {
        if (AutoRunInOnEnable)
            Run();
    }

    private IEnumerator KeepChecking()
    {
        var (beforePhase, afterCheck) = (Wait.Seconds(checkerActivationCooldown), Wait.Seconds(checkerCooldown));
        while (true)
        {
            yield return beforePhase;
            while (ShouldCheckConnectivity)
            {
                yield return Connectivity.Instance.CheckConnectivityAsync().AsIEnumerator();
                yield return afterCheck;
            }
        }
    }
}
