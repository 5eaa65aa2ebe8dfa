namespace Daduvu.Game;

/// <summary>
/// A volume in the world scenes that names a rig, a point and targets to anchor the camera to. What it was to do with them
/// was never settled, so the player passing through changes nothing.
/// </summary>
public sealed class FarmCameraAnchorArea : Component
{
    public FarmCamera? TargetCamera;
    public Transform? AnchorPoint;
    public FarmCamera.CameraTarget[] CameraTargets = [];
}
