/*
 * Tries single story actions in small areas made for the purpose, instead of in the book's own
 * stories. Stage wraps the given actions in an area and enters it at the beach, the test then
 * presses buttons or lets time run, and Finish waits until the area reports that it is done. Enter
 * can be called again on the same area for another visit. The player, its clothes and the choice
 * buttons are those of the running game, so what one staged area does to them is still there for
 * the next.
 */
using Daduvu.Art;
using Daduvu.Game;
using static Daduvu.Content.Tests.Playground;

namespace Daduvu.Content.Tests;

/// <summary>Little stories that are put on at the beach, with the game's own character, wardrobe, picture buttons and map.</summary>
public sealed class StagedActionTests : IDisposable
{
    private const string Hat = "hat", HatBone = "Rig Hat";

    private readonly Playground play = new();

    public StagedActionTests() => play.ReachTheBeach();

    private static FarmPlayer Player => PlayerManager.ActivePlayer!;
    private static CharacterEquip Clothes => Player.GetInChildren<CharacterEquip>()!;
    /// <summary>
    /// Sorted, so that comparisons do not depend on the order in which things were put on.
    /// </summary>
    private static IEnumerable<int> Worn => Clothes.ToyCustomize!.GetEquippedItemIDs().Order();
    private static ChoicesHudGUIController Choices => Gui.ChoicesHud!;
    private static int Cap => Avatars.IdOf(Wearable.Cap);
    private static int Balloon => Avatars.IdOf(Wearable.Balloon);

    public void Dispose() => play.Dispose();

    [Fact]
    public void Clothes_are_put_on_copied_to_a_friend_and_taken_off_by_type_or_all_at_once()
    {
        var friend = Scenes.FindAll<CharacterEquip>().First(figure => figure != Clothes);
        Finish(Stage(new EquipStoryAction { playerEquipment = true, equipItemIDs = [Cap, Balloon] }));
        Assert.Equal(new[] { Cap, Balloon }.Order(), Worn);
        // The cap hangs from the hat bone and the balloon does not, so exactly one child is
        // expected here although two things are worn.
        Assert.Single(Player.SceneObject.FindDeep(HatBone)!.Transform.Children);

        Finish(Stage(new EquipStoryAction { equipment = friend, copyEquipment = Clothes }));
        // With unequipAll turned off only the listed types go: the cap is a hat and comes off, the
        // balloon stays. The later action leaves unequipAll at its default, which clears
        // everything.
        Finish(Stage(new UnequipStoryAction { playerEquipment = true, unequipAll = false, unequipSlots = [Hat] }));
        Assert.Equal([Balloon], Worn);

        Finish(Stage(new UnequipStoryAction { playerEquipment = true }));
        Assert.Empty(Worn);
        // The friend still wears both, so the copy must not be tied to the clothes it was taken
        // from.
        Assert.Equal(2, friend.ToyCustomize!.GetEquippedItemIDs().Count());
    }

    [Fact]
    public void A_story_that_waits_for_a_hat_takes_the_old_one_off_and_offers_no_blank_button()
    {
        Finish(Stage(new EquipStoryAction { playerEquipment = true, equipItemIDs = [Cap] }));
        var wait = new WaitForEquipItemTypeStoryAction { checkPlayer = true, equipmentType = Hat };
        var story = Stage(wait, new ChooseEquipmentStoryAction
        {
            playerTarget = true,
            equipmentChoices = [new() { characterType = Clothes.toyType, choices = [new() { itemID = Cap, itemIcon = Pictures.Slot }] }],
        });
        play.Run(1);
        // A cap was on before the wait began. It must not satisfy the wait, which asks for a hat
        // put on afterwards.
        Assert.False(wait.IsActionDone());
        // There is one choice for three buttons, so the two left over must stay hidden.
        Assert.Equal([true, false, false], Choices.buttons.Select(button => button.isShown));

        play.Push(Choices.buttons[0]);
        Finish(story);
        Assert.Equal([Cap], Worn);
    }

