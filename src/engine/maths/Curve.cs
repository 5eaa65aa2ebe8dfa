namespace Daduvu.Engine;

/// <summary>A value that runs smoothly through keys. It never changes, so it can be shared freely.</summary>
public sealed class Curve : IShared
{
    private readonly Key[] keys;

    public Curve(params ReadOnlySpan<Key> keys) => this.keys = keys.ToArray();

    /// <summary>How a curve is read before its first key and after its last.</summary>
    public enum Ends { Hold, Loop, PingPong }

    /// <summary>From 0 to 1 at an even pace.</summary>
    public static Curve Linear { get; } = Line(0, 0, 1, 1);

    /// <summary>From 0 to 1, starting and ending at rest.</summary>
    public static Curve EaseInOut { get; } = new(new Key(0, 0), new Key(1, 1));

    public Ends Wrap { get; init; }
    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new Key(0, value));

    public static Curve Line(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = (endValue - startValue) / (endTime - startTime);
        return new Curve(new Key(startTime, startValue, slope, slope), new Key(endTime, endValue, slope, slope));
    }

    /// <summary>Passes through points in time order, level at its ends and at every crest and trough.</summary>
    public static Curve Through(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new Key[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (before, here, after) = (points[Math.Max(i - 1, 0)], points[i], points[Math.Min(i + 1, points.Length - 1)]);
            var keepsGoing = (here.Value - before.Value) * (after.Value - here.Value) > 0;
            var slope = keepsGoing ? (after.Value - before.Value) / (after.Time - before.Time) : 0;
            keys[i] = new Key(here.Time, here.Value, slope, slope);
        }
        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        var start = keys[0].Time;
        time = Wrap switch
        {
            Ends.Loop => start + Maths.Repeat(time - start, EndTime - start),
            Ends.PingPong => start + Maths.PingPong(time - start, EndTime - start),
            _ => time,
        };
        if (time <= start)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * (1 - t) * ((1 - t) * from.SlopeOut - t * to.SlopeIn);
    }

    /// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
    public readonly record struct Key(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);
}
