/*
 * Tells its story in four runs of stages, parted by yields: the actors are set out, the dog is
 * woken, it plays and rides the bus, and it is fed. Stages are chained in playing order, and each
 * is built from steps. An actor's Place moves on as a step is written, not as it plays, so the
 * steps must be written in the order in which they happen. Fetch, Snore and Honk read those places
 * at the moment they are called.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A dog has to be woken, takes the child for a ride on a bus, and earns a bone.</summary>
public sealed class SleepyDog() : Story("sleepy-dog", Animal.Dog)
{
    /// <summary>
    /// The pencil is listed although it is never set out: it only appears as a wrong picture beside
    /// the bone.
    /// </summary>
    public override Cast Cast { get; } = new([Landmark.Kennel], ["SUN", "BUS"], [Prop.BeachBall, Prop.Bone, Prop.FlowerPot, Prop.Pencil]);

    protected override IEnumerable Write(StoryScript story)
    {
        var kennel = story.Landmark(Landmark.Kennel, new(0.3f, 0, 4.6f));
        story.Dressing.Border(Nature.Flower).Put(Prop.FlowerPot, 1, new(2.1f, 4.2f), new(-1.5f, 4.2f))
            .Beds(Nature.Tulip, new(2.6f, 5), new(-1.9f, 5.4f), new(4.2f, 4.6f)).Plant(Nature.Bush, 0.9f, new(-6, 3.6f), new(3.6f, 5.8f));
        var dog = story.Animal(Animal.Dog, new(-1, 0, 1.1f), size: 1.5f).Hidden();
        var sun = story.Thing("SUN", new(-3.6f, 1.9f, 4)).Hidden();
        var bus = story.Vehicle("BUS", new(4.2f, 0, 1.4f), yaw: -90, size: 0.8f).Hidden();
        var ball = story.Prop(Props.Build(Prop.BeachBall).At(default, scale: 0.7f), new(-2.6f, 0, -0.9f), tapSound: Sounds.Bounce).Hidden();
        var bone = story.Food(Prop.Bone, new(2.8f, 0, -0.8f));
        var woof = AnimalVoices.Of(Animal.Dog);
        Step Snore(Actor sleeper) => Step.Together(Sound(Sounds.Snore), Burst(Speck.Snore, sleeper.Middle, Palette.Snow));
        Step Fetch(Vector3 far)
        {
            // Both places are read first, because JumpTo and RunTo overwrite Place as soon as they
            // are called. Ending back there lets two throws follow each other: the second, to
            // (4.2, 0, 1.5), again starts with the ball at (-2.6, 0, -0.9) and the dog at (-1, 0,
            // 0).
            var (home, place) = (ball.Place, dog.Place);
            return Step.Together(ball.JumpTo(far, height: 2), dog.RunTo(far + Vector3.Left))
                .Then(Sound(woof), ball.JumpTo(home, height: 2), dog.RunTo(place));
        }

        Step Honk() => Step.Together(Sound(Sounds.Horn), bus.Shake(), dog.Do("hop"),
            Burst(Speck.Note, bus.Middle, Palette.Berry, Palette.Coral));
        yield return null;

        // The sleeping state is set once and lasts over several stages until the second tap ends
        // it. The second tap is only asked for once the shake after the first is over.
        story
            .Stage(Snore(kennel), kennel.Shake(), Narrate("Who is sleeping in there?").After(1.8f))
            .Stage(Narrate("It is a dog!").Then(Spell("DOG"))
                .Then(dog.Appear().Then(dog.Be("sleeping"), Snore(dog), dog.CloseUp(), Pause(2.5f))))
            .Stage(LookAtAll(), Narrate("He will get up with the sun.").Then(Spell("SUN"))
                .Then(sun.Appear(), Sound(AnimalVoices.Of(Animal.Bird)), Cheer()))
            .Stage(dog.CloseUp(), Snore(dog), Narrate("Oh no! He is still asleep.").After(1.2f))
            .Stage(dog.Tapped("Tap the dog to wake him up.").Then(dog.Shake(0.5f))
                .Then(Sound(Sounds.Yawn), dog.Tapped("One more time!")).Then(dog.StopBeing("sleeping"), dog.Do("hop")));
        yield return null;

        // Boarding leaves the dog's Place as it was, since only the bus is moved by the drive.
        story
            .Stage(LookAtAll(), dog.RunTo(new(1, 0, 0.8f), new(0.8f, 0, -0.6f), new(-1, 0, 0)).Then(dog.Be("happy"), Sound(woof)),
                Narrate("Good morning, dog!"))
            .Stage(ball.Appear(), dog.StopBeing("happy"),
                ball.TappedFor("Tap the ball to throw it.", Fetch(new(3, 0, -0.5f)), Fetch(new(4.2f, 0, 1.5f))))
            .Stage(ball.Vanish(), dog.Do("nod"), Narrate("The dog wants to go for a ride."))
            .Stage(Narrate("We can take the bus.").Then(Spell("BUS")).Then(bus.Appear().Then(Sound(Sounds.Horn))))
            .Stage(bus.TappedFor("Tap the bus to beep the horn.", Honk(), Honk()))
            .Stage(dog.Board(bus, new(0, 1.7f, 0.8f)).Then(Ride(bus, new(0, 1.7f, -0.7f), Step.Together(
                Narrate("Here we go, round and round!"), Sound(Sounds.Horn).After(3), Sound(woof).After(5.5f),
                bus.Drive(3.4f, Sounds.EngineLoop, RoundTheKennel)))));
        yield return null;

        // GetOff puts Place at (-0.8, 0, -0.6), so the bone's goal is (0.2, 0, -1.1). That is 2.6
        // metres left of the bone, and DraggedTo needs at least two.
        story
            .Stage(dog.GetOff(new(-0.8f, 0, -0.6f)).Then(dog.Do("sniff"), Narrate("Now the dog is hungry.")))
            .Stage(Narrate("Can you find the bone?").Then(ChooseRight(Picture(Prop.Bone), Picture(Prop.Pencil), Picture(Prop.FlowerPot)))
                .Then(bone.Appear()))
            .Stage(Narrate("Drag the bone to the dog.").Then(bone.DraggedTo(dog.Place + new Vector3(1, 0, -0.5f))))
            .Stage(dog.CloseUp(), dog.Eat(bone), Narrate("Yum, yum, yum!").After(0.8f))
            .Stage(dog.Be("happy"), Sound(woof), Narrate("What a good day!").After(0.7f));
    }

    /// <summary>
    /// A loop around the kennel at (0.3, 0, 4.6). Drive puts the bus's own place in front, which
    /// makes about 29.7 metres, or 8.7 seconds at speed 3.4, so the bark after 5.5 seconds falls
    /// within the ride.
    /// </summary>
    private static Vector3[] RoundTheKennel =>
        [new(0, 0, 1.2f), new(-3.2f, 0, 2.2f), new(-4, 0, 5.4f), new(-1.5f, 0, 8), new(3.5f, 0, 8.2f), new(6.8f, 0, 5.5f),
            new(6.2f, 0, 2.3f), new(3.6f, 0, 1.4f)];
}
