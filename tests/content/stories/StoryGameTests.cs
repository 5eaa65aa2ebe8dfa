/*
 * Plays the activities that follow the words in later stories: counting eggs, riding and choosing
 * a hat. Each test jumps to its story with Visit, spells the words that come before the activity,
 * and then taps whatever beckons.
 */
using Daduvu.Art;
using Daduvu.Game;

namespace Daduvu.Content.Tests;

public sealed class StoryGameTests : IDisposable
{
    private readonly Playground play = new();

    private static SceneObject Player => PlayerManager.ActivePlayer!.SceneObject;

    private static List<Beckoning> Beckoners => Playground.Beckoners;

    public void Dispose() => play.Dispose();

    [Fact]
    public void Eggs_are_counted_in_turn_and_a_tap_out_of_turn_counts_for_nothing()
    {
        Visit("busy-hen");
        Assert.Equal(["HEN", "EGG", "NEST"], [play.SpellTheNextWord(), play.SpellTheNextWord(), play.SpellTheNextWord()]);
        play.RunUntil(() => Beckoners.Count > 0);
        var eggs = Playground.Story.GetAllInChildren<Beckoning>().FindAll(actor => actor.Name == "EGG");

        play.Tap(eggs[1]);
        play.Run(3);
        // The second egg was tapped while the first was asking, so the first must still be the
        // only one that beckons.
        Assert.Equal([eggs[0]], Beckoners);

        foreach (var (i, egg) in eggs.Index())
        {
            play.RunUntil(() => Beckoners.Contains(egg));
            play.Tap(egg);
            play.Run(0.3f);
            Assert.Equal($"Digit {i + 1}", Playground.Gui.CountingNumber!.Require<SpriteRenderer>().Sprite!.Name);
        }
    }

    [Fact]
    public void A_child_who_leaves_in_the_middle_of_a_ride_gets_off_and_walks_back()
    {
        Visit("sleepy-dog");
        play.SpellTheNextWord();
        play.SpellTheNextWord();
        play.SpellTheNextWord();
        // While riding, the player is a child of what carries it, so having a parent marks the
        // start of the ride and having none marks its end.
        play.TapAlongUntil(() => Player.Parent.Exists());
        play.Run(4);
        Assert.False(Playground.Gui.Map.mapButton.isShown);

        play.Push(Playground.Controls.leftArrow);
        play.PumpUntil(() => Map.CurrentArea is StoryActionArea { areaID.ID: "fancy-cat" });

        Assert.True(Player.IsActive);
        Assert.False(Player.Parent.Exists());
        Assert.Equal(Terrain.Level, Player.Transform.Position.Y, tolerance: 0.2f);
    }

    [Fact]
    public void The_hat_that_is_picked_is_worn()
    {
        Visit("fancy-cat");
        play.SpellTheNextWord();
        play.SpellTheNextWord();
        var hats = Playground.Gui.ChoicesHud!;
        play.TapAlongUntil(() => hats.choicesWindow.isOpen);

        play.Push(hats.buttons[1]);
        play.RunUntil(() => !hats.choicesWindow.isOpen, limit: 1);

        Assert.Equal([Avatars.IdOf(Wearable.Cap)], Player.GetInChildren<CharacterEquip>()!.ToyCustomize!.GetEquippedItemIDs());
    }

    private void Visit(string story)
    {
        play.WalkToTheFirstStory();
        GlobalFarmManagers.instance.map.TeleportID(story, forced: true, nextArea: false, resetAreas: true, null);
        // The first story is a story area too and is already settled, so without the check of the
        // ID the wait could end before the teleport starts.
        play.PumpUntil(() => Playground.IsSettledIn<StoryActionArea>() && Playground.Story.areaID.ID == story);
    }
}
