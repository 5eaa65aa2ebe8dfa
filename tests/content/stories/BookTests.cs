/*
 * Checks the book's stories as data, without playing them through. Each test first brings a game
 * to the beach, then builds every story under a scratch "Site" object and flattens its stages into
 * one list of actions to examine.
 */
using Daduvu.Art;
using Daduvu.Game;

namespace Daduvu.Content.Tests;

public sealed class BookTests
{
    [Fact]
    public void Every_story_is_wired_whole_and_its_lines_fit_between_the_corner_buttons()
    {
        const float Room = 1020;
        using var play = new Playground();
        play.ReachTheBeach();

        Assert.All(Book.Stories, story =>
        {
            var area = Template.Create(() => story.Build(new SceneObject("Site")));
            var actions = area.storyStages.SelectMany(stage => stage.stageActions).ToList();
            Assert.DoesNotContain(actions, action => action.EvaluateErrors());
            Assert.Equal(3, actions.OfType<WordPromptStoryAction>().Count());
            Assert.All(actions.OfType<DisplayTextStoryAction>(), line =>
            {
                Playground.Line.SetText(StoryText.Of(line.textID));
                // One highlight time is needed for each word of the laid-out line, so text and
                // voice timing must change together.
                Assert.Equal(line.HighlightTimes.Length, Playground.Line.Words.Count);
                Assert.InRange(Playground.Line.backing!.Size!.Value.X, 0, Room);
            });
        });
    }

    [Fact]
    public void The_words_start_short_and_grow_and_use_the_whole_alphabet_and_a_doubled_letter()
    {
        using var play = new Playground();
        play.ReachTheBeach();

        var words = Book.Stories.Select(story => Template.Create(() => story.Build(new SceneObject("Site"))))
            .SelectMany(area => area.storyStages).SelectMany(stage => stage.stageActions).OfType<WordPromptStoryAction>()
            .Select(prompt => StoryText.Of(prompt.wordID)).ToList();

        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(words.SelectMany(word => word).Distinct().Order()));
        // Zip pairs each letter with the one after it: EGG gives (E, G) and (G, G), and the second
        // pair meets the condition. One such word in the whole book is enough.
        Assert.Contains(words, word => word.Zip(word.Skip(1)).Any(pair => pair.First == pair.Second));
        Assert.All(words[..3], word => Assert.Equal(3, word.Length));
        Assert.All(words[^3..], word => Assert.InRange(word.Length, 4, 5));
    }
}
