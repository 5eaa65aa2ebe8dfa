namespace Daduvu.Content;

/// <summary>The stage that steps add their actions and conditions to.</summary>
public sealed class StageDraft(StoryScript script, SceneObject holder)
{
    public StoryScript Script => script;
    public StoryActionArea.StoryStage Stage { get; } = new();

    public T Add<T>(T action) where T : StoryAction
    {
        Stage.stageActions.Add(holder.Child(typeof(T).Name).Add(action));
        return action;
    }

    public T AddCondition<T>(T condition) where T : StoryCondition
    {
        Stage.stageConditions.Add(holder.Add(condition));
        return condition;
    }

    /// <summary>Adds a step, and answers the actions that it was made of.</summary>
    public List<StoryAction> Take(Step step)
    {
        var before = Stage.stageActions.Count;
        step.AddTo(this);
        return Stage.stageActions[before..];
    }
}
