/*
 * Animates the local scale, either towards a target or as a bump that returns to its start. Both
 * are in the scaling category, so one object never runs them together. ScaleAnim can also rewrite
 * the box collider in each update, working from the sizes that GUIAnimation recorded on waking.
 */
namespace Daduvu.UI;

/// <summary>
/// Grows or shrinks. With <c>keepColliderSize</c> the touch area stays as it was, so that a shrinking button stays under the finger.
/// </summary>
public sealed class ScaleAnim(Transform transform, Vector3 targetScale, float animTime, bool keepColliderSize = false) : BaseAnimation(transform, animTime)
{
    private Vector3? startScale;
    private GUIAnimation? runner;
    private BoxCollider? collider;

    public ScaleAnim(Transform transform, Vector3 startScale, Vector3 targetScale, float duration, bool keepColliderSize = false)
        : this(transform, targetScale, duration, keepColliderSize) => this.startScale = startScale;

    public override AnimationCategory Category => AnimationCategory.Scaling;
    public override AnimationTypes AnimType => AnimationTypes.Scaling;

    public override void Init()
    {
        // A start given to the constructor wins; otherwise the scale at this moment counts.
        startScale ??= transform.LocalScale;
        if (keepColliderSize)
            (runner, collider) = (transform.Get<GUIAnimation>(), transform.Get<BoxCollider>());
    }

    public override void Cancel()
    {
        // The runner is known only after Init with keepColliderSize, so cancelling a waiting
        // animation leaves the collider alone.
        runner.OrNull()?.ResetBoxCollider();
        base.Cancel();
    }

    protected override void UpdateAnim(float t)
    {
        var scale = transform.LocalScale = Vector3.Lerp(startScale.GetValueOrDefault(), targetScale, t);
        // Dividing by the scale cancels it out: a scaled width of 100 at scale 0.5 gives a
        // collider of 200, which still covers 100. At a scale of zero on some axis the last
        // collider stays, as the division would fail.
        if (runner.Exists() && collider.Exists() && scale.X * scale.Y * scale.Z != 0)
            (collider.Center, collider.Size) = (runner.AwakeBoxColliderCenterScaled / scale, runner.AwakeBoxColliderSizeScaled / scale);
    }
}

/// <summary>Swells, shrinks and comes back to the size it had.</summary>
public sealed class BumpAnim(Transform transform, float bumpScale, float duration) : BaseAnimation(transform, duration)
{
    private readonly float bumpScale = Maths.Clamp01(bumpScale);
    private Vector3 startScale;

    public override AnimationCategory Category => AnimationCategory.Scaling;
    public override AnimationTypes AnimType => AnimationTypes.BumpScaling;

    public override void Init() => startScale = transform.LocalScale;

    /// <summary>
    /// With a bump of 0.2 the factor is 1.2 at a quarter of the time, 1 at half, 0.8 at three
    /// quarters and 1 at the end.
    /// </summary>
    protected override void UpdateAnim(float t) => transform.LocalScale = startScale * (1 + float.SinPi(2 * t) * bumpScale);
}
