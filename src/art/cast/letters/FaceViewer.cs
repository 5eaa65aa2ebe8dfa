namespace Daduvu.Art;

/// <summary>
/// Keeps its object's +Z side towards the camera by turning it about its parent's upright, so that a letter is never seen mirrored or edge-on.
/// It still leans a little towards the way that its parent faces.
/// </summary>
public sealed class FaceViewer : Component
{
    private const float LeanDegrees = 24, TurnSeconds = 0.07f;

    /// <summary>The main camera, if none is set.</summary>
    public Camera? viewer;

    private float yaw, yawSpeed;
    private bool hasTurned;

    protected override void OnDisable() => hasTurned = false;

    protected override void LateUpdate()
    {
        var (camera, parent) = (viewer.OrNull() ?? Camera.Main, Transform.Parent);
        if (!camera.Exists() || !parent.Exists())
            return;

        var towards =
            parent.InverseTransformDirection(camera.Orthographic ? -camera.Transform.Forward : camera.Transform.Position - Transform.Position);
        var bearing = MathF.Atan2(towards.X, towards.Z);
        var wanted = bearing * Maths.RadToDeg - LeanDegrees * MathF.Sin(bearing);
        yaw = hasTurned ? Maths.DampAngle(yaw, wanted, ref yawSpeed, TurnSeconds) : wanted;
        hasTurned = true;
        Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
    }
}
