using System.IO.Compression;

namespace Utils.IO.Compression;

/// <summary>Raw deflate data (RFC 1951), without header or trailer.</summary>
public sealed class Deflate : Compressor<Deflate>, ICompressionFormat
{
    /// <summary>Deflate cannot shrink anything by more than this: at best a match of 258 bytes costs two bits.</summary>
    public const int BestRatio = 1032;

    private Deflate() { }

    static ReadOnlySpan<byte> ICompressionFormat.Empty => [0x03, 0x00];

    static Stream ICompressionFormat.Pack(Stream target, ZLibCompressionOptions options, bool leaveOpen) =>
        new DeflateStream(target, options, leaveOpen);

    static Stream ICompressionFormat.Unpack(Stream source, bool leaveOpen) => new DeflateStream(source, CompressionMode.Decompress, leaveOpen);
}
