using NyroAuth;

namespace Ulk.Core;

/// <summary>What the services are told about this device.</summary>
public sealed class DeviceInfo : IDeviceInfo
{
    private readonly string deviceId = Device.Id;

    public string DeviceID => OverrideDeviceID ?? deviceId;

    /// <summary>The id under which a sibling app opened the session in use.</summary>
    public string? OverrideDeviceID { get; set; }

    public string DeviceName { get; } = Device.Name;
    public string DeviceModel { get; } = Device.Model;
}
