/*
 * Moves an object along a line, along a spline or in a shake, in the parent's space or the world's
 * as the local flag says. Init records the position or depth to start from, and each update
 * computes the place afresh from the progress, so uneven frames cause no drift.
 */
namespace Daduvu.UI;

/// <summary>Moves in a straight line, keeping its depth.</summary>
public sealed class LinearTranslationAnim(Transform transform, Vector3 targetPos, bool local, float duration) : BaseAnimation(transform, duration)
{
    private Vector3 startPos;

    public override AnimationCategory Category => AnimationCategory.Translation;
    public override AnimationTypes AnimType => AnimationTypes.LinearTranslation;

    public override void Init() => startPos = transform.GetPosition(local);

    /// <summary>
    /// Only X and Y are blended; the target's Z is ignored.
    /// </summary>
    protected override void UpdateAnim(float t) => transform.SetPosition(local, Vector2.Lerp(startPos.XY, targetPos.XY, t).WithZ(startPos.Z));
}

/// <summary>Moves along a curve through some points, keeping its depth.</summary>
public sealed class SmoothTranslationAnim(Transform transform, Vector3[] animPath, bool local, float duration) : BaseAnimation(transform, duration)
{
    private readonly Spline spline = new(animPath, false);
    private float depth;

    public override AnimationCategory Category => AnimationCategory.Translation;
    public override AnimationTypes AnimType => AnimationTypes.SmoothTranslation;

    public override void Init() => depth = transform.GetPosition(local).Z;

    /// <summary>
    /// Progress is measured as distance along the spline. The motion starts at the path's own
    /// beginning, so an object standing elsewhere jumps there.
    /// </summary>
    protected override void UpdateAnim(float t) => transform.SetPosition(local, spline.GetPosition(spline.PathLength * t) with { Z = depth });
}

/// <summary>Shakes in a figure of eight that begins and ends where the object stands.</summary>
public sealed class ShakeAnim(Transform transform, float intensity, bool local, float duration) : BaseAnimation(transform, duration)
{
    /// <summary>
    /// Vertical swings in one shake; the sideways ones are half as many. It must stay a whole
    /// number, or the shake would end off its origin.
    /// </summary>
    public const float BaseShakeCount = 4;

    private Vector3 originPosition;

    public override AnimationCategory Category => AnimationCategory.Translation;
    public override AnimationTypes AnimType => AnimationTypes.ShakeTranslation;

    public override void Init() => originPosition = transform.GetPosition(local);

    protected override void UpdateAnim(float t)
    {
        // At a sixteenth of the time this is 0.5, so an intensity of 10 moves the object by about
        // 3.5 sideways and 10 up.
        var halfTurns = t * 2 * BaseShakeCount;
        transform.SetPosition(local, originPosition + new Vector3(float.SinPi(halfTurns / 2) / 2, float.SinPi(halfTurns), 0) * intensity);
    }
}
