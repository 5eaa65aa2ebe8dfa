/*
 * Packs values into chunkBuffer and hands whole bytes to the stream when room runs short. The
 * typed writes go through Place, which sets bits from bitIndex on. Blocks go through
 * WriteBitsBuffer, which copies whole bytes where source and target both stand at a byte boundary,
 * and uses Place elsewhere. A flush that is not final carries the last partial byte to the front,
 * so that the next value joins on without a gap. The stream itself is neither flushed nor closed
 * here.
 */
using System.Text;

namespace Utils.IO;

/// <summary>
/// Writes values of any width to a stream without padding, lowest bit first. It gathers them in a chunk,
/// so whoever finishes writing must make the final <see cref="Flush"/>.
/// </summary>
public sealed class BitWriter
{
    public const int ChunkBufferSize = 6144;

    private readonly Stream stream;
    private readonly Encoding encoding;

    /// <summary>Zero from <see cref="bitIndex"/> on, since bits are set by OR.</summary>
    private readonly byte[] chunkBuffer = new byte[ChunkBufferSize];

    private int bitIndex;
    private bool hasFlushedFinal;
    private long flushedBits;

    public BitWriter(Stream stream) : this(stream, Encoding.UTF8) { }

    public BitWriter(Stream stream, Encoding encoding)
    {
        (this.stream, this.encoding) = (Guard.NotNull(stream), Guard.NotNull(encoding));
        Guard.Writable(stream);
    }

    private int BitsLeftInBuffer => 8 * ChunkBufferSize - bitIndex;

    /// <summary>The bits written so far, flushed or not.</summary>
    internal long Position => flushedBits + bitIndex;

    /// <summary>Hands the whole bytes to the stream. The final flush adds the last partial byte, padded with zeros.</summary>
    public void Flush(bool final)
    {
        if (final && hasFlushedFinal)
            throw new InvalidOperationException("The final flush can only be once per bit writer.");
        // Set before the early return below, so a final flush with nothing to write counts too.
        hasFlushedFinal |= final;

        // With 13 bits waiting, a plain flush writes 1 byte and keeps 5 bits; a final one writes
        // (13 + 7) / 8 = 2 bytes.
        var byteCount = (final ? bitIndex + 7 : bitIndex) / 8;
        if (byteCount == 0)
            return;

        stream.Write(chunkBuffer, 0, byteCount);
        flushedBits += 8L * byteCount;
        bitIndex = final ? 0 : bitIndex % 8;
        // Must be read before the clearing. When all 6144 bytes went out, bitIndex is 0, and the
        // test keeps the index inside the buffer.
        var partial = bitIndex > 0 ? chunkBuffer[byteCount] : default;
        // Clears one byte more than was written, because the partial byte moves to the front and
        // its old place must be zero again.
        Array.Clear(chunkBuffer, 0, Math.Min(byteCount + 1, ChunkBufferSize));
        chunkBuffer[0] = partial;
    }

    public void WriteBit(bool bit) => Place(bit ? 1u : 0u, 1);
    public void WriteByte(byte value) => Place(value, 8);
    public void WriteSByte(sbyte value) => Place((byte)value, 8);
    public void WriteInt16(short value) => Place((ushort)value, 16);
    public void WriteUInt16(ushort value) => Place(value, 16);
    public void WriteInt32(int value) => Place((uint)value, 32);
    public void WriteUInt32(uint value) => Place(value, 32);
    public void WriteInt64(long value) => Place((ulong)value, 64);
    public void WriteUInt64(ulong value) => Place(value, 64);
    public void WriteSingle(float value) => WriteUInt32(BitConverter.SingleToUInt32Bits(value));
    public void WriteDouble(double value) => WriteUInt64(BitConverter.DoubleToUInt64Bits(value));

    /// <summary>
    /// The mask in Place drops the bits above bitCount: 0xFF in 3 bits writes 7.
    /// </summary>
    public void WriteByteBits(byte value, int bitCount) => Place(value, BitChecks.Width(bitCount, 8));
    public void WriteIntBits32(uint value, int bitCount) => Place(value, BitChecks.Width(bitCount, 32));
    public void WriteIntBits64(ulong value, int bitCount) => Place(value, BitChecks.Width(bitCount, 64));

    public void WritePackedUInt32(uint value) => WritePackedUInt64(value);

    /// <summary>Seven bits to a byte, low group first; the top bit says that another follows.</summary>
    public void WritePackedUInt64(ulong value)
    {
        // 300 becomes 0xAC, 0x02. The OR puts the mark over bit 7, which is not lost, since the
        // shift by 7 brings it into the next group. A ulong takes at most 10 bytes, a uint 5.
        for (; value >= 0x80; value >>= 7)
            WriteByte((byte)(value | 0x80));
        WriteByte((byte)value);
    }

    public void WriteDecimal(decimal value)
    {
        foreach (var word in decimal.GetBits(value))
            WriteInt32(word);
    }

    public void WriteString(string value) => WriteString(value, encoding);

    public void WriteString(string value, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(value);
        var bytes = Guard.NotNull(encoding).GetBytes(value);
        // The length counts encoded bytes, not characters, since ReadString must gather the bytes
        // before it can decode them.
        WritePackedUInt32((uint)bytes.Length);
        Write(bytes);
    }

    public void Write(byte[] buffer) => Write(buffer, 0, Guard.NotNull(buffer).Length);

    public void Write(byte[] buffer, int offset, int count)
    {
        BitChecks.Range(Guard.NotNull(buffer).Length, offset, count);
        WriteBitsBuffer(buffer, 8L * offset, 8L * count);
    }

    /// <summary><paramref name="offset"/> and <paramref name="count"/> are in bits.</summary>
    public void WriteBitsBuffer(byte[] buffer, long offset, long count)
    {
        BitChecks.Range(8L * Guard.NotNull(buffer).Length, offset, count);
        for (var end = offset + count; offset < end;)
        {
            // From here on there is room for at least 8 bits, so Place, given at most 8, need not
            // flush.
            if (BitsLeftInBuffer < 8)
                Flush(final: false);

            var (index, shift) = ((int)(offset / 8), (int)(offset % 8));
            var bits = (int)Math.Min(end - offset, BitsLeftInBuffer);
            if (shift == 0 && bitIndex % 8 == 0 && bits >= 8)
            {
                // Only whole bytes are copied; a rest of 1 to 7 bits goes through Place on the
                // next turn.
                bits -= bits % 8;
                Array.Copy(buffer, index, chunkBuffer, bitIndex / 8, bits / 8);
                bitIndex += bits;
            }
            else
            {
                bits = Math.Min(bits, 8 - shift);
                Place((ulong)(buffer[index] >> shift), bits);
            }
            offset += bits;
        }
    }

    private void Place(ulong value, int bitCount)
    {
        // The flush leaves at most 7 bits behind, so even 64 more fit.
        if (BitsLeftInBuffer < bitCount)
            Flush(final: false);

        while (bitCount > 0)
        {
            var shift = bitIndex % 8;
            var bits = Math.Min(bitCount, 8 - shift);
            // The value 22 in 5 bits from bit 6: its low two bits, 2, go in as 0x80, and 22 >> 2 =
            // 5 goes into the next byte.
            chunkBuffer[bitIndex / 8] |= (byte)(((byte)value & ((1 << bits) - 1)) << shift);
            (value, bitIndex, bitCount) = (value >> bits, bitIndex + bits, bitCount - bits);
        }
    }
}
