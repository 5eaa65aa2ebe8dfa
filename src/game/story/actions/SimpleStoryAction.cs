namespace Daduvu.Game;

/// <summary>An action that is done as soon as it has executed.</summary>
public abstract class SimpleStoryAction : StoryAction
{
    protected bool hasExecuted;

    public override void InitializeAction(bool repeated) => hasExecuted = false;

    public override void ExecuteAction() => hasExecuted = true;

    public override bool IsActionDone() => hasExecuted;

    public override void DeinitializeAction(bool reset)
    {
        hasExecuted = false;
        base.DeinitializeAction(reset);
    }
}
