namespace Versioning;

/// <summary>Which build this is: from the version asset, read on first use, or else from the engine's set-up.</summary>
public static class VersionInfo
{
    public const string HostedBuildServiceName = "HostedBuild";
    public const string BuildServerServiceName = "BuildServer";
    public const string VersionDataFileName = "Version";
    public const string VersionDataPath = "Nyrostrand/" + VersionDataFileName;

    private static readonly Version Zero = new(0, 0, 0, 0);
    private static VersionData? loaded;

    public static string FullBuildVersion => Data.FullBuildVersion!;

    /// <summary>Three parts.</summary>
    public static string BuildVersion => Data.ShortBuildVersion!;

    /// <summary>Two parts.</summary>
    public static string ShortBuildVersion => GetShortVersionString(BuildVersion, 2);

    public static int AndroidVersionCode => Data.AndroidVersionCode;
    public static string OtherMobileBuildNumber => FullBuildVersion;
    public static int BuildNumber => Data.BuildNumber;
    public static string BuildService => Data.BuildService ?? "";
    public static bool IsBuiltWithHostedBuild => BuildService == HostedBuildServiceName;
    public static bool IsBuiltWithBuildServer => BuildService == BuildServerServiceName;
    public static int HostedBuildNumber => IsBuiltWithHostedBuild ? BuildNumber : 0;
    public static string GitCommitHash => Data.GitCommitHash ?? "";
    public static string GitBranch => Data.GitBranch ?? "";
    public static string ReleaseName => Data.ReleaseName ?? "";
    public static int Revision => Data.Revision;
    public static int SVNRevision => Revision;

    /// <summary>In UTC.</summary>
    public static DateTime BuildDate => Data.BuildDate;

    public static string EngineVersion => typeof(Runtime).Assembly.GetName().Version!.ToString(3);

    private static VersionData Data => loaded ??= Load();

    public static void Refresh() => loaded = Load();

    private static VersionData Load()
    {
        if (Resources.LoadText(VersionDataPath) is not { } text || !Json.TryDeserialize(text, optimized: false, out VersionData data))
            return new() { FullBuildVersion = Runtime.Setup.Version, ShortBuildVersion = Runtime.Setup.Version, BuildDate = DateTime.UtcNow };

        if (string.IsNullOrEmpty(data.FullBuildVersion))
            data.FullBuildVersion = string.IsNullOrEmpty(data.ShortBuildVersion) ? Zero.ToString() : data.ShortBuildVersion;
        if (string.IsNullOrEmpty(data.ShortBuildVersion))
            data.ShortBuildVersion = GetShortVersionString(data.FullBuildVersion, 3);
        return data;
    }

    /// <summary>The first parts of a version; zeros when it is no version or has too few.</summary>
    private static string GetShortVersionString(string versionStr, int count) =>
        (Version.TryParse(versionStr, out var version) && versionStr.Split('.').Length >= count ? version : Zero).ToString(count);

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => loaded = null;
}
