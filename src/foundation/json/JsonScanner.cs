using System.Globalization;
using System.Text;
using Utils.Serialization;

namespace Utils;

/// <summary>Cuts JSON into texts and bare scalars, looking one character ahead and never further.</summary>
internal sealed class JsonScanner(JsonSource source)
{
    public const int End = -1;
    public const int ScalarRoom = 200;

    private readonly string text = source.Text;
    private readonly TextReader? reader = source.Reader;

    /// <summary>Serves every text of the reading that holds an escape.</summary>
    private readonly StringBuilder sb = new();

    private int position;

    /// <summary>The characters taken from the reader, which has no position of its own.</summary>
    private long fromReader;

    /// <summary>How many characters have been taken.</summary>
    public long Position => position + fromReader;

    public int Peek() => position < text.Length ? text[position] : reader?.Peek() ?? End;

    public int Take()
    {
        if (position < text.Length)
            return text[position++];

        var next = reader?.Read() ?? End;
        if (next != End)
            fromReader++;
        return next;
    }

    public bool TakeIf(char expected)
    {
        if (Peek() != expected)
            return false;

        Take();
        return true;
    }

    public void SkipSpace()
    {
        while (char.IsWhiteSpace((char)Peek()))
            Take();
    }

    /// <summary>Takes the word null if an "n" comes next.</summary>
    public bool TakeNull()
    {
        if (!TakeIf('n'))
            return false;
        if (TakeIf('u') && TakeIf('l') && TakeIf('l'))
            return true;
        throw new SerializationException("End of stream or faulty JSON.");
    }

    public string? TakeText()
    {
        if (!TakeIf('"'))
            return TakeNull() ? null : throw new SerializationException("End of stream or failed to deserialize a string.");

        // Most texts hold no escape, and can be cut straight out of the source.
        var rest = text.AsSpan(position);
        var stop = rest.IndexOfAny('"', '\\');
        if (stop < 0 || rest[stop] != '"')
            return TakeEscapedText();

        position += stop + 1;
        return rest[..stop].ToString();
    }

    /// <summary>Gathers a number, boolean or date, quoted or not, into <paramref name="room"/>.</summary>
    public ReadOnlySpan<char> TakeScalar(Span<char> room)
    {
        var quoted = TakeIf('"');
        if (!quoted)
            SkipSpace();

        var length = 0;
        for (var next = Peek(); next != End; next = Peek())
        {
            if (length == room.Length)
                throw new SerializationException($"A value is longer than {room.Length - 1} characters.");
            if (next is ',' or ']' or '}' or '"' || (!quoted && (next == ':' || char.IsWhiteSpace((char)next))))
                break;
            room[length++] = (char)Take();
        }

        if (quoted)
            TakeIf('"');
        return room[..length];
    }

    private string TakeEscapedText()
    {
        sb.Clear();
        for (var next = Take(); next is not (End or '"'); next = Take())
        {
            if (next == '\\')
                next = TakeEscape();
            if (next != End)
                sb.Append((char)next);
        }
        return sb.ToString();
    }

    private int TakeEscape() => Take() switch
    {
        '0' => '\0',
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ushort.Parse([(char)Take(), (char)Take(), (char)Take(), (char)Take()], NumberStyles.AllowHexSpecifier),
        var itself => itself,
    };
}
