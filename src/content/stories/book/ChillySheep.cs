/*
 * Tells the sheep's story in three parts after the cast is placed: supper, snow and the van, and
 * the quilt. Yam, van and quilt are made hidden at the start and appear once their word has been
 * spelled. Moods, snow and clothes outlast the stage that begins them, so a later stage has to end
 * them, sometimes in another part.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A sheep has its supper and is caught in the snow, until a van brings a quilt.</summary>
public sealed class ChillySheep() : Story("chilly-sheep", Animal.Sheep)
{
    /// <summary>
    /// The beach ball and the bone serve as the wrong pictures beside the yam; the hay is scenery.
    /// </summary>
    public override Cast Cast { get; } = new([Landmark.Windmill], ["QUILT", "YAM", "VAN"], [Prop.Hay, Prop.BeachBall, Prop.Bone]);

    protected override IEnumerable Write(StoryScript story)
    {
        story.Landmark(Landmark.Windmill, new(-1, 0, 8), size: 0.72f);
        story.Dressing.Border(Nature.Flower).Fence(new(-1, 6.8f), gap: 3).Put(Prop.Hay, 2.4f, new(-4, 4.4f), new(-3, 5), new(1.8f, 5.2f));
        var sheep = story.Animal(Animal.Sheep, new(-1, 0, 3), size: 1.35f);
        var yam = story.Thing("YAM", new(0.8f, 0, 0.3f)).Hidden();
        // The van waits off to the right, beyond X 5 where the actors belong, and later drives in
        // to (2.8, 0, 2.4).
        var van = story.Vehicle("VAN", new(6.5f, 0, 6), yaw: 200).Hidden();
        var quilt = story.Thing("QUILT", new(2.6f, 0, 0.1f), size: 1.3f).Hidden();
        // Made with the cast, but it falls from the end of the first part until the sheep sleeps
        // under the quilt.
        var snow = Weather.Snow(story);
        var baa = AnimalVoices.Of(Animal.Sheep);
        yield return null;

        story
            .Stage(sheep.WalkTo(new Vector3(-0.7f, 0, 0.5f)).Then(sheep.Do("call"), Sound(baa)), sheep.CloseUp(),
                Narrate("Here comes a little sheep."))
            .Stage(sheep.Do("sniff"), Narrate("The sheep is hungry.").After(0.6f))
            .Stage(LookAtAll(), Narrate("She wants to eat a yam.").Then(Spell("YAM")).Then(yam.Appear(), sheep.Do("hop")))
            .Stage(Narrate("Which picture is the yam?").Then(ChooseRight(Picture("YAM"), Picture(Prop.Bone), Picture(Prop.BeachBall))))
            .Stage(sheep.CloseUp(), sheep.Eat(yam).Then(Narrate("Yum! What a good yam!")))
            .Stage(LookAtAll(), snow.Begin(), Sound(Sounds.WindLoop, seconds: 3), Narrate("Look! It is snowing.").After(2));
        yield return null;

        // The sheep stays sad from here until the quilt appears in the next part. For the scarf
        // and mittens the view goes to the point halfway between the child's character and the
        // sheep.
        story
            .Stage(sheep.CloseUp(), sheep.Be("sad"), sheep.Shake(2),
                Narrate("Oh no! The sheep is cold.").Then(Sound(Sounds.Sneeze), Pause(1)))
            .Stage(sheep.Tapped("Tap her to shake off the snow.")
                .Then(sheep.Shake(), Spray(Speck.Dot, sheep.Middle, Palette.Snow), Narrate("She is still cold.").After(0.8f)))
            .Stage(LookAtAll(), Sound(Sounds.Horn), Narrate("Help is coming in a van.").After(0.8f).Then(Spell("VAN")).Then(van.Appear()))
            .Stage(van.Drive(2.5f, Sounds.EngineLoop, new(5.6f, 0, 3.4f), new(4.2f, 0, 2.5f), new(2.8f, 0, 2.4f))
                .Then(Sound(Sounds.Horn), sheep.Do("hop")))
            .Stage(van.Tapped("Tap the van to look inside.").Then(van.Shake(0.6f)))
            .Stage(LookClosely(Vector3.Lerp(Entrance, sheep.Place, 0.5f)), Wear(Wearable.Scarf, Wearable.Mittens),
                Cheer(EmoteIDs.FeelingGreat1), Narrate("A scarf and mittens for you!").After(0.6f));
        yield return null;

        // The sheep first turns to face away from the spot where the quilt is to land, which is
        // the same offset with the opposite sign, so it comes down over her back. While she
        // snores, the van and the clothes are cleared away after 1.5 seconds; "neck" and "hands"
        // must match where the scarf and mittens are worn. Her sleep ends only after the child's
        // tap, and the quilt goes as she jumps up.
        story
            .Stage(LookAtAll(), van.Tapped("Tap the van again.").Then(van.Shake(0.6f)))
            .Stage(Narrate("It is a warm quilt!").Then(Spell("QUILT")).Then(quilt.Appear(), sheep.StopBeing("sad")))
            .Stage(sheep.TurnTo(sheep.Place - new Vector3(0.45f, 0, 0.32f)), Narrate("Drag the quilt to the sheep.")
                .Then(quilt.DraggedTo(sheep.Place + new Vector3(0.45f, 0.27f, 0.32f), yaw: 145))
                .Then(sheep.CloseUp(), sheep.Be("sleeping"), Burst(Speck.Heart, sheep.Middle, Palette.Coral),
                Narrate("Now she is warm. Good night!")))
            .Stage(Sound(Sounds.Snore), Burst(Speck.Snore, sheep.Middle, Palette.Snow), snow.End(),
                Later(HideLine(), van.Vanish(), TakeOff("neck", "hands")).After(1.5f))
            .Stage(sheep.Tapped("Tap the sheep to wake her up."))
            .Stage(sheep.StopBeing("sleeping"), quilt.Vanish(), sheep.JumpTo(new(0.2f, 0, -0.4f)).Then(sheep.Be("happy"), Sound(baa)),
                Narrate("Good morning, happy sheep!"));
    }
}
