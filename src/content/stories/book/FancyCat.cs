/*
 * Stages a story in which the child helps a cat to dress, dance, eat and go to bed. Write first
 * sets up the cottage, the cat and her things, then yields and adds three chapters of stages, one
 * for each time it is resumed. Local and static helpers build the steps that recur: Supper pairs a
 * dish with its meal, while Twirl and Purr answer taps. Moods set with Be last across stages, so a
 * later StopBeing has to clear them.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A cat dresses up, dances with the child, has supper and goes to bed.</summary>
public sealed class FancyCat() : Story("fancy-cat", Animal.Cat)
{
    /// <summary>
    /// CAT is spelled in the story but not listed among the words, since the cat is made by
    /// story.Animal and not from a word. The flower pot is there for the dressing, and the other
    /// three props are the supper dishes.
    /// </summary>
    public override Cast Cast { get; } = new([Landmark.Cottage], ["HAT", "BED"], [Prop.FlowerPot, Prop.Biscuit, Prop.Cake, Prop.Berries]);

    protected override IEnumerable Write(StoryScript story)
    {
        var cottage = story.Landmark(Landmark.Cottage, new(0.3f, 0, 5.8f), size: 0.85f);
        story.Dressing.Border(Nature.Tulip).Fence(new(0.3f, 5), gap: 4.4f, isPainted: true)
            .Put(Prop.FlowerPot, 1.2f, new(-1.9f, 3.7f), new(2.5f, 3.7f))
                .Beds(Nature.Tulip, new(-3.6f, 3.8f), new(4.4f, 3.7f), new(5.8f, 3.2f));
        var cat = story.Animal(Animal.Cat, new(0.3f, 0, 3.2f), size: 1.5f).Hidden();
        // The hat is built by hand and added as a prop, which lets its model be scaled to 0.8 and
        // its tap sound be the spoken word.
        var hat = story.Prop(Things.Build("HAT").At(default, scale: 0.8f), new(1.4f, 0, -0.4f), tapSound: Spoken("HAT")).Hidden();
        var bed = story.Thing("BED", new(2.6f, 0, 0.2f), size: 1.1f).Hidden();
        var meow = AnimalVoices.Of(Animal.Cat);

        (Sprite, Step) Supper(Prop dish)
        {
            var food = story.Food(dish, cat.Place + new Vector3(1.1f, 0, -0.5f));
            return (Picture(dish), Step.Together(food.Appear(), cat.CloseUp(), Pause(1)).Then(cat.Eat(food)));
        }
        yield return null;

        // The hat has to appear before it can be tapped, and PutOn comes before the praise. The
        // happy mood is cleared in the next stage, when attention turns to the child's own hat.
        story
            .Stage(Sound(meow), Narrate("Who lives in this house?").After(0.9f))
            .Stage(Narrate("Look! It is a cat.").Then(Spell("CAT")).Then(cottage.Shake(0.4f), cat.Appear(), Cheer(EmoteIDs.SayingHi)))
            .Stage(cat.WalkTo(new Vector3(-0.9f, 0, 0.5f)).Then(cat.Do("call"), Sound(meow), Pause(1)), cat.CloseUp(),
                Narrate("The cat wants to dress up."))
            .Stage(LookAtAll(), cat.Do("nod"), Narrate("The cat needs a hat.").Then(Spell("HAT")).Then(hat.Appear()))
            .Stage(hat.Tapped("Tap the hat to put it on.").Then(hat.PutOn(cat), cat.CloseUp())
                .Then(cat.Be("happy"), Sound(Sounds.Sparkle), Narrate("What a pretty hat!")))
            .Stage(LookAtAll(), cat.StopBeing("happy"),
                Narrate("Now pick a hat for you.").Then(DressUp(Wearable.Crown, Wearable.Cap, Wearable.WizardHat)));
        yield return null;

        // TappedFor is given three separate twirls, one for each tap, and the next stage plays two
        // more without any tap.
        story
            .Stage(Cheer(), Narrate("Pick one more thing.").After(0.8f).Then(DressUp(Wearable.Glasses, Wearable.Wings, Wearable.Wand)))
            .Stage(LookClosely(Vector3.Lerp(Entrance, cat.Place, 0.5f)), Cheer(EmoteIDs.FeelingGreat1), cat.Do("hop"),
                Narrate("You look great!").After(0.8f))
            .Stage(cat.TappedFor("Tap the cat to make her dance.", Twirl(cat), Twirl(cat), Twirl(cat)))
            .Stage(Cheer(EmoteIDs.Dancing), cat.Be("happy"), Narrate("We can dance all day."), Sound(Sounds.Giggles[0]).After(2.4f),
                Twirl(cat).Then(Twirl(cat)))
            .Stage(LookAtAll(), cat.StopBeing("happy"),
                Narrate("Pick a snack for the cat.").Then(Choose(Supper(Prop.Biscuit), Supper(Prop.Cake), Supper(Prop.Berries))));
        yield return null;

        // The bed has to appear before the drag, whose target lies 0.66 above the bed's own point,
        // at (2.6, 0.66, 0.2), so that the cat ends up on the bed and not in it. The sleeping mood
        // is never cleared, because the story ends on it.
        story
            .Stage(Narrate("Yum, yum, yum!"), Burst(Speck.Heart, cat.Middle, Palette.Rose))
            .Stage(cat.TappedFor("Tap the cat to stroke her.", Purr(cat), Purr(cat))
                .Then(Narrate("Purr, purr! The cat likes you.")))
            .Stage(cat.Do("call"), Sound(Sounds.Yawn), Narrate("Now the cat is very tired.").After(1.2f))
            .Stage(LookAtAll(), Narrate("The cat needs a bed.").Then(Spell("BED")).Then(bed.Appear()))
            .Stage(Narrate("Drag the cat to her bed.").Then(cat.DraggedTo(bed.Place + Vector3.Up * 0.66f, yaw: 215))
                .Then(Sound(Sounds.Bounce), bed.Shake(0.4f)))
            .Stage(cat.CloseUp(), cat.Be("sleeping"), Narrate("Good night, little cat.")
                .Then(Sound(Sounds.Snore), Burst(Speck.Snore, cat.Middle + Vector3.Up * 0.5f, Palette.Snow), Pause(2)));
    }

    private static Step Purr(Actor cat) =>
        Step.Together(cat.Do("nod"), Burst(Speck.Heart, cat.Middle, Palette.Rose, Palette.Coral), Pause(1.4f));

    /// <summary>
    /// The pause runs beside the spin and gives the group a length, so a twirl chained with Then
    /// does not start on top of this one.
    /// </summary>
    private static Step Twirl(Actor dancer) =>
        Step.Together(dancer.Do("spin"), Sound(Sounds.Spin), Burst(Speck.Note, dancer.Middle, Palette.Berry, Palette.Coral, Palette.Sun),
            Pause(1.5f));
}
