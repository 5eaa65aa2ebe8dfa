using Utils.Serialization;

namespace Utils;

// A pack is one item in a slot of type Any. An item is its structure if the slot is Any, a presence bit if the structure is
// nullable, and the value. A structure is a byte, and for a container either a 1 bit and the id of an earlier definition,
// or a 0 bit and its parts. Definitions count from 1 in the order in which they begin.
public static partial class BPack
{
    private const byte NullableFlag = 0x80;

    /// <summary>The low seven bits of a structure's byte.</summary>
    public enum DataType : byte
    {
        None, Any, Boolean, Byte, SByte, Int16, UInt16, Int32, UInt32, Int64, UInt64, Single, Double, Decimal, DateTime, String,
        PackedInt32, PackedUInt32, PackedInt64, PackedUInt64,
        Array = 125, Dictionary, Object,
    }

    private static DataType GetDataType(TypeShape? shape, bool preferPacked) => shape?.Code switch
    {
        null => DataType.None,
        TypeCode.Boolean => DataType.Boolean,
        TypeCode.Byte => DataType.Byte,
        TypeCode.SByte => DataType.SByte,
        TypeCode.Int16 => DataType.Int16,
        TypeCode.UInt16 or TypeCode.Char => DataType.UInt16,
        TypeCode.Int32 => preferPacked ? DataType.PackedInt32 : DataType.Int32,
        TypeCode.UInt32 => preferPacked ? DataType.PackedUInt32 : DataType.UInt32,
        TypeCode.Int64 => preferPacked ? DataType.PackedInt64 : DataType.Int64,
        TypeCode.UInt64 => preferPacked ? DataType.PackedUInt64 : DataType.UInt64,
        TypeCode.Single => DataType.Single,
        TypeCode.Double => DataType.Double,
        TypeCode.Decimal => DataType.Decimal,
        TypeCode.DateTime => DataType.DateTime,
        TypeCode.String => DataType.String,
        not TypeCode.Object => DataType.None,
        _ when shape.Kind == ShapeKind.Any => DataType.Any,
        _ when shape.Kind == ShapeKind.Array => shape.Type.IsSZArray ? DataType.Array : DataType.None,
        _ when shape.Kind == ShapeKind.Nullable => GetDataType(shape.Element, preferPacked),
        _ when shape.Type.IsAssignableTo(typeof(IDictionary)) => DataType.Dictionary,
        _ when shape.Type.IsAssignableTo(typeof(IList)) => DataType.Array,
        _ => shape.Type.IsPrimitive ? DataType.None : DataType.Object,
    };

    /// <summary>Null for a code that is no scalar.</summary>
    private static Type? GetDataTypeSystemType(DataType code) => code switch
    {
        DataType.Boolean => typeof(bool),
        DataType.Byte => typeof(byte),
        DataType.SByte => typeof(sbyte),
        DataType.Int16 => typeof(short),
        DataType.UInt16 => typeof(ushort),
        DataType.Int32 or DataType.PackedInt32 => typeof(int),
        DataType.UInt32 or DataType.PackedUInt32 => typeof(uint),
        DataType.Int64 or DataType.PackedInt64 => typeof(long),
        DataType.UInt64 or DataType.PackedUInt64 => typeof(ulong),
        DataType.Single => typeof(float),
        DataType.Double => typeof(double),
        DataType.Decimal => typeof(decimal),
        DataType.DateTime => typeof(DateTime),
        DataType.String => typeof(string),
        _ => null,
    };

    /// <summary>Numbers widen and never narrow; numbers and texts read as each other, and so do objects and dictionaries.</summary>
    private static bool CanConvertBetweenDataTypes(DataType found, DataType target) => (found, target) switch
    {
        _ when found == target => true,
        (DataType.Any, _) or (_, DataType.Any) => true,
        (DataType.Dictionary, DataType.Object) or (DataType.Object, DataType.Dictionary) => true,
        (DataType.Decimal, _) => false,
        (_, DataType.String) => found == DataType.DateTime || NumberRank(found) is not null,
        (DataType.String, _) => NumberRank(target) is not null,
        _ => NumberRank(found) <= NumberRank(target),
    };

    private static int? NumberRank(DataType code) => code switch
    {
        DataType.Byte or DataType.SByte => 0,
        DataType.Int16 or DataType.UInt16 => 1,
        DataType.Int32 or DataType.UInt32 or DataType.PackedInt32 or DataType.PackedUInt32 => 2,
        DataType.Int64 or DataType.UInt64 or DataType.PackedInt64 or DataType.PackedUInt64 => 3,
        DataType.Single => 4,
        DataType.Double => 5,
        DataType.Decimal => 6,
        _ => null,
    };

