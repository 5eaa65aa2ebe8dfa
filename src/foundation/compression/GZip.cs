using System.IO.Compression;

namespace Utils.IO.Compression;

/// <summary>One gzip member (RFC 1952), without file name or comment.</summary>
public sealed class GZip : Compressor<GZip>, ICompressionFormat
{
    private GZip() { }

    /// <summary>The header, a last block without content, and a checksum and length of zero.</summary>
    static ReadOnlySpan<byte> ICompressionFormat.Empty => [0x1F, 0x8B, 0x08, 0, 0, 0, 0, 0, 0, 0xFF, 0x03, 0x00, 0, 0, 0, 0, 0, 0, 0, 0];

    static Stream ICompressionFormat.Pack(Stream target, ZLibCompressionOptions options, bool leaveOpen) =>
        new GZipStream(target, options, leaveOpen);

    static Stream ICompressionFormat.Unpack(Stream source, bool leaveOpen) => new GZipStream(source, CompressionMode.Decompress, leaveOpen);
}
