namespace Daduvu.Art;

/// <summary>Makes the dear meshes ahead of need, on all cores, so that building a scene only has to look them up.</summary>
public static class Workshop
{
    /// <summary>
    /// For a worker thread, at start. It returns when all is made: the characters, the scenery, and the models and animals that the
    /// places share. Those of one place alone are made by <see cref="Make"/> as the place is loaded, since most places are not loaded at
    /// start, and a letter creature's as a place that may show it is built (<see cref="LetterCreatures.MakeAhead"/>). The coarse copies
    /// are made later, as the models that use them need them.
    /// </summary>
    public static void Prepare(IEnumerable<Recipe> shared, IEnumerable<Animal> animals)
    {
        Parallel.Invoke(
        [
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
