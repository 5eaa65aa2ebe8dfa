using Localization;
using NyroAuth;
using Versioning;

namespace Ulk.Core;

/// <summary>What the services are told about this application.</summary>
public sealed class ApplicationInfo : IApplicationInfo
{
    private readonly string applicationId = Runtime.Setup.ProductId;

    public string ApplicationID => OverrideApplicationID ?? applicationId;

    /// <summary>The id under which a sibling app opened the session in use.</summary>
    public string? OverrideApplicationID { get; set; }

    public string ApplicationName { get; } = Runtime.Setup.ProductName;
    public string ApplicationVersion { get; } = VersionInfo.FullBuildVersion;
    public ApplicationInfo() => Localization.Localization.LanguageLoaded += OnLanguageLoaded;

    public string DisplayLanguage { get; private set; } = LanguageLoader.CurrentLanguage;

    private void OnLanguageLoaded() => DisplayLanguage = LanguageLoader.CurrentLanguage;
}
