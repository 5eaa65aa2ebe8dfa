namespace Daduvu.Art;

/// <summary>Makes the dear meshes ahead of need, on all cores, so that building a scene only has to look them up.</summary>
public static class Workshop
{
    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>For a worker thread. It returns when all is made. The coarse copies are made later, as the models that use them need them.</summary>
    public static void Prepare()
    {
        Parallel.Invoke(
        [
            .. Each(Capitals, letter => Models.LimbsOf(LetterCreatures.RecipeOf(letter))),
            .. Each(Enum.GetValues<Character>(), character => Models.LimbsOf(Characters.RecipeOf(character))),
            .. Each(Enum.GetValues<Animal>(), animal => Models.LimbsOf(Animals.RecipeOf(animal))),
            .. Each(Enum.GetValues<Landmark>(), landmark => Models.MeshOf(Landmarks.RecipeOf(landmark))),
            .. Each(Things.Words, word => Models.MeshOf(Things.RecipeOf(word))),
            .. Each(Scenery.Recipes, Models.MeshOf),
        ]);
    }

    private static IEnumerable<Action> Each<T>(IEnumerable<T> kinds, Func<T, object> make) => kinds.Select(kind => (Action)(() => make(kind)));
}
