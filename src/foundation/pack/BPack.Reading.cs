/*
 * Offers the public ways to read a pack. Those that return a value end in the overload that takes
 * a Type, which opens the source and reads one item with a new Reader; the one that takes an
 * object fills it instead. The Try forms wrap the same path and turn an exception into false.
 */
using Utils.Serialization;

namespace Utils;

public static partial class BPack
{
    /// <summary>Whether the <c>Try</c> operations log the failures that they swallow.</summary>
    public static bool EnableLogging { get; set; }

    /// <summary>Gives a scalar, a typed array, a <see cref="BPackArray"/>, a <see cref="BPackObject"/> or null.</summary>
    public static object? Deserialize(BPackSource source, IObjectMapper? mapper = null) => Deserialize(source, typeof(object), mapper);

    /// <summary>Members are matched by name: unknown ones are dropped, and missing ones stay zero.</summary>
    public static object? Deserialize(BPackSource source, Type type, IObjectMapper? mapper = null)
    {
        var target = TypeShape.Of(Guard.NotNull(type));
        // The root is a slot of type Any, so the pack itself says what it holds, and the target
        // type only limits and converts that.
        return new Reader(source.Open(), mapper).DeserializeItem(DataStructure.Any, target);
    }

    /// <summary>
    /// A null result becomes the default of T, so for an int an absent value looks the same as 0.
    /// </summary>
    public static T? Deserialize<T>(BPackSource source, IObjectMapper? mapper = null) =>
        Deserialize(source, typeof(T), mapper) is T value ? value : default;

    /// <summary>Fills a record, list or dictionary in place.</summary>
    public static void Deserialize(BPackSource source, object obj, IObjectMapper? mapper = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // The result is not used: if the pack holds an absent value, the object stays as it was.
        new Reader(source.Open(), mapper).Fill(DataStructure.Any, obj);
    }

    public static bool TryDeserialize(BPackSource source, out object? obj) => TryDeserialize(source, typeof(object), null, out obj);

    public static bool TryDeserialize(BPackSource source, IObjectMapper? mapper, out object? obj) =>
        TryDeserialize(source, typeof(object), mapper, out obj);

    public static bool TryDeserialize(BPackSource source, Type type, out object? obj) => TryDeserialize(source, type, null, out obj);

    public static bool TryDeserialize(BPackSource source, Type type, IObjectMapper? mapper, out object? obj)
    {
        // Stands outside the try block, so a null type throws even here.
        ArgumentNullException.ThrowIfNull(type);
        try
        {
            obj = Deserialize(source, type, mapper);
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

    public static bool TryDeserialize<T>(BPackSource source, out T? obj) => TryDeserialize<T>(source, null, out obj);

    public static bool TryDeserialize<T>(BPackSource source, IObjectMapper? mapper, out T? obj)
    {
        // Success and value are separate: a pack that holds null gives true along with the default
        // of T.
        var succeeded = TryDeserialize(source, typeof(T), mapper, out var value);
        obj = value is T typed ? typed : default;
        return succeeded;
    }
}
