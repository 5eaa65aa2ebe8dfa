namespace Daduvu.Playtest;

internal sealed partial class Child
{
    public static Map.Area Party => WorldMap.GetAreaByKey("party") ?? throw new PlaytestException("The map has no party.");

    public IEnumerable FeedAnAnimal() => throw new PlaytestException("There is no party to feed an animal at yet.");
}
