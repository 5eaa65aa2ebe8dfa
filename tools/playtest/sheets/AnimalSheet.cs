/*
 * Saves four contact sheets through LineUp, which starts a new engine for each. Heroes are the
 * animals whose enum value is at most that of Cow, and Critters are the rest. A new animal's place
 * in the enum therefore decides which sheets show it.
 */
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>The animals: from two sides, and in their poses.</summary>
internal sealed class AnimalSheet() : Sheet("animals")
{
    private const float Cell = 1.9f;

    private static readonly Animal[] Heroes = [.. Enum.GetValues<Animal>().Where(animal => animal <= Animal.Cow)];
    /// <summary>
    /// Has to stay below Heroes, because static fields are initialised in written order and this
    /// one reads it.
    /// </summary>
    private static readonly Animal[] Critters = [.. Enum.GetValues<Animal>().Except(Heroes)];
    private static readonly string[] Poses = ["sad", "happy", "eating", "sleeping"];

    public override void Shoot(Studio studio)
    {
        studio.LineUp(Name, Heroes, animal => Animals.Build(animal), columns: 4, Cell, yaw: -32);
        studio.LineUp($"{Name}-side", Heroes, animal => Animals.Build(animal).Doing("walk"), columns: 5, Cell, yaw: -105);
        // The pose changes slowest and there is one column per hero, so each row shows a single
        // pose.
        studio.LineUp($"{Name}-poses", Poses.SelectMany(pose => Heroes, (pose, animal) => (pose, animal)),
            shot => Animals.Build(shot.animal).Doing(shot.pose), columns: Heroes.Length, Cell);
        studio.LineUp($"{Name}-critters",
            [.. Critters.Select(Critter), () => Animals.Build(Animal.Seagull).Doing("flying"), () => Animals.BuildTurtleEgg()],
            columns: 4, cell: 1.1f, yaw: -45);
    }

    private static Func<SceneObject> Critter(Animal animal) => () => Animals.Build(animal);
}
