/*
 * Stages a story in which a pig plays ball, jumps in mud, is washed in a tub and eats an apple.
 * Write sets up the barnyard with its hidden actors, yields, and adds a chapter of stages for the
 * game, the mud and bath, and the drying and snack. Local functions build the steps that taps set
 * off, and most take no notice of each other except through the pig's mud level, which Splash
 * raises and the bath brings back to nothing.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A pig plays ball, cools off in a puddle, and then needs a bath and a snack.</summary>
public sealed class MuddyPig() : Story("muddy-pig", Animal.Pig)
{
    /// <summary>
    /// The hay is used for the dressing alone, while the ball and the apple become actors.
    /// </summary>
    public override Cast Cast { get; } = new([Landmark.Barn], ["MUD", "TUB"], [Prop.Hay, Prop.BeachBall, Prop.Apple]);

    protected override IEnumerable Write(StoryScript story)
    {
        var barn = story.Landmark(Landmark.Barn, new(0.3f, 0, 6), size: 0.8f);
        story.Dressing.Border(Nature.Flower).Fence(new(0.3f, 5.2f), gap: 6.4f)
            .Put(Prop.Hay, 2.4f, new(-4.6f, 3.4f), new(5.6f, 3.2f))
                .Plant(Nature.Sunflower, 1, new(-3.6f, 5.6f), new(-4.8f, 5.3f), new(4.6f, 5.5f));
        var pig = story.Animal(Animal.Pig, new(0.3f, 0, 3.2f), size: 1.4f).Hidden();
        var ball = story.Prop(Props.Build(Prop.BeachBall), new(-2, 0, -0.3f), tapSound: Sounds.Bounce).Hidden();
        var mud = story.Thing("MUD", new(-1.2f, 0, 1.3f)).Hidden();
        var tub = story.Thing("TUB", new(3.1f, 0, 1.1f), size: 1.15f).Hidden();
        var apple = story.Food(Prop.Apple, new(-1.8f, 0, -0.9f));
        // The ball's starting place, (-2, 0, -0.3), is stored before any kick is built, so each
        // kick can send the ball back to the same spot.
        var (oink, penalty) = (AnimalVoices.Of(Animal.Pig), ball.Place);

        // The ball flies to a point 1.3 above the pig's place, and only then does he hop and send
        // it back. The height shapes both flights, and the story raises it from 0.8 to 1.4 to 2 so
        // that the kicks grow.
        Step Kick(float height) => Step.Together(Cheer(EmoteIDs.JumpingLow), ball.JumpTo(pig.Place + Vector3.Up * 1.3f, height))
            .Then(pig.Do("hop"), Sound(Sounds.Bounce), Sound(oink), ball.JumpTo(penalty, height));
        // The mud is put on after the landing, and each jump asks for the same 0.55, so the number
        // of jumps does not affect the washing that follows.
        Step Splash() => pig.JumpTo(mud.Place)
            .Then(Sound(Sounds.Squelch), Spray(Speck.Drop, mud.Place, Palette.Mud, Palette.Bark), pig.Muddy(0.55f));
        // The argument is the mud that remains, not the amount removed, so successive calls have
        // to go down.
        Step Scrub(float mudLeft) => Step.Together(
            tub.Shake(), pig.Shake(), Sound(Sounds.Bubbles), Burst(Speck.Bubble, pig.Middle, Palette.Snow), pig.Muddy(mudLeft),
                Narrate("Rub, rub, rub!"));
        Step ShakeDry() => Step.Together(pig.Shake(1.2f), Sound(Sounds.Splash),
            Spray(Speck.Drop, pig.Middle, Palette.Snow, Palette.Shallows));
        yield return null;

        // Two taps give the first kicks, and a third comes under a prompt of its own. The ball
        // vanishes afterwards, which clears the space in front for the mud and the tub.
        story
            .Stage(barn.Shake(), Sound(Sounds.Knock), Narrate("Who is that in the barn?").After(0.8f))
            .Stage(barn.Shake(), Sound(oink), Narrate("It is a pig!").After(1).Then(Spell("PIG")).Then(pig.Appear(), Cheer()))
            .Stage(pig.WalkTo(new Vector3(1.3f, 0, 0.4f)).Then(pig.Do("call"), Sound(oink), Pause(1)), pig.CloseUp(),
                Narrate("The pig wants to play."))
            .Stage(LookAtAll(), ball.Appear().After(0.8f).Then(ball.TappedFor("Tap the ball to kick it.", Kick(0.8f), Kick(1.4f)))
                .Then(ball.TappedFor("One more time!", Kick(2))))
            .Stage(ball.Vanish(), pig.CloseUp(), pig.Do("shake"), Narrate("Good kick! Now the pig is hot."));
        yield return null;

        // The mud level steps down from 0.55 to 0.4 on landing in the tub, then to 0.3, 0.18 and 0
        // with the scrubs. The happy mood is stopped before the sad one is set, so that the two do
        // not overlap. The pig lands at (3.1, 0.65, 1.1), raised above the tub's own point.
        story
            .Stage(LookAtAll(), pig.Do("sniff"), Narrate("The pig likes mud.").Then(Spell("MUD")).Then(mud.Appear(), pig.Be("happy")))
            .Stage(pig.TappedFor("Tap the pig to make him jump.",
                Step.Together(Splash(), mud.CloseUp()).Then(Narrate("Splash! What fun!")), Splash(),
                Splash().Then(pig.Do("spin"), Pause(1.2f))))
            .Stage(pig.StopBeing("happy"), pig.Be("sad"), pig.Do("shake"), Narrate("Oh no! The pig is dirty."))
            .Stage(LookAtAll(), Narrate("The pig needs a tub.").Then(Spell("TUB")).Then(tub.Appear(), pig.StopBeing("sad")))
            .Stage(pig.Travel("run", Animals.RunSpeed, new Vector3(1, 0, 0.6f)).Then(pig.JumpTo(tub.Place + Vector3.Up * 0.65f))
                .Then(Sound(Sounds.Splash), Spray(Speck.Drop, tub.Middle, Palette.Snow, Palette.Shallows), pig.Muddy(0.4f)))
            .Stage(pig.CloseUp(), pig.TappedFor("Tap the pig to wash him.", Scrub(0.3f), Scrub(0.18f), Scrub(0)));
        yield return null;

        // The pig leaves the tub for (1.2, 0, -0.4) before he is shaken dry. The tapped apple
        // jumps to (0.3, 0, -0.8), within his reach, and only then does he eat it.
        story
            .Stage(pig.JumpTo(new(1.2f, 0, -0.4f)), pig.CloseUp(),
                pig.TappedFor("He is all wet. Tap him!", ShakeDry(), ShakeDry()).After(0.6f))
            .Stage(pig.Do("spin"), Sound(Sounds.Sparkle), Burst(Speck.Sparkle, pig.Middle, Palette.Snow, Palette.Lemon),
                Narrate("Now the pig is clean!"))
            .Stage(LookAtAll(), apple.Appear().After(0.8f).Then(apple.Tapped("Tap the apple to feed the pig."))
                .Then(apple.JumpTo(new(0.3f, 0, -0.8f))))
            .Stage(pig.CloseUp(), pig.Eat(apple), Narrate("Crunch, crunch, crunch!").After(0.8f))
            .Stage(pig.Be("happy"), Sound(oink), Burst(Speck.Heart, pig.Middle, Palette.Rose), Narrate("What a happy pig!").After(0.8f));
    }
}
