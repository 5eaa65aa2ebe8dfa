/*
 * Holds the settings for weak, middling and strong computers, which both the splash and the game
 * scene use: Levels says what is drawn, Devices where the classes divide, and Quality which
 * shadows and how many groups each class gets.
 */
namespace Daduvu.Content;

/// <summary>What is drawn on weak, middling and strong computers.</summary>
public static class Presets
{
    /// <summary>
    /// Static initializers run from top to bottom, so this must stay above Quality, which reads the
    /// names.
    /// </summary>
    public static readonly QualityLevel[] Levels =
        [new("Simple", SmoothEdges: false, DetailDistance: 0.6f), new("Good", DetailDistance: 0.8f), new("Beautiful")];

    public static DeviceQualityLookup Devices { get; } = new()
    {
        midLevelLimits = new(cores: 2, memory: 2000, shaderLevel: 30),
        highLevelLimits = new(cores: 4, memory: 4000, shaderLevel: 33),
    };

    public static QualityManager Quality { get; } = new()
    {
        StandaloneQualityLevels = new(
            new(Levels[0].Name, QualityManager.ShadowMode.SIMPLE_SHADOW, RoomFor(groups: 3)),
            new(Levels[1].Name, QualityManager.ShadowMode.SIMPLE_SHADOW, RoomFor(groups: 3)),
            new(Levels[2].Name, QualityManager.ShadowMode.FULL_SHADOW, RoomFor(groups: 4))),
    };

    /// <summary>
    /// One more than the groups cost together.
    /// </summary>
    private static int RoomFor(int groups) => groups * StopScenes.GroupCost + 1;
}
