/*
 * Samples random arguments and checks properties that must hold for all of them, instead of fixed
 * results. Each test combines generators, calls the helpers in a lambda and returns one bool,
 * where false fails the test. The Extremes generators bring in far values, and the tests filter
 * out or branch on those for which a property has no meaning. Samples run on one thread, 10,000 to
 * a test.
 */
using CsCheck;

namespace Daduvu.UI.Tests;

/// <summary>The numeric helpers over the whole range of their arguments, the ends and the numbers that are none included.</summary>
public sealed class NumberHelperTests
{
    /// <summary>
    /// Both ranges include their upper end, so the filter drops 360, which is the same angle as 0.
    /// </summary>
    [Fact]
    public void A_turn_of_at_most_half_the_circle_is_the_plain_difference_and_every_turn_reaches_its_target() =>
        Gen.Select(Gen.Float[0, 360].Where(angle => angle < 360), Gen.Float[0, 360].Where(angle => angle < 360)).Sample((from, to) =>
        {
            var turn = Utility.DeltaAngle(from, to, out var direction);
            var lands = Utility.NormalizeAngle(from + direction * turn);
            var difference = MathF.Abs(to - from);
            // Below half a circle the turn must equal the difference exactly. From 350 to 10 the
            // difference is 340, so only the landing counts: 350 + 20 = 370, brought back to 10.
            // The last condition measures around the circle, so that landing on 359.9999 for a
            // target of 0 counts as close.
            return turn is >= 0 and <= 180 && direction is 1 or -1
                && (difference >= 180 || (turn == difference && direction == (to > from ? 1 : -1)))
                && MathF.Min(MathF.Abs(lands - to), 360 - MathF.Abs(lands - to)) < 1e-3f;
        }, iter: 10_000, threads: 1);

    [Fact]
    public void A_cyclic_distance_is_the_shorter_way_for_any_length_and_any_place_on_it() =>
        Gen.Select(Extremes.Int.Where(length => length > 0), Gen.Double[0, 0.99999], Gen.Double[0, 0.99999]).Sample((length, first, second) =>
        {
            // The factors stay below 1, so both places lie in 0 to length - 1.
            int current = (int)(first * length), target = (int)(second * length);
            var distance = Utility.CyclicDistanceTo(current, target, length, out var direction);
            // The sum is made in long, because current + distance can pass the int range for a
            // great length. Adding length mends a negative remainder: from 1 to 4 on a length of 5
            // the way is 2 down, and 1 - 2 = -1 becomes 4. Standing on the target gives distance 0
            // with direction -1.
            return distance >= 0 && distance <= length / 2 && direction is 1 or -1
                && (((long)current + direction * (long)distance) % length + length) % length == target
                && (current != target || (distance, direction) == (0, -1));
        }, iter: 10_000, threads: 1);

    [Fact]
    public void Without_saturation_any_hue_is_grey_and_with_it_the_brightest_part_is_the_value() =>
        Gen.Select(Extremes.Float, Gen.Float[0, 1], Gen.Float[0, 1]).Sample((hue, saturation, value) =>
        {
            // Grey must come out for NaN and infinite hues too, since without saturation the hue
            // has no say.
            var grey = Utility.HSVToRGB(hue, 0, value, 0.5f);
            var color = Utility.HSVToRGB(hue, saturation, value, 0.5f);
            var turned = Utility.HSVToRGB(hue + 360, saturation, value, 0.5f);
            // The other properties are checked for hues up to a million. Floats there lie 0.0625
            // apart, so adding 360 is off by at most about 0.03 degrees, or 0.0005 of a channel
            // that runs its full range in 60 degrees. That still fits the tolerance of 0.001.
            return grey == new Color(value, value, value, 0.5f) && (!float.IsFinite(hue) || MathF.Abs(hue) > 1e6f
                || (MathF.Max(color.R, MathF.Max(color.G, color.B)) == value && MathF.Min(color.R, MathF.Min(color.G, color.B)) >= 0
                    && Vector4.Distance(color.ToVector(), turned.ToVector()) < 1e-3f));
        }, iter: 10_000, threads: 1);

