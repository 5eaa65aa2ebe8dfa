/*
 * Drops letter creatures on the slots of the word CAT and checks which slots fill and which drops
 * count as failed attempts. The Meadow is built first, with BuildSlots adding the slots to its
 * overlay, since the prompt finds them through WordPromptController.instance. The constructor then
 * starts the prompt and gives it half a second before a test carries a creature. The creatures
 * stand in the order of the word, so play[0] is the C, play[1] the A and play[2] the T.
 */
using Daduvu.Art;
using Daduvu.Game;

namespace Daduvu.Content.Tests;

/// <summary>Creatures and a bare word prompt, whose slots are 100 pixels wide.</summary>
public sealed class DropTests : IDisposable
{
    private const string Word = "CAT";

    private readonly Meadow play = new(Word, buildOverlay: BuildSlots);
    private readonly WordPromptStoryAction prompt;

    public DropTests()
    {
        prompt = new SceneObject("Prompt").Add(new WordPromptStoryAction { wordID = StoryText.LiteralMark + Word });
        prompt.InitializeAction(repeated: false);
        prompt.WaitForExecute(TestEngine.FrameTime);
        play.Run(0.5f);
    }

    /// <summary>
    /// Shows an open slot as an underscore: the states true, false, false read as "C__".
    /// </summary>
    private string Spelled => string.Concat(Word.Select((letter, slot) => prompt.Word.LetterState[slot] ? letter : '_'));

    public void Dispose() => play.Dispose();

    /// <summary>
    /// The hitbox of a slot reaches 50 pixels above its centre, so the drops at 65 and 85 are
    /// released outside it and must still count, while 110 is too far.
    /// </summary>
    [Theory]
    [InlineData(0, "C__")]
    [InlineData(65, "C__")]
    [InlineData(85, "C__")]
    [InlineData(110, "___")]
    public void A_drop_on_or_just_above_its_slot_fills_it(float above, string spelled)
    {
        var wanted = new SceneObject("Condition").Add(new ZedidStoryCondition { waitForCharacters = "c" });
        wanted.InitializeCondition();
        wanted.StartWaitingFor(prompt);

        play.Carry(play[0], Slot(0) + Vector2.UnitY * above);
        play.Release();
        play.Run(1);

        // A drop that misses leaves the condition unmet and the creature alive, and it adds no
        // failed attempt either.
        var fills = spelled[0] != '_';
        Assert.Equal((spelled, 0), (Spelled, prompt.FailedAttempts));
        Assert.Equal((fills, fills, false), (wanted.IsConditionMet(), play[0].IsDestroyed, OverlayCamera.camera!.Enabled));
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(60, 2)]
    [InlineData(15, 1)]
    [InlineData(15, 2)]
    [InlineData(10, 1)]
    [InlineData(10, 2)]
    public void A_flick_is_dropped_where_it_ends_and_the_letter_keeps_under_the_pointer(int framesPerSecond, int movingFrames)
    {
        var (frameTime, from, to) = (1f / framesPerSecond, Meadow.PlaceOf(play[0]), Slot(0));
        InputFeed.PressMouse(from);
        play.Step(frameTime: frameTime);
        for (var frame = 1; frame <= movingFrames; frame++)
        {
            // With two moving frames the pointer is halfway after the first and on the slot after
            // the second; with one it jumps there at once. At 10 frames a second that is 0.1
            // seconds for the whole way.
            InputFeed.MoveMouse(Vector2.Lerp(from, to, (float)frame / movingFrames));
            play.Step(frameTime: frameTime);
            Assert.Equal(Input.PointerPosition, Meadow.PlaceOf(play[0]), (seen, pointer) => Vector2.Distance(seen, pointer) < 1);
        }
        InputFeed.ReleaseMouse(to);
        play.Step(frameTime: frameTime);
        play.Run(1);

        Assert.Equal(("C__", 0), (Spelled, prompt.FailedAttempts));
    }

    [Fact]
    public void A_wrong_letter_counts_as_an_attempt_and_goes_home()
    {
        var home = play[2].Transform.Position;

        play.Carry(play[2], Slot(0));
        play.Release();
        play.RunUntil(() => play.AllIdle);

        Assert.Equal(("___", 1, home), (Spelled, prompt.FailedAttempts, play[2].Transform.Position));
    }

    [Fact]
    public void A_scripted_drop_that_is_refused_leaves_the_creature_free()
    {
        // The slots run from 0 to 2, so 7 is refused at once. Slot 0 exists but wants a C, so
        // there the A has to come back before it can be carried again.
        play[1].SimulateCaught(7);
        Assert.False(play[1].IsBusy);

        play[1].SimulateCaught(0);
        play.RunUntil(() => play.AllIdle, limit: 4);
        play.Carry(play[1], Slot(1));
        play.Release();
        Assert.Equal("_A_", Spelled);

        prompt.CatchAllLetters();
        play.RunUntil(() => Zedid.All.Count == 0, limit: 6);
        Assert.Equal((Word, false), (Spelled, OverlayCamera.camera!.Enabled));
    }

    /// <summary>
    /// Overlay positions count from the middle of the screen and pointer positions from its corner,
    /// so half the screen size is added.
    /// </summary>
    private static Vector2 Slot(int index) => WordPromptController.instance!.GetLetterTransform(index)!.Position.XY + Screen.Size / 2;

    private static void BuildSlots(SceneObject overlay)
    {
        overlay.Add(new GetSprite
        {
            letters = [.. Word.Select(letter => new GetSprite.Letter { ID = $"{letter}", spriteEmpty = Pictures.Slot, spriteFull = Pictures.Slot, spriteLetter = Pictures.Slot })],
        });
        var slot = Template.Create("Slot", root => root.Add(new WordPromptLetterController
        {
            spriteRenderer = root.Add(new SpriteRenderer { Size = new Vector2(100) }),
            letterRenderer = root.Child("Glyph").Add<SpriteRenderer>(),
            hitbox = root.Add(new BoxCollider { Size = new Vector3(100, 100, 1) }),
            highlightScaleModifier = 1,
        }));
        overlay.Child("Slots", Vector3.Down * 250).Add(new WordPromptController { rendererObject = slot, letterSeparation = 20 });
    }
}
