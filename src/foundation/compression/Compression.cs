/*
 * Forwards the calls of an older API to the members of the same names on Deflate, and holds no
 * compression logic itself. Methods that take a level cast it by number to the newer enum, so both
 * enums must keep the same values. The Obsolete attributes turn a use in source into a compile
 * error, while callers that are already compiled can still run through here. The alias Level is
 * needed because, inside namespace Utils, the plain name CompressionLevel means the old enum.
 */
using Utils.IO.Compression;
using Level = Utils.IO.Compression.CompressionLevel;

namespace Utils;

/// <summary>The older name of <see cref="Level"/>.</summary>
[Obsolete("Prefer to use Utils.IO.Compression.CompressionLevel instead.", error: true)]
public enum CompressionLevel
{
    /// <summary>
    /// Counts up from 0, so Level9 is 9; a member inserted or moved here would shift the numbers
    /// that the casts pass on.
    /// </summary>
    None,
    Level1,
    Level2,
    Level3,
    Level4,
    Level5,
    Level6,
    Level7,
    Level8,
    Level9,

    BestSpeed = Level1,
    Default = Level6,
    BestCompression = Level9,
}

/// <summary>The older name of <see cref="Deflate"/>.</summary>
[Obsolete(Deprecation, error: true)]
public static class Compression
{
    /// <summary>
    /// A constant, because attribute arguments must be known at compile time.
    /// </summary>
    private const string Deprecation = "Prefer to use Utils.IO.Compression.Deflate instead.";
    private const CompressionLevel Best = CompressionLevel.BestCompression;

    [Obsolete(Deprecation, error: true)]
    public static byte[] Compress(byte[] data, CompressionLevel level = Best) => Deflate.Compress(data, (Level)level);

    [Obsolete(Deprecation, error: true)]
    public static byte[] Compress(byte[] data, int offset, int count, CompressionLevel level = Best) =>
        Deflate.Compress(data, offset, count, (Level)level);

    [Obsolete(Deprecation, error: true)]
    public static byte[] Compress(Stream stream, CompressionLevel level = Best) => Deflate.Compress(stream, (Level)level);

    [Obsolete(Deprecation, error: true)]
    public static void Compress(byte[] data, Stream compressedStream, CompressionLevel level = Best) =>
        Deflate.Compress(data, compressedStream, (Level)level);

    [Obsolete(Deprecation, error: true)]
    public static void Compress(byte[] data, int offset, int count, Stream compressedStream, CompressionLevel level = Best) =>
        Deflate.Compress(data, offset, count, compressedStream, (Level)level);

    [Obsolete(Deprecation, error: true)]
    public static void Compress(Stream stream, Stream compressedStream, CompressionLevel level = Best) =>
        Deflate.Compress(stream, compressedStream, (Level)level);

    /// <summary>
    /// Deflate's leaveOpen keeps its default of true, so closing the returned stream completes the
    /// data but leaves the given one open.
    /// </summary>
    [Obsolete(Deprecation, error: true)]
    public static Stream CreateCompressionStream(Stream stream, CompressionLevel level = Best) =>
        Deflate.CreateCompressionStream(stream, (Level)level);

    /// <summary>
    /// Zero gives no hint, and Deflate then falls back on its default capacity of 8192 bytes.
    /// </summary>
    [Obsolete(Deprecation, error: true)]
    public static byte[] Decompress(byte[] data, int expectedSize = 0) => Deflate.Decompress(data, expectedSize);

    [Obsolete(Deprecation, error: true)]
    public static byte[] Decompress(byte[] data, int offset, int count, int expectedSize = 0) =>
        Deflate.Decompress(data, offset, count, expectedSize);

    [Obsolete(Deprecation, error: true)]
    public static byte[] Decompress(Stream stream, int expectedSize = 0) => Deflate.Decompress(stream, expectedSize);

    [Obsolete(Deprecation, error: true)]
    public static void Decompress(byte[] data, Stream decompressedStream) => Deflate.Decompress(data, decompressedStream);

    [Obsolete(Deprecation, error: true)]
    public static void Decompress(byte[] data, int offset, int count, Stream decompressedStream) =>
        Deflate.Decompress(data, offset, count, decompressedStream);

    [Obsolete(Deprecation, error: true)]
    public static void Decompress(Stream stream, Stream decompressedStream) => Deflate.Decompress(stream, decompressedStream);

    /// <summary>
    /// Hands back the inflating stream itself, so the refusal of an empty source, which Decompress
    /// makes after copying, does not apply here.
    /// </summary>
    [Obsolete(Deprecation, error: true)]
    public static Stream CreateDecompressionStream(Stream stream) => Deflate.CreateDecompressionStream(stream);
}
