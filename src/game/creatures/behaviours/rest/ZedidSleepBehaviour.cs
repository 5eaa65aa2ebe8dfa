/*
 * Works out the fall itself, from a speed and a resting height. OnStart copies the particles and
 * probes for the ground, UpdateBehaviour applies gravity and bounces until isStill is set, and
 * OnEnd clears the particles away. Without fallToGround, isStill is set from the start and the
 * creature stays where it is.
 */
namespace Daduvu.Game;

/// <summary>Drops to the ground, bounces to rest, and snores.</summary>
public sealed class ZedidSleepBehaviour : ZedidBehaviour
{
    private const float ProbeAbove = 5, ProbeLength = 80, UsualRadius = 0.5f, SlowestBounce = 0.1f;

    public SceneObject? sleepingParticles;
    public bool fallToGround = true;
    public LayerMask groundLayers = LayerMask.All;

    /// <summary>The share of its speed that a bounce keeps.</summary>
    public float bounceReflection = 0.5f;

    public float distanceFromGround;

    private SceneObject? spawnedSleepParticles;
    private float velocityY, heightY;
    private bool isStill;

    public ZedidSleepBehaviour() => pose = "sleeping";

    public override bool RequireOtherZedid => false;

    protected override void OnStart()
    {
        spawnedSleepParticles = sleepingParticles.OrNull()?.Copy(transform);
        spawnedSleepParticles.OrNull()?.Transform.LocalScale = Vector3.One;
        (velocityY, heightY, isStill) = (0, transform.Position.Y, !fallToGround);
        // The probe starts 5 above the creature, so it also finds ground that the creature has
        // sunk into, and it reaches 75 below. On a miss heightY stays at the starting height, and
        // the creature comes to rest there.
        if (Physics.Raycast(new Ray(transform.Position + Vector3.Up * ProbeAbove, Vector3.Down), out var ground, ProbeLength, groundLayers))
            heightY = ground.Point.Y + (me.Get<SphereCollider>()?.Radius ?? UsualRadius) + distanceFromGround;
        else
            Log.Warning("Unable to find ground under zedid!", this);
    }

    protected override void UpdateBehaviour(float dt)
    {
        if (isStill)
            return;

        velocityY += Physics.Gravity.Y * dt;
        var next = transform.Position + Vector3.Up * velocityY * dt;
        if (next.Y < heightY)
        {
            (velocityY, next.Y) = (-velocityY * bounceReflection, heightY);
            // With half the speed kept, a landing at 4 rebounds at about 2, 1, 0.5, 0.25, 0.125
            // and then 0.0625, which is slow enough to stop.
            isStill = velocityY < SlowestBounce;
        }
        MoveBody(next);
        transform.Rotation = me.FacingCamera;
    }

    protected override void OnEnd()
    {
        if (!spawnedSleepParticles.Exists())
            return;

        if (spawnedSleepParticles.Get<ParticleDespawn>() is null)
            spawnedSleepParticles.Destroy();
        else
            spawnedSleepParticles.GetAllInChildren<Particles>().ForEach(particles => particles.Stop());
    }
}