    [Fact]
    public void Angles_are_brought_within_a_turn_and_numbers_within_their_bounds() =>
        Gen.Select(Extremes.Float, Extremes.Float.Where(bound => !float.IsNaN(bound)), Extremes.Float.Where(bound => !float.IsNaN(bound))).Sample((value, one, other) =>
        {
            // The two bounds come in any order and are sorted here. They may be infinite but not
            // NaN, for which no order exists.
            var (min, max) = (MathF.Min(one, other), MathF.Max(one, other));
            var clamped = Utility.Clamp(value, min, max);
            var angle = Utility.NormalizeAngle(value);
            // A NaN value passes through Clamp as NaN, and an angle that is NaN or infinite
            // normalizes to NaN. An angle already in 0 to 360, the end excluded, must come back as
            // the very same number.
            return (float.IsNaN(value) ? float.IsNaN(clamped) : clamped >= min && clamped <= max && (clamped == value || clamped == min || clamped == max))
                && (float.IsFinite(value) ? angle is >= 0 and < 360 && Utility.NormalizeAngleTo90(value) is >= 0 and < 90 : float.IsNaN(angle))
                && (value is not (>= 0 and < 360) || angle == value);
        }, iter: 10_000, threads: 1);

    [Fact]
    public void Eases_begin_at_their_start_and_end_a_change_later_and_random_numbers_keep_within_their_range() =>
        Gen.Select(Extremes.Finite, Extremes.Finite).Sample((start, change) =>
        {
            // The same pair serves twice: unordered as start and change of the eases, sorted as
            // the bounds of the random number.
            var (low, high) = (MathF.Min(start, change), MathF.Max(start, change));
            var drawn = Utility.RandomFloat(low, high);
            // The third argument is an amount and not an end: start 2 with change 3 ends at 5. The
            // comparisons are exact, so the ends of an ease may carry no rounding error.
            return Utility.EaseInCubic(0, start, change) == start && Utility.EaseOutCubic(0, start, change) == start
                && Utility.EaseInCubic(1, start, change) == start + change && Utility.EaseOutCubic(1, start, change) == start + change
                && drawn >= low && drawn <= high;
        }, iter: 10_000, threads: 1);

    [Fact]
    public void An_angle_within_its_range_is_kept_and_any_other_moves_by_whole_turns_as_far_as_the_range() =>
        Gen.Select(Extremes.Float, Gen.Float[-200, 200]).Sample((far, near) =>
        {
            // One turn added or taken, where one is enough: both are exact then, so the wrap must give the very same number, or the
            // other end of the range for a number that rounds onto an end.
            static float Turned(float angle, float low, float high) => angle < low ? angle + 360 : angle > high ? angle - 360 : angle;
            // The two ends of a range are the same angle, so 0 and 360, or -180 and 180, pass for
            // each other.
            static bool Same(float wrapped, float turned) => wrapped == turned || MathF.Abs(wrapped - turned) == 360;

            // Works in double, as a float difference would lose the fraction of a turn. The
            // tolerance grows with the number of turns, because the wrapped value of a far angle
            // is less exact.
            static bool WholeTurnsFrom(float angle, float wrapped) =>
                ((double)angle - wrapped) / 360 is var turns && Math.Abs(turns - Math.Round(turns)) <= 1e-6 * Math.Max(1, Math.Abs(turns));

            static bool Holds(float angle)
            {
                var (full, half) = (MathUtils.WrapAngle360(angle), MathUtils.WrapAngle(angle));
                if (!float.IsFinite(angle))
                    return float.IsNaN(full) && float.IsNaN(half);

                // One turn is enough from -360 to 720 for the full range and from -540 to 540 for
                // the half one. Only there is the exact result compared; farther out the bounds
                // and the whole turns must do.
                return full is >= 0 and <= 360 && half is >= -180 and <= 180 && WholeTurnsFrom(angle, full) && WholeTurnsFrom(angle, half)
                    && (angle is < -360 or > 720 || Same(full, Turned(angle, 0, 360)))
                    && (angle is < -540 or > 540 || Same(half, Turned(angle, -180, 180)));
            }

            // The shifted values cover -560 to 560 around both ranges, where far would seldom
            // land.
            return Holds(far) && Holds(near) && Holds(near + 360) && Holds(near - 360);
        }, iter: 10_000, threads: 1);
}
