using System.Runtime.InteropServices;

namespace Daduvu.Engine;

/// <summary>Facts about the computer. None of them tells whose it is.</summary>
public static class Device
{
    private const string IdKey = "DeviceId";

    /// <summary>Random, and kept in the data folder. A file that holds an empty one gets a new one, since the services need an id.</summary>
    public static string Id
    {
        get
        {
            if (Preferences.GetString(IdKey).Length == 0)
            {
                Preferences.Set(IdKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }
            return Preferences.GetString(IdKey);
        }
    }

    public static string Name => "Desktop";
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    public static string SystemName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
    public static bool IsHandheld => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
    public static int ProcessorCount => Environment.ProcessorCount;
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Ten times the version of the shading language.</summary>
    public static int ShaderLevel => 33;
}
