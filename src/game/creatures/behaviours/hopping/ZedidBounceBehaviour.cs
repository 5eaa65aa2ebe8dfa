/*
 * Aims each hop relative to the partner: short of it, on top of it, then past it. Hop recomputes
 * the target in every frame, so the course follows a moving partner until PerformCollisionResponse
 * sets alreadyCollided. From then on the last known position and direction serve for the remaining
 * hops.
 */
namespace Daduvu.Game;

/// <summary>Hops to a partner, bounces on it, knocks it away and hops on.</summary>
public sealed class ZedidBounceBehaviour : HoppingBehaviour
{
    private const float OnTopShare = 0.9f, KnockSpeed = 15, KnockRise = 0.3f;

    /// <summary>Of so many hops, <see cref="hitCount"/> land on the partner, from <see cref="hitJumpIndex"/> on.</summary>
    public int jumpCount = 6, hitJumpIndex = 2, hitCount = 3;

    /// <summary>The height of a hop, and of one on the partner's head.</summary>
    public float jumpHeight = 3, targetJumpHeight = 1.5f;

    public LayerMask jumpLayers = LayerMask.All;

    private Vector3[] lastJumpTarget = [];
    private Vector3 lastJumpPosition, lastJumpDirection;
    private float distancePerJump;
    private bool alreadyCollided;

    /// <summary>
    /// Once the partner is knocked away it may vanish or be busy without ending the hops. OnEnd
    /// clears the flag, so the next start requires a partner again.
    /// </summary>
    public override bool RequireOtherZedid => !alreadyCollided;

    protected override int HopCount => jumpCount;

    private int FirstHopBeyond => hitJumpIndex + hitCount;

    public override bool OnCollidedWith(Zedid zedid, Vector3 relativeVelocity)
    {
        // Any other creature is knocked away at once. The partner is spared until the last hop
        // that lands on it, and is then knocked only once.
        if (zedid != other || (!alreadyCollided && HopIndex >= FirstHopBeyond - 1))
            PerformCollisionResponse(zedid);
        return false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        lastJumpTarget = new Vector3[Math.Max(jumpCount, 0) + 1];
        lastJumpTarget[0] = transform.Position;
        if (!other.Exists())
            return;

        other.IgnoreCollision(me);
        distancePerJump = ToOther.Length() / jumpCount;
    }

    protected override void Hop(float progress)
    {
        if (!alreadyCollided)
            (lastJumpPosition, lastJumpDirection) = (other!.Transform.Position, ToOther.Flat.Normalized);
        // If no collision has done it by the first hop beyond the partner, the knock is forced
        // here.
        if (!alreadyCollided && HopIndex >= FirstHopBeyond)
            PerformCollisionResponse(other!);

        // With the defaults, hops 0 and 1 give -2 and -1, hops 2 to 4 give 0, which is the partner
        // itself, and hop 5 gives 1.
        var hopsPastPartner = HopIndex < hitJumpIndex ? HopIndex - hitJumpIndex : Math.Max(HopIndex - FirstHopBeyond + 1, 0);
        var target = lastJumpPosition + lastJumpDirection * distancePerJump * hopsPastPartner;
        if (LayOnGround(ref target, jumpLayers) && hopsPastPartner == 0)
            target.Y += OnTopShare * colliderRadius;

        lastJumpTarget[HopIndex + 1] = target;
        // The hop that first reaches the partner still leaves from the ground, so it takes the
        // full jumpHeight.
        MoveBody(Arc(lastJumpTarget[HopIndex], target, hopsPastPartner == 0 && HopIndex != hitJumpIndex ? targetJumpHeight : jumpHeight, progress));
        me.TurnTo(Quaternion.Look(lastJumpDirection));
    }

    protected override void OnEnd()
    {
        other.OrNull()?.CollideWith(me);
        alreadyCollided = false;
        base.OnEnd();
    }

    private void PerformCollisionResponse(Zedid zedid)
    {
        if (zedid == other)
        {
            alreadyCollided = true;
            zedid.CollideWith(me);
        }
        zedid.FakeCollision(me, (AnyWayAlongGround() + Vector3.Up * KnockRise) * KnockSpeed);
    }
}
