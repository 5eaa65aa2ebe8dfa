namespace Daduvu.Game;

/// <summary>
/// An animal of the party island. It grows hungry, asks for a letter, is fed and is happy again; its states are components beside it.
/// </summary>
public sealed class PartyIslandAnimal : Component
{
    private const float MaxHunger = 10;

    /// <summary>Each second, at most. Hunger takes about two and a half minutes to come back.</summary>
    private const float HungerRate = 0.08f;

    private const float SlowestShare = 0.6f;

    public string happyStateID = "Happy", hungryStateID = "Hungry";
    public Particles? happyParticles;

    private readonly PartyStates<PartyAnimalState> states = new();
    private float hunger;

    public PartyAnimalGroup? AnimalGroup { get; set; }
    public PartyAnimalState? CurrentState => states.Current;
    public PartyAnimalState? NextState => states.Next;
    public bool IsHungry => hunger >= MaxHunger;

    /// <summary>It stands waiting on its feeding point.</summary>
    public bool IsHungryAndReady => CurrentState is PartyAnimalHungryState { IsReady: true };

    /// <summary>It is asking for its letter or eating, or is about to.</summary>
    public bool IsBeingServed => (NextState.OrNull() ?? CurrentState) is PartyAnimalPromptState or PartyAnimalFeedingState;

    /// <summary>Takes effect in the animal's next frame.</summary>
    /// <param name="forced">Enters the current state anew.</param>
    public void SetState(string stateID, bool forced = false)
    {
        if (forced || !states.IsIn(stateID))
            states.Request(stateID, this)?.InitializeState(this);
    }

    public void OnPlayerEnter(FarmPlayer? player)
    {
        foreach (var state in states.All)
            state.OnPlayerEnter(player);
    }

    public void OnPlayerLeave()
    {
        foreach (var state in states.All)
            state.OnPlayerLeave();
    }

    /// <summary>Tells whether the tap was taken.</summary>
    public bool OnPlayerInteract()
    {
        var takenByState = !NextState.Exists() && CurrentState.Exists() && CurrentState.OnPlayerInteract();
        return (AnimalGroup.Exists() && AnimalGroup.OnPlayerInteract(this)) || takenByState;
    }

    /// <summary>One that is fed makes its whole group happy.</summary>
    public void EatFood()
    {
        hunger = 0;
        AnimalGroup.OrNull()?.SetHappy();
    }

    public void SetHappy()
    {
        hunger = 0;
        if (CurrentState is not PartyAnimalHappyState)
            SetState(happyStateID);
    }

    public void PlayHappyParticles(bool value) => happyParticles.SetPlaying(value);

    protected override void Wake()
    {
        states.Collect(this, "animal");

        // States that have never been asked for still hear of the player, and may then need their animal.
        foreach (var state in states.All)
            state.InitializeState(this);
        hunger = Rng.Range(0, MaxHunger);
    }

    protected override void Start() => SetState(IsHungry ? hungryStateID : happyStateID);

    protected override void Update()
    {
        if (!IsHungry)
            hunger = MathF.Min(hunger + HungerRate * Rng.Range(SlowestShare, 1) * Time.Delta, MaxHunger);
        if (states.ApplyRequest())
            AnimalGroup.OrNull()?.UpdateGroupState();
        CurrentState.OrNull()?.OnUpdateState(Time.Delta);
    }
}
