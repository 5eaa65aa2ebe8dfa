using Utils.IO;

namespace Utils;

/// <summary>Where a pack is read from: pass bytes, a stream, or a bit reader, which is left just behind the item.</summary>
public readonly struct BPackSource
{
    private readonly BitReader? reader;
    private readonly Stream? stream;

    private BPackSource(BitReader? reader, Stream? stream) => (this.reader, this.stream) = (reader, stream);

    public static implicit operator BPackSource(BitReader reader) => new(Guard.NotNull(reader), null);

    public static implicit operator BPackSource(Stream stream) => new(null, Guard.NotNull(stream));

    public static implicit operator BPackSource(byte[] data) => new MemoryStream(Guard.NotNull(data), writable: false);

    internal BitReader Open() => reader ?? new BitReader(stream!);
}
