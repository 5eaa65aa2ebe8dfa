/*
 * Turns a stream of bits, lowest bit first, back into numbers, strings and byte blocks. Single
 * values go through Take, which asks Ensure for all its bits and throws before Position moves when
 * they are not there. Block reads go through Read, which fills whole bytes by way of TakeBytes and
 * gives a smaller count when the data runs out. Nothing in the data marks types or widths, so the
 * calls must follow the order and widths of the writing.
 */
using System.Text;

namespace Utils.IO;

/// <summary>
/// Reads what a <see cref="BitWriter"/> wrote. A value that the data ends within throws <see cref="EndOfStreamException"/>;
/// the block reads deliver what there is.
/// </summary>
public sealed partial class BitReader
{
    private readonly Encoding encoding;

    public BitReader(Stream stream) : this(stream, Encoding.UTF8) { }

    /// <summary>
    /// LengthOf gives -1 when the stream cannot tell, and 8 * -1 = -8 is raised back to Unknown.
    /// </summary>
    public BitReader(Stream stream, Encoding encoding)
        : this(stream, encoding, Math.Max(Unknown, 8 * Streams.LengthOf(Guard.NotNull(stream)))) { }

    /// <summary>Positions count from where the stream stands, so a reader that seeks needs a stream at its start.</summary>
    public BitReader(Stream stream, Encoding encoding, long bitLength)
    {
        (this.stream, this.encoding) = (Guard.NotNull(stream), Guard.NotNull(encoding));
        Guard.Readable(stream);
        ArgumentOutOfRangeException.ThrowIfLessThan(bitLength, Unknown);
        // Must be set before LoadChunk, which uses it to find where the data ends.
        Length = bitLength;
        LoadChunk();
    }

    public bool ReadBit() => Take(1) == 1;
    public byte ReadByte() => (byte)Take(8);
    public sbyte ReadSByte() => (sbyte)Take(8);
    public short ReadInt16() => (short)Take(16);
    public ushort ReadUInt16() => (ushort)Take(16);
    public int ReadInt32() => (int)Take(32);
    public uint ReadUInt32() => (uint)Take(32);
    public long ReadInt64() => (long)Take(64);
    public ulong ReadUInt64() => Take(64);
    public float ReadSingle() => BitConverter.UInt32BitsToSingle(ReadUInt32());
    public double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadUInt64());
    /// <summary>
    /// The words come in the order of decimal.GetBits; the constructor throws when the last, with
    /// sign and scale, is not valid.
    /// </summary>
    public decimal ReadDecimal() => new((ReadOnlySpan<int>)[ReadInt32(), ReadInt32(), ReadInt32(), ReadInt32()]);

    public byte ReadByteBits(int bitCount) => (byte)Take(BitChecks.Width(bitCount, 8));
    public uint ReadIntBits32(int bitCount) => (uint)Take(BitChecks.Width(bitCount, 32));
    public ulong ReadIntBits64(int bitCount) => Take(BitChecks.Width(bitCount, 64));

    public uint ReadPackedUInt32() => (uint)ReadPacked(width: 32);
    public ulong ReadPackedUInt64() => ReadPacked(width: 64);

    public string ReadString() => ReadString(encoding);

    public string ReadString(Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(encoding);
        var count = (int)ReadPackedUInt32();
        // A count of 2^31 or more turns negative in the cast and is refused here.
        ArgumentOutOfRangeException.ThrowIfNegative(count);

        // The count may be a lie, so the array grows only as the bytes arrive.
        byte[] bytes = [];
        while (bytes.Length < count)
        {
            var filled = bytes.Length;
            // A count of 20000 grows the array to 6144, 18432 and then 20000 bytes; 2L keeps the
            // doubling from overflowing.
            Array.Resize(ref bytes, (int)Math.Min(count, 2L * filled + ChunkBufferSize));
            if (Read(bytes, filled, bytes.Length - filled) < bytes.Length - filled)
                throw new EndOfStreamException();
        }
        return encoding.GetString(bytes);
    }

    /// <summary>Bytes past the end of the data stay zero.</summary>
    public byte[] ReadBytes(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var bytes = new byte[count];
        Read(bytes, 0, count);
        return bytes;
    }

    /// <summary>Gives the count of whole bytes delivered.</summary>
    public int Read(byte[] buffer, int offset, int count)
    {
        BitChecks.Range(Guard.NotNull(buffer).Length, offset, count);
        var done = 0;
        // Ensure(8) makes each run at least one byte long, so the loop moves on; fewer than 8 bits
        // at the end stay unread.
        while (done < count && Ensure(8))
        {
            var run = buffer.AsSpan(offset + done, Math.Min(count - done, BitsLeftInChunk / 8));
            TakeBytes(run);
            done += run.Length;
        }
        return done;
    }

    public byte[] ReadBitsBuffer(int bitCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bitCount);
        // For 12 bits: two bytes, the first read whole, and the last 4 bits in the low half of the
        // second. 7L keeps the sum from overflowing.
        var bytes = new byte[(bitCount + 7L) / 8];
        Read(bytes, 0, bitCount / 8);
        if (bitCount % 8 > 0)
            bytes[^1] = ReadByteBits(bitCount % 8);
        return bytes;
    }

    /// <summary>All in bits. Into a buffer at an offset that is not a whole byte, ones are set but zeros clear nothing.</summary>
    public long ReadBitsBuffer(byte[] buffer, long offset, long count)
    {
        BitChecks.Range(8L * Guard.NotNull(buffer).Length, offset, count);
        var isAligned = offset % 8 == 0;
        // Only an aligned offset lets whole bytes go through Read. The loop below sets the rest
        // bit by bit, with any bits that Read left at the end of the data.
        var done = isAligned ? 8L * Read(buffer, (int)(offset / 8), (int)(count / 8)) : 0;
        for (; done < count && Ensure(1); done++)
        {
            var (index, shift) = Math.DivRem(offset + done, 8);
            // At an aligned offset a byte begun here starts from zero, so its old bits are
            // cleared, even those above the last bit read.
            var kept = isAligned && shift == 0 ? 0 : buffer[index];
            buffer[index] = (byte)(kept | ((int)Take(1) << (int)shift));
        }
        return done;
    }

    private ulong ReadPacked(int width)
    {
        ulong value = 0;
        for (var shift = 0; ; shift = (shift + 7) % width)
        {
            var group = Take(8);
            // The bytes 0xAC 0x02 give 0x2C + (2 << 7) = 44 + 256 = 300.
            value |= (group & 0x7F) << shift;
            if (group < 0x80)
                return value;
        }
    }

    private void TakeBytes(Span<byte> run)
    {
        if (bitIndex % 8 == 0)
        {
            chunkBuffer.AsSpan(bitIndex / 8, run.Length).CopyTo(run);
            bitIndex += 8 * run.Length;
            return;
        }

        foreach (ref var target in run)
            target = ReadByte();
    }

    private ulong Take(int bitCount)
    {
        if (!Ensure(bitCount))
            throw new EndOfStreamException();

        ulong value = 0;
        for (var done = 0; done < bitCount;)
        {
            var shift = bitIndex % 8;
            // Each turn stops at the end of a byte: 5 bits from bit 6 are 2 bits of one byte, then
            // 3 of the next, placed at done = 2.
            var bits = Math.Min(bitCount - done, 8 - shift);
            value |= (ulong)((chunkBuffer[bitIndex / 8] >> shift) & ((1 << bits) - 1)) << done;
            (bitIndex, done) = (bitIndex + bits, done + bits);
        }
        return value;
    }
}
