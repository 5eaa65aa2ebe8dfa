namespace Daduvu.Game;

/// <summary>Carries its object from one place to another in a set time, straight or in an arc.</summary>
public sealed class JumpBehaviour : Component
{
    public InterpolationTypes interpolationType;
    public ActorJumpStoryAction.JumpCurves jumpCurve;

    /// <summary>For a jump that names no place of its own.</summary>
    public Transform? startPosition, destinationPosition;

    public float jumpTime = 1, jumpHeight = 3;

    private Spline? spline;
    private float interpolationTimer;

    public enum InterpolationTypes { Linear, Spline }

    public bool isJumping => spline is not null;

    /// <summary>A curve of three segments that rises <paramref name="height"/> above the middle of its ends.</summary>
    public static Spline Arc(Vector3 from, Vector3 to, float height, ActorJumpStoryAction.JumpCurves curveType)
    {
        Vector3[] points = [from, default, default, to];
        ActorJumpStoryAction.UpdateJumpCurve(points, from, to, height, curveType);
        return new Spline(points, loopable: false);
    }

    /// <summary>Shapes the two middle points of a jump by this component's own curve.</summary>
    public void UpdateJumpCurve(Vector3[] points, Vector3 from, Vector3 to, float height) =>
        ActorJumpStoryAction.UpdateJumpCurve(points, from, to, height, jumpCurve);

    public void SetJump(Vector3? start, Vector3? destination) =>
        (spline, interpolationTimer) =
            (Arc(start ?? startPosition!.Position, destination ?? destinationPosition!.Position, jumpHeight, jumpCurve), 0);

    protected override void OnEnable() => spline = null;

    protected override void Update()
    {
        if (spline is null)
            return;

        var t = Maths.Clamp01((interpolationTimer += Time.Delta) / jumpTime);
        if (interpolationType == InterpolationTypes.Spline)
        {
            // Shaped afresh each step, so that a height or curve changed in mid-jump is seen.
            UpdateJumpCurve(spline.Path, spline.StartPos, spline.EndPos, jumpHeight);
            Transform.Position = spline.GetPosition(t * spline.PathLength);
        }
        else
        {
            Transform.Position = Vector3.Lerp(spline.StartPos, spline.EndPos, t);
        }

        // The step that puts it on the destination is not yet the last: the jump ends once the time is past.
        if (interpolationTimer > jumpTime)
            spline = null;
    }
}
