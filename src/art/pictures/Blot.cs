namespace Daduvu.Art;

/// <summary>
/// A flat shape, given by the distance to its edge, which is negative inside. Join with |, overlap with &amp;, and cut with -.
/// </summary>
public sealed class Blot(Func<Vector2, float> distanceTo)
{
    public Func<Vector2, float> DistanceTo { get; } = distanceTo;

    public static Blot operator |(Blot a, Blot b) => new(point => MathF.Min(a.DistanceTo(point), b.DistanceTo(point)));

    public static Blot operator &(Blot a, Blot b) => new(point => MathF.Max(a.DistanceTo(point), b.DistanceTo(point)));

    public static Blot operator -(Blot a, Blot b) => new(point => MathF.Max(a.DistanceTo(point), -b.DistanceTo(point)));

    public static Blot Circle(float x, float y, float radius) => new(point => Vector2.Distance(point, new Vector2(x, y)) - radius);

    public static Blot Oval(float x, float y, float width, float height) =>
        new(point => (((point - new Vector2(x, y)) / new Vector2(width / 2, height / 2)).Length() - 1) * MathF.Min(width, height) / 2);

    public static Blot Box(float x, float y, float width, float height, float rounding = 0) => new(point =>
    {
        var beyond = Vector2.Abs(point - new Vector2(x, y)) - new Vector2(width / 2 - rounding, height / 2 - rounding);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - rounding;
    });

    /// <summary>A stroke with round ends through the points x, y, x, y and so on.</summary>
    public static Blot Line(float width, params float[] pairs) => Line(width, Outlines.Points(pairs));

    public static Blot Line(float width, Vector2[] points) => new(point => Fields.ToLine(point, points) - width / 2);

    public static Blot Arc(float width, float x, float y, float radius, float fromDegrees, float toDegrees) =>
        Line(width, Outlines.Arc(new Vector2(x, y), new Vector2(radius), fromDegrees, toDegrees, 20));

    public static Blot Polygon(params float[] pairs) => Within(Outlines.Points(pairs));

    public static Blot Within(params Vector2[][] outlines) => new(point => Fields.ToOutlines(point, outlines));

    /// <summary>Bold text on the baseline, centred on X = 0; <paramref name="size"/> is that of an em.</summary>
    public static Blot Text(string text, float size)
    {
        var (pen, all) = (-Font.Bold.Measure(text) / 2, new Blot(_ => 1e4f));
        foreach (var character in text)
        {
            all |= Within([.. Font.Bold.Outline(character, stepsPerCurve: 3)]).Moved(pen, 0);
            pen += Font.Bold.Measure([character]);
        }
        return all.Scaled(size);
    }

    /// <summary>Fatter all round, with rounded corners; thinner if the amount is negative.</summary>
    public Blot Grown(float amount) => new(point => DistanceTo(point) - amount);

    public Blot Outline(float width) => new(point => MathF.Abs(DistanceTo(point)) - width / 2);

    public Blot Moved(float x, float y) => new(point => DistanceTo(point - new Vector2(x, y)));

    public Blot Scaled(float factor) => new(point => DistanceTo(point / factor) * factor);

    /// <summary>Anticlockwise about the origin.</summary>
    public Blot Turned(float degrees)
    {
        var back = Matrix3x2.CreateRotation(-degrees * Maths.DegToRad);
        return new Blot(point => DistanceTo(Vector2.Transform(point, back)));
    }

    /// <summary>The right half, and its mirror image.</summary>
    public Blot Mirrored() => new(point => DistanceTo(point with { X = MathF.Abs(point.X) }));

    public Blot Around(int count) => Enumerable.Range(0, count).Select(i => Turned(360f * i / count)).Aggregate((all, next) => all | next);
}
