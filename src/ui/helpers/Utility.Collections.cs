namespace Daduvu.UI;

/// <summary>Small helpers for chance, collections, numbers and text.</summary>
public static partial class Utility
{
    private static readonly Random myRandom = new();

    /// <summary>The default value for a missing or empty list.</summary>
    public static T? Random<T>(IReadOnlyList<T>? list) => list?.Count switch
    {
        null or 0 => default,
        1 => list[0],
        _ => list[Rng.Range(0, list.Count)],
    };

    /// <summary>Picks any element but the one at <paramref name="notIndex"/>, which receives the pick.</summary>
    public static T? Random<T>(IReadOnlyList<T> list, ref int notIndex)
    {
        switch (list.Count)
        {
            case 0:
                return default;
            case 1:
                notIndex = 0;
                return list[0];
        }

        var drawn = Rng.Range(0, list.Count - 1);
        notIndex = drawn >= notIndex ? drawn + 1 : drawn;
        return list[notIndex];
    }

    /// <summary>Shuffles the array itself.</summary>
    public static T[] Shuffle<T>(T[] list, Random? rnd = null)
    {
        for (var k = list.Length - 1; k >= 0; k--)
        {
            var j = (rnd ?? myRandom).Next(k, list.Length);
            (list[k], list[j]) = (list[j], list[k]);
        }
        return list;
    }

    /// <summary>Shuffles a copy.</summary>
    public static T[] Shuffle<T>(ICollection<T> list, Random? random = null) => Shuffle(list.ToArray(), random);

    /// <summary>Sorts a copy.</summary>
    public static T[] Sort<T>(T[] array, Comparison<T> comparison) => [.. array.Order(Comparer<T>.Create(comparison))];

    public static void InsertSorted<T>(List<T> sortedList, T newItem) where T : IComparable<T>
    {
        var index = sortedList.Count == 0 || sortedList[^1].CompareTo(newItem) <= 0 ? sortedList.Count
            : sortedList[0].CompareTo(newItem) >= 0 ? 0
            : sortedList.BinarySearch(newItem);
        sortedList.Insert(index < 0 ? ~index : index, newItem);
    }

    public static void Fill<T>(T[] array, T value) => Array.Fill(array, value);

    /// <summary>The distinct elements in the order in which they first occur, and how often each does.</summary>
    public static void CountElements<T>(IEnumerable<T> array, out T[] unique, out int[] counts)
    {
        var groups = array.GroupBy(element => element).ToList();
        (unique, counts) = ([.. groups.Select(group => group.Key)], [.. groups.Select(group => group.Count())]);
    }

    /// <summary>Both bounds are included.</summary>
    public static bool RangeOf<T>(T number, T min, T max) where T : IComparable<T> => number.CompareTo(min) >= 0 && number.CompareTo(max) <= 0;
}
