namespace Daduvu.Game;

// A dragged creature floats one unit in front of the camera. A caught one goes the same way by itself, into a given slot.
public sealed partial class Zedid
{
    private const float HeldDistance = 1;

    public Vector3 dragDestScale = Vector3.One;

    /// <summary>Eases its flights to and from the camera.</summary>
    public Curve scaleInCurve = Curve.EaseInOut;

    /// <summary>Seconds of the flight to the finger, and of a caught creature's flight into its slot.</summary>
    public float destDragTime = 0.5f;

    /// <summary>The viewport point at which a creature presents itself.</summary>
    public Vector3 simulateCenterPos = new(0.5f, 0.5f, 0);

    /// <summary>Seconds that a caught creature stays there, waits before it turns round, and takes to turn.</summary>
    public float simulateCenterTime = 1, simulateCenterRotationOffset, simulateCenterRotationTime = 1;

    /// <summary>Pixels that keep the creature from under the finger.</summary>
    public Vector2 tabletDraggingOffset = new(-45), phoneDraggingOffset = new(-150);

    private readonly Vector3[] lastPositions = new Vector3[4];
    private int lastPositionIndex, usedPositions, caughtSlotIndex;
    private bool isDragged, isCaught;
    private Vector3 dragStartPosition, dragStartScale;
    private float dragDistance;
    private Quaternion caughtStartRotation = Quaternion.Identity;
    private Transform? caughtDestination;

    public bool IsDragged => isDragged;

    /// <summary>The place in the world of <see cref="simulateCenterPos"/>.</summary>
    public Vector3 ScreenSpot => HeldAt(simulateCenterPos);

    private Vector2 DragPointer =>
        Input.PointerPosition + (!MobileHelper.IsHandheld ? Vector2.Zero : MobileHelper.IsTablet ? tabletDraggingOffset : phoneDraggingOffset);

    /// <summary>The progress of a flight, eased.</summary>
    public float Ease(float share) => Maths.Clamp01(scaleInCurve.Evaluate(share));

    public Vector3 GetZedidDragPosition()
    {
        var eye = mainCamera.Transform;
        return eye.TransformPoint(eye.InverseTransformPoint(Transform.Position) with { Z = HeldDistance });
    }

    /// <summary>Flies into a slot of the word prompt. Without such a slot nothing happens.</summary>
    public void SimulateCaught(int slotIndex)
    {
        if (isCaught || despawning || isTouched || isDragged || WordPromptController.instance.OrNull()?.GetLetterTransform(slotIndex) is not { } slot)
            return;

        SceneObject.SetActive(true);
        (spawning, spawnTimer, isCaught, caughtSlotIndex, caughtDestination) = (false, 0, true, slotIndex, slot);

        // One that has only just been shown starts to fly in its first frame.
        if (hasStarted && mainCamera.Exists())
            StartDrag();
    }

    private void StartDrag()
    {
        AbortBehaviours();
        if (!isBouncing && !isResetting)
            dragResetPosition = Transform.Position;
        (isTouched, isDragged, isBouncing, isResetting, PhysicsActive) = (false, true, false, false, false);
        (dragStartPosition, dragStartScale, dragTime) = (Transform.Position, Transform.LocalScale, 0);
        dragDistance = Vector3.Distance(Transform.Position, mainCamera.Transform.Position);
        (lastPositionIndex, usedPositions) = (0, 0);
        (zedidTrailPlaying, trailTimeSpeed) = (false, trailDisapearSpeed);
        RememberRotation();

        Flag(TossedAnimParam, false);
        Flag(DraggedAnimParam, true);
        zedidOffset.OrNull()?.SetState(ZedidState.Dragged);
        ShowAboveInterface(true);
        VoteForOverlay(true);
        LetSplash(false);
        if (settings.tutorial)
            RippleOwnSlot();

        // Under the finger from the first frame: a flick that moves in one frame and lets go in the next is dropped where it ends.
        if (!isCaught)
            FollowPointer(progress: 0, hasArrived: false);
    }

    /// <summary>One unit along the camera's ray through a viewport point, from where that ray leaves the near plane.</summary>
    private Vector3 HeldAt(Vector3 viewportPoint)
    {
        var ray = mainCamera.ViewportRay(viewportPoint.XY);
        return ray.Origin + ray.Direction.Normalized * HeldDistance;
    }

    /// <summary>Keeps its depth before the camera, and comes under the pointer.</summary>
    private void PlaceUnderPointer()
    {
        var depth = Vector3.Dot(Transform.Position - mainCamera.Transform.Position, mainCamera.Transform.Forward);
        Transform.Position = mainCamera.ScreenToWorld(DragPointer.WithZ(MathF.Max(depth, HeldDistance)));
    }

    private void UpdateDrag()
    {
        lastPositions[lastPositionIndex] = GetZedidDragPosition();
        lastPositionIndex = (lastPositionIndex + 1) % lastPositions.Length;
        usedPositions = Math.Min(usedPositions + 1, lastPositions.Length);

        var hasArrived = dragTime >= destDragTime;
        var progress = hasArrived ? 1 : Ease(dragTime / destDragTime);
        Transform.LocalScale = Vector3.Lerp(dragStartScale, dragDestScale, progress);
        if (!isCaught)
            FollowPointer(progress, hasArrived);
        else if (!hasArrived)
            FlyToCenter(progress);
        else
            FlyToSlot(dragTime - destDragTime);

        if (isDragged)
            dragTime += Time.Delta;
    }

    private void FollowPointer(float progress, bool hasArrived)
    {
        if (IsPointerGone)
        {
            EndDrag();
            return;
        }

        // Depth, not distance along the ray, so that the flight ends exactly where the creature is then held.
        var startDepth =
            MathF.Max(dragDistance * Vector3.Dot(mainCamera.ScreenRay(DragPointer).Direction, mainCamera.Transform.Forward), HeldDistance);
        Transform.Position = mainCamera.ScreenToWorld(DragPointer.WithZ(float.Lerp(startDepth, HeldDistance, progress)));
        Transform.Rotation = Quaternion.Lerp(startRotation, FacingAway, progress);
        if (hasArrived)
            HighlightSlotBelow();
    }

    private void FlyToCenter(float progress)
    {
        Transform.Position = Vector3.Lerp(dragStartPosition, ScreenSpot, progress);
        caughtStartRotation = FacingCamera;
        Transform.Rotation = Quaternion.Lerp(startRotation, caughtStartRotation, progress);
    }

    private void FlyToSlot(float sinceArrival)
    {
        if (sinceArrival < simulateCenterTime)
        {
            var turned = (sinceArrival - simulateCenterRotationOffset) / simulateCenterRotationTime;
            (Transform.Position, Transform.Rotation) =
                (ScreenSpot, Quaternion.LerpClamped(caughtStartRotation, mainCamera.Transform.Rotation, turned));
            return;
        }

        var progress = (sinceArrival - simulateCenterTime) / destDragTime;
        if (caughtDestination.Exists() && guiCamera.Exists())
        {
            var slot = HeldAt(guiCamera.WorldToViewport(caughtDestination.Position));
            Transform.Position = Vector3.LerpClamped(ScreenSpot, slot, progress);
            Transform.Rotation = FacingAway;
        }
        if (progress >= 1)
            EndDrag();
    }
}
