/*
 * Walks a value recursively and appends its JSON to one growing array from the shared pool. Write
 * picks the form by runtime type, and containers pass through Open, BeginItem for each item, and
 * Close, which keep the set of open containers, the nesting and the indentation in step. The
 * output is never reset, so a second Write would continue the same text. An exception leaves the
 * text so far in Written, which the TextWriter overload of Json.Serialize still passes on.
 */
using System.Buffers;
using Utils.Serialization;

namespace Utils;

/// <summary>One writing of a value as JSON, in pure ASCII, into a pooled buffer.</summary>
internal sealed class JsonWriter(IObjectMapper? mapper, bool optimized) : IDisposable
{
    /// <summary>
    /// A minimum only: the pool may hand out a longer array, so room is measured by buffer.Length.
    /// </summary>
    private const int FirstRoom = 4096;

    /// <summary>
    /// The 95 characters from space to tilde, less the quote and the backslash. Control characters
    /// and everything beyond ASCII are thereby escaped.
    /// </summary>
    private static readonly SearchValues<char> Unescaped =
        SearchValues.Create([.. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code).Except(['"', '\\'])]);

    private readonly IObjectMapper mapper = mapper ?? ObjectMappers.AllFieldMapper;
    /// <summary>The containers that the value being written lies in: one that holds itself would never end.</summary>
    private readonly HashSet<object> open = new(ReferenceEqualityComparer.Instance);

    private Nesting nesting;

    private char[] buffer = ArrayPool<char>.Shared.Rent(FirstRoom);
    private int length;

    /// <summary>
    /// A view of the live buffer, not a copy: use it before the next write, which may swap the
    /// array, and before Dispose.
    /// </summary>
    public ReadOnlySpan<char> Written => buffer.AsSpan(0, length);

    public void Write(object? value)
    {
        // The order matters: an array is also an IList and must be caught first to get its element
        // check, and a type that is both dictionary and list is written as a dictionary.
        switch (value)
        {
            case null: Put("null"); break;
            case string text: WriteText(text); break;
            case bool flag: Put(flag ? "true" : "false"); break;
            case char character: WriteText([character]); break;
            case int or long or double or float or DateTime or Enum or uint or ulong or short or ushort or byte or sbyte or decimal:
                // Format writes straight into the buffer, so the room is secured first. A date
                // ends up as 26 characters with its quotes, but its round-trip form briefly
                // reaches 29.
                length += JsonScalars.Format(value, Room(JsonScalars.Room));
                break;
            case Array array: WriteArray(array); break;
            case IDictionary dictionary: WriteDictionary(dictionary); break;
            case IList list: WriteList(list); break;
            default: WriteObject(value); break;
        }
    }

    /// <summary>
    /// Call once only, since returning an array twice could give it to two renters.
    /// </summary>
    public void Dispose() => ArrayPool<char>.Shared.Return(buffer);

    private void WriteArray(Array array)
    {
        var element = TypeShape.Of(array.GetType()).Element;
        // An unsupported element type passes if its items are all null, strings or dates, and so
        // does an empty array. The check precedes Open, so a refused array writes nothing.
        if (element.Kind == ShapeKind.Unsupported && array.Cast<object?>().Any(item => item is not (null or string or DateTime)))
            throw new SerializationException($"Type is unsupported for serialization: {element.Type.FullName}");
        WriteList(array);
    }

    private void WriteList(IList list)
    {
        var count = 0;
        Open(list, '[');
        foreach (var item in list)
        {
            BeginItem(count++);
            Write(item);
        }
        Close(list, ']', onOwnLine: count > 0);
    }

    private void WriteDictionary(IDictionary dictionary)
    {
        var count = 0;
        Open(dictionary, '{');
        foreach (DictionaryEntry entry in dictionary)
        {
            BeginItem(count++);
            WritePair(LooseValue.ToText(entry.Key), entry.Value);
        }
        Close(dictionary, '}', onOwnLine: count > 0);
    }

    private void WriteObject(object record)
    {
        var count = 0;
        // Open runs OnBeforeSerialize, so it has to come before the members are read.
        Open(record, '{');
        var members = mapper.GetTypeMapper(record.GetType()).GetAllSerializedFields();
        foreach (var member in members)
        {
            var value = member.GetValue(record);
            if (!member.ShouldSerialize(record, value))
                continue;

            // Counted only after the filter, so a skipped member leaves no stray comma.
            BeginItem(count++);
            WritePair(member.Name, value);
        }

        // A record whose members were all left out as empty keeps the line that they would have stood on.
        if (count == 0 && members.Length > 0)
            BreakLine();
        Close(record, '}', onOwnLine: members.Length > 0);
    }

    private void WritePair(ReadOnlySpan<char> name, object? value)
    {
        WriteText(name);
        Put(':');
        if (!optimized)
            Put(' ');
        Write(value);
    }

    private void WriteText(ReadOnlySpan<char> text)
    {
        Put('"');
        while (text.IndexOfAnyExcept(Unescaped) is >= 0 and var stop)
        {
            Put(text[..stop]);
            Put(Escape(text[stop]));
            text = text[(stop + 1)..];
        }
        Put(text);
        Put('"');
    }

    private static string Escape(char character) => character switch
    {
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        '"' => "\\\"",
        '\\' => @"\\",
        _ => $@"\u{(int)character:x4}",
    };

    private void Open(object value, char bracket)
    {
        // Compares by reference and only against containers still open, so one list may appear
        // twice side by side, but not inside itself.
        if (!open.Add(value))
            throw new SerializationException("Unable to serialize a value that contains itself.");
        nesting.Enter();
        (value as ISerializationCallbacks)?.OnBeforeSerialize();
        Put(bracket);
    }

    private void BeginItem(int index)
    {
        if (index > 0)
            Put(',');
        BreakLine();
    }

    private void Close(object value, char bracket, bool onOwnLine)
    {
        // Removed before the line break, which indents by the open count: items of the outermost
        // container get one tab, its closing bracket none.
        open.Remove(value);
        nesting.Leave();
        if (onOwnLine)
            BreakLine();
        Put(bracket);
    }

    private void BreakLine()
    {
        if (optimized)
            return;

        Put('\n');
        for (var i = 0; i < open.Count; i++)
            Put('\t');
    }

    private void Put(char character)
    {
        if (length == buffer.Length)
            Grow(1);
        buffer[length++] = character;
    }

    private void Put(ReadOnlySpan<char> text)
    {
        text.CopyTo(Room(text.Length));
        length += text.Length;
    }

    /// <summary>
    /// Gives all the free space, at least what is needed, and leaves length for the caller to
    /// advance.
    /// </summary>
    private Span<char> Room(int needed)
    {
        if (buffer.Length - length < needed)
            Grow(needed);
        return buffer.AsSpan(length);
    }

    private void Grow(int needed)
    {
        // Doubling keeps repeated copying rare; the other term serves a long text: with 4000 of
        // 4096 used, 10000 more asks for 14000.
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(2 * buffer.Length, length + needed));
        Written.CopyTo(larger);
        // Returned only after the copy, as another renter may overwrite it at once.
        ArrayPool<char>.Shared.Return(buffer);
        buffer = larger;
    }
}
