/*
 * Checks the debugging link between a host inside the game and a tool that lists and moves scene
 * objects over TCP. Most tests start a host on the loopback address, connect a client, and pump
 * the engine until the answer has arrived, calling the client's Update on the same thread. Others
 * write raw bytes to a socket, to control how frames are formed and split. A frame is a two-byte
 * length with the low byte first, one opcode byte, then a payload of that length.
 */
using System.Net;
using System.Net.Sockets;
using CsCheck;
using MobD;

namespace Daduvu.Game.Tests;

public sealed class InspectorTests : IDisposable
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// Fields are initialised from top to bottom, so the engine is running before this object is
    /// made.
    /// </summary>
    private readonly SceneObject farm = new("Farm");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_tool_lists_a_large_tree_and_moves_an_object_but_cannot_hang_it_under_itself()
    {
        var port = Listen(IPAddress.Loopback);
        var hens = Enumerable.Range(0, 250).Select(i => new SceneObject($"Hen {i}", farm)).ToList();
        var tool = new MobDClient();
        Assert.True(tool.Connect("127.0.0.1", port));

        tool.RequestHierarchy("Farm");
        engine.PumpUntil(() =>
        {
            tool.Update();
            return !tool.WaitingForHierarchy && !tool.ReceivingHierarchy;
        });
        Assert.Equal(hens.Select(hen => hen.Name), tool.HierarchyEntries.Select(entry => entry.name));

        using var socket = new TcpClient("127.0.0.1", port);
        // The payload promises nine characters and holds one. This frame and the next must not
        // stop the host from reading those that follow.
        socket.GetStream().Write([2, 0, 4, 9, 65]);
        socket.GetStream().Write([5, 0, 200, 1, 2, 3, 4, 5]);
        // Opcode 7 asks for Farm to be hung under its own child: 1 + 4 + 1 + 10 = 16 bytes of two
        // length-prefixed paths.
        socket.GetStream().Write([16, 0, 7, 4, .. "Farm"u8, 10, .. "Farm/Hen 1"u8]);
        socket.GetStream().Write([23, 0, 4, 10, .. "Farm/Hen 1"u8, 0, 0, 0x80, 0x3F, 0, 0, 0, 0, 0, 0, 0, 0]);
        // Frames are handled in order, so once the last one's move to (1, 0, 0) shows, the refused
        // one before it has been dealt with and the parent can be checked.
        engine.PumpUntil(() => hens[1].Transform.LocalPosition == Vector3.Right);
        Assert.Null(farm.Parent);
    }

    [Fact]
    public void A_listing_of_objects_of_any_name_and_place_reaches_the_tool_as_they_are()
    {
        var port = Listen(IPAddress.Loopback);
        var tool = new MobDClient();
        Assert.True(tool.Connect("127.0.0.1", port));
        // A lone surrogate does not survive being encoded as text, and a slash separates the parts
        // of a path. Up to 300 characters takes the length beyond what a single byte can hold.
        var name = Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c) && c != '/'), 0, 300];
        var place = Gen.Float.Where(float.IsFinite);
        var hen = Gen.Select(name, place, place, place, Gen.Bool);

        // The samples share one engine and one client. A new yard name for each keeps their
        // listings apart, and a single thread keeps the samples from running at once.
        var yards = 0;
        hen.List[0, 300].Sample(hens =>
        {
            var yard = new SceneObject($"Yard {++yards}");
            var made = hens.ConvertAll(drawnHen =>
            {
                var (henName, x, y, z, hasChick) = drawnHen;
                var made = new SceneObject(henName, yard);
                made.Transform.LocalPosition = new Vector3(x, y, z);
                if (hasChick)
                    _ = new SceneObject("chick", made);
                return (henName, new Vector3(x, y, z), hasChick);
            });

            tool.RequestHierarchy(yard.Name);
            engine.PumpUntil(() =>
            {
                tool.Update();
                return !tool.WaitingForHierarchy && !tool.ReceivingHierarchy;
            });
            Assert.Equal(made, tool.HierarchyEntries.Select(entry => (entry.name, entry.position, entry.hasChildren)));
        }, iter: 20, threads: 1);
    }

    [Fact]
    public void A_frame_whose_payload_comes_later_is_read_once_whole_and_one_behind_it_in_the_same_poll()
    {
        var port = Listen(IPAddress.Loopback);
        var hen = new SceneObject("Hen", farm);
        var heard = new List<string>();
        Log.Written += Hear;
        try
        {
            using var socket = new TcpClient("127.0.0.1", port);
            socket.GetStream().Write([21, 0, 4]);
            // Waiting for this message proves that the header was read on its own, so the payload
            // has to arrive in a later poll.
            engine.PumpUntil(() => Heard("Incoming 21 bytes for packet 4"));

            socket.GetStream().Write([8, .. "Farm/Hen"u8, 0, 0, 0x80, 0x3F, 0, 0, 0, 0, 0, 0, 0, 0]);
            socket.GetStream().Write([21, 0, 6, 8, .. "Farm/Hen"u8, 0, 0, 0, 0x40, 0, 0, 0, 0x40, 0, 0, 0, 0x40]);
            // The second frame sets the scale to 2. Once that shows, the first must have been
            // applied too, which the position confirms.
            engine.PumpUntil(() => hen.Transform.LocalScale == new Vector3(2));
            Assert.Equal(Vector3.Right, hen.Transform.LocalPosition);
        }
        finally
        {
            Log.Written -= Hear;
        }

        // Tests of other classes log at the same time, on their own threads.
        void Hear(LogEntry entry)
        {
            lock (heard)
                heard.Add(entry.Message);
        }

        bool Heard(string message)
        {
            lock (heard)
                return heard.Contains(message);
        }
    }

    [Theory]
    [InlineData(ushort.MaxValue + 2, false, ushort.MaxValue)]
    [InlineData(5000, true, 5000)]
    public void A_listing_announces_no_more_than_it_can_count_and_ends_early_when_its_objects_go(int hens, bool theyGo, int announced)
    {
        // The count travels in 16 bits, so 65537 objects are announced as 65535. That row stops
        // waiting as soon as the listing begins; the other destroys the farm during the listing
        // and waits for its end. Either way fewer entries arrive than were announced.
        var tool = new MobDClient();
        tool.Connect("127.0.0.1", Listen(IPAddress.Loopback));
        for (var i = 0; i < hens; i++)
            _ = new SceneObject("Hen", farm);

        tool.RequestHierarchy("Farm");
        engine.PumpUntil(() =>
        {
            tool.Update();
            // OrNull turns a destroyed object into null, so later rounds do not destroy the farm
            // again.
            if (theyGo && tool.ReceivingHierarchy)
                farm.OrNull()?.Destroy();
            return !tool.WaitingForHierarchy && !(theyGo && tool.ReceivingHierarchy);
        });

        Assert.Equal(announced, tool.HierarchyDownloadCount);
        Assert.InRange(tool.HierarchyDownloadedCount, 0, announced - 1);
    }

    [Fact]
    public void A_tool_that_leaves_in_mid_listing_does_not_trouble_the_next()
    {
        var port = Listen(IPAddress.Loopback);
        for (var i = 0; i < 1000; i++)
            _ = new SceneObject("Hen", farm);
        var (leaver, stayer) = (new MobDClient(), new MobDClient());
        foreach (var tool in new[] { leaver, stayer })
        {
            tool.Connect("127.0.0.1", port);
            tool.RequestHierarchy("Farm");
        }

        // Both requests are already sent but the engine has not been pumped since, so the host
        // meets a listing whose receiver has gone.
        leaver.Disconnect();

        engine.PumpUntil(() =>
        {
            stayer.Update();
            return stayer.HierarchyDownloadedCount == 1000;
        });
    }

    [Fact]
    public void A_frame_too_long_for_its_length_field_is_refused_and_spoils_no_other()
    {
        using var wire = new MemoryStream();
        using var writer = new PacketWriter(wire);
        writer.BeginPacket(Opcodes.SMSG_HIERARCHY_ENTRY);
        // This is 65536 bytes, one more than a 16-bit length can express.
        writer.Write(new byte[ushort.MaxValue + 1]);
        Assert.Throws<InvalidDataException>(() => writer.EndPacket(autoFlush: true));

        writer.BeginPacket(Opcodes.SMSG_END_HIERARCHY);
        writer.EndPacket(autoFlush: true);

        // Just the second frame reaches the stream: length 0 and opcode 3. The refused payload
        // must be discarded, or it would end up in this frame.
        Assert.Equal([0, 0, 3], wire.ToArray());
    }

    [Fact]
    public void A_peer_that_is_not_listed_is_shut_out()
    {
        var tool = new MobDClient();
        tool.Connect("127.0.0.1", Listen(IPAddress.Parse("127.0.0.2")));
        engine.PumpUntil(() => !tool.IsConnected);
    }

    /// <summary>
    /// Port 0 lets the system choose a free one, so tests running side by side do not collide. The
    /// host is already listening when Add returns, which is why the real port can be read at once.
    /// </summary>
    private static int Listen(IPAddress allowed) =>
        new SceneObject("Host").Add(new MobileDebugHost { listenIP = "127.0.0.1", listenPort = 0, allowedPeers = [allowed] })
            .server!.LocalEndPoint!.Port;
}
