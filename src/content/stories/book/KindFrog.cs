/*
 * Stages a story in which a frog is put on a log, frees a bug from a web and sings with four
 * babies. Write places the actors and declares small step builders, then yields and adds three
 * chapters of stages. Positions depend on each other: the bug hangs from the web's place, and the
 * seat is measured from the log. The babies share one array, whose order decides where each one
 * lands, when it starts and which note it sings.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A frog is helped onto a log, helps a bug out of a web, and sings with his family.</summary>
public sealed class KindFrog() : Story("kind-frog", Animal.Frog)
{
    public override Cast Cast { get; } = new([Landmark.LilyPond], ["LOG", "WEB"], []);

    /// <summary>
    /// The narration says "Four little frogs", so it has to change along with this number. Sing
    /// also reads Sounds.Scale at twice the index, which for four babies means entries 0, 2, 4 and
    /// 6.
    /// </summary>
    private const int Babies = 4;

    private static readonly Vector3 Pond = new(0.9f, 0, 4.6f);

    protected override IEnumerable Write(StoryScript story)
    {
        story.Landmark(Landmark.LilyPond, Pond);
        story.Dressing.Border(Nature.Mushroom).Plant(Nature.Reeds, 1.1f, new(-3.6f, 4), new(5.4f, 3.8f), new(-4.4f, 5))
            .Plant(Nature.Stone, 1.3f, new(-3.4f, 3), new(5.6f, 2.8f)).Beds(Nature.Flower, new Vector2(-5, 3.2f));
        var frog = story.Animal(Animal.Frog, LilyPad(1.7f, -0.9f), size: 1.35f).Hidden();
        var log = story.Thing("LOG", new(3.1f, 0, 0.3f)).Hidden();
        var web = story.Thing("WEB", new(-1.7f, 0, 0)).Hidden();
        // The bug starts at (-2.05, 1.1, -0.4), off the ground in the web, and is built without a
        // shadow. The web has to be created before it.
        var bug = story.Prop(Animals.Build(Animal.Bug, withShadow: false).At(default, scale: 1.6f),
            web.Place + new Vector3(-0.35f, 1.1f, -0.4f), tapSound: AnimalVoices.Of(Animal.Bug)).Hidden();
        // The four start hidden on the same lily pad, and ComeAshore spreads them out.
        Actor[] babies = [.. Enumerable.Range(0, Babies).Select(_ => story.Animal(Animal.Frog, LilyPad(0, -1.5f), size: 0.9f).Hidden())];
        var croak = AnimalVoices.Of(Animal.Frog);
        // The top of the log, at (3.1, 0.74, 0.3). The frog sits 0.35 to the right of it and the
        // bug 0.7 to the left, which leaves 1.05 between them.
        var seat = log.Place + Vector3.Up * 0.74f;
        // The drops burst at the target and not at frog.Place, which would be read while the step
        // is built.
        Step Hop(Vector3 to, string? asking = null) => frog.Tapped(asking).Then(frog.JumpTo(to))
            .Then(Sound(Sounds.Plop), Burst(Speck.Drop, to, Palette.Snow, Palette.Shallows));
        // Shakes the web and the bug without moving either, so the bug is still stuck after both
        // taps.
        Step Tug() => Step.Together(Sound(Sounds.Boing), web.Shake(), bug.Shake());
        // Lines the babies up at x = -2.3, -1.15, 0 and 1.15, each starting 0.7 after the one
        // before, so the last sets out at 2.1.
        Step ComeAshore(Actor baby, int i) =>
            Step.Together(baby.Appear(Sounds.Plop), baby.JumpTo(new(-2.3f + 1.15f * i, 0, -0.6f))).After(0.7f * i);
        // Staggers the singers by 0.5, less than the pause of 0.8, so their turns overlap: the
        // second starts at 0.5 while the first is still going.
        Step Sing(Actor singer, int i) =>
            Step.Together(singer.Do("call"), Sound(Sounds.Scale[2 * i]), Burst(Speck.Note, singer.Middle, Palette.Berry, Palette.Coral),
                Pause(0.8f)).After(0.5f * i);
        // Builds new steps on each call, which lets the story play the song twice. Select passes
        // each baby's index on to Sing.
        Step Song() => Step.Together([Cheer(EmoteIDs.Dancing), .. babies.Select(Sing)]);
        yield return null;

        story
            .Stage(Sound(Sounds.Plop), Spray(Speck.Drop, frog.Place, Palette.Snow, Palette.Shallows),
                Narrate("Who is hiding in the pond?").After(0.8f))
            .Stage(Sound(croak), Narrate("It is a frog!").After(0.9f).Then(Spell("FROG")).Then(frog.Appear(), Cheer()))
            .Stage(LookClosely(LilyPad(-0.6f, -3.4f)), Hop(LilyPad(0, -1.5f), "Tap the frog to make him hop.")
                .Then(Hop(LilyPad(-1.7f, -0.9f))).Then(Hop(new(-1, 0, -0.2f))))
            .Stage(frog.CloseUp(), frog.Be("sad"), Sound(Sounds.Yawn), Narrate("Now the frog wants to rest.").After(0.9f))
            .Stage(LookAtAll(), Narrate("He can sit on a log.").Then(Spell("LOG")).Then(log.Appear(), frog.StopBeing("sad")));
        yield return null;

        // The web vanishes in the same group in which the bug is set free. The frog follows 0.2
        // later and jumps higher, and the two land on their own sides of the seat.
        story
            .Stage(Narrate("Put the frog on the log.").Then(frog.DraggedTo(seat + Vector3.Right * 0.35f))
                .Then(frog.Do("nod"), Sound(croak), Cheer(), Pause(1)))
            .Stage(Narrate("A spider has made a web.").Then(Spell("WEB")).Then(web.Appear()))
            .Stage(LookClosely(web.Place + Vector3.Up * 0.5f),
                bug.Appear(Sounds.Oops).Then(bug.Be("sad"), bug.Shake(1.5f), web.Shake(1.5f), Narrate("Oh no! A bug is stuck in it.")))
            .Stage(bug.TappedFor("Tap the bug to pull him out.", Tug(), Tug()).Then(Narrate("He is still stuck!")))
            .Stage(LookAtAll(), frog.Tapped("Tap the frog. He can help.").Then(frog.JumpTo(new(0.9f, 0, 0.2f)))
                .Then(frog.JumpTo(web.Place + new Vector3(0.3f, 0.6f, -0.3f), height: 1.6f))
                .Then(Sound(Sounds.Boing), web.Vanish(), bug.StopBeing("sad"), bug.JumpTo(seat + Vector3.Left * 0.7f, height: 2),
                frog.JumpTo(seat + Vector3.Right * 0.35f, height: 2.4f).After(0.2f)));
        yield return null;

        // The babies have to come ashore before Count asks for taps on them, since they are hidden
        // and share one spot until then.
        story
            .Stage(LookClosely(log.Place + Vector3.Up * 0.4f), frog.Be("happy"), bug.Be("happy"),
                Burst(Speck.Heart, seat + Vector3.Up, Palette.Rose), Narrate("The bug is free. Thank you, frog!").Then(Sound(croak)))
            .Stage([LookAtAll(), Narrate("Here come the baby frogs."), .. babies.Select(ComeAshore)])
            .Stage(Count(babies, asking: "Tap the babies to count them."))
            .Stage(Narrate("Four little frogs sing a song.").Then(Song()))
            .Stage(frog.Tapped("Tap the big frog to sing along.").Then(frog.Do("call"), Song())
                .Then(Narrate("What a lovely song!")));
    }

    /// <summary>From the middle of the pond.</summary>
    private static Vector3 LilyPad(float x, float z) => Pond + new Vector3(x, Landmarks.PondLevel + 0.05f, z);
}
