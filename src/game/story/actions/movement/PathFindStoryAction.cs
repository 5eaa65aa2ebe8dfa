/*
 * Runs one walk in three stages. InitializeAction finds the actor and switches its agent off,
 * ExecuteAction switches it on and gives it a destination, and Update then only matches the
 * animation and the ground to the movement. The walk ends in IsActionDone, whose poll halts the
 * actor on arrival, so something must keep polling it. DeinitializeAction halts a walk that is cut
 * short.
 */
namespace Daduvu.Game;

/// <summary>Walks an actor to a point over the navigation surface. Its agent is on only for the walk.</summary>
public sealed class PathFindStoryAction : StoryAction
{
    public bool agentIsPlayer;
    public NavAgent? agent;
    public Transform? pathFindTo;
    public bool snapToGround = true;
    public LayerMask groundLayers = LayerMask.All;
    public float snapDistance = 3;

    /// <summary>Sets the animator's running flag to <see cref="isRunning"/>.</summary>
    public bool useRunning;

    public bool isRunning;

    /// <summary>True in the actor's animator while it walks.</summary>
    public string animBoolParamName = "";

    public bool animationSpeedByMovement;
    /// <summary>
    /// The ground speed, in metres a second, at which a plain animator plays at speed 1. An actor
    /// that covers 0.04 m in a 0.02 s frame moves at 2, so it gets 2 / 1.6 = 1.25. The player's own
    /// control is not given this value.
    /// </summary>
    public float baseAnimationVelocity = 1.6f;
    /// <summary>
    /// Without it the walking flag or the player's animation stays as it was, though the playback
    /// speed still goes back to 1.
    /// </summary>
    public bool exitAnimationWhenFinished = true;

    private readonly Stride stride = new();
    private bool startMoving, hasFinished;

    public override void InitializeAction(bool repeated)
    {
        startMoving = hasFinished = false;
        if (agentIsPlayer)
            (agent, stride.PlayerAnim) = (CurrentCharacter.Find<NavAgent>(), CurrentCharacter.Find<PlayerAnimationControl>());

        this.WarnIfMissing(agent, "PathFindStoryAction doesn't have an agent to path find with.");
        this.WarnIfMissing(pathFindTo, "PathFindStoryAction doesn't have a transform to path find to.");
        if (!agent.Exists())
            return;

        SetDriving(agent, false);
        if (!stride.PlayerAnim.Exists() && animBoolParamName is not "")
            this.ErrorIfMissing(stride.Animator = agent.GetInChildren<Animator>(),
                "PathFindStoryAction actor needs Animator component to perform animation.");
    }

    public override void ExecuteAction()
    {
        (startMoving, hasFinished) = (true, false);
        // The flags are set before this check, so a walk without an agent still counts as begun
        // and the next poll can finish it.
        if (!agent.Exists() || !pathFindTo.Exists())
            return;

        // Initialization looks for an animator only when there is a parameter name, but matching
        // the speed needs one even without.
        if (!stride.Animator.Exists() && !stride.PlayerAnim.Exists())
            (stride.PlayerAnim, stride.Animator) = (agent.GetInChildren<PlayerAnimationControl>(), agent.GetInChildren<Animator>());
        // Has to come before SetDriving, which turns on the very switches tested here.
        if (agent.Enabled && agent.DrivesPosition)
            Log.Warning("There seems to be more than one PathFindStoryAction running at the same time.", this);

        // Without a fresh starting point, the first measured step would include the way from where
        // an earlier walk was last measured.
        stride.Begin(agent.Transform);
        SetDriving(agent, true);
        agent.Warp(agent.Transform.Position);
        agent.SetDestination(pathFindTo.Position);
        agent.Transform.StopFollowingTrack("The track follower was disabled for PathFindStoryAction.");
        Snap(agent.Transform);
        stride.SetWalking(animBoolParamName, true, useRunning ? isRunning : null);
    }

    public override bool IsActionDone()
    {
        // False before the walk and true after it, without halting twice. A missing agent or one
        // without a path counts as arrived.
        if (!startMoving || hasFinished || (agent.Exists() && agent.HasPath && !agent.HasReachedDestination()))
            return hasFinished;

        Halt();
        return hasFinished = true;
    }

    public override void DeinitializeAction(bool reset)
    {
        // An agent that was left on would walk its actor away from where the area's reset puts it.
        if (startMoving && !hasFinished)
            Halt();
        startMoving = hasFinished = false;
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        if (!ActionActive || !startMoving || hasFinished || !agent.Exists())
            return;

        if (animationSpeedByMovement)
            stride.Animate(stride.Measure(agent.Transform), baseAnimationVelocity);
        if (!agent.Enabled)
        {
            // Switching it off forgot its path, so the next poll ends the walk where it stands.
            Log.Warning("Navigation agent was disabled while PathFindStoryAction was still active!", this);
            agent.Enabled = true;
        }

        Snap(agent.Transform);
    }

    private static void SetDriving(NavAgent walker, bool on) => walker.Enabled = walker.DrivesPosition = walker.DrivesRotation = on;

    private void Halt()
    {
        if (!agent.Exists())
            return;

        // Off first, so that the agent no longer drives the position that Snap sets.
        SetDriving(agent, false);
        Snap(agent.Transform);
        stride.PlayerAnim.OrNull()?.animationScale = 1;
        stride.End(exitAnimationWhenFinished);
        if (exitAnimationWhenFinished)
            stride.SetWalking(animBoolParamName, false, null);
    }

    private void Snap(Transform actor)
    {
        if (snapToGround)
            actor.Position = Ground.Near(actor.Position, snapDistance, groundLayers);
    }
}
