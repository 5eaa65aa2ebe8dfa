/*
 * Gives the player's states their life cycle and the helpers they share for ground, rotation,
 * agent and animation. Start stores the player and calls Begin; Stop lets go of a dragged actor
 * and calls End. PlayerStateMachine makes these calls, and a switch made within a state's own
 * Update calls Stop at once, so the remaining lines of that Update run after End and may have to
 * check stopped.
 */
using Daduvu.Game;

namespace TovarimoPlayground;

/// <summary>One way for a player to move or stand. A state is made for one switch: it begins once, is updated, and ends once.</summary>
public abstract partial class PlayerState
{
    /// <summary>Metres along the ray of a tap on the ground.</summary>
    private const float GroundTapRange = 100;

    private const float StandingSpeed = 0.2f;

    private GroundSnap groundSnap;

    public bool started { get; private set; }
    public bool stopped { get; private set; }

    /// <summary>
    /// Null until Start, so a constructor can't use it or the members built on it.
    /// </summary>
    protected PlayerBase player { get; private set; } = null!;
    protected Transform Transform => player.Transform;
    protected PlayerAnimationControl? Animation => player.animationController.OrNull();
    protected NavAgent Agent => player.Require<NavAgent>();
    /// <summary>
    /// An invalid path counts too, or a state waiting to reach an unreachable place would wait
    /// forever.
    /// </summary>
    protected bool HasAgentSettled => Agent.HasReachedDestination() || Agent.PathStatus == PathStatus.Invalid;

    public void Start(PlayerBase owner)
    {
        (player, started) = (owner, true);
        Begin();
        // Made after Begin, which may move the player, so that it starts from the height Begin
        // left.
        groundSnap = new GroundSnap(Transform.Position.Y);
    }

    public void Stop()
    {
        if (!started)
            return;

        stopped = true;
        ReleaseDraggedActor();
        End();
    }

    public abstract void Begin();

    public abstract void End();

    public virtual void Update(float dt) { }

    public virtual void FixedUpdate(float dt) { }

    public virtual void OnPlayerTeleported() { }

    /// <param name="rotationSpeed">Degrees a second, when not the player's own.</param>
    public void UpdateRotation(Quaternion lookDirection, float? rotationSpeed = null) =>
        Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, lookDirection, (rotationSpeed ?? player.settings.rotationSpeed) * Time.Delta);

    public void SnapPlayerToGround(bool interpolate) => groundSnap.Apply(Transform, player.settings.MovementMask, interpolate);

    /// <summary>
    /// Turns by at most one frame's share, 5.6 degrees at 280 a second and 0.02 seconds, so a full
    /// turn takes repeated calls. A zero direction has no heading and is skipped.
    /// </summary>
    protected void Face(Vector3 direction, float? rotationSpeed = null)
    {
        if (direction.Normalized != Vector3.Zero)
            UpdateRotation(Quaternion.Look(direction), rotationSpeed);
    }

    protected bool PointsAtGround(TouchInfo touch, out RayHit hit)
    {
        hit = default;
        return touch.down && Camera.Main.Exists()
            && Physics.Raycast(Camera.Main.ScreenRay(touch.position.XY), out hit, GroundTapRange, player.settings.MovementMask);
    }

    /// <summary>Lets the agent move and turn the player, at the player's own speeds.</summary>
    protected void HandOverToAgent(bool mayCrossSpawnRoom)
    {
        (Agent.Enabled, Agent.DrivesPosition, Agent.DrivesRotation) = (true, true, true);
        (Agent.Speed, Agent.TurnSpeed, Agent.StoppingDistance) =
            (player.settings.walkSpeed, player.settings.rotationSpeed, player.settings.pathFindingStopDistance);
        // The mask is replaced, not added to, so leave to cross the spawn room ends when a later
        // state passes false.
        Agent.AreaMask = NavSurface.MaskOf("Walkable") | (mayCrossSpawnRoom ? NavSurface.MaskOf("SpawnRoomLayer") : 0);
        Animation.OrNull()?.Idle();
    }

    protected void TakeOverFromAgent()
    {
        // Asked first, because Agent requires the component to be there.
        if (player.navigationAgent.Exists())
            (Agent.Enabled, Agent.DrivesPosition, Agent.DrivesRotation) = (false, false, false);
    }

    protected void RunOrIdle(float speed, float standingSpeed = StandingSpeed)
    {
        if (speed > standingSpeed)
            Animation.OrNull()?.Run();
        else
            Animation.OrNull()?.Idle();
    }
}
