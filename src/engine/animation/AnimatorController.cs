namespace Daduvu.Engine;

/// <summary>The states that an <see cref="Animator"/> can be in. Each layer overrides those before it, on the bones that it moves.</summary>
public sealed class AnimatorController(params AnimatorLayer[] layers) : Asset
{
    public IReadOnlyList<AnimatorLayer> Layers { get; } = layers;
}

/// <summary>One state machine. It starts in the first state that was added.</summary>
public sealed class AnimatorLayer(string name = "Base", float weight = 1)
{
    public string Name { get; } = name;
    public float Weight { get; } = weight;

    internal List<AnimatorState> States { get; } = [];
    internal List<AnimatorTransition> AnyStateTransitions { get; } = [];

    /// <param name="clip">None leaves the bones to the layers before.</param>
    public AnimatorState Add(string name, AnimationClip? clip = null, string tag = "", float speed = 1)
    {
        States.Add(new AnimatorState(name, clip, tag, speed));
        return States[^1];
    }

    /// <summary>A way in from every other state, tried before a state's own ways out.</summary>
    public void FromAny(AnimatorState target, params When[] conditions) => AnyStateTransitions.Add(new AnimatorTransition(target, conditions));
}

/// <summary>A clip with the ways out of it, which are tried in the order in which they were added.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, string tag, float speed) : IShared
{
    public string Name { get; } = name;
    public AnimationClip? Clip { get; } = clip;
    public string Tag { get; } = tag;
    public float Speed { get; } = speed;

    /// <summary>Seconds over which a transition blends into this state.</summary>
    public float FadeIn { get; set; } = 0.15f;

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Leaves as soon as all the conditions hold.</summary>
    public AnimatorState To(AnimatorState target, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, conditions));
        return this;
    }

    /// <summary>Leaves when the clip has played to its end and all the conditions hold.</summary>
    public AnimatorState Then(AnimatorState target, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(target, conditions, WaitsForEnd: true));
        return this;
    }
}

/// <summary>A condition on one of an animator's parameters.</summary>
public sealed class When
{
    private When(string parameter, Func<float, bool> test) => (Parameter, Test) = (parameter, test);

    internal string Parameter { get; }
    internal Func<float, bool> Test { get; }

    /// <summary>A bool that is true, or a trigger, which the transition then uses up.</summary>
    public static When On(string parameter) => new(parameter, value => value != 0);

    public static When Off(string parameter) => Is(parameter, 0);

    public static When Is(string parameter, int wanted) => new(parameter, value => value == wanted);

    public static When Above(string parameter, float limit) => new(parameter, value => value > limit);

    public static When Below(string parameter, float limit) => new(parameter, value => value < limit);
}

internal sealed record AnimatorTransition(AnimatorState Target, When[] Conditions, bool WaitsForEnd = false);
