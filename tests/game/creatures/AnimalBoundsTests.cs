/*
 * Checks that AnimalBounds keeps its earlier area when a new outline cannot be used.
 */
namespace Daduvu.Game.Tests;

public sealed class AnimalBoundsTests
{
    [Fact]
    public void A_polygon_that_cannot_be_cut_leaves_the_wander_area_as_it_was()
    {
        using var engine = new TestEngine();
        var bounds = new SceneObject("Paddock").Add<AnimalBounds>();
        bounds.Initialize(Corners(new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)), Vector3.Zero);

        // Two corners enclose no area. Had they or the new position been taken over, the draws
        // below would leave the square from 0 to 4.
        bounds.Initialize(Corners(new(10, 0, 10), new(12, 0, 10)), new Vector3(20, 0, 20));

        Assert.True(bounds.Initialized);
        // Positions are random, so one draw would prove little.
        for (var draw = 0; draw < 50; draw++)
            Assert.True(bounds.GetRandomPosition() is { X: >= 0 and <= 4, Z: >= 0 and <= 4 });
    }

    private static Transform Corners(params Vector3[] places)
    {
        var root = new SceneObject("Corners");
        foreach (var place in places)
            new SceneObject("Corner", root).Transform.Position = place;
        return root.Transform;
    }
}
