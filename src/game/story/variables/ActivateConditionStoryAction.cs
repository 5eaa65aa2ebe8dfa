namespace Daduvu.Game;

/// <summary>Activates a bool condition.</summary>
public sealed class ActivateConditionStoryAction : SimpleStoryAction
{
    public BoolStoryCondition? condition;
    public bool isForced = true;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        if (!condition.Exists())
            Log.Warning("ActivateConditionStoryAction needs a condition set!", this);
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (condition.Exists() && !condition.Activate(isForced))
            Log.Warning("Failed to set condition to true!", this);
    }

    public override bool EvaluateErrors() => !condition.Exists() || base.EvaluateErrors();
}
