namespace Daduvu.Game;

/// <summary>The two things that areas ask of the world camera. Without one, as in a scene of its own, they do nothing.</summary>
internal static class AreaCamera
{
    private static FarmCamera? Rig => GlobalFarmManagers.instance.OrNull()?.farmCamera;

    /// <summary>The camera glides to a point and looks at a target from there.</summary>
    public static void Watch(Transform? point, Transform? target)
    {
        GameSettings.CameraSetting = GameSettings.CameraMode.ZONES;
        if (Rig.OrNull() is not { } rig)
            return;

        rig.CameraControlNodes = point.Exists() ? [point] : [];
        rig.OverrideControlNodes = false;
        rig.Targets = target.Exists() ? [new(target, 1)] : [];
    }

    /// <summary>The camera is there at once.</summary>
    public static void Snap(Transform? point, Transform? target)
    {
        if (Rig.OrNull() is not { } rig)
            return;

        rig.ResetSmoothingParameters();
        if (!point.Exists())
            return;

        rig.Transform.Position = point.Position;
        if (target.Exists())
            rig.Transform.LookAt(target.Position);
    }
}
