/*
 * Moves an idle creature a little each frame, along a path or towards one random target after
 * another. ChooseMovement picks the way once, at the start, and TakeFirstPose must follow it
 * because grounding depends on moveOnGround. After that, UpdateMovement runs in frames without a
 * touch, drag, bounce or reset. A path first uses up its waiting time, then brings the creature to
 * its first node, then advances pathPosition and applies the events it has passed.
 */
namespace Daduvu.Game;

// An idle creature follows paths, or roams between random places.
public sealed partial class Zedid
{
    private const float GroundProbeLength = 20;

    /// <summary>
    /// Multiplied on the right of a climber's look rotation, so it tips the creature 90 degrees
    /// about its own X axis, not the world's.
    /// </summary>
    private static readonly Quaternion climbRotation = Quaternion.Euler(90, 0, 0);

    public PathConnector? startPath;
    public LayerMask groundMask = LayerMask.All;

    /// <summary>Roams when it has no path: in the camera's view, or else within <see cref="randomMovementSpheres"/>.</summary>
    public bool randomMovement, randomMoveInCameraView, randomMoveOnGround;

    public SphereCollider[] randomMovementSpheres = [];

    /// <summary>The top speed of a roaming creature while it scales in.</summary>
    public float rndMovementMaxSpeed;

    /// <summary>
    /// Stays set after a path without a connector has ended, so such a creature does not go over to
    /// roaming.
    /// </summary>
    private ZedidPath? currentPath;
    private bool moveOnGround, moveClimbing, onNewPath = true, standardRotationForward;
    private float pathPosition, currentSpeed, waitTimer, usedMaxSpeed;
    private float standardRotationTimer, destZRotation, curZRotation, zRotationVel;
    /// <summary>
    /// currentPosition is the bare point on the path, before grounding or drift is added. Advance
    /// continues from it, so those corrections do not pile up.
    /// </summary>
    private Vector3 currentPosition, currentRandomMovementTarget, moveClimbUp = Vector3.Forward;

    public float SpeedMod { get; set; } = 1;
    public float MaxSpeed => usedMaxSpeed * SpeedMod;

    /// <summary>Draws each new place to roam to halfway towards the camera.</summary>
    public bool isMoveToCamera { get; set; }

    /// <summary>The point itself where there is no ground.</summary>
    public Vector3 GetGroundPosition(Vector3 position)
    {
        var length = currentPath.Exists() && currentPath.useCustomRaycastDist ? currentPath.customRaycastDist : GroundProbeLength;
        return Ground.Near(position, length, groundMask);
    }

    /// <summary>A place that is seen, above the ground and in front of whatever would hide it.</summary>
    public Vector3 GetRandomPositionInsideCameraView(float minZ, float maxZ)
    {
        const float AboveGround = 1.5f, BeforeObstacle = 0.8f;
        if (FindWorldCamera() is not { } camera)
            return Transform.Position;

        var inView = new Vector3(Rng.Value, Rng.Value, Rng.Range(minZ, maxZ));
        var (point, eye) = (camera.ViewportToWorld(inView), camera.Transform.Position);
        // The ray runs from the top edge of the view down to the point. A hit means that something
        // lies over the point, so it is lifted: a hit at height 2 puts it at 3.5.
        if (IsBlocked(camera.ViewportToWorld(inView with { Y = 1 }), point, camera.CullingMask, out var hit))
            point.Y = hit.Point.Y + AboveGround;
        // Tested with the point as lifted above. A hit pulls the place back to 0.8 in front of the
        // obstacle, on the eye's side.
        return IsBlocked(eye, point, camera.CullingMask, out hit) ? hit.Point - (point - eye).Normalized * BeforeObstacle : point;
    }

