namespace Daduvu.Art;

/// <summary>Makes the dear meshes ahead of need, on all cores, so that building a scene only has to look them up.</summary>
public static class Workshop
{
    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>For a worker thread. It returns when all is made, and then the coarse copies of the models are made behind it.</summary>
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
        Task.Run(PrepareCoarse);
    }

    /// <summary>What is seen from afar on the first flight over the island is the most of what ever looks small.</summary>
    private static void PrepareCoarse() => Parallel.Invoke(
    [
        .. Each(Capitals, letter => Coarsely(LetterCreatures.RecipeOf(letter), isJointed: true)),
        .. Each(Enum.GetValues<Character>(), character => Coarsely(Characters.RecipeOf(character), isJointed: true)),
        .. Each(Enum.GetValues<Animal>(), animal => Coarsely(Animals.RecipeOf(animal), isJointed: true)),
        .. Each(Enum.GetValues<Landmark>(), landmark => Coarsely(Landmarks.RecipeOf(landmark), isJointed: false)),
        .. Each(Scenery.Recipes, recipe => Coarsely(recipe, isJointed: false)),
    ]);

    private static bool Coarsely(Recipe recipe, bool isJointed)
    {
        Models.PrepareCoarse(recipe, isJointed);
        return true;
    }

    private static IEnumerable<Action> Each<T>(IEnumerable<T> kinds, Func<T, object> make) => kinds.Select(kind => (Action)(() => make(kind)));
}
