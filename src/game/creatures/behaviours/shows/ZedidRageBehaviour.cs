namespace Daduvu.Game;

/// <summary>Grows, roars and changes colour, and blows its partners away.</summary>
public sealed class ZedidRageBehaviour : GrowingBehaviour
{
    public AudioClip? roarAudio;
    public float rageTime = 4, rageForce = 50;

    protected override float BigTime => rageTime;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        base.Initialize(zedid, daduvu);
        ZedidWindBlowAwayBehavior.Blow(zedid, daduvu, rageForce, rageTime);
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayHere(roarAudio);
        me.GetInChildren<ChangeMaterialHelper>()?.ChangeMaterial(ChangeMethod.RandomOverTime, rageTime + scaleUpTime);
    }

    /// <summary>Cut short, it is its own size again at once.</summary>
    protected override void OnEnd() => (me.PhysicsActive, transform.LocalScale) = (true, originalScale);
}
