/*
 * Checks how presses are shared out between the UI layer, tap layers and touchable objects, and
 * how they turn into taps, drags, scrolls and swipes. Tests place targets around the centre of the
 * screen, feed the pointer through the engine or InputFeed, and read what the recorders gathered.
 * Cover sets in its Update whether the pointer counts as over the UI, and the constructor makes it
 * before the camera.
 */
using static Daduvu.UI.Tests.Gui;
using static Daduvu.UI.TouchFlag;

namespace Daduvu.UI.Tests;

public sealed class TouchTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly TestEngine engine = new(Setup);
    private readonly Cover cover;
    private readonly Camera camera;

    public TouchTests()
    {
        cover = new SceneObject("Cover").Add<Cover>();
        camera = AddCamera();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Five pixels are still a tap, while fifteen make a draggable target drag. Targets are 100
    /// wide, so on one that cannot be dragged 15 pixels stay inside and remain a tap, and 200 leave
    /// it and cancel.
    /// </summary>
    [Theory]
    [InlineData(true, 5, new[] { BeginTouch, Tap })]
    [InlineData(true, 15, new[] { BeginTouch, BeginDrag, Drag, EndDrag })]
    [InlineData(false, 15, new[] { BeginTouch, Tap })]
    [InlineData(false, 200, new[] { BeginTouch, Cancel })]
    public void A_touch_ends_as_a_tap_a_drag_or_a_cancel(bool draggable, float pixels, TouchFlag[] expected)
    {
        var target = Target(0, draggable);

        engine.Drag(Middle, Middle + new Vector2(pixels, 0));

        Assert.Equal(expected, target.Phases);
        // The closing event spans the whole drag, from the press to the release.
        if (expected[^1] == EndDrag)
            Assert.Equal(pixels, target.Events[^1].position.X - target.Events[^1].previousPosition.X, 0.01);
    }

    [Theory]
    [InlineData(true, EndDrag)]
    [InlineData(false, Cancel)]
    public void A_touch_that_slides_under_the_ui_layer_is_closed_and_the_next_press_is_free(bool draggable, TouchFlag closing)
    {
        var (first, second) = (Target(0, draggable), Target(-300));
        // The press at x 640 is free, and the move to 680 lands under the cover, which starts at
        // 670. The tap at the covered point must not give the first target a second ending; the
        // second target lies clear of the cover.
        cover.Area = new Rect(670, 0, 600, 720);

        engine.Drag(Middle, Middle + new Vector2(40, 0));
        engine.Tap(Middle + new Vector2(40, 0));
        engine.Tap(second);

        Assert.Equal(closing, Assert.Single(first.Events, ev => ev.endTouch).flag);
        Assert.True(first.Events[^1].endTouch);
        Assert.Equal([BeginTouch, Tap], second.Phases);
    }

    [Fact]
    public void A_press_that_began_on_the_ui_layer_reaches_the_handlers_once_it_slides_off()
    {
        // Cover would overwrite the pointer state in its updates; here the canvas has to supply
        // it.
        cover.Enabled = false;
        var canvas = new SceneObject("Canvas").Add<UiCanvas>().SceneObject;
        new SceneObject("Veil", canvas).Add(new UiImage { Size = new Vector2(200, 50), BlocksPointer = true });
        var floor = new SceneObject("Floor").Add<TapLayer>();
        engine.Step();

        engine.Press(Middle);
        Assert.True(TapSequencer.BlockLegacyInput());
        Assert.False(floor.hasFocus);
        // 200 up clears the veil, which reaches 25 from its centre. The button is still down, so
        // the floor gains focus without a new press.
        engine.MoveTo(Middle + new Vector2(0, 200));

        Assert.False(TapSequencer.BlockLegacyInput());
        Assert.True(floor.hasFocus);
    }

    [Fact]
    public void The_highest_handler_that_wants_a_press_keeps_it_even_when_clicks_come_frame_on_frame()
    {
        var target = Target(0);
        var (paused, floor) =
            (new SceneObject("Paused").Add(new TapLayer { configuredTapPriority = 99, paused = true }), new SceneObject("Floor").Add<TapLayer>());

        // Begins away from the target, so the floor takes the press and keeps it although the
        // pointer ends over the target. The paused layer is passed over in spite of its priority.
        engine.Drag(Vector2.One, Middle);
        Assert.True(floor.hasFocus);
        Assert.Empty(target.Events);

        // Both clicks are queued before the next step, so each press has to find its own handler.
        foreach (var point in (Vector2[])[Middle, Vector2.One])
        {
            InputFeed.PressMouse(point);
            InputFeed.ReleaseMouse(point);
        }
        engine.Step(5);
        Assert.Equal([BeginTouch, Tap], target.Phases);
        Assert.True(floor.hasFocus);

        // Once unpaused, the layer outranks the target, whose count of events stays at two.
        paused.paused = false;
        engine.Tap(target);
        Assert.Equal(2, target.Events.Count);
    }

    [Fact]
    public void A_touch_can_be_moved_to_another_collider()
    {
        var (first, second) = (Target(0), Target(0, draggable: true, z: 5));

        engine.Press(Middle);
        // The first target's touch is closed as a tap; the second, which lies behind it, begins
        // one of its own and then drags.
        TapSequencer.instance.ChangeFocusedCollider(second.Get<Collider>());
        engine.MoveTo(Vector2.One);
        engine.Release();

        Assert.Equal([BeginTouch, Tap], first.Phases);
        Assert.Equal([BeginTouch, BeginDrag, Drag, EndDrag], second.Phases);
    }

    [Fact]
    public void A_pixel_perfect_touch_passes_through_the_clear_half_of_a_picture()
    {
        var (front, back) = (Target(0), Target(0, z: 5));
        var texture = new Texture(2, 1);
        // Sets the last byte, the alpha of the right pixel, so the left half of the quad stays
        // clear and lets the first tap through to the target behind.
        texture.Pixels[^1] = byte.MaxValue;
        var quad = new Mesh().AddQuad(new Rect(-50, -50, 100, 100), Rect.Unit, Color.White);
        front.SceneObject.Add(new MeshRenderer { Mesh = quad, SharedMaterial = Material.Flat(texture) });
        camera.Require<CameraTapControl>().allowPixelPerfect = true;

        engine.Tap(Middle + new Vector2(-40, 10));
        Assert.Equal((0, 2), (front.Events.Count, back.Events.Count));
        engine.Tap(Middle + new Vector2(40, 10));
        Assert.Equal((2, 2), (front.Events.Count, back.Events.Count));
    }

    [Fact]
    public void A_camera_tap_control_whose_layer_does_not_exist_reaches_the_last_layer()
    {
        camera.Require<CameraTapControl>().raycastLayerName = "Nowhere";
        // The nearer target, on layer 0, must be ignored in favour of the one on layer 31.
        var (first, last) = (Target(0, z: -5), Target(0, layer: 31));

        engine.Tap(Middle);

        Assert.Equal((0, 2), (first.Events.Count, last.Events.Count));
    }

    [Fact]
    public void A_world_tap_passes_the_player_the_shy_and_the_distant_and_can_be_forwarded()
    {
        WorldCamera().SceneObject.Add(new ObjectTapControl { raycastLayerMask = LayerMask.Of(1) });
        // Five targets stand in line at z 10 to 50. The first is skipped as the player, the second
        // as not exclusive and the third because 30 lies beyond its reach of 20. The fourth takes
        // the touch, so the fifth gets none.
        Recorder[] row = [.. Enumerable.Range(1, 5).Select(place => Target(0, z: 10 * place, layer: 1))];
        row[0].SceneObject.Tag = "PlayerSelf";
        ObjectTouchBehaviour.Get(row[1]).touchExclusive = false;
        ObjectTouchBehaviour.Get(row[2]).maxTouchDistance = 20;
        var inbox = new SceneObject("Inbox").Add<Inbox>();
        (TouchBehaviour.Get(row[3]).receivers, TouchBehaviour.Get(row[3]).receiveMessage) = ([inbox.SceneObject], Inbox.Message);

        engine.Tap(Middle);

        Assert.Equal([0, 0, 0, 2, 0], row.Select(each => each.Events.Count));
        // Two events reach the target, but one message is forwarded.
        Assert.Single(inbox.Events);
    }

    [Fact]
    public void A_tap_layer_reports_only_a_touch_that_begins_on_its_objects()
    {
        var world = WorldCamera();
        GameHooks.WorldCamera = () => world;
        var target = Target(0, z: 90, layer: 1);
        new SceneObject("Layer").Add(new GUITapLayer { layerMask = LayerMask.Of(1), receiver = target.SceneObject });

        engine.Drag(Vector2.One, Middle);
        Assert.Empty(target.Hits);
        engine.Tap(Middle);
        Assert.Equal([target.SceneObject], target.Hits);
    }

    [Fact]
    public void A_scroll_follows_a_drag_from_its_area_glides_to_a_full_stop_and_keeps_its_limits()
    {
        var (content, area) = (new SceneObject("Content").Transform, At("Area", null, 0, 0).Touchable(100, 100).Transform);
        var scroll = new SceneObject("Scroll").Add(new TouchScroll { HORIZONTAL = true, max = 300, targetTransform = content, touchArea = area });

        engine.Drag(Vector2.One, new Vector2(200, 1));
        Assert.Equal(0, content.Position.X);

        engine.Press(Middle);
        engine.MoveTo(Middle + new Vector2(70, 0));
        Assert.True(scroll.IsDragRight);
        engine.Release();
        // The glide adds 20 to 40 units to the 70 dragged before it stops.
        engine.Run(1);
        Assert.Equal(0, scroll.Velocity);
        Assert.InRange(content.Position.X, 90, 110);

        // From about 100, another 500 would pass the maximum of 300.
        engine.Drag(Middle, Middle + new Vector2(500, 0));
        Assert.True(scroll.ReachedMax);
    }

    /// <summary>
    /// 80 pixels are long enough and 50 too short; a slant of 10 on 100 is straight enough and 30
    /// is not. A refused swipe is not reported at all, hence the empty text.
    /// </summary>
    [Theory]
    [InlineData(100, 10, false, "{Type:Right Fingers:1 Len:100}")]
    [InlineData(0, -80, true, "{Type:Down Fingers:2 Len:80}")]
    [InlineData(100, 30, false, "")]
    [InlineData(-50, 0, false, "")]
    public void A_swipe_is_long_and_straight(float x, float y, bool twoFingers, string expected)
    {
        var swipes = new SceneObject("Swipes").Add<SwipeRecorder>();

        engine.Press(Middle, twoFingers);
        engine.MoveTo(Middle + new Vector2(x, y));
        engine.Release();

        Assert.Equal(expected, swipes.Heard);
    }

    [Fact]
    public void Four_fingers_at_once_swipe_however_many_came_before_but_not_a_fifth()
    {
        var swipes = new SceneObject("Swipes").Add<SwipeRecorder>();
        for (ulong finger = 1; finger <= 8; finger++)
        {
            Fingers(TouchPhase.Began, Vector2.Zero, finger);
            Fingers(TouchPhase.Ended, Vector2.Zero, finger);
        }

        // Four of the five are followed. When the second lifts, three of those go on; the fifth,
        // though still down, does not take the free place, hence Fingers:3. The eight earlier
        // fingers must have given theirs back.
        ulong[] hands = [11, 12, 13, 14, 15];
        Fingers(TouchPhase.Began, Vector2.Zero, hands);
        Fingers(TouchPhase.Ended, Vector2.Zero, hands[1]);
        Fingers(TouchPhase.Moved, new Vector2(0, 100), [.. hands.Except([hands[1]])]);
        Fingers(TouchPhase.Ended, new Vector2(0, 100), [.. hands.Except([hands[1]])]);

        Assert.Equal("{Type:Up Fingers:3 Len:100}", swipes.Heard);
    }

    /// <summary>Fingers side by side, each shifted by the same offset from where it went down.</summary>
    private void Fingers(TouchPhase phase, Vector2 offset, params ulong[] handles)
    {
        // All are fed before a single step, so the fingers change in the same frame.
        foreach (var handle in handles)
            InputFeed.Finger(handle, phase, Middle + new Vector2(handle * 20f, 0) + offset);
        engine.Step();
    }

    private static Camera WorldCamera() => new SceneObject("World camera").Add(new Camera { CullingMask = LayerMask.Of(1) });

    private static Recorder Target(float x, bool draggable = false, float z = 0, int layer = 0)
    {
        var target = At("Target", null, x, 0, z).Touchable(100, 100);
        target.Layer = layer;
        target.Add(new TouchBehaviour { draggable = draggable });
        return target.Add<Recorder>();
    }

    private sealed class Recorder : Component
    {
        public List<TouchEvent> Events { get; } = [];
        public List<SceneObject> Hits { get; } = [];

        /// <summary>A run of drags counts as one.</summary>
        public TouchFlag[] Phases => [.. Events.Where((ev, i) => !(ev.drag && Events[i - 1].drag)).Select(ev => ev.flag)];

        /// <summary>
        /// Private and not called here, yet the tests read what it gathers, so its name and
        /// signature must stay as the sender expects.
        /// </summary>
        private void OnTouch(TouchEvent ev) => Events.Add(ev);

        private void OnGUIHit(SceneObject hit) => Hits.Add(hit);
    }

    private sealed class SwipeRecorder : SwipeControl
    {
        public string Heard { get; private set; } = "";

        /// <summary>
        /// Swipes are strung together, so an unexpected second one would show in the comparison.
        /// </summary>
        protected override void OnSwipeMotion(SwipeData swipeData) => Heard += swipeData;
    }

    /// <summary>Stands for a part of the engine's UI layer. It must be made first, to update before the sequencer.</summary>
    private sealed class Cover : Component
    {
        public Rect Area { get; set; }

        /// <summary>
        /// Sets the static property through reflection, again in each update, so the value follows
        /// the pointer as it moves in and out of Area.
        /// </summary>
        protected override void Update() =>
            typeof(Input).GetProperty(nameof(Input.IsPointerOverUi))!.SetValue(null, Area.Contains(Input.PointerPosition));
    }
}
