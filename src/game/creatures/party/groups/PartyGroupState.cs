namespace Daduvu.Game;

/// <summary>A state of a <see cref="PartyAnimalGroup"/>.</summary>
public class PartyGroupState : PartyState
{
    protected PartyAnimalGroup group = null!;

    public virtual void InitializeState(PartyAnimalGroup owner) => group = owner;

    /// <summary>A member was tapped. Tells whether the tap was taken.</summary>
    public virtual bool OnPlayerInteract(PartyIslandAnimal animal) => false;
}

/// <summary>No member waits to be fed.</summary>
public sealed class PartyGroupHappyState : PartyGroupState
{
    public override string StateName => "Happy";
}

/// <summary>A member is asking for its letter, or eating.</summary>
public sealed class PartyGroupBusyState : PartyGroupState
{
    public override string StateName => "Busy";
}
