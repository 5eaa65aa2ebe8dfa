namespace Daduvu.Game;

/// <summary>Carries its object from one place to another in a set time, straight or in an arc.</summary>
public sealed class JumpBehaviour : Component
{
    public InterpolationTypes interpolationType;
    public JumpCurves jumpCurve;

    /// <summary>For a jump that names no place of its own.</summary>
    public Transform? startPosition, destinationPosition;

    public float jumpTime = 1, jumpHeight = 3;

    /// <summary>Start, two shaping points and destination; the arc reads them, so reshaping them bends it.</summary>
    private Vector3[] splinePoints = [];
    private Spline? spline;
    private float interpolationTimer;

    public enum InterpolationTypes { Linear, Spline }

    public enum JumpCurves { LateHigh, EarlyHigh, SmoothCurve }

    public bool isJumping { get; private set; }

    /// <summary>A curve of three segments that rises <paramref name="height"/> above the middle of its ends.</summary>
    public static Spline Arc(Vector3 from, Vector3 to, float height, ActorJumpStoryAction.JumpCurves curveType)
    {
        Vector3[] points = [from, default, default, to];
        ActorJumpStoryAction.UpdateJumpCurve(points, from, to, height, curveType);
        return new Spline(points, loopable: false);
    }

    /// <summary>
    /// Shapes the two middle points of a jump by this component's own curve; <paramref name="curveType"/> is not consulted.
    /// A curve of no known shape leaves them as they are.
    /// </summary>
    public void UpdateJumpCurve(Vector3[] points, Vector3 from, Vector3 to, float height, JumpCurves curveType)
    {
        if (jumpCurve is JumpCurves.LateHigh or JumpCurves.EarlyHigh or JumpCurves.SmoothCurve)
            ActorJumpStoryAction.UpdateJumpCurve(points, from, to, height, (ActorJumpStoryAction.JumpCurves)jumpCurve);
    }

    public void SetJump(Vector3? start, Vector3? destination)
    {
        splinePoints = [start ?? startPosition!.Position, default, default, destination ?? destinationPosition!.Position];
        (spline, interpolationTimer, isJumping) = (new Spline(splinePoints, loopable: false), 0, true);
    }

    protected override void OnEnable() => (isJumping, interpolationTimer) = (false, 0);

    protected override void Update()
    {
        if (!isJumping)
            return;

        var t = Maths.Clamp01((interpolationTimer += Time.Delta) / jumpTime);
        if (interpolationType == InterpolationTypes.Spline && spline is not null)
        {
            // Shaped afresh each step, so that a height or curve changed in mid-jump is seen.
            UpdateJumpCurve(splinePoints, splinePoints[0], splinePoints[3], jumpHeight, jumpCurve);
            Transform.Position = spline.GetPosition(t * spline.PathLength);
        }
        else
        {
            Transform.Position = Vector3.Lerp(splinePoints[0], splinePoints[3], t);
        }

        // The step that puts it on the destination is not yet the last: the jump ends once the time is past.
        if (interpolationTimer > jumpTime)
            isJumping = false;
    }
}
