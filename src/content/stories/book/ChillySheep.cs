using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A sheep has its supper and is caught in the snow, until a van brings a quilt.</summary>
public sealed class ChillySheep() : Story("chilly-sheep", Animal.Sheep)
{
    protected override void Write(StoryScript story)
    {
        story.Landmark(Landmark.Windmill, new(-1, 0, 8));
        var sheep = story.Animal(Animal.Sheep, new(-1, 0, 3));
        var yam = story.Thing("YAM", new(0.5f, 0, 0.5f)).Hidden();
        var van = story.Vehicle("VAN", new(6.5f, 0, 6), yaw: 200).Hidden();
        var quilt = story.Thing("QUILT", new(2.6f, 0, 0.1f)).Hidden();
        var snow = Weather.Snow(story);
        var baa = AnimalVoices.Of(Animal.Sheep);

        story
            .Stage(sheep.WalkTo(new Vector3(-0.7f, 0, 0.5f)).Then(sheep.Do("call"), Sound(baa)), Narrate("Here comes a little sheep."))
            .Stage(sheep.Do("sniff"), Narrate("The sheep is hungry.").After(0.6f))
            .Stage(Narrate("She wants to eat a yam.").Then(Spell("YAM")).Then(yam.Appear(), sheep.Do("hop")))
            .Stage(Narrate("Which picture is the yam?").Then(ChooseRight(Picture("YAM"), Picture(Prop.Bone), Picture(Prop.BeachBall))))
            .Stage(sheep.TurnTo(yam.Place).Then(sheep.Be("eating"), Sound(Sounds.MunchLoop, seconds: 2.4f), yam.Grow(0.4f, 2.4f)).Then(
                yam.Vanish(), sheep.StopBeing("eating"), sheep.TurnTo(CameraPoint), Narrate("Yum! What a good yam!")))
            .Stage(snow.Begin(), Sound(Sounds.WindLoop, seconds: 3), Narrate("Look! It is snowing.").After(2))
            .Stage(sheep.Be("sad"), sheep.Shake(2), Narrate("Oh no! The sheep is cold.").Then(Sound(Sounds.Sneeze), Pause(1)))
            .Stage(Sound(Sounds.Horn), Narrate("Help is coming in a van.").After(0.8f).Then(Spell("VAN")).Then(van.Appear()))
            .Stage(van.Drive(2.5f, Sounds.EngineLoop, new(5.6f, 0, 3.4f), new(4.2f, 0, 2.5f), new(2.8f, 0, 2.4f)).Then(Sound(Sounds.Horn), sheep.Do("hop")))
            .Stage(Narrate("Tap the van to look inside.").Then(van.Tapped()).Then(van.Shake(0.6f)))
            .Stage(Narrate("It is a warm quilt!").Then(Spell("QUILT")).Then(quilt.Appear(), sheep.StopBeing("sad")))
            .Stage(Narrate("Drag the quilt to the sheep.").Then(quilt.DraggedTo(sheep.Place + new Vector3(0, 0.2f, 0.45f), yaw: 90)).Then(
                sheep.Be("sleeping"), Burst(Speck.Heart, sheep.Middle, Palette.Coral), Narrate("Now she is warm. Good night!")))
            .Stage(Sound(Sounds.Snore), Burst(Speck.Snore, sheep.Middle, Palette.Snow), snow.End(), Later(HideLine(), van.Vanish()).After(1.5f))
            .Stage(sheep.StopBeing("sleeping"), sheep.JumpTo(new(1.4f, 0, -0.4f)).Then(sheep.Be("happy"), Sound(baa)), Narrate("Good morning, happy sheep!"));
    }
}
