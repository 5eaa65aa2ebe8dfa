/*
 * Drives windows, screens, snapped and temporary elements and interface cameras through a test
 * engine, and checks their state, pose and events. The Window helper makes a hidden window whose
 * events go to the shared inbox; a test then opens or hides it and advances time, because animated
 * changes finish in later frames. Timings are chosen to land inside or just past an animation, so
 * changing a duration can alter which case a test covers.
 */
using static Daduvu.UI.GUIAppearAnimation;
using static Daduvu.UI.Tests.Gui;

namespace Daduvu.UI.Tests;

public sealed class WindowTests : IDisposable
{
    private static readonly Vector3 Rest = new(100, 50, 0);

    /// <summary>
    /// The engine comes first because the camera and the inbox below create scene objects in their
    /// own initialisers.
    /// </summary>
    private readonly TestEngine engine = new(Setup);
    private readonly Camera camera = AddCamera();
    private readonly Inbox inbox = new SceneObject("Inbox").Add<Inbox>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_window_slides_in_with_its_sound_ignores_taps_on_the_way_and_then_closes_on_one()
    {
        List<AudioClip> played = [];
        GameHooks.PlayWindowSound = played.Add;
        var window = Window(Translate, Scale);
        (window.closeOnTouch, window.openingSound) = (true, AudioClip.FromSamples([0], 100));

        window.SetOpen(true, true);
        // The repeated call must change nothing: a single sound and a single opened event are
        // expected at the end.
        window.SetOpen(true, true);
        // The interface is 1280 units wide with its origin in the middle, so -640 is the left
        // edge, where the slide begins.
        Assert.Equal(-640, window.Transform.Position.X, 0.01);
        engine.Run(0.3f);
        // Half the screen is added because screen points count from a corner and the interface
        // from its middle: on a 1280 by 720 screen, (100, 50) becomes (740, 410). The tap lands on
        // the window's resting place while it is still sliding, and must not close it.
        engine.Tap(Rest.XY + Screen.Size / 2);
        engine.Run(1);
        Assert.True(GUIWindow.IsWindowTop(window));

        engine.Tap(window);
        engine.Run(1);
        Assert.False(window.isVisible);
        Assert.Single(played);
        Assert.Equal([GUIWindow.EventPhase.OpenedWindow, GUIWindow.EventPhase.ClosedWindow], inbox.Of<GUIWindow.Event>().Select(ev => ev.phase));
    }

    /// <summary>
    /// The 0.2 s cases show the window again in the middle of its hide. The 1 s case lets the hide
    /// finish first, and since that show has no animation of its own, it has to restore the scale
    /// and position itself.
    /// </summary>
    [Theory]
    [InlineData(ScaleRotateAndTranslate, ScaleRotateAndTranslate, true, 0.2f)]
    [InlineData(ScaleRotateAndTranslate, ScaleRotateAndTranslate, false, 0.2f)]
    [InlineData(None, ScaleAndTranslate, true, 1)]
    [InlineData(Scale, Translate, true, 0.2f)]
    public void However_a_hide_went_a_show_ends_at_the_rest_pose(GUIAppearAnimation appear, GUIAppearAnimation disappear, bool animated, float after)
    {
        var window = Window(appear, disappear);
        window.SetOpen(true, false);

        window.Hide(true);
        engine.Run(after);
        window.Show(animated);
        engine.Run(1);

        Assert.True(window.isOpen && !window.isTransitioning);
        Assert.Equal(0, Vector3.Distance(Rest, window.Transform.Position), 0.01);
        Assert.Equal((Vector3.One, Quaternion.Identity), (window.Transform.LocalScale, window.Transform.LocalRotation));
    }

    [Fact]
    public void A_hide_that_interrupts_a_show_starts_where_that_was_and_takes_as_long_as_it_had()
    {
        var window = Window(Scale, Scale);
        window.Show(true);
        engine.Step(6);

        window.Hide(true);
        // No frame has run since Hide, so this proves that the hide takes over the current scale
        // instead of jumping to full size.
        Assert.Equal(0.25, window.Transform.LocalScale.X, 0.01);
        // The show had run for six frames, so the hide needs about six; eight leave a margin.
        engine.Step(8);

        Assert.False(window.isVisible);
        // The interrupted show must not have reported an opened window.
        Assert.Equal(GUIWindow.EventPhase.ClosedWindow, Assert.Single(inbox.Of<GUIWindow.Event>()).phase);
    }

