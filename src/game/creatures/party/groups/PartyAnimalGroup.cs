namespace Daduvu.Game;

/// <summary>Animals that share their ground and their feeding points. It is hungry while one waits, and busy while one is served.</summary>
public sealed class PartyAnimalGroup : Component
{
    /// <summary>Its children are where the members first appear. When empty, the group's own children are.</summary>
    public Transform? spawnPointsRoot;

    public Transform? feedingCameraPoint;

    /// <summary>Without any, a hungry member waits where it stands.</summary>
    public List<Transform> feedingPoints = [];

    public Sprite? icon;
    public string happyStateID = "Happy", hungryStateID = "Hungry";

    private readonly PartyStates<PartyGroupState> states = new();
    private readonly List<PartyIslandAnimal> animalMembers = [], hungryAnimals = [];
    private readonly List<Transform> availableFeedingPoints = [];

    public Transform? SpawnPoints => spawnPointsRoot;
    public PartyGroupState? CurrentState => states.Current;
    public PartyGroupState? NextState => states.Next;
    public AnimalBounds? Bounds { get; private set; }
    public Transform FeedCameraPoint => feedingCameraPoint.OrNull() ?? Transform;
    public bool HasAvailableFeedingSpots => availableFeedingPoints.Count > 0 || feedingPoints.Count == 0;
    public Sprite? Icon => icon;

    public void AddGroupMember(PartyIslandAnimal member)
    {
        member.AnimalGroup = this;
        animalMembers.Add(member);
    }

    public void UpdateGroupState()
    {
        hungryAnimals.Clear();
        hungryAnimals.AddRange(animalMembers.Where(member => member.IsHungryAndReady));
        if (!animalMembers.Exists(member => member.IsBeingServed))
            SetState(hungryAnimals.Count > 0 ? hungryStateID : happyStateID);
    }

    /// <summary>Takes effect in the group's next frame. Asking for the current state withdraws an earlier request.</summary>
    public void SetState(string stateID)
    {
        if (states.IsIn(stateID))
            states.Next = null;
        else
            states.Request(stateID, this)?.InitializeState(this);
    }

    public bool IsHungryState() => states.IsIn("Hungry");

    /// <summary>The point is the caller's until it is returned.</summary>
    public Transform? GetFreeFeedingPoint()
    {
        var point = Utility.Random(availableFeedingPoints);
        availableFeedingPoints.Remove(point!);
        return point;
    }

    public void ReturnFeedingPoint(Transform point) => availableFeedingPoints.Add(point);

    public PartyIslandAnimal? GetRandomHungry() => Utility.Random(hungryAnimals);

    public PartyIslandAnimal? GetFirstHungry() => hungryAnimals.FirstOrDefault();

    public void OnPlayerEnter(FarmPlayer? player)
    {
        animalMembers.ForEach(member => member.OnPlayerEnter(player));
        foreach (var state in states.All)
            state.OnPlayerEnter(player);
    }

    public void OnPlayerLeave()
    {
        animalMembers.ForEach(member => member.OnPlayerLeave());
        foreach (var state in states.All)
            state.OnPlayerLeave();
    }

    public bool OnPlayerInteract(PartyIslandAnimal animal) => !NextState.Exists() && CurrentState.Exists() && CurrentState.OnPlayerInteract(animal);

    public void SetHappy() => animalMembers.ForEach(member => member.SetHappy());

    protected override void Wake()
    {
        states.Collect(this, "group");
        Bounds = Get<AnimalBounds>();
        availableFeedingPoints.AddRange(feedingPoints);
    }

    protected override void Start() => UpdateGroupState();

    protected override void Update()
    {
        states.ApplyRequest();
        CurrentState.OrNull()?.OnUpdateState(Time.Delta);
    }
}
