/*
 * Builds the stock animations for this object and passes each to Play, which starts it at once or
 * not at all, or to Queue, which lets it wait while its category is busy. Both first demand an
 * active object, then leave the decision to AddAnimation or QueueAnimation, and attach the
 * callback only to an accepted animation. Starting values are read in Init, when an animation
 * begins to run, so a queued scale sets out from the size the object has by then.
 */
using Callback = Daduvu.UI.CompleteAnimationCallback;

namespace Daduvu.UI;

// Each of these returns its animation, or null when that was refused.
public sealed partial class GUIAnimation
{
    public BaseAnimation? PlayLinearTranslation(Vector3 target, float duration, bool local, bool forced, Callback? callback = null) =>
        Play(new LinearTranslationAnim(Transform, target, local, duration), forced, callback);

    public BaseAnimation? QueueLinearTranslation(Vector3 target, float duration, bool local, bool forced, Callback? callback = null) =>
        Queue(new LinearTranslationAnim(Transform, target, local, duration), forced, callback);

    public BaseAnimation? PlayTranslation(Vector3[] path, float duration, bool local, bool forced, Callback? callback = null) =>
        Play(new SmoothTranslationAnim(Transform, path, local, duration), forced, callback);

    public BaseAnimation? QueueTranslation(Vector3[] path, float duration, bool local, bool forced, Callback? callback = null) =>
        Queue(new SmoothTranslationAnim(Transform, path, local, duration), forced, callback);

    public BaseAnimation? PlayShake(float intensity, float duration, bool local, bool forced, Callback? callback = null) =>
        Play(new ShakeAnim(Transform, intensity, local, duration), forced, callback);

    public BaseAnimation? PlaySpin(int spinCount, float duration, bool reversed, bool forced, Callback? callback = null) =>
        Play(new SpinAnim(Transform, spinCount, reversed, duration), forced, callback);

    public BaseAnimation? PlayBump(float bumpScale, float duration, bool forced, Callback? callback = null) =>
        Play(new BumpAnim(Transform, bumpScale, duration), forced, callback);

    public BaseAnimation? QueueBump(float bumpScale, float duration, bool forced, Callback? callback = null) =>
        Queue(new BumpAnim(Transform, bumpScale, duration), forced, callback);

    public BaseAnimation? PlayScale(Vector3 target, float duration, bool forced, Callback? callback = null) =>
        Play(new ScaleAnim(Transform, target, duration), forced, callback);

    /// <summary>
    /// The object takes on the start scale within this call, because AddAnimation updates a new
    /// animation by 0 seconds.
    /// </summary>
    public BaseAnimation? PlayScale(Vector3 start, Vector3 target, float duration, bool forced, Callback? callback = null) =>
        Play(new ScaleAnim(Transform, start, target, duration), forced, callback);

    public BaseAnimation? QueueScale(Vector3 target, float duration, bool forced, Callback? callback = null) =>
        Queue(new ScaleAnim(Transform, target, duration), forced, callback);

    public BaseAnimation? PlayScaleKeepCollision(Vector3 target, float duration, bool forced, Callback? callback = null)
    {
        var animation = Play(new ScaleAnim(Transform, target, duration, keepColliderSize: true), forced, callback);
        // Set only after Play, since AddAnimation clears this flag and restores the collider when
        // it finds it set. It then stays set past the end of the animation, so that the next
        // scaling one begins with the original collider. A refusal leaves it as it was.
        boxColliderChanged |= animation is not null;
        return animation;
    }

    private static BaseAnimation Accept(BaseAnimation animation, Callback? callback)
    {
        // An accepted animation may already have had its first update, by 0 seconds, but that does
        // not end it: BaseAnimation raises a duration of 0 to 0.0001, so the callback is still in
        // time.
        animation.FinishedCallback = callback;
        return animation;
    }

    private BaseAnimation? Play(BaseAnimation animation, bool forced, Callback? callback) =>
        CheckActive() && AddAnimation(animation, forced) ? Accept(animation, callback) : null;

    /// <summary>
    /// Even when forced, what runs plays on; only the waiting animation gives way, cancelled and
    /// without its callback.
    /// </summary>
    private BaseAnimation? Queue(BaseAnimation animation, bool forced, Callback? callback) =>
        CheckActive() && QueueAnimation(animation, forced) ? Accept(animation, callback) : null;

    private bool CheckActive()
    {
        if (!SceneObject.IsActive)
            Log.Error("Unable to play GUI animations on inactive game object.", this);
        return SceneObject.IsActive;
    }
}
