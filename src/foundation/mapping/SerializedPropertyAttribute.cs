namespace Utils;

/// <summary>Renames a member for the serialisers, or switches it off for writing or reading.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedPropertyAttribute(string? name = null) : Attribute
{
    /// <summary>Null keeps the member's own name.</summary>
    public string? Name { get; } = name;

    public bool AllowSerialize { get; set; } = true;
    public bool AllowDeserialize { get; set; } = true;

    /// <summary>When false, JSON leaves out null, an all-zero value and an empty collection. An empty text is still written.</summary>
    public bool SerializeWhenEmpty { get; set; } = true;
}
