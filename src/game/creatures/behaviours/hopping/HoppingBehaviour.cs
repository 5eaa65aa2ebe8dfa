/*
 * Splits the behaviour's time into HopCount equal hops and leaves the movement within each to the
 * subclass. OnStart sets the clock and changes the look, UpdateBehaviour counts landings and
 * passes the progress to Hop, and OnEnd restores the look. A subclass that overrides OnStart must
 * call the base first, because LayOnGround relies on the collider found there.
 */
namespace Daduvu.Game;

/// <summary>What the hoppers share: arcs of equal length, a thud at each landing, and a changed look meanwhile.</summary>
public abstract class HoppingBehaviour : ZedidBehaviour
{
    public float raycastDistance = 20, animationSpeed = 1;
    public string animTriggerParam = "", animBoolParam = "";
    public bool zedidTrailActive, modifyCollider, usingChangeMaterial = true;
    public Vector3 colliderCenter;
    public ChangeMaterialHelper? changeMaterial;
    public ChangeMeshHelper? changeMesh;

    private SphereCollider? sphereCollider;
    private Vector3 colliderDefCenter;
    private float timer, timePerHop;

    /// <summary>The hop under way, from 0.</summary>
    protected int HopIndex { get; private set; }

    protected float colliderRadius => sphereCollider.OrNull()?.Radius ?? 0;
    /// <summary>
    /// Zero makes timePerHop infinite, so no hop is played and the first update aborts.
    /// </summary>
    protected abstract int HopCount { get; }

    /// <summary>
    /// The sine is 0 at both ends and 1 halfway, so height is measured from the straight line: from
    /// Y 0 to Y 2 with height 3, the middle is at 1 + 3 = 4.
    /// </summary>
    protected static Vector3 Arc(Vector3 from, Vector3 to, float height, float progress) =>
        Vector3.Lerp(from, to, progress) + Vector3.Up * height * MathF.Sin(progress * MathF.PI);

    protected static Vector3 AnyWayAlongGround() => Quaternion.Euler(0, Rng.Range(-180f, 180f), 0) * Vector3.Forward;

    /// <param name="progress">Of the hop under way, from 0 to 1.</param>
    protected abstract void Hop(float progress);

    protected override void OnStart()
    {
        (timer, timePerHop, HopIndex) = (0, activeTimer / HopCount, 0);
        sphereCollider = me.Get<SphereCollider>();
        if (modifyCollider && sphereCollider.Exists())
            (colliderDefCenter, sphereCollider.Center) = (sphereCollider.Center, colliderCenter);

        me.ZedidTrail(zedidTrailActive);
        me.childAnimator.OrNull()?.Speed = animationSpeed;
        me.Trigger(animTriggerParam);
        me.Flag(animBoolParam, true);
        if (usingChangeMaterial)
            changeMaterial.OrNull()?.ChangeMaterial();
        changeMesh.OrNull()?.ChangeMesh();
    }

    protected sealed override void UpdateBehaviour(float dt)
    {
        timer += dt;
        var hops = timer / timePerHop;
        // At most one landing is counted per frame. After a long frame the index lags behind, and
        // the clamp below holds the hop at its end point until the index catches up. With 1 second
        // per hop, 2.1 seconds mean hop 2 at progress 0.1.
        if ((int)hops > HopIndex)
        {
            HopIndex++;
            me.FakeCollision(null, Vector3.Up * Zedid.LoudestBump);
        }

        if (HopIndex < HopCount)
            Hop(Maths.Clamp01(hops - HopIndex));
        else
            Abort();
    }

    protected override void OnEnd()
    {
        me.ZedidTrail(false);
        // The speed goes back to 1, not to a remembered value.
        me.childAnimator.OrNull()?.Speed = 1;
        me.Flag(animBoolParam, false);
        if (modifyCollider)
            sphereCollider.OrNull()?.Center = colliderDefCenter;
        if (usingChangeMaterial)
            changeMaterial.OrNull()?.AbortChanging();
    }

    /// <summary>Moves a point to where the creature would rest on the ground there, if there is any.</summary>
    protected bool LayOnGround(ref Vector3 point, LayerMask layers)
    {
        if (!Ground.Probe(point, layers, out var ground, raycastDistance))
            return false;

        // Lifts the point until the sphere's underside touches the ground: at scale 1, radius 0.5
        // and a collider centre at Y 0.2 put the creature 0.3 above it.
        point = ground.Point + Vector3.Up * (colliderRadius - (modifyCollider && sphereCollider.Exists() ? colliderCenter.Y : 0));
        return true;
    }
}
