/*
 * Each update eases the creature towards a seat that moves between two offsets from its partner's
 * position. OnStart can also move the centre of its sphere collider for the time of the sitting,
 * and OnEnd puts it back.
 */
namespace Daduvu.Game;

/// <summary>Sits on a partner, bobbing up and down.</summary>
public sealed class ZedidSitBehaviour : ZedidBehaviour
{
    private const float SmoothTime = 0.3f;

    public Vector3 sitMinOffset = Vector3.Up, sitMaxOffset = Vector3.Up * 2;

    /// <summary>Seconds of one bob; 0 or less sits still.</summary>
    public float sitTimePeriod = 1;

    public bool modifyCollision;
    public Vector3 collisionSphereCenter;
    public string animTriggerParam = "", animBoolParam = "";

    private SphereCollider? sphereCollider;
    private Vector3 defaultColliderCenter, smoothVel;
    private float timer;

    protected override void OnStart()
    {
        PassThroughOther();
        (smoothVel, timer) = (Vector3.Zero, 0);
        // Set afresh at each start; while it is null, OnEnd leaves the collider alone, as no
        // centre was saved.
        sphereCollider = modifyCollision ? me.Get<SphereCollider>() : null;
        if (sphereCollider.Exists())
            (defaultColliderCenter, sphereCollider.Center) = (sphereCollider.Center, collisionSphereCenter);
        me.Trigger(animTriggerParam);
        me.Flag(animBoolParam, true);
    }

    protected override void UpdateBehaviour(float dt)
    {
        timer += dt;
        // The clock is doubled because a bob goes up and down: with a period of 2, bob is 0.5
        // after 0.5 seconds, 1 after 1 and 0 again after 2.
        var bob = sitTimePeriod > 0 ? Maths.PingPong(2 * timer / sitTimePeriod, 1) : 0;
        var seat = other!.Transform.Position + Vector3.Lerp(sitMinOffset, sitMaxOffset, bob);
        MoveBody(Vector3.Damp(transform.Position, seat, ref smoothVel, SmoothTime));
        me.TurnTo(me.FacingCamera);
    }

    protected override void OnEnd()
    {
        sphereCollider.OrNull()?.Center = defaultColliderCenter;
        me.Flag(animBoolParam, false);
    }
}
