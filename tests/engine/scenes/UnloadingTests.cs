/*
 * Checks that an object goes with the scene it was made in, whatever its parent has been: the
 * rider outlives Pond after leaving the ship, while the mast, moved out to be a root, still goes.
 */
namespace Daduvu.Engine.Tests;

public class UnloadingTests
{
    [Fact]
    public void A_rider_that_has_got_off_outlives_the_scene_of_its_ride()
    {
        using var engine = new TestEngine();
        var rider = engine.Build(() => new SceneObject("Rider"));
        var ship = Scenes.LoadNow(new SceneDefinition("Pond", () => new SceneObject("Mast", new SceneObject("Ship")))).Roots[0];
        var mast = ship.Find("Mast")!;

        rider.Transform.SetParent(ship.Transform);
        rider.Transform.SetParent(null);
        mast.Transform.SetParent(null);
        Scenes.Unload("Pond");
        engine.RunUntil(() => !ship.Exists());

        Assert.True(rider.Exists());
        Assert.False(mast.Exists());
    }
}
