namespace Daduvu.Content;

/// <summary>Something that happens in a stage, made of any number of story actions. It has ended when all of them are done.</summary>
public sealed record Step(Action<StageDraft> AddTo)
{
    /// <summary>A step of one action.</summary>
    public static Step Of(StoryAction action) => new(stage => stage.Add(action));

    public static Step Together(params Step[] steps) => new(stage => Array.ForEach(steps, step => step.AddTo(stage)));

    /// <summary>The others begin together, once this one has ended.</summary>
    public Step Then(params Step[] next) => new(stage =>
    {
        // Only its last actions are awaited: a line before them may be read again, and must not hold up what comes next.
        var all = stage.Take(this);
        var earlier = all.Except(all.SelectMany(action => action.waitForActions)).ToList();
        foreach (var action in stage.Take(Together(next)))
            action.waitForActions = [.. action.waitForActions, .. earlier];
    });

    /// <summary>Begins so many seconds late.</summary>
    public Step After(float seconds) => Steps.Pause(seconds).Then(this);

    /// <summary>Begins only once a condition of the same stage is met.</summary>
    public Step When(StoryCondition condition) => new(stage =>
    {
        foreach (var action in stage.Take(this).Where(action => action.waitForActions.Length == 0))
            action.waitForConditions = [.. action.waitForConditions, condition];
    });
}
