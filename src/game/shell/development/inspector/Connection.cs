using System.Net;
using System.Net.Sockets;

namespace MobD;

/// <summary>What a frame means. CMSG frames go from the tool to the game, and SMSG frames back.</summary>
public enum Opcodes : byte
{
    CMSG_REQUEST_HIERARCHY, SMSG_START_HIERARCHY, SMSG_HIERARCHY_ENTRY, SMSG_END_HIERARCHY,
    CMSG_MOVE_OBJECT, CMSG_ROTATE_OBJECT, CMSG_SCALE_OBJECT, CMSG_ATTACH_OBJECT,
}

/// <summary>Gathers frames until they are flushed: a 16-bit length, an opcode, and that many bytes.</summary>
[NotWarmed]
public sealed class PacketWriter(Stream destination) : BinaryWriter(new PacketStream(destination))
{
    internal const int HeaderSize = 3;

    private const int SizeFieldLength = sizeof(ushort);

    private long? packetSizeOffset;

    private PacketStream Buffer => (PacketStream)OutStream;

    public void BeginPacket(Opcodes opcode)
    {
        packetSizeOffset = packetSizeOffset is null
            ? Buffer.Position
            : throw new InvalidOperationException("Must call EndPacket before calling BeginPacket again.");
        Write((ushort)0);
        Write((byte)opcode);
    }

    /// <summary>A frame that is too long for its length field is dropped, and refused.</summary>
    public void EndPacket(bool autoFlush)
    {
        var start = packetSizeOffset ?? throw new InvalidOperationException("Must call BeginPacket before calling EndPacket.");
        var end = Buffer.Position;
        var size = end - start - HeaderSize;
        packetSizeOffset = null;
        Log.Info("Calculated packet size: " + size);
        if (size > ushort.MaxValue)
        {
            Buffer.ReductLength(end - start);
            Buffer.SetLength(start);
            throw new InvalidDataException("The packet is too long.");
        }

        Buffer.Position = start;
        Write((ushort)size);
        Buffer.ReductLength(SizeFieldLength);
        Buffer.Position = end;
        if (autoFlush)
            Flush();
    }

    public void Write(Vector3 vector)
    {
        Write(vector.X);
        Write(vector.Y);
        Write(vector.Z);
    }
}

/// <summary>Keeps what is written in memory and sends it to the network stream in one piece when flushed.</summary>
[NotWarmed]
public sealed class PacketStream(Stream destination) : MemoryStream
{
    /// <summary>The bytes written since the last flush.</summary>
    public long length { get; private set; }

    /// <summary>Also takes the spans, which a memory stream of a derived class writes through this form.</summary>
    public override void Write(byte[] buffer, int offset, int count)
    {
        base.Write(buffer, offset, count);
        length += count;
    }

    public override void WriteByte(byte value)
    {
        base.WriteByte(value);
        length++;
    }

    /// <summary>For bytes written over ones already counted.</summary>
    public void ReductLength(long amount) => length -= amount;

    public override void Flush()
    {
        destination.Write(GetBuffer().AsSpan(0, (int)length));
        SetLength(0);
        length = 0;
    }
}

/// <summary>One end of an inspector's connection. Reading never blocks.</summary>
[NotWarmed]
internal sealed class Connection : IDisposable
{
    private const int SendTimeoutMilliseconds = 2000;

    private readonly TcpClient client;
    private readonly BinaryReader reader;

    /// <summary>The game's side tells of every read.</summary>
    private readonly bool tracesReads;

    private (int Size, Opcodes Opcode)? header;

    public Connection(TcpClient client, bool tracesReads = false)
    {
        (this.client, this.tracesReads, client.NoDelay, client.SendTimeout) = (client, tracesReads, true, SendTimeoutMilliseconds);
        (reader, Writer, RemoteEndPoint) = (new BinaryReader(client.GetStream()), new PacketWriter(client.GetStream()), client.Client.RemoteEndPoint);
    }

    public PacketWriter Writer { get; }
    public EndPoint? RemoteEndPoint { get; }
    public bool IsOpen => client.Connected && !(client.Client.Poll(0, SelectMode.SelectRead) && client.Available == 0);

    public static Vector3 ReadVector(BinaryReader payload) => new(payload.ReadSingle(), payload.ReadSingle(), payload.ReadSingle());

    /// <summary>Hands over each frame that has arrived whole. One that is too short for its fields is dropped.</summary>
    public void Receive(Action<Opcodes, BinaryReader> handle)
    {
        while (client.Available is > 0 and var available)
        {
            if (tracesReads)
                Log.Info("Available bytes: " + available);
            if (header is null)
            {
                if (available < PacketWriter.HeaderSize)
                    return;

                header = (reader.ReadUInt16(), (Opcodes)reader.ReadByte());
                if (tracesReads)
                    Log.Info($"Incoming {header.Value.Size} bytes for packet {(byte)header.Value.Opcode}");
                available -= PacketWriter.HeaderSize;
            }

            var (size, opcode) = header.Value;
            if (available < size)
                return;

            header = null;
            Log.Info($"Received packet {opcode} with size = {size}");
            using var payload = new BinaryReader(new MemoryStream(reader.ReadBytes(size)));
            try
            {
                handle(opcode, payload);
            }
            catch (Exception exception) when (exception is IOException or FormatException)
            {
                Log.Warning($"Dropped a malformed {opcode} packet.");
            }
        }
    }

    public void Dispose() => client.Dispose();
}
