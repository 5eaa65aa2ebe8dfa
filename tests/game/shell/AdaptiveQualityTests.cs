namespace Daduvu.Game.Tests;

public sealed class AdaptiveQualityTests
{
    [Fact]
    public void A_slow_computer_is_given_less_to_draw_and_remembers_it_but_a_damaged_record_starts_afresh()
    {
        using var engine = new TestEngine();
        var best = new ShaderDegrader.Index(1, 2, 1);
        ShaderDegrader.instance.SetZone("Island");

        engine.Step(frames: 4000, frameTime: 0.1f);
        var learned = ShaderDegrader.instance.current;
        Assert.NotEqual(best, learned);
        Assert.True(Screen.Height < Screen.NativeHeight || Quality.ShaderLevel == 200);

        engine.Restart();
        ShaderDegrader.instance.SetZone("Island");
        Assert.Equal(learned, ShaderDegrader.instance.current);

        Preferences.Set("DegradeState:Beach", "1;7;x");
        ShaderDegrader.instance.SetZone("Beach");
        Assert.Equal(best, ShaderDegrader.instance.current);
    }
}
