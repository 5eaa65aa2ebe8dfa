/*
 * Keeps the partners given to Initialize until the dance starts, then puts each idle one to sleep
 * through its own ZedidSleepBehaviour, which runs on independently of this one.
 */
namespace Daduvu.Game;

/// <summary>Sings its idle partners to sleep.</summary>
public sealed class ZedidLullabyBehaviour : ZedidEquipDanceBehaviour
{
    private const float SpareTime = 0.5f;

    public float sleepTime = 4, distanceFromGround;
    public SceneObject? othersSleepingParticles;
    public bool othersFallToGround = true;
    public LayerMask groundLayers = LayerMask.All;

    private Zedid[] daduvuToSleep = [];

    protected override float RunningTime => 2 * movementTime + danceTime + SpareTime;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        base.Initialize(zedid, daduvu);
        daduvuToSleep = daduvu;
    }

    protected override void StartDancing()
    {
        base.StartDancing();
        // Checked as the dance starts, not in Initialize, so a partner that has since become busy
        // or gone is passed over.
        foreach (var sleeper in daduvuToSleep.Where(zedid => zedid.Exists() && !zedid.IsBusy))
        {
            var sleep = sleeper.SceneObject.GetOrAdd<ZedidSleepBehaviour>();
            (sleep.sleepingParticles, sleep.fallToGround) = (othersSleepingParticles, othersFallToGround);
            (sleep.groundLayers, sleep.distanceFromGround) = (groundLayers, distanceFromGround);
            // Comes after the settings, because the sleeper's OnStart reads them to copy the
            // particles and find the ground.
            sleep.Initialize(sleeper, me, sleepTime);
        }
    }

    protected override void StopDancing()
    {
        daduvuToSleep = [];
        base.StopDancing();
    }
}
