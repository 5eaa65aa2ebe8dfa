/*
 * Answers the questions about types that TypeShape and MappedMember ask. The generic tests rest on
 * ArgumentsOf, which finds the first IList or IDictionary construction among a type and its
 * interfaces and returns its type arguments.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Utils.Helpers;

/// <summary>Tells lists, dictionaries and nullables from other types.</summary>
internal static class ReflectionHelper
{
    /// <summary>The parameters of a constructor that takes the initial capacity of a collection.</summary>
    public static readonly Type[] capacityConstructorParameterTypes = [typeof(int)];

    /// <summary>
    /// List&lt;int&gt; gives int. A type that implements only the non-generic IList gives null,
    /// though IsListType accepts it.
    /// </summary>
    public static Type? GetListElementType(Type type) => type == typeof(IList) ? typeof(object) : ArgumentsOf(type, typeof(IList<>))?[0];

    public static bool GetDictionaryKeyValueType(Type type, [NotNullWhen(true)] out Type? keyType, [NotNullWhen(true)] out Type? valueType)
    {
        // The bare IDictionary is read as having text keys and values of any type.
        var arguments = type == typeof(IDictionary) ? [typeof(string), typeof(object)] : ArgumentsOf(type, typeof(IDictionary<,>));
        (keyType, valueType) = (arguments?[0], arguments?[1]);
        return keyType is not null && valueType is not null;
    }

    /// <summary>
    /// The zeroed instance is made without running a structure's own parameterless constructor.
    /// </summary>
    public static object? GetNullOrDefaultValue(Type type) =>
        type.IsValueType && !IsNullableType(type) ? RuntimeHelpers.GetUninitializedObject(type) : null;

    public static bool IsNullableType(Type type) => Nullable.GetUnderlyingType(type) is not null;

    public static bool HasCapacityConstructor(Type type) =>
        type.GetConstructor(capacityConstructorParameterTypes) is not null;

    /// <summary>
    /// True for the interface itself, not for types that implement it. TypeShape then creates a
    /// List&lt;&gt; in its place, as an interface has no instances.
    /// </summary>
    public static bool IsListInterface(Type type) => type == typeof(IList) || IsMadeFrom(type, typeof(IList<>));

    public static bool IsDictionaryInterface(Type type) => type == typeof(IDictionary) || IsMadeFrom(type, typeof(IDictionary<,>));

    /// <summary>
    /// Arrays pass as well, so TypeShape.KindOf tests for an array before it asks this.
    /// </summary>
    public static bool IsListType(Type type) => type.IsAssignableTo(typeof(IList)) || GetListElementType(type) is not null;

    public static bool IsDictionaryType(Type type) =>
        type.IsAssignableTo(typeof(IDictionary)) || GetDictionaryKeyValueType(type, out _, out _);

    private static bool IsMadeFrom(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put in front; otherwise IList&lt;int&gt;
    /// would not be found when asked about directly.
    /// </summary>
    private static Type[]? ArgumentsOf(Type type, Type definition) =>
        type.GetInterfaces().Prepend(type).FirstOrDefault(candidate => IsMadeFrom(candidate, definition))?.GetGenericArguments();
}
