namespace Daduvu.Game;

/// <summary>The game's player character, with the ways in which the rest of the game moves it.</summary>
public class FarmPlayer : PlayerOwner
{
    public AudioClip? SlidingSound;
    public Particles? SlidingParticles;

    /// <summary>One of these plays when the child has not touched the screen for a while.</summary>
    public PlayerInactiveEmote[] inactiveEmotes = [];

    public float inactiveTimeMin = 15, inactiveTimeMax = 20, inactiveTime = 15;

    /// <summary>Activated, and then forgotten, by a tap on the character.</summary>
    public List<BoolStoryCondition> interactionActivates = [];

    private bool aiEnabled, playerControlledMovement;
    private float inactiveTimer;
    private RuntimeSceneManager? sceneManager;

    public WalkTrail? LastWalkTrail { get; private set; }

    /// <summary>The point of the trail that the player is bound to, or -1.</summary>
    public int WalkTrailIndex { get; set; } = -1;

    public void SetPath(Track path, bool moveForward, Track? cameraPath, bool sliding) => stateMachine.SetNewState(
        new FarmPlayerRail(path, moveForward,
            sliding ? FarmPlayerRail.CharacterAnimationMode.SLIDING : FarmPlayerRail.CharacterAnimationMode.WALKING, cameraPath));

    public bool CurrentPathDone() => !stateMachine.stopping && stateMachine.state is FarmPlayerRail { IsPathDone: true };

    public void PlayerSpawned(Vector3 destination) => stateMachine.SetNewState(new PlayerStateSpawning(destination));

    public void MoveToDestination(Vector3 destination, Transform? rotateTowards = null) =>
        MoveToDestinationWithState(destination, new FarmPlayerIdle(rotateTowards));

    public void MoveToDestination(Vector3 destination, Quaternion destinationRotation) =>
        MoveToDestinationWithState(destination, new FarmPlayerIdle(destinationRotation));

    public void MoveToDestinationWithState(Vector3 destination, PlayerState? nextState) =>
        WalkOff(new FarmPlayerPathFind(destination, nextState, onlyRunning: false));

    public void MoveToDestinationWithCallback(Vector3 destination, Action callback) =>
        WalkOff(new FarmPlayerPathFind(destination, callback, onlyRunning: false));

    /// <summary>Lets the child walk the character anywhere. Like the other two, it does nothing while one of them is in force.</summary>
    public void EnablePlayerControlledMovement()
    {
        if (playerControlledMovement)
            return;

        (LastWalkTrail, playerControlledMovement) = (null, true);
        stateMachine.SetNewState(new PlayerStateAI());
    }

    /// <summary>Lets the child walk the character along a trail, from the nearest point of it.</summary>
    public void EnablePlayerControlledMovement(WalkTrail walkTrail, bool hasDestination = false, Vector3 walkDestination = default)
    {
        // A walk that is just stopping goes on from where it stands.
        var (index, s) = (0, 0f);
        if (stateMachine.state is FarmPlayerWalkTrail walking)
            (index, s) = (WalkTrailIndex, walking.CurrentS);
        else
            walkTrail.GetClosest(Transform.Position, out index, out s, out _);
        var walk = EnablePlayerControlledMovement(walkTrail, index, s);
        if (hasDestination)
            walk?.MoveTowards(walkDestination);
    }

    public FarmPlayerWalkTrail? EnablePlayerControlledMovement(WalkTrail walkTrail, int startIndex, float startS)
    {
        if (playerControlledMovement)
            return null;

        var walk = new FarmPlayerWalkTrail(walkTrail, startIndex, startS);
        stateMachine.SetNewState(walk);
        (LastWalkTrail, playerControlledMovement) = (walkTrail, true);
        return walk;
    }

    public void DisablePlayerControlledMovement()
    {
        if (playerControlledMovement && !Transition<PlayerStateAI>(new PlayerStateFree()))
            Transition<FarmPlayerWalkTrail>(new PlayerStateFree());
        playerControlledMovement = false;
    }

    /// <summary>For a character that is no longer the child's.</summary>
    public void EnableAI()
    {
        if (aiEnabled)
            return;

        aiEnabled = Require<TapLayer>().paused = true;
        Transition<PlayerStateFree>(new PlayerStateAI());
        if (currentActivePlayer == this)
            currentActivePlayer = null;
    }

    public void DisableAI()
    {
        if (!aiEnabled)
            return;

        aiEnabled = Require<TapLayer>().paused = false;
        Transition<PlayerStateAI>(new PlayerStateFree());
        currentActivePlayer = this;
    }

    /// <summary>The character has been tapped.</summary>
    public virtual void OnInteraction(SceneObject byObject)
    {
        var area = Map.CurrentArea;
        if (!area.Exists() || (area.defaultInteraction && area is not StoryActionArea { CurrentStage.defaultPlayerInteraction: false }))
            Get<UnitInteraction>()?.OnInteraction();

        foreach (var condition in interactionActivates.ToArray().Where(condition => condition.Activate(false)))
            interactionActivates.Remove(condition);
        SceneObject.Send("PlayerPressedEvent", byObject);
    }

    protected override void Start()
    {
        base.Start();
        sceneManager = Scenes.Find<RuntimeSceneManager>();
        LeadStreaming();
        WalkTrailIndex = -1;
        if (stateMachine.Exists() && stateMachine.state is null)
            stateMachine.SetNewState(new FarmPlayerIdle());
    }

    protected override void Update()
    {
        if (PlayerManager.ActivePlayer == this)
        {
            LeadStreaming();
            if (inactiveEmotes.Length > 0)
                CountInactivity();
        }
        base.Update();
    }

    /// <summary>The world is loaded around this character, as its camera sees it.</summary>
    private void LeadStreaming()
    {
        sceneManager.OrNull()?.SetPlayer(SceneObject);
        sceneManager.OrNull()?.SetCamera(Camera.Main);
    }

    private void WalkOff(FarmPlayerPathFind walk)
    {
        playerControlledMovement = false;
        stateMachine.SetNewState(walk);
    }

    private void CountInactivity()
    {
        inactiveTimer = Input.Touches.Count > 0 ? 0 : inactiveTimer + Time.Delta;
        if (inactiveTimer <= inactiveTime)
            return;

        var idle = Utility.Random(inactiveEmotes)!;

        if (animationController.Exists())
        {
            animationController.PerformEmote(idle.emote);
            Get<AudioSource>()?.PlayOneShot(idle.sound);
        }
        (inactiveTimer, inactiveTime) = (0, Rng.Range(inactiveTimeMin, inactiveTimeMax));
    }
}

/// <summary>Something that a bored character does.</summary>
public sealed record PlayerInactiveEmote(EmoteIDs emote, AudioClip? sound = null);
