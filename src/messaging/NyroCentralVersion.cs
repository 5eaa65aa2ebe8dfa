namespace NyroCentral;

/// <summary>The version of the messaging library.</summary>
public static class NyroCentralVersion
{
    public const string VersionString = "1.1.2";
    public const string DllVersionString = "1.0.0";

    public static readonly Version Version = new(VersionString);
}
