/*
 * Checks that a ToyRandomSound starts no sound while it is disabled and plays again once it is
 * enabled.
 */
namespace Daduvu.Game.Tests;

public sealed class ToyFigureTests
{
    [Fact]
    public void A_figure_is_silent_while_it_is_played_with_and_speaks_again_when_it_is_back_on_its_stand()
    {
        using var engine = new TestEngine();
        var figure = new SceneObject("Figure");
        var source = figure.Add<AudioSource>();
        var chatter = figure.Add(new ToyRandomSound { clips = [AudioClip.FromSamples(new float[100], 1)], minSoundDelay = 1, maxSoundDelay = 2 });
        engine.Step();

        chatter.Enabled = false;
        // Three seconds outlast the longest delay of 2, so an enabled component would have started
        // a clip by now.
        engine.Run(3);
        Assert.False(source.IsPlaying);

        chatter.Enabled = true;
        engine.Run(3);
        Assert.True(source.IsPlaying);
    }
}
