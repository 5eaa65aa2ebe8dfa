using NyroWeb;

namespace Ulk.Core;

/// <summary>Keeps checking while the network is gone, so that the game notices its return. While connected it sends nothing.</summary>
public sealed class RecurringConnectivityChecker : Component
{
    /// <summary>Seconds after each check.</summary>
    public float checkerCooldown = 10;

    /// <summary>Seconds between looks at whether checking is called for.</summary>
    public float checkerActivationCooldown = 5;

    private bool autoRunInOnEnable = true;
    private IConnectivity connectivityAPI = null!;
    private Routine? coUpdate;

    public bool AutoRunInOnEnable { get => autoRunInOnEnable; set => autoRunInOnEnable = value; }

    private bool ShouldCheckConnectivity => connectivityAPI is { IsConnected: false, OfflineMode: false };

    public void Run() => coUpdate = StartRoutine(KeepChecking());

    public void Stop() => coUpdate?.Stop();

    protected override void Wake() => connectivityAPI = Connectivity.Instance;

    protected override void OnEnable()
    {
        if (autoRunInOnEnable)
            Run();
    }

    private Task<bool> CheckConnectivity() => connectivityAPI.CheckConnectivityAsync();

    private IEnumerator KeepChecking()
    {
        var (beforePhase, afterCheck) = (new FieldWait(), new FieldWait());
        while (true)
        {
            yield return beforePhase.Of(checkerActivationCooldown);
            while (ShouldCheckConnectivity)
            {
                yield return CheckConnectivity().AsIEnumerator();
                yield return afterCheck.Of(checkerCooldown);
            }
        }
    }

    /// <summary>A wait of what a field says when the wait begins, made anew only when that has changed.</summary>
    private sealed class FieldWait
    {
        private Wait? wait;
        private float seconds;

        public Wait Of(float fieldSeconds)
        {
            if (wait is null || seconds != fieldSeconds)
                (wait, seconds) = (Wait.Seconds(fieldSeconds), fieldSeconds);
            return wait;
        }
    }
}
