using Utils.Serialization;

namespace Utils;

/// <summary>
/// Reads and writes JSON. Records are walked through an <see cref="IObjectMapper"/>, by default over all their fields.
/// <c>optimized</c> means compact text: the writer adds no white space, and the reader expects none.
/// </summary>
public static partial class Json
{
    /// <summary>Dates are written in UTC, and read back as the same instant in local time.</summary>
    public const string JsonDateFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'";

    public static readonly DateTime UnixStartDate = DateTime.UnixEpoch;

    public static string Serialize(object? obj, bool optimized) => Serialize(obj, mapper: null, optimized);

    public static string Serialize(object? obj, IObjectMapper? mapper, bool optimized)
    {
        using var json = new JsonWriter(mapper, optimized);
        json.Write(obj);
        return json.Written.ToString();
    }

    public static void Serialize(object? obj, TextWriter writer, bool optimized) => Serialize(obj, writer, null, optimized);

    public static void Serialize(object? obj, TextWriter writer, IObjectMapper? mapper, bool optimized)
    {
        ArgumentNullException.ThrowIfNull(writer);
        using var json = new JsonWriter(mapper, optimized);
        try
        {
            json.Write(obj);
        }
        finally
        {
            writer.Write(json.Written);
            writer.Flush();
        }
    }

    public static void Serialize(object? obj, Stream stream, bool optimized) => Serialize(obj, stream, null, optimized);

    public static void Serialize(object? obj, Stream stream, IObjectMapper? mapper, bool optimized)
    {
        using var writer = new StreamWriter(Guard.NotNull(stream), leaveOpen: true);
        Serialize(obj, writer, mapper, optimized);
    }
}
