using Utils.IO;
using Utils.Serialization;

namespace Utils;

/// <summary>
/// The binary pack: a compact form that describes the shape of its data ahead of the values, so that it can be read into
/// other types or without any. <c>preferPacked</c> writes 32-bit and 64-bit integers in as few bytes as they need.
/// </summary>
public static partial class BPack
{
    private const int FirstCapacity = 4096;

    /// <summary>Dates are packed as milliseconds since this moment.</summary>
    public static readonly DateTime EpochDate = DateTime.UnixEpoch;

    public static byte[] Serialize(object? obj, bool preferPacked = true) => Serialize(obj, mapper: null, preferPacked);

    public static byte[] Serialize(object? obj, IObjectMapper? mapper, bool preferPacked = true) =>
        Streams.Collect(FirstCapacity, stream => Serialize(obj, stream, mapper, preferPacked));

    public static void Serialize(object? obj, Stream stream, bool preferPacked = true) => Serialize(obj, stream, null, preferPacked);

    public static void Serialize(object? obj, Stream stream, IObjectMapper? mapper, bool preferPacked = true)
    {
        var writer = new BitWriter(stream);
        Serialize(obj, writer, mapper, preferPacked);
        writer.Flush(final: true);
    }

    /// <summary>More may follow in the same bit stream: the final flush is the caller's.</summary>
    public static void Serialize(object? obj, BitWriter writer, bool preferPacked = true) => Serialize(obj, writer, null, preferPacked);

    public static void Serialize(object? obj, BitWriter writer, IObjectMapper? mapper, bool preferPacked = true)
    {
        new Writer(Guard.NotNull(writer), mapper, preferPacked).SerializeItem(obj, DataStructure.Any);
        writer.Flush(final: false);
    }
}
