namespace Daduvu.Art;

/// <summary>Sweeps a circle along a path.</summary>
internal static class Tubes
{
    public static Shape Along(Color color, Vector3[] path, Func<float, float> radiusAt, int sides)
    {
        var last = path.Length - 1;
        var frames = Frames(path);
        var capRows = Math.Max(1, sides / 4);
        return Shape.Rings(color, path.Length + 2 * capRows, sides, (row, side) =>
        {
            var index = Math.Clamp(row - capRows, 0, last);
            var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, last));
            var taper = (radiusAt((float)before / last) - radiusAt((float)after / last)) / Vector3.Distance(path[before], path[after]);

            // On a taper the rings lean towards the thin end, so that the caps meet the sides without a kink.
            var lean = MathF.Asin(Math.Clamp(taper, -0.9f, 0.9f)) * Maths.RadToDeg;
            var intoCap = (float)(row - capRows - index) / capRows;
            var slope = Outlines.OnCircle(float.Lerp(lean, 90 * Maths.Sign(intoCap), MathF.Abs(intoCap)));
            var normal = frames[index] * (Outlines.OnCircle(360f * side / sides) * slope.X).WithZ(slope.Y);
            return (path[index] + normal * radiusAt((float)index / last), normal);
        });
    }

    /// <summary>Each frame is the one before it turned as little as can be, so that the tube does not twist.</summary>
    private static Quaternion[] Frames(Vector3[] path)
    {
        var frames = new Quaternion[path.Length];
        var frame = Quaternion.Look(path[1] - path[0]);
        for (var i = 0; i < path.Length; i++)
        {
            var ahead = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            frames[i] = frame = Quaternion.FromTo(frame * Vector3.Forward, ahead) * frame;
        }
        return frames;
    }
}
