namespace Daduvu.UI;

/// <summary>Drags a transform along one axis between two limits, a world unit to a pixel, and lets it glide on after the release.</summary>
public class TouchScroll : Component
{
    private const string GuiLayer = "Overlay";
    private const float Reach = 1000;

    /// <summary>Speeds are in units a frame; the glide loses this much of its speed in a second.</summary>
    private const float Friction = 15;

    private const float StopSpeed = 0.02f, DragSpeed = 0.2f;

    public float currentPosition;
    public float min, max;
    public Transform? targetTransform;
    public bool HORIZONTAL;

    /// <summary>A drag must begin on the first box collider here or below.</summary>
    public Transform? touchArea;

    /// <summary>The step of <see cref="ScrollUp"/> and <see cref="ScrollDown"/>.</summary>
    public float scrollDistance = 10;

    private Camera? guiCamera;
    private BoxCollider? touchCollider;
    private Vector2 lastMousePosition;

    public float Current => currentPosition / TotalDistance;
    public float TotalDistance => MathF.Abs(max - min);
    public bool MouseDown { get; private set; }
    public float Velocity { get; private set; }
    public bool ReachedMin => currentPosition == min;
    public bool ReachedMax => currentPosition == max;
    public bool IsDragRight => MouseDown && Velocity > DragSpeed;
    public bool IsDragLeft => MouseDown && Velocity < -DragSpeed;

    /// <summary>Neither clamps nor moves anything: the next scroll does both.</summary>
    public void SetScrollPosition(float position) => currentPosition = position;

    public void Scroll(float distance)
    {
        currentPosition = Maths.Clamp(currentPosition + distance, min, max);
        if (!targetTransform.Exists())
            return;

        var position = targetTransform.Position;
        targetTransform.Position = HORIZONTAL ? position with { X = currentPosition } : position with { Y = currentPosition };
    }

    public void ScrollDown() => Scroll(scrollDistance);

    public void ScrollUp() => Scroll(-scrollDistance);

    protected override void Wake()
    {
        if (GUICamera.Find(GuiLayer) is not { } found || !touchArea.Exists())
            throw new InvalidOperationException($"A touch scroll needs a touch area and a GUI camera on the layer {GuiLayer}.");
        (guiCamera, touchCollider) = (found.camera, touchArea.GetInChildren<BoxCollider>());
    }

    protected override void Update()
    {
        if (Input.PointerHeld && !TapSequencer.BlockLegacyInput())
            FollowPointer(Input.PointerPosition);
        else
            (Velocity, MouseDown) = (Maths.MoveTowards(Velocity, 0, Friction * Time.Delta), false);

        if (MathF.Abs(Velocity) > StopSpeed)
            Scroll(Velocity);
        else
            Velocity = 0;
    }

    private void FollowPointer(Vector2 pointer)
    {
        if (!MouseDown)
            (lastMousePosition, MouseDown) = (pointer, IsOnTouchArea(pointer));

        var step = pointer - lastMousePosition;
        (Velocity, lastMousePosition) = (HORIZONTAL ? step.X : step.Y, pointer);
    }

    private bool IsOnTouchArea(Vector2 pointer) =>
        !touchArea.Exists() || !guiCamera.Exists() || (touchCollider.Exists() && touchCollider.Raycast(guiCamera.ScreenRay(pointer), out _, Reach));
}
