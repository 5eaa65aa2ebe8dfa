/*
 * Checks BitWriter and BitReader, which store values bit by bit with no padding between them. Most
 * tests produce bytes through Written and read them back in the same order, because the stream
 * carries no marks that tell one value from the next. The others pin exact bytes, seek in seekable
 * and forward-only streams, and look at what happens where the data ends.
 */
using System.Text;
using CsCheck;
using Utils.IO;

namespace Daduvu.Foundation.Tests;

public class BitStreamTests
{
    /// <summary>One value of each kind that the writer has, at whatever bit the values before it leave.</summary>
    private static readonly Gen<(int Kind, ulong Value, int Width, decimal Number, string Text, byte[] Block)> Field = Gen.Select(
        Gen.Int[0, 7], Gen.ULong, Gen.Int[0, 64], Gen.Decimal, Growth.Text,
        Gen.Frequency((9, Gen.Byte.Array[0, 10]), (1, Gen.Byte.Array[0, 3 * BitWriter.ChunkBufferSize])));

    [Fact]
    public void Values_of_every_kind_read_back_in_their_order() => Field.List[0, 400].Sample(fields =>
    {
        var bytes = Written(writer =>
        {
            foreach (var (kind, value, width, number, text, block) in fields)
            {
                // The case numbers tie this switch to the two below, which give the expected value
                // and the matching read. A new kind needs an entry in all three and a wider range
                // in Field.
                switch (kind)
                {
                    case 0: writer.WriteBit((value & 1) == 1); break;
                    case 1: writer.WriteIntBits64(value, width); break;
                    case 2: writer.WritePackedUInt64(value); break;
                    case 3: writer.WritePackedUInt32((uint)value); break;
                    case 4: writer.WriteDouble(BitConverter.UInt64BitsToDouble(value)); break;
                    case 5: writer.WriteDecimal(number); break;
                    case 6: writer.WriteString(text); break;
                    default: writer.Write(block); break;
                }
            }
        });

        var reader = new BitReader(new MemoryStream(bytes));
        foreach (var (kind, value, width, number, text, block) in fields)
        {
            // Width 64 is handled apart because C# takes a ulong shift count modulo 64: 1UL << 64
            // is 1, and the mask would be 0. Doubles are compared as raw bits, so NaN values count
            // too.
            object expected = kind switch
            {
                0 => (value & 1) == 1,
                1 => width == 64 ? value : value & ((1UL << width) - 1),
                2 => value,
                3 => (uint)value,
                4 => value,
                5 => number,
                6 => text,
                _ => block,
            };
            object actual = kind switch
            {
                0 => reader.ReadBit(),
                1 => reader.ReadIntBits64(width),
                2 => reader.ReadPackedUInt64(),
                3 => reader.ReadPackedUInt32(),
                4 => BitConverter.DoubleToUInt64Bits(reader.ReadDouble()),
                5 => reader.ReadDecimal(),
                6 => reader.ReadString(),
                _ => reader.ReadBytes(block.Length),
            };
            Trees.Same(expected, actual);
        }
        // Only the filling of the last byte may be left over, which is fewer than eight bits.
        Assert.InRange(reader.Length - reader.Position, 0, 7);
    });

