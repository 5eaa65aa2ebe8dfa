namespace Daduvu.Art;

/// <summary>Makes the dear meshes ahead of need, on all cores, so that building a scene only has to look them up.</summary>
public static class Workshop
{
    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>
    /// For a worker thread, at start. It returns when all is made: the figures, the scenery and whatever else the places share. The
    /// models of one place alone are made by <see cref="Make"/> as the place is loaded, since most places are not loaded at start.
    /// The coarse copies are made later, as the models that use them need them.
    /// </summary>
    public static void Prepare(IEnumerable<Recipe> shared)
    {
        Parallel.Invoke(
        [
            .. Each(Capitals, letter => Models.LimbsOf(LetterCreatures.RecipeOf(letter))),
            .. Each(Enum.GetValues<Character>(), character => Models.LimbsOf(Characters.RecipeOf(character))),
            .. Each(Enum.GetValues<Animal>(), animal => Models.LimbsOf(Animals.RecipeOf(animal))),
            .. Each([.. Scenery.Recipes, BlobShadow.Recipe, .. shared], Models.MeshOf),
        ]);
    }

    /// <summary>For a worker thread, before a place that builds these is built.</summary>
    public static void Make(IEnumerable<Recipe> recipes) => Parallel.ForEach(recipes, recipe => Models.MeshOf(recipe));

    private static IEnumerable<Action> Each<T>(IEnumerable<T> kinds, Func<T, object> make) => kinds.Select(kind => (Action)(() => make(kind)));
}
