using NVorbis;

namespace Daduvu.Engine;

/// <summary>
/// The samples of a long clip for one voice, decoded a little ahead of the mix on a streaming thread of their own,
/// since the decoder allocates as it goes and the mix must not. Nothing is opened until the mix first asks, so a game
/// without a sound device decodes nothing.
/// </summary>
internal sealed class ClipStream
{
    /// <summary>About half a second of a clip: enough to ride out a busy moment of the streaming thread.</summary>
    private const int Capacity = 1 << 14;

    private const int Mask = Capacity - 1;

    /// <summary>Decoded at a time, so that closing a stream never waits long.</summary>
    private const int Chunk = 2048;

    private static readonly List<ClipStream> Open = [];
    private static readonly List<ClipStream> Working = [];
    private static readonly AutoResetEvent Wake = new(false);
    private static Thread? streamer;

    private readonly Lock gate = new();
    private readonly AudioClip clip;
    private readonly long start;
    private VorbisReader? reader;

    /// <summary>Made with the reader, so that a voice that is never heard costs nothing.</summary>
    private float[] ring = [];

    private long written, consumed;
    private volatile bool isWanted, isClosed, loops;

    private ClipStream(AudioClip clip, long start) => (this.clip, this.start, written, consumed) = (clip, start, start, start);

    /// <summary>Read on the streaming thread at the end of the clip.</summary>
    public bool Loops { get => loops; set => loops = value; }

    /// <summary>Samples decoded since the start, counted across loops. Those from the last one consumed on stay in the ring.</summary>
    public long Written => Volatile.Read(ref written);

    /// <param name="start">The first sample to play.</param>
    public static ClipStream Begin(AudioClip clip, long start)
    {
        var stream = new ClipStream(clip, start);
        lock (Open)
        {
            Open.Add(stream);
            if (streamer is null)
            {
                streamer = new Thread(Stream) { IsBackground = true, Name = "Sound streaming", Priority = ThreadPriority.AboveNormal };
                streamer.Start();
            }
        }
        return stream;
    }

    public float this[long index] => ring[index & Mask];

    /// <summary>Called by the mix, with the first sample that it still needs.</summary>
    public void Consume(long needed)
    {
        Volatile.Write(ref consumed, needed);
        if (!isWanted || Written - needed < Capacity / 2)
        {
            isWanted = true;
            Wake.Set();
        }
    }

    public void Close()
    {
        lock (Open)
            Open.Remove(this);
        lock (gate)
        {
            isClosed = true;
            reader?.Dispose();
            reader = null;
        }
    }

    private static void Stream()
    {
        while (true)
        {
            // A wake given while the thread is busy is kept for its next wait, so none is missed.
            Wake.WaitOne();
            lock (Open)
                Working.AddRange(Open);
            foreach (var stream in Working)
            {
                try
                {
                    stream.Fill();
                }
                catch (Exception failure)
                {
                    Log.Error($"The sound {stream.clip.Name} cannot be streamed: {failure.Message}", stream.clip);
                    stream.Close();
                }
            }
            Working.Clear();
        }
    }

    private void Fill()
    {
        if (!isWanted || isClosed)
            return;

        if (reader is null)
        {
            // Opening is the slow part, so it is done outside the gate, which closing takes.
            var opened = clip.OpenReader();
            if (start > 0)
                SkipForward(opened, start % clip.SampleCount);
            lock (gate)
            {
                if (isClosed)
                    opened.Dispose();
                else
                    (reader, ring) = (opened, new float[Capacity]);
            }
        }

        while (true)
        {
            lock (gate)
            {
                if (reader is null || !DecodeChunk(reader))
                    return;
            }
        }
    }

    /// <summary>
    /// Reads its way to a late start. The decoder's own seek cannot be trusted in these files: near their start it hangs, and further
    /// in it can land a little early or fail on a page's position. Only the way back to the very start, for a loop, is sound.
    /// </summary>
    private static void SkipForward(VorbisReader reader, long samples)
    {
        var scratch = new float[Chunk];
        while (samples > 0 && reader.ReadSamples(scratch, 0, (int)Math.Min(Chunk, samples)) is > 0 and var read)
            samples -= read;
    }

    /// <summary>False when there is no room, or nothing more to decode.</summary>
    private bool DecodeChunk(VorbisReader from)
    {
        var end = written;
        var room = Capacity - (end - Volatile.Read(ref consumed));
        var count = (int)Math.Min(Math.Min(room, Chunk), Capacity - (end & Mask));
        if (count <= 0)
            return false;

        var got = from.ReadSamples(ring, (int)(end & Mask), count);
        if (got == 0)
        {
            if (!Loops)
                return false;

            from.SamplePosition = 0;
            got = from.ReadSamples(ring, (int)(end & Mask), count);
            if (got == 0)
                return false;
        }

        Volatile.Write(ref written, end + got);
        return true;
    }
}
