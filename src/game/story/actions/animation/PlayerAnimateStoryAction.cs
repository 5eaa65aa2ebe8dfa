/*
 * Poses the current player character in one step. InitializeAction finds the player and keeps its
 * PlayerAnimationControl in a field, which ExecuteAction needs: without it nothing is played.
 * ExecuteAction then sets the posture through that control and afterwards starts an emote or fires
 * an animator trigger on top of it.
 */
namespace Daduvu.Game;

/// <summary>Puts the player into a posture, and plays an emote or else a trigger.</summary>
public sealed class PlayerAnimateStoryAction : SimpleStoryAction
{
    public string animationTriggerName = "";
    public EmoteIDs emoteID = EmoteIDs.Undefined;
    public PlayerAnimationState AnimationState = PlayerAnimationState.UNDEFINED;

    private PlayerAnimationControl? control;

    public enum PlayerAnimationState { SITTING, IDLE, WALKING, RUNNING, SLIDING, SLIDING_NOSMOKE, UNDEFINED }

    public override Color SchemeColor => new(0.84f, 0.11f, 1);

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        var player = CurrentCharacter.Find<FarmPlayer>();
        if (this.ErrorIfMissing(player, "Couldn't find player object"))
            this.ErrorIfMissing(control = player.animationController, "PlayerAnimateAction player need PlayerAnimationControl component");
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (!control.Exists())
            return;

        // UNDEFINED matches no case, so the posture stays as it is and an action can play just an
        // emote or a trigger.
        switch (AnimationState)
        {
            case PlayerAnimationState.SITTING: control.Sit(); break;
            case PlayerAnimationState.IDLE: control.Idle(); break;
            case PlayerAnimationState.WALKING: control.Walk(); break;
            case PlayerAnimationState.RUNNING: control.Run(); break;
            case PlayerAnimationState.SLIDING: control.Slide(true); break;
            case PlayerAnimationState.SLIDING_NOSMOKE: control.Slide(false); break;
        }

        // The emote wins: with both an emote and a trigger name set, the trigger is not fired.
        if (emoteID != EmoteIDs.Undefined)
            control.PerformEmote(emoteID, false);
        else if (animationTriggerName is not "")
            control.animator.OrNull()?.SetTrigger(animationTriggerName);
    }
}
