using System.Net;
using MobD;

namespace Daduvu.Game;

/// <summary>Lets a developer's tool inspect and move the scene's objects over the network, for as long as it is enabled.</summary>
[NotWarmed]
public sealed class MobileDebugHost : Component
{
    public string listenIP = "0.0.0.0";
    public int listenPort = 19821;

    /// <summary>Nobody else is let in.</summary>
    public List<IPAddress> allowedPeers = [];

    public MobDServer? server { get; private set; }

    protected override void OnEnable()
    {
        var started = new MobDServer(allowedPeers);
        started.Startup(IPAddress.Parse(listenIP), listenPort);
        server = started;
    }

    protected override void OnDisable()
    {
        server?.Shutdown();
        server = null;
    }

    protected override void Update() => server?.Update();
}
