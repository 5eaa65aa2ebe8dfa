using System.Runtime.InteropServices;

namespace Daduvu.Desktop;

/// <summary>Stretches of a mesh's indices that are drawn in one call, in the form that OpenGL takes them.</summary>
internal sealed class IndexRanges
{
    private readonly List<nint> byteOffsets = [];
    private readonly List<int> counts = [];

    public ReadOnlySpan<nint> ByteOffsets => CollectionsMarshal.AsSpan(byteOffsets);
    public ReadOnlySpan<int> Counts => CollectionsMarshal.AsSpan(counts);
    public int IndexCount { get; private set; }

    public void Add(int first, int count)
    {
        IndexCount += count;
        if (counts.Count > 0 && byteOffsets[^1] / sizeof(int) + counts[^1] == first)
        {
            counts[^1] += count;
            return;
        }

        byteOffsets.Add(first * sizeof(int));
        counts.Add(count);
    }

    public void Clear()
    {
        byteOffsets.Clear();
        counts.Clear();
        IndexCount = 0;
    }
}
