namespace Daduvu.Game.Tests;

public sealed class DespawnJetTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>What wakes with the jet, such as a cloud that hangs about where it was switched on, finds it where its flight begins.</summary>
    [Fact]
    public void A_jet_is_at_the_start_of_its_way_in_when_it_shows()
    {
        var ship = new SceneObject("Jet");
        var cloud = new SceneObject("Cloud", ship).Add(new FloatingObject { floatingLengthHeight = 0, floatingLengthSides = 0 });
        var jet = ship.Add(new ZedidDespawnJet
        {
            enterTrack = TrackTests.Line(-10, -5),
            exitTrack = TrackTests.Line(-5, 10),
            trackFollower = ship.Add(new TrackFollower { speed = 1, constantSpeed = true }),
            jetController = ship.Add<JetController>(),
        });
        ship.SetActive(false);
        engine.Step();

        Assert.True(jet.Initialize([]));
        engine.Step();

        Assert.Equal(-10, cloud.Transform.Position.X, 0.1f);
    }
}
