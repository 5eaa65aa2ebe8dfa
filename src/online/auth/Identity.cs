namespace NyroAuth;

/// <summary>Which application is asking. The answers can change during a run, so nobody keeps a copy.</summary>
public interface IApplicationInfo
{
    string ApplicationID { get; }
    string DisplayLanguage { get; }
}

/// <summary>Which device is asking. The answers can change during a run, so nobody keeps a copy.</summary>
public interface IDeviceInfo
{
    string DeviceID { get; }
    string DeviceName { get; }
    string DeviceModel { get; }
}
