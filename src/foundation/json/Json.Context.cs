using Utils.Serialization;

namespace Utils;

public static partial class Json
{
    /// <summary>
    /// One reading of a JSON value, led by the type that is asked for. It is lenient on purpose: unknown keys are skipped,
    /// the end of the input closes whatever is open, and what follows the value is never looked at.
    /// </summary>
    internal sealed class Context(JsonSource source, IObjectMapper? mapper, bool optimized)
    {
        /// <summary>
        /// What a read may make whatever its length, for each character that it reads, and at most. Every item, collection and
        /// record is charged before it is made, so that text that asks for many small collections cannot swell.
        /// </summary>
        private const long FreeBytes = 512 << 10, MostBytes = 56L << 20;

        private const int BytesPerCharacter = 64;

        /// <summary>A value and its place in a collection; an empty collection or small record.</summary>
        private const int Item = 48, EmptyContainer = 128;

        private static readonly Brackets OfArray = new('[', ']', "an", "array");
        private static readonly Brackets OfList = new('[', ']', "a", "list");
        private static readonly Brackets OfDictionary = new('{', '}', "a", "dictionary");
        private static readonly Brackets OfObject = new('{', '}', "an", "object");

        private readonly JsonScanner scanner = new(source);
        private readonly IObjectMapper mapper = mapper ?? ObjectMappers.AllFieldMapper;
        private Nesting nesting;
        private AllocationBudget budget = new(0, FreeBytes, BytesPerCharacter, MostBytes);

        public object? Read(TypeShape shape)
        {
            SkipSpace();
            Charge(Item);
            return shape.Kind switch
            {
                ShapeKind.Text => scanner.TakeText(),
                ShapeKind.Scalar => ReadScalar(shape.Code),
                ShapeKind.Enum => Enum.ToObject(shape.Type, ReadScalar(shape.Code)),
                ShapeKind.Any => ReadUntyped(),
                ShapeKind.Array => ReadArray(shape),
                ShapeKind.List => ReadList(shape, existing: null),
                ShapeKind.Dictionary => ReadDictionary(shape, existing: null),
                ShapeKind.Nullable => scanner.TakeNull() ? null : Read(shape.Element),
                ShapeKind.Record => ReadObject(shape, existing: null),
                _ => throw new SerializationException($"Type is unsupported for deserialization: {shape.Type.FullName}"),
            };
        }

        /// <summary>A null in the text leaves the instance as it is.</summary>
        public void Fill(object instance)
        {
            SkipSpace();
            var shape = TypeShape.OfFillable(instance);
            if (instance is IList)
                ReadList(shape, instance);
            else if (instance is IDictionary)
                ReadDictionary(shape, instance);
            else
                ReadObject(shape, instance);
        }

        private object ReadScalar(TypeCode code) => JsonScalars.Parse(scanner.TakeScalar(stackalloc char[JsonScanner.ScalarRoom]), code);

        private object? ReadUntypedScalar() => JsonScalars.ParseUntyped(scanner.TakeScalar(stackalloc char[JsonScanner.ScalarRoom]));

        private object? ReadUntyped() => scanner.Peek() switch
        {
            JsonScanner.End => throw new SerializationException("End of stream."),
            '"' or 'n' => scanner.TakeText(),
            't' or 'f' => ReadScalar(TypeCode.Boolean),
            '[' => new JsonArray((object?[]?)ReadArray(TypeShape.Of(typeof(object[])))),
            '{' => ReadDictionary(TypeShape.Of(typeof(JsonObject)), existing: null),
            _ => ReadUntypedScalar(),
        };

        private Array? ReadArray(TypeShape shape)
        {
            if (!Open(OfArray, shape))
                return null;

            var items = new List<object?>();
            while (NextItem(OfArray, isFirst: items.Count == 0))
            {
                Charge(Place(shape));
                items.Add(Read(shape.Element));
            }
            return shape.NewArray(items);
        }

        private object? ReadList(TypeShape shape, object? existing)
        {
            if (!Open(OfList, shape))
                return null;

            var list = shape.EmptyList(existing);
            for (var isFirst = true; NextItem(OfList, isFirst); isFirst = false)
            {
                Charge(Place(shape));
                list.Add(Read(shape.Element));
            }
            return Finished(list);
        }

