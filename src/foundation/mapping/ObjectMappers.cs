/*
 * Offers shared mappers that differ only in the kind of member and the visibility they ask for.
 * Each mapper gives CachingMapper a function that builds a MappedTypeFields or
 * MappedTypeProperties, and CachingMapper keeps the result. As the instances are static, their
 * tables stay for the life of the process.
 */
namespace Utils.Serialization;

/// <summary>The ready mappers. The serialisers use <see cref="AllFieldMapper"/> unless given another.</summary>
public static class ObjectMappers
{
    public static readonly IObjectMapper AllFieldMapper = new TypeFieldMapper(includePrivate: true, includePublic: true);
    /// <summary>
    /// Private stands for BindingFlags.NonPublic, so protected and internal members are included
    /// too.
    /// </summary>
    public static readonly IObjectMapper PrivateFieldMapper = new TypeFieldMapper(includePrivate: true, includePublic: false);
    public static readonly IObjectMapper PublicFieldMapper = new TypeFieldMapper(includePrivate: false, includePublic: true);

    /// <summary>
    /// Each mapper has its own cache, so a type used with two of them gets two tables.
    /// </summary>
    public static readonly IObjectMapper AllPropertyMapper = new TypePropertyMapper(includePrivate: true, includePublic: true);
    public static readonly IObjectMapper PrivatePropertyMapper = new TypePropertyMapper(includePrivate: true, includePublic: false);
    public static readonly IObjectMapper PublicPropertyMapper = new TypePropertyMapper(includePrivate: false, includePublic: true);
}

/// <summary>Maps records by their instance fields.</summary>
public sealed class TypeFieldMapper(bool includePrivate, bool includePublic)
    : CachingMapper(type => new MappedTypeFields(type, includePrivate, includePublic));

/// <summary>Maps records by their instance properties.</summary>
public sealed class TypePropertyMapper(bool includePrivate, bool includePublic)
    : CachingMapper(type => new MappedTypeProperties(type, includePrivate, includePublic));
