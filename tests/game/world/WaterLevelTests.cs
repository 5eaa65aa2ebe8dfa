/*
 * Samples the water level at a pond, at a dry cell, and at places off the grid that include
 * infinities, NaN and numbers too large for an int.
 */
namespace Daduvu.Game.Tests;

public sealed class WaterLevelTests
{
    private const float Pond = 2;

    /// <summary>A pond on the grid's last cell: 4994 rounds into it, 4995 off the grid, and nothing off the grid wraps back onto it.</summary>
    [Theory]
    [InlineData(4994f, 4994f, Pond)]
    [InlineData(-5005f, -5005f, MapUtility.NoWaterHeight)]
    [InlineData(4995f, 4994f, 0f)]
    [InlineData(3e10f, 0f, 0f)]
    [InlineData(0f, -3e10f, 0f)]
    [InlineData(float.PositiveInfinity, 4994f, 0f)]
    [InlineData(4994f, float.NegativeInfinity, 0f)]
    [InlineData(-float.MaxValue, float.MaxValue, 0f)]
    [InlineData(float.NaN, 4994f, 0f)]
    [InlineData(0f, float.NaN, 0f)]
    public void A_place_off_the_grid_reads_level_zero_and_says_so(float x, float z, float level)
    {
        using var engine = new TestEngine(new EngineSetup { Assemblies = TestEngine.OwnAssemblies, LayerNames = ["Default", "Water"] });
        // Layer 1 is "Water" in the names above. The box is 2 high around height 1, so its top
        // lies at Pond, and it spans 4985 to 4995 on x and z.
        engine.Build(() => new SceneObject("Pond") { Layer = 1, Transform = { Position = new Vector3(4990, Pond - 1, 4990) } }
            .Add(new BoxCollider { Size = new Vector3(10, 2, 10) }));

        Assert.Equal(level, MapUtility.GetWaterLevel(new Vector3(x, -1, z)));
        // An expected level of 0 marks the off-grid cases: they must warn exactly once, the pond
        // not at all.
        Assert.Equal(level == 0 ? 1 : 0, engine.Logged.Count(entry =>
            entry.Level == LogLevel.Warning && entry.Message.StartsWith("Sampled water level outside of bounds: [", StringComparison.Ordinal)));
    }
}