    /// <summary>
    /// An empty structure takes no bits, so a few bytes could otherwise claim billions of items. Each item, structure and
    /// collection is charged, in bytes, what the reader makes for it, against an allowance and so many bytes for each bit read.
    /// The writer charges the same at the same bit, as a reading back into the types that it wrote does, and so refuses what
    /// that reading would refuse. An untyped reading makes a dictionary for each record, which may cost more than the record.
    /// </summary>
    private static class Cost
    {
        /// <summary>What a read may take whatever its length, for each bit that it reads, and at most.</summary>
        public const long Free = 1 << 20, Most = 56L << 20;

        public const int PerBit = 192;

        /// <summary>A value and its place in a collection.</summary>
        public const int Item = 32;

        /// <summary>A structure, its copies and its member's name.</summary>
        public const int Structure = 160;

        /// <summary>
        /// An entry of a dictionary or of an object read as one: made ahead for those that a member list or a count asks for,
        /// or as the collection grows.
        /// </summary>
        public const int EntrySlot = 56;

        /// <summary>The most places made ahead of the items that they are for.</summary>
        public const int MostPresized = 256;

        /// <summary>An empty list or dictionary, made by its capacity constructor with room for a few items.</summary>
        private const int EmptyContainer = 160;

        /// <summary>A collection, or a record as big as its fields make it, without its items.</summary>
        public static int Container(TypeShape shape) => shape.Kind == ShapeKind.Record ? Item + shape.InstanceBytes : EmptyContainer;

        /// <summary>
        /// A place in a list or array of that shape, made ahead or as it grows: the list that gathers the items of an array, and
        /// twice the item's own room, as a list that grows holds it.
        /// </summary>
        public static int Place(TypeShape collection) => 2 * IntPtr.Size + 2 * collection.Element.InlineBytes;

        public static int Presize(long count) => (int)Math.Min(count, MostPresized);

        public static AllocationBudget Budget(long start) => new(start, Free, PerBit, Most);
    }

    /// <summary>The shape of a slot.</summary>
    public sealed class DataStructure(DataType dataType, bool canBeNull)
    {
        internal static readonly DataStructure Any = new(DataType.Any, canBeNull: true);

        /// <summary>The id of an array, dictionary or object definition within its pack; 0 for the other codes.</summary>
        public uint dataID;

        public DataType dataType = dataType;
        public bool canBeNull = canBeNull;

        /// <summary>An array's elements, or a dictionary's keys.</summary>
        public DataStructure? elementType;

        public DataStructure? dictValueType;

        /// <summary>An object's members, in the order of the stream.</summary>
        public DataStructure[]? fields;

        /// <summary>The name under which a member was read.</summary>
        public string? fieldName;

        public DataStructure() : this(DataType.None, canBeNull: false) { }

        /// <summary>Takes on a definition, all but the member that it was read for.</summary>
        public void CopyFrom(DataStructure other)
        {
            (dataID, dataType, canBeNull) = (other.dataID, other.dataType, other.canBeNull);
            (elementType, dictValueType, fields) = (other.elementType, other.dictValueType, other.fields);
        }

        internal bool IsContainer => dataType >= DataType.Array;

        internal DataStructure Elements(string verb) => elementType is not null && dataType == DataType.Array
            ? elementType
            : throw Missing(verb, "an array without element");

        internal (DataStructure Keys, DataStructure Values) Entries(string verb) => (
            elementType ?? throw Missing(verb, "a dictionary without key"),
            dictValueType ?? throw Missing(verb, "a dictionary without value"));

        internal DataStructure[] Members(string verb) => fields ?? throw Missing(verb, "an object without field");

        private static InvalidOperationException Missing(string verb, string what) => new($"Attempted to {verb} {what} data structure.");
    }

    /// <summary>What one pack has defined so far, while it is written or read. Ids count from 1 in the order of definition.</summary>
    public sealed class Context(bool deserialize, IObjectMapper? mapper)
    {
        private const int FirstCapacity = 10;

        public readonly IObjectMapper mapper = mapper ?? ObjectMappers.AllFieldMapper;
        public uint dataIDCounter;

        /// <summary>Only while writing: a reader meets definitions that no type of its own stands for.</summary>
        public readonly Dictionary<Type, uint>? dataIDMap = deserialize ? null : new(FirstCapacity);

        public readonly Dictionary<uint, DataStructure> dataMap = new(FirstCapacity);

        public uint CreateDataID(Type? type = null)
        {
            dataIDCounter++;
            if (type is not null)
                dataIDMap?.Add(type, dataIDCounter);
            return dataIDCounter;
        }

        public void RegisterDataStructure(uint id, DataStructure structure) => dataMap[id] = structure;

        public DataStructure? TryGetDataStructure(uint id) => dataMap.GetValueOrDefault(id);

        public DataStructure? TryGetDataStructure(Type type) => TryGetDataID(type) is { } id ? TryGetDataStructure(id) : null;

        public uint? TryGetDataID(Type type) => dataIDMap is not null && dataIDMap.TryGetValue(type, out var id) ? id : null;

        public IObjectType GetTypeMapper(Type type) => mapper.GetTypeMapper(type);
    }
}
