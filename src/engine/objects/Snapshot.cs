using System.Buffers;

namespace Daduvu.Engine;

/// <summary>A pooled copy of a list, for walks during which the list may change.</summary>
internal readonly ref struct Snapshot<T>(T[] buffer, int count)
{
    public ReadOnlySpan<T> Items => buffer.AsSpan(0, count);

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}

internal static class Snapshot
{
    public static Snapshot<T> Of<T>(List<T> list)
    {
        var buffer = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(buffer);
        return new Snapshot<T>(buffer, list.Count);
    }
}
