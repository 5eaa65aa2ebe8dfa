namespace Daduvu.Game;

/// <summary>Tumbles before a steady wind.</summary>
public sealed class ZedidWindBlowAwayBehavior : ZedidBehaviour
{
    private const float Updraught = 0.5f;

    /// <summary>The force that each second of frames adds up to.</summary>
    public Vector3 windVector;

    public override bool RequireOtherZedid => false;

    protected override float RunningTime => 5;

    /// <summary>Blows those that are idle away from the blower, and a little upwards.</summary>
    internal static void Blow(Zedid blower, Zedid[] daduvu, float force, float seconds)
    {
        foreach (var zedid in daduvu.Where(zedid => zedid.Exists() && !zedid.IsBusy))
        {
            var tumble = zedid.SceneObject.GetOrAdd<ZedidWindBlowAwayBehavior>();
            tumble.Initialize(zedid, blower, seconds);
            tumble.windVector = (Vector3.Up * Updraught - tumble.ToOther.Normalized).Normalized * force;
        }
    }

    protected override void OnStart() => me.UseGravity = true;

    protected override void UpdateBehaviour(float dt) => rigidbody.AddForce(windVector * dt);

    protected override void OnEnd() => me.PhysicsActive = false;
}
