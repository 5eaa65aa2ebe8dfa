/*
 * Follows the background music's clip and volume into the first story, through one ducking there
 * and out again to the island tune.
 */
using Daduvu.Art;
using Daduvu.Game;

namespace Daduvu.Content.Tests;

public sealed class SoundtrackTests
{
    [Fact]
    public void A_story_has_the_quiet_tune_which_ducks_under_the_voice_and_gives_way_again_outside()
    {
        using var play = new Playground();
        play.WalkToTheFirstStory();
        play.Step();
        var music = GlobalFarmManagers.instance.backgroundMusic!.backgroundMusicSource;
        var usual = music.Volume;
        Assert.Same(Music.Story, music.Clip);

        // The drop must be seen first, since the volume equals its usual value at the start and
        // the next wait would end at once.
        play.RunUntil(() => music.Volume < usual / 2, limit: 5);
        play.RunUntil(() => music.Volume == usual);

        play.Push(Playground.Controls.leftArrow);
        play.PumpUntil(() => Map.CurrentArea is not StoryActionArea);
        play.Step();
        Assert.Same(Music.Island, music.Clip);
    }
}
