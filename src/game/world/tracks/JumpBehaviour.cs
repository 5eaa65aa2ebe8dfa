namespace Daduvu.Game;

/// <summary>Carries its object from one place to another in a set time, straight or in an arc.</summary>
public sealed class JumpBehaviour : Component
{
    public InterpolationTypes interpolationType;
    public JumpCurves jumpCurve;

    /// <summary>For a jump that names no place of its own.</summary>
    public Transform? startPosition, destinationPosition;

    public float jumpTime = 1, jumpHeight = 3;

    private Spline? spline;
    private float interpolationTimer;

    public enum InterpolationTypes { Linear, Spline }

    public enum JumpCurves { LateHigh, EarlyHigh, SmoothCurve }

    public bool isJumping => spline is not null;

    /// <summary>A curve of three segments that rises <paramref name="height"/> above the middle of its ends.</summary>
    public static Spline Arc(Vector3 from, Vector3 to, float height, JumpCurves curveType)
    {
        Vector3 Above(float along, float rise) => Vector3.Lerp(from, to, along) with { Y = (from.Y + to.Y) / 2 + rise * height };

        var (first, second) = curveType switch
        {
            JumpCurves.SmoothCurve => (Above(0.25f, 1), Above(0.75f, 1)),
            JumpCurves.EarlyHigh => (Above(0.4f, 1), Above(0.8f, 0.7f)),
            _ => (Above(0.4f, 0.7f), Above(0.8f, 1)),
        };
        return new Spline([from, first, second, to], loopable: false);
    }

    public void SetJump(Vector3? start, Vector3? destination) =>
        (spline, interpolationTimer) = (Arc(start ?? startPosition!.Position, destination ?? destinationPosition!.Position, jumpHeight, jumpCurve), 0);

    protected override void OnEnable() => spline = null;

    protected override void Update()
    {
        if (spline is null)
            return;

        var t = Maths.Clamp01((interpolationTimer += Time.Delta) / jumpTime);
        Transform.Position = interpolationType == InterpolationTypes.Spline ? spline.GetPosition(t * spline.PathLength) : Vector3.Lerp(spline.StartPos, spline.EndPos, t);
        if (t >= 1)
            spline = null;
    }
}
