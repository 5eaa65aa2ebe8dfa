namespace Daduvu.Engine;

/// <summary>Where usage events end up. They stay on this machine, in memory, and only the latest are kept.</summary>
public static class Usage
{
    private const int MostKept = 200;

    private static readonly Queue<UsageEvent> Kept = [];

    public static IEnumerable<UsageEvent> Latest => Kept;

    /// <returns>False for an event without a name.</returns>
    public static bool Record(string name, IReadOnlyDictionary<string, object> values)
    {
        if (string.IsNullOrEmpty(name))
            return false;

        Kept.Enqueue(new UsageEvent(name, values.ToDictionary()));
        if (Kept.Count > MostKept)
            Kept.Dequeue();
        return true;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Kept.Clear();
}

/// <summary>Something that the player did.</summary>
public sealed record UsageEvent(string Name, IReadOnlyDictionary<string, object> Values);
