/*
 * Tells the hen's story in three parts after the cast is placed, with a yield between them so that
 * the clearing can be built over several frames. Actors that come in later are made at the start
 * and hidden until a stage lets them appear. An egg, its place in the nest and the chick that
 * hatches there share one index, which Lay, InNest and Hatch rely on.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A hen lays eggs, which the child counts into a nest, and whose chicks want feeding.</summary>
public sealed class BusyHen() : Story("busy-hen", Animal.Hen)
{
    /// <summary>
    /// The beach ball and the bone are never placed in the clearing: they are the wrong pictures
    /// when the child looks for the corn.
    /// </summary>
    public override Cast Cast { get; } = new([Landmark.HenHouse], ["EGG", "NEST"], [Prop.Corn, Prop.Hay, Prop.BeachBall, Prop.Bone]);

    /// <summary>
    /// The stages name eggs 0 to 2 one by one and the narration says three, so another number needs
    /// changes there as well.
    /// </summary>
    private const int Eggs = 3;

    protected override IEnumerable Write(StoryScript story)
    {
        var house = story.Landmark(Landmark.HenHouse, new(0.3f, 0, 5.4f));
        story.Dressing.Border(Nature.Flower).Fence(new(0.3f, 5.2f), gap: 3.4f)
            .Put(Prop.Hay, 2.2f, new(-3, 3.7f), new(4.6f, 3.3f))
                .Plant(Nature.Sunflower, 1, new(-2.4f, 5.6f), new(-4.2f, 5.2f), new(3.2f, 5.6f), new(4.8f, 5.1f));
        var hen = story.Animal(Animal.Hen, new(0.3f, 0, 2.8f), size: 1.5f).Hidden();
        var nest = story.Thing("NEST", new(3.3f, 0, -0.2f)).Hidden();
        // The eggs lie in a row at X -1.8, -0.5 and 0.8.
        Actor[] eggs = [.. Enumerable.Range(0, Eggs).Select(i => story.Thing("EGG", new(-1.8f + 1.3f * i, 0, 0.4f)).Hidden())];
        // Spreads the eggs evenly on a circle of radius 0.27, a little above the nest's origin:
        // with three they are 120 degrees apart, and egg 0 lies at (3.3, 0.14, 0.07).
        Vector3 InNest(int i) => nest.Place + Vector3.Up * 0.14f + Quaternion.Euler(0, 360f * i / Eggs, 0) * Vector3.Forward * 0.27f;
        // A chick waits, hidden, just where its egg will lie, so that hatching looks like one
        // turning into the other.
        Actor[] chicks = [.. Enumerable.Range(0, Eggs)
            .Select(i => story.Prop(Chick(), InNest(i), tapSound: AnimalVoices.Of(Animal.Bird)).Hidden())];
        var corn = story.Food(Prop.Corn, new(2.3f, 0, -1.9f));
        var cluck = AnimalVoices.Of(Animal.Hen);

        // The hen lands beside and behind the egg as the child sees it, so she does not cover it:
        // for egg 0 at (-1.8, 0, 0.4) that is (-1.15, 0, 1).
        Step Lay(Actor egg) => hen.JumpTo(egg.Place + new Vector3(0.65f, 0, 0.6f), height: 0.8f).Then(hen.Shake(0.4f))
            .Then(egg.Appear(Sounds.Pop), hen.Do("call"));
        Step Chicks(Func<Actor, Step> step) => Step.Together([.. chicks.Select(step)]);
        // The chicks then jump out into a row in front, at X -1.7, -0.6 and 0.5.
        Step Hatch(int i) => Step.Together(eggs[i].Vanish(), chicks[i].Appear(AnimalVoices.Of(Animal.Bird)),
            Spray(Speck.Confetti, nest.Middle, Palette.Cream))
            .Then(chicks[i].JumpTo(new(-1.7f + 1.1f * i, 0, -1)));
        yield return null;

        story
            .Stage(house.Shake(), Sound(cluck), Narrate("Who is making that noise?").After(1.2f))
            .Stage(Narrate("It is a hen!").Then(Spell("HEN")).Then(hen.Appear(), Cheer()))
            .Stage(hen.WalkTo(new Vector3(-1.2f, 0, 1)).Then(hen.Do("spin"), Sound(cluck), Pause(1)), hen.CloseUp(),
                Narrate("The hen has a surprise for you."))
            .Stage(LookAtAll(), Narrate("She can lay an egg.").Then(Spell("EGG")).Then(Lay(eggs[0])))
            .Stage(hen.TappedFor("Tap the hen to get more eggs.", Lay(eggs[1]), Lay(eggs[2])))
            .Stage(eggs[1].CloseUp(), hen.Be("sad"), eggs[0].Shake(), eggs[1].Shake(), eggs[2].Shake(),
                Narrate("Oh no! The eggs are cold."));
        yield return null;

        // The sadness begun in the part before ends here. Each egg finds its own place by its
        // index, so the order in which the child taps them does not matter. The hen leaves the
        // nest before it is to be tapped.
        story
            .Stage(LookAtAll(), Narrate("They need a warm nest.").Then(Spell("NEST")).Then(nest.Appear(), hen.StopBeing("sad")))
            .Stage(Count(eggs, egg => egg.JumpTo(InNest(Array.IndexOf(eggs, egg))), "Tap the eggs to count them."))
            .Stage(LookClosely(nest.Place + Vector3.Left), Narrate("Three eggs are in the nest."),
                hen.JumpTo(nest.Place + Vector3.Up * 0.5f).After(1).Then(hen.Be("sleeping"), Pause(1.5f)))
            .Stage(Sound(Sounds.Crack), nest.Shake(), hen.StopBeing("sleeping"), hen.JumpTo(new(1.9f, 0, -0.3f)).After(0.5f),
                Narrate("What is that?").After(0.8f))
            .Stage(LookAtAll(), nest.TappedFor("Tap the nest to help them out.", Hatch(0), Hatch(1), Hatch(2)))
            .Stage(chicks[1].CloseUp(), Chicks(chick => chick.Do("hop")), Narrate("Three little baby birds!").Then(Sound(cluck)));
        yield return null;

        // The corn appears after the right picture is chosen, and so is there to be dragged in the
        // next stage.
        story
            .Stage(Greet(chicks[0], "Tap each baby to say hello.").Then(Greet(chicks[1])).Then(Greet(chicks[2])))
            .Stage(Chicks(chick => chick.Do("call")), Sound(AnimalVoices.Of(Animal.Bird)), Narrate("The babies are hungry.").After(0.8f))
            .Stage(LookAtAll(), Narrate("Can you find the corn?")
                .Then(ChooseRight(Picture(Prop.Corn), Picture(Prop.Bone), Picture(Prop.BeachBall))).Then(corn.Appear()))
            .Stage(Narrate("Drag the corn to the babies.").Then(corn.DraggedTo(chicks[1].Place + Vector3.Back * 0.7f)))
            .Stage(chicks[1].CloseUp(), chicks[1].Eat(corn), Chicks(chick => chick.Be("eating")), Narrate("Peck, peck, peck!").After(0.8f))
            .Stage(hen.Be("happy"), Chicks(chick => chick.StopBeing("eating").Then(chick.Be("happy"))),
                Narrate("What a happy family!").Then(Sound(cluck)));
    }

    /// <summary>
    /// Without a prompt the chick just waits for a tap, so the request is made for the first one
    /// and not repeated.
    /// </summary>
    private static Step Greet(Actor chick, string? asking = null) =>
        chick.Tapped(asking).Then(chick.Do("spin"), Burst(Speck.Heart, chick.Middle, Palette.Rose), Narrate("Hello, baby!"));

    /// <summary>A duckling is yellow and downy enough to pass for one.</summary>
    private static SceneObject Chick() => Animals.Build(Animal.Duck).At(default, scale: 0.8f);
}
