using System.Net;
using System.Net.Sockets;

namespace MobD;

/// <summary>A tool's side of the inspector. Its owner calls <see cref="Update"/> every frame.</summary>
public sealed class MobDClient
{
    private readonly List<TransformEntry> receivedHierarchyList = [];
    private Connection? connection;
    private string? downloadingPath;

    public bool IsConnected => connection is { IsOpen: true };
    public EndPoint? RemoteEndPoint => connection?.RemoteEndPoint;
    public bool WaitingForHierarchy { get; private set; }
    public bool ReceivingHierarchy => downloadingPath is not null;

    /// <summary>How many entries were announced.</summary>
    public int HierarchyDownloadCount { get; private set; }

    public int HierarchyDownloadedCount => receivedHierarchyList.Count;
    public TransformEntry[] HierarchyEntries => [.. receivedHierarchyList];

    public bool Connect(string hostname, int port)
    {
        if (IsConnected)
            return false;

        try
        {
            connection = new Connection(new TcpClient(hostname, port));
            (WaitingForHierarchy, downloadingPath, HierarchyDownloadCount) = (false, null, 0);
            return true;
        }
        catch (SocketException exception)
        {
            Log.Error(exception.SocketErrorCode == SocketError.HostNotFound
                ? "Failed to connect to MobD server, unable to resolve host: " + hostname
                : "Failed to connect to MobD server: " + exception.Message);
            return false;
        }
    }

    public void Disconnect()
    {
        connection?.Dispose();
        connection = null;
    }

    public void Update() => connection?.Receive(Handle);

    /// <summary>Asks for the children of an object; the empty path asks for the roots.</summary>
    public void RequestHierarchy(string path)
    {
        if (connection is null || WaitingForHierarchy || ReceivingHierarchy)
            return;

        Log.Info("Requesting hierarchy!");
        ClearOutHierarchy();
        (WaitingForHierarchy, HierarchyDownloadCount) = (true, 0);
        connection.Writer.BeginPacket(Opcodes.CMSG_REQUEST_HIERARCHY);
        connection.Writer.Write(path);
        connection.Writer.EndPacket(autoFlush: true);
    }

    public void ClearOutHierarchy() => receivedHierarchyList.Clear();

    private void Handle(Opcodes opcode, BinaryReader payload)
    {
        if (opcode == Opcodes.SMSG_START_HIERARCHY)
            (downloadingPath, HierarchyDownloadCount, WaitingForHierarchy) = (payload.ReadString(), payload.ReadUInt16(), false);
        else if (opcode == Opcodes.SMSG_HIERARCHY_ENTRY && downloadingPath is not null)
            receivedHierarchyList.Add(
                new TransformEntry(downloadingPath, payload.ReadString(), payload.ReadBoolean(), Connection.ReadVector(payload)));
        else if (opcode == Opcodes.SMSG_END_HIERARCHY)
            downloadingPath = null;
    }

    public sealed record TransformEntry(string parentPath, string name, bool hasChildren, Vector3 position);
}
