namespace Daduvu.UI;

/// <summary>
/// Runs the animations of one object: in each category at most one runs and one waits. A callback may start new ones,
/// and finds its own category free.
/// </summary>
public sealed partial class GUIAnimation : Component
{
    private readonly List<BaseAnimation> runningAnimations = [];
    private readonly Dictionary<AnimationCategory, BaseAnimation> queuedAnimations = [];

    /// <summary>The running animations as they stood when the frame began, since callbacks change the list.</summary>
    private readonly List<BaseAnimation> advancing = [];

    private Vector3 awakeScale;
    private BoxCollider? boxCollider;
    private bool boxColliderChanged;

    public bool isRunning => runningAnimations.Exists(static animation => !animation.IsFinished);
    public Vector3 AwakeBoxColliderCenter { get; private set; }
    public Vector3 AwakeBoxColliderSize { get; private set; }
    public Vector3 AwakeBoxColliderCenterScaled => AwakeBoxColliderCenter * awakeScale;
    public Vector3 AwakeBoxColliderSizeScaled => AwakeBoxColliderSize * awakeScale;

    public bool IsPlaying(AnimationCategory category) => RunningIn(category) is not null;

    public bool IsPlaying(AnimationTypes type)
    {
        foreach (var animation in runningAnimations)
        {
            if (animation.AnimType == type && !animation.IsFinished)
                return true;
        }
        return false;
    }

    /// <summary>Starts the animation now. If its category is busy it is refused, or when forced replaces what runs and waits there.</summary>
    public bool AddAnimation(BaseAnimation animation, bool forced)
    {
        if (IsPlaying(animation.Category))
        {
            if (!forced)
                return false;
            Reset(animation.Category);
        }

        if (animation.Category == AnimationCategory.Scaling && boxColliderChanged)
        {
            boxColliderChanged = false;
            ResetBoxCollider();
        }

        runningAnimations.Add(animation);
        animation.Init();
        animation.Update(0);
        return true;
    }

    /// <summary>
    /// Starts the animation when its category is free. If another waits there it is refused, or when forced takes that one's place.
    /// </summary>
    public bool QueueAnimation(BaseAnimation animation, bool forced)
    {
        if (AddAnimation(animation, forced: false))
            return true;
        if (!forced && queuedAnimations.ContainsKey(animation.Category))
            return false;

        CancelQueued(animation.Category);
        queuedAnimations[animation.Category] = animation;
        return true;
    }

    /// <summary>Cancels everything where it stands.</summary>
    public void Reset()
    {
        foreach (var category in Enum.GetValues<AnimationCategory>())
            Reset(category);
    }

    public void Reset(AnimationCategory category)
    {
        RunningIn(category)?.Cancel();
        CancelQueued(category);
        DropFinished();
    }

    /// <summary>Brings what runs to its end, then cancels what waits, also what the callbacks of the ended ones queued.</summary>
    public void Finish()
    {
        foreach (var animation in runningAnimations.ToArray())
            animation.Finish();
        DropFinished();
        foreach (var category in Enum.GetValues<AnimationCategory>())
            CancelQueued(category);
    }

    public void Finish(AnimationCategory category)
    {
        RunningIn(category)?.Finish();
        DropFinished();
        CancelQueued(category);
    }

    public void ResetBoxCollider()
    {
        if (boxCollider.Exists())
            (boxCollider.Center, boxCollider.Size) = (AwakeBoxColliderCenter, AwakeBoxColliderSize);
    }

    protected override void Wake()
    {
        var element = Get<GUIObject>();
        element.OrNull()?.RecordRestPose();
        awakeScale = element.Exists() ? element.awakeScale : Transform.LocalScale;
        boxCollider = Get<BoxCollider>();
        if (boxCollider.Exists())
            (AwakeBoxColliderCenter, AwakeBoxColliderSize) = (boxCollider.Center, boxCollider.Size);
    }

    protected override void Update()
    {
        advancing.AddRange(runningAnimations);
        foreach (var animation in advancing)
            animation.Update(Time.Delta);
        DropFinished();

        foreach (var animation in advancing)
        {
            if (!IsPlaying(animation.Category) && queuedAnimations.Remove(animation.Category, out var next))
                AddAnimation(next, forced: false);
        }
        advancing.Clear();
    }

    protected override void OnDisable()
    {
        Finish();
        Reset();
    }

    private BaseAnimation? RunningIn(AnimationCategory category)
    {
        foreach (var animation in runningAnimations)
        {
            if (animation.Category == category && !animation.IsFinished)
                return animation;
        }
        return null;
    }

    private void CancelQueued(AnimationCategory category)
    {
        if (queuedAnimations.Remove(category, out var waiting))
            waiting.Cancel();
    }

    private void DropFinished() => runningAnimations.RemoveAll(static animation => animation.IsFinished);
}
