/*
 * Stages an interactive story in which a goat camps in the wind and then climbs a hill with a
 * flag. Write is an iterator: up to its first yield it places the scenery and actors, and after
 * each yield it appends a chapter of stages to the script. A stage takes steps such as narration,
 * camera moves and taps, and Then, After and Step.Together order them in time. The last chapter
 * follows the last yield, so a caller has to enumerate to the end to get the whole story.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A goat makes camp in the wind, and then carries a flag to the top of the hill.</summary>
public sealed class ClimbingGoat() : Story("climbing-goat", Animal.Goat)
{
    public override Cast Cast { get; } = new([Landmark.RockyHill], ["FLAG", "TENT", "ZIP"], [Prop.Carrot, Prop.Apple, Prop.Cake]);

    /// <summary>
    /// Static fields are initialised in textual order, so Hill has to stay ahead of the points
    /// built from it. Summit, for example, works out as (-0.4, 4.1, 7.7), and the ledges move along
    /// when Hill is changed.
    /// </summary>
    private static readonly Vector3 Hill = new(-0.3f, 0, 6.4f), Summit = Hill + new Vector3(-0.1f, 4.1f, 1.3f);
    private static readonly Vector3 FirstLedge = Hill + new Vector3(-2.4f, 0.75f, -1.4f),
        SecondLedge = Hill + new Vector3(-1.7f, 1.5f, -0.9f);
    /// <summary>
    /// FootOfHill ends the child's stroll out from Entrance and starts the stroll back, so the two
    /// walks join up.
    /// </summary>
    private static readonly Vector3 ThirdLedge = Hill + new Vector3(0.9f, 2.9f, -0.3f), FootOfHill = new(-3.6f, 0, 2.8f);

    protected override IEnumerable Write(StoryScript story)
    {
        story.Landmark(Landmark.RockyHill, Hill);
        story.Dressing.Border(Nature.Flower).Plant(Nature.Boulder, 0.7f, new(-5.8f, 4.4f), new(6.6f, 5))
            .Plant(Nature.Stone, 1.3f, new(-4.9f, 3.6f), new(1.7f, 2.7f), new(6.4f, 2.4f));
        var goat = story.Animal(Animal.Goat, SecondLedge, size: 1.25f);
        var tent = story.Thing("TENT", new(4, 0, 2.4f)).Hidden();
        var zip = story.Thing("ZIP", new(1.5f, 0, 0.6f)).Hidden();
        var flag = story.Thing("FLAG", new(1.2f, 0, 0.6f)).Hidden();
        var carrot = story.Food(Prop.Carrot, new(3.2f, 0, -0.8f));
        var wind = Weather.Wind(story);
        // The top is 0.7 above the summit, a point for the camera to look at rather than a place
        // to stand on.
        var (bleat, door, top) = (AnimalVoices.Of(Animal.Goat), tent.Place + Vector3.Back * 1.4f, Summit + Vector3.Up * 0.7f);
        yield return null;

        // The wind and the sad mood begin in one stage and last until the tap that zips the tent
        // ends both. A new stage put between them would play in the wind.
        story
            .Stage(LookFrom(new(-1, 2.8f, -1.5f), goat.Middle),
                Narrate("Who is up on the rocks?").After(0.8f).Then(goat.Do("call"), Sound(bleat), Pause(1)))
            .Stage(LookAtAll(), goat.JumpTo(new(-0.8f, 0, 2.2f)).Then(goat.WalkTo(new Vector3(-0.8f, 0, 0.7f))),
                Narrate("It is a goat. He wants to camp."))
            .Stage(goat.Do("nod"), Narrate("The goat needs a tent.").Then(Spell("TENT")).Then(tent.Appear(), goat.Do("hop"), Cheer()))
            .Stage(wind.Begin(), Sound(Sounds.WindLoop, seconds: 3.5f), tent.Shake(3), goat.Be("sad"),
                Narrate("Oh no! The wind blows in.").After(1.2f))
            .Stage(Narrate("The tent needs a zip.").Then(Spell("ZIP")).Then(zip.Appear()))
            .Stage(Step.Together(zip.JumpTo(door), zip.Grow(0.7f, 0.75f)).After(0.8f)
                .Then(tent.Tapped("Tap the tent to zip it up."))
                .Then(Sound(Sounds.Zip), zip.Shake(0.6f), wind.End(), goat.StopBeing("sad"), Narrate("Now the tent is snug.").After(0.8f)));
        yield return null;

        // The picture that answers the question comes first in ChooseRight; the apple and cake are
        // only pictured, never placed in the scene. The drag target is worked out while the chain
        // is built: with the goat at (-0.8, 0, 0.7) it is (0.3, 0, 0.2).
        story
            .Stage(goat.CloseUp(), goat.Do("sniff"), Narrate("Now the goat wants a snack."))
            .Stage(LookAtAll(), Narrate("Can you find the carrot?")
                .Then(ChooseRight(Picture(Prop.Carrot), Picture(Prop.Apple), Picture(Prop.Cake))).Then(carrot.Appear()))
            .Stage(Narrate("Drag the carrot to the goat.").Then(carrot.DraggedTo(goat.Place + new Vector3(1.1f, 0, -0.5f))))
            .Stage(goat.CloseUp(), goat.Eat(carrot), Narrate("Crunch, crunch, crunch!").After(0.8f))
            .Stage(goat.Do("spin"), Narrate("The goat wants to climb the hill."));
        yield return null;

        // The flag vanishes at the foot and is moved to the summit while out of sight, so that
        // Appear brings it up already in place. FlyRound starts from the same point that LookFrom
        // uses in that stage, which keeps the camera from jumping.
        story
            .Stage(LookAtAll(), Narrate("He needs a flag for the top.").Then(Spell("FLAG")).Then(flag.Appear(), goat.Do("hop")))
            .Stage(flag.TappedFor("Tap the flag to wave it.", Wave(flag), Wave(flag)))
            .Stage(Narrate("Come on! Up we go!"), Stroll(Entrance, FootOfHill), flag.Vanish().After(0.8f),
                LookFrom(new(-0.5f, 4, -5.6f), SecondLedge + Vector3.Up * 1.7f),
                goat.RunTo(new Vector3(-2.2f, 0, 3)).Then(goat.JumpTo(FirstLedge)))
            .Stage(Climb(goat, SecondLedge, "Tap the goat to make him jump.").Then(Climb(goat, ThirdLedge))
                .Then(Climb(goat, Summit + new Vector3(-0.35f, 0, -0.3f))))
            .Stage(LookFrom(new(-0.4f, 5.6f, -0.5f), top),
                flag.JumpTo(Summit + new Vector3(0.55f, 0, 0.2f), height: 0).Then(flag.Appear(), goat.Be("happy"))
                .Then(Narrate("Hooray! The flag is on top!"), Sound(bleat).After(2.5f),
                FlyRound(top, 3.5f, new(-0.4f, 5.6f, -0.5f), new(4.5f, 6, 1.5f), new(6.5f, 6.5f, 5), new(3, 6, 0.5f))))
            .Stage(LookAtAll(), Stroll(FootOfHill, Entrance), Narrate("What a brave goat!").After(1),
                goat.JumpTo(ThirdLedge, height: 0.8f).Then(goat.JumpTo(new(0.5f, 0, 2.4f))).Then(goat.JumpTo(new(0.5f, 0, 0))));
    }

    private static Step Wave(Actor flag) => Step.Together(Sound(Sounds.Whoosh), flag.Shake(1.2f), Cheer(EmoteIDs.SayingHi));

    /// <summary>
    /// Waits for a tap before the jump, so the child sets the pace. Only the first climb passes a
    /// prompt; the later two leave it null.
    /// </summary>
    private static Step Climb(Actor climber, Vector3 ledge, string? asking = null) => climber.Tapped(asking).Then(climber.JumpTo(ledge, height: 1));
}
