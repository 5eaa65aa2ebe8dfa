/*
 * Works in two phases that LateUpdate drives. First the actor's DraggableActor moves it, while
 * each frame checks how far it is from the destination sideways; once it is within
 * dragAcceptRange, dragging ends and the actor glides to the destination's position and rotation.
 * ExecuteAction sets up and enables the draggable, and EndDragging releases it, whether the glide
 * begins or the stage is finalized or deinitialized first. The destination itself may be moved to
 * the ground in InitializeAction and is put back in DeinitializeAction.
 */
namespace Daduvu.Game;

/// <summary>Lets the child drag an actor, and draws it onto its destination once it is near enough across the screen.</summary>
public sealed class ActorDragStoryAction : StoryAction
{
    public bool actorIsPlayer;
    public SceneObject? actor;
    public Transform? dragDestination;
    public bool snapDestToGround = true;
    public LayerMask groundLayers = LayerMask.All;
    public float snapDistance = 6;

    /// <summary>Metres to the left or right, as the camera sees it; depth and height do not count.</summary>
    public float dragAcceptRange = 5;

    /// <summary>Does not wait for the child to let go.</summary>
    public bool autoCompleteInRange = true;

    public float snapInterpolateTime = 0.5f;

    // These are handed to the actor's DraggableActor.
    public float dragInterpolateTime = 0.5f, resetDistPerSec = 5, aboveGroundHeight = 1;
    public bool keepAboveGround = true, dragAlongScreenAxis = true, dragYAllowed = true;
    public Vector3 dragAxis;
    public string dragAnimParamName = "";

    private bool isDone, isMovingToDestination;
    /// <summary>
    /// Set from ExecuteAction until EndDragging, and null outside that span.
    /// </summary>
    private DraggableActor? draggable;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private float timer;
    /// <summary>
    /// Where the destination stood before it was put on the ground; null means that it was not
    /// moved and needs no restoring.
    /// </summary>
    private Vector3? dragDestDefPos;

    public override void InitializeAction(bool repeated)
    {
        isDone = isMovingToDestination = false;
        if (actorIsPlayer)
            actor = CurrentCharacter.Object;

        var hasActor = this.ErrorIfMissing(actor, "ActorDragStoryAction doesn't have an actor to drag.");
        if (this.ErrorIfMissing(dragDestination, "ActorDragStoryAction doesn't have a destination to drag to.") && snapDestToGround)
        {
            dragDestDefPos = dragDestination.Position;
            dragDestination.Position = Ground.Near(dragDestination.Position, snapDistance, groundLayers);
        }

        // Dragging stays off until ExecuteAction has written this action's settings and enables
        // it.
        if (hasActor && actor!.Get<DraggableActor>() is { Enabled: true } found)
        {
            Log.Warning("ActorDragStoryAction found enabled DraggableActor component, disabling it.", this);
            found.Enabled = false;
        }
    }

    public override void ExecuteAction()
    {
        (isDone, isMovingToDestination, timer) = (false, false, 0);
        if (!actor.Exists())
            return;

        if (actor.Get<DraggableActor>() is null)
            Log.Info("Debugabble actor does not exist, creating a new one!", this);
        draggable = actor.GetOrAdd<DraggableActor>();
        (draggable.groundLayer, draggable.keepAboveGround, draggable.aboveGroundHeight) = (groundLayers, keepAboveGround, aboveGroundHeight);
        (draggable.dragAlongScreenAxis, draggable.dragYAllowed, draggable.dragAxis) = (dragAlongScreenAxis, dragYAllowed, dragAxis);
        (draggable.interpolationTime, draggable.resetDistPerSec, draggable.dragAnimParamName) =
            (dragInterpolateTime, resetDistPerSec, dragAnimParamName);
        draggable.Enabled = true;
    }

    public override bool IsActionDone() => isDone;

    public override void FinalizeAction(bool forced)
    {
        EndDragging();
        base.FinalizeAction(forced);
    }

    public override void DeinitializeAction(bool reset)
    {
        EndDragging();
        if (dragDestDefPos is { } authored)
            dragDestination.OrNull()?.Position = authored;
        (isDone, dragDestDefPos) = (false, null);
        base.DeinitializeAction(reset);
    }

    protected override void LateUpdate()
    {
        if (!ActionActive || isDone || !actor.Exists() || !dragDestination.Exists())
            return;

        var place = actor.Transform;
        // With autoCompleteInRange the glide can begin in the middle of a drag; otherwise the
        // actor must be in range and let go.
        if (!isMovingToDestination && draggable.Exists() && (autoCompleteInRange || !draggable.IsDragged) && IsInRange(place, dragDestination))
        {
            // Released before the start pose is read, so that the draggable and the glide do not
            // both move the actor.
            EndDragging();
            (isMovingToDestination, startPosition, startRotation) = (true, place.Position, place.Rotation);
        }

        if (!isMovingToDestination)
            return;

        timer += Time.Delta;
        // Decided before the division, so a snapInterpolateTime of 0 arrives in the first frame.
        // With 0.5, a timer of 0.2 gives a progress of 0.4.
        isDone = timer >= snapInterpolateTime;
        var progress = isDone ? 1 : timer / snapInterpolateTime;
        // The start is fixed but the destination is read anew in each frame, so one that moves is
        // still reached.
        place.Position = Vector3.Lerp(startPosition, dragDestination.Position, progress);
        place.Rotation = Quaternion.LerpClamped(startRotation, dragDestination.Rotation, progress);
    }

    /// <summary>
    /// The dot product keeps just the part of the offset along the camera's right. If that is (1,
    /// 0, 0), an offset of (4, 10, -7) counts as 4 and is within the default range of 5. Without a
    /// main camera the world's right stands in.
    /// </summary>
    private bool IsInRange(Transform dragged, Transform destination) =>
        MathF.Abs(Vector3.Dot(dragged.Position - destination.Position, Camera.Main.OrNull()?.Transform.Right ?? Vector3.Right)) <= dragAcceptRange;

    private void EndDragging()
    {
        if (!draggable.Exists())
            return;

        draggable.StopDrag(false);
        draggable.Enabled = false;
        // Forgetting it makes a second call do nothing, as when DeinitializeAction follows
        // FinalizeAction.
        draggable = null;
    }
}
