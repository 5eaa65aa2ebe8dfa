/*
 * Plays the particle system from the start of the behaviour, not of the dancing; without
 * stopAtAbort the end leaves it playing.
 */
namespace Daduvu.Game;

/// <summary>Dances in a shower of particles.</summary>
public sealed class ZedidParticlesBehaviour : ZedidDanceBehaviour
{
    public Particles particleSystem = null!;
    public bool stopAtAbort = true;

    protected override void OnStart()
    {
        base.OnStart();
        particleSystem.Play();
    }

    protected override void OnEnd()
    {
        if (stopAtAbort)
            particleSystem.Stop();
        base.OnEnd();
    }
}