    [Fact]
    public void Windows_leave_the_stack_from_the_top_from_the_middle_and_when_destroyed()
    {
        GUIWindow[] windows = [Window(None, None), Window(None, None), Window(None, None), Window(None, Scale), Window(None, Scale)];
        Array.ForEach(windows, window => window.SetOpen(true, true));
        windows[3].backCloseWindow = false;

        // This asks whether back would close the top window and leaves it open; the call below
        // closes it. That brings up windows[3], which refuses back, without a frame having run.
        Assert.True(GUIWindow.TopWindowClosedByBack());
        GUIWindow.CloseTopWindow();
        Assert.False(GUIWindow.TopWindowClosedByBack());

        windows[1].SetOpen(false, true);
        windows[2].SceneObject.DestroyNow();
        // Of five windows, 4 was closed from the top, 1 from the middle and 2 was destroyed, which
        // leaves 0 and 3.
        Assert.Equal(2, GUIWindow.OpenWindowCount());
        GUIWindow.CloseAllWindows();
        Assert.DoesNotContain(windows, window => window.isOpen);
    }

    [Fact]
    public void A_screen_waits_for_its_slowest_window_unless_it_is_opened_again()
    {
        var (window, extra) = (Window(Scale, Scale), Window(None, None));
        window.animationTime = 1;
        var screen = new SceneObject("Screen").Add(new GUIScreenNew
        {
            openEvents = [new() { window = window }, new() { guiObjects = [extra], onlyOnConditional = true }],
            closeEvents = [new() { window = window, show = false }],
        });
        // Adding the screen has already run its open events; extra stayed shut because the
        // conditional value is not set yet.
        Assert.True(window.isOpen && !extra.isOpen);

        screen.SetOpen(false, true, false);
        // The closing animation lasts 1 s, so at 0.9 s the screen is still waiting for it.
        // Reopening now has to call off the pending hide, which would otherwise strike during the
        // 2 s that follow.
        engine.Run(0.9f);
        Assert.True(screen.isVisible);
        screen.conditionalValue = true;
        screen.SetOpen(true, true, false);
        engine.Run(2);
        Assert.True(screen.isVisible && extra.isOpen);

        screen.SetOpen(false, true, false);
        engine.Run(1.1f);
        Assert.False(screen.isVisible || window.isVisible);
    }

    [Fact]
    public void A_snapped_element_rests_near_its_corner()
    {
        var element = new SceneObject("Corner").Add<GUIObject>();

        element.SceneObject.Add(new GUISnapSide { snapSide = GUIAnimSide.TopRight, distanceX = 50, distanceY = 30 });
        element.Show(showAnimations: false, forced: true);

        // The top right corner is (640, 360). The distances alone would give (590, 330); the
        // expected place is 10 units further in on both axes.
        Assert.Equal(0, Vector3.Distance(new Vector3(580, 320, 0), element.Transform.Position), 0.01);
    }

    [Fact]
    public void A_temporary_element_goes_while_the_game_is_paused()
    {
        var note = new SceneObject("Note").Add(new TemporaryGUIObject { lifeTime = 2 });
        // With the time scale at zero, the note can expire only by unscaled time: 1.9 s is short
        // of its 2 s life, and 0.2 s more passes it.
        Time.Scale = 0;

        engine.Run(1.9f);
        Assert.True(note.isShown);
        engine.Run(0.2f);
        Assert.False(note.Exists());
    }

    [Fact]
    public void Cameras_come_back_after_being_switched_off_twice_and_give_up_only_their_own_layers()
    {
        GUICamera.SetState(false);
        // Switching off again must not record the disabled camera as its earlier state, or
        // switching on would leave it disabled.
        GUICamera.SetState(false);
        Assert.False(camera.Enabled);
        GUICamera.SetState(true);
        Assert.True(camera.Enabled);

        var later = AddCamera();
        // With the first camera inactive, the search for the layer has to pass on to the second.
        camera.SceneObject.SetActive(false);
        Assert.Same(later, GUICamera.Find(Layer)!.camera);
        Assert.Null(GUICamera.Find("Nowhere"));
    }

    private GUIWindow Window(GUIAppearAnimation appear, GUIAppearAnimation disappear)
    {
        // The collider is in place and the holder inactive before the window is added, so a test
        // begins with a hidden window. Differing sides, left for appearing and top for
        // disappearing, make a mixed-up direction visible in the position.
        var holder = At("Window", null, Rest.X, Rest.Y).Touchable(600, 400);
        holder.SetActive(false);
        return holder.Add(inbox.Hear(new GUIWindow
        {
            appearAnimation = appear,
            disappearAnimation = disappear,
            appearTranslateSide = GUIAnimSide.Left,
            dissappearTranslateSide = GUIAnimSide.Top,
        }));
    }
}
