namespace Daduvu.Game;

/// <summary>Makes the player stand idle, or do nothing at all so that other actions can move it.</summary>
public sealed class PlayerSetStateStoryAction : SimpleStoryAction
{
    public States playerState = States.Idle;

    public enum States { Empty, Idle }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        CurrentCharacter.Find<FarmPlayer>()?.stateMachine.SetNewState(playerState == States.Idle ? new FarmPlayerIdle(null) : new FarmPlayerEmpty());
    }
}
