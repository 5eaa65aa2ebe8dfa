/*
 * Holds the partners from Initialize until the dance starts, then has ZedidWindBlowAwayBehavior
 * push the idle ones away for danceTime.
 */
namespace Daduvu.Game;

/// <summary>Blows its idle partners away as it dances.</summary>
public sealed class ZedidWindBlowBehavior : ZedidDanceBehaviour
{
    public float windForce = 5;
    public Particles? windBlowingParticles;

    private Zedid[] blowAwayDaduvu = [];

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        base.Initialize(zedid, daduvu);
        blowAwayDaduvu = daduvu;
    }

    protected override void StartDancing()
    {
        base.StartDancing();
        windBlowingParticles.OrNull()?.Play();
        ZedidWindBlowAwayBehavior.Blow(me, blowAwayDaduvu, windForce, danceTime);
    }

    protected override void StopDancing()
    {
        windBlowingParticles.OrNull()?.Stop();
        // The partners serve for one dance; another needs a new Initialize to blow at anyone.
        blowAwayDaduvu = [];
        base.StopDancing();
    }
}
