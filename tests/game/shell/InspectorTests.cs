using System.Net;
using System.Net.Sockets;
using MobD;

namespace Daduvu.Game.Tests;

public sealed class InspectorTests : IDisposable
{
    private readonly TestEngine engine = new();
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
        socket.GetStream().Write([2, 0, 4, 9, 65]);
        socket.GetStream().Write([16, 0, 7, 4, .. "Farm"u8, 10, .. "Farm/Hen 1"u8]);
        socket.GetStream().Write([23, 0, 4, 10, .. "Farm/Hen 1"u8, 0, 0, 0x80, 0x3F, 0, 0, 0, 0, 0, 0, 0, 0]);
        engine.PumpUntil(() => hens[1].Transform.LocalPosition == Vector3.Right);
        Assert.Null(farm.Parent);
    }

    [Fact]
    public void A_peer_that_is_not_listed_is_shut_out()
    {
        var tool = new MobDClient();
        tool.Connect("127.0.0.1", Listen(IPAddress.Parse("127.0.0.2")));
        engine.PumpUntil(() => !tool.IsConnected);
    }

    private static int Listen(IPAddress allowed) =>
        new SceneObject("Host").Add(new MobileDebugHost { listenIP = "127.0.0.1", listenPort = 0, allowedPeers = [allowed] })
            .server!.LocalEndPoint!.Port;
}