        private object? ReadDictionary(TypeShape shape, object? existing)
        {
            if (!Open(OfDictionary, shape))
                return null;

            var dictionary = shape.EmptyDictionary(existing);
            for (var isFirst = true; NextItem(OfDictionary, isFirst); isFirst = false)
            {
                var key = ReadKey(shape.Key);
                TakeColon(OfDictionary);
                dictionary.Add(key!, Read(shape.Value));
            }
            return Finished(dictionary);
        }

        /// <summary>
        /// The writer gives a key in its invariant text form, which names an enumeration value and writes a boolean as True or
        /// False; such keys are read back in that form as well as in the forms of a value.
        /// </summary>
        private object? ReadKey(TypeShape key)
        {
            if (key.Kind != ShapeKind.Enum && (key.Kind, key.Code) != (ShapeKind.Scalar, TypeCode.Boolean))
                return Read(key);

            SkipSpace();
            var text = scanner.TakeScalar(stackalloc char[JsonScanner.ScalarRoom]);
            if (key.Kind == ShapeKind.Enum)
                return Enum.TryParse(key.Type, text, ignoreCase: false, out var named) ? named : Enum.ToObject(key.Type, JsonScalars.Parse(text, key.Code));
            return bool.TryParse(text, out var flag) ? flag : JsonScalars.Parse(text, key.Code);
        }

        private object? ReadObject(TypeShape shape, object? existing)
        {
            if (!Open(OfObject, shape))
                return null;

            var members = mapper.GetTypeMapper(shape.Type);
            var record = existing ?? shape.NewRecord();
            for (var isFirst = true; NextItem(OfObject, isFirst); isFirst = false)
            {
                SkipSpace();
                var key = scanner.TakeText();
                TakeColon(OfObject);
                if (key is not null && members.GetField(key) is { AllowDeserialize: true } member)
                    ReadMember(record, member);
                else
                    Read(TypeShape.Any);
            }
            return Finished(record);
        }

        private void ReadMember(object record, IObjectField member)
        {
            var shape = TypeShape.Of(member.FieldType);
            if (!shape.CanBeFilled || member.GetValue(record) is not { } current)
            {
                member.SetValue(record, Read(shape));
                return;
            }

            Fill(current);
            if (shape.Type.IsValueType)
                member.SetValue(record, current);
        }

        /// <summary>False when the word null stands in place of the collection, which is charged before it is made.</summary>
        private bool Open(Brackets brackets, TypeShape shape)
        {
            if (scanner.TakeNull())
                return false;
            if (!scanner.TakeIf(brackets.Opening))
                throw brackets.Broken();

            // The item itself has been charged already.
            Charge((shape.Kind == ShapeKind.Record ? Math.Max(EmptyContainer, shape.InstanceBytes) : EmptyContainer) - Item);
            nesting.Enter();
            return true;
        }

        private bool NextItem(Brackets brackets, bool isFirst)
        {
            scanner.SkipSpace();
            if (scanner.TakeIf(brackets.Closing) || scanner.Peek() == JsonScanner.End)
            {
                nesting.Leave();
                return false;
            }

            if (!isFirst && !scanner.TakeIf(','))
                throw new SerializationException($"Expected a separator in-between {brackets.Noun} items. Found: {(char)scanner.Peek()}");
            return true;
        }

        /// <summary>An item's room in a list that grows, twice what it holds, beyond what <see cref="Item"/> covers.</summary>
        private static int Place(TypeShape collection) => 2 * collection.Element.InlineBytes;

        private void Charge(long bytes)
        {
            if (!budget.Take(bytes, scanner.Position))
                throw new SerializationException("The text claims more than its length can hold.");
        }

        private void TakeColon(Brackets brackets)
        {
            SkipSpace();
            if (!scanner.TakeIf(':'))
                throw brackets.Broken();
        }

        private void SkipSpace()
        {
            if (!optimized)
                scanner.SkipSpace();
        }

        private static object Finished(object value)
        {
            (value as ISerializationCallbacks)?.OnAfterDeserialize();
            return value;
        }

        private sealed record Brackets(char Opening, char Closing, string Article, string Noun)
        {
            public SerializationException Broken() => new($"End of stream or failed to deserialize {Article} {Noun}.");
        }
    }
}
