/*
 * Plays the first story the way a child would, by taps, drags and keys, and checks what the
 * screen, the sound and the saved progress show. The constructor brings a new game into the story
 * before each test, and the tests then drive it through the Playground's helpers. Simulated time
 * advances only when the helpers run it, so nearly every check is preceded by a wait for a
 * condition or a short run. Private helpers at the end take a snapshot of the scenery, stop in a
 * given stage, and leave and return by two routes.
 */
using Daduvu.Art;
using Daduvu.Game;
using Daduvu.UI;
using Talewhirl;
using static Daduvu.Content.Tests.Playground;

namespace Daduvu.Content.Tests;

public sealed class FirstStoryTests : IDisposable
{
    private readonly Playground play = new();

    public FirstStoryTests() => play.WalkToTheFirstStory();

    private static StoryActionArea Story => Playground.Story;
    /// <summary>
    /// Looked up anew at each read, so that after a restart the count comes from the managers of
    /// that moment and not from those of the earlier run.
    /// </summary>
    private static int Pigs => GlobalFarmManagers.instance.unlockables!.GetItemUnlockedCount(Book.RewardOf(Animal.Pig));

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_story_is_played_by_pointer_and_is_remembered_with_its_reward()
    {
        Assert.Equal("PIG", play.CallTheLetters());
        play.Carry('G', slot: 0);
        // The G belongs in slot 2 of PIG, so dropping it on slot 0 fills nothing and counts as one
        // failed attempt.
        Assert.Equal(("___", 1), (Spelled, WordPromptStoryAction.ActiveWordPrompt!.FailedAttempts));

        // Slots may be filled in any order: the last letter goes in before the first, which leaves
        // only the middle open.
        play.Carry('G', slot: 2);
        play.Carry('P', slot: 0);
        Assert.Equal("P_G", Spelled);

        play.Carry('I', slot: 1);
        play.RunUntil(() => !Row.IsDisplayed);
        play.Run(0.5f);
        Assert.Equal(1, Story.SceneObject.FindDeep("Pig")!.Transform.LocalScale.X);
        Assert.Equal(["MUD", "TUB"], [play.SpellTheNextWord(), play.SpellTheNextWord()]);
        // Spelling all three words does not yet give the reward; the count turns to 1 only after
        // the popup has been seen through.
        Assert.Equal(0, Pigs);

        var popup = Gui.UnlockPopup!.unlockablePopup;
        play.TapAlongUntil(() => popup.isOpen);
        Assert.Equal([Book.RewardOf(Animal.Pig)], popup.figures.Where(figure => figure.Value.IsActive).Select(figure => figure.Key));
        play.RunUntil(() => !popup.isOpen && Controls.resetButton.isShown);
        Assert.DoesNotContain(play.Logged, entry => entry.Level == LogLevel.Warning && entry.Context is StoryNode or StoryActionArea);

        // The restart shows that both the finished story and its reward were stored, and were not
        // merely held in memory.
        play.Restart();
        play.ReachTheBeach();
        Assert.True(PlayerProgression.HasCompletedStory(Book.Name, Book.Stories[0].Id));
        Assert.Equal(1, Pigs);
    }

    [Fact]
    public void The_leaving_dialog_covers_a_letter_in_the_hand_and_then_lets_it_be_carried_over_the_word()
    {
        play.CallTheLetters();
        var (letter, dialog) = (Creature('P')!, Scenes.Find<ExitMenu>()!.exitDialog!);
        var (body, paper) = (letter.GetInChildren<Renderer>()!.SceneObject, dialog.GetInChildren<Renderer>(includeInactive: true)!.SceneObject);
        // Gives the greatest depth among the running cameras that draw this object's layer
        // straight to the screen; a higher depth is drawn later and so lies on top. Max throws on
        // an empty sequence, so at least one such camera must see the object. The layer is read at
        // each call, which lets the same letter be under the dialog at one moment and over the
        // word at another.
        static float Over(SceneObject drawn) => Camera.All.Where(camera => camera.IsRunning && !camera.Target.Exists()
            && camera.CullingMask.Contains(drawn.Layer)).Max(camera => camera.Depth);

        play.Press(TestEngine.PlaceOf(letter.SceneObject));
        play.MoveTo(Screen.Size / 2);
        play.PressKey(Key.Escape);
        play.Run(0.5f);
        Assert.True(dialog.isOpen);
        Assert.True(Over(body) < Over(paper));
        play.Release();

        play.Push(dialog.GetAllInChildren<Button>().Single(button => button.eventMessage == nameof(ExitMenu.CloseDialog)));
        // Besides the closed dialog, the letter must have stopped being busy after it was let go,
        // or it could not be picked up again.
        play.RunUntil(() => !dialog.isOpen && !letter.IsBusy);
        play.Run(1);
        play.Press(TestEngine.PlaceOf(letter.SceneObject));
        play.MoveTo(TestEngine.PlaceOf(Row.GetLetterTransform(0)!.SceneObject));
        Assert.True(Over(body) > Over(Row.SceneObject));
        play.Release();
        Assert.Equal("P__", Spelled);
    }

