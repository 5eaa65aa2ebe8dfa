namespace Daduvu.Art;

/// <summary>
/// One model for each word of the book. Each stands on its origin and shows its best side to +Z. They are sized for the animals to use:
/// a bed or a tub is about 2 metres long, a vehicle 3 or 4 (it drives along X, towards -X), and a thing to hold about 1.
/// </summary>
public static class Things
{
    private static readonly Dictionary<string, Action<Clay>> Shapes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["MUD"] = OutdoorThings.Puddle,
        ["SUN"] = OutdoorThings.SmilingSun,
        ["EGG"] = OutdoorThings.Egg,
        ["NEST"] = OutdoorThings.Nest,
        ["LOG"] = OutdoorThings.FallenLog,
        ["WEB"] = OutdoorThings.Web,
        ["YAM"] = OutdoorThings.Yam,
        ["TENT"] = OutdoorThings.Tent,
        ["FLAG"] = OutdoorThings.Flag,
        ["TUB"] = HomeThings.Tub,
        ["HAT"] = HomeThings.Hat,
        ["BED"] = HomeThings.Bed,
        ["BOX"] = HomeThings.Carton,
        ["JAM"] = HomeThings.Jam,
        ["QUILT"] = HomeThings.Quilt,
        ["ZIP"] = HomeThings.Zip,
        ["MILK"] = HomeThings.Milk,
        ["BELL"] = HomeThings.Bell,
        ["DRUM"] = HomeThings.ToyDrum,
        ["BUS"] = Vehicles.Bus,
        ["VAN"] = Vehicles.Van,
        ["SHIP"] = Vehicles.Ship,
    };

    /// <summary>The words that are not animals.</summary>
    public static IEnumerable<string> Words => Shapes.Keys;

    /// <summary>The thing or the animal that a word names.</summary>
    public static SceneObject Build(string word, SceneObject? parent = null) => Shapes.ContainsKey(word)
        ? Models.Build(RecipeOf(word), parent)
        : Animals.Build(Enum.Parse<Animal>(word, ignoreCase: true), parent);

    /// <summary>Of a word that is not an animal.</summary>
    public static Recipe RecipeOf(string word) => new(word.ToUpperInvariant(), Shapes[word]);
}
