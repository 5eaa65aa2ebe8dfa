namespace Daduvu.UI;

/// <summary>A cubic Bézier curve whose control points may be changed at any time.</summary>
public sealed class BezierCurve(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
{
    public Vector3 ControlPoint1 = p1, ControlPoint2 = p2, ControlPoint3 = p3, ControlPoint4 = p4;

    /// <summary>Takes all four control points as places.</summary>
    public Vector3 MakeCurve(float time) => Point(ControlPoint1, ControlPoint2, ControlPoint3, ControlPoint4, time);

    /// <summary>Takes the two inner control points as handles on the two ends.</summary>
    public Vector3 Evaluate(float t) => Point(ControlPoint1, ControlPoint1 + ControlPoint2, ControlPoint4 + ControlPoint3, ControlPoint4, t);

    public static Vector3 Point(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
