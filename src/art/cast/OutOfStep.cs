namespace Daduvu.Art;

/// <summary>Starts an animator part of the way into its first clip, so that a crowd does not breathe and blink as one.</summary>
public sealed class OutOfStep : Component
{
    private const float GoldenRatio = 0.618f;

    private static int started;

    protected override void Start()
    {
        var animator = Require<Animator>();
        if (animator.StateOf() is { Name: "idle" } state)
            animator.Play(state.Name, normalizedTime: started++ * GoldenRatio % 1);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => started = 0;
}
