namespace Utils;

/// <summary>The version of the foundation library.</summary>
public static class UtilsVersion
{
    public const string VersionString = "1.1.1";
    public const string DllVersionString = "1.0.0";

    public static readonly Version Version = new(VersionString);
}
