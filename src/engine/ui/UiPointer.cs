namespace Daduvu.Engine;

/// <summary>Turns the pointer into presses, clicks, drags and turns of the wheel on the UI layer, before any component updates.</summary>
public static class UiPointer
{
    /// <summary>Units that a press may wander before it is a drag.</summary>
    private const float DragThreshold = 10;

    private static UiScrollView? scrolled;
    private static Vector2 lastPoint;

    internal static UiControl? Pressed { get; private set; }
    internal static UiControl? Hovered { get; private set; }

    /// <summary>The frontmost element at a screen point that blocks the pointer.</summary>
    public static UiElement? ElementAt(Vector2 point)
    {
        for (var i = UiCanvas.Targets.Count - 1; i >= 0; i--)
        {
            var (element, area) = UiCanvas.Targets[i];
            if (element.Exists() && element.IsRunning && area.Contains(point))
                return element;
        }
        return null;
    }

    /// <summary>Whether a press on the middle of an object's element would go to that object, with nothing in the way.</summary>
    public static bool Reaches(Component target) =>
        target.Get<UiElement>() is { } own && ElementAt(own.ScreenArea.Center) is { } hit && hit.Transform.IsWithin(target.Transform);

    internal static void Advance()
    {
        var point = Input.PointerPosition;
        var element = ElementAt(point);
        Input.IsPointerOverUi = Input.Touches.Count > 0 ? IsAnyFingerOverUi() : element.Exists();
        Hovered = element.OrNull()?.GetInParents<UiControl>();

        if (Input.PointerDown)
            Press(point, element);
        else if (Input.PointerHeld || Input.PointerUp)
            Drag(point);

        if (Input.PointerUp)
            Release();
        if (Input.Wheel != 0)
            ScrollViewOf(element)?.Turn(Input.Wheel);
    }

    private static void Press(Vector2 point, UiElement? element)
    {
        (Pressed, scrolled, lastPoint) = (Hovered, ScrollViewOf(element), point);
        scrolled.OrNull()?.Velocity = 0;
        if (UiKeys.Focused != Pressed)
            UiKeys.Focus(null);
        if (Pressed.Exists() && Pressed.TakesInput)
            Pressed.OnPress(point);
    }

    private static void Drag(Vector2 point)
    {
        if (!scrolled.Exists())
            return;

        var distance = (point.Y - lastPoint.Y) / UiCanvas.PixelsPerUnit;
        if (!scrolled.IsBeingDragged)
        {
            if (MathF.Abs(distance) < DragThreshold)
                return;
            Pressed = null;
            scrolled.OnBeginDrag();
        }
        scrolled.DragBy(distance);
        lastPoint = point;
    }

    /// <summary>Whether the control takes input is asked only now, since the press may have ended an edit that it was waiting for.</summary>
    private static void Release()
    {
        var (clicked, dragged) = (Pressed, scrolled);
        (Pressed, scrolled) = (null, null);
        if (dragged.Exists() && dragged.IsBeingDragged)
            dragged.OnEndDrag();
        if (clicked.Exists() && clicked.TakesInput && clicked == Hovered)
            clicked.OnClick();
    }

    private static UiScrollView? ScrollViewOf(UiElement? element) =>
        element.Exists() && !UiControl.IsInDeafGroup(element.SceneObject) ? element.GetInParents<UiScrollView>() : null;

    private static bool IsAnyFingerOverUi()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (ElementAt(Input.Touches[i].Position).Exists())
                return true;
        }
        return false;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (Pressed, Hovered, scrolled) = (null, null, null);
}