    /// <summary>One frame of turning at the creature's own pace, or at another in degrees a second.</summary>
    public void TurnTo(Quaternion target, float? speed = null) =>
        Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, target, (speed ?? settings.rotationSpeed) * Time.Delta);

    /// <summary>Against all that the camera draws, not only the ground: a house or a tree hides a place as well.</summary>
    private static bool IsBlocked(Vector3 from, Vector3 to, LayerMask seen, out RayHit hit) =>
        Physics.Raycast(new Ray(from, to - from), out hit, Vector3.Distance(from, to), seen);

    private Vector3 Grounded(Vector3 point) => moveOnGround ? GetGroundPosition(point) : point;

    private void ChooseMovement()
    {
        usedMaxSpeed = settings.maxSpeed;
        if (startPath.Exists())
            BeginPath(ZedidPath.From(startPath));
        else if (randomMovement)
            moveOnGround = randomMoveOnGround;
    }

    private void TakeFirstPose()
    {
        // With the target on its own place, a roaming creature counts as arrived in its first
        // frame and picks a real target then.
        currentRandomMovementTarget = Transform.Position = Grounded(Transform.Position);
        zedidOffset.OrNull()?.SetState(RestState);
        zedidOffset.OrNull()?.ForceTranslate();
    }

    private void BeginPath(ZedidPath? path)
    {
        // Assigned before the check, so a null path also drops the old one and lets roaming take
        // over. Otherwise, any wait still running is added to the new path's own.
        currentPath = path;
        if (!path.Exists())
            return;

        (waitTimer, pathPosition, onNewPath, usedMaxSpeed) = (waitTimer + path.startAfterTime, 0, true, settings.maxSpeed);
        // A climber's up lies in the horizontal plane: 0 degrees gives +X, 90 gives +Z.
        var (sin, cos) = MathF.SinCos(path.climbAngle * Maths.DegToRad);
        (moveOnGround, moveClimbing, moveClimbUp) = (path.moveOnGround, path.moveClimbing, new Vector3(cos, 0, sin));
    }

    private void UpdateMovement()
    {
        if (currentPath.Exists())
            FollowPath(currentPath);
        else if (randomMovement)
            Roam();
    }

    private void FollowPath(ZedidPath path)
    {
        // The approach to the first node begins only once the wait is over. With 0.01 seconds left
        // and a frame of 0.02, the same frame already goes on.
        if ((waitTimer > 0 && (waitTimer -= Time.Delta) > 0) || (onNewPath && !ReachStartOf(path)))
            return;

        ShowWalking(moveOnGround && !moveClimbing);
        ShowClimbing(moveClimbing);
        if (settings.deaccelerateAtEnd && path.IsOnLastStretch(pathPosition))
            currentSpeed = MathF.Max(currentSpeed - settings.deacceleration * Time.Delta, settings.minSpeed);
        else
            SeekTopSpeed();

        // Kept to tell which events this frame passes: a step from 1.2 to 1.3 applies one at 1.25,
        // and the next frame, starting at 1.3, does not repeat it.
        var before = pathPosition;
        UpdatePosition(path);
        if (!moveOnGround && !moveClimbing)
            TurnInFlight();
        else if (path.GetWorldVelocityAtIndex(pathPosition).Normalized is var heading && heading != Vector3.Zero)
            TurnTo(moveOnGround ? Quaternion.Look(heading) : Quaternion.Look(heading, moveClimbUp) * climbRotation);

        foreach (var happening in path.events)
        {
            if (before < happening.eventTime && happening.eventTime < pathPosition)
                Apply(happening);
        }

        if (!path.HasEnded(pathPosition))
            return;
        if (path.resetSpeedAtEnd)
            currentSpeed = 0;
        if (path.EndConnector.OrNull() is { } connector)
            BeginPath(ZedidPath.From(connector));
    }

    private bool ReachStartOf(ZedidPath path)
    {
        var start = Grounded(path.FirstNode.Position);
        if (Vector3.Distance(Transform.Position, start) <= ZedidPath.Reached)
        {
            (currentPosition, onNewPath) = (path.FirstNode.Position, false);
            return true;
        }

        Transform.Position = Vector3.MoveTowards(Transform.Position, start, settings.minSpeed * Time.Delta);
        TurnTo(FacingCamera);
        return false;
    }

    /// <summary>
    /// A lowered cap is reached by braking, not by a jump: from 5 to 3 at a deacceleration of 2
    /// takes one second.
    /// </summary>
    private void SeekTopSpeed() =>
        currentSpeed =
            Maths.MoveTowards(currentSpeed, MaxSpeed, (currentSpeed > MaxSpeed ? settings.deacceleration : settings.acceleration) * Time.Delta);

    private void UpdatePosition(ZedidPath path)
    {
        // With a frame of 0.02 seconds, speed 5 and default settings, the path is searched in
        // steps of 0.0002 while the points stay within 0.1 units of the start. If not even the
        // first step fits, the creature stays put.
        if (path.Advance(ref pathPosition, ref currentPosition, Time.Delta * settings.pathStepSize * SpeedMod, Time.Delta * currentSpeed))
            Transform.Position = moveClimbing && !moveOnGround ? currentPosition + path.GetPathOffset(pathPosition) : Grounded(currentPosition);
    }

    private void TurnInFlight()
    {
        standardRotationTimer += Time.Delta;
        // The remainder is kept, so the switches do not drift: 5.02 seconds leave 0.02.
        if (standardRotationTimer >= settings.rotationSwitchTime)
            (standardRotationTimer, standardRotationForward) = (standardRotationTimer - settings.rotationSwitchTime, !standardRotationForward);

        curZRotation = Maths.DampAngle(curZRotation, destZRotation, ref zRotationVel, settings.rotationZTime);
        var toCamera = mainCamera.Transform.Position - Transform.Position;
        TurnTo(Quaternion.Look(standardRotationForward ? toCamera : -toCamera, Quaternion.AngleAxis(curZRotation, Vector3.Forward) * Vector3.Up));
    }

    private void Apply(ZedidPath.Event happening)
    {
        var value = happening.eventValue;
        // The arms are assignments whose values are discarded. Speed events change the cap, which
        // SeekTopSpeed then approaches; only ResetSpeed acts on the present speed at once. A roll
        // of 270 turned by 180 becomes 90.
        _ = happening.eventType switch
        {
            ZedidPath.EventTypes.SetSpeed => usedMaxSpeed = value,
            ZedidPath.EventTypes.ResetSpeed => currentSpeed = 0,
            ZedidPath.EventTypes.Wait => waitTimer = value,
            ZedidPath.EventTypes.SetDefaultSpeed => usedMaxSpeed = settings.maxSpeed,
            ZedidPath.EventTypes.SetSpeedMod => usedMaxSpeed = settings.maxSpeed * value,
            ZedidPath.EventTypes.RotateZ => destZRotation = Maths.Repeat(destZRotation + value, 360),
            ZedidPath.EventTypes.SetZRotation => destZRotation = value,
            _ => 0,
        };
    }

    private void Roam()
    {
        const float CloseEnough = 1;
        // Set anew each frame, since a path followed earlier may have left moveOnGround different.
        ShowWalking(moveOnGround = randomMoveOnGround);
        ShowClimbing(false);
        SeekTopSpeed();

        var way = currentRandomMovementTarget - Transform.Position;
        if (way.Length() <= CloseEnough)
        {
            currentRandomMovementTarget = PickRoamingTarget();
            return;
        }

        if (moveOnGround)
            TurnTo(Quaternion.Look(way));
        else
            TurnInFlight();
        // The step is no longer than the way that is left, so the creature cannot overshoot its
        // target.
        Transform.Position += way.ClampLength(currentSpeed * Time.Delta);
    }

    private Vector3 PickRoamingTarget()
    {
        const float Nearest = 3, Farthest = 25;
        var target = randomMoveInCameraView ? GetRandomPositionInsideCameraView(Nearest, Farthest) : PointIn(randomMovementSpheres);
        if (isMoveToCamera)
            target.Z = (target.Z + mainCamera.Transform.Position.Z) / 2;
        return Grounded(target);
    }

    /// <summary>A random point in one of the spheres; without any, the creature's own place.</summary>
    internal Vector3 PointIn(IReadOnlyList<SphereCollider> spheres) =>
        Utility.Random(spheres).OrNull() is { } sphere ? sphere.Transform.Position + Rng.InsideSphere() * sphere.Radius : Transform.Position;
}
