namespace Daduvu.Content;

/// <summary>The stories in the order in which they are played, and the tables that follow from them.</summary>
public static class Book
{
    public const string Name = "island";

    /// <summary>Playing a story again earns another of its hero, up to this many.</summary>
    public const int MostOfAReward = 3;

    public static IReadOnlyList<Story> Stories { get; } =
    [
        new MuddyPig(),
        new FancyCat(),
        new SleepyDog(),
        new BusyHen(),
        new HungryFox(),
        new LonelyDuck(),
        new KindFrog(),
        new ChillySheep(),
        new ClimbingGoat(),
        new MarketCow(),
    ];

    /// <summary>The animals that can be earned.</summary>
    public static IEnumerable<Animal> Heroes => Enum.GetValues<Animal>().Where(animal => animal <= Animal.Cow);

    /// <summary>The name of a hero's reward, which is also the identifier of its text. Saved counts are filed under it.</summary>
    public static string RewardOf(Animal hero) => $"REWARD_{hero}".ToUpperInvariant();

    public static Unlockables Rewards() => new()
    {
        unlockableItems = [.. Heroes.Select(hero => new Unlockables.Unlockable { nameID = RewardOf(hero), maxCount = MostOfAReward })],
    };

    /// <summary>Each story appears on the map once the one before it is done.</summary>
    /// <param name="openAreas">The ids of the other areas, which are open from the start.</param>
    public static ActionAreaDatabase Catalogue(IEnumerable<string> openAreas) => new()
    {
        storyAreas =
        [
            .. Stories.Select((story, i) => Entry(story.Id, after: i > 0 ? Stories[i - 1].Id : "")),
            .. openAreas.Select(id => Entry(id, after: "")),
        ],
    };

    private static ActionAreaDatabase.ActionArea Entry(string id, string after) =>
        new() { areaID = id, requireAreaID = after, lockedFlags = ActionAreaDatabase.UNLOCKED };
}
