/*
 * Lets connected tools list the scene's objects and move, rotate, scale or re-parent them. Nothing
 * happens between calls to Update, which first admits waiting visitors and then lets each client
 * read its frames and send one part of its oldest listing. Listings are iterators, so a large one
 * is spread over many frames of the game. Startup must come before anyone can connect, and
 * Shutdown closes the listener and all clients.
 */
using System.Net;
using System.Net.Sockets;

namespace MobD;

/// <summary>The game's side of the inspector. Objects are named by their paths from the root of a scene.</summary>
[NotWarmed]
public sealed class MobDServer(IReadOnlyCollection<IPAddress> allowedPeers)
{
    /// <summary>
    /// The two do not divide evenly: entries 97 to 100 stay in the writer's buffer when a listing
    /// pauses, and leave with entry 104 in the next frame.
    /// </summary>
    private const int EntriesPerFlush = 8, EntriesPerFrame = 100;

    private readonly List<Client> clients = [];
    private TcpListener? listener;

    public IPEndPoint? LocalEndPoint => listener?.LocalEndpoint as IPEndPoint;

    /// <summary>On every local address.</summary>
    public void Startup(int port) => Startup(IPAddress.Any, port);

    public void Startup(IPAddress localIP, int port)
    {
        if (listener is not null)
            throw new InvalidOperationException("Server is already started.");

        var started = new TcpListener(localIP, port);
        started.Start();
        // Kept only once it listens, so a port that cannot be bound leaves the server free to
        // start again.
        listener = started;
        Log.Info("Started listening for connections at " + LocalEndPoint);
    }

    public void Shutdown()
    {
        clients.ForEach(static client => client.Dispose());
        clients.Clear();
        listener?.Dispose();
        listener = null;
    }

    public void Update()
    {
        UpdateListener();
        UpdateClients();
    }

    /// <summary>
    /// Splits off the root's name only: A/B/C looks for a root A and then asks it for B/C. Of roots
    /// that share a name, the first is taken.
    /// </summary>
    private static SceneObject? Find(string path) => path.Split('/', 2) is var names && Scenes.Roots.FirstOrDefault(root => root.Name == names[0]) is { } first
        ? names.Length > 1 ? first.Find(names[1]) : first
        : null;

    private void UpdateListener()
    {
        try
        {
            // Accepting would block the game if nobody were waiting, hence the check before each
            // call.
            while (listener is not null && listener.Pending())
                Admit(listener.AcceptTcpClient());
        }
        catch (SocketException exception)
        {
            Log.Exception(exception);
            Log.Error("Unable to accept TCP client: " + exception.Message);
        }
    }

    private void UpdateClients()
    {
        clients.ForEach(static client => client.Update());
        clients.RemoveAll(static client =>
        {
            if (client.IsDisconnected)
                client.Dispose();
            return client.IsDisconnected;
        });
    }

    private void Admit(TcpClient visitor)
    {
        // Turned away before a Connection is made, so nothing the visitor sends is read. An empty
        // list admits nobody.
        if (visitor.Client.RemoteEndPoint is not IPEndPoint peer || !allowedPeers.Contains(peer.Address))
        {
            visitor.Dispose();
            return;
        }

        clients.Add(new Client(new Connection(visitor, tracesReads: true)));
        Log.Info("A new debug client connected: " + peer);
    }

    /// <summary>One tool's connection, read as its frames come in.</summary>
    public sealed class Client : IDisposable
    {
        private readonly Connection connection;

        /// <summary>Sent one after another, a part in each frame, so that two never mix on the wire. They end with the client.</summary>
        private readonly Queue<IEnumerator> listings = [];

        internal Client(Connection connection) => this.connection = connection;

        public bool IsDisconnected { get; private set; }

        public void Update()
        {
            if (IsDisconnected)
                return;

            try
            {
                // Reading comes before the check for a closed line, so frames sent just before a
                // tool hung up still take effect. A request read here can start its listing at
                // once.
                connection.Receive(Handle);
                if (listings.TryPeek(out var listing) && !listing.MoveNext())
                    listings.Dequeue();
                IsDisconnected = !connection.IsOpen;
            }
            catch (Exception exception) when (exception is IOException or SocketException or InvalidDataException)
            {
                // Reached by failed or timed-out sends and by a frame too long for its length
                // field; payloads too short for their fields are dropped inside Receive.
                Log.Warning("A debug client was dropped: " + exception.Message);
                Disconnect();
            }
        }

        public void Disconnect()
        {
            IsDisconnected = true;
            connection.Dispose();
        }

        public void Dispose() => connection.Dispose();

        private void Handle(Opcodes opcode, BinaryReader payload)
        {
            switch (opcode)
            {
                // The path is read now, while the payload is open, but the body of List first runs
                // when its turn in the queue comes.
                case Opcodes.CMSG_REQUEST_HIERARCHY: listings.Enqueue(List(payload.ReadString())); break;
                // For an unknown path the vector is not even read, which does no harm to later
                // frames, as each payload is a stream of its own.
                case Opcodes.CMSG_MOVE_OBJECT: Find(payload.ReadString())?.Transform.LocalPosition = Connection.ReadVector(payload); break;
                case Opcodes.CMSG_ROTATE_OBJECT: Find(payload.ReadString())?.Transform.LocalEulerAngles = Connection.ReadVector(payload); break;
                case Opcodes.CMSG_SCALE_OBJECT: Find(payload.ReadString())?.Transform.LocalScale = Connection.ReadVector(payload); break;
                case Opcodes.CMSG_ATTACH_OBJECT: Attach(Find(payload.ReadString())?.Transform, Find(payload.ReadString())?.Transform); break;
            }
        }

        private static void Attach(Transform? child, Transform? parent)
        {
            // Hanging an object beneath its own descendant would close a loop, so that is refused.
            // A parent path that finds nothing passes null to SetParent.
            if (child.Exists() && !(parent.Exists() && parent.IsWithin(child)))
                child.SetParent(parent);
        }

        private IEnumerator List(string path)
        {
            // A copy, because the scene may change while the listing is paused, and capped because
            // the count is sent in 16 bits. An unknown path gives an empty listing.
            var targets = (path.Length == 0 ? Scenes.Roots.Select(root => root.Transform) : Find(path)?.Transform.Children ?? [])
                .Take(ushort.MaxValue).ToList();
            var writer = connection.Writer;
            writer.BeginPacket(Opcodes.SMSG_START_HIERARCHY);
            writer.Write(path);
            writer.Write((ushort)targets.Count);
            writer.EndPacket(autoFlush: true);

            // An object destroyed during a pause ends the listing early, with fewer entries than
            // announced.
            for (var sent = 1; sent <= targets.Count && targets[sent - 1].Exists(); sent++)
            {
                writer.BeginPacket(Opcodes.SMSG_HIERARCHY_ENTRY);
                writer.Write(targets[sent - 1].Name);
                writer.Write(targets[sent - 1].Children.Count > 0);
                writer.Write(targets[sent - 1].LocalPosition);
                writer.EndPacket(autoFlush: sent % EntriesPerFlush == 0);
                if (sent % EntriesPerFrame == 0)
                    yield return null;
            }

            // Sent even then, since the tool asks for nothing more until it arrives. Its flush
            // also carries the leftovers: of 10 entries, the last 2.
            writer.BeginPacket(Opcodes.SMSG_END_HIERARCHY);
            writer.EndPacket(autoFlush: true);
        }
    }
}
