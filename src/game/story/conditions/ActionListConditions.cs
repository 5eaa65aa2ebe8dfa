namespace Daduvu.Game;

/// <summary>A condition on how far some actions have come. Empty slots are reported and then ignored.</summary>
public abstract class ActionListStoryCondition : StoryCondition
{
    public StoryAction[] actions = [];

    public override void InitializeCondition()
    {
        base.InitializeCondition();
        for (var i = 0; i < actions.Length; i++)
        {
            if (!actions[i].Exists())
                Log.Warning($"{GetType().Name} has action at index {i} set to null!", this);
        }
    }

    public override bool EvaluateErrors() => HasEmptySlot(actions);

    protected int Count(Predicate<StoryAction> test)
    {
        var count = 0;
        foreach (var action in actions)
        {
            if (action.Exists() && test(action))
                count++;
        }
        return count;
    }
}

/// <summary>Met until the first of its actions is done.</summary>
public sealed class BeforeActionsStoryCondition : ActionListStoryCondition
{
    public override bool IsConditionMet() => Count(static action => action.IsActionDone()) == 0;
}

/// <summary>Met once enough of its actions, and at least one, are done.</summary>
public sealed class WaitActionsStoryCondition : ActionListStoryCondition
{
    public int waitForCount = 1;

    public override Color SchemeColor => new(0.7f, 1, 0.11f);

    public override void InitializeCondition()
    {
        waitForCount = Math.Clamp(waitForCount, 0, actions.Length);
        base.InitializeCondition();
    }

    public override bool IsConditionMet() => Count(static action => action.IsActionDone()) >= Math.Max(waitForCount, 1);

    public override bool EvaluateErrors() => waitForCount <= 0 || base.EvaluateErrors();
}

/// <summary>Met while none of its actions is in the middle of its work.</summary>
public sealed class NotWhenActionsRunStoryCondition : ActionListStoryCondition
{
    public override bool IsConditionMet() => Count(static action => action.ActionActive && !action.IsActionDone()) == 0;
}
