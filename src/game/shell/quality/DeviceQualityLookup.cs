/*
 * Grades the device for the choice of a quality preset. A model found in one of the lists gets
 * that list's level, whatever its hardware; only an unlisted one is measured against the limits.
 * Both ways end in Highest, so the best match wins.
 */
namespace Daduvu.Game;

/// <summary>Tells how strong the device is, by its model or else by its hardware.</summary>
public sealed class DeviceQualityLookup : Asset
{
    public QualityLimits lowLevelLimits = new(), midLevelLimits = new(), highLevelLimits = new();
    public List<string> highLevelDevices = [], midLevelDevices = [], lowLevelDevices = [];

    public enum QualityLevel { QUALITY_UNKNOWN, QUALITY_LOW, QUALITY_MID, QUALITY_HIGH }

    public QualityLevel GetQualityLevel() => GetUserDefinedLevel(Device.Model) is not QualityLevel.QUALITY_UNKNOWN and var listed
        ? listed
        : Highest(highLevelLimits.IsSupported(), midLevelLimits.IsSupported(), lowLevelLimits.IsSupported());

    public QualityLevel GetUserDefinedLevel(string model) =>
        Highest(highLevelDevices.Contains(model), midLevelDevices.Contains(model), lowLevelDevices.Contains(model));

    /// <summary>
    /// A model in both the high and the low list is high. With no match the level is unknown, for
    /// which QualityManager takes the medium preset.
    /// </summary>
    private static QualityLevel Highest(bool high, bool mid, bool low) =>
        high ? QualityLevel.QUALITY_HIGH : mid ? QualityLevel.QUALITY_MID : low ? QualityLevel.QUALITY_LOW : QualityLevel.QUALITY_UNKNOWN;

    /// <summary>The least hardware for a level; memory is in megabytes.</summary>
    public sealed record QualityLimits(int cores = 0, int memory = 0, int videoMemory = 0, int shaderLevel = 0)
    {
        /// <summary>
        /// All four must hold: with limits of 4 cores and 3000 megabytes, 8 cores with 2000 fail.
        /// </summary>
        public bool IsSupported() => Device.ProcessorCount >= cores && Device.MemoryMegabytes >= memory
            && Runtime.Platform.VideoMemoryMegabytes >= videoMemory && Device.ShaderLevel >= shaderLevel;
    }
}
