namespace Daduvu.Art;

/// <summary>Makes the dear meshes ahead of need, on all cores, so that building a scene only has to look them up.</summary>
public static class Workshop
{
    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>
    /// For a worker thread, at start. It returns when all is made: the letter creatures, the characters, the scenery, and the models
    /// and animals that the places share. Those of one place alone are made by <see cref="Make"/> as the place is loaded, since most
    /// places are not loaded at start. The coarse copies are made later, as the models that use them need them.
    /// </summary>
    public static void Prepare(IEnumerable<Recipe> shared, IEnumerable<Animal> animals)
    {
        Parallel.Invoke(
        [
            .. Each(Capitals, letter => Models.LimbsOf(LetterCreatures.RecipeOf(letter))),
            .. Each(Enum.GetValues<Character>(), character => Models.LimbsOf(Characters.RecipeOf(character))),
            .. Each(animals, animal => Models.LimbsOf(Animals.RecipeOf(animal))),
            .. Each([.. Scenery.Recipes, BlobShadow.Recipe, .. shared], Models.MeshOf),
        ]);
    }

    /// <summary>For a worker thread, before a place that builds these is built.</summary>
    public static void Make(IEnumerable<Recipe> models, IEnumerable<Animal> animals) => Parallel.Invoke(
    [
        .. Each(animals, animal => Models.LimbsOf(Animals.RecipeOf(animal))),
        .. Each(models, Models.MeshOf),
    ]);

    private static IEnumerable<Action> Each<T>(IEnumerable<T> kinds, Func<T, object> make) => kinds.Select(kind => (Action)(() => make(kind)));
}