    [Fact]
    public void Values_follow_each_other_without_padding()
    {
        // The lowest bit goes first: 101 fills bits 0 to 2 and the eight ones follow, giving
        // 0x7FD, stored as FD 07.
        Assert.Equal(Bytes.Hex("FD 07"), Written(writer => { writer.WriteByteBits(0b101, 3); writer.WriteByte(0xFF); }));
        // Packed numbers hold seven bits a byte, lowest first, with the top bit set while more
        // follow: 300 is 2 * 128 + 44, so AC 02.
        Assert.Equal(
            Bytes.Hex("AC 02 FF FF FF FF 0F"), Written(writer => { writer.WritePackedUInt32(300); writer.WritePackedUInt32(uint.MaxValue); }));
        // Three bits from bit 2 of 1111_0111 are 1, 0, 1, which is 5.
        Assert.Equal(Bytes.Hex("05"), Written(writer => writer.WriteBitsBuffer([0b1111_0111], 2, 3)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_width_and_block_comes_back_at_every_offset_and_across_chunks(bool trickling)
    {
        const ulong pattern = 0xDEADBEEF_CAFEF00D;
        var (block, text) = (Bytes.Noise(7000), new string('é', 7000));
        var bytes = Written(writer =>
        {
            // The growing width and the 21-bit piece shift the start of the following blocks from
            // round to round, so they meet different bit offsets.
            for (var width = 0; width <= 64; width++)
            {
                writer.WriteIntBits64(pattern, width);
                writer.Write(block);
                writer.WriteBitsBuffer(block, 3, 21);
                writer.WriteString(text);
                writer.WriteDecimal(-1.5m);
            }
        });

        var reader = new BitReader(trickling ? new Trickle(bytes) : new MemoryStream(bytes));
        for (var width = 0; width <= 64; width++)
        {
            Assert.Equal((ulong)(pattern & ((UInt128.One << width) - 1)), reader.ReadIntBits64(width));
            Assert.Equal(block, reader.ReadBytes(block.Length));
            // The read starts at bit 3 of the target, so the three bits below it are set
            // beforehand and must survive.
            byte[] bits = [(byte)(block[0] & 0b111), 0, 0];
            Assert.Equal(21, reader.ReadBitsBuffer(bits, 3, 21));
            Assert.Equal(block[..3], bits);
            Assert.Equal((text, -1.5m), (reader.ReadString(), reader.ReadDecimal()));
        }
    }

    [Fact]
    public void Seeking_goes_anywhere_in_a_file_but_only_forward_in_a_pipe()
    {
        var bytes = Bytes.Noise(20_000);
        var (file, pipe) = (new BitReader(new MemoryStream(bytes)), new BitReader(new Trickle(bytes)));
        foreach (var index in new[] { 19_999, 7, 6143, 6144, 6100, 0 })
        {
            // Position counts bits, so adding 4 lands on the upper half of the byte. The indexes
            // jump both ways.
            file.Position = 8 * index + 4;
            Assert.Equal(bytes[index] >> 4, file.ReadByteBits(4));
        }

        Assert.Equal((15_000, bytes[15_000]), (pipe.SkipBytes(15_000), pipe.ReadByte()));
        // After 15,000 skipped bytes and one read, 4999 of the 20,000 remain, and SkipBytes
        // reports that number instead of throwing.
        Assert.Equal(4999, pipe.SkipBytes(9000));
        Assert.Throws<NotSupportedException>(() => pipe.Position = 0);
        Assert.Throws<InvalidOperationException>(() => pipe.Seek(0, SeekOrigin.End));
    }

    [Fact]
    public void The_end_of_the_data_is_reported_except_by_block_reads()
    {
        var limited = new BitReader(new MemoryStream(Bytes.Noise(4)), Encoding.UTF8, bitLength: 12);
        limited.ReadIntBits32(12);
        var lying = new BitReader(new MemoryStream(Bytes.Hex("FF FF FF FF 07 68 69")));

        Assert.Throws<EndOfStreamException>(() => limited.ReadBit());
        // The string claims far more bytes than follow, and the reader must not reserve memory for
        // the claim.
        Assert.InRange(Bytes.AllocatedBy(() => Assert.Throws<EndOfStreamException>(() => lying.ReadString())), 0, 1_000_000);
        // A block read past the end does not throw; the missing bytes stay zero.
        Assert.Equal([1, 2, 0, 0], new BitReader(new MemoryStream([1, 2])).ReadBytes(4));
        // Written makes the final flush itself, so this one is followed by a second, which must
        // fail.
        Assert.Throws<InvalidOperationException>(() => Written(writer => writer.Flush(final: true)));
    }

    private static byte[] Written(Action<BitWriter> write)
    {
        using var stream = new MemoryStream();
        var writer = new BitWriter(stream);
        write(writer);
        writer.Flush(final: true);
        return stream.ToArray();
    }
}