    [Fact]
    public void The_wig_that_is_picked_flies_onto_the_head()
    {
        Transform[] wigs = [new SceneObject("Curls").Transform, new SceneObject("Plaits").Transform];
        var story = Stage(new ChooseWigStoryAction
        {
            actorIsPlayer = true,
            attachBoneName = HatBone,
            choices = [.. wigs.Select(wig => new ChooseWigStoryAction.Choice { transform = wig, icon = Pictures.Slot })],
        });

        play.Push(Choices.buttons[1]);
        play.Run(0.5f);
        // Half a second after the press the wig is still on its way, and the area may not be done
        // before it arrives.
        Assert.False(story.AreaDone);
        Finish(story);

        // The wig that was not picked keeps no parent, while the picked one hangs from the bone,
        // at its origin to within a hundredth.
        Assert.Equal((null, HatBone), (wigs[0].SceneObject.Parent, wigs[1].SceneObject.Parent!.Name));
        Assert.Equal(0, wigs[1].LocalPosition.Length(), 0.01f);
    }

    [Fact]
    public void Only_things_that_are_still_on_offer_can_be_picked_and_the_one_picked_stays_for_the_visit()
    {
        // Each bit of the mask stands for one choice by its index: 0b101 offers Ball (bit 0) and
        // Kite (bit 2) but not Drum. The second button shown is therefore Kite, whose index 2 is
        // returned, and clearing its bit leaves 0b001.
        var (onOffer, picked, thing) = (Place(new IntStoryVariable { value = 0b101 }), Place(new IntStoryVariable()), Place(new SceneObjectVariable()));
        var story = Stage(new ChooseSpawnStoryAction
        {
            promptTransform = Player.Transform,
            localPosition = Vector3.Up,
            maskVariable = onOffer,
            returnVariable = picked,
            returnObjVariable = thing,
            choices = [.. new[] { "Ball", "Drum", "Kite" }.Select(name =>
                new ChooseSpawnStoryAction.Choice { template = Template.Create(name, _ => { }), icon = Pictures.Slot })],
        });

        play.Push(Choices.buttons[1]);
        Finish(story);
        Assert.Equal(("Kite", Vector3.Up, 2, 0b001), (thing.Value!.Name, thing.Value.Transform.Position, picked.value, onOffer.value));

        // The spawned thing goes when the area is left, even though no reset is asked for.
        story.LeaveArea(toNext: false, reset: false);
        play.Step();
        Assert.False(thing.Value.Exists());
    }

    [Fact]
    public void The_right_picture_is_known_through_every_shuffle_and_a_wrong_one_leaves_the_question_open()
    {
        var right = Pictures.Digit(2);
        // The index refers to this list and not to the buttons, so the right picture is Digit 2
        // wherever the shuffle puts it. That is why the test finds buttons by their sprite.
        var question = new ChooseCureStoryAction { choices = [Pictures.Digit(1), right, Pictures.Digit(3)], correctChoise = 1 };
        var story = Stage(question);
        bool IsRight(UI.Button button) => button.GetInChildren<SpriteRenderer>()!.Sprite == right;
        for (var visit = 0; visit < 4; visit++)
        {
            play.Push(Choices.buttons.First(button => !IsRight(button)));
            play.Run(1);
            Assert.False(story.AreaDone);

            play.Push(Choices.buttons.Single(IsRight));
            Finish(story);
            play.Run(1);
            Enter(story);
        }
    }

    [Fact]
    public void A_teleport_takes_the_child_to_the_area_of_its_key()
    {
        Stage(new TeleportStoryAction { areaKey = PartyIsland.Stop.Key });

        // This wait would end at once if the teleport had not begun; it relies on the three frames
        // that Stage has already stepped.
        play.PumpUntil(() => !GlobalFarmManagers.instance.map.IsBusy && !ScreenFade.IsBusy);

        Assert.IsType<PartyActionArea>(Map.CurrentArea);
    }

    /// <summary>
    /// Actions, variables and areas are components, so each needs a scene object of its own before
    /// it can be used.
    /// </summary>
    private static T Place<T>(T component) where T : Component => new SceneObject(typeof(T).Name).Add(component);

    private StoryActionArea Stage(params StoryAction[] actions) =>
        Enter(Place(new StoryActionArea { storyStages = [new() { stageActions = [.. actions.Select(Place)] }, new()] }));

    /// <summary>
    /// Leaves the current area before entering the given one, as a walk between them would, then
    /// steps three frames so that the first actions have begun when the caller looks.
    /// </summary>
    private StoryActionArea Enter(StoryActionArea story)
    {
        Map.CurrentArea!.LeaveArea(toNext: true, reset: false);
        story.EnterArea(teleported: false);
        play.Step(3);
        return story;
    }

    private void Finish(StoryActionArea story) => play.RunUntil(() => story.AreaDone, limit: 2);
}
