namespace TovarimoPlayground;

/// <summary>Holds a player's state. A switch ends the old state at once and begins the new one at the next update.</summary>
public sealed class PlayerStateMachine : Component
{
    private PlayerState? currentState, stoppingState;

    /// <summary>The old state while a switch is pending.</summary>
    public PlayerState? state => stoppingState ?? currentState;

    public bool stopping => stoppingState is not null;

    public bool In<T>() where T : PlayerState => currentState is T;

    public bool InStopping<T>() where T : PlayerState => stoppingState is T;

    /// <summary>While a switch is pending, this replaces the state that was to begin.</summary>
    public void SetNewState(PlayerState newState)
    {
        Demand(newState);
        if (stoppingState is null)
        {
            stoppingState = currentState;
            stoppingState?.Stop();
        }
        currentState = newState;
    }

    /// <summary>Switches only out of a <typeparamref name="T"/>.</summary>
    public bool Transition<T>(PlayerState newState) where T : PlayerState
    {
        Demand(newState);
        if (!In<T>())
            return false;

        SetNewState(newState);
        return true;
    }

    public void UpdateState(float dt)
    {
        if (stoppingState is null)
        {
            currentState?.Update(dt);
            return;
        }

        stoppingState = null;
        currentState?.Start(Require<PlayerBase>());
    }

    public void FixedUpdateState(float dt) => state?.FixedUpdate(dt);

    protected override void Wake()
    {
        currentState = new PlayerStateFree();
        currentState.Start(Require<PlayerBase>());
    }

    private static void Demand(PlayerState newState) =>
        _ = newState ?? throw new ArgumentNullException(nameof(newState), "The new state can't be null!");
}
