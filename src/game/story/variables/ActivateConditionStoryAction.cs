/*
 * Activates the linked condition once per execution and then reports itself done; a missing
 * condition is warned about at initialisation and counts as an error in EvaluateErrors.
 */
namespace Daduvu.Game;

/// <summary>Activates a bool condition.</summary>
public sealed class ActivateConditionStoryAction : StoryAction
{
    public BoolStoryCondition? condition;
    public bool isForced = true;

    private bool isActivated;

    public override void InitializeAction(bool repeated)
    {
        isActivated = false;
        if (!condition.Exists())
            Log.Warning("ActivateConditionStoryAction needs a condition set!", this);
    }

    public override void ExecuteAction()
    {
        if (condition.Exists() && !condition.Activate(isForced))
            Log.Warning("Failed to set condition to true!", this);
        // Set even when the condition is missing or refuses, so a failed activation is logged but
        // does not keep this action from being done.
        isActivated = true;
    }

    public override bool IsActionDone() => isActivated;

    public override void DeinitializeAction(bool reset)
    {
        isActivated = false;
        base.DeinitializeAction(reset);
    }

    public override bool EvaluateErrors() => !condition.Exists() || base.EvaluateErrors();
}
