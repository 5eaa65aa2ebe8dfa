namespace Daduvu.Content;

/// <summary>
/// What a story builds, or paints a picture of, beyond what all places share, so that its preparation can make the models on a worker
/// before the story is built.
/// </summary>
public sealed record Cast(Landmark[] Landmarks, string[] Things, Prop[] Props)
{
    /// <summary>Only those that are not heroes, nor live all over the island.</summary>
    public Animal[] Animals { get; init; } = [];

    public IEnumerable<Recipe> Recipes =>
    [
        .. Landmarks.SelectMany(Art.Landmarks.RecipesOf), .. Things.Select(Art.Things.RecipeOf),
        .. Props.SelectMany(prop => Art.Props.RecipesOf(prop)),
    ];
}
