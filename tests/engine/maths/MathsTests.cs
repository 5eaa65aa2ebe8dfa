/*
 * Tests rules instead of single results: CsCheck draws 10,000 sets of arguments for each, and a
 * lambda that returns false fails the test. The "is var" patterns only name a result so that one
 * expression can compare it twice.
 */
using CsCheck;

namespace Daduvu.Engine.Tests;

/// <summary>The engine's number helpers and its chance over the whole range of their arguments, the ends and the numbers that are none included.</summary>
public sealed class MathsTests
{
    /// <summary>
    /// Infinities may pass as a blend's place, since they can be clamped to an end; NaN cannot be
    /// ordered and is left out.
    /// </summary>
    private static readonly Gen<float> Bound = Extremes.Float.Where(bound => !float.IsNaN(bound));

    [Fact]
    public void Blends_of_any_two_numbers_stay_between_them_and_a_place_between_them_stays_within_0_and_1() =>
        Gen.Select(Extremes.Finite, Extremes.Finite, Bound, Extremes.Finite).Sample((from, to, t, value) =>
        {
            // Sorted because a blend may also run downward, from the larger number to the smaller.
            var (low, high) = (MathF.Min(from, to), MathF.Max(from, to));
            return Maths.LerpClamped(from, to, t) is var blend && blend >= low && blend <= high
                && Maths.SmoothStep(from, to, t) is var eased && eased >= low && eased <= high
                && Maths.InverseLerp(from, to, value) is >= 0 and <= 1;
        }, iter: 10_000, threads: 1);

    /// <summary>
    /// The length itself is allowed as a result because of rounding: as a float, 1 - 1e-9 is
    /// exactly 1.
    /// </summary>
    [Fact]
    public void Turns_and_repeats_of_any_number_stay_within_their_span() =>
        Gen.Select(Extremes.Finite, Extremes.Finite, Extremes.Finite.Where(length => length > 0)).Sample((from, to, length) =>
            Maths.DeltaAngle(from, to) is >= -180 and <= 180
            && Maths.Repeat(from, length) is var repeated && repeated >= 0 && repeated <= length
            && Maths.PingPong(from, length / 2) is var swung && swung >= 0 && swung <= length / 2, iter: 10_000, threads: 1);

    [Fact]
    public void Chance_and_clamps_keep_within_any_bounds_up_to_the_largest_integer()
    {
        using var engine = new TestEngine();
        Gen.Select(Extremes.Int, Extremes.Int, Extremes.Int).Sample((value, one, other) =>
        {
            var (min, max) = (Math.Min(one, other), Math.Max(one, other));
            var inclusive = Rng.RangeInclusive(min, max);
            var (upward, downward) = (Rng.Range(min, max), Rng.Range(max, min));
            // Range leaves out its second bound whichever way it runs: Range(1, 3) gives 1 or 2,
            // and Range(3, 1) gives 3 or 2. With equal bounds nothing would be left, so the bound
            // itself is given.
            return Maths.Clamp(value, min, max) is var clamped && clamped >= min && clamped <= max
                && inclusive >= min && inclusive <= max
                && (min == max ? upward == min && downward == min : upward >= min && upward < max && downward > min && downward <= max);
        }, iter: 10_000, threads: 1);
        // Floats may hit both ends. The bounds can lie so far apart that their difference is no
        // longer finite, and the draw must still fall between them.
        Gen.Select(Extremes.Finite, Extremes.Finite).Sample((one, other) =>
            Rng.Range(MathF.Min(one, other), MathF.Max(one, other)) is var drawn && drawn >= MathF.Min(one, other) && drawn <= MathF.Max(one, other),
            iter: 10_000, threads: 1);
    }
}
