/*
 * Stages a story in which a duck befriends a fish, falls behind him, and catches up with the
 * child's help in a ship. Write places the hidden actors on the pond, yields, and adds three
 * chapters: the meeting, the race that the duck loses, and the voyage with lunch. Afloat turns
 * offsets from the pond's middle into world positions at swimming depth, and Round strings such
 * points into laps for the fish and the ship. Moving the pond therefore moves the swimmers with
 * it.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A duck cannot keep up with her new friend, until she and the child follow him in a ship.</summary>
public sealed class LonelyDuck() : Story("lonely-duck", Animal.Duck)
{
    /// <summary>
    /// The fish is cast through Animals, while the ship, though a vehicle, is listed with the
    /// words.
    /// </summary>
    public override Cast Cast { get; } = new([Landmark.DuckPond], ["SHIP"], [Prop.Bread]) { Animals = [Animal.Fish] };

    /// <summary>How deep a swimmer lies.</summary>
    private const float Draught = 0.18f;

    private static readonly Vector3 Pond = new(1.1f, 0, 2.9f);

    protected override IEnumerable Write(StoryScript story)
    {
        story.Landmark(Landmark.DuckPond, Pond);
        story.Dressing.Border(Nature.Flower).Plant(Nature.Reeds, 1.1f, new(-3.4f, 3.6f), new(5.7f, 3), new(5.2f, 5))
            .Plant(Nature.Stone, 1.2f, new(-3.2f, 2.4f), new(5.4f, 2)).Beds(Nature.Tulip, new Vector2(-4.8f, 4));
        var duck = story.Animal(Animal.Duck, Afloat(0.6f, 0.8f), size: 1.5f).Hidden();
        var fish = story.Animal(Animal.Fish, Afloat(1.6f, -1.2f), yaw: -90, size: 1.8f).Hidden();
        var ship = story.Vehicle("SHIP", Afloat(0.3f, -0.9f), yaw: -90).Hidden();
        var bread = story.Food(Prop.Bread, new(3, 0, -1.1f));
        var quack = AnimalVoices.Of(Animal.Duck);
        Step Splash(Vector3 at) => Step.Together(Sound(Sounds.Splash), Spray(Speck.Drop, at, Palette.Snow, Palette.Shallows));
        // Turns the fish to face the way he jumps: -90 when the target lies to his left, otherwise
        // 90. From x = 2.7 to 1, for instance, it gives -90. His place is read when Leap is
        // called, not when the jump plays, so the calls have to be made in the order of the jumps.
        Step Leap(Vector3 to) => fish.JumpTo(to, height: 1.7f, yaw: to.X < fish.Place.X ? -90 : 90).Then(Splash(to));
        yield return null;

        // The splash and the bubbles are set off at the places of actors still hidden, which hints
        // at where each will appear.
        story
            .Stage(Splash(duck.Place), Narrate("Who is splashing in the pond?").After(0.9f))
            .Stage(Sound(quack), Narrate("It is a duck!").After(0.9f).Then(Spell("DUCK")).Then(duck.Appear(), Cheer()))
            .Stage(duck.Travel("", 1.2f, Afloat(-1.2f, -0.2f), Afloat(-1.5f, -1.4f)).Then(duck.TurnTo(CameraPoint))
                .Then(duck.Be("sad"), Narrate("The duck wants a friend.")), duck.CloseUp())
            .Stage(LookAtAll(), Sound(Sounds.Bubbles), Burst(Speck.Bubble, fish.Middle, Palette.Snow),
                Narrate("What is under the water?").After(0.7f))
            .Stage(Narrate("It is a fish!").Then(Spell("FISH")).Then(fish.Appear(), duck.StopBeing("sad")));
        yield return null;

        // The duck has been cheered up by the fish, so she is made sad again when he outruns her,
        // and the ship's arrival clears that mood.
        story
            .Stage(LookClosely(Afloat(0, -1.4f)), fish.Tapped("Tap the fish to make him jump.")
                .Then(Leap(Afloat(-0.1f, -1.6f))).Then(Leap(Afloat(2, -1)), duck.Do("hop")))
            .Stage(Narrate("The fish is very fast."), fish.Travel("run", 4.5f, Round(2.6f, 1.7f, laps: 2)))
            .Stage(duck.Travel("", 0.5f, Afloat(-2.3f, -1.1f)).Then(duck.TurnTo(CameraPoint), duck.Be("sad")),
                Narrate("Oh no! The duck is too slow."))
            .Stage(LookAtAll(), Narrate("She needs a ship.").Then(Spell("SHIP"))
                .Then(ship.Appear().Then(Sound(Sounds.ShipHorn)), duck.StopBeing("sad")))
            .Stage(duck.Tapped("Tap the duck to get on the ship.").Then(Narrate("All aboard!")));
        yield return null;

        // Ride takes the whole chase as one step, so the narration, sounds, fish and ship run
        // together while the child is aboard. The fish circles at 2.9 by 2.1 and the ship at 1.4
        // by 0.9, so the paths do not cross. The duck has to get off before the bread's target is
        // worked out from her place: at (-1.4, 0, -0.7) it is (-0.4, 0, -0.9).
        story
            .Stage(duck.Board(ship, new(0, 1.5f, 0.25f)).Then(Ride(ship, new(0, 0.75f, 1), Step.Together(
                Narrate("Off we go, after the fish!"), Sound(Sounds.ShipHorn).After(3.2f), Sound(quack).After(6),
                fish.Travel("run", 3, Round(2.9f, 2.1f, laps: 2)), ship.Drive(1.5f, Sounds.EngineLoop, Round(1.4f, 0.9f, laps: 2))))))
            .Stage(duck.GetOff(new(-1.4f, 0, -0.7f)).Then(Leap(Afloat(-0.8f, -1.9f)), bread.Appear(), Narrate("It is time for lunch.")))
            .Stage(Narrate("Drag the bread to the duck.").Then(bread.DraggedTo(duck.Place + new Vector3(1, 0, -0.2f))))
            .Stage(bread.CloseUp(), duck.Eat(bread), fish.Do("hop"), Narrate("Yum, yum, yum!").After(0.8f))
            .Stage(duck.Be("happy"), fish.Do("spin"), Sound(quack), Narrate("Now the duck has a friend.").After(0.8f));
    }

    /// <summary>From the middle of the pond.</summary>
    private static Vector3 Afloat(float x, float z) => Pond + new Vector3(x, Landmarks.PondLevel - Draught, z);

    /// <summary>Round the middle of the pond, from its near side to the left, and back to its near right.</summary>
    private static Vector3[] Round(float width, float depth, int laps) =>
        [.. Outlines.Arc(Vector2.Zero, new(width, depth), -120, -60 - 360 * laps, 8 * laps).Select(point => Afloat(point.X, point.Y))];
}
