using System.Collections;
using System.Reflection;

namespace Daduvu.TestKit;

/// <summary>
/// Compares two values member by member, however deep they go: the comparison keeps its own stack, so a chain of thousands
/// of records is compared as easily as a flat one. Lists and arrays compare item by item whatever their types, and
/// dictionaries entry by entry.
/// </summary>
public static class Trees
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Same(object? expected, object? actual)
    {
        var pending = new Stack<(object? Expected, object? Actual, string Path)>();
        pending.Push((expected, actual, "value"));
        while (pending.TryPop(out var pair))
        {
            var (left, right, path) = pair;
            if (left is null || right is null || left is string || left is IConvertible || left.GetType().IsPrimitive)
            {
                if (!Exact(left, right))
                    throw Differ(path, left, right);
            }
            else if (left is IDictionary leftEntries)
            {
                if (right is not IDictionary rightEntries || rightEntries.Count != leftEntries.Count)
                    throw Differ(path, left, right);
                foreach (DictionaryEntry entry in leftEntries)
                {
                    if (!rightEntries.Contains(entry.Key))
                        throw Differ($"{path}[{entry.Key}]", entry.Value, "nothing");
                    pending.Push((entry.Value, rightEntries[entry.Key], $"{path}[{entry.Key}]"));
                }
            }
            else if (left is IList leftItems)
            {
                if (right is not IList rightItems || rightItems.Count != leftItems.Count)
                    throw Differ(path, left, right);
                for (var i = 0; i < leftItems.Count; i++)
                    pending.Push((leftItems[i], rightItems[i], $"{path}[{i}]"));
            }
            else
            {
                if (left.GetType() != right.GetType())
                    throw Differ(path, left, right);
                foreach (var field in left.GetType().GetFields(Fields))
                    pending.Push((field.GetValue(left), field.GetValue(right), $"{path}.{field.Name}"));
            }
        }
    }

    /// <summary>
    /// Equal, and floats alike to the bit, decimals to the scale: a negative zero and a decimal's trailing zeros must come
    /// back too. The sign of a decimal zero is not kept by every format, and means nothing.
    /// </summary>
    private static bool Exact(object? left, object? right) => (left, right) switch
    {
        (double x, double y) => double.IsNaN(x) ? double.IsNaN(y) : BitConverter.DoubleToInt64Bits(x) == BitConverter.DoubleToInt64Bits(y),
        (float x, float y) => float.IsNaN(x) ? float.IsNaN(y) : BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (decimal x, decimal y) => x == y && x.Scale == y.Scale,
        _ => Equals(left, right),
    };

    private static TreesDifferException Differ(string path, object? expected, object? actual) =>
        new($"The trees differ at {path}: expected {Describe(expected)}, found {Describe(actual)}.");

    private static string Describe(object? value) => value is null ? "null" : $"{value} ({value.GetType().Name})";
}

public sealed class TreesDifferException(string message) : Exception(message);
