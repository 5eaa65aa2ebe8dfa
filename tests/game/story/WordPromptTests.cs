/*
 * Plays word prompts on a small stage and checks the row of slots, the prompted letter and what is
 * left when a prompt ends or is abandoned. The prompts run in an entered area or in a player's
 * state, and TapSlots fills their slots once the row is displayed. The row and the active word are
 * reached through statics, so each test builds and disposes its own Theatre.
 */
using static Daduvu.Game.Tests.Theatre;

namespace Daduvu.Game.Tests;

/// <summary>The slots here are filled by tapping them. Spelling with creatures is played in the game itself.</summary>
public sealed class WordPromptTests : IDisposable
{
    private readonly Theatre theatre = new();

    public void Dispose() => theatre.Dispose();

    /// <summary>The digits above the letters are the game's own keys; the tester answers only to the keypad.</summary>
    [Fact]
    public void The_letter_tester_shows_a_word_for_a_key_of_the_keypad_and_takes_it_away_with_its_zero()
    {
        Place(new LetterTester());

        // The digit key must leave the word number at 0 and the keypad key bring it to 1, so the
        // number is read after each press.
        theatre.PressKey(Key.Digit2);
        var wordsByDigit = Row.WordNumber;
        theatre.PressKey(Key.Keypad2);
        var words = Row.WordNumber;
        theatre.PressKey(Key.Keypad0);
        theatre.Run(2);

        Assert.Equal((0, 1, false), (wordsByDigit, words, Row.SceneObject.IsActive));
        Assert.Contains(theatre.Logged, entry => entry.Message == "SAT");
    }

    [Fact]
    public void A_character_without_a_record_is_left_out_so_that_the_word_can_be_finished()
    {
        // The dash has no letter record, and its error has to be announced before the prompt can
        // raise it.
        theatre.ExpectError("without a letter record");
        var area = theatre.Play(Prompt("*A-B"));

        TapSlots(1, 0);

        Assert.Equal([-50, 50], Enumerable.Range(0, 2).Select(slot => MathF.Round(Row.GetLetterTransform(slot)!.Position.X)));
        theatre.RunUntil(() => area.AreaDone && !Row.SceneObject.IsActive, limit: 2);
    }

    [Fact]
    public void The_sounding_out_of_one_word_does_not_take_away_the_next_words_row()
    {
        var first = Prompt("*A");
        first.blockForAudio = false;
        // This second of silence is still sounding when the story, not blocked by audio, moves on
        // to CAT. The run of 4 below outlasts it, so a late clean-up by the first word would show.
        first.audioSettings = [new() { clip = AudioClip.FromSamples(new float[8000], 8000) }, new() { index = 1 }];
        theatre.Enter(Area(Stage(first), Stage(Prompt("*CAT"))));

        TapSlots(0);
        theatre.Run(4);

        Assert.Equal("CAT", WordPromptStoryAction.ActiveWord!.ToString());
        Assert.True(Row.IsDisplayed);
    }

    [Fact]
    public void Leaving_while_the_row_is_still_growing_takes_it_away_and_dims_the_spawners()
    {
        var lit = Place(new IntStoryVariable());
        var spawner = Place(new InteractableActivateCondition { requirements = [new() { variable = lit }] }).SceneObject;
        var area = Area(Stage(Prompt("*CAT")));
        area.letterSpawnObjects = [new() { character = "C", spawner = spawner }];
        theatre.Enter(area);
        theatre.Step();
        Assert.True(lit.IsTrue);
        Assert.Same(spawner, area.GetBestSpawnerObject('c'));

        area.LeaveArea(toNext: false, reset: false);
        theatre.Run(1);

        // One assertion covers three conditions, all of which have to be false: the row, the
        // variable that lit the spawner and any active prompt.
        Assert.False(Row.SceneObject.IsActive || lit.IsTrue || WordPromptStoryAction.IsAnyActive);
    }

