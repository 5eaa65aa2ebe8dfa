/*
 * Turns JSON into values or into an instance that the caller already holds. The shorter overloads
 * only supply what was left out: typeof(object) for the type, and null for the mapper, which the
 * context replaces by the all-field mapper. Each reading then runs in its own Context, through
 * Read to make a value or Fill to change one in place. The Try forms wrap the same reading and
 * turn its exceptions into false.
 */
using Utils.Serialization;

namespace Utils;

public static partial class Json
{
    /// <summary>Whether the <c>Try</c> operations log the failures that they swallow.</summary>
    public static bool EnableLogging { get; set; }

    /// <summary>Gives a <see cref="JsonObject"/>, a <see cref="JsonArray"/>, a text, a number, a boolean or null.</summary>
    public static object? Deserialize(JsonSource source, bool optimized) => Deserialize(source, typeof(object), null, optimized);

    public static object? Deserialize(JsonSource source, IObjectMapper? mapper, bool optimized) =>
        Deserialize(source, typeof(object), mapper, optimized);

    public static object? Deserialize(JsonSource source, Type type, bool optimized) => Deserialize(source, type, null, optimized);

    public static object? Deserialize(JsonSource source, Type type, IObjectMapper? mapper, bool optimized) =>
        new Context(source, mapper, optimized).Read(TypeShape.Of(Guard.NotNull(type)));

    public static T? Deserialize<T>(JsonSource source, bool optimized) => Deserialize<T>(source, null, optimized);

    /// <summary>
    /// The word null read as a struct record comes back as a null reference, which fails the type
    /// test and gives a zeroed struct instead of a failing cast.
    /// </summary>
    public static T? Deserialize<T>(JsonSource source, IObjectMapper? mapper, bool optimized) =>
        Deserialize(source, typeof(T), mapper, optimized) is T value ? value : default;

    /// <summary>Fills a record, list or dictionary in place.</summary>
    public static void Deserialize(JsonSource source, object obj, bool optimized) => Deserialize(source, obj, null, optimized);

    /// <summary>
    /// Nothing is rolled back on failure: record members set before an exception keep their new
    /// values. A struct must be boxed by the caller and read from that same box, since boxing it in
    /// the call fills a copy.
    /// </summary>
    public static void Deserialize(JsonSource source, object obj, IObjectMapper? mapper, bool optimized) =>
        new Context(source, mapper, optimized).Fill(Guard.NotNull(obj));

    public static bool TryDeserialize(JsonSource source, bool optimized, out object? obj) =>
        TryDeserialize(source, typeof(object), null, optimized, out obj);

    public static bool TryDeserialize(JsonSource source, IObjectMapper? mapper, bool optimized, out object? obj) =>
        TryDeserialize(source, typeof(object), mapper, optimized, out obj);

    public static bool TryDeserialize(JsonSource source, Type type, bool optimized, out object? obj) =>
        TryDeserialize(source, type, null, optimized, out obj);

    public static bool TryDeserialize(JsonSource source, Type type, IObjectMapper? mapper, bool optimized, out object? obj)
    {
        // Checked outside the try, so a null type is thrown to the caller and not reported as
        // false.
        ArgumentNullException.ThrowIfNull(type);
        try
        {
            // The conversion to JsonSource has already run in the caller, beyond the reach of this
            // try. A failure does not rewind a reader or stream that was partly read.
            obj = Deserialize(source, type, mapper, optimized);
            return true;
        }
        catch (Exception exception)
        {
            if (EnableLogging)
                Logging.LogException(exception);
            obj = null;
            return false;
        }
    }

    /// <summary>The bare word null reads successfully, as the default of <typeparamref name="T"/>.</summary>
    public static bool TryDeserialize<T>(JsonSource source, bool optimized, out T? obj) => TryDeserialize<T>(source, null, optimized, out obj);

    public static bool TryDeserialize<T>(JsonSource source, IObjectMapper? mapper, bool optimized, out T? obj)
    {
        var succeeded = TryDeserialize(source, typeof(T), mapper, optimized, out var value);
        // A failed reading leaves value null, which matches no T, so the result is the default
        // then too.
        obj = value is T typed ? typed : default;
        return succeeded;
    }
}
