/*
 * Three states that let the NavAgent move the character, and differ in what they do once it has
 * settled. Each hands over to the agent in Begin and reads its velocity in Update to choose the
 * animation. The path-finding and spawning states get one destination and then switch to another
 * state; the AI state stays, takes new destinations from touches or after a teleport, and cheers
 * at intervals.
 */
namespace Daduvu.Game;

/// <summary>Finds its way to a place, and then hands over to another state or calls back. It does so even when the place cannot be reached.</summary>
public sealed class FarmPlayerPathFind(Vector3 destination, PlayerState? nextState, bool onlyRunning) : PlayerState
{
    private readonly Action? callback;

    public FarmPlayerPathFind(Vector3 destination, bool onlyRunning) : this(destination, nextState: null, onlyRunning) { }

    public FarmPlayerPathFind(Vector3 destination, Action callback, bool onlyRunning) : this(destination, onlyRunning) => this.callback = callback;

    public override void Begin()
    {
        HandOverToAgent(mayCrossSpawnRoom: true);
        Agent.SetDestination(destination);
        SnapPlayerToGround(interpolate: false);
    }

    public override void End()
    {
        TakeOverFromAgent();
        SnapPlayerToGround(interpolate: false);
    }

    public override void Update(float dt)
    {
        if (HasAgentSettled)
        {
            // The switch comes before the callback, so a state that the callback sets takes the
            // place of the one about to begin.
            player.Transition<FarmPlayerPathFind>(nextState ?? new FarmPlayerIdle());
            callback?.Invoke();
        }

        if (onlyRunning)
        {
            Animation.OrNull()?.Run();
            Animation.OrNull()?.UpdateAnimScaleBySpeed(Agent.Velocity.Length());
        }
        else
        {
            Animation.OrNull()?.Moving(Agent.Velocity.Length(), dt);
        }
        // The switch above can already have run End, which puts the player on the ground without
        // interpolation.
        if (!stopped)
            SnapPlayerToGround(interpolate: true);
    }
}

/// <summary>Walks a new character to where it belongs, and sets it free.</summary>
public sealed class PlayerStateSpawning(Vector3 destination) : PlayerState
{
    public override void Begin()
    {
        HandOverToAgent(mayCrossSpawnRoom: true);
        Agent.SetDestination(destination);
    }

    /// <summary>
    /// Leaves the agent enabled and driving the character for the state that follows.
    /// </summary>
    public override void End() { }

    public override void Update(float dt)
    {
        if (HasAgentSettled)
            player.Transition<PlayerStateSpawning>(new FarmPlayerFree());
        RunOrIdle(Agent.Velocity.Length());
    }
}

/// <summary>Walks to wherever the ground is touched, and cheers now and then while it stands.</summary>
public sealed class PlayerStateAI : PlayerState
{
    private const float specialBehaviourDelay = 20, RestTime = 2, NearestStroll = 2, FarthestStroll = 15;

    private float specialBehaviourTimer, busyTimer;

    public override void Begin() => HandOverToAgent(mayCrossSpawnRoom: false);

    /// <summary>Stops the agent; whether it turns the character is left as it was.</summary>
    public override void End() => (Agent.Enabled, Agent.DrivesPosition) = (false, false);

    public override void ProcessInput(TouchInfo touch)
    {
        if (PointsAtGround(touch, out var hit))
            Agent.SetDestination(hit.Point);
        base.ProcessInput(touch);
    }

    public override void Update(float dt)
    {
        // While a cheer lasts, neither the animation nor the countdown goes on, so cheers come at
        // least about 22 seconds apart: 2 of rest and 20 counted.
        if ((busyTimer -= dt) <= 0)
        {
            if (specialBehaviourTimer > 0)
                specialBehaviourTimer -= dt;
            if (specialBehaviourTimer <= 0 && HasAgentSettled)
            {
                SpecialBehaviour();
                // Adding keeps the overshoot: from -0.01 the next wait is 19.99.
                specialBehaviourTimer += specialBehaviourDelay;
            }
            RunOrIdle(Agent.Velocity.Length());
        }
        SnapPlayerToGround(interpolate: true);
    }

    public override void OnPlayerTeleported() => DecideNewPath();

    public void DecideNewPath() => Agent.SetDestination(GetRandomDestination());

    /// <summary>
    /// Flattening shortens a slanted direction, so it is normalized again before it is scaled to
    /// between 2 and 15.
    /// </summary>
    public Vector3 GetRandomDestination() => Transform.Position + Rng.OnSphere().Flat.Normalized * Rng.Range(NearestStroll, FarthestStroll);

    public void SpecialBehaviour()
    {
        Log.Info("Did special behaviour", player);
        Animation.OrNull()?.PerformEmote(EmoteIDs.Happy);
        busyTimer = RestTime;
    }
}
