using System.Runtime.InteropServices;

namespace Daduvu.Desktop;

/// <summary>Stretches of a mesh's indices that are drawn in one call, in the form that OpenGL takes them.</summary>
internal sealed class IndexRanges
{
    private readonly List<int> firsts = [], counts = [];
    private readonly List<nint> byteOffsets = [];

    public ReadOnlySpan<int> Counts => CollectionsMarshal.AsSpan(counts);
    public int IndexCount { get; private set; }

    /// <summary>Where the stretches start in a buffer whose indices take this many bytes each.</summary>
    public ReadOnlySpan<nint> ByteOffsets(int indexSize)
    {
        byteOffsets.Clear();
        foreach (var first in firsts)
            byteOffsets.Add((nint)first * indexSize);
        return CollectionsMarshal.AsSpan(byteOffsets);
    }

    public void Add(int first, int count)
    {
        IndexCount += count;
        if (counts.Count > 0 && firsts[^1] + counts[^1] == first)
        {
            counts[^1] += count;
            return;
        }

        firsts.Add(first);
        counts.Add(count);
    }

    public void Clear()
    {
        firsts.Clear();
        counts.Clear();
        IndexCount = 0;
    }
}
