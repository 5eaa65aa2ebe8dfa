namespace Daduvu.Game;

// A short touch is a tap, which starts a behaviour or shows the letter. A long or moving one picks the creature up.
public sealed partial class Zedid
{
    /// <summary>Pixels of movement, or seconds of holding, that turn a touch into a drag.</summary>
    public float minDragDistance = 10, holdSelectTime = 1;

    /// <summary>Seconds that a tapped creature shows its letter, and how many of them go on turning, each way.</summary>
    public float showLetterTime = 2, rotateTime = 0.5f;

    private bool isTouched, isRotating;
    private float rotatingTimer;
    private Vector2 lastMousePosition;
    private Quaternion startRotation;

    /// <summary>Seconds into the present touch, drag, bounce or flight home.</summary>
    private float dragTime;

    /// <summary>Turns the creature's front to the camera.</summary>
    public Quaternion FacingCamera => Quaternion.Look(mainCamera.Transform.Position - Transform.Position);

    private Quaternion FacingAway => Quaternion.Look(Transform.Position - mainCamera.Transform.Position);
    private Quaternion RotationBeforeTurn => isRotating ? startRotation : Transform.Rotation;

    /// <summary>The release goes unheard by a creature that was inactive then.</summary>
    private static bool IsPointerGone => !Input.PointerHeld && !Input.PointerUp;

    /// <param name="withNFC">Asked for by the letter party, not by a tap.</param>
    public void DoInteract(bool withNFC)
    {
        if (IsBusy || !hasStarted)
            return;

        Report(withNFC ? "NFC" : "Touch");
        AnalyticsAPI.Report(AnalyticZedid, ("letter", (int)zedidCharacter[0]), ("object", Name), ("zedid", zedidCharacter), ("event", "Interaction"));
        soundController.OrNull()?.OnTapped();
        if (specialInteraction.OrNull()?.OnInteraction() != true && !isRotating)
            (isRotating, startRotation, rotatingTimer) = (true, Transform.Rotation, 0);
    }

    private void OnTouch(TouchEvent touch)
    {
        if (touch.beginTouch)
            BeginTouch();
        else if (touch.endTouch && isTouched)
            EndTouch(touch.tap);
        else if (touch.endTouch && isDragged && !isCaught)
            EndDrag();
    }

    private void BeginTouch()
    {
        if (isResetting || spawning || despawning || isCaught || forceBusy || ActiveBehaviour.Exists() || !IsReady)
            return;

        (isTouched, dragTime, lastMousePosition) = (true, 0, Input.PointerPosition);
        if (isBouncing)
            PhysicsActive = false;
    }

    private void UpdateTouch()
    {
        dragTime += Time.Delta;
        if (IsPointerGone)
            EndTouch(wasTap: false);
        else if (Vector2.Distance(Input.PointerPosition, lastMousePosition) >= minDragDistance || dragTime >= holdSelectTime)
            StartDrag();
    }

    private void EndTouch(bool wasTap)
    {
        isTouched = false;
        if (isBouncing)
            (dragTime, PhysicsActive) = (resetTime, true);
        if (wasTap)
            DoInteract(withNFC: false);
    }

    private void UpdateTurn()
    {
        rotatingTimer += Time.Delta;
        isRotating = rotatingTimer < showLetterTime;
        var turned = isRotating ? MathF.Min(rotatingTimer, showLetterTime - rotatingTimer) / rotateTime : 0;
        Transform.Rotation = Quaternion.LerpClamped(startRotation, FacingAway, turned);
    }

    /// <summary>Ends a turn, and notes the rotation to come back to.</summary>
    private void RememberRotation() => (resetRotation, startRotation, isRotating) = (RotationBeforeTurn, Transform.Rotation, false);
}
