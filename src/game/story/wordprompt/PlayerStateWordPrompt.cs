/*
 * Drives a word prompt action from the player's state machine: Begin initialises it, Update
 * advances it until it is done, and End deinitialises it and takes the row of letters away.
 */
namespace Daduvu.Game;

/// <summary>Keeps the player waiting while a word is spelled, outside any story.</summary>
public sealed class PlayerStateWordPrompt(WordPromptStoryAction? wordPromptAction, PlayerState nextState) : PlayerState
{
    public override void Begin()
    {
        SnapPlayerToGround(interpolate: false);
        wordPromptAction.OrNull()?.InitializeAction(repeated: false);
    }

    public override void End()
    {
        wordPromptAction.OrNull()?.DeinitializeAction(reset: false);
        wordPromptAction = null;
        WordPromptController.instance.OrNull()?.RemoveGUI();
        SnapPlayerToGround(interpolate: false);
    }

    public override void Update(float dt)
    {
        wordPromptAction.OrNull()?.WaitForExecute(dt);
        // A missing action counts as finished, so the player passes to nextState on the first
        // update.
        if (!wordPromptAction.Exists() || wordPromptAction.IsActionDone())
            player.stateMachine.SetNewState(nextState);
    }
}
