namespace Utils.Encryption;

/// <summary>The kinds of DER element that keys are made of.</summary>
internal enum DerTag : byte { Integer = 0x02, BitString = 0x03, OctetString = 0x04, Sequence = 0x30 }

/// <summary>Walks the DER of a key. Whatever is not as expected, an early end included, throws <see cref="InvalidDataException"/>.</summary>
internal sealed class DerReader(byte[] bytes)
{
    private const byte OneByteLength = 0x81, TwoByteLength = 0x82;

    private int position;

    /// <summary>Passes an element's header, and gives the length of its content. The long form begins at 128 bytes.</summary>
    public int Enter(DerTag tag, bool mustBeLong = false)
    {
        Expect([(byte)tag]);
        return Take(1)[0] switch
        {
            OneByteLength => Number(Take(1)),
            TwoByteLength => Number(Take(2)),
            < 0x80 and var length when !mustBeLong => length,
            _ => throw Invalid(),
        };
    }

    public void EnterAlgorithm(ReadOnlySpan<byte> identifier)
    {
        Enter(DerTag.Sequence);
        Expect(identifier);
    }

    public void Expect(ReadOnlySpan<byte> expected)
    {
        if (!Take(expected.Length).SequenceEqual(expected))
            throw Invalid();
    }

    public byte[] Read(DerTag tag) => Take(Enter(tag)).ToArray();

    /// <summary>A number above zero, with leading zeros only to fill <paramref name="width"/> bytes, as key import demands.</summary>
    public byte[] ReadInteger(int width = 0, bool mustBeLong = false)
    {
        var digits = Take(Enter(DerTag.Integer, mustBeLong)).TrimStart((byte)0);
        return digits.IsEmpty ? throw Invalid() : [.. new byte[Math.Max(0, width - digits.Length)], .. digits];
    }

    public int ReadSmallInteger() => Number(Read(DerTag.Integer));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > bytes.Length - position)
            throw Invalid();

        position += count;
        return bytes.AsSpan(position - count, count);
    }

    private static int Number(ReadOnlySpan<byte> digits) => digits switch
    {
        [var only] => only,
        [var high, var low] => (high << 8) | low,
        _ => throw Invalid(),
    };

    private static InvalidDataException Invalid() => new("The provided key is of invalid or unsupported format.");
}
