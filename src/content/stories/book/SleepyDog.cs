using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A dog has to be woken, and takes the child for a ride on a bus.</summary>
public sealed class SleepyDog() : Story("sleepy-dog", Animal.Dog)
{
    protected override void Write(StoryScript story)
    {
        var kennel = story.Landmark(Landmark.Kennel, new(0.3f, 0, 4.6f));
        var dog = story.Animal(Animal.Dog, new(-1, 0, 1.1f), size: 1.3f).Hidden();
        var sun = story.Thing("SUN", new(-3.6f, 1.9f, 4)).Hidden();
        var bus = story.Vehicle("BUS", new(4.2f, 0, 1.4f), yaw: -90, size: 0.8f).Hidden();
        var woof = AnimalVoices.Of(Animal.Dog);
        Step Snore(Actor sleeper) => Step.Together(Sound(Sounds.Snore), Burst(Speck.Snore, sleeper.Middle, Palette.Snow));

        story
            .Stage(Snore(kennel), kennel.Shake(), Narrate("Who is sleeping in there?").After(1.8f))
            .Stage(Narrate("It is a dog!").Then(Spell("DOG")).Then(dog.Appear().Then(dog.Be("sleeping"), Snore(dog), Pause(2))))
            .Stage(Narrate("He will get up with the sun.").Then(Spell("SUN")).Then(sun.Appear(), Sound(AnimalVoices.Of(Animal.Bird)), Cheer()))
            .Stage(Snore(dog), Narrate("Oh no! He is still asleep.").After(1.2f))
            .Stage(Narrate("Tap the dog to wake him up.").Then(dog.Tapped()).Then(dog.Shake(0.5f)).Then(
                Sound(Sounds.Yawn), Narrate("One more time!")).Then(dog.Tapped()).Then(dog.StopBeing("sleeping"), dog.Do("hop")))
            .Stage(dog.RunTo(new(1, 0, 0.8f), new(0.8f, 0, -0.6f), new(-1.5f, 0, -0.3f)).Then(dog.Be("happy"), Sound(woof)), Narrate("Good morning, dog!"))
            .Stage(dog.StopBeing("happy"), dog.Do("nod"), Narrate("The dog wants to go for a ride."))
            .Stage(Narrate("We can take the bus.").Then(Spell("BUS")).Then(bus.Appear().Then(Sound(Sounds.Horn))))
            .Stage(dog.Board(bus, new(0, 1.7f, 0.8f)).Then(Ride(bus, new(0, 1.7f, -0.7f), Step.Together(
                Narrate("Here we go, round and round!"), Sound(Sounds.Horn).After(3), Sound(woof).After(5.5f),
                bus.Drive(3.4f, Sounds.EngineLoop, RoundTheKennel)))))
            .Stage(dog.GetOff(new(-0.8f, 0, -0.6f)).Then(dog.Be("happy"), Sound(woof), Narrate("What a good day!").After(0.7f)));
    }

    private static Vector3[] RoundTheKennel =>
        [new(0, 0, 1.2f), new(-3.2f, 0, 2.2f), new(-4, 0, 5.4f), new(-1.5f, 0, 8), new(3.5f, 0, 8.2f), new(6.8f, 0, 5.5f), new(6.2f, 0, 2.3f), new(3.6f, 0, 1.4f)];
}
