using System.Text;
using Utils.Internal;

namespace Utils;

/// <summary>The standard CRC-32 in one call. Null, or a missing file, gives 0.</summary>
public static class CRC
{
    public static uint ComputeCRC32(string? text) => ComputeCRC32(text, Encoding.UTF8);

    public static uint ComputeCRC32(string? text, Encoding encoding) => text is null ? 0 : CRC32.Compute(encoding.GetBytes(text));

    public static uint ComputeCRC32(byte[]? data) => data is null ? 0 : CRC32.Compute(data);

    public static uint ComputeCRC32(byte[]? data, int offset, int count)
    {
        if (data is null)
            return 0;

        Guard.Range(data, offset, count);
        return CRC32.Compute(data, offset, count);
    }

    /// <summary>A stream that can seek is read from its start.</summary>
    public static uint ComputeCRC32(Stream? stream)
    {
        if (stream is null)
            return 0;

        if (stream.CanSeek)
            stream.Position = 0;
        return CRC32.Compute(stream);
    }

    public static uint ComputeFileCRC32(string filePath)
    {
        using var file = File.Exists(filePath) ? File.OpenRead(filePath) : null;
        return ComputeCRC32(file);
    }
}
