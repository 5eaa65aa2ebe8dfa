/*
 * Turns the bits of one pack into a value. DeserializeItem is the centre: it reads a structure if
 * the slot is Any, then a presence bit if the structure is nullable, then a scalar here or a
 * container through DeserializeContainer, which calls it again for the items. Structures are
 * checked against the target type as they are read, and containers among them are kept by id in
 * the context. Context, budget and nesting belong to one pack, so each pack needs a new Reader.
 */
using System.Globalization;
using Utils.Helpers;
using Utils.IO;
using Utils.Serialization;

namespace Utils;

public static partial class BPack
{
    /// <summary>The reading of one pack. Its counts may be lies, so nothing is allocated on their word.</summary>
    private sealed partial class Reader(BitReader reader, IObjectMapper? mapper)
    {
        /// <summary>
        /// Made for reading, it has no map from types to ids: CreateDataID only counts, and
        /// definitions are found by id.
        /// </summary>
        private readonly Context context = new(deserialize: true, mapper);

        /// <summary>
        /// The copies that members took of definitions still being read, as those of a type that holds itself are: each
        /// takes on its definition again once that is complete.
        /// </summary>
        private readonly Dictionary<DataStructure, List<DataStructure>> unfinished = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Counts from the position at which the reader stands now. After 1000 bits, the charges
        /// may come to 1048576 + 1000 * 192 = 1240576 bytes; the ceiling is 58720256.
        /// </summary>
        private AllocationBudget budget = Cost.Budget(reader.Position);
        /// <summary>
        /// Entered both for values in DeserializeContainer and for structures in DeserializeParts.
        /// It must not become readonly, or the calls would change a copy. A read that throws skips
        /// Leave, which does no harm as the Reader is then given up.
        /// </summary>
        private Nesting nesting;

        public object? DeserializeItem(DataStructure structure, TypeShape target, object? existing = null)
        {
            Charge(Cost.Item);
            // Such a slot carries a structure with each item, so the items of one list may differ
            // in type. Only the local variable changes, and the slot stays Any for the next item.
            if (structure.dataType == DataType.Any)
                structure = DeserializeDataStructure(target);
            if (structure.dataType == DataType.None)
                throw new SerializationException("Unable to deserialize data type none. The data appears to be broken.");
            // The bit exists only if the structure is nullable, so the order of the two tests
            // matters. The target keeps its Nullable here, for the right kind of empty value, and
            // loses it for the reads below.
            if (structure.canBeNull && !reader.ReadBit())
                return ReflectionHelper.GetNullOrDefaultValue(target.Type);

            return structure.IsContainer || existing is not null
                ? DeserializeContainer(structure, target.WithoutNullable, existing)
                : DeserializeScalar(structure.dataType, target.WithoutNullable);
        }

        /// <summary>A collection that cannot be refilled still takes an absent value, which its structure and presence bit tell.</summary>
        public object? Fill(DataStructure structure, object instance) => DeserializeItem(structure, TypeShape.OfFillableType(instance), instance);

        /// <summary>
        /// Call it before making what it pays for. The position tells the budget how many bits have
        /// been read so far.
        /// </summary>
        private void Charge(long bytes)
        {
            if (!budget.Take(bytes, reader.Position))
                throw new SerializationException("The data claims more items than it can hold.");
        }

        private DataStructure DeserializeDataStructure(TypeShape target)
        {
            Charge(Cost.Structure);
            var head = reader.ReadByte();
            // The top bit is the nullable flag and the rest is the code: 0x87 is a nullable Int32,
            // as 0x87 without 0x80 is 7.
            var structure = new DataStructure((DataType)(head & ~NullableFlag), canBeNull: (head & NullableFlag) != 0);
            // Packed and plain codes have the same rank, so asking for the plain one is enough.
            // Int16 passes for a long, as 1 <= 3, but Int64 fails for an int, as 3 > 2.
            var (found, expected) = (structure.dataType, GetDataType(target, preferPacked: false));
            if (found != DataType.None && !CanConvertBetweenDataTypes(found, expected))
                throw new SerializationException($"The expected data type is {expected} but found data type {found}.");

            if (!structure.IsContainer)
                return structure;
            if (reader.ReadBit())
                return Definition(reader.ReadPackedUInt32());

            // The id is taken and registered before the parts are read, since they may refer to
            // it. In a type Node with a member Next of type Node, Node gets id 1 and Next is just
            // a 1 bit and id 1.
            structure.dataID = context.CreateDataID();
            context.RegisterDataStructure(structure.dataID, structure);
            unfinished.Add(structure, []);
            DeserializeParts(structure, target.WithoutNullable);
            // A copy made while the parts were being read lacks them, as Next does in that
            // example; now that they are known, it gets them.
            foreach (var copy in unfinished[structure])
                copy.CopyFrom(structure);
            unfinished.Remove(structure);
            return structure;
        }

        private DataStructure Definition(uint id) =>
            context.TryGetDataStructure(id) ?? throw new SerializationException($"Unable to find data structure with ID: {id}");

