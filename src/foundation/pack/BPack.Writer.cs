using System.Globalization;
using Utils.IO;
using Utils.Serialization;

namespace Utils;

public static partial class BPack
{
    /// <summary>The writing of one pack.</summary>
    private sealed class Writer(BitWriter writer, IObjectMapper? mapper, bool preferPacked)
    {
        private const string Verb = "serialize";

        private readonly Context context = new(deserialize: false, mapper);

        /// <summary>The containers that the item being written lies in: a pack is a tree, so none may hold itself.</summary>
        private readonly HashSet<object> open = new(ReferenceEqualityComparer.Instance);

        private AllocationBudget budget = Cost.Budget(writer.Position);
        private Nesting nesting;

        public void SerializeItem(object? value, DataStructure structure)
        {
            Charge(Cost.Item);
            if (structure.dataType == DataType.None)
                return;
            if (structure.dataType == DataType.Any)
                structure = SerializeOwnStructure(value);

            if (structure.canBeNull)
                writer.WriteBit(value is not null);
            else if (value is null)
                throw new SerializationException("Unable to serialize null when it is not allowed.");

            if (value is IConvertible scalar && scalar.GetTypeCode() != TypeCode.Object)
                SerializeValue(scalar, structure.dataType);
            else if (value is not null)
                SerializeContainer(value, structure);
        }

        private void Charge(long bytes)
        {
            if (!budget.Take(bytes, writer.Position))
                throw new SerializationException("Unable to serialize more items than a reader would take from the bits they fill.");
        }

        /// <summary>Charges the places that the reader makes ahead for a count of items.</summary>
        private void Presize(long count, int slot) => Charge(Cost.Presize(count) * slot);

        /// <summary>Charges the place of an item beyond those that the reader makes ahead.</summary>
        private void Place(long index, int slot)
        {
            if (index >= Cost.MostPresized)
                Charge(slot);
        }

        private DataStructure SerializeOwnStructure(object? value)
        {
            var structure = SerializeDataStructure(value is null ? null : TypeShape.Of(value.GetType()));
            if (value is null || structure.dataType is not (DataType.None or DataType.Any))
                return structure;
            throw new InvalidOperationException(
                $"DataType {structure.dataType} was serialized in front of value. This is unsupported and should not happen.");
        }

        private DataStructure SerializeDataStructure(TypeShape? shape, bool isKey = false)
        {
            Charge(Cost.Structure);
            var code = GetDataType(shape, preferPacked);
            var canBeNull = !isKey && code != DataType.None && shape is not { Type.IsValueType: true, Kind: not ShapeKind.Nullable };
            var structure = new DataStructure(code, canBeNull);
            writer.WriteByte((byte)((byte)code | (canBeNull ? NullableFlag : 0)));
            if (shape is null || !structure.IsContainer)
                return structure;

            var known = context.TryGetDataStructure(shape.Type);
            writer.WriteBit(known is not null);
            if (known is not null)
            {
                writer.WritePackedUInt32(known.dataID);
                return known;
            }

            structure.dataID = context.CreateDataID(shape.Type);
            context.RegisterDataStructure(structure.dataID, structure);
            SerializeParts(structure, shape.WithoutNullable);
            return structure;
        }

        private void SerializeParts(DataStructure structure, TypeShape shape)
        {
            nesting.Enter();
            switch (structure.dataType)
            {
                case DataType.Array:
                    structure.elementType = SerializeDataStructure(shape.Element);
                    break;
                case DataType.Dictionary:
                    structure.elementType = SerializeDataStructure(shape.Key, isKey: true);
                    structure.dictValueType = SerializeDataStructure(shape.Value);
                    break;
                default:
                    var members = context.GetTypeMapper(shape.Type).GetAllSerializedFields();
                    writer.WritePackedUInt32((uint)members.Length);
                    structure.fields = [.. members.Select(SerializeMemberStructure)];
                    break;
            }
            nesting.Leave();
        }

        private DataStructure SerializeMemberStructure(IObjectField member)
        {
            writer.WriteString(member.Name);
            return SerializeDataStructure(TypeShape.Of(member.FieldType));
        }

