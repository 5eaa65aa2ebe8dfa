namespace Daduvu.Game;

/// <summary>Throws its creature at a partner, until they collide.</summary>
public sealed class ZedidKnockBehaviour : ZedidBehaviour
{
    private const float Acceleration = 35, RotationSpeed = 200;

    /// <summary>The partner hunts the knocker meanwhile, and neither is tossed.</summary>
    public bool knockEachOther;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        base.Initialize(zedid, daduvu);
        if (knockEachOther && other.Exists())
            other.SceneObject.GetOrAddComponentInChildren<ZedidHuntBehaviour>().Initialize(other, zedid, activeTime);
    }

    protected override void UpdateBehaviour(float dt)
    {
        (rigidbody.Velocity, rigidbody.AngularVelocity) = (rigidbody.Velocity + ToOther.Normalized * Acceleration * dt, Vector3.Zero);
        me.TurnTo(Quaternion.Look(ToOther), RotationSpeed);
    }
}
