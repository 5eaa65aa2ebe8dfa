using Utils.Serialization;

namespace Utils;

/// <summary>A JSON object that was read without a type.</summary>
public sealed class JsonObject : UntypedObject
{
    public JsonObject() : base(0) { }

    public JsonObject(int capacity) : base(capacity) { }

    public JsonObject(IDictionary<string, object?> dictionary) : base(dictionary) { }

    public JsonArray? GetArray(string key, JsonArray? defaultValue = null) => this.GetValueOrDefault(key) as JsonArray ?? defaultValue;

    public JsonObject? GetObject(string key, JsonObject? defaultValue = null) => this.GetValueOrDefault(key) as JsonObject ?? defaultValue;

    /// <summary>Null for a missing key; a key that holds null gives the word null.</summary>
    public string? GetJson(string key) => TryGetValue(key, out var value) ? Json.Serialize(value, optimized: true) : null;

    /// <summary>Converts by way of JSON. The default is for a missing key; a failure is thrown.</summary>
    public T? Get<T>(string key, T? defaultValue = default) =>
        GetJson(key) is { } json ? Json.Deserialize<T>(json, optimized: true) : defaultValue;

    public bool TryGet<T>(string key, out T? result)
    {
        result = default;
        return TryGetValue(key, out var value)
            && (value is not null || typeof(T).IsClass)
            && Json.TryDeserialize<T>(Json.Serialize(value, optimized: true), optimized: true, out result);
    }

    /// <summary>Turns the whole object into a record.</summary>
    public bool TryConvert<T>(out T? result) => Json.TryDeserialize<T>(Json.Serialize(this, optimized: true), optimized: true, out result);
}
