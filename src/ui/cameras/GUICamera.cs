namespace Daduvu.UI;

/// <summary>Makes an interface camera known under each layer that it draws.</summary>
public sealed class GUICamera : Component
{
    private static readonly GUICamera?[] guiCameras = new GUICamera?[Layers.Count];
    private static readonly List<GUICamera> disabledCameras = [];

    public Camera camera { get; private set; } = null!;

    public static GUICamera? Find(string layerName) => Find(Layers.Find(layerName));

    public static GUICamera? Find(int layer) => layer is >= 0 and < Layers.Count ? guiCameras[layer].OrNull() : null;

    /// <summary>
    /// Tells the world's camera that a sheet of the interface, whose middle within its border is opaque, hides the world behind it in
    /// this frame. Windows only grow and shrink, so two corners of the sheet's middle say where it is.
    /// </summary>
    public static void HideWorldBehind(SpriteRenderer sheet)
    {
        if (Camera.Main.OrNull() is not { } world || sheet.Sprite.OrNull() is not { } sprite || Find(sheet.SceneObject.Layer)?.camera is not { } eye)
            return;

        var (area, border) = (sheet.LocalBounds, new Vector2(sprite.Border / sprite.PixelsPerUnit).WithZ(0));
        var low = eye.WorldToViewport(sheet.Transform.TransformPoint(area.Min + border));
        var high = eye.WorldToViewport(sheet.Transform.TransformPoint(area.Max - border));
        world.Cover(Rect.FromCorners(Vector2.Min(low.XY, high.XY), Vector2.Max(low.XY, high.XY)));
    }

    /// <summary>Switches all interface cameras off, or those back on that were switched off here.</summary>
    public static void SetState(bool enabled)
    {
        if (enabled)
        {
            foreach (var disabled in disabledCameras)
                disabled.camera.OrNull()?.Enabled = true;
            disabledCameras.Clear();
            return;
        }

        foreach (var known in guiCameras)
        {
            if (!known.Exists() || !known.camera.Enabled)
                continue;

            known.camera.Enabled = false;
            disabledCameras.Add(known);
        }
    }

    protected override void Wake() => camera = Require<Camera>();

    protected override void OnEnable()
    {
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            if (!camera.CullingMask.Contains(layer))
                continue;

            if (guiCameras[layer].Exists())
                Log.Warning($"Found two GUI Cameras on layer: {Layers.NameOf(layer)}", this);
            guiCameras[layer] = this;
        }
    }

    protected override void OnDisable()
    {
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            if (guiCameras[layer] == this)
                guiCameras[layer] = null;
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        Array.Clear(guiCameras);
        disabledCameras.Clear();
    }
}
