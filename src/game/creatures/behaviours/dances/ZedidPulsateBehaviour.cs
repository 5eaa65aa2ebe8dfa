namespace Daduvu.Game;

/// <summary>Swells or shrinks in time as it dances.</summary>
public sealed class ZedidPulsateBehaviour : ZedidDanceBehaviour
{
    /// <summary>The factor on its size in the middle of a swing, and the number of swings.</summary>
    public float pulsateAmount = 0.2f, pulsatePeriod = 1;

    public bool pulsate = true, particles = true;

    private Vector3 standardScale;
    private bool isPulsating;

    protected override void StartDancing()
    {
        base.StartDancing();
        (isPulsating, standardScale) = (pulsate, transform.LocalScale);
        if (particles)
            me.ZedidParticles(true);
    }

    protected override void UpdateBehaviour(float dt)
    {
        base.UpdateBehaviour(dt);
        if (isPulsating)
            transform.LocalScale = standardScale * float.Lerp(1, pulsateAmount, (1 - MathF.Cos(MathF.Tau * pulsatePeriod * DanceT)) / 2);
    }

    protected override void StopDancing()
    {
        if (particles)
            me.ZedidParticles(false);
        (isPulsating, transform.LocalScale) = (false, standardScale);
        base.StopDancing();
    }
}
