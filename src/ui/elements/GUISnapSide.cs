namespace Daduvu.UI;

/// <summary>Puts its object at a distance from a side or corner of the screen, whatever the screen's shape.</summary>
public sealed class GUISnapSide : Component
{
    /// <summary>Keeps things clear of the hands that hold the device.</summary>
    private const float GripMargin = 10;

    public GUIAnimSide snapSide = GUIAnimSide.Center;
    public bool localPositions;

    /// <summary>Inward from the side.</summary>
    public float distanceX, distanceY;

    /// <summary>The object's Z, not its Y, runs up the screen.</summary>
    public bool rotated;

    public void SnapToSide()
    {
        if (!Enum.IsDefined(snapSide))
        {
            Log.Warning($"Invalid snapside: {snapSide}", this);
            return;
        }

        var snapped = GUIAnimation.GetSidePosition(snapSide) - GUIAnimation.GetSideOffset(snapSide) * new Vector3(distanceX, distanceY, 0);
        var position = Transform.GetPosition(localPositions);
        if (snapSide is not (GUIAnimSide.Top or GUIAnimSide.Bottom))
            position.X = snapped.X;
        if (snapSide is not (GUIAnimSide.Left or GUIAnimSide.Right))
            position = rotated ? position with { Z = snapped.Y } : position with { Y = snapped.Y };
        Transform.SetPosition(localPositions, position);

        if (Get<GUIObject>() is { } element)
            element.awakePosition = Transform.GetPosition(element.localAnimations);
    }

    protected override void Wake()
    {
        if (CameraRatioSelector.isMobile && snapSide != GUIAnimSide.Center)
            (distanceX, distanceY) = (distanceX + GripMargin, distanceY + GripMargin);
        SnapToSide();
    }
}
