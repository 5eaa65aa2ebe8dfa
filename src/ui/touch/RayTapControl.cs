namespace Daduvu.UI;

/// <summary>A tap handler on a camera, which finds what the pointer touches with a ray and sends it "OnTouch".</summary>
public abstract class RayTapControl : TapHandler
{
    private readonly List<RayHit> hits = [];

    public Camera? camera { get; private set; }

    /// <summary>Where in the world the last accepted hit was.</summary>
    public Vector3 lastHitPosition { get; protected set; }

    public override float tapPriority => camera.Exists() ? camera.Depth : 0;

    /// <summary>Whether the sequencer has just moved this control's touch to another collider.</summary>
    protected bool IsTouchMoved => touch.first && TapSequencer.instance.currentHandler == this;

    /// <summary>Focuses what the pointer is over. With a collider in focus, tests only that one.</summary>
    public abstract bool HitTest(ref Collider? focusedCollider);

    public void BeginTouch(Collider collider) => new TouchEvent(TouchFlag.BeginTouch, lastHitPosition).SendTo(collider);

    protected override void Start() => camera = Require<Camera>();

    /// <summary>Nearest first. The list is good until the next call.</summary>
    [WarmAhead]
    protected List<RayHit> HitsUnderPointer(Collider? only, float distance, LayerMask mask)
    {
        hits.Clear();
        if (!camera.Exists())
            return hits;

        var ray = camera.ScreenRay(touch.position.XY);
        if (!only.Exists())
            return Physics.RaycastAll(ray, hits, distance, mask);
        if (only.Raycast(ray, out var hit, distance))
            hits.Add(hit);
        return hits;
    }

    /// <summary>Ends a touch that was no drag. One that the UI layer took away is never a tap.</summary>
    protected void TapOrCancel(Collider touched)
    {
        var underPointer = touched;
        var isTap = !TapSequencer.BlockLegacyInput() && HitTest(ref underPointer);
        new TouchEvent(isTap ? TouchFlag.Tap : TouchFlag.Cancel, lastHitPosition).SendTo(touched);
    }
}
