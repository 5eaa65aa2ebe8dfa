namespace Daduvu.UI;

/// <summary>What an animation changes. An object runs at most one of each at a time.</summary>
public enum AnimationCategory { Translation, Rotation, Scaling }

/// <summary>The kinds of animation.</summary>
public enum AnimationTypes { LinearTranslation = 0, SmoothTranslation = 1, ShakeTranslation = 2, SpinRotation = 10, Scaling = 20, BumpScaling = 21 }

/// <summary>Told when an animation has reached its end; a cancelled one tells nobody.</summary>
public delegate void CompleteAnimationCallback(Transform completedAnimationTransform);

/// <summary>One timed change of a transform, run by a <see cref="GUIAnimation"/>.</summary>
public abstract class BaseAnimation(Transform transform, float duration)
{
    private const float ShortestDuration = 0.0001f;

    protected readonly Transform transform = transform;

    private readonly float duration = MathF.Max(duration, ShortestDuration);
    private float time;

    public abstract AnimationCategory Category { get; }
    public abstract AnimationTypes AnimType { get; }

    /// <summary>Also true once cancelled.</summary>
    public bool IsFinished { get; private set; }

    public bool WasCancelled { get; private set; }
    public CompleteAnimationCallback? FinishedCallback { get; set; }

    /// <summary>Takes the starting state, at the moment when the animation begins to run.</summary>
    public abstract void Init();

    /// <summary>Stops where it stands.</summary>
    public virtual void Cancel() => IsFinished = WasCancelled = true;

    public void Update(float dt)
    {
        if (IsFinished)
            return;

        time += dt;
        if (time <= duration)
        {
            UpdateAnim(Maths.Clamp01(time / duration));
            return;
        }

        (time, IsFinished) = (duration, true);
        OnFinished();
        try
        {
            FinishedCallback?.Invoke(transform);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, transform);
        }
    }

    /// <summary>Jumps to the end.</summary>
    public void Finish() => Update(float.PositiveInfinity);

    public IEnumerator WaitUntilFinished()
    {
        while (!IsFinished)
            yield return null;
    }

    /// <summary>Takes the pose for a progress from 0 to 1.</summary>
    protected abstract void UpdateAnim(float t);

    protected virtual void OnFinished() => UpdateAnim(1);
}