        private void SerializeValue(IConvertible value, DataType code)
        {
            var culture = CultureInfo.InvariantCulture;
            switch (code)
            {
                case DataType.Boolean: writer.WriteBit(value.ToBoolean(culture)); break;
                case DataType.Byte: writer.WriteByte(value.ToByte(culture)); break;
                case DataType.SByte: writer.WriteSByte(value.ToSByte(culture)); break;
                case DataType.Int16: writer.WriteInt16(value.ToInt16(culture)); break;
                case DataType.UInt16: writer.WriteUInt16(value.ToUInt16(culture)); break;
                case DataType.Int32: writer.WriteInt32(value.ToInt32(culture)); break;
                case DataType.UInt32: writer.WriteUInt32(value.ToUInt32(culture)); break;
                case DataType.Int64: writer.WriteInt64(value.ToInt64(culture)); break;
                case DataType.UInt64: writer.WriteUInt64(value.ToUInt64(culture)); break;
                case DataType.Single: writer.WriteSingle(value.ToSingle(culture)); break;
                case DataType.Double: writer.WriteDouble(value.ToDouble(culture)); break;
                case DataType.Decimal: writer.WriteDecimal(value.ToDecimal(culture)); break;
                case DataType.DateTime: SerializeDate(value.ToDateTime(culture)); break;
                case DataType.String: writer.WriteString(value.ToString(culture)); break;
                case DataType.PackedInt32: writer.WritePackedUInt32((uint)value.ToInt32(culture)); break;
                case DataType.PackedUInt32: writer.WritePackedUInt32(value.ToUInt32(culture)); break;
                case DataType.PackedInt64: writer.WritePackedUInt64((ulong)value.ToInt64(culture)); break;
                case DataType.PackedUInt64: writer.WritePackedUInt64(value.ToUInt64(culture)); break;
                default: throw new NotSupportedException($"The data type is not supported: {code}");
            }
        }

        private void SerializeDate(DateTime date) =>
            writer.WriteInt64((date.ToUniversalTime() - EpochDate).Ticks / TimeSpan.TicksPerMillisecond);

        private void SerializeContainer(object value, DataStructure structure)
        {
            if (!open.Add(value))
                throw new SerializationException("Unable to serialize a value that contains itself.");
            Charge(Cost.Container(TypeShape.Of(value.GetType())) - Cost.Item);
            nesting.Enter();
            switch (value)
            {
                case Array { Rank: > 1 }: throw new InvalidOperationException("Attempted to serialize an array that was not one-dimensional.");
                case IDictionary dictionary: SerializeDictionary(dictionary, structure); break;
                case IList list: SerializeList(list, structure.Elements(Verb)); break;
                default: SerializeObject(value, structure); break;
            }
            nesting.Leave();
            open.Remove(value);
        }

        private void SerializeList(IList list, DataStructure elements)
        {
            (list as ISerializationCallbacks)?.OnBeforeSerialize();
            writer.WritePackedUInt32((uint)list.Count);
            var place = Cost.Place(TypeShape.Of(list.GetType()));
            Presize(list.Count, place);
            for (var i = 0; i < list.Count; i++)
            {
                Place(i, place);
                SerializeItem(list[i], elements);
            }
        }

        private void SerializeDictionary(IDictionary dictionary, DataStructure structure)
        {
            var (keys, values) = structure.Entries(Verb);
            (dictionary as ISerializationCallbacks)?.OnBeforeSerialize();
            writer.WritePackedUInt32((uint)dictionary.Count);
            Presize(dictionary.Count, Cost.EntrySlot);
            var i = 0;
            foreach (DictionaryEntry entry in dictionary)
            {
                Place(i++, Cost.EntrySlot);
                SerializeItem(entry.Key, keys);
                SerializeItem(entry.Value, values);
            }
        }

        private void SerializeObject(object record, DataStructure structure)
        {
            var slots = structure.Members(Verb);
            var members = context.GetTypeMapper(record.GetType()).GetAllSerializedFields();
            if (members.Length != slots.Length)
                throw new InvalidOperationException("Attempted to serialize an object with field count not matching field data structure.");

            (record as ISerializationCallbacks)?.OnBeforeSerialize();
            Presize(slots.Length, Cost.EntrySlot);
            for (var i = 0; i < members.Length; i++)
            {
                Place(i, Cost.EntrySlot);
                SerializeItem(members[i].GetValue(record), slots[i]);
            }
        }
    }
}
