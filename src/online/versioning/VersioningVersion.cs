namespace Versioning;

/// <summary>The version of the versioning library itself.</summary>
public static class VersioningVersion
{
    public const string VersionString = "1.3.2";
    public const string DllVersionString = "1.0.0";

    public static readonly Version Version = new(VersionString);
}