        /// <summary>A member's own structure, which can carry its name.</summary>
        private DataStructure DeserializeMemberStructure(TypeShape target, string name)
        {
            // The name decides the expected type. A name without a usable member is expected as
            // Any, so its structure passes the check and its value can be read and dropped.
            var structure = DeserializeDataStructure(ShapeOf(MemberOf(target, name)));
            if (structure.IsContainer)
            {
                // A definition is one object shared by all who name its id, so writing a name into
                // it would rename other members. Scalars get a new structure each time and need no
                // copy.
                var copy = new DataStructure();
                copy.CopyFrom(structure);
                unfinished.GetValueOrDefault(structure)?.Add(copy);
                structure = copy;
            }
            structure.fieldName = name;
            return structure;
        }

        private void DeserializeParts(DataStructure structure, TypeShape target)
        {
            nesting.Enter();
            switch (structure.dataType)
            {
                case DataType.Array:
                    structure.elementType = DeserializeDataStructure(target.Element);
                    break;
                case DataType.Dictionary:
                    structure.elementType = DeserializeDataStructure(target.Key);
                    structure.dictValueType = DeserializeDataStructure(target.Value);
                    break;
                default:
                    var fields = new List<DataStructure>();
                    // The count sizes nothing: the list grows only as members are really read. The
                    // name precedes the structure in the stream and, being an argument, is read
                    // first.
                    for (var left = reader.ReadPackedUInt32(); left > 0; left--)
                        fields.Add(DeserializeMemberStructure(target, reader.ReadString()));
                    structure.fields = [.. fields];
                    break;
            }
            nesting.Leave();
        }

        /// <summary>
        /// Gives null for a null name, a target that is no record, an unknown name or a member
        /// closed to deserialization. Callers must still read the value.
        /// </summary>
        private IObjectField? MemberOf(TypeShape target, string? name)
        {
            var member = target.Kind == ShapeKind.Record && name is not null ? context.GetTypeMapper(target.Type).GetField(name) : null;
            return member is { AllowDeserialize: true } ? member : null;
        }

        private static TypeShape ShapeOf(IObjectField? member) => member is null ? TypeShape.Any : TypeShape.Of(member.FieldType);

        private object DeserializeScalar(DataType code, TypeShape target)
        {
            // An Any target passes every code in the structure check, so a code without a name,
            // such as 20, is turned away here.
            if (target.Kind == ShapeKind.Any && GetDataTypeSystemType(code) is null)
                throw new SerializationException($"The data type is not supported for deserialization: {code}");

            var value = DeserializeValue(code);
            // Convert.ChangeType cannot turn a number into an enum, so the value is first
            // converted to the underlying type.
            return target.Kind == ShapeKind.Enum
                ? Enum.ToObject(target.Type, ConvertTo(target.Type.GetEnumUnderlyingType(), value))
                : ConvertTo(target.Type, value);
        }

        /// <summary>
        /// Packed signed numbers travel as unsigned ones: 4294967295 is cast back to -1. A new
        /// scalar code needs an arm here and the same type in GetDataTypeSystemType.
        /// </summary>
        private object DeserializeValue(DataType code) => code switch
        {
            DataType.Boolean => reader.ReadBit(),
            DataType.Byte => reader.ReadByte(),
            DataType.SByte => reader.ReadSByte(),
            DataType.Int16 => reader.ReadInt16(),
            DataType.UInt16 => reader.ReadUInt16(),
            DataType.Int32 => reader.ReadInt32(),
            DataType.UInt32 => reader.ReadUInt32(),
            DataType.Int64 => reader.ReadInt64(),
            DataType.UInt64 => reader.ReadUInt64(),
            DataType.Single => reader.ReadSingle(),
            DataType.Double => reader.ReadDouble(),
            DataType.Decimal => reader.ReadDecimal(),
            DataType.DateTime => DeserializeDate(),
            DataType.String => reader.ReadString(),
            DataType.PackedInt32 => (int)reader.ReadPackedUInt32(),
            DataType.PackedUInt32 => reader.ReadPackedUInt32(),
            DataType.PackedInt64 => (long)reader.ReadPackedUInt64(),
            DataType.PackedUInt64 => reader.ReadPackedUInt64(),
            _ => throw new SerializationException($"Unable to deserialize unsupported data type: {code}"),
        };

        /// <summary>
        /// The result is in the time zone of the machine that reads.
        /// </summary>
        private DateTime DeserializeDate() => EpochDate.AddMilliseconds(reader.ReadInt64()).ToLocalTime();

        private static object ConvertTo(Type type, object value)
        {
            if (value.GetType() == type)
                return value;
            try
            {
                // The structure check compares sizes and not signs, so an Int32 of -1 meant for a
                // uint gets this far and overflows here. The invariant culture makes a text such
                // as "1.5" read alike everywhere.
                return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            }
            catch (Exception exception) when (LooseValue.IsConversionFailure(exception))
            {
                throw new SerializationException(
                    $"Unable to convert type [{value.GetType().FullName}] to type [{type.FullName}] with value: {value}", exception);
            }
        }
    }
}
