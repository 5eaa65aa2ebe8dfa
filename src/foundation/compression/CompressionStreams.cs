namespace Utils.IO.Compression;

/// <summary>
/// A compressing stream that completes its data even when nothing was written to it, since the framework's writes no bytes at all
/// for empty input, which no reader accepts.
/// </summary>
internal sealed class CompletingStream(Stream packer, Stream target, ReadOnlySpan<byte> empty, bool leaveOpen) : Stream
{
    private readonly byte[] empty = empty.ToArray();
    private bool written, closed;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => !closed;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        written |= buffer.Length > 0;
        packer.Write(buffer);
    }

    public override void Flush() => packer.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && !closed)
        {
            closed = true;
            packer.Dispose();
            if (!written)
                target.Write(empty);
            if (!leaveOpen)
                target.Dispose();
        }
        base.Dispose(disposing);
    }
}

/// <summary>Passes reads through and counts the bytes, so that a source that held none can be told from one that held data.</summary>
internal sealed class CountingStream(Stream source) : Stream
{
    public long BytesRead { get; private set; }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var count = source.Read(buffer);
        BytesRead += count;
        return count;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