    [Fact]
    public void Each_word_lights_up_as_it_is_spoken_and_a_tap_has_the_line_read_again()
    {
        var line = Voice.Line("It is a pig!");
        play.RunUntil(() => Scenes.FindAll<AudioSource>().Exists(source => source.Clip == line.Clip && source.IsPlaying));
        var began = Time.Now;
        foreach (var (i, word) in line.Words.Index())
        {
            play.RunUntil(() => Line.Words[i].IsLit);
            // Both the start of the clip and the lighting of a word are noticed only between
            // frames, so the times may differ by up to three frames.
            Assert.Equal(word.Start, Time.Now - began, tolerance: 3 * TestEngine.FrameTime);
        }

        play.RunUntil(() => WordPromptStoryAction.IsAnyActive);
        Assert.Equal(["pig!"], Line.Words.Where(word => word.IsLit).Select(word => word.textMesh.Text));

        play.Tap(Line.Words[2]);
        play.RunUntil(() => Line.Words[0].IsLit, limit: 1);
    }

    [Fact]
    public void Only_the_present_that_is_asked_for_opens_and_the_arrow_finishes_a_word_whose_letters_are_all_out()
    {
        play.RunUntil(() => LitPresents(Story).Count > 0);
        // The word is PIG and the P present is lit, so a tap on G's present must bring out no
        // creature.
        play.Tap(Story.GetFirstSpawnerObject('G')!);
        play.Run(2);
        Assert.Null(Creature('G'));
        // The spawn entries hold small letters, while creatures and the spawner lookup above use
        // capitals.
        Assert.Equal('p', Assert.Single(LitPresents(Story)).Letter);
        Assert.False(Controls.rightArrow.isShown);

        play.CallTheLetters();
        play.Push(Controls.rightArrow);
        // Waiting for the half-finished "PI_" proves that the arrow sets the letters one after
        // another; had the word been completed in one go, this state would never be seen.
        play.RunUntil(() => Spelled == "PI_");
        play.RunUntil(() => !Row.IsDisplayed);
        Assert.False(Controls.rightArrow.isShown);
    }

    [Theory]
    [InlineData("Barn"), InlineData("Hay"), InlineData("Sunflower"), InlineData("Flower"), InlineData("Pine")]
    public void What_stands_about_the_farm_wobbles_and_sounds_when_tapped(string name)
    {
        play.RunUntil(() => TouchHelper.AllowTouch);
        play.Run(0.5f);
        // Takes the first thing of that name that a tap can reach, and throws if there is none.
        // The ordinal prefix keeps "Flower" from matching a Sunflower.
        var (thing, place) = Scenes.FindAll<Wobble>().Where(each => each.Name.StartsWith(name, StringComparison.Ordinal))
            .Select(each => (each, ClearPlaceOf(each))).First(each => each.Item2 is not null);
        var rest = thing.body.LocalScale;

        play.Tap(place!.Value);
        play.Run(0.1f);

        Assert.NotEqual(rest, thing.body.LocalScale);
        Assert.Contains(Scenes.FindAll<AudioSource>(), source => source.IsPlaying && source.Clip == thing.interactionSound);
        play.Run(1);
        Assert.Equal(rest, thing.body.LocalScale);
    }

