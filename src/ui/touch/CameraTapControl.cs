namespace Daduvu.UI;

/// <summary>Sends taps and drags to the colliders of one layer.</summary>
public class CameraTapControl : RayTapControl
{
    private const float Reach = 1000;

    public string raycastLayerName = "Default";

    /// <summary>Lets touches through where a mesh's texture is see-through.</summary>
    public bool allowPixelPerfect;

    /// <summary>Ranks the control by <see cref="newPriority"/> in place of its camera's depth.</summary>
    public bool overridePriority;

    public int newPriority;

    private Vector3 lastMousePosition;
    private float lastHitDepth;
    private bool dragStarted;
    private LayerMask layerMask;

    public bool isActive { get; private set; }
    public bool isDragging => isActive && dragStarted;
    public override float tapPriority => overridePriority ? newPriority : base.tapPriority;

    public override bool CheckTaps(ref Collider? focusedCollider)
    {
        var holds = touch.down ? Hold(ref focusedCollider) : Release(ref focusedCollider);
        isActive = focusedCollider.Exists();
        return holds;
    }

    /// <summary>A hook for a control that follows its touches; this one does nothing when one ends.</summary>
    public virtual void EndTouch(Collider collider) { }

    /// <summary>A hook for a control that follows its touches; this one does nothing when the touched object changes.</summary>
    public virtual void SwitchCurrentHitObject(SceneObject hitObject) { }

    public override bool HitTest(ref Collider? focusedCollider)
    {
        foreach (var hit in HitsUnderPointer(focusedCollider, Reach, layerMask))
        {
            if (allowPixelPerfect && SurfaceAlpha.At(hit.SceneObject, PointerRay()) <= TouchBehaviour.Get(hit.Collider).alphaLimit)
                continue;

            (focusedCollider, lastHitPosition, lastHitDepth) = (hit.Collider, hit.Point, hit.Distance);
            return true;
        }
        return false;
    }

    protected override void Start()
    {
        base.Start();

        // The shift keeps the low five bits of the number, so a name that is no layer, -1, stands for the last layer.
        layerMask = new LayerMask(1 << Layers.Find(raycastLayerName));
    }

    private bool Hold(ref Collider? focusedCollider)
    {
        if (focusedCollider.Exists() && !IsTouchMoved)
            return Drag(focusedCollider);
        if (!touch.first)
            return false;

        (dragStarted, lastMousePosition) = (false, touch.position);
        HitTest(ref focusedCollider);
        if (!focusedCollider.Exists())
            return false;

        BeginTouch(focusedCollider);
        return true;
    }

    private bool Drag(Collider touched)
    {
        var settings = TouchBehaviour.Get(touched);
        if (!settings.draggable || !(dragStarted || Vector3.Distance(lastMousePosition, touch.position) > settings.tapDistanceLimit))
            return false;

        SendDrag(dragStarted ? TouchFlag.Drag : TouchFlag.BeginDrag, touched);
        dragStarted = true;
        return true;
    }

    private bool Release(ref Collider? focusedCollider)
    {
        if (!focusedCollider.Exists())
            return false;

        if (dragStarted)
            SendDrag(TouchFlag.EndDrag, focusedCollider);
        else
            TapOrCancel(focusedCollider);
        (dragStarted, focusedCollider) = (false, null);
        return true;
    }

    private void SendDrag(TouchFlag phase, Collider touched) =>
        new TouchEvent(phase, PointerRay().PointAt(lastHitDepth), lastHitPosition).SendTo(touched);

    private Ray PointerRay() => Require<Camera>().ScreenRay(touch.position.XY);
}
