/*
 * Plays the first story to its reward and follows where that leads: the popup's button goes to the
 * party, where the new pig must be found, and the map button there goes on to the second story in
 * the book's order.
 */
using Daduvu.Game;
using static Daduvu.Content.Tests.Playground;

namespace Daduvu.Content.Tests;

public sealed class RewardTests
{
    [Fact]
    public void The_popup_leads_to_the_new_animal_at_the_party_and_the_way_on_from_there_to_the_next_story()
    {
        using var play = new Playground();
        play.WalkToTheFirstStory();
        for (var word = 0; word < 3; word++)
            play.SpellTheNextWord();
        play.TapAlongUntil(() => Gui.UnlockPopup!.unlockablePopup.isOpen);

        play.Push(Gui.UnlockPopup!.unlockablePopup.popupButton!);
        play.PumpUntil(IsSettledIn<PartyActionArea>);
        Assert.Contains(Scenes.FindAll<PartyIslandAnimal>(), animal => animal.SceneObject.FindDeep("Pig").Exists());

        play.Push(Gui.Map.mapButton);
        play.PumpUntil(IsSettledIn<StoryActionArea>);
        Assert.Equal(Book.Stories[1].Id, Map.CurrentArea!.areaID.ID);
    }
}