    /// <summary>A point low on the thing, well within the picture and below the line of the story, where a tap meets it first.</summary>
    private static Vector2? ClearPlaceOf(Component thing)
    {
        var low = Vector3.Lerp(thing.Transform.Position, TestEngine.CenterOf(thing.SceneObject), 0.6f);
        var point = Camera.Main!.WorldToScreen(low);
        var picture = new Rect(Screen.Width * 0.05f, Screen.Height * 0.05f, Screen.Width * 0.9f, Screen.Height * 0.75f);
        // A point behind the camera has a Z of zero or less and is refused first. After that the
        // nearest hit on the interaction layer must be the thing itself, else the tap would land
        // on whatever stands before it. The check relies on the hits being ordered from near to
        // far.
        var isFirst = point.Z > 0 && picture.Contains(point.XY)
            && Physics.RaycastAll(Camera.Main.ScreenRay(point.XY), [], float.PositiveInfinity, LayerMask.Of(GameLayers.Interaction)) is [var first, ..]
            && first.SceneObject == thing.SceneObject;
        return isFirst ? point.XY : null;
    }

    [Fact]
    public void Leaving_at_any_stage_and_coming_back_starts_the_story_cleanly()
    {
        var fresh = Scenery();
        // Stage 0 is left out, since the story is already there. Odd stages are left by the map
        // and even ones on foot, so both ways out are tried from different points.
        for (var stage = 1; stage < Story.storyStages.Length; stage++)
        {
            PlayInto(stage);
            if (stage % 2 == 0)
                WalkAwayAndBack();
            else
                ComeBackByTheMap();

            play.RunUntil(() => Story.CurrentStageIndex == 0 && !Row.IsDisplayed, limit: 1);
            Assert.Equal(fresh, Scenery());
            Assert.DoesNotContain(Zedid.All, creature => creature.SceneObject.IsActive);
            Assert.False(WordPromptStoryAction.IsAnyActive || Controls.continueButton || Line.sentenceParent.isShown);
        }
    }

    /// <summary>
    /// Writes the state of each actor and variable that the story resets as one line of text, so
    /// that two moments can be compared as lists. Rounding to two decimals hides tiny drifts, and
    /// an actor without a renderer or animator leaves blanks in its line.
    /// </summary>
    private static List<string> Scenery() =>
    [
        .. Story.resetTransforms.Select(entry => entry.transform!).Select(actor =>
            $"{actor.Name} {actor.SceneObject.IsActive} {actor.LocalPosition:0.00} {actor.LocalScale:0.00} "
            + $"{actor.GetInChildren<Renderer>(true)?.SharedMaterial!.Values.GetFloat(BlendModifyStoryAction.BlendProperty)} "
            + $"{actor.GetInChildren<Animator>(true)?.GetBool("sad")} {actor.GetInChildren<Animator>(true)?.GetBool("walk")}"),
        .. Story.resetVariables.Select(variable => $"{variable.GetValue()}"),
    ];

    /// <summary>Stops in the middle of the stage: with one letter placed if it has a word, else a moment after it began.</summary>
    private void PlayInto(int stage)
    {
        while (Story.CurrentStageIndex < stage)
        {
            play.TapAlongUntil(() => Story.CurrentStageIndex >= stage || WordPromptStoryAction.IsAnyActive);
            // The tapping stops either in the wanted stage or at a word on the way there. Only a
            // word on the way is spelled; one in the wanted stage must stay unfinished.
            if (Story.CurrentStageIndex < stage)
                play.SpellTheNextWord();
        }

        if (Story.CurrentStage.stageActions.Exists(action => action is WordPromptStoryAction))
            play.Carry(play.CallTheLetters()[0], slot: 0);
        play.Run(0.3f);
        play.RunUntil(() => !Gui.UnlockPopup!.unlockablePopup.SceneObject.IsActive);
    }

    private void WalkAwayAndBack()
    {
        play.Push(Controls.leftArrow);
        play.PumpUntil(IsSettledIn<StartActionArea>);
        play.WalkToTheFirstStory();
    }

    private void ComeBackByTheMap()
    {
        var map = GlobalFarmManagers.instance.map;
        play.Push(Gui.Map.mapButton);
        play.Push(Gui.Map.playerMarker);
        // The story left and the story entered are both story areas, so the settled check would
        // pass at once if the teleport had not been seen to start.
        play.RunUntil(() => map.IsTeleporting, limit: 1);
        play.PumpUntil(IsSettledIn<StoryActionArea>);
    }
}
