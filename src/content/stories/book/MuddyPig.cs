using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A pig finds a puddle, and then needs a bath.</summary>
public sealed class MuddyPig() : Story("muddy-pig", Animal.Pig)
{
    protected override void Write(StoryScript story)
    {
        var barn = story.Landmark(Landmark.Barn, new(0.3f, 0, 6), size: 0.8f);
        var pig = story.Animal(Animal.Pig, new(0.3f, 0, 3.4f)).Hidden();
        var mud = story.Thing("MUD", new(-1.9f, 0, 1.7f)).Hidden();
        var tub = story.Thing("TUB", new(3.3f, 0, 1.1f)).Hidden();
        var oink = AnimalVoices.Of(Animal.Pig);

        story
            .Stage(barn.Shake(), Sound(Sounds.Knock), Narrate("Who is that in the barn?").After(0.8f))
            .Stage(barn.Shake(), Sound(oink), Narrate("It is a pig!").After(1).Then(Spell("PIG")).Then(pig.Appear(), Cheer()))
            .Stage(pig.WalkTo(new Vector3(1, 0, 0.7f)).Then(pig.Do("call"), Sound(oink)), Narrate("The pig wants to play."))
            .Stage(pig.Do("sniff"), Narrate("The pig likes mud.").Then(Spell("MUD")).Then(mud.Appear(), pig.Be("happy")))
            .Stage(pig.TurnTo(mud.Place).Then(pig.JumpTo(mud.Place)).Then(
                Sound(Sounds.Squelch), Spray(Speck.Drop, mud.Place, Palette.Mud, Palette.Bark), pig.Muddy(0.55f), Cheer(EmoteIDs.JumpingLow),
                Narrate("Splash! What fun!"), pig.Do("spin").After(0.8f)))
            .Stage(pig.StopBeing("happy"), pig.Be("sad"), pig.Do("shake"), Narrate("Oh no! The pig is dirty."))
            .Stage(Narrate("The pig needs a tub.").Then(Spell("TUB")).Then(tub.Appear(), pig.StopBeing("sad")))
            .Stage(pig.Travel("run", Animals.RunSpeed, new Vector3(1.2f, 0, 0.6f)).Then(pig.JumpTo(tub.Place + Vector3.Up * 0.55f)).Then(
                Sound(Sounds.Splash), Spray(Speck.Drop, tub.Middle, Palette.Snow, Palette.Shallows), pig.Muddy(0.3f)))
            .Stage(Narrate("Rub, rub, rub!"), tub.Shake(1.6f), pig.Shake(1.6f), Sound(Sounds.Bubbles), Burst(Speck.Bubble, pig.Middle, Palette.Snow),
                Step.Together(Burst(Speck.Bubble, pig.Middle, Palette.Snow), pig.Muddy(0)).After(0.9f))
            .Stage(pig.JumpTo(new(0.9f, 0, -0.4f)).Then(
                pig.Be("happy"), Sound(Sounds.Sparkle), Burst(Speck.Sparkle, pig.Middle, Palette.Snow, Palette.Lemon), Narrate("Now the pig is clean!")));
    }
}
