using System.Text;
using Utils.IO;

namespace Daduvu.Foundation.Tests;

public class BitStreamTests
{
    [Fact]
    public void Values_follow_each_other_without_padding()
    {
        Assert.Equal(Bytes.Hex("FD 07"), Written(writer => { writer.WriteByteBits(0b101, 3); writer.WriteByte(0xFF); }));
        Assert.Equal(
            Bytes.Hex("AC 02 FF FF FF FF 0F"), Written(writer => { writer.WritePackedUInt32(300); writer.WritePackedUInt32(uint.MaxValue); }));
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
            file.Position = 8 * index + 4;
            Assert.Equal(bytes[index] >> 4, file.ReadByteBits(4));
        }

        Assert.Equal((15_000, bytes[15_000]), (pipe.SkipBytes(15_000), pipe.ReadByte()));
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
        Assert.InRange(Bytes.AllocatedBy(() => Assert.Throws<EndOfStreamException>(() => lying.ReadString())), 0, 1_000_000);
        Assert.Equal([1, 2, 0, 0], new BitReader(new MemoryStream([1, 2])).ReadBytes(4));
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
