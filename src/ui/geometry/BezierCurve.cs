namespace Daduvu.UI;

/// <summary>A cubic Bézier curve through four control points, which callers may move at any time.</summary>
public sealed class BezierCurve
{
    public Vector3 ControlPoint1, ControlPoint2, ControlPoint3, ControlPoint4;

    // The points that the power form below was last worked out from.
    private Vector3 CP1, CP2, CP3, CP4;
    private Vector3 cubic, square, linear;

    public BezierCurve(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
    {
        (ControlPoint1, ControlPoint2, ControlPoint3, ControlPoint4) = (p1, p2, p3, p4);
        CheckForChanges();
    }

    /// <summary>Takes all four control points as places.</summary>
    public Vector3 MakeCurve(float time) => Point(ControlPoint1, ControlPoint2, ControlPoint3, ControlPoint4, time);

    /// <summary>Takes the two inner control points as handles on the two ends.</summary>
    public Vector3 Evaluate(float t)
    {
        CheckForChanges();
        return ControlPoint1 + t * (linear + t * (square + t * cubic));
    }

    public void CheckForChanges()
    {
        if ((ControlPoint1, ControlPoint2, ControlPoint3, ControlPoint4) != (CP1, CP2, CP3, CP4))
            Recalculate();
    }

    public void Recalculate()
    {
        (CP1, CP2, CP3, CP4) = (ControlPoint1, ControlPoint2, ControlPoint3, ControlPoint4);
        var (start, startHandle, endHandle, end) = (CP1, CP1 + CP2, CP4 + CP3, CP4);
        linear = 3 * (startHandle - start);
        square = 3 * (endHandle - startHandle) - linear;
        cubic = end - start - linear - square;
    }

    public static Vector3 Point(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
