/*
 * Leaves the stalking to the base class until alreadyCaught is true, then runs a scripted jump.
 * CaughtOther records the start, the height to cover and the duration. UpdateBehaviour divides one
 * clock by that duration: below 1 the creature rises, the first frame at 1 or more bites, and
 * later frames drop it back.
 */
namespace Daduvu.Game;

/// <summary>Stalks a partner along the ground, jumps up to bite it, and drops back.</summary>
public sealed class ZedidBiteOnGroundBehaviour : ZedidHuntOnGroundBehaviour
{
    private const float JumpDistPerSec = 5, LandedWithin = 0.6f;

    /// <summary>Its height dips into a crouch before it rises.</summary>
    private static readonly BezierCurve bezier = new(Vector3.Zero, new(0.15f, -0.55f, 0), new(1, 1, 0), Vector3.One);

    public Bite bite = new() { meDefineTime = 6, otherDefineTime = 6 };
    public string jumpTriggerName = "", jumpBoolName = "", biteTargetBoneName = "";
    public SceneObject? particleEffectTemplate;

    private bool alreadyBitten;
    private float jumpTimer, jumpTime, moveGap;
    private Vector3 startPosition, downStartPosition;

    public override bool IsOnGround => !alreadyCaught;

    private Vector3 BiteTarget => (other!.Transform.Search(biteTargetBoneName) ?? other.Transform).Position;

    protected override void OnStart()
    {
        base.OnStart();
        (alreadyBitten, jumpTimer) = (false, 0);
    }

    protected override void CaughtOther()
    {
        (startPosition, moveGap, me.PhysicsActive) = (transform.Position, ToOther.Y, false);
        // A bite target 2.5 away gives half a second. The lower bound keeps the division in
        // UpdateBehaviour from dividing by zero.
        jumpTime = MathF.Max(Vector3.Distance(startPosition, BiteTarget) / JumpDistPerSec, Maths.Tiny);
        me.Trigger(jumpTriggerName);
        me.Flag(jumpBoolName, true);
    }

    protected override void UpdateBehaviour(float dt)
    {
        if (!alreadyCaught)
        {
            base.UpdateBehaviour(dt);
            return;
        }

        jumpTimer += dt;
        var progress = jumpTimer / jumpTime;
        if (progress < 1)
            Jump(progress);
        else if (!alreadyBitten)
            OnBite();
        else
            DropBack(progress - 1);
    }

    /// <summary>Its body was given up to the jump; it takes it back before it is reset.</summary>
    protected override void OnEnd()
    {
        me.Flag(jumpBoolName, false);
        (alreadyBitten, me.PhysicsActive) = (false, true);
    }

    private void Jump(float progress)
    {
        // Only the height changes, so the creature rises on the spot where it caught its prey. The
        // gap is fixed at the catch, while the turn below follows the bite target as it moves.
        MoveBody(startPosition + Vector3.Up * progress * bezier.MakeCurve(progress).Y * moveGap);
        me.TurnTo(Quaternion.Look(BiteTarget - transform.Position), RotationSpeed);
    }

    private void OnBite()
    {
        (alreadyBitten, downStartPosition) = (true, transform.Position);
        me.Flag(jumpBoolName, false);
        // A prey that can't be wounded makes Perform return false, and no particles appear. The
        // bite counts as done all the same, so the drop follows.
        if (bite.Perform(me, other!, otherFleeing))
            particleEffectTemplate.OrNull()?.Copy(BiteTarget, Quaternion.Identity);
    }

    private void DropBack(float progress)
    {
        var way = startPosition - transform.Position;
        // The drop aims MinHuntDistance, 0.5, short of the start. That must stay below
        // LandedWithin, 0.6, or the landing would not be noticed and the behaviour would last
        // until its time ran out.
        earlyCancel = way.Length() < LandedWithin;
        MoveBody(Vector3.LerpClamped(downStartPosition, startPosition - way.Normalized * MinHuntDistance, progress));
        me.TurnTo(Quaternion.Look(way), RotationSpeed);
    }
}
