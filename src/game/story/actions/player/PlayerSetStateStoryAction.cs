namespace Daduvu.Game;

/// <summary>Makes the player stand idle, or do nothing at all so that other actions can move it.</summary>
public sealed class PlayerSetStateStoryAction : SimpleStoryAction
{
    public States playerState = States.Idle;

    /// <summary>The character that was driven when the area was entered.</summary>
    private FarmPlayer? playerCharacter;

    public enum States { Empty, Idle }

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        playerCharacter = CurrentCharacter.Find<FarmPlayer>();
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        playerCharacter.OrNull()?.stateMachine.SetNewState(playerState == States.Idle ? new FarmPlayerIdle(null) : new FarmPlayerEmpty());
    }
}
