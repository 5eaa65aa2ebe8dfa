namespace Utils;

/// <summary>Small aids for byte streams.</summary>
internal static class Streams
{
    private const int CopyBufferSize = 6144;

    /// <summary>Copies to the end of the source, or until more than <paramref name="limit"/> bytes have come.</summary>
    public static void Copy(Stream source, Stream target, long limit = long.MaxValue)
    {
        var buffer = new byte[CopyBufferSize];
        while (limit >= 0 && source.Read(buffer) is > 0 and var count)
        {
            target.Write(buffer, 0, count);
            limit -= count;
        }
    }

    /// <summary>What <paramref name="write"/> puts into a stream, as an array.</summary>
    public static byte[] Collect(int capacity, Action<Stream> write)
    {
        using var memory = new MemoryStream(capacity);
        write(memory);
        return memory.ToArray();
    }

    /// <summary>In bytes, or -1 for a stream that cannot tell.</summary>
    public static long LengthOf(Stream stream)
    {
        try
        {
            return stream.Length;
        }
        catch (Exception)
        {
            return -1;
        }
    }
}
