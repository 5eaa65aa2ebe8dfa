namespace Daduvu.Game;

/// <summary>Met once a tap or another action has activated it.</summary>
public sealed class BoolStoryCondition : StoryCondition
{
    private bool conditionIsMet;

    public override Color SchemeColor => new(1, 0.38f, 0.11f);

    /// <param name="forced">Takes even while nothing waits on the condition.</param>
    public bool Activate(bool forced)
    {
        if (!IsActive || (!forced && WaitingForCount == 0))
            return false;
        return conditionIsMet = true;
    }

    public override void InitializeCondition()
    {
        conditionIsMet = false;
        base.InitializeCondition();
    }

    public override bool IsConditionMet() => conditionIsMet;

    public override void DeinitializeCondition()
    {
        conditionIsMet = false;
        base.DeinitializeCondition();
    }

    public override void ResetCondition() => conditionIsMet = false;
}
