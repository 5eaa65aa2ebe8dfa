/*
 * Hides the shown line through StoryTextController when executed and is done at once, whether or
 * not there is a controller, because the flag is set regardless.
 */
namespace Daduvu.Game;

/// <summary>Takes the narrator's line away.</summary>
public sealed class HideTextStoryAction : StoryAction
{
    private bool isTriggered;

    public override void InitializeAction(bool repeated) => isTriggered = false;

    public override void ExecuteAction()
    {
        isTriggered = true;
        StoryTextController.instance.OrNull()?.HideAll();
    }

    public override bool IsActionDone() => isTriggered;

    public override void DeinitializeAction(bool reset)
    {
        isTriggered = false;
        base.DeinitializeAction(reset);
    }
}
