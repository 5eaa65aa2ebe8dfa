using System.Globalization;
using Utils.Serialization;

namespace Utils;

/// <summary>The text forms of numbers, booleans and dates.</summary>
internal static class JsonScalars
{
    /// <summary>Characters enough for any scalar that is written.</summary>
    public const int Room = 40;

    /// <summary>
    /// <see cref="Json.JsonDateFormat"/> is the framework's round-trip form cut after the milliseconds, at this length, and closed
    /// with a Z. Going through that form is several times faster than through the pattern.
    /// </summary>
    private const int DateDigits = 23;

    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static object Parse(ReadOnlySpan<char> text, TypeCode code) => code switch
    {
        TypeCode.Boolean => Boolean(text) ?? throw Mismatch("a bool", text),
        TypeCode.SByte => Integer<sbyte>(text) ?? throw Mismatch("an int8", text),
        TypeCode.Byte => Integer<byte>(text) ?? throw Mismatch("an int8", text),
        TypeCode.Int16 => Integer<short>(text) ?? throw Mismatch("an int16", text),
        TypeCode.UInt16 => Integer<ushort>(text) ?? throw Mismatch("an uint16", text),
        TypeCode.Int32 => Integer<int>(text) ?? throw Mismatch("an int32", text),
        TypeCode.UInt32 => Integer<uint>(text) ?? throw Mismatch("an uint32", text),
        TypeCode.Int64 => Integer<long>(text) ?? throw Mismatch("an int64", text),
        TypeCode.UInt64 => Integer<ulong>(text) ?? throw Mismatch("an uint64", text),
        TypeCode.Single => Real<float>(text) ?? throw Mismatch("a float", text),
        TypeCode.Double => Real<double>(text) ?? throw Mismatch("a double", text),
        TypeCode.Decimal => Real<decimal>(text) ?? throw Mismatch("a decimal", text),
        TypeCode.DateTime => Date(text) ?? throw Mismatch("a DateTime", text),
        _ => throw new SerializationException($"Unsupported value typecode: {code}"),
    };

    /// <summary>The narrowest type that holds the text, or null for one that is no scalar at all.</summary>
    public static object? ParseUntyped(ReadOnlySpan<char> text) =>
        Integer<int>(text) ?? Integer<long>(text) ?? Real<double>(text) ?? Date(text);

    /// <summary>Writes a number or a date, and gives the count of characters.</summary>
    public static int Format(object value, Span<char> room) => value switch
    {
        float real => FormatReal(real, room, "G7", "G9"),
        double real => FormatReal(real, room, "G15", "G17"),
        DateTime date => FormatDate(date, room),
        Enum => Format((ISpanFormattable)value, room, "D"),
        _ => Format((ISpanFormattable)value, room, null),
    };

    private static int Format<T>(T value, Span<char> room, string? format) where T : ISpanFormattable
    {
        value.TryFormat(room, out var length, format, Invariant);
        return length;
    }

    private static int FormatReal<T>(T value, Span<char> room, string brief, string exact) where T : INumberBase<T>
    {
        var length = Format(value, room, brief);
        return T.Parse(room[..length], NumberStyles.Float, Invariant) == value ? length : Format(value, room, exact);
    }

    private static int FormatDate(DateTime date, Span<char> room)
    {
        room[0] = '"';
        Format(date.ToUniversalTime(), room[1..], "O");
        "Z\"".CopyTo(room[(1 + DateDigits)..]);
        return DateDigits + 3;
    }

    private static object? Boolean(ReadOnlySpan<char> text) => text switch
    {
        "1" or ['t', _, _, _] => true,
        "0" or ['f', _, _, _, _] => false,
        _ => null,
    };

    private static object? Integer<T>(ReadOnlySpan<char> text) where T : INumberBase<T> =>
        T.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : null;

    /// <summary>The framework reads a number that is too large as infinity; here only the word is that.</summary>
    private static object? Real<T>(ReadOnlySpan<char> text) where T : INumberBase<T> =>
        T.TryParse(text, NumberStyles.Float, Invariant, out var value) && (!T.IsInfinity(value) || text.TrimEnd().EndsWith("Infinity"))
            ? value
            : null;

    private static object? Date(ReadOnlySpan<char> text)
    {
        if (TryParseOwnDate(text, out var date))
            return date.ToLocalTime();
        if (Integer<ulong>(text) is ulong milliseconds)
            return milliseconds == 0 ? DateTime.MinValue : Json.UnixStartDate.AddMilliseconds(milliseconds).ToLocalTime();
        return DateTime.TryParse(text, Invariant, AsUtc, out date) ? date.ToLocalTime() : null;
    }

    private static bool TryParseOwnDate(ReadOnlySpan<char> text, out DateTime date)
    {
        const string finerDigits = "0000";
        date = default;
        if (text.Length != DateDigits + 1 || text[^1] != 'Z')
            return false;

        Span<char> roundTrip = stackalloc char[DateDigits + finerDigits.Length];
        text.CopyTo(roundTrip);
        finerDigits.CopyTo(roundTrip[DateDigits..]);

        // Without a zone the date is of no kind, which ToLocalTime takes for UTC.
        return DateTime.TryParseExact(roundTrip, "O", Invariant, DateTimeStyles.None, out date);
    }

    private static SerializationException Mismatch(string expected, ReadOnlySpan<char> found) =>
        new($"Attempted to read {expected}, but found something else: {found}");
}
