namespace Daduvu.Game;

/// <summary>The presets for weak, middling and strong devices.</summary>
public sealed class QualityManager : Asset
{
    public PlatformQualityLevels AndroidQualityLevels = new(), OtherMobileQualityLevels = new(), StandaloneQualityLevels = new();

    public enum ShadowMode { NO_SHADOW, SIMPLE_SHADOW, FULL_SHADOW }

    public static ShadowMode ShadowSettings { get; private set; }

    /// <summary>What the loaded scene groups may cost together.</summary>
    public static int SceneBudget { get; private set; }

    public void SetDeviceLevel(DeviceQualityLookup.QualityLevel level)
    {
        var presets = OperatingSystem.IsAndroid() ? AndroidQualityLevels : Device.IsHandheld ? OtherMobileQualityLevels : StandaloneQualityLevels;
        var preset = level switch
        {
            DeviceQualityLookup.QualityLevel.QUALITY_LOW => presets.lowQualityLevel,
            DeviceQualityLookup.QualityLevel.QUALITY_HIGH => presets.highQualityLevel,
            _ => presets.mediumQualityLevel,
        };
        if (preset is null)
            return;

        var index = Math.Max(Quality.Levels.ToList().FindIndex(known => known.Name == preset.qualitySettingName), 0);
        if (Quality.Index != index)
        {
            Log.Info("Setting quality level: " + index);
            Quality.Index = index;
        }
        (ShadowSettings, SceneBudget) = (preset.shadowMode, preset.sceneBudget);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (ShadowSettings, SceneBudget) = (ShadowMode.NO_SHADOW, 0);

    public sealed record PlatformQualityLevels(
        QualityLevel? lowQualityLevel = null, QualityLevel? mediumQualityLevel = null, QualityLevel? highQualityLevel = null);

    public sealed record QualityLevel(string qualitySettingName = "Simple", ShadowMode shadowMode = ShadowMode.SIMPLE_SHADOW, int sceneBudget = 1000);
}

/// <summary>Holds the quality tables in the game scene.</summary>
public sealed class RuntimeQualityManager : Component
{
    public QualityManager? qualityManager;
    public DeviceQualityLookup? deviceQualityLookup;

    public static RuntimeQualityManager? instance { get => field.OrNull(); private set; }

    public void Apply()
    {
        if (qualityManager.Exists() && deviceQualityLookup.Exists())
            qualityManager.SetDeviceLevel(deviceQualityLookup.GetQualityLevel());
    }

    protected override void Wake() =>
        instance = instance.Exists()
            ? throw new InvalidOperationException("There can only be one RuntimeQualityManager present in the scene.")
            : this;
}
