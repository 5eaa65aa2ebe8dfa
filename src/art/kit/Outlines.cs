namespace Daduvu.Art;

/// <summary>Curves and flat outlines to spin, sweep and puff up.</summary>
public static class Outlines
{
    /// <summary>The point of the unit circle at an angle from +X towards +Y.</summary>
    public static Vector2 OnCircle(float degrees) => new(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));

    /// <summary>From x, y, x, y and so on.</summary>
    public static Vector2[] Points(params float[] pairs) => [.. pairs.Chunk(2).Select(pair => new Vector2(pair))];

    public static Vector2[] Arc(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees, int steps = 12) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => centre + OnCircle(float.Lerp(fromDegrees, toDegrees, (float)step / steps)) * radii)];

    public static Vector2[] Star(float radius, int points = 5, float waist = 0.55f) =>
        [.. Enumerable.Range(0, 2 * points).Select(i => OnCircle(90 + 180f * i / points) * radius * (i % 2 == 0 ? 1 : waist))];

    public static Vector2[] Heart(float radius) =>
    [
        new(0, -radius),
        .. Arc(new Vector2(0.48f, 0.35f) * radius, new Vector2(0.52f * radius), -40, 155, 8),
        .. Arc(new Vector2(-0.48f, 0.35f) * radius, new Vector2(0.52f * radius), 25, 220, 8),
    ];

    /// <summary>A smooth curve through the points.</summary>
    public static Vector2[] Smooth(params Vector2[] points) =>
        [.. Through([.. points.Select(point => point.WithZ(0))], 4).Select(point => point.XY)];

    /// <summary>A smooth curve through the points, with <paramref name="steps"/> straight pieces from each to the next.</summary>
    public static Vector3[] Through(Vector3[] points, int steps)
    {
        var last = points.Length - 1;

        // The ends go on bending as their neighbours do, so that three points make an arc and not an elbow.
        Vector3 Heading(int i) =>
            last == 1 ? points[1] - points[0]
            : i == 0 ? 2 * (points[1] - points[0]) - Heading(1)
            : i == last ? 2 * (points[i] - points[i - 1]) - Heading(i - 1)
            : (points[i + 1] - points[i - 1]) / 2;

        var curve = new Vector3[last * steps + 1];
        for (var i = 0; i < curve.Length - 1; i++)
        {
            var (span, t) = (i / steps, (float)(i % steps) / steps);
            curve[i] = Vector3.Lerp(points[span], points[span + 1], Maths.SmoothStep(0, 1, t))
                + t * (1 - t) * ((1 - t) * Heading(span) - t * Heading(span + 1));
        }
        curve[^1] = points[^1];
        return curve;
    }
}
