/*
 * Lets worn things drift after their wearer instead of sticking to the rig. Both components note
 * their starting state in Start, then in LateUpdate damp towards a fresh target, or jump to it
 * when it is too far off. OrlimaItem sets its own world position and rotation, while
 * BalloonHoldUpright only turns, leaning towards a point that lags above the hand. SceneScale,
 * read once in Start, stretches the distances of both.
 */
namespace Daduvu.Game;

/// <summary>Floats above its wearer's head; several circle there, evenly spread.</summary>
public sealed class OrlimaItem : Component
{
    private const float SmoothTime = 0.2f, RotationSpeed = 100, OrlimaSpeed = 1, OrlimaDistance = 0.21f;
    private const float OrlimaFloatSpeed = 0.021f, OrlimaFloatHeight = 0.04f, SnapDistance = 10;

    /// <summary>
    /// The last world position is kept apart from the transform, which the slot carries along as
    /// its parent; damping from the transform would lose the lag.
    /// </summary>
    private Vector3 offset, currentPosition, velocity;
    private Quaternion localRot;
    private int orlimaIndex, orlimaCount;
    private bool initialized;
    private float scale = 1;

    /// <summary>The dressing scenes show characters much larger than life.</summary>
    internal static float SceneScale => Scenes.Active.Name is "Globals" or "ToySelection" or "CustomizeTest" ? 12 : 1;

    public void UpdateOrlimaIndex()
    {
        var all = Transform.Parent!.GetAllInChildren<OrlimaItem>();
        (orlimaIndex, orlimaCount) = (all.IndexOf(this), all.Count);
    }

    protected override void Start() =>
        (offset, localRot, currentPosition, initialized, scale) = (Transform.LocalPosition, Transform.LocalRotation, Transform.Position, false, SceneScale);

    /// <summary>Counts its neighbours in the slot on its first step, when all those put on with it are in place.</summary>
    protected override void LateUpdate()
    {
        if (!initialized)
        {
            initialized = true;
            UpdateOrlimaIndex();
        }

        var slot = Transform.Parent!;
        // Two items get angles half a turn apart and circle in about 6.3 seconds; a lone one stays
        // at 0, without a circle.
        var angle = orlimaCount > 1 ? Maths.Repeat(Time.Now * OrlimaSpeed, MathF.Tau) + MathF.Tau / orlimaCount * orlimaIndex : 0;
        var circle = orlimaCount > 1 ? new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * OrlimaDistance : Vector3.Zero;
        var bob = Maths.PingPong((Time.Now + angle) * OrlimaFloatSpeed, 2 * OrlimaFloatHeight) - OrlimaFloatHeight;
        // Only the offset turns with the slot; circle and bob follow the world's axes, so they
        // stay level when the slot tilts.
        var target = slot.Position + slot.Rotation * offset + (circle + Vector3.Up * bob) * scale;

        var isNear = Vector3.Distance(currentPosition, target) < SnapDistance * scale;
        Transform.Position = currentPosition = isNear ? Vector3.Damp(currentPosition, target, ref velocity, SmoothTime) : target;
        Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, slot.Rotation * localRot, RotationSpeed * Time.Delta);
    }
}

/// <summary>Keeps a held balloon upright, trailing a little behind the hand.</summary>
public sealed class BalloonHoldUpright : Component
{
    public float smoothTime = 0.3f;
    public Vector3 balloonOffset = new(0, 13, 0);
    public bool oppositeRotation;

    private const float SnapDistance = 10;

    private Vector3 lastPosition, balloonVelocity;
    private float currentY, yVelocity, scale = 1;

    private float HolderYaw => Transform.Parent.OrNull()?.EulerAngles.Y ?? 0;

    protected override void Start() =>
        (Transform.Rotation, currentY, lastPosition, scale) = (Quaternion.Identity, HolderYaw, Transform.Position + balloonOffset, OrlimaItem.SceneScale);

    protected override void LateUpdate()
    {
        var target = Transform.Position + balloonOffset * scale;
        // After a leap the lagging point moves at once and the rotation waits a step, so the
        // balloon does not swing across the gap.
        if (Vector3.Distance(lastPosition, target) > SnapDistance * scale)
        {
            lastPosition = target;
            return;
        }

        lastPosition = Vector3.Damp(lastPosition, target, ref balloonVelocity, smoothTime);
        currentY = Maths.DampAngle(currentY, HolderYaw, ref yVelocity, smoothTime);
        // Straight up at rest; with the point 13 above and the hand 2 ahead of it, the lean is
        // about 9 degrees.
        var up = lastPosition - Transform.Position;
        // Pitch and roll come from the lean, but yaw is replaced by the holder's damped one.
        Transform.EulerAngles =
            Quaternion.Look(Vector3.Cross(up, oppositeRotation ? Transform.Right : -Transform.Right), up).EulerAngles with { Y = currentY };
    }
}
