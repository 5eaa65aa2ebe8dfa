/*
 * Moves the player in one of two ways: a touch on the ground gives the navigation agent a
 * destination, while an active joystick drops that path and moves the agent directly. ProcessInput
 * keeps in pathfindingMovement whether the agent took the destination. Update reads the agent's
 * velocity while that flag holds, clears it once the agent has settled, and shows the marker by
 * it.
 */
using Daduvu.Game;

namespace TovarimoPlayground;

/// <summary>Walks to wherever the ground is touched, or as a joystick steers. Taps reach nothing else.</summary>
public class PlayerStateFree : PlayerState
{
    private const float TowardsCamera = -0.4f, StandingShare = 0.1f, MovedDestination = 0.3f, SpeedSlack = 0.02f;

    private bool pathfindingMovement;

    /// <summary>
    /// With a unit direction, the limit of -0.4 lies about 114 degrees from the camera's flat
    /// forward; anything nearer to forward comes back unchanged.
    /// </summary>
    public static Vector3 LimitMovementDirectionByCamera(Vector3 movementDirection, Camera camera)
    {
        var forward = camera.Transform.Forward.Flat.Normalized;
        return GameSettings.LimitPlayerMovement && Vector3.Dot(movementDirection, forward) < TowardsCamera
            ? forward.ProjectOnPlane(movementDirection).Normalized
            : movementDirection;
    }

    public override void Begin()
    {
        Animation.OrNull()?.Idle();
        // A state before this one may have switched the agent off; without it the player could not walk.
        if (player.navigationAgent.Exists())
            (Agent.Enabled, Agent.DrivesRotation, Agent.DrivesPosition, Agent.AreaMask) = (true, false, true, NavSurface.MaskOf("Walkable"));
    }

    public override void End() => player.MovementMarker.OrNull()?.SetActive(false);

    public override void ProcessInput(TouchInfo touch)
    {
        if (!PointsAtGround(touch, out var hit))
            return;

        pathfindingMovement = Agent.SetDestination(hit.Point);
        if (!player.MovementMarker.Exists())
            return;

        // The agent's destination can differ from the touched point. From 0.3 away the slope is
        // probed there instead, and the touched normal serves if the probe finds nothing.
        var isMoved = Vector3.Distance(hit.Point, Agent.Destination) >= MovedDestination;
        var normal = isMoved && Ground.Probe(Agent.Destination, player.settings.MovementMask, out var below, length: 2) ? below.Normal : hit.Normal;
        (player.MovementMarker.Transform.Position, player.MovementMarker.Transform.Up) = (Agent.Destination, normal);
    }

    public override void Update(float dt)
    {
        var velocity = Vector3.Zero;
        if (player is PlayerOwner { JoystickActive: true } owner && Camera.Main.Exists())
            velocity = Steer(owner.JoystickInput, Camera.Main, dt);
        else if (pathfindingMovement)
            (velocity, pathfindingMovement) = (Agent.Velocity, !HasAgentSettled);

        Face(velocity);
        player.MovementMarker.OrNull()?.SetActive(pathfindingMovement);
        RunOrIdle(velocity.Flat.Length(), player.settings.walkSpeed * StandingShare);
    }

    private Vector3 Steer(Vector3 stick, Camera camera, float dt)
    {
        Agent.ResetPath();
        pathfindingMovement = false;
        // Normalizing makes a slight tilt of the stick walk as fast as a full one.
        var direction = -(camera.Transform.Right.Flat.Normalized * stick.X + camera.Transform.Forward.Flat.Normalized * stick.Z).Normalized;
        var velocity = LimitMovementDirectionByCamera(direction, camera) * player.settings.walkSpeed;
        var total = velocity + Agent.Velocity;
        // With walkSpeed 4, a stick velocity of 4 and an agent velocity of 1 the same way total 5;
        // the excess of 1 leaves 3, which with the agent's 1 makes 4 again.
        if (total.Length() - player.settings.walkSpeed is > SpeedSlack and var excess)
            velocity = total.Normalized * (player.settings.walkSpeed - excess);
        Agent.Move(velocity * dt);
        return velocity;
    }
}
