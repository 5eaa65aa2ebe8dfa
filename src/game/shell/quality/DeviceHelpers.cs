namespace Daduvu.Game;

/// <summary>Caps the frame rate.</summary>
public sealed class FPSLimit : Component
{
    public int mobileFrameRate = 30, standaloneFrameRate = 60;

    protected override void Wake() => Quality.FrameCap = Device.IsHandheld ? mobileFrameRate : standaloneFrameRate;
}

/// <summary>Writes the device's facts into the text mesh on its object.</summary>
public sealed class DeviceInfoText : Component
{
    public DeviceQualityLookup? qualityLookup;

    protected override void Wake() => Require<VimoTextMesh>().text =
        $"Device:    {Device.Model}\nCores:     {Device.ProcessorCount}\nRAM:      {Device.MemoryMegabytes}\n"
        + $"VRAM:    {Runtime.Platform.VideoMemoryMegabytes}\nShader Model:  {Device.ShaderLevel}\nLevel:      {qualityLookup.OrNull()?.GetQualityLevel()}";
}

/// <summary>Tells phones from tablets.</summary>
public static class MobileHelper
{
    private const float WidestPhoneInches = 4.85f;

    public static bool IsHandheld => Device.IsHandheld;
    public static float XInches => Screen.NativeWidth / Screen.Dpi;
    public static float YInches => Screen.NativeHeight / Screen.Dpi;
    public static bool IsMobilePhone => IsHandheld && XInches <= WidestPhoneInches;
    public static bool IsTablet => IsHandheld && XInches > WidestPhoneInches;
}

/// <summary>Told of the player's activity, for a platform that dims an idle screen. None of ours needs it.</summary>
public static class PowerSaveUtility
{
    public static void ResetIdleTimer() { }
}
