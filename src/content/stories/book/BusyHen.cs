using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A hen lays eggs, which the child counts into a nest, and which hatch.</summary>
public sealed class BusyHen() : Story("busy-hen", Animal.Hen)
{
    private const int Eggs = 3;

    protected override void Write(StoryScript story)
    {
        var house = story.Landmark(Landmark.HenHouse, new(0.3f, 0, 5.4f));
        var hen = story.Animal(Animal.Hen, new(0.3f, 0, 2.8f), size: 1.4f).Hidden();
        var nest = story.Thing("NEST", new(3.3f, 0, -0.2f)).Hidden();
        Actor[] eggs = [.. Enumerable.Range(0, Eggs).Select(i => story.Thing("EGG", new(-1.8f + 1.3f * i, 0, 0.4f)).Hidden())];
        Vector3 InNest(int i) => nest.Place + Vector3.Up * 0.14f + Quaternion.Euler(0, 360f * i / Eggs, 0) * Vector3.Forward * 0.27f;
        Actor[] chicks = [.. Enumerable.Range(0, Eggs).Select(i => story.Prop(Chick(), InNest(i), tapSound: AnimalVoices.Of(Animal.Bird)).Hidden())];
        var cluck = AnimalVoices.Of(Animal.Hen);

        Step Lay(Actor egg) => hen.JumpTo(egg.Place + new Vector3(0.65f, 0, 0.6f), height: 0.8f).Then(hen.Shake(0.4f)).Then(egg.Appear(Sounds.Pop), hen.Do("call"));
        Step Hatch(int i) => Step.Together(eggs[i].Vanish(), chicks[i].Appear(AnimalVoices.Of(Animal.Bird)), Spray(Speck.Confetti, nest.Middle, Palette.Cream))
            .Then(chicks[i].JumpTo(new(-1.7f + 1.1f * i, 0, -1)));

        story
            .Stage(house.Shake(), Sound(cluck), Narrate("Who is making that noise?").After(1.2f))
            .Stage(Narrate("It is a hen!").Then(Spell("HEN")).Then(hen.Appear(), Cheer()))
            .Stage(hen.WalkTo(new Vector3(-1.2f, 0, 1)).Then(hen.Do("spin"), Sound(cluck)), Narrate("The hen has a surprise for you."))
            .Stage(Narrate("She can lay an egg.").Then(Spell("EGG")).Then(Lay(eggs[0])))
            .Stage(Narrate("And another, and another!"), Lay(eggs[1]).Then(Lay(eggs[2])))
            .Stage(hen.Be("sad"), eggs[0].Shake(), eggs[1].Shake(), eggs[2].Shake(), Narrate("Oh no! The eggs are cold."))
            .Stage(Narrate("They need a warm nest.").Then(Spell("NEST")).Then(nest.Appear(), hen.StopBeing("sad")))
            .Stage(Narrate("Tap the eggs to count them.").Then(Count(eggs, egg => egg.JumpTo(InNest(Array.IndexOf(eggs, egg))))))
            .Stage(Narrate("Three eggs are in the nest."), hen.JumpTo(nest.Place + Vector3.Up * 0.5f).After(1).Then(hen.Be("sleeping"), Pause(1.5f)))
            .Stage(Sound(Sounds.Crack), nest.Shake(), hen.StopBeing("sleeping"), hen.JumpTo(new(1.9f, 0, -0.3f)).After(0.5f), Narrate("What is that?").After(0.8f))
            .Stage(Hatch(0).Then(Hatch(1)).Then(Hatch(2)))
            .Stage(hen.Be("happy"), Step.Together([.. chicks.Select(chick => chick.Be("happy"))]), Narrate("Three little baby birds!").Then(Sound(cluck)));
    }

    /// <summary>A duckling is yellow and downy enough to pass for one.</summary>
    private static SceneObject Chick() => Animals.Build(Animal.Duck).At(default, scale: 0.7f);
}
