/*
 * Moves its object while it is carried and while it glides home. StartDrag records the home pose,
 * UpdateDrag only stores the latest touch position, and StopDrag prepares the glide; the movement
 * itself happens in Update. IsDragged and IsResetting are never both set, so a frame either
 * follows the finger or calls GlideBack. A FarmPlayer on the same object is marked as dragged
 * throughout, which holds back its state's updates.
 */
namespace Daduvu.Game;

/// <summary>Lets a finger carry its object along a line. Let go, it glides back to where it was picked up.</summary>
public sealed class DraggableActor : Component
{
    public bool dragAlongScreenAxis = true, dragYAllowed = true, keepAboveGround = true;
    public Vector3 dragAxis;

    /// <summary>For an actor without an animation control: the flag that is up while it is carried.</summary>
    public string dragAnimParamName = "";

    public LayerMask groundLayer = LayerMask.All;
    public float aboveGroundHeight = 1, interpolationTime = 0.5f, resetDistPerSec = 5;

    private const float HalfLineLength = 50, FingerRayLength = 1000, TurnSpeed = 120;

    private Vector3 dragScreenPos, resetPos, resetStartPos;
    private Quaternion resetRot, resetStartRot;
    private float dragHeightVelocity, resetTimer, resetTime;
    private bool trackFollowerWasEnabled, wasRunning;

    public bool IsDragged { get; private set; }
    public bool IsResetting { get; private set; }

    private PlayerAnimationControl? PlayerAnim => GetInChildren<PlayerAnimationControl>();

    public bool StartDrag(Vector3 touchPos)
    {
        if (IsDragged)
            return false;

        // Caught in mid-glide, the actor keeps its first home pose. Its TrackFollower is already
        // off by then, so reading it again would lose the fact that it had been on.
        if (!IsResetting)
        {
            (resetPos, resetRot, trackFollowerWasEnabled) = (Transform.Position, Transform.Rotation, Get<TrackFollower>() is { Enabled: true });
            Get<TrackFollower>()?.Enabled = false;
        }
        IsResetting = false;
        Get<FarmPlayer>()?.isDragged = true;
        (dragScreenPos, IsDragged, wasRunning) = (touchPos, true, PlayerAnim.Exists() && PlayerAnim.running);
        SetCarriedPose(true);
        return true;
    }

    public void UpdateDrag(Vector3 touchPos) => dragScreenPos = touchPos;

    /// <param name="reset">Whether it glides back.</param>
    public void StopDrag(bool reset)
    {
        if (!IsDragged)
            return;

        (IsDragged, IsResetting, resetTimer) = (false, reset, 0);
        (resetStartPos, resetStartRot) = (Transform.Position, Transform.Rotation);
        // The glide's length follows from the distance: 10 units at 5 a second take 2 seconds. At
        // no distance it is 0, and the next GlideBack ends at once.
        resetTime = Vector3.Distance(resetStartPos, resetPos) / resetDistPerSec;
        SetCarriedPose(false);
        // Stays set during a glide, and GlideBack clears it on arrival. Without a glide it is
        // cleared here.
        Get<FarmPlayer>()?.isDragged = reset;
    }

    protected override void Update()
    {
        if (IsResetting)
            GlideBack();
        if (!IsDragged || Camera.Main.OrNull() is not { } camera)
            return;

        var (finger, here) = (camera.ScreenRay(dragScreenPos.XY), Transform.Position);
        var line = (dragAlongScreenAxis ? camera.Transform.Right : dragAxis) * HalfLineLength;
        // The crossing is found in plan, seen from above: place.Y is used as the world's Z.
        // Without a crossing the actor keeps its place but still turns to the camera.
        if (MathUtils.LineIntersection(finger.Origin, finger.PointAt(FingerRayLength), here - line, here + line, out var place))
        {
            // The height of the finger's ray as far from its start as the actor is from the
            // camera.
            var fingerHeight = finger.PointAt(Vector3.Distance(here, camera.Transform.Position)).Y;
            Transform.Position = Lifted(new Vector3(place.X, dragYAllowed ? fingerHeight : here.Y, place.Y));
        }
        Transform.Rotation =
            Quaternion.TurnTowards(Transform.Rotation, Quaternion.Look(camera.Transform.Position - Transform.Position), TurnSpeed * Time.Delta);
    }

    private Vector3 Lifted(Vector3 point)
    {
        if (!keepAboveGround || !Ground.Probe(point, groundLayer, out var hit, 4 * aboveGroundHeight))
            return point;

        // With free height the ground is only a floor: over ground at 1, a point at 0.5 rises to 1
        // and one at 3 stays. Otherwise the height eases towards aboveGroundHeight over the
        // ground, so ground at 2 leads to 3 by default.
        return point with
        {
            Y = dragYAllowed
                ? MathF.Max(point.Y, hit.Point.Y)
                : Maths.Damp(point.Y, hit.Point.Y + aboveGroundHeight, ref dragHeightVelocity, interpolationTime),
        };
    }

    private void SetCarriedPose(bool isCarried)
    {
        if (PlayerAnim.Exists() && isCarried)
            PlayerAnim.Fly();
        else if (PlayerAnim.Exists())
            PlayerAnim.StopFlying();
        else if (GetInChildren<Animator>() is { } animator)
            animator.Signal("", dragAnimParamName, isCarried);
        else if (isCarried && dragAnimParamName.Length > 0)
            Log.Warning("Unable to find animator on actor!", this);
    }

    /// <summary>Stepped in the frame rather than run as a routine, so that an actor hidden on its way home glides on when it shows again.</summary>
    private void GlideBack()
    {
        resetTimer += Time.Delta;
        if (resetTimer < resetTime)
        {
            // At 0.5 of 2 seconds this is 0.25. The check above keeps resetTime over zero here.
            var along = resetTimer / resetTime;
            (Transform.Position, Transform.Rotation) =
                (Vector3.Lerp(resetStartPos, resetPos, along), Quaternion.Lerp(resetStartRot, resetRot, along));
            return;
        }

        (Transform.Position, Transform.Rotation, IsResetting) = (resetPos, resetRot, false);
        Get<FarmPlayer>()?.isDragged = false;
        if (!trackFollowerWasEnabled)
            return;

        trackFollowerWasEnabled = false;
        Get<TrackFollower>()?.Enabled = true;
        if (wasRunning)
            PlayerAnim.OrNull()?.Run();
        else
            PlayerAnim.OrNull()?.Walk();
    }
}