    [Fact]
    public void The_first_slot_asked_for_stands_out_at_once_and_a_later_change_eases_in()
    {
        theatre.Play(Prompt("*CAT"));
        theatre.RunUntil(() => WordPromptStoryAction.ActiveWord?.CurrentPromptedLetter == 0, limit: 1);
        var slot = Row.GetLetterTransform(0)!;
        // One step is enough for the full 1.2 here, whereas after HighlightIndex one step must
        // land between 1.11 and 1.19, on the way down from it.
        theatre.Step();
        Assert.Equal(1.2f, slot.LocalScale.X, 0.001f);

        Row.HighlightIndex(0);
        theatre.Step();
        Assert.InRange(slot.LocalScale.X, 1.1f + 0.01f, 1.2f - 0.01f);
    }

    [Theory]
    [InlineData(false, -1, 1)]
    [InlineData(true, 1, 1.2f)]
    public void A_slot_that_always_calls_keeps_calling_while_the_finished_word_is_sounded_out(bool always, int prompted, float scale)
    {
        var prompt = Prompt("*AB");
        prompt.alwaysPromptForLetters = always;
        theatre.Play(prompt);

        // With both letters filled nothing is left to ask for, so the prompted slot falls to -1
        // and the scale to 1. With alwaysPromptForLetters, slot 1 stays prompted at 1.2.
        TapSlots(0, 1);
        theatre.Run(0.3f);

        Assert.True(prompt.Word.IsWordCompleted() && Row.IsDisplayed);
        Assert.Equal((prompted, scale), (prompt.Word.CurrentPromptedLetter, MathF.Round(Row.GetLetterTransform(1)!.LocalScale.X, 3)));
    }

    [Fact]
    public void A_doubled_letter_fills_one_slot_at_a_time_and_a_new_word_forgets_the_old()
    {
        var word = new StoryActionArea.StageWord("Egg");

        // Slot 0 holds E and slot 3 is past the end, so both guesses are refused.
        Assert.False(word.GuessLetter('g', 0) || word.GuessLetter('g', 3));
        // Guessing slot 1 again is accepted but fills nothing more: slot 2 stays open, and
        // Progress is still 0 while E is missing.
        Assert.True(word.GuessLetter('G', 1) && word.GuessLetter('g', 1));
        Assert.True(word.ContainsLetter('G', onlyNotCompleted: true, out var slot));
        Assert.Equal((2, 0, "g", "Eg"), (slot, word.Progress, string.Concat(word.FinishedLetters), string.Concat(word.UnfinishedLetters)));

        word.SetWord("A");
        Assert.Equal(['A'], word.UnfinishedLetters);
    }

    [Fact]
    public void A_player_who_is_asked_for_a_word_outside_any_story_waits_until_it_is_spelled()
    {
        var (machine, afterwards) = (theatre.Build(Yard.BuildPlayer).stateMachine, new FarmPlayerEmpty());
        theatre.Step();
        machine.SetNewState(new PlayerStateWordPrompt(Prompt("*AB"), afterwards));

        TapSlots(0);
        // Time passes with one letter still open, to show that the state does not give up on a
        // half-spelled word.
        theatre.Run(1);
        Assert.IsType<PlayerStateWordPrompt>(machine.state);

        TapSlots(1);
        theatre.RunUntil(() => machine.state == afterwards && !Row.SceneObject.IsActive, limit: 3);
    }

    private static WordPromptStoryAction Prompt(string word) => Place(new WordPromptStoryAction { wordID = word, completeOnGuiTouch = true });

    private void TapSlots(params int[] slots)
    {
        // The wait lets this be called right after an area is entered. Slot numbers count from 0
        // and leave out characters without a record.
        theatre.RunUntil(() => Row.IsDisplayed);
        foreach (var slot in slots)
            theatre.Tap(Row.GetLetterTransform(slot)!);
    }
}
