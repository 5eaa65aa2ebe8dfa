namespace Versioning;

/// <summary>What a build service writes about a build, as a JSON asset with these keys. Any of them may be missing.</summary>
[Serializable]
internal struct VersionData
{
    [field: SerializedProperty("fullBuildVersion")] public string? FullBuildVersion { get; set; }

    /// <summary>Three parts.</summary>
    [field: SerializedProperty("shortBuildVersion")] public string? ShortBuildVersion { get; set; }

    [field: SerializedProperty("androidVersionCode")] public int AndroidVersionCode { get; set; }
    [field: SerializedProperty("buildNumber")] public int BuildNumber { get; set; }
    [field: SerializedProperty("buildService")] public string? BuildService { get; set; }
    [field: SerializedProperty("gitCommitHash")] public string? GitCommitHash { get; set; }
    [field: SerializedProperty("gitBranch")] public string? GitBranch { get; set; }
    [field: SerializedProperty("releaseName")] public string? ReleaseName { get; set; }
    [field: SerializedProperty("revision")] public int Revision { get; set; }
    [field: SerializedProperty("buildDateTicks")] public long BuildDateTicks { get; set; }

    public DateTime BuildDate
    {
        readonly get => new(BuildDateTicks, DateTimeKind.Utc);
        set => BuildDateTicks = value.ToUniversalTime().Ticks;
    }
}
