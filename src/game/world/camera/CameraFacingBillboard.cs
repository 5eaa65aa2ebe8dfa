namespace Daduvu.Game;

/// <summary>Turns its object's +Z to the camera before it is drawn.</summary>
public sealed class CameraFacingBillboard : Component
{
    /// <summary>When none, the camera of the hub's rig is taken, and kept.</summary>
    public Camera? cam;

    public bool ignoreYaxis = true, reverseDirection;

    public void FaceCamera()
    {
        if (!cam.Exists())
            cam = GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.camera;
        if (cam.OrNull() is not { } viewer)
            return;

        var direction = (viewer.Transform.Position - Transform.Position) * (reverseDirection ? -1 : 1);
        Transform.Rotation = Quaternion.Look(ignoreYaxis ? direction.Flat : direction);
    }

    protected override void BeforeRender() => FaceCamera();
}

/// <summary>Turns a billboard on another object for as long as this one is drawn.</summary>
public sealed class CameraFacingBillboardHelper : Component
{
    public CameraFacingBillboard? cameraBillboard;

    protected override void BeforeRender() => cameraBillboard.OrNull()?.FaceCamera();
}
