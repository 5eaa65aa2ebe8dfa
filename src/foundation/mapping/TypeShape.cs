using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Utils.Helpers;

namespace Utils.Serialization;

/// <summary>The ways in which the serialisers treat a type.</summary>
internal enum ShapeKind { Scalar, Enum, Text, Any, Array, List, Dictionary, Nullable, Record, Unsupported }

/// <summary>All that the serialisers ask reflection about a type, asked once.</summary>
internal sealed class TypeShape
{
    /// <summary>A collection takes room for this many items when it gets its first, so it is made without a capacity for as few.</summary>
    private const int SmallestCapacity = 3;

    /// <summary>What the heap adds to every instance.</summary>
    private const int Header = 16;

    private static readonly ConcurrentDictionary<Type, TypeShape> Known = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInfo?> CapacityConstructors = new();

    private readonly Type keyType;
    private readonly Type valueType;
    private readonly Type elementType;

    private TypeShape(Type type)
    {
        Type = type;
        Code = Type.GetTypeCode(type);
        Kind = KindOf(type, Code);

        IsDictionary = ReflectionHelper.IsDictionaryType(type);
        ReflectionHelper.GetDictionaryKeyValueType(type, out var key, out var value);
        (keyType, valueType) = (key ?? typeof(object), value ?? typeof(object));
        elementType = type.GetElementType() ?? Nullable.GetUnderlyingType(type) ?? ReflectionHelper.GetListElementType(type) ?? typeof(object);
    }

    public static TypeShape Any { get; } = Of(typeof(object));

    public Type Type { get; }
    public ShapeKind Kind { get; }

    /// <summary>For an enumeration, that of its underlying integer.</summary>
    public TypeCode Code { get; }

    /// <summary>True also of a dictionary that is a list as well, whose <see cref="Kind"/> says list.</summary>
    public bool IsDictionary { get; }

    /// <summary>A dictionary's keys.</summary>
    public TypeShape Key => field ??= Of(keyType);

    /// <summary>A dictionary's values.</summary>
    public TypeShape Value => field ??= Of(valueType);

    /// <summary>The items of an array or list, or what a nullable holds.</summary>
    public TypeShape Element => field ??= Of(elementType);

    /// <summary>About what an instance takes on the heap, boxed for a structure: a header and its fields.</summary>
    public int InstanceBytes => field is 0 ? field = Header + ((Math.Max(8, Type.IsValueType ? SizeInPlace(Type) : FieldsBytes(Type)) + 7) & ~7) : field;

    /// <summary>About what a value takes in an array or list of its type.</summary>
    public int InlineBytes => field is 0 ? field = SizeInPlace(Type) : field;

    public TypeShape WithoutNullable => Kind == ShapeKind.Nullable ? Element : this;

    /// <summary>Whether a value can be read into an instance that exists already.</summary>
    public bool CanBeFilled => Kind is ShapeKind.List or ShapeKind.Dictionary or ShapeKind.Record or ShapeKind.Any;

    public static TypeShape Of(Type type) => Known.GetOrAdd(type, static type => new TypeShape(type));

    /// <summary>The shape of an instance that is about to be read into, or the reason why it cannot be.</summary>
    public static TypeShape OfFillable(object instance)
    {
        var shape = OfFillableType(instance);
        CheckRefillable(instance);
        return shape;
    }

    /// <summary>The shape of an instance of a type that can be read into, which a read-only or fixed-size collection still cannot.</summary>
    public static TypeShape OfFillableType(object instance)
    {
        var shape = Of(instance.GetType());
        return shape.CanBeFilled
            ? shape
            : throw new SerializationException($"Type is unsupported for this type of deserialization: {shape.Type.FullName}");
    }

    /// <summary>Throws for a collection that cannot be emptied and filled again.</summary>
    public static void CheckRefillable(object instance)
    {
        var obstacle = instance switch
        {
            IList { IsReadOnly: true } => "Read-only lists",
            IList { IsFixedSize: true } => "Fixed-size lists",
            IDictionary { IsReadOnly: true } => "Read-only dictionaries",
            IDictionary { IsFixedSize: true } => "Fixed-size dictionaries",
            _ => null,
        };
        if (obstacle is not null)
            throw new SerializationException($"{obstacle} are not suppored for this type of deserialization.");
    }

    /// <summary>An all-zero instance: no constructor or initialiser runs.</summary>
    public object NewRecord() => RuntimeHelpers.GetUninitializedObject(Type);

    /// <summary>The existing list emptied, or else a new one.</summary>
    public IList EmptyList(object? existing, int? capacity = null)
    {
        var type = ReflectionHelper.IsListInterface(Type) ? typeof(List<>).MakeGenericType(elementType) : Type;
        var list = (IList)(existing ?? Create(type, capacity));
        list.Clear();
        return list;
    }

    /// <summary>The existing dictionary emptied, or else a new one.</summary>
    public IDictionary EmptyDictionary(object? existing, int? capacity = null)
    {
        var type = ReflectionHelper.IsDictionaryInterface(Type) ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : Type;
        var dictionary = (IDictionary)(existing ?? Create(type, capacity));
        dictionary.Clear();
        return dictionary;
    }

    public Array NewArray(List<object?> items)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    /// <summary>Looked up once for each type: a damaged pack can ask for thousands of collections, and each lookup costs more than one.</summary>
    private static object Create(Type type, int? capacity) =>
        capacity > SmallestCapacity && CapacityConstructors.GetOrAdd(type, CapacityConstructorOf) is { } withCapacity
            ? withCapacity.Invoke([capacity])
            : Activator.CreateInstance(type, nonPublic: true)!;

    private static ConstructorInfo? CapacityConstructorOf(Type type) =>
        ReflectionHelper.HasCapacityConstructor(type) ? type.GetConstructor(ReflectionHelper.capacityConstructorParameterTypes) : null;

    /// <summary>What a value takes in a field or an array: a structure its fields, anything else a number or a reference.</summary>
    private static int SizeInPlace(Type type) => type switch
    {
        _ when !type.IsValueType || type.IsPointer => 8,
        _ when type.IsPrimitive || type.IsEnum => Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean or TypeCode.Byte or TypeCode.SByte => 1,
            TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Char => 2,
            TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Single => 4,
            _ => 8,
        },
        _ => Math.Max(1, FieldsBytes(type)),
    };

    private static int FieldsBytes(Type type)
    {
        var bytes = 0;
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                bytes += SizeInPlace(field.FieldType);
        }
        return bytes;
    }

    private static ShapeKind KindOf(Type type, TypeCode code) => code switch
    {
        _ when type.IsEnum => ShapeKind.Enum,
        TypeCode.String => ShapeKind.Text,
        >= TypeCode.Boolean => ShapeKind.Scalar,
        _ when type == typeof(object) => ShapeKind.Any,
        _ when type.IsArray => ShapeKind.Array,
        _ when ReflectionHelper.IsListType(type) => ShapeKind.List,
        _ when ReflectionHelper.IsDictionaryType(type) => ShapeKind.Dictionary,
        _ when ReflectionHelper.IsNullableType(type) => ShapeKind.Nullable,
        _ when type.IsInterface || type.IsPointer || type.IsPrimitive => ShapeKind.Unsupported,
        _ => ShapeKind.Record,
    };
}
