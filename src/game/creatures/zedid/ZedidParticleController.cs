namespace Daduvu.Game;

/// <summary>Sparkles while its creature is carried, and as it vanishes into its slot.</summary>
public sealed class ZedidParticleController : Component
{
    public Particles? dragParticleEffect;

    public void OnDragged() => dragParticleEffect.OrNull()?.Play();

    public void OnIdle() => dragParticleEffect.OrNull()?.Stop();

    public void OnZedidSnapped() => OnDragged();

    public void OnNFCScanned() => OnDragged();

    protected override void Wake() => OnIdle();
}
