namespace Daduvu.Art;

/// <summary>The ten heroes of the stories, and then the critters.</summary>
public enum Animal { Pig, Cat, Dog, Hen, Fox, Duck, Frog, Sheep, Goat, Cow, Bug, Bee, Fish, Bird, Seagull, Turtle }

/// <summary>
/// Builds the animals. The root is named after the animal and holds the animator and the one <see cref="SkinnedRenderer"/>.
/// <para>Bones: "head", "torso", and the empty "mouth" (for food) and "hat".</para>
/// <para>Bools, of which the first that is set plays: "eating", "flying", "run", "walk", "sleeping", "happy". The bool "sad" and the triggers
/// "hop", "nod", "shake" (the head), "call", "sniff" and "spin" go on top of any of them. No gesture lasts longer than 1.6 seconds.</para>
/// <para>Events: "OnWalkStep" (with the int 0 or 1); and in each round of eating "BeginEatingEvent", "AttachFoodEvent",
/// "StartEatParticlesEvent", "StopEatParticlesEvent", "DespawnFoodEvent", "FinishedEatingEvent".</para>
/// </summary>
public static class Animals
{
    /// <summary>Metres a second at which the gaits look right.</summary>
    public const float WalkSpeed = 0.9f, RunSpeed = 2.2f;

    /// <summary>A new animal that stands on its origin and faces +Z. A hero is about a metre tall.</summary>
    /// <param name="withShadow">Leave it out for one that flies or swims.</param>
    /// <param name="isThumbnail">For one that is never seen larger than a thumbnail, as on the map.</param>
    public static SceneObject Build(Animal animal, SceneObject? parent = null, bool withShadow = true, bool isThumbnail = false)
    {
        var size = DesignOf(animal).Size;
        var root = Models.BuildJointed(RecipeOf(animal), parent, isThumbnail: isThumbnail);
        root.Find(Bones.Figure)!.Transform.LocalScale = new Vector3(size);
        root.Add(new Animator { Controller = animal is Animal.Frog or Animal.Bird ? AnimalClips.Hopper : AnimalClips.Walker });
        root.Add<OutOfStep>();
        return withShadow ? root.WithShadow(0.48f * size, 0.6f * size) : root;
    }

    /// <summary>Where food should lie, from the animal's origin, for it to reach it.</summary>
    public static Vector3 FoodPlaceOf(Animal animal) => Vector3.Forward * 0.58f * DesignOf(animal).Size;

    public static Recipe TurtleEgg { get; } = new("Turtle egg", Critters.TurtleEgg);

    public static SceneObject BuildTurtleEgg(SceneObject? parent = null) => Models.Build(TurtleEgg, parent);

    internal static Recipe RecipeOf(Animal animal) => new(animal.ToString(), clay => DesignOf(animal).Model(clay).Creases(0.4f));

    private static (Func<Clay, Clay> Model, float Size) DesignOf(Animal animal) => animal switch
    {
        Animal.Pig => (FourLegged.Pig, 1.1f),
        Animal.Cat => (FourLegged.Cat, 0.95f),
        Animal.Dog => (FourLegged.Dog, 1.05f),
        Animal.Fox => (FourLegged.Fox, 1),
        Animal.Sheep => (FourLegged.Sheep, 1.15f),
        Animal.Goat => (FourLegged.Goat, 1.15f),
        Animal.Cow => (FourLegged.Cow, 1.45f),
        Animal.Hen => (Birds.Hen, 0.95f),
        Animal.Duck => (Birds.Duck, 0.95f),
        Animal.Bird => (Birds.Songbird, 0.45f),
        Animal.Seagull => (Birds.Seagull, 0.75f),
        Animal.Frog => (Critters.Frog, 1),
        Animal.Bug => (Critters.Ladybird, 0.5f),
        Animal.Bee => (Critters.Bee, 0.5f),
        Animal.Fish => (Critters.Fish, 0.7f),
        _ => (Critters.Turtle, 0.5f),
    };
}
