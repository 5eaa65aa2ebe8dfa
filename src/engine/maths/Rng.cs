namespace Daduvu.Engine;

/// <summary>The game's one source of chance. With the same seed and input, a run repeats.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From <paramref name="min"/> to just below <paramref name="max"/>; <paramref name="min"/> when they are equal.</summary>
    public static int Range(int min, int max) => max >= min ? source.Next(min, max) : source.Next(max, min) + 1;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included, up to the largest integer.</summary>
    public static int RangeInclusive(int min, int max) => max < int.MaxValue ? Range(min, max + 1) : (int)source.NextInt64(min, 1L + max);

    public static float Range(float min, float max) => Maths.LerpClamped(min, max, Value);

    public static Vector2 InsideCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public static Vector3 OnSphere()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var z = Range(-1f, 1f);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z);
    }

    public static Vector3 InsideSphere() => OnSphere() * MathF.Cbrt(Value);

    public static Quaternion Rotation() => Quaternion.Look(OnSphere()) * Quaternion.Euler(0, 0, Range(0f, 360f));
}
