/*
 * Looks a value up by name and hands whatever is stored to LooseValue, which turns it into the
 * type asked for. The getters for numbers and bools go through Convert, while GetString has its
 * own path.
 */
namespace Utils.Serialization;

/// <summary>Values of any type by name, with getters that convert. A missing key gives the default.</summary>
public abstract class UntypedObject : Dictionary<string, object?>
{
    private protected UntypedObject(int capacity) : base(capacity) { }

    private protected UntypedObject(IDictionary<string, object?> dictionary) : base(dictionary) { }

    public bool GetBool(string key, bool defaultValue = false) => Convert(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Convert(key, defaultValue);

    public uint GetUInt(string key, uint defaultValue = 0) => Convert(key, defaultValue);

    public long GetLong(string key, long defaultValue = 0) => Convert(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Convert(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0) => Convert(key, defaultValue);

    public string? GetString(string key, string? defaultValue = null) =>
        TryGetValue(key, out var value) ? LooseValue.ToText(value) : defaultValue;

    /// <summary>
    /// A stored null is passed to LooseValue.To like other values, with the default beside it. The
    /// struct constraint shuts out string, so GetString cannot use this method.
    /// </summary>
    private T Convert<T>(string key, T defaultValue) where T : struct, IConvertible =>
        TryGetValue(key, out var value) ? LooseValue.To(value, defaultValue) : defaultValue;
}
