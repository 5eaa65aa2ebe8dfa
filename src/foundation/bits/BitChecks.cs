namespace Utils.IO;

/// <summary>The argument checks of the bit writer and reader.</summary>
internal static class BitChecks
{
    public static int Width(int bitCount, int widest) =>
        bitCount >= 0 && bitCount <= widest ? bitCount : throw new ArgumentOutOfRangeException(nameof(bitCount));

    /// <summary>An empty range may start anywhere.</summary>
    public static void Range(long length, long offset, long count)
    {
        if (count == 0)
            return;
        if (offset < 0 || offset >= length)
            throw new ArgumentOutOfRangeException(nameof(offset));
        if (count < 0 || count > length - offset)
            throw new ArgumentOutOfRangeException(nameof(count));
    }
}
