namespace Daduvu.Game;

/// <summary>The speeds that a model's clips were made for.</summary>
public sealed class AnimationSettings : Component
{
    public Anim[] animations = [];

    public bool GetBaseAnimationVelocity(string animName, out float baseAnimVel)
    {
        var found = Array.Find(animations, animation => animation.animName == animName);
        baseAnimVel = found?.baseAnimationVelocity ?? 0;
        return found is not null;
    }

    public sealed record Anim(string animName, float baseAnimationVelocity);
}

/// <summary>Sets an animator's parameters when it wakes.</summary>
public sealed class AnimatorSettings : Component
{
    public Animator? animator;
    public AnimateStoryAction.ParameterUpdate?[] parameters = [];

    public void Apply()
    {
        if (animator.Exists())
            Array.ForEach(parameters, parameter => parameter?.Apply(animator));
        else
            Log.Warning("AnimatorSettings did not have an animator setup!", this);
    }

    protected override void Wake() => Apply();
}

/// <summary>Starts an animation somewhere in its middle, so that neighbours do not move in step.</summary>
public sealed class AnimatorStartOffset : Component
{
    public Animator? animator;
    public string newStateName = "idle";
    public int newStateLayer;
    /// <summary>A share of the length of the state that it leaves.</summary>
    public float transitionDuration;

    public float offsetMin, offsetMax = 1;

    protected override void Start()
    {
        if ((animator.OrNull() ?? GetInChildren<Animator>()) is not { } found)
            return;

        var fadeSeconds = transitionDuration * (found.StateOf(newStateLayer)?.Clip.OrNull()?.Length ?? 0);
        found.Play(newStateName, newStateLayer, Rng.Range(offsetMin, offsetMax), fadeSeconds);
    }
}

/// <summary>The names of an animator's parameters, for whoever saves and restores its state.</summary>
public sealed class AnimParams : Component
{
    public string[] boolParams = [], floatParams = [], intParams = [], triggerParams = [];
}
