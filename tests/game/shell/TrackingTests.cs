/*
 * Checks how objects are tracked by name, how a marker on an overlay follows a tracked object, and
 * how an emitter drops copies along a walker's path. The trackers made by the helper register
 * under the name Pig, and ObjectTracker.Find or an ObjectGUILocator then reaches them by that
 * name. The engine is set up with a second layer so that an orthographic camera can draw the
 * overlay apart from the world.
 */
namespace Daduvu.Game.Tests;

public sealed class TrackingTests : IDisposable
{
    /// <summary>
    /// Must stay the index of "Overlay" in the LayerNames given to the engine below.
    /// </summary>
    private const int OverlayLayer = 1;

    private readonly TestEngine engine = new(new EngineSetup
    {
        Assemblies = TestEngine.OwnAssemblies,
        LayerNames = ["Default", "Overlay"],
    });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_name_passes_only_to_a_tracker_that_has_queued_for_it(bool queues)
    {
        var (first, second) = (Tracker(), Tracker(queues));
        Assert.Same(first, ObjectTracker.Find("Pig"));

        // Disabling the holder gives the name up. The second tracker gets it only if it queued
        // when it was added; otherwise the name leads nowhere.
        first.Enabled = false;

        Assert.Same(queues ? second : null, ObjectTracker.Find("Pig"));
    }

    /// <summary>
    /// The expected places fit an overlay 1280 units wide with zero in its middle. The left edge is
    /// -640, and the margin of 20 makes it -620; the fixed spot is (0.75 - 0.5) * 1280 = 320. In
    /// the last row the object is behind the camera and the marker takes the fixed spot too.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, 0)]
    [InlineData(-500, 10, false, -620)]
    [InlineData(-500, 10, true, 320)]
    [InlineData(0, -10, true, 320)]
    public void A_marker_stays_over_its_object_or_at_the_edge_or_in_its_fixed_spot(float x, float z, bool hasFixedSpot, float markerX)
    {
        var rig = new SceneObject("Rig");
        new SceneObject("Eye", rig).Add<Camera>();
        rig.Add<FarmCamera>().Enabled = false;
        new SceneObject("Hub").Add(new GlobalFarmManagers { farmCamera = rig.Get<FarmCamera>()! });
        var overlay = new SceneObject("Overlay") { Layer = OverlayLayer };
        overlay.Add(new Camera { Orthographic = true, OrthographicSize = 360, CullingMask = LayerMask.Of(OverlayLayer) });
        overlay.Add<GUICamera>();
        var pig = Tracker();
        pig.Transform.Position = new Vector3(x, 0, z);
        var bubble = new SceneObject("Bubble");
        var marker = new SceneObject("Marker").Add(new ObjectGUILocator
        {
            objectName = "Pig",
            keepOnScreen = true,
            keepInsideMargin = new Vector2(20),
            outsideScreenFixedX = new(hasFixedSpot, viewportPos: 0.75f),
            disableObject = bubble,
        });

        engine.Step(2);
        Assert.Equal(markerX, marker.Transform.Position.X, 0.5f);
        Assert.True(bubble.IsActive);

        // An object marked as not visible hides its bubble even though its tracker still holds the
        // name.
        pig.isVisible = false;
        engine.Step();
        Assert.False(bubble.IsActive);
    }

    [Theory]
    [InlineData("Pig", false)]
    [InlineData("player", true)]
    public void A_marker_that_is_let_go_hides_at_once_unless_it_is_over_the_player(string followed, bool staysShown)
    {
        var character = new SceneObject("Character");
        character.SetActive(false);
        TovarimoPlayground.PlayerOwner.currentActivePlayer = character.Add<TovarimoPlayground.PlayerOwner>();
        Tracker();
        var bubble = new SceneObject("Bubble");
        var marker = new SceneObject("Marker").Add(new ObjectGUILocator { objectName = followed, disableObject = bubble });
        engine.Step();
        Assert.True(bubble.IsActive);

        marker.DestroyObject();

        Assert.Equal(staysShown, bubble.IsActive);
    }

    /// <summary>
    /// With a step of 1 the walker drops at 0, then at 1, 2 and 3 on reaching 3.5. The 0.5 left
    /// over and the next 0.7 make 1.2, enough for one more at 4. A step of zero or an empty
    /// template list drops nothing.
    /// </summary>
    [Theory]
    [InlineData(1, true, new float[] { 1, 2, 3, 4 })]
    [InlineData(0, true, new float[0])]
    [InlineData(1, false, new float[0])]
    public void An_emitter_drops_one_copy_for_each_step_and_carries_the_rest_over(float step, bool hasTemplate, float[] places)
    {
        // The top of the ground lies at -1 + 0.5 = -0.5, half a unit under the walker's path.
        new SceneObject("Ground").Add(new BoxCollider { Center = Vector3.Down, Size = new Vector3(50, 1, 50) });
        var trail = new SceneObject("Trail").Transform;
        var emitter = new SceneObject("Walker").Add(new ObjectEmitter
        {
            objectBase = trail,
            hitLayers = LayerMask.All,
            objectSpawnDistance = step,
            templates = hasTemplate ? [Template.Create("Flower", _ => { })] : [],
        });

        foreach (var z in (float[])[0, 3.5f, 4.2f])
        {
            emitter.Transform.Position = Vector3.Forward * z;
            engine.Step();
        }

        Assert.Equal(places, trail.Children.Select(flower => MathF.Round(flower.Position.Z, 2)));
    }

    private static ObjectTracker Tracker(bool queues = false) =>
        new SceneObject("Pig").Add(new ObjectTracker { objectName = "Pig", allowQueue = queues });
}
