namespace Daduvu.Game;

// A tossed creature bounces under physics for a while, and then flies home: to where it was before it was disturbed.
public sealed partial class Zedid
{
    private const float RestingSpeed = 0.2f;
    private const float LongestResetFactor = 3;

    /// <summary>Seconds in which a tossed creature regains its size; also its shortest flight home.</summary>
    public float resetTime = 0.5f;

    public float resetDistPerSec = 50;

    /// <summary>The speed and the seconds of a toss at full power.</summary>
    public float bounceLaunchVelocity = 10, bouncingTime = 5;

    /// <summary>The power, from 0 to 1, up to which a release is no toss.</summary>
    public float minDragForce = 0.4f;

    /// <summary>The drag speeds that give a toss its full power and its full sideways share.</summary>
    public float bounceDragForMaxPower = 1, bounceDragForMaxSidePower = 1;

    /// <summary>Keeps a tossed creature in view: the share of its speed that comes back from a side, and the push from the other edges.</summary>
    public bool bounceOnViewport;

    public float viewportSideReflect = 0.1f, viewportForwardForce = 10;

    private bool isBouncing, isResetting, startFalling;
    private float usedBouncingTime, usedResetTime, fallingTime;
    private Vector3 dragResetPosition, resetStartPosition, resetStartScale, startVelocity, startAngularVelocity;
    private Quaternion resetRotation, resetStartRotation;

    public bool IsBouncing => isBouncing;

    /// <summary>Lets the creature fall, now or as it starts. It then flies to the beginning of its path.</summary>
    public void SetFalling(float fallTime, Vector3 velocity, Vector3 angularVelocity)
    {
        if (!hasStarted)
        {
            (startFalling, fallingTime, startVelocity, startAngularVelocity) = (true, fallTime, velocity, angularVelocity);
            return;
        }

        (isTouched, isDragged, dragResetPosition) = (false, false, Transform.Position);
        RememberRotation();
        if (currentPath.Exists())
            (dragResetPosition, resetRotation) = (currentPath.FirstNode.Position, currentPath.FirstNode.Rotation);
        LetSplash(true);
        Launch(fallTime, velocity, angularVelocity);
    }

    /// <summary>Ends a bounce within so many seconds.</summary>
    public void ZedidResetBouncing(float resetInSecs)
    {
        if (isBouncing)
            usedBouncingTime = MathF.Min(usedBouncingTime, dragTime + resetInSecs);
    }

    private void Toss()
    {
        LetSplash(true);
        ShowAboveInterface(false);

        var (here, fling) = (GetZedidDragPosition(), Vector3.Zero);
        for (var i = 0; i < usedPositions; i++)
            fling += (here - lastPositions[i]) / lastPositions.Length;
        var power = Maths.Clamp01(fling.Length() / bounceDragForMaxPower);
        if (power <= minDragForce)
        {
            FlyHome(resetTime);
            return;
        }

        var sideways = fling.Normalized * Maths.Clamp01(fling.Length() / bounceDragForMaxSidePower);
        var direction = (sideways + FacingAway * Vector3.Forward).Normalized;
        Launch(power * bouncingTime, direction * bounceLaunchVelocity * power, Rng.InsideSphere() * power * settings.rotationForceModifier);
        Report("Throw");
    }

    private void Launch(float seconds, Vector3 velocity, Vector3 spin)
    {
        (isBouncing, isResetting, dragTime, usedBouncingTime, resetStartScale) = (true, false, 0, seconds, Transform.LocalScale);
        PhysicsActive = true;
        (body.Velocity, body.AngularVelocity) = (velocity, spin);
        ShowTossed(true);
        VoteForOverlay(true);
    }

    private void UpdateBounce()
    {
        var isAtRest = PhysicsActive && body.Velocity.Length() < RestingSpeed;
        if (bounceOnViewport)
            KeepInView();

        dragTime += Time.Delta;
        Transform.LocalScale = dragTime < resetTime ? Vector3.Lerp(resetStartScale, startScale, Ease(dragTime / resetTime)) : startScale;
        if (dragTime < resetTime || (dragTime < usedBouncingTime && !isAtRest))
            return;

        const float NextToNothing = 0.01f;
        var distance = Vector3.Distance(dragResetPosition, Transform.Position);
        FlyHome(distance < NextToNothing ? NextToNothing : Maths.Clamp(distance / resetDistPerSec, resetTime, LongestResetFactor * resetTime));
    }

    private void KeepInView()
    {
        var (eye, point) = (mainCamera.Transform, mainCamera.WorldToViewport(Transform.Position));
        var velocity = eye.InverseTransformDirection(body.Velocity);
        if (point.X is < 0 or > 1 && Maths.Sign(velocity.X) == Maths.Sign(point.X))
            body.Velocity = eye.TransformDirection(velocity with { X = -velocity.X * viewportSideReflect });
        if (point.Y is < 0 or > 1 && Maths.Sign(velocity.Y) == Maths.Sign(point.Y))
            body.AddForce((Transform.Position - eye.Position).Flat.Normalized * viewportForwardForce);
        if (point.Z < HeldDistance)
            body.AddForce(eye.Forward * viewportForwardForce);
    }

    private void FlyHome(float seconds)
    {
        (isBouncing, isResetting, dragTime, usedResetTime, PhysicsActive) = (false, true, 0, seconds, false);
        (resetStartPosition, resetStartRotation, resetStartScale) = (Transform.Position, Transform.Rotation, Transform.LocalScale);
        ShowTossed(false);
    }

    private void UpdateReset()
    {
        dragTime += Time.Delta;
        isResetting = dragTime < usedResetTime;
        var progress = isResetting ? Ease(dragTime / usedResetTime) : 1;
        Transform.Position = Vector3.Lerp(resetStartPosition, dragResetPosition, progress);
        Transform.Rotation = Quaternion.Lerp(resetStartRotation, resetRotation, progress);
        Transform.LocalScale = Vector3.Lerp(resetStartScale, startScale, progress);
        if (!isResetting)
            VoteForOverlay(false);
    }
}
