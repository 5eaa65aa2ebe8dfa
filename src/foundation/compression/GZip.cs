using System.IO.Compression;

namespace Utils.IO.Compression;

/// <summary>One gzip member (RFC 1952), without file name or comment.</summary>
public sealed class GZip : Compressor<GZip>, ICompressionFormat
{
    private GZip() { }

    static Stream ICompressionFormat.Pack(Stream target, ZLibCompressionOptions options, bool leaveOpen) =>
        new GZipStream(target, options, leaveOpen);

    static Stream ICompressionFormat.Unpack(Stream source, bool leaveOpen) => new GZipStream(source, CompressionMode.Decompress, leaveOpen);
}
