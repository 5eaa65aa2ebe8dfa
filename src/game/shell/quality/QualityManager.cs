namespace Daduvu.Game;

/// <summary>The presets for weak, middling and strong devices.</summary>
public sealed class QualityManager : Asset
{
    public PlatformQualityLevels AndroidQualityLevels = new(), OtherMobileQualityLevels = new(), StandaloneQualityLevels = new();

    /// <summary>The presets of this platform, chosen by <see cref="Setup"/>.</summary>
    public PlatformQualityLevels? qualityLevels;

    /// <summary>The engine's quality index that this asset applied last.</summary>
    public int CurrentQualityIndex;

    public enum ShadowMode { NO_SHADOW, SIMPLE_SHADOW, FULL_SHADOW }

    public static ShadowMode ShadowSettings { get; private set; }

    /// <summary>What the loaded scene groups may cost together.</summary>
    public static int SceneBudget { get; private set; }

    public void Setup()
    {
        qualityLevels = OperatingSystem.IsAndroid() ? AndroidQualityLevels : Device.IsHandheld ? OtherMobileQualityLevels : StandaloneQualityLevels;
        qualityLevels.SetupIndex();
    }

    public void SetDeviceLevel(DeviceQualityLookup.QualityLevel level)
    {
        // The asset outlives the engine, whose quality levels may differ from one start to the next, so the set-up runs each time.
        Setup();
        var preset = level switch
        {
            DeviceQualityLookup.QualityLevel.QUALITY_LOW => qualityLevels!.lowQualityLevel,
            DeviceQualityLookup.QualityLevel.QUALITY_HIGH => qualityLevels!.highQualityLevel,
            _ => qualityLevels!.mediumQualityLevel,
        };
        if (preset is null)
            return;

        // The engine is asked and not the index applied last: that may be the preset's while the engine runs at another level.
        if (Quality.Index != preset.index)
        {
            Log.Info("Setting quality level: " + preset.index);
            Quality.Index = preset.index;
        }
        CurrentQualityIndex = preset.index;
        (ShadowSettings, SceneBudget) = (preset.shadowMode, preset.sceneBudget);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (ShadowSettings, SceneBudget) = (ShadowMode.NO_SHADOW, 0);

    public sealed record PlatformQualityLevels(
        QualityLevel? lowQualityLevel = null, QualityLevel? mediumQualityLevel = null, QualityLevel? highQualityLevel = null)
    {
        /// <summary>Gives each preset the index of the engine's quality level of its name.</summary>
        public void SetupIndex()
        {
            for (var i = 0; i < Quality.Levels.Count; i++)
            {
                foreach (var preset in (ReadOnlySpan<QualityLevel?>)[lowQualityLevel, mediumQualityLevel, highQualityLevel])
                {
                    if (preset is not null && preset.qualitySettingName == Quality.Levels[i].Name)
                        preset.index = i;
                }
            }
        }
    }

    public sealed record QualityLevel(string qualitySettingName = "Simple", ShadowMode shadowMode = ShadowMode.SIMPLE_SHADOW, int sceneBudget = 1000)
    {
        /// <summary>The engine's quality level of <see cref="qualitySettingName"/>; 0 until the set-up finds the name.</summary>
        public int index { get; set; }
    }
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
