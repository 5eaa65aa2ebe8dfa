namespace Daduvu.Game;

/// <summary>Once in a run, fixes the render size on a few known devices and caps it on very large screens.</summary>
public sealed class SetResolution : Component
{
    private const int UsualLargestHeight = 1080;

    private static bool isResized;

    /// <summary>The most rows that this device is asked to render.</summary>
    internal static int LargestHeight => KnownDevice.Find(Device.Model)?.Height ?? UsualLargestHeight;

    protected override void Wake()
    {
        if (!isResized)
        {
            Log.Info("Detected device model: " + Device.Model.ToUpperInvariant());
            var known = KnownDevice.Find(Device.Model);
            if (known is not null)
                Log.Info($"Detected {known.Name}.");
            if (known is not null || Screen.Height > LargestHeight)
                Resize(LargestHeight);
        }
        Destroy();
    }

    private static void Resize(int height)
    {
        isResized = true;
        if (Screen.Height == height)
            return;

        Screen.SetRenderHeight(height);
        Log.Info($"Resolution was fixed to {Screen.Width}x{Screen.Height}");
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => isResized = false;
}

/// <summary>A device that gets a render height of its own.</summary>
/// <param name="FixedHeight">Set for those on which the quality never adapts.</param>
internal sealed record KnownDevice(string Name, int Height, int? FixedHeight)
{
    private const int LateTabletWidth = 1600;

    public static KnownDevice? Find(string model)
    {
        bool Is(string id) => model.Contains(id, StringComparison.OrdinalIgnoreCase);

        // The ids of each phone are a setting, between commas.
        bool IsPhone(int generation) =>
            Runtime.Setup.Settings.GetValueOrDefault($"PHONE_{generation}_MODELS", "").Split(',', StringSplitOptions.RemoveEmptyEntries).Any(Is);

        return Is("TABLET 7") ? Screen.NativeWidth < LateTabletWidth ? new("Tablet 7 early version",
            480, 480) : new("Tablet 7 late version", 900, 1080)
            : Is("TABLET 10") ? new("Tablet 10", 720, 720)
            : IsPhone(6) ? new("Phone 6", 1080, null)
            : IsPhone(5) ? new("Phone 5", 1080, null)
            : IsPhone(4) ? new("Phone 4", 1080, 1080)
            : IsPhone(3) ? new("Phone 3", 720, 720)
            : IsPhone(2) ? new("Phone 2", 480, 480)
            : Is("TVBOX") ? new KnownDevice("TV-box", 720, null)
            : null;
    }
}
