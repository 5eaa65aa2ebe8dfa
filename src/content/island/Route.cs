namespace Daduvu.Content;

/// <summary>A place on the island where the player stays: a level clearing with an area in it, loaded as one scene group.</summary>
/// <param name="Id">The area's id, and the name of its group.</param>
/// <param name="Entrance">Where the paths to and from it meet, in the clearing's own space.</param>
/// <param name="Build">
/// Fills the clearing, in its own space, a part at a time: it yields null between parts, and the clearing's area last.
/// </param>
/// <param name="Emblem">Makes the model that stands for it on the map.</param>
public sealed record Stop(string Id, Vector3 Entrance, Func<SceneObject, IEnumerable> Build, Func<SceneObject> Emblem)
{
    /// <summary>What the map knows it by, if not by its id.</summary>
    public string Key { get; init; } = Id;

    public float HalfWidth { get; init; } = 9;

    /// <summary>The models that building it uses beyond those that all places share, which its preparation makes on a worker.</summary>
    public IReadOnlyList<Recipe> Recipes { get; init; } = [];

    /// <summary>The animals that it builds beyond those that all places share, which its preparation makes likewise.</summary>
    public IReadOnlyList<Animal> Animals { get; init; } = [];

    /// <summary>A trip there by the map is one from which the player comes back.</summary>
    public bool IsExcursion { get; init; }

    /// <summary>The middle of the clearing, in the world.</summary>
    public Vector3 Center { get; init; }
}

/// <summary>The stops, from west to east. The island's shape, its paths, the map and the streaming all follow from this list.</summary>
public static class Route
{
    /// <summary>Metres of open country between two clearings.</summary>
    private const float Gap = 8;

    public static IReadOnlyList<Stop> Stops { get; } = LayOut(
    [
        StartBeach.Stop,
        .. Book.Stories.Select(story => new Stop(story.Id, Story.Entrance, story.BuildInParts, () => Animals.Build(story.Hero, withShadow: false, isThumbnail: true))
        {
            Recipes = [.. story.Cast.Recipes],
            Animals = story.Cast.Animals,
        }),
        PartyIsland.Stop,
    ]);

    private static List<Stop> LayOut(List<Stop> stops)
    {
        for (var i = 0; i < stops.Count; i++)
        {
            var x = i == 0 ? 0 : stops[i - 1].Center.X + stops[i - 1].HalfWidth + Gap + stops[i].HalfWidth;
            stops[i] = stops[i] with { Center = new Vector3(x, Terrain.Level, 0) };
        }
        return stops;
    }
}
