namespace Daduvu.Game;

/// <summary>A state of a party animal or of a group: a component that its owner finds by name. All of them hear the player come and go.</summary>
public abstract class PartyState : Component
{
    public virtual string StateName => "Empty";
    public FarmPlayer? CurrentPlayer { get; set; }
    public bool StateIsActive { get; set; }
    public bool IsPlayerHere => CurrentPlayer.Exists();

    public virtual void OnEnterState() => StateIsActive = true;

    public virtual void OnExitState() => StateIsActive = false;

    public virtual void OnPlayerEnter(FarmPlayer? player) => CurrentPlayer = player;

    public virtual void OnPlayerLeave() => CurrentPlayer = null;

    public virtual void OnUpdateState(float dt) { }
}

/// <summary>The states on an object and below it. A request takes effect when the owner next calls <see cref="ApplyRequest"/>.</summary>
internal sealed class PartyStates<TState> where TState : PartyState
{
    private readonly Dictionary<string, TState> byName = [];

    public TState? Current { get; private set; }
    public TState? Next { get; set; }
    public IEnumerable<TState> All => byName.Values;

    public void Collect(Component owner, string ownerKind)
    {
        foreach (var state in owner.GetAllInChildren<TState>())
        {
            if (!byName.TryAdd(state.StateName, state))
                Log.Warning($"Multiple states of same type on {ownerKind}", owner);
        }
    }

    public bool IsIn(string stateID) => Current.OrNull()?.StateName == stateID;

    /// <summary>Returns the state, if there is one of that name.</summary>
    public TState? Request(string stateID, Component owner)
    {
        if (byName.TryGetValue(stateID, out var state))
            return Next = state;

        Log.Warning($"Unable to find animal state with ID: {stateID}", owner);
        return null;
    }

    /// <summary>Tells whether there was a request.</summary>
    public bool ApplyRequest()
    {
        var next = Next;
        if (!next.Exists())
            return false;

        Current.OrNull()?.OnExitState();
        (Current, Next) = (next, null);
        next.OnEnterState();
        return true;
    }
}
