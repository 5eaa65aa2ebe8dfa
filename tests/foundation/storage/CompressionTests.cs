/*
 * Checks that Deflate and GZip give back what they were given, from arrays and from streams, and
 * refuse data that is incomplete or in the other format. The fixed cases cover levels, size hints,
 * empty input and stream positions; the last test repeats the round trip with generated bytes.
 * Refusal means InvalidDataException, so a caller can tell damaged data from an empty result.
 */
using CsCheck;
using Utils.IO.Compression;
using Level = Utils.IO.Compression.CompressionLevel;

namespace Daduvu.Foundation.Tests;

public class CompressionTests
{
    private static readonly byte[] Plain = Bytes.Counting(20_000);

    [Fact]
    public void Every_level_comes_back_whatever_the_size_hint()
    {
        for (var level = Level.None; level <= Level.Level9; level++)
        {
            var packed = Deflate.Compress(Plain, level);
            // Only Level.None may give more bytes than it took, as it stores them unpacked with
            // some framing; the other levels have to shrink this input.
            Assert.Equal(level == Level.None, packed.Length > Plain.Length);
            // The hint of 10 is far below the real 20,000 bytes: it may guide the buffer size but
            // must not cut the output.
            Assert.Equal(Plain, Deflate.Decompress(packed, expectedSize: 10));
            Assert.Equal(Plain, GZip.Decompress(GZip.Compress(Plain, level)));
        }
    }

    [Fact]
    public void Gzip_made_elsewhere_is_read_and_no_truncation_passes_for_complete()
    {
        var gzip = Bytes.Hex("1f8b08000000000002030bc9485528c84c57284fcc2b295628c95728c849acd403009a28229916000000");
        var deflate = Deflate.Compress(Plain);

        Assert.Equal("The pig wants to play."u8.ToArray(), GZip.Decompress(gzip));
        Assert.Throws<InvalidDataException>(() => Deflate.Decompress(gzip));
        // Tries each shorter prefix, from no bytes up to all but the last, so a cut in the header,
        // body or trailer is noticed.
        Assert.All(Enumerable.Range(0, gzip.Length), length => Assert.Throws<InvalidDataException>(() => GZip.Decompress(gzip[..length])));
        Assert.Throws<InvalidDataException>(() => Deflate.Decompress(deflate[..^1]));
    }

    [Fact]
    public void Nothing_compresses_to_complete_data_that_gives_nothing_back()
    {
        Assert.Equal(Bytes.Hex("1f8b08"), GZip.Compress([]).Take(3));
        Assert.Empty(GZip.Decompress(GZip.Compress(new MemoryStream())));
        Assert.Empty(Deflate.Decompress(Deflate.Compress([])));
        // Compressing nothing still yields some bytes, so a source without a single byte is
        // truncated data, not an empty value.
        Assert.Throws<InvalidDataException>(() => Deflate.Decompress([]));
    }

    [Fact]
    public void A_compression_stream_closed_unwritten_leaves_complete_data_and_an_empty_source_is_refused_seekable_or_not()
    {
        using var target = new MemoryStream();
        // Nothing is written before Dispose, which must therefore produce the complete empty
        // format by itself. With leaveOpen the target stays writable.
        GZip.CreateCompressionStream(target, Level.Level6, leaveOpen: true).Dispose();

        Assert.True(target.CanWrite);
        Assert.Empty(GZip.Decompress(target.ToArray()));
        Assert.Throws<InvalidDataException>(() => Deflate.Decompress(new MemoryStream()));
        Assert.Throws<InvalidDataException>(() => GZip.Decompress(new OneWayStream([])));
        Assert.Equal(Plain, GZip.Decompress(new OneWayStream(GZip.Compress(Plain))));
    }

    /// <summary>Readable from the start only, like a network stream.</summary>
    private sealed class OneWayStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }

    [Fact]
    public void A_stream_is_compressed_whole_and_left_where_it_stood()
    {
        // Compression has to start at byte 0 despite the position of 5, and put the position back
        // afterwards.
        using var source = new MemoryStream(Plain) { Position = 5 };

        Assert.Equal(Plain, Deflate.Decompress(Deflate.Compress(source)));
        Assert.Equal(5, source.Position);
        // Offset 1 plus 20,000 bytes ends one past the array.
        Assert.Throws<ArgumentOutOfRangeException>("count", () => GZip.Compress(Plain, 1, Plain.Length));
    }

    [Fact]
    public void Any_bytes_come_back_through_either_format_at_any_level()
    {
        var noise = Gen.Byte.Array[0, 70_000];
        // Repeating a short pattern gives long inputs that pack very well, unlike the noise. The
        // hints range from -1 to values well above or below the real length.
        var runs = Gen.Select(Gen.Byte.Array[1, 8], Gen.Int[0, 2_000_000], (pattern, length) =>
            Enumerable.Range(0, length).Select(i => pattern[i % pattern.Length]).ToArray());

        Gen.Select(Gen.OneOf(noise, runs), Gen.Enum<Level>(), Gen.Int[-1, 100_000]).Sample((bytes, level, hint) =>
        {
            Assert.Equal(bytes, Deflate.Decompress(Deflate.Compress(bytes, level), hint));
            Assert.Equal(bytes, GZip.Decompress(GZip.Compress(bytes, level), hint));
        }, iter: 40);
    }
}
