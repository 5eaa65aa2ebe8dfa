using Utils.Serialization;

namespace Utils;

/// <summary>A JSON array that was read without a type. Items can be replaced, but not added or removed.</summary>
public sealed class JsonArray : UntypedArray
{
    /// <summary>Keeps that very array.</summary>
    public JsonArray(object?[]? items) : base(items ?? []) { }

    public JsonArray(IEnumerable<object?> items) : this(items.ToArray()) { }

    public JsonArray? GetArray(int index, JsonArray? defaultValue = null) => this[index] as JsonArray ?? defaultValue;

    public JsonObject? GetObject(int index, JsonObject? defaultValue = null) => this[index] as JsonObject ?? defaultValue;

    public string GetJson(int index) => Json.Serialize(this[index], optimized: true);

    /// <summary>Converts by way of JSON. A failure is thrown, so the default is never used.</summary>
    public T? Get<T>(int index, T? defaultValue = default) => Json.Deserialize<T>(GetJson(index), optimized: true);

    public bool TryGet<T>(int index, out T? result) => Json.TryDeserialize<T>(GetJson(index), optimized: true, out result);
}
