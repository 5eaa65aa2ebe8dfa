/*
 * Drives the gallery's button, toggles, check box and slider with simulated fingers and keys, then
 * checks their looks and the events that reached the gallery's inbox. Each test follows the same
 * path: input goes in through the engine, time is run forward so that animations can play, and the
 * state is read afterwards. Some tests also set static hooks on GameHooks or move the static
 * keyboard focus of GUIInputObject.
 */
namespace Daduvu.UI.Tests;

public sealed class ButtonTests : GalleryTest
{
    private Button Button => gallery.Button;
    private int Clicks => gallery.Inbox.Of<Button.Event>().Count;

    [Theory]
    [InlineData(ButtonEffect.None)]
    [InlineData(ButtonEffect.Bounce)]
    [InlineData(ButtonEffect.Shake)]
    public void A_button_shrinks_under_the_finger_still_clicks_at_its_edge_and_returns_to_rest(ButtonEffect effect)
    {
        List<string> usage = [];
        GameHooks.SendUsageEvent = (id, fields) => usage.Add($"{id} {string.Concat(fields)}");
        (Button.clickEffect, Button.analyticEventName) = (effect, "Play");
        var rest = Button.Transform.Position;

        // The collider is 130 wide at rest, so 62 from the centre is just inside its half width of
        // 65. At the pressed scale of 0.8 that half would be 52, and the release would miss if the
        // touch area shrank with the button.
        engine.Press(PlaceOf(Button) + new Vector2(62, 0));
        engine.Run(0.2f);
        Assert.Equal(0.8, Button.Transform.LocalScale.X, 0.001);
        Assert.True(Button.stateOn!.IsActive && !Button.stateNormal!.IsActive);
        engine.Release();
        // Leaves time for the click effect to end, since position, scale and collider width must
        // be exactly as they were at rest.
        engine.Run(1);

        Assert.Equal("go", Assert.Single(gallery.Inbox.Of<Button.Event>()).data);
        Assert.Equal(["Button (action, click)(event, Play)"], usage);
        Assert.Equal((rest, Vector3.One, 130), (Button.Transform.Position, Button.Transform.LocalScale, Button.Require<BoxCollider>().Size.X));
        Assert.True(Button.stateNormal!.IsActive);
    }

    [Fact]
    public void Sliding_off_a_disabled_button_and_being_between_areas_give_no_click()
    {
        // The finger goes down on the button but comes up 45 away from it, which must not count.
        DragBy(PlaceOf(Button), 0, 45);

        Button.Disable();
        engine.Tap(Button);
        Assert.True(Button.stateInactive!.IsActive);

        Button.Enable();
        Button.allowTouchOnStandalone = false;
        engine.Tap(Button);
        Assert.Equal(0, Clicks);

        // The same tap now counts, which shows that the hook decided the refusal above and that
        // Enable had restored the button.
        GameHooks.IsTouchAllowed = () => true;
        engine.Tap(Button);
        Assert.Equal(1, Clicks);
    }

    [Fact]
    public void A_button_whose_window_goes_while_it_is_held_comes_back_unpressed()
    {
        var window = new SceneObject("Window");
        Button.Transform.SetParent(window.Transform);

        engine.Press(PlaceOf(Button));
        // The button is inactive when the finger lifts, so it has to drop its pressed state
        // without seeing a release.
        window.SetActive(false);
        engine.Release();
        window.SetActive(true);
        engine.Run(0.5f);

        Assert.True(Button.stateNormal!.IsActive);
        Assert.Equal((0, Vector3.One), (Clicks, Button.Transform.LocalScale));
    }

    [Fact]
    public void A_lone_toggle_and_a_check_box_flip_once_for_each_tap()
    {
        foreach (var expected in (bool[])[true, false])
        {
            engine.Tap(gallery.Toggle);
            engine.Tap(gallery.CheckBox);
            Assert.Equal((expected, expected), (gallery.Toggle.toggled, gallery.Toggle.stateOn!.IsActive));
            Assert.Equal((expected, expected), (gallery.CheckBox.isChecked, gallery.CheckBox.icon.IsActive));
        }
        // Four taps were made, yet two events are expected, so not every flip is reported to the
        // inbox.
        Assert.Equal(2, gallery.Inbox.Events.Count);
    }

    [Fact]
    public void A_group_has_one_choice_until_that_button_goes()
    {
        var (red, blue) = (gallery.Radios[0], gallery.Radios[1]);
        // Blue is disabled at first and still becomes the choice when it is tapped after red. The
        // second tap on red sends nothing, as red is already chosen.
        blue.Disable();

        foreach (var button in (ToggleButton[])[red, red, blue])
            engine.Tap(button);

        Assert.Equal(["Red", "Blue"], gallery.Inbox.Of<ToggleButton.Event>().Select(ev => ev.value));
        Assert.Equal((false, "Blue"), (red.toggled, ToggleButton.GetToggleValue("colour")));
        // The group's value becomes null when the chosen button is deactivated; it does not fall
        // back to red.
        blue.SceneObject.SetActive(false);
        Assert.Null(ToggleButton.GetToggleValue("colour"));
    }

    [Fact]
    public void A_slider_follows_the_finger_to_its_end_and_the_arrow_keys_once_tabbed_to()
    {
        var slider = gallery.Slider;
        // The slider's own transform is the knob. It starts in the middle and travels 125 to
        // either side, so 62.5 to the left takes it from 50 to 25. The sideways 10 is ignored.
        DragBy(PlaceOf(slider), -62.5f, 10);
        Assert.Equal(25, slider.sliderValue, 0.01);
        DragBy(PlaceOf(slider), 400, 0);
        Assert.Equal((100, 125), (gallery.Inbox.Of<Slider.Event>()[^1].val, slider.Transform.LocalPosition.X));
        Assert.False(slider.isFocused);

        (slider.tabStop, slider.tabIndex, Button.tabStop, Button.tabIndex) = (true, 2, true, 1);
        // Sorting comes after the tab fields are set. Four moves over two stops show that the
        // focus wraps round, and they end on the slider, which then receives the arrow key.
        GUIInputObject.SortByTabIndex();
        foreach (var expected in (GUIInputObject[])[Button, slider, Button, slider])
        {
            GUIInputObject.TabToNextInputObject();
            Assert.Same(expected, GUIInputObject.currentInput);
        }
        engine.Step();
        engine.PressKey(Key.Left);
        Assert.Equal(99, slider.sliderValue);

        // A value that is no number has no place on the slider: it is not taken, and the keys go on from where the knob is.
        var told = gallery.Inbox.Of<Slider.Event>().Count;
        slider.sliderValue = float.NaN;
        engine.PressKey(Key.Left);
        Assert.Equal(98, slider.sliderValue);
        // Each key press moves the value by 1. Two steps of 100 over a travel of 250 make 5, which
        // is 0.04 times the deviation of 125.
        Assert.Equal(125 - 0.04f * slider.maxAxisDeviation, slider.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(told + 1, gallery.Inbox.Of<Slider.Event>().Count);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        engine.Tap(Button);
        engine.Run(1);

        // The tap and the second that follows come first, so that one-time allocations and the
        // click effect are over before counting starts. The counter covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
