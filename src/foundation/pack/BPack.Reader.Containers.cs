/*
 * Reads the value of an array, dictionary or object once DeserializeItem has dealt with its
 * structure and presence bit. DeserializeContainer picks a method from the structure found and the
 * target, or from the instance to refill. That method calls DeserializeItem for each item, so
 * nested containers come back here. The bits must be taken in the order of the stream, even for
 * values that nothing will hold. Room is charged to the budget before it is made, through Presize
 * for the first places and Place for later ones.
 */
using Utils.Serialization;

namespace Utils;

public static partial class BPack
{
    private sealed partial class Reader
    {
        /// <summary>
        /// Completes the messages of Elements, Entries and Members, as in "Attempted to deserialize
        /// an array without element data structure."
        /// </summary>
        private const string Verb = "deserialize";

        /// <summary>
        /// No pack that the writer makes nests arrays deeper than this. A described array that holds itself, which no type
        /// does, would never end, and is read as an untyped list.
        /// </summary>
        private const int DeepestTypedArray = Nesting.Limit;

        /// <summary>
        /// An existing instance chooses the method by its own type and not by the structure, so
        /// Elements, Entries or Members throws if the structure lacks the parts that the method
        /// needs. Without an instance, DeserializeNew weighs both.
        /// </summary>
        private object DeserializeContainer(DataStructure structure, TypeShape target, object? existing)
        {
            if (existing is not null)
                TypeShape.CheckRefillable(existing);
            // An untyped target gets its real type first, because the charge depends on it: a list
            // or dictionary adds 160 - 32 = 128 bytes, and a record adds its InstanceBytes.
            var made = existing is null && target.Kind == ShapeKind.Any ? TypeShape.Of(UntypedHome(structure)) : target;

            // The item itself has been charged already.
            Charge(Cost.Container(made) - Cost.Item);
            nesting.Enter();
            var value = existing switch
            {
                null => DeserializeNew(structure, made),
                IDictionary => DeserializeDictionary(structure, target, existing),
                IList => DeserializeList(structure, target, existing),
                _ => DeserializeObject(structure, target, existing),
            };
            (value as ISerializationCallbacks)?.OnAfterDeserialize();
            // The callback has run by now, after the items were read, so an inner container gets
            // its callback before the one that holds it.
            nesting.Leave();
            return value;
        }

        /// <summary>
        /// The structure is a container here, and seven bits leave just 125, 126 and 127 for those,
        /// so the last three arms deal with objects alone. Dictionaries and objects may cross over:
        /// a dictionary can fill a record, and an object can become a dictionary.
        /// </summary>
        private object DeserializeNew(DataStructure structure, TypeShape target) => (structure.dataType, target.Kind) switch
        {
            (DataType.Array, ShapeKind.Array) => DeserializeArray(structure, target),
            (DataType.Array, ShapeKind.List) => DeserializeList(structure, target, existing: null),
            (DataType.Array, _) => throw Misfit("An array", target),
            (DataType.Dictionary, _) when target.IsDictionary => DeserializeDictionary(structure, target, existing: null),
            (DataType.Dictionary, ShapeKind.Record) => DeserializeDictionaryIntoObject(structure, target),
            (DataType.Dictionary, _) => throw Misfit("A dictionary", target),
            _ when target.IsDictionary => DeserializeObjectAsDictionary(structure, target),
            (_, ShapeKind.Record) => DeserializeObject(structure, target, existing: null),
            _ => throw Misfit("An object", target),
        };

        /// <summary>
        /// An array of Int32 becomes int[] and an array of arrays of String becomes string[][]. An
        /// array of objects has no plain type, so PlainType gives null and BPackArray is used.
        /// </summary>
        private static Type UntypedHome(DataStructure structure) =>
            structure.dataType != DataType.Array ? typeof(BPackObject)
            : structure.Elements(Verb).dataType == DataType.Any ? typeof(BPackArray)
            : PlainType(structure, DeepestTypedArray) ?? typeof(BPackArray);

        /// <summary>The type of a scalar, or of arrays of them.</summary>
        private static Type? PlainType(DataStructure structure, int levels) => structure.dataType switch
        {
            DataType.Any => typeof(object),
            DataType.Array when levels > 0 => PlainType(structure.Elements(Verb), levels - 1)?.MakeArrayType(),
            var code => GetDataTypeSystemType(code),
        };

        private Array DeserializeArray(DataStructure structure, TypeShape target)
        {
            var elements = structure.Elements(Verb);
            var count = reader.ReadPackedUInt32();
            var place = Cost.Place(target);
            // The items gather in a list because the count is not yet proven; the array is made
            // only after all of them have been read.
            var items = new List<object?>(Presize(count, place));
            for (var i = 0u; i < count; i++)
            {
                Place(i, place);
                items.Add(DeserializeItem(elements, target.Element));
            }
            return target.NewArray(items);
        }

