/*
 * Tests how the client decides whether it is online and what it does with that answer.
 * Connectivity first asks the platform's probe, then pings an address, and raises an event when
 * the result flips. OnlineStatusExecutionSelector builds on it: it runs the online work and turns
 * to the offline variant when that work fails and a check confirms that the network is gone.
 * Connectivity.Instance is shared, so each test first creates an engine or household.
 */
using NyroWeb.Engine;

namespace Daduvu.Online.Tests;

public class ConnectivityTests
{
    [Fact]
    public void Listeners_hear_of_each_flip_once_and_on_the_main_thread()
    {
        using var home = new Household();
        var heard = new List<(bool IsConnected, bool OnMainThread)>();
        Connectivity.Instance.ConnectivityChanged += (_, change) => heard.Add((change.IsConnected, Runtime.IsMainThread));
        // Checks from a worker thread, so that an event heard on the main thread must have been
        // carried over to it.
        bool CheckFromAWorker() => home.Finish(Task.Run(Connectivity.Instance.CheckConnectivityAsync));

        Assert.True(CheckFromAWorker());
        home.LoseTheNetwork();
        Assert.False(CheckFromAWorker());
        Assert.False(CheckFromAWorker());
        home.Server.IsDown = false;
        Assert.True(CheckFromAWorker());
        // Gives the main thread one more turn to deliver what the last check queued. Of the four
        // results, true, false, false and true, only the two that differ from the one before are
        // heard.
        home.Step();

        Assert.Equal([(false, true), (true, true)], heard);
    }

    /// <summary>The answer's body is never read, so that however long it is, the status alone decides.</summary>
    [Theory]
    [InlineData(204, 0, true)]
    [InlineData(200, WebGet.Megabyte + 1, true)]
    [InlineData(404, 0, false)]
    [InlineData(null, 0, false)]
    public void Only_a_successful_ping_counts_as_connected(int? status, int bodyBytes, bool expected)
    {
        using var engine = new OnlineEngine();
        // A null status stands for a server that takes the request and then stays silent, so the
        // ping can end only by its time-out.
        var reply = status is null ? "" : RawServer.Reply(status.Value, null, new string('x', bodyBytes));
        using var server = new RawServer(reply, stalls: status is null);
        Connectivity.Url = server.Address;
        if (status is null)
            Connectivity.Timeout = 1000;
        if (!expected)
            engine.ExpectError(OnlineEngine.PingFailed + (status is null ? "Request timeout" : "HTTP 404"));

        Assert.Equal(expected, engine.Finish(Connectivity.Instance.CheckConnectivityAsync()));
    }

    [Fact]
    public void Start_up_puts_the_engines_probe_in_the_placeholders_place_and_the_placeholder_refuses_every_check()
    {
        using var engine = new OnlineEngine();
        var probe = Connectivity.Instance.NetworkReachability;
        var mine = new EngineNetworkReachability();
        Connectivity.Instance.NetworkReachability = mine;
        // Running start-up again must leave a probe that is already installed alone; only the
        // placeholder gives way.
        EngineNetworkReachabilitySetter.Initialize();
        var keptMine = Connectivity.Instance.NetworkReachability;
        Connectivity.Instance.NetworkReachability = new DefaultNetworkReachability();

        Assert.IsType<EngineNetworkReachability>(probe);
        Assert.Same(mine, keptMine);
        var refusal = Assert.Throws<NotSupportedException>(() => engine.Finish(Connectivity.Instance.CheckConnectivityAsync()));
        Assert.Equal(DefaultNetworkReachability.NotInstalled, refusal.Message);
        // A refused check is not a failed ping, so it must not mark the game as offline.
        Assert.True(Connectivity.Instance.IsConnected);
    }

    [Fact]
    public void A_machine_without_a_network_sends_no_ping()
    {
        using var engine = new OnlineEngine(new EngineSetup { Platform = new Unplugged() });
        // This server would answer with success, so the negative result can come only from the
        // platform's report.
        using var server = new RawServer(RawServer.Reply(200, null, ""));
        Connectivity.Url = server.Address;

        Assert.False(engine.Finish(Connectivity.Instance.CheckConnectivityAsync()));
        Assert.Empty(server.Heads);
    }

    [Fact]
    public void The_offline_variant_runs_only_when_the_network_is_really_gone()
    {
        using var home = new Household();
        var selector = new OnlineStatusExecutionSelector(home.AddAccountAndSignIn().Account, Connectivity.Instance);
        Task<string> Failing(Exception error) => selector.Do(() => Task.FromException<string>(error), () => "offline");
        var blip = new WebException();

        // The network is up, so the caller gets the very exception the work threw and not the
        // offline result.
        Assert.Same(blip, home.Fails<WebException>(Failing(blip)));
        home.LoseTheNetwork();
        // This error is the service's own answer, which proves nothing about the network. It is
        // passed on without a check, so the flag on the next line is still true although the
        // network is down.
        home.Fails<WebAPIException>(Failing(new WebAPIException("Refused", 8, "THROTTLED")));
        Assert.True(Connectivity.Instance.IsConnected);
        Assert.Equal("offline", home.Finish(Failing(blip)));
        // With shouldExecuteOffline set to false the online work still runs, though the network
        // has not come back.
        Assert.Equal("online", home.Finish(selector.Do(() => Task.FromResult("online"), () => "offline", shouldExecuteOffline: false)));
    }

    [Fact]
    public void Work_that_needs_the_network_fails_without_it_or_without_a_session()
    {
        using var home = new Household();
        var account = home.AddAccountAndSignIn();
        var selector = new OnlineStatusExecutionSelector(account.Account, Connectivity.Instance);

        Connectivity.Instance.OfflineMode = true;
        // No offline variant is given here, so offline mode ends in an error with code -1 and not
        // in a substitute result.
        Assert.Equal(-1, home.Fails<WebAPIException>(selector.Do(() => Task.CompletedTask)).ErrorCode);
        Connectivity.Instance.OfflineMode = false;

        home.LoseTheNetwork();
        home.Fails<WebException>(selector.Do(() => Task.FromException(new WebException())));
        Assert.False(Connectivity.Instance.IsConnected);

        // The server is brought back so that the sign-out can reach it and the missing session is
        // the only reason left to fail.
        home.Server.IsDown = false;
        home.Finish(account.SignOut());
        home.Fails<NotAuthenticatedException>(selector.Do(() => Task.CompletedTask, () => { }, shouldExecuteOffline: false));
    }

    private sealed class Unplugged : Platform
    {
        public override bool IsNetworkReachable => false;
    }
}
