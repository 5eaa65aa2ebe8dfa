using Utils.Serialization;

namespace Utils;

/// <summary>
/// A packed list that was read without a type. It calls itself fixed-size, so that it is never filled in place, but it can grow.
/// </summary>
public sealed class BPackArray : UntypedArray
{
    public BPackArray() : this(0) { }

    public BPackArray(int capacity) : base(new List<object?>(capacity)) { }

    public BPackArray(IEnumerable<object?> items) : base(Guard.NotNull(items).ToList()) { }

    public BPackArray? GetArray(int index, BPackArray? defaultValue = null) => this[index] as BPackArray ?? defaultValue;

    public BPackObject? GetObject(int index, BPackObject? defaultValue = null) => this[index] as BPackObject ?? defaultValue;

    public byte[] GetPackedData(int index) => BPack.Serialize(this[index]);

    /// <summary>Converts by way of a pack. A failure is thrown, so the default is never used.</summary>
    public T? Get<T>(int index, T? defaultValue = default) => BPack.Deserialize<T>(GetPackedData(index));

    /// <summary>Only the reading is tried: an absent item cannot be packed, which is thrown.</summary>
    public bool TryGet<T>(int index, out T? result) => BPack.TryDeserialize(GetPackedData(index), out result);
}
