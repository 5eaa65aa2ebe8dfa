namespace Daduvu.Game;

/// <summary>Grows while turning to the camera, stays big for a while, and shrinks back. No collision ends it.</summary>
public abstract class GrowingBehaviour : ZedidBehaviour
{
    /// <summary>The factor on each axis at its biggest.</summary>
    public Vector3 targetScale = Vector3.One;

    public float scaleUpTime = 1.5f, scaleDownTime = 1.5f;

    private Quaternion startRotation;
    private float elapsedTime;

    public override bool RequireOtherZedid => false;
    public override bool UsePhysics => false;
    public override bool AbortedByCollision => false;

    /// <summary>The creature's scale when it began.</summary>
    protected Vector3 originalScale { get; private set; }

    protected abstract float BigTime { get; }
    protected virtual Quaternion Facing => me.FacingCamera;
    protected override float RunningTime => scaleUpTime + BigTime + scaleDownTime;

    protected override void OnStart() =>
        (me.PhysicsActive, originalScale, startRotation, elapsedTime) = (false, transform.LocalScale, transform.Rotation, 0);

    protected override void UpdateBehaviour(float dt)
    {
        elapsedTime += dt;
        var shrinking = elapsedTime - scaleUpTime - BigTime;

        // At its biggest it holds still: the animation alone plays.
        if (elapsedTime >= scaleUpTime && shrinking <= 0)
            return;

        var grown = elapsedTime < scaleUpTime ? elapsedTime / scaleUpTime : 1 - shrinking / scaleDownTime;
        transform.LocalScale = Vector3.LerpClamped(originalScale, originalScale * targetScale, grown);
        transform.Rotation = Quaternion.LerpClamped(startRotation, Facing, grown);
    }
}
