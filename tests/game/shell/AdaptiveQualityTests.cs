/*
 * Checks how drawing quality is chosen and lowered. One part forces a state or applies a device
 * preset and reads the result; the other feeds the engine thousands of slow frames and watches the
 * state that ShaderDegrader settles on. That state belongs to a zone, so the tests set a zone
 * before they read or force it.
 */
namespace Daduvu.Game.Tests;

public sealed class AdaptiveQualityTests
{
    [Fact]
    public void The_low_particle_level_really_thins_the_effects()
    {
        using var engine = new TestEngine();
        ShaderDegrader.instance.SetZone("Island");

        int Burst(int level)
        {
            // The third number of the index is the particle level. It is forced before the
            // confetti is made, so the burst is counted under that level.
            ShaderDegrader.instance.ForceState(new ShaderDegrader.Index(1, 2, level));
            var confetti = new SceneObject("Confetti").Add(new Particles { Burst = 100 });
            engine.Step(2);
            return confetti.Count;
        }

        // The lower bound of 1 matters: effects are thinned, not removed.
        Assert.InRange(Burst(level: 0), 1, 50);
        Assert.Equal(100, Burst(level: 1));
    }

    [Theory]
    [InlineData(DeviceQualityLookup.QualityLevel.QUALITY_LOW, "Plain", 10)]
    [InlineData(DeviceQualityLookup.QualityLevel.QUALITY_UNKNOWN, "Fair", 20)]
    public void A_preset_is_applied_the_first_time_even_when_it_is_the_lowest(DeviceQualityLookup.QualityLevel device, string level, int budget)
    {
        // Plain stands at index 0, where a test for a changed index could mistake the first call
        // for no change. The budget of 10 shows that the preset was applied all the same.
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            QualityLevels = [new("Plain"), new("Fair"), new("Rich")],
        });

        new QualityManager { StandaloneQualityLevels = new(new("Plain", sceneBudget: 10), new("Fair", sceneBudget: 20)) }.SetDeviceLevel(device);

        Assert.Equal((level, budget), (Quality.Current.Name, QualityManager.SceneBudget));
    }

    [Fact]
    public void A_slow_computer_is_given_less_to_draw_and_remembers_it_but_a_damaged_record_starts_afresh()
    {
        using var engine = new TestEngine();
        var best = new ShaderDegrader.Index(1, 2, 1);
        ShaderDegrader.instance.SetZone("Island");

        // This is 400 simulated seconds at ten frames a second.
        engine.Step(frames: 4000, frameTime: 0.1f);
        var learned = ShaderDegrader.instance.current;
        Assert.NotEqual(best, learned);
        // Which saving comes first is left open: a lower screen height or the cheaper shader level
        // will do.
        Assert.True(Screen.Height < Screen.NativeHeight || Quality.ShaderLevel == 200);

        engine.Restart();
        ShaderDegrader.instance.SetZone("Island");
        Assert.Equal(learned, ShaderDegrader.instance.current);

        // Records are kept in the preferences under the zone's name. The last part of this one is
        // no number, so the zone starts from the best state and takes over none of the parts.
        Preferences.Set("DegradeState:Beach", "1;7;x");
        ShaderDegrader.instance.SetZone("Beach");
        Assert.Equal(best, ShaderDegrader.instance.current);
    }

    [Fact]
    public void Fixed_settings_stop_the_adapting_and_say_what_they_set()
    {
        using var engine = new TestEngine();
        var degrader = ShaderDegrader.instance;
        degrader.SetZone("Island");
        var told = 0;
        degrader.onStateChange += () => told++;

        degrader.OverrideSettings(960, 540, qualityLevel: 0, refreshRate: 0, shaderLod: 200, particlesEnabled: false);
        // The same load lowers the quality in the test above, so an unchanged state here means
        // that adapting has stopped.
        engine.Step(frames: 4000, frameTime: 0.1f);

        // The count of 1 comes from the override itself; the slow frames after it raised no
        // further event.
        Assert.Equal((540, 200, false, 1), (Screen.Height, Quality.ShaderLevel, degrader.particlesEnabled, told));
        Assert.Equal(new ShaderDegrader.Index(1, 2, 1), degrader.current);
        Assert.Contains(engine.Logged, entry => entry.Message == "Overriding shader degrader settings with 960x540 with refresh rate 0");
    }
}
