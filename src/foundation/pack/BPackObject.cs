using Utils.Serialization;

namespace Utils;

/// <summary>A packed record or dictionary that was read without a type.</summary>
public sealed class BPackObject : UntypedObject
{
    public BPackObject() : base(0) { }

    public BPackObject(int capacity) : base(capacity) { }

    public BPackObject(IDictionary<string, object?> dictionary) : base(dictionary) { }

    public BPackArray? GetArray(string key, BPackArray? defaultValue = null) => this.GetValueOrDefault(key) as BPackArray ?? defaultValue;

    public BPackObject? GetObject(string key, BPackObject? defaultValue = null) => this.GetValueOrDefault(key) as BPackObject ?? defaultValue;

    public byte[]? GetPackedData(string key) => TryGetValue(key, out var value) ? BPack.Serialize(value) : null;

    /// <summary>Converts by way of a pack. The default is for a missing key; a failure is thrown.</summary>
    public T? Get<T>(string key, T? defaultValue = default) => GetPackedData(key) is { } pack ? BPack.Deserialize<T>(pack) : defaultValue;

    /// <summary>Only the reading is tried: an absent value cannot be packed, which is thrown. A missing key gives false.</summary>
    public bool TryGet<T>(string key, out T? result)
    {
        result = default;
        return GetPackedData(key) is { } pack && BPack.TryDeserialize(pack, out result);
    }

    /// <summary>Turns the whole object into a record, its entries into the members of their names.</summary>
    public bool TryConvert<T>(out T? result) => BPack.TryDeserialize(BPack.Serialize(this), out result);
}
