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

    private Vector3 dragScreenPos, resetPos;
    private Quaternion resetRot;
    private float dragHeightVelocity;
    private bool trackFollowerWasEnabled, wasRunning;
    private Routine? glide;

    public bool IsDragged { get; private set; }
    public bool IsResetting => glide is { IsDone: false };

    private PlayerAnimationControl? PlayerAnim => GetInChildren<PlayerAnimationControl>();

    public bool StartDrag(Vector3 touchPos)
    {
        if (IsDragged)
            return false;

        if (!IsResetting)
        {
            (resetPos, resetRot, trackFollowerWasEnabled) = (Transform.Position, Transform.Rotation, Get<TrackFollower>() is { Enabled: true });
            Get<TrackFollower>()?.Enabled = false;
        }
        glide?.Stop();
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

        IsDragged = false;
        SetCarriedPose(false);
        Get<FarmPlayer>()?.isDragged = reset && SceneObject.IsActive;
        if (reset)
            glide = StartRoutine(GlideBack());
    }

    protected override void Update()
    {
        if (!IsDragged || Camera.Main.OrNull() is not { } camera)
            return;

        var (finger, here) = (camera.ScreenRay(dragScreenPos.XY), Transform.Position);
        var line = (dragAlongScreenAxis ? camera.Transform.Right : dragAxis) * HalfLineLength;
        if (MathUtils.LineIntersection(finger.Origin, finger.PointAt(FingerRayLength), here - line, here + line, out var place))
        {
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

    private IEnumerator GlideBack()
    {
        var (from, turn) = (Transform.Position, Transform.Rotation);
        var seconds = Vector3.Distance(from, resetPos) / resetDistPerSec;
        // The glide begins in the frame after the finger lets go, so even one of no length ends there.
        yield return null;
        for (var timer = Time.Delta; timer < seconds; timer += Time.Delta)
        {
            (Transform.Position, Transform.Rotation) =
                (Vector3.Lerp(from, resetPos, timer / seconds), Quaternion.Lerp(turn, resetRot, timer / seconds));
            yield return null;
        }

        (Transform.Position, Transform.Rotation) = (resetPos, resetRot);
        Get<FarmPlayer>()?.isDragged = false;
        if (!trackFollowerWasEnabled)
            yield break;

        Get<TrackFollower>()?.Enabled = true;
        if (wasRunning)
            PlayerAnim.OrNull()?.Run();
        else
            PlayerAnim.OrNull()?.Walk();
    }
}
