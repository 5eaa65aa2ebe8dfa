using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A frog is helped onto a log, and helps a bug out of a web.</summary>
public sealed class KindFrog() : Story("kind-frog", Animal.Frog)
{
    private static readonly Vector3 Pond = new(0.9f, 0, 4.6f);

    protected override void Write(StoryScript story)
    {
        story.Landmark(Landmark.LilyPond, Pond);
        var frog = story.Animal(Animal.Frog, LilyPad(1.7f, -0.9f), size: 1.2f).Hidden();
        var log = story.Thing("LOG", new(3.1f, 0, 0.3f)).Hidden();
        var web = story.Thing("WEB", new(-1.7f, 0, 0)).Hidden();
        var bug = story.Prop(Animals.Build(Animal.Bug, withShadow: false).At(default, scale: 1.6f), web.Place + new Vector3(-0.35f, 1.1f, -0.4f), tapSound: AnimalVoices.Of(Animal.Bug)).Hidden();
        var croak = AnimalVoices.Of(Animal.Frog);
        var seat = log.Place + Vector3.Up * 0.74f;
        Step Hop(Vector3 to) => frog.Tapped().Then(frog.JumpTo(to)).Then(Sound(Sounds.Plop), Burst(Speck.Drop, to, Palette.Snow, Palette.Shallows));

        story
            .Stage(Sound(Sounds.Plop), Spray(Speck.Drop, frog.Place, Palette.Snow, Palette.Shallows), Narrate("Who is hiding in the pond?").After(0.8f))
            .Stage(Sound(croak), Narrate("It is a frog!").After(0.9f).Then(Spell("FROG")).Then(frog.Appear(), Cheer()))
            .Stage(Narrate("Tap the frog to make him hop.").Then(Hop(LilyPad(0, -1.5f))).Then(Hop(LilyPad(-1.7f, -0.9f))).Then(Hop(new(-1, 0, -0.2f))))
            .Stage(frog.Be("sad"), Sound(Sounds.Yawn), Narrate("Now the frog wants to rest.").After(0.9f))
            .Stage(Narrate("He can sit on a log.").Then(Spell("LOG")).Then(log.Appear(), frog.StopBeing("sad")))
            .Stage(Narrate("Put the frog on the log.").Then(frog.DraggedTo(seat + Vector3.Right * 0.35f)).Then(frog.Do("nod"), Sound(croak), Cheer(), Pause(1)))
            .Stage(Narrate("A spider has made a web.").Then(Spell("WEB")).Then(web.Appear()))
            .Stage(bug.Appear(Sounds.Oops).Then(bug.Be("sad"), bug.Shake(1.5f), web.Shake(1.5f), Narrate("Oh no! A bug is stuck in it.")))
            .Stage(Narrate("The frog can help."), frog.JumpTo(new(0.9f, 0, 0.2f)).After(0.8f).Then(frog.JumpTo(web.Place + new Vector3(0.3f, 0.6f, -0.3f), height: 1.6f)).Then(
                Sound(Sounds.Boing), web.Shake(), bug.StopBeing("sad"), bug.JumpTo(seat + Vector3.Left * 0.7f, height: 2),
                frog.JumpTo(seat + Vector3.Right * 0.35f, height: 2.4f).After(0.2f)))
            .Stage(frog.Be("happy"), bug.Be("happy"), Burst(Speck.Heart, seat + Vector3.Up, Palette.Rose), Narrate("The bug is free. Thank you, frog!").Then(Sound(croak)));
    }

    /// <summary>From the middle of the pond.</summary>
    private static Vector3 LilyPad(float x, float z) => Pond + new Vector3(x, Landmarks.PondLevel + 0.05f, z);
}
