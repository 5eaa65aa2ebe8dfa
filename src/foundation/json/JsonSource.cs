namespace Utils;

/// <summary>Where JSON is read from: pass a text, a text reader or a stream of UTF-8. Readers and streams stay open.</summary>
public readonly struct JsonSource
{
    private JsonSource(string text, TextReader? reader) => (Text, Reader) = (text, reader);

    internal string Text { get; }
    internal TextReader? Reader { get; }

    public static implicit operator JsonSource(string json) => new(Guard.NotNull(json), null);

    public static implicit operator JsonSource(TextReader reader) => new("", Guard.NotNull(reader));

    public static implicit operator JsonSource(Stream stream) => new StreamReader(Guard.NotNull(stream), leaveOpen: true);
}
