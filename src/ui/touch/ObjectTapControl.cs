namespace Daduvu.UI;

/// <summary>Sends taps, but no drags, to things in the world, each of which says from how far it can be touched.</summary>
public class ObjectTapControl : RayTapControl
{
    private const string PlayerTag = "PlayerSelf";

    public LayerMask raycastLayerMask;
    public float raycastDistance = 1000;

    public override bool CheckTaps(ref Collider? focusedCollider)
    {
        if (!touch.down)
        {
            if (!focusedCollider.Exists())
                return false;

            TapOrCancel(focusedCollider);
            focusedCollider = null;
            return true;
        }

        if (focusedCollider.Exists() && !IsTouchMoved)
            return true;
        if (!HitTest(ref focusedCollider) && !IsTouchMoved)
            return false;

        BeginTouch(focusedCollider!);
        return true;
    }

    /// <summary>True only for an exclusive object. Failing that, the farthest of the others is left in focus.</summary>
    public override bool HitTest(ref Collider? focusedCollider)
    {
        foreach (var hit in HitsUnderPointer(focusedCollider, raycastDistance, raycastLayerMask))
        {
            if (hit.SceneObject.Tag == PlayerTag)
                continue;

            var settings = ObjectTouchBehaviour.Get(hit.SceneObject);
            if (hit.Distance < settings.minTouchDistance || hit.Distance > settings.maxTouchDistance)
                continue;

            (focusedCollider, lastHitPosition) = (hit.Collider, hit.Point);
            if (settings.touchExclusive)
                return true;
        }
        return false;
    }
}
