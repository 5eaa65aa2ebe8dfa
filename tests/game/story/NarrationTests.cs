/*
 * Plays narrated lines in a theatre and checks which words light up, in which colour, with which
 * clips and at what height the line stands. Some tests run a whole text action through an area;
 * others set the text on the shared line directly and colour single words. Results are read from
 * that line, so its timing fields must be set before the word or action that uses them starts.
 */
using static Daduvu.Game.Tests.Theatre;

namespace Daduvu.Game.Tests;

public sealed class NarrationTests : IDisposable
{
    private readonly Theatre theatre = new();

    public NarrationTests() => GameSettings.UseNarrativeVoice = true;

    public void Dispose() => theatre.Dispose();

    [Fact]
    public void A_line_without_clips_ends_with_its_last_word_and_is_let_go_of_on_leaving()
    {
        var area = theatre.Play(Place(new DisplayTextStoryAction { textID = "*A  big cat", HighlightTimes = [0.1f, 0.5f, 0.5f] }));

        // Added up, the times give 0.1, 0.6 and 1.1 s, so 0.8 s lies between the second word and
        // the third. The three entries expected also show that the double space in the text makes
        // no empty word.
        theatre.Run(0.8f);
        Assert.Equal([false, true, false], Line.Words.Select(word => word.IsLit));
        theatre.RunUntil(() => area.AreaDone, limit: 1);
        Assert.DoesNotContain(Line.Words, word => word.IsLit);

        area.LeaveArea(toNext: false, reset: false);
        Assert.Null(Line.GetActiveTextStory());
    }

    /// <summary>
    /// Halfway through its lighting a word is made the keyword, or let go of as the keyword, or its line is hidden for a while.
    /// It ends in the colour it has been given by then, and a hidden one shows that colour as soon as it is back.
    /// </summary>
    [Theory]
    [InlineData("made keyword")]
    [InlineData("let go")]
    [InlineData("hidden")]
    public void A_lighting_word_ends_in_the_colour_that_it_is_given_along_the_way(string change)
    {
        var (plain, spoken, keyword) = (Color.White, Color.Red, Color.Green);
        Line.wordColorationTime = 0.4f;
        Line.SetText("big cat");
        Line.ShowAll();
        theatre.Step();
        var cat = Line.Words[1];
        (cat.originalColor, cat.targetColor, cat.highlightColor) = (plain, spoken, keyword);
        // Only the "let go" case starts out as the keyword; the same call further down then turns
        // the mark round, on or off, in mid-change.
        Line.HighlightIndex(1, activate: change == "let go");

        Line.ColorWordIndex(1);
        // Half of the 0.4 s colour change. The 0.4 s that follow in either branch outlast the
        // remaining half, so the final colour must be reached, even by a word whose line was
        // inactive all that time.
        theatre.Run(0.2f);
        if (change == "hidden")
        {
            Line.sentenceParent.SceneObject.SetActive(false);
            theatre.Run(0.4f);
            Line.sentenceParent.SceneObject.SetActive(true);
            theatre.Step();
        }
        else
        {
            Line.HighlightIndex(1, activate: change == "made keyword");
            theatre.Run(0.4f);
        }

        Assert.Equal(change == "made keyword" ? keyword : spoken, cat.textMesh.Color);
    }

    [Fact]
    public void A_word_lit_in_no_time_has_its_colour_at_once()
    {
        Line.wordColorationTime = 0;
        Line.SetText("big cat");
        Line.ShowAll();
        theatre.Step();
        var cat = Line.Words[1];
        (cat.originalColor, cat.targetColor) = (Color.White, Color.Red);

        Line.ColorWordIndex(1);

        // No frame is stepped after the colouring call, so the colour must be set within the call
        // itself.
        Assert.Equal(Color.Red, cat.textMesh.Color);
    }

    [Fact]
    public void The_chosen_name_goes_into_the_line_and_its_clip_among_the_others()
    {
        static AudioClip Clip() => AudioClip.FromSamples(new float[4000], 8000);
        var (hello, bye, cat, dog) = (Clip(), Clip(), Clip(), Clip());
        const DisplayTextStoryAction.ParameterType Other = DisplayTextStoryAction.ParameterType.Other;
        DisplayTextStoryAction.OtherTextString = "Cat";
        // "{1}" becomes "Cat", and the clip is picked by that same text whatever its case: "CAT"
        // matches and "dog" does not. With insertAtIndex 1 its clip comes between hello and bye,
        // and the null voice entry adds nothing to what is heard.
        var area = theatre.Play(Place(new DisplayTextStoryAction
        {
            textID = "*Hello {1}",
            narrativeVoice = [hello, null, bye],
            parameterClips =
            [
                new() { paramType = Other, typeString = "dog", audioClip = dog },
                new() { paramType = Other, typeString = "CAT", audioClip = cat, insertAtIndex = 1, timeBeforeClip = 0.2f },
            ],
        }));

        List<AudioClip?> heard = [];
        theatre.RunUntil(() =>
        {
            // Each frame adds the clips not met before, so the list keeps the order of first
            // appearance. A source without a clip would add a null and fail the comparison.
            heard.AddRange([.. Scenes.FindAll<AudioSource>().Select(source => source.Clip).Except(heard)]);
            return area.AreaDone;
        });

        Assert.Equal([hello, cat, bye], heard);
        Assert.Equal("Cat", Line.Words[1].textMesh.Text);
    }

    [Fact]
    public void The_line_makes_room_for_the_word_prompt_by_sliding_straight_there_and_back()
    {
        const float Rest = 300, Raised = 400, Seconds = 0.5f;
        Line.noWordPromptYoffset = Raised - Rest;
        var text = new DisplayTextStoryAction { textID = "*A cat", moveUpWhenPrompt = true, moveDownWhenNoPrompt = true, moveAnimTime = Seconds };
        var prompt = new WordPromptStoryAction { wordID = "*A", completeOnGuiTouch = true };
        theatre.Enter(Area(Stage(Place(text)), Stage(Place(prompt)), Stage()));
        float Height() => Line.sentenceParent.Transform.Position.Y;

        Assert.Equal(Raised, Height(), 0.01f);
        // Waits until the slide has really begun, at most a little over 1 of its 100 units, so
        // that half the move time later the line must be near 350.
        theatre.RunUntil(() => Height() < Raised - 1);
        theatre.Run(Seconds / 2);
        Assert.InRange(Height(), 340, 360);
        theatre.Run(Seconds);
        Assert.Equal(Rest, Height(), 0.01f);

        // Touching the letter completes the prompt, and the empty third stage has none, so the
        // line goes up again.
        theatre.Tap(Row.GetLetterTransform(0)!);
        theatre.Run(2);
        Assert.Equal(Raised, Height(), 0.01f);
    }
}
