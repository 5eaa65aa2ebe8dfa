/*
 * Receives each window event that the game loop does not handle itself and passes it to InputFeed.
 * Positions are first brought to window pixels, then by InPicture to a fraction of the picture,
 * and by OnScreen to the engine's screen. A press or touch counts only if it starts on the
 * picture, not on the black bars. The two fields remember what started there, so that its later
 * moves and its end get through wherever they happen.
 */
namespace Daduvu.Desktop;

/// <summary>Turns the window's mouse, touch and keyboard events into the engine's input.</summary>
internal sealed class InputReader(Window window)
{
    /// <summary>
    /// Fingers that went down on the picture and have not come up. Events of other fingers are
    /// dropped.
    /// </summary>
    private readonly HashSet<SDL_FingerID> fingers = [];
    private SDLButton? heldButton;

    public void Read(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.MoveMouse(OnScreen(new Vector2(happened.motion.x, happened.motion.y) * window.Density));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                ReadButton(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(happened.wheel.y);
                break;
            // Down, up, motion and cancelled are neighbours in SDL's numbering, so one range takes
            // them all.
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReadFinger(happened.tfinger);
                break;
            // A key without a counterpart in the engine is dropped. Repeats of a held key are not
            // filtered out, so each one is another press.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is var key and not Key.None:
                InputFeed.PressKey(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is var key and not Key.None:
                InputFeed.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                InputFeed.Text(text);
                break;
        }
    }

    /// <summary>
    /// The ranges rely on both enums listing letters and digits in the same unbroken order: SDLK_C
    /// is two past SDLK_A and becomes Key.A + 2. Keypad 0 stands apart because SDL numbers it after
    /// 9. Left and right modifiers become one key, and the GUI keys count as Control.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_KP_1 and <= SDL_Keycode.SDLK_KP_9 => Key.Keypad1 + (int)(code - SDL_Keycode.SDLK_KP_1),
        SDL_Keycode.SDLK_KP_0 => Key.Keypad0,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL or SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI => Key.Control,
        SDL_Keycode.SDLK_LALT or SDL_Keycode.SDLK_RALT => Key.Alt,
        _ => Key.None,
    };

    /// <summary>The first button to go down is the pointer until it comes up.</summary>
    private void ReadButton(in SDL_MouseButtonEvent button)
    {
        var pixel = new Vector2(button.x, button.y) * window.Density;
        // While the left button is held, a right press is ignored, and so is its release, as it
        // does not match the held button.
        if (button.down && heldButton is null && button.Button is SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT && IsOnPicture(pixel))
        {
            heldButton = button.Button;
            InputFeed.PressMouse(OnScreen(pixel), rightButton: heldButton == SDLButton.SDL_BUTTON_RIGHT);
        }
        else if (!button.down && heldButton == button.Button)
        {
            // There is no test for the picture here: a release outside it must still end the
            // press.
            heldButton = null;
            InputFeed.ReleaseMouse(OnScreen(pixel));
        }
    }

    private void ReadFinger(in SDL_TouchFingerEvent finger)
    {
        // SDL gives fingers as fractions of the window, so they are scaled by its size and not by
        // the density used for the mouse.
        var pixel = new Vector2(finger.x, finger.y) * window.PixelSize;
        var phase = finger.type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
            SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
            _ => TouchPhase.Canceled,
        };

        // A touch pad reports fingers too, but they only steer the mouse.
        if (phase == TouchPhase.Began && IsOnPicture(pixel) && SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            fingers.Add(finger.fingerID);
        if (fingers.Contains(finger.fingerID))
            InputFeed.Finger((ulong)finger.fingerID, phase, OnScreen(pixel));
        // Forgotten only after the feed above, which would otherwise drop the finger's own end.
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            fingers.Remove(finger.fingerID);
    }

    private bool IsOnPicture(Vector2 pixel) => Rect.Unit.Contains(InPicture(pixel));

    /// <summary>A drag that leaves the picture stays on its edge.</summary>
    private Vector2 OnScreen(Vector2 pixel) => Vector2.Clamp(InPicture(pixel) * Screen.Size, Vector2.Zero, Screen.Size - Vector2.One);

    /// <summary>From the window's pixels, which start at the top, to 0..1 across the picture.</summary>
    private Vector2 InPicture(Vector2 pixel)
    {
        // In a window of 1280x800 pixels the picture is 1280x720 with its lower edge at 40. A
        // pixel 400 from the top is flipped to 399 and gives (399 - 40) / 720, about 0.5. One 20
        // from the top gives about 1.03, which is on the bar.
        var area = window.PictureArea;
        return (new Vector2(pixel.X, window.PixelSize.Y - 1 - pixel.Y) - area.Min) / area.Size;
    }
}