        private object DeserializeList(DataStructure structure, TypeShape target, object? existing)
        {
            var elements = structure.Elements(Verb);
            var count = reader.ReadPackedUInt32();
            var place = Cost.Place(target);
            // Presize runs before EmptyList, as arguments do, so a charge that fails throws before
            // a list is made or the existing one is handed over.
            var list = target.EmptyList(existing, Presize(count, place));
            for (var i = 0u; i < count; i++)
            {
                Place(i, place);
                list.Add(DeserializeItem(elements, target.Element));
            }
            return list;
        }

        private object DeserializeDictionary(DataStructure structure, TypeShape target, object? existing)
        {
            var (keys, values) = structure.Entries(Verb);
            var count = reader.ReadPackedUInt32();
            var dictionary = target.EmptyDictionary(existing, Presize(count, Cost.EntrySlot));
            for (var i = 0u; i < count; i++)
            {
                Place(i, Cost.EntrySlot);
                // The key comes first in the stream, and arguments are evaluated from left to
                // right. Add, unlike an indexer, does not overwrite: a standard Dictionary throws
                // on a repeated key, and on a null one.
                dictionary.Add(DeserializeItem(keys, target.Key)!, DeserializeItem(values, target.Value));
            }
            return dictionary;
        }

        private object DeserializeDictionaryIntoObject(DataStructure structure, TypeShape target)
        {
            var (keys, values) = structure.Entries(Verb);
            var record = target.NewRecord();
            var count = reader.ReadPackedUInt32();
            // The result is dropped, as a record needs no places. The call is for its charge,
            // which matches that of DeserializeDictionary.
            Presize(count, Cost.EntrySlot);
            for (var i = 0u; i < count; i++)
            {
                Place(i, Cost.EntrySlot);
                var member = MemberOf(target, (string?)DeserializeItem(keys, TypeShape.Of(typeof(string))));
                // Read even if no member takes it, because the next entry starts after its bits.
                // ShapeOf gives Any for a null member, so the value is read untyped and then
                // dropped.
                var value = DeserializeItem(values, ShapeOf(member));
                member?.SetValue(record, value);
            }
            return record;
        }

        private object DeserializeObjectAsDictionary(DataStructure structure, TypeShape target)
        {
            var slots = structure.Members(Verb);
            var dictionary = target.EmptyDictionary(existing: null, Presize(slots.Length, Cost.EntrySlot));
            // Member names become the keys, so a key type of string or object will do, while int
            // is refused.
            if (!target.Key.Type.IsAssignableFrom(typeof(string)))
                throw new SerializationException("Unable to deserialize an object into a dictionary that does not support string keys.");

            for (var i = 0; i < slots.Length; i++)
            {
                Place(i, Cost.EntrySlot);
                // A member of type None has no bits in the stream and DeserializeItem would throw
                // on it, so it is left out of the dictionary.
                if (IsWritten(slots[i]))
                    dictionary.Add(slots[i].fieldName!, DeserializeItem(slots[i], target.Value));
            }
            return dictionary;
        }

        private object DeserializeObject(DataStructure structure, TypeShape target, object? existing)
        {
            var slots = structure.Members(Verb);
            // Only the charge matters here, as in DeserializeDictionaryIntoObject.
            Presize(slots.Length, Cost.EntrySlot);
            var record = existing ?? target.NewRecord();
            for (var i = 0; i < slots.Length; i++)
            {
                var slot = slots[i];
                Place(i, Cost.EntrySlot);
                if (!IsWritten(slot))
                    continue;
                var member = MemberOf(target, slot.fieldName);
                var shape = ShapeOf(member);
                // Present values are looked at only in a refill; the members of a new record are
                // read anew. The declared type is tested here and the type of the value itself
                // just below.
                var current = existing is not null && shape.CanBeFilled ? member?.GetValue(record) : null;
                var value = current is not null && CanDeserializeExistingInstanceOfType(current.GetType())
                    ? Fill(slot, current)
                    : DeserializeItem(slot, shape);
                // Set even after Fill, since an absent value comes back as a null or default that
                // must replace the old instance.
                member?.SetValue(record, value);
            }
            return record;
        }

        /// <summary>A member whose type has no data type is described, but has no value in the pack.</summary>
        private bool IsWritten(DataStructure member)
        {
            if (member.dataType != DataType.None)
                return true;
            // This member never reaches DeserializeItem, which charges each item, so the same 32
            // bytes are charged here.
            Charge(Cost.Item);
            return false;
        }

        /// <summary>A member of the object type may hold a number or a text, which is read anew rather than filled.</summary>
        private static bool CanDeserializeExistingInstanceOfType(Type type) => TypeShape.Of(type).CanBeFilled;

        /// <summary>The places to make ahead for a count of items, charged before they are made.</summary>
        private int Presize(long count, int slot)
        {
            // For 1000 dictionary entries this charges 256 * 56 = 14336 bytes at once, and Place
            // charges the other 744 one by one as they are reached.
            var places = Cost.Presize(count);
            Charge(places * slot);
            return places;
        }

        /// <summary>Charges the place of an item beyond those made ahead.</summary>
        private void Place(long index, int slot)
        {
            if (index >= Cost.MostPresized)
                Charge(slot);
        }

        private static SerializationException Misfit(string what, TypeShape target) =>
            new($"{what} cannot be deserialized into type [{target.Type.FullName}].");
    }
}
