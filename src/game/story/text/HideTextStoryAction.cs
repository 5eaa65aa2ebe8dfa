namespace Daduvu.Game;

/// <summary>Takes the narrator's line away.</summary>
public sealed class HideTextStoryAction : SimpleStoryAction
{
    public override void ExecuteAction()
    {
        base.ExecuteAction();
        StoryTextController.instance.OrNull()?.HideAll();
    }
}
