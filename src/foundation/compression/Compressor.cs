using System.IO.Compression;

namespace Utils.IO.Compression;

/// <summary>What tells one compressed format from another.</summary>
public interface ICompressionFormat
{
    /// <summary>Complete data that holds no bytes. The framework writes nothing at all for that, which is not valid.</summary>
    static abstract ReadOnlySpan<byte> Empty { get; }

    static abstract Stream Pack(Stream target, ZLibCompressionOptions options, bool leaveOpen);
    static abstract Stream Unpack(Stream source, bool leaveOpen);
}

/// <summary>
/// The operations of <see cref="Deflate"/> and <see cref="GZip"/>. Streams that are passed in stay open. Broken data throws
/// <see cref="InvalidDataException"/>; so does truncated data, by the strict-validation switch in Directory.Build.targets.
/// </summary>
public abstract class Compressor<TFormat> where TFormat : ICompressionFormat
{
    private const CompressionLevel Best = CompressionLevel.BestCompression;
    private const int DefaultCapacity = 8192;

    public static byte[] Compress(byte[] data, CompressionLevel level = Best) => Compress(data, 0, Guard.NotNull(data).Length, level);

    public static byte[] Compress(byte[] data, int offset, int count, CompressionLevel level = Best)
    {
        Guard.Range(data, offset, count);
        return Streams.Collect(count, target => Compress(data, offset, count, target, level));
    }

    public static byte[] Compress(Stream stream, CompressionLevel level = Best)
    {
        Guard.Source(stream);
        return Streams.Collect(Capacity(Streams.LengthOf(stream)), target => Compress(stream, target, level));
    }

    public static void Compress(byte[] data, Stream compressedStream, CompressionLevel level = Best) =>
        Compress(data, 0, Guard.NotNull(data).Length, compressedStream, level);

    public static void Compress(byte[] data, int offset, int count, Stream compressedStream, CompressionLevel level = Best)
    {
        Guard.Range(data, offset, count);
        Compress(new MemoryStream(data, offset, count, writable: false), compressedStream, level);
    }

    /// <summary>A stream that can seek is compressed whole, and left where it stood.</summary>
    public static void Compress(Stream stream, Stream compressedStream, CompressionLevel level = Best)
    {
        Guard.Source(stream);
        Guard.Target(compressedStream);
        var position = stream.CanSeek ? stream.Position : 0;
        try
        {
            if (stream.CanSeek)
                stream.Position = 0;
            CompressRest(stream, compressedStream, level);
        }
        finally
        {
            if (stream.CanSeek)
                stream.Position = position;
        }
    }

    /// <summary>The data is complete once the stream handed back has been written to and closed.</summary>
    public static Stream CreateCompressionStream(Stream stream, CompressionLevel level = Best, bool leaveOpen = true)
    {
        Guard.Writable(stream);
        var packer = TFormat.Pack(stream, new ZLibCompressionOptions { CompressionLevel = (int)level }, leaveOpen: true);
        return new CompletingStream(packer, stream, TFormat.Empty, leaveOpen);
    }

    /// <summary><paramref name="expectedSize"/> only presizes the output.</summary>
    public static byte[] Decompress(byte[] data, int expectedSize = 0) => Decompress(data, 0, Guard.NotNull(data).Length, expectedSize);

    public static byte[] Decompress(byte[] data, int offset, int count, int expectedSize = 0) =>
        Streams.Collect(Capacity(expectedSize), target => Decompress(data, offset, count, target));

    public static byte[] Decompress(Stream stream, int expectedSize = 0) =>
        Streams.Collect(Capacity(expectedSize), target => Decompress(stream, target));

    public static void Decompress(byte[] data, Stream decompressedStream) =>
        Decompress(data, 0, Guard.NotNull(data).Length, decompressedStream);

    public static void Decompress(byte[] data, int offset, int count, Stream decompressedStream)
    {
        Guard.Range(data, offset, count);
        using var source = new MemoryStream(data, offset, count, writable: false);
        Decompress(source, decompressedStream);
    }

    /// <summary>Reads from where the stream stands.</summary>
    public static void Decompress(Stream stream, Stream decompressedStream)
    {
        Guard.Source(stream);
        Guard.Target(decompressedStream);

        // Even the strict inflater lets data pass that ends before its first byte, so an empty source is refused here, seekable or not.
        var source = new CountingStream(stream);
        using (var unpacker = CreateDecompressionStream(source))
            Streams.Copy(unpacker, decompressedStream);
        if (source.BytesRead == 0)
            throw new InvalidDataException("The compressed data is empty.");
    }

    public static Stream CreateDecompressionStream(Stream stream, bool leaveOpen = true)
    {
        Guard.Readable(stream);
        return TFormat.Unpack(stream, leaveOpen);
    }

    private static void CompressRest(Stream source, Stream target, CompressionLevel level)
    {
        using var packer = CreateCompressionStream(target, level);
        Streams.Copy(source, packer);
    }

    private static int Capacity(long hint) => hint is > 0 and <= int.MaxValue ? (int)hint : DefaultCapacity;
}
