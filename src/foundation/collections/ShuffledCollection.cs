namespace Utils.Collections;

/// <summary>A deck of values of any type.</summary>
public interface IShuffledCollection
{
    object? NextValue();

    /// <summary>Starts a new pass.</summary>
    void Reset();
}

/// <summary>Deals its values in random order, each once in a pass, and never the same one twice running, even across passes.</summary>
public class ShuffledCollection<T> : IShuffledCollection
{
    public static readonly Type ElementType = typeof(T);

    private readonly T[] allElements;
    private readonly List<T> currentElements = [];
    private readonly Random randomSeed = new(Environment.TickCount);

    /// <summary>With duplicates it is the places in the deck that are dealt, since the values cannot be told apart.</summary>
    private readonly ShuffledIntCollection? indexShuffle;

    private T lastElement = default!;

    public ShuffledCollection(IEnumerable<T> collection, bool allowDuplicates)
    {
        ArgumentNullException.ThrowIfNull(collection);
        allElements = [.. allowDuplicates ? collection : collection.Distinct()];
        if (allElements.Length == 0)
            throw new ArgumentException("Collection is empty.", nameof(collection));

        if (allowDuplicates)
            indexShuffle = new ShuffledIntCollection(0, allElements.Length);
    }

    public T NextValue()
    {
        if (allElements.Length == 1)
            return allElements[0];
        if (indexShuffle is not null)
            return allElements[indexShuffle.NextValue()];

        if (currentElements.Count == 0)
            currentElements.AddRange(allElements);

        var barred = currentElements.IndexOf(lastElement);
        var pick = randomSeed.Next(0, barred < 0 ? currentElements.Count : currentElements.Count - 1);
        if (barred >= 0 && pick >= barred)
            pick++;

        lastElement = currentElements[pick];
        currentElements.RemoveAt(pick);
        return lastElement;
    }

    public void Reset()
    {
        indexShuffle?.Reset();
        currentElements.Clear();
    }

    object? IShuffledCollection.NextValue() => NextValue();
}

/// <summary>A deck of integers.</summary>
public sealed class ShuffledIntCollection(IEnumerable<int> collection, bool allowDuplicates)
    : ShuffledCollection<int>(collection, allowDuplicates)
{
    public ShuffledIntCollection(int rangeMinimum, int rangeMaximum) : this(GetRangeCollection(rangeMinimum, rangeMaximum), false) { }

    /// <summary>The maximum is left out, unless it is the minimum too.</summary>
    public static int[] GetRangeCollection(int rangeMinimum, int rangeMaximum) => rangeMaximum >= rangeMinimum
        ? [.. Enumerable.Range(rangeMinimum, Math.Max(1, checked(rangeMaximum - rangeMinimum)))]
        : throw new ArgumentOutOfRangeException(nameof(rangeMinimum), "The minimum value is greater than the maximum value.");
}

/// <summary>A deck of reals.</summary>
public sealed class ShuffledFloatCollection(IEnumerable<float> collection, bool allowDuplicates)
    : ShuffledCollection<float>(collection, allowDuplicates);

/// <summary>A deck of texts.</summary>
public sealed class ShuffledStringCollection(IEnumerable<string> collection, bool allowDuplicates)
    : ShuffledCollection<string>(collection, allowDuplicates);
