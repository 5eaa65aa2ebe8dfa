/*
 * Asks the game over TCP for the children of one object and gathers the answer in a list. A
 * connection comes first, RequestHierarchy then sends the question, and each Update hands the
 * frames that have arrived to Handle. The start frame turns waiting into receiving, the entries
 * fill the list, and the end frame makes room for the next request.
 */
using System.Net;
using System.Net.Sockets;

namespace MobD;

/// <summary>A tool's side of the inspector. Its owner calls <see cref="Update"/> every frame.</summary>
[NotWarmed]
public sealed class MobDClient
{
    private readonly List<TransformEntry> receivedHierarchyList = [];
    private Connection? connection;
    /// <summary>
    /// Set by the start frame, and cleared by the end frame or a new connection. Entry frames carry
    /// only a name, so each takes its parent's path from here.
    /// </summary>
    private string? downloadingPath;

    public bool IsConnected => connection is { IsOpen: true };
    public EndPoint? RemoteEndPoint => connection?.RemoteEndPoint;
    public bool WaitingForHierarchy { get; private set; }
    public bool ReceivingHierarchy => downloadingPath is not null;

    /// <summary>How many entries were announced.</summary>
    public int HierarchyDownloadCount { get; private set; }

    public int HierarchyDownloadedCount => receivedHierarchyList.Count;
    public TransformEntry[] HierarchyEntries => [.. receivedHierarchyList];

    /// <summary>A name that is no address is looked up, and the first address of the right family is taken.</summary>
    public bool Connect(string hostname, int port)
    {
        try
        {
            if (IPAddress.TryParse(hostname, out var address))
                return Connect(address, port);
            // The socket opened below is IPv4 only, so other families are passed over; a name
            // without an IPv4 address falls through to the error.
            if (Dns.GetHostAddresses(hostname).FirstOrDefault(static found => found.AddressFamily == AddressFamily.InterNetwork) is { } first)
                return Connect(first, port);

            Log.Error("Failed to connect to MobD server, unable to resolve host: " + hostname);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            // A failed lookup lands here, and so does a port outside 0 to 65535, which IPEndPoint
            // refuses.
            Log.Error("Failed to connect to MobD server: " + exception.Message);
        }
        return false;
    }

    public bool Connect(IPAddress address, int port) => Connect(new IPEndPoint(address, port));

    public bool Connect(IPEndPoint endPoint)
    {
        if (IsConnected)
            return false;

        var tcp = new TcpClient(AddressFamily.InterNetwork);
        try
        {
            tcp.Connect(endPoint);
        }
        catch (SocketException exception)
        {
            tcp.Dispose();
            Log.Error("Failed to connect to MobD server: " + exception.Message);
            return false;
        }

        connection?.Dispose();
        connection = new Connection(tcp);
        (WaitingForHierarchy, downloadingPath, HierarchyDownloadCount) = (false, null, 0);
        return true;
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
        // One listing at a time, since entries do not say which request they answer.
        if (connection is not { IsOpen: true } open || WaitingForHierarchy || ReceivingHierarchy)
            return;

        Log.Info("Requesting hierarchy!");
        ClearOutHierarchy();
        (WaitingForHierarchy, HierarchyDownloadCount) = (true, 0);
        open.Writer.BeginPacket(Opcodes.CMSG_REQUEST_HIERARCHY);
        open.Writer.Write(path);
        open.Writer.EndPacket(autoFlush: true);
    }

    public void ClearOutHierarchy() => receivedHierarchyList.Clear();

    private void Handle(Opcodes opcode, BinaryReader payload)
    {
        // Fields are read in the order the server writes them, and all before any is assigned, so
        // a payload cut short throws and leaves the state unchanged.
        if (opcode == Opcodes.SMSG_START_HIERARCHY)
            (downloadingPath, HierarchyDownloadCount, WaitingForHierarchy) = (payload.ReadString(), payload.ReadUInt16(), false);
        else if (opcode == Opcodes.SMSG_HIERARCHY_ENTRY && downloadingPath is not null)
            Receive(new TransformEntry(downloadingPath, payload.ReadString(), payload.ReadBoolean(), Connection.ReadVector(payload)));
        else if (opcode == Opcodes.SMSG_END_HIERARCHY)
            downloadingPath = null;
    }

    private void Receive(TransformEntry entry)
    {
        receivedHierarchyList.Add(entry);
        Log.Info("Transform: " + entry.name);
    }

    /// <summary>
    /// An entry's own path is parentPath, a slash and name, such as A/B for B under A; for a root,
    /// whose parentPath is empty, it is the name alone.
    /// </summary>
    public sealed record TransformEntry(string parentPath, string name, bool hasChildren, Vector3 position);
}
