namespace Daduvu.Engine;

/// <summary>Number helpers that the framework lacks. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    /// <summary>Lengths below this count as zero.</summary>
    public const float Tiny = 1e-5f;

    /// <summary>Tests the minimum first and, unlike the framework's, accepts an empty range.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>
    /// Never beyond either end, not even by the rounding of a difference, nor for two numbers so far apart that their difference
    /// is too large for a number. Elsewhere it keeps every digit that the plain formula gives.
    /// </summary>
    public static float LerpClamped(float from, float to, float t)
    {
        t = Clamp01(t);
        var span = to - from;
        return Within(float.IsFinite(span) ? from + span * t : float.Lerp(from, to, t), from, to);
    }

    /// <summary>Where <paramref name="value"/> lies between the two, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : to - from is var span && float.IsFinite(span) ? Clamp01((value - from) / span)
        : Clamp01((float)((value - (double)from) / (to - (double)from)));

    /// <summary>Eases in and out; never beyond either end, as <see cref="LerpClamped"/>.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        var span = to - from;
        return Within(float.IsFinite(span) ? from + span * t * t * (3 - 2 * t) : float.Lerp(from, to, t * t * (3 - 2 * t)), from, to);
    }

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static float Repeat(float value, float length) =>
        length == 0 ? 0 : Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn between two angles, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = to - from is var turn && float.IsFinite(turn) ? Repeat(turn, 360) : Repeat(Repeat(to, 360) - Repeat(from, 360), 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>One frame of critically damped approach, which takes about <paramref name="smoothTime"/> seconds.</summary>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = new Vector3(velocity, 0, 0);
        var result = Vector3.Damp(new Vector3(current, 0, 0), new Vector3(target, 0, 0), ref speed, smoothTime, maxSpeed);
        velocity = speed.X;
        return result.X;
    }

    public static float DampAngle(float current, float target, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity) =>
        Damp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed);

    private static float Within(float value, float end, float otherEnd) => Clamp(value, MathF.Min(end, otherEnd), MathF.Max(end, otherEnd));
}
