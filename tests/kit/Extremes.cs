using CsCheck;

namespace Daduvu.TestKit;

/// <summary>Numbers for properties that must hold over the whole range: any at all, and often the ends and oddities that a plain draw seldom hits.</summary>
public static class Extremes
{
    public static Gen<int> Int { get; } = Gen.Frequency(
        (3, Gen.Int),
        (1, Gen.OneOf(int.MinValue, int.MinValue + 1, -1, 0, 1, int.MaxValue - 1, int.MaxValue)));

    public static Gen<float> Float { get; } = Gen.Frequency(
        (2, Gen.Float),
        (2, Gen.Float[-1000, 1000]),
        (1, Gen.OneOf(float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f, 0f, float.Epsilon, -1e-6f,
            1, 360, float.MaxValue, -float.MaxValue)));

    /// <summary>Any number that is neither infinite nor NaN.</summary>
    public static Gen<float> Finite { get; } = Float.Where(float.IsFinite);
}
