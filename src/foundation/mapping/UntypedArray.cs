/*
 * Presents a wrapped list as a non-generic IList, keeping the reference it is given. Reads and
 * writes by index pass through Checked, and the typed getters convert what the indexer returns
 * with LooseValue. Calls that change the number of items go through Growable, which asks the
 * wrapped list whether it can change size.
 */
namespace Utils.Serialization;

/// <summary>A list of values of any type, with getters that convert. The index is checked before anything else.</summary>
public abstract class UntypedArray : IList
{
    private protected UntypedArray(IList items) => Items = items;

    public int Length => Items.Count;
    public int Count => Items.Count;
    /// <summary>
    /// A constant, not the wrapped list's answer: TypeShape.CheckRefillable therefore refuses every
    /// instance.
    /// </summary>
    public bool IsFixedSize => true;
    public bool IsReadOnly => false;
    public bool IsSynchronized => false;
    public object SyncRoot { get; } = new();

    private IList Items { get; }

    public object? this[int index]
    {
        get => Items[Checked(index)];
        set => Items[Checked(index)] = value;
    }

    public bool GetBool(int index, bool defaultValue = false) => LooseValue.To(this[index], defaultValue);

    /// <summary>
    /// A stored "12" gives 12, null gives 0, and "abc" or a number beyond the range of int gives
    /// the default. A double of 2.5 gives 2, as halves round to the even number. A bad index throws
    /// instead of giving the default.
    /// </summary>
    public int GetInt(int index, int defaultValue = 0) => LooseValue.To(this[index], defaultValue);

    public uint GetUInt(int index, uint defaultValue = 0) => LooseValue.To(this[index], defaultValue);

    public long GetLong(int index, long defaultValue = 0) => LooseValue.To(this[index], defaultValue);

    public float GetFloat(int index, float defaultValue = 0) => LooseValue.To(this[index], defaultValue);

    public double GetDouble(int index, double defaultValue = 0) => LooseValue.To(this[index], defaultValue);

    /// <summary>Every item has a text, so the default is never used.</summary>
    public string? GetString(int index, string? defaultValue = null) => LooseValue.ToText(this[index]);

    public int Add(object? value) => Growable().Add(value);

    public void Insert(int index, object? value) => Growable().Insert(index, value);

    public void Remove(object? value) => Growable().Remove(value);

    public void RemoveAt(int index) => Growable().RemoveAt(index);

    public void Clear() => Growable().Clear();

    public bool Contains(object? value) => Items.Contains(value);

    public int IndexOf(object? value) => Items.IndexOf(value);

    public void CopyTo(Array array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (array.Rank != 1)
            throw new ArgumentException("The array must be one-dimensional.", nameof(array));
        // Subtracting cannot overflow once the index is known not to be negative. Two items fit
        // into five places from index 3, as 5 - 3 = 2, but not from index 4.
        if (array.Length - index < Length)
            throw new ArgumentException("Not enough elements in the array.", nameof(array));

        Items.CopyTo(array, index);
    }

    /// <summary>
    /// As an iterator, it does not touch the wrapped list until the first MoveNext.
    /// </summary>
    public IEnumerator GetEnumerator()
    {
        foreach (var item in Items)
            yield return item;
    }

    /// <summary>
    /// A wrapped array, for example, is of fixed size and throws here before anything changes.
    /// </summary>
    private IList Growable() => Items.IsFixedSize ? throw new NotSupportedException() : Items;

    /// <summary>
    /// Checking here gives the same exception whatever kind of list is wrapped.
    /// </summary>
    private int Checked(int index) => index >= 0 && index < Length ? index : throw new ArgumentOutOfRangeException(nameof(index));
}
