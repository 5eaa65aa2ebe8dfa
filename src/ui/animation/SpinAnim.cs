/*
 * Turns the object about its own Z axis, starting from the rotation that Init records.
 */
namespace Daduvu.UI;

/// <summary>Spins by whole turns in the plane of the screen.</summary>
public sealed class SpinAnim(Transform transform, int spinCount, bool reversed, float duration) : BaseAnimation(transform, duration)
{
    private Quaternion startRotation = Quaternion.Identity;

    public override AnimationCategory Category => AnimationCategory.Rotation;
    public override AnimationTypes AnimType => AnimationTypes.SpinRotation;

    public override void Init() => startRotation = transform.LocalRotation;

    /// <summary>
    /// Two turns at a quarter of the time give 180 degrees. The end restores the recorded rotation
    /// itself, so repeated spins add up no rounding error.
    /// </summary>
    protected override void UpdateAnim(float t) =>
        transform.LocalRotation = t < 1 ? startRotation * Quaternion.Euler(0, 0, (reversed ? -360 : 360) * spinCount * t) : startRotation;
}
