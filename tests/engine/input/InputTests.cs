/*
 * Feeds mouse and finger events in and reads from Input what the game sees of them. Events only
 * show once the engine has stepped, so the tests feed, step and then assert, and events fed
 * together may be spread over several frames.
 */
namespace Daduvu.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_click_shorter_than_a_frame_gives_a_frame_of_press_and_a_frame_of_release()
    {
        using var engine = new TestEngine();
        InputFeed.PressMouse(new Vector2(10, 20));
        InputFeed.ReleaseMouse(new Vector2(10, 20));
        InputFeed.MoveMouse(new Vector2(500, 500));

        engine.Step();
        Assert.Equal((true, true, TouchPhase.Began), (Input.PointerDown, Input.PointerHeld, Input.Touches.Single().Phase));
        engine.Step();
        // The release waited for a second frame, though it was fed before the first. The pointer
        // is still where it was released, not at the later move to (500, 500).
        Assert.Equal((true, false, new Vector2(10, 20)), (Input.PointerUp, Input.PointerHeld, Input.PointerPosition));
        engine.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void A_right_button_drag_is_two_fingers()
    {
        using var engine = new TestEngine();
        engine.Press(new Vector2(100, 100), rightButton: true);
        engine.MoveTo(new Vector2(100, 130), seconds: 0);
        Assert.Equal([new Vector2(0, 30), new Vector2(0, 30)], Input.Touches.Select(touch => touch.Delta));

        engine.Release();
        engine.Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void A_finger_takes_the_lowest_number_that_is_free_and_the_mouse_takes_none_of_theirs()
    {
        using var engine = new TestEngine();
        engine.Press(new Vector2(100, 100), rightButton: true);
        // The handles 70, 80 and 90 get the numbers 0, 1 and 2.
        foreach (var handle in (ulong[])[70, 80, 90])
            InputFeed.Finger(handle, TouchPhase.Began, new Vector2(handle));
        engine.Step();
        InputFeed.Finger(80, TouchPhase.Ended, new Vector2(80));
        InputFeed.Finger(20, TouchPhase.Began, new Vector2(20));
        engine.Step(2);

        // The mouse's two touches have numbers below zero. The end of 80 frees number 1, which 20
        // then takes, while 90 keeps its 2; the list goes by arrival, so 20 comes last.
        Assert.Equal([InputFeed.MouseFinger, -2, 0, 2, 1], Input.Touches.Select(touch => touch.FingerId));
    }
}
