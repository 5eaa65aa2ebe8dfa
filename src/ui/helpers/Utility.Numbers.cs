namespace Daduvu.UI;

public static partial class Utility
{
    private const float DampedAxisLength = 20;

    private static uint seed_z = 362436069, seed_w = 521288629;

    /// <summary>A multiply-with-carry generator, whose sequence is the same in every run.</summary>
    public static uint RandomUInt()
    {
        seed_z = 36969 * (seed_z & 0xFFFF) + (seed_z >> 16);
        seed_w = 18000 * (seed_w & 0xFFFF) + (seed_w >> 16);
        return (seed_z << 16) + seed_w;
    }

    public static float RandomFloat(float max = 1) => MathF.ScaleB(RandomUInt(), -32) * max;

    /// <summary>Between the two, even when they are so far apart that their difference is too large for a number.</summary>
    public static float RandomFloat(float min, float max) => Maths.LerpClamped(min, max, RandomFloat());

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Tests the upper bound first.</summary>
    public static float Clamp(float value, float min, float max) => value >= max ? max : value <= min ? min : value;

    public static float SmoothStep01(float value) => value * value * (3 - 2 * value);

    public static float SmoothStep(float from, float to, float value) => float.Lerp(from, to, SmoothStep01(value));

    public static float EaseInCubic(float t, float start, float change) => change * t * t * t + start;

    public static float EaseOutCubic(float t, float start, float change) => change * ((t - 1) * (t - 1) * (t - 1) + 1) + start;

    public static float NormalizeAngle(float angle) => Remainder(angle, 360);

    public static float NormalizeAngleTo90(float angle) => Remainder(angle, 90);

    public static bool IsPowerOfTwo(uint x) => (x & (x - 1)) == 0;

    /// <summary>The shorter way round between two angles from 0 to 360; a tie goes backwards.</summary>
    public static float DeltaAngle(float current, float target, out float direction) => ShorterWay(current, target, 360, out direction);

    public static int CyclicDistanceTo(int current, int target, int cyclicLength, out int direction) =>
        ShorterWay(current, target, cyclicLength, out direction);

    public static Vector3 VectorMult(Vector3 a, Vector3 b) => a * b;

    /// <summary>Always opaque.</summary>
    public static Color RGBLerp(Color c1, Color c2, float value) =>
        Color.FromVector(Vector4.Lerp(c1.ToVector(), c2.ToVector(), value)) with { A = 1 };

    /// <summary>Without saturation, grey whatever the hue, even none.</summary>
    public static Color HSVToRGB(float h, float s, float v, float alpha)
    {
        if (s == 0)
            return new Color(v, v, v, alpha);

        var sector = NormalizeAngle(h) / 60;
        var part = sector - MathF.Floor(sector);
        float p = v * (1 - s), q = v * (1 - part * s), t = v * (1 - (1 - part) * s);
        return ((int)sector % 6) switch
        {
            0 => new Color(v, t, p, alpha),
            1 => new Color(q, v, p, alpha),
            2 => new Color(p, v, t, alpha),
            3 => new Color(p, q, v, alpha),
            4 => new Color(t, p, v, alpha),
            _ => new Color(v, p, q, alpha),
        };
    }

    public static Quaternion QuaternionFromPitch(float angleY) => Quaternion.AngleAxis(angleY, Vector3.Up);

    public static Quaternion QuaternionFromNormal(Vector3 normal) => Quaternion.Look(new Vector3(0, -normal.Z, normal.Y), normal);

    public static float ApproximateLength(Vector3 v)
    {
        v = Vector3.Abs(v);
        var largest = MathF.Max(v.X, MathF.Max(v.Y, v.Z));
        return largest * 0.9375f + (Vector3.Sum(v) - largest) * 0.375f;
    }

    public static float ApproximateLength(float x, float y) =>
        MathF.Max(MathF.Abs(x), MathF.Abs(y)) * 0.941246f + MathF.Min(MathF.Abs(x), MathF.Abs(y)) * 0.41f;

    public static float ApproximateDistance(Vector3 a, Vector3 b) => ApproximateLength(b - a);

    public static Quaternion QuaternionSmoothDamp(Quaternion current, Quaternion target, ref Vector3 velocity, float smoothTime) =>
        Quaternion.Look(DampAxis(Vector3.Forward, current, target, ref velocity, smoothTime));

    public static Quaternion QuaternionSmoothDamp(Quaternion current, Quaternion target,
        ref Vector3 fwdVelocity, ref Vector3 upVelocity, float smoothTime) =>
        Quaternion.Look(DampAxis(Vector3.Forward, current, target, ref fwdVelocity, smoothTime),
            DampAxis(Vector3.Up, current, target, ref upVelocity, smoothTime));

    public static bool DoesBoundsOverlap(Bounds a, Bounds b) => a.Intersects(b);

    /// <summary>Whether a segment crosses the rim of a circle; one that lies wholly inside does not.</summary>
    public static bool CircleLineSegmentIntersectionTest(Vector2 p1, Vector2 p2, Vector2 q, float r)
    {
        Vector2 along = p2 - p1, offset = p1 - q;
        float a = along.LengthSquared(), b = 2 * Vector2.Dot(offset, along);
        var root = MathF.Sqrt(b * b - 4 * a * (offset.LengthSquared() - r * r));
        return (-b + root) / (2 * a) is >= 0 and <= 1 || (-b - root) / (2 * a) is >= 0 and <= 1;
    }

    /// <summary>From 0 to just below the length: a remainder a hair below 0 would round up to the length itself.</summary>
    private static float Remainder(float value, float length) => value % length is var rest && rest < 0 ? (rest + length) % length : rest;

    private static T ShorterWay<T>(T current, T target, T length, out T direction) where T : INumber<T>
    {
        // Each way is its own difference: taking one from the length would lose the short way's digits to the long way's rounding.
        var forward = current < target ? target - current : length - current + target;
        var backward = current < target ? length - target + current : current - target;
        direction = forward < backward ? T.One : -T.One;
        return forward < backward ? forward : backward;
    }

    private static Vector3 DampAxis(Vector3 axis, Quaternion current, Quaternion target, ref Vector3 velocity, float smoothTime) =>
        Vector3.Damp(current * axis * DampedAxisLength, target * axis * DampedAxisLength, ref velocity, smoothTime).Normalized;
}
