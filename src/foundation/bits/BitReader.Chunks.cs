/*
 * Keeps a window of up to ChunkBufferSize bytes of the stream in memory, with bitIndex as the read
 * place inside it. Ensure calls LoadChunk until enough unread bits are there or the data has
 * ended. Seek only moves bitIndex when the target lies in the window; otherwise it jumps in a
 * seekable stream, or reads on towards the target in any other. Position is computed from
 * chunkStartPosition and bitIndex, so the two must change together.
 */
namespace Utils.IO;

// The chunk of the stream that is in memory, and moving about.
public sealed partial class BitReader
{
    public const int ChunkBufferSize = BitWriter.ChunkBufferSize;

    private const long Unknown = -1;

    private readonly Stream stream;
    private readonly byte[] chunkBuffer = new byte[ChunkBufferSize];

    /// <summary>In bytes of the stream.</summary>
    private long chunkStartPosition;

    private int chunkSizeBytes;
    private int chunkSizeBits;
    private int bitIndex;
    private bool endOfStream;

    /// <summary>In bits, or -1.</summary>
    public long Length { get; }

    public bool IsLengthUnknown => Length == Unknown;

    /// <summary>In bits.</summary>
    public long Position
    {
        get => 8 * chunkStartPosition + bitIndex;
        set => Seek(value, SeekOrigin.Begin);
    }

    /// <summary>
    /// A jump past the end can leave bitIndex above chunkSizeBits, for example 3 above 0, so the
    /// difference is held at zero.
    /// </summary>
    private int BitsLeftInChunk => Math.Max(0, chunkSizeBits - bitIndex);

    /// <summary>In bits. Gives the new position.</summary>
    public long Seek(long offset, SeekOrigin origin)
    {
        var target = Math.Max(0, offset + PositionOf(origin));
        var distance = target - Position;
        if (distance < 0 && !stream.CanSeek)
            throw new NotSupportedException("The base stream does not allow seeking. So you can only seek forward with this reader.");

        if (distance >= -bitIndex && distance <= BitsLeftInChunk)
            bitIndex += (int)distance;
        else if (stream.CanSeek)
            Jump(target);
        else
            ReadAheadTo(target);
        return Position;
    }

    /// <summary>Gives how far it moved.</summary>
    public long SkipBits(long bitCount)
    {
        var start = Position;
        return Seek(Math.Max(0, bitCount), SeekOrigin.Current) - start;
    }

    /// <summary>
    /// A part of a byte counts as a whole one: 12 bits moved give (12 + 7) / 8 = 2.
    /// </summary>
    public long SkipBytes(long byteCount) => (SkipBits(8 * byteCount) + 7) / 8;

    private long PositionOf(SeekOrigin origin) => origin switch
    {
        SeekOrigin.Begin => 0,
        SeekOrigin.Current => Position,
        SeekOrigin.End when !IsLengthUnknown => Length,
        SeekOrigin.End => throw new InvalidOperationException("Unable to seek from the end of the stream, because the length is unknown."),
        _ => throw new ArgumentException("The seek origin is not supported.", nameof(origin)),
    };

    private void Jump(long target)
    {
        // The stream seeks by whole bytes and bitIndex takes the rest: target 21 gives byte 2 and
        // bit 5. With chunkSizeBytes at 0, LoadChunk keeps nothing of the old window.
        chunkStartPosition = stream.Seek(target / 8, SeekOrigin.Begin);
        (chunkSizeBytes, bitIndex, endOfStream) = (0, (int)(target % 8), false);
        LoadChunk();
    }

    private void ReadAheadTo(long target)
    {
        while (Position < target && Ensure(1))
            bitIndex += (int)Math.Min(target - Position, BitsLeftInChunk);
    }

    private bool Ensure(int bitCount)
    {
        while (BitsLeftInChunk < bitCount && !endOfStream)
            LoadChunk();
        return BitsLeftInChunk >= bitCount;
    }

    /// <summary>Moves the bytes that hold unread bits to the front, and reads in behind them.</summary>
    private void LoadChunk()
    {
        // With bitIndex at 49147 in a full chunk, 6143 bytes are spent, one is kept, and bitIndex
        // becomes 3.
        var spent = bitIndex / 8;
        var kept = chunkSizeBytes - spent;
        Array.Copy(chunkBuffer, spent, chunkBuffer, 0, kept);
        chunkStartPosition += spent;
        bitIndex %= 8;

        var fresh = stream.Read(chunkBuffer, kept, ChunkBufferSize - kept);
        var bitsToEnd = IsLengthUnknown ? long.MaxValue : Math.Max(0, Length - 8 * chunkStartPosition);
        chunkSizeBytes = kept + fresh;
        // The length may end within a byte: 12 bits over two bytes give 12 here, not 16.
        chunkSizeBits = (int)Math.Min(8 * chunkSizeBytes, bitsToEnd);
        // Ensure loads only when fewer than 64 bits are unread, so there is room to read into and
        // zero fresh bytes mean the end.
        endOfStream = fresh == 0 || chunkSizeBits == bitsToEnd;
    }
}
