/*
 * Checks splines, Bezier curves, triangulation, segment intersection and angle wrapping against
 * values that can be worked out by hand or by a second route, such as a slope taken from two
 * positions. The spline tests share two paths: Line, which is straight and makes distances easy to
 * see, and Bend, which turns in space. The methods need no engine and keep no state between them.
 */
namespace Daduvu.UI.Tests;

public sealed class GeometryTests
{
    private const float Tolerance = 1e-4f;

    private static readonly Vector3[] Line = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX];
    private static readonly Vector3[] Bend = [new(0, 0, 0), new(4, 1, 0), new(5, 0, 3), new(0, 2, 4)];

    /// <summary>
    /// Parameters outside 0 to 2 stop at the ends. Inside, the curve lags behind an even pace at
    /// the start, 0.438125 instead of 0.5, and mirrors that at the end: 2 - 0.438125 = 1.561875.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 0.438125f)]
    [InlineData(1.5f, 1.561875f)]
    [InlineData(5, 2)]
    public void An_open_spline_slows_into_its_ends_and_stops_there(float s, float x) =>
        Assert.Equal(x, new Spline(Line, loopable: false).GetPosition(s).X, Tolerance);

    [Fact]
    public void A_loop_passes_through_its_points_in_both_directions_and_its_velocity_is_its_slope()
    {
        const float step = 0.005f;
        var loop = new Spline(Bend, loopable: true);
        for (var i = -4; i <= 8; i++)
        {
            var s = i + 0.3f;
            // Adding 4 keeps the index from going negative: i = -1 means the last point, 3, and i
            // = 8 means point 0 again. The range covers the loop once backwards and twice
            // forwards.
            Assert.Equal(Bend[(i + 4) % 4], loop.GetPosition(i));
            // The expected velocity is a central difference, the change in position over 0.01 of
            // the parameter, hence the wider tolerance.
            Assert.Equal(0, Vector3.Distance(loop.GetVelocity(s), (loop.GetPosition(s + step) - loop.GetPosition(s - step)) / (2 * step)), 0.01f);
        }
        // A tiny negative parameter is a trap for wrapping: added to 4, it rounds to exactly 4 in
        // a float, one past the last segment.
        Assert.Equal(0, Vector3.Distance(Bend[0], loop.GetPosition(-1e-9f)), Tolerance);
    }

    [Fact]
    public void A_spline_measures_itself_only_on_request_and_finds_its_closest_sample()
    {
        // The flag is set after the constructor has taken the path, so the length stays 0 until
        // Path is assigned again.
        var spline = new Spline(Line, loopable: false) { CalculateLength = true };
        Assert.Equal(0, spline.TotalLength);
        spline.Path = Line;

        Assert.Equal(2, spline.TotalLength, 0.01f);
        // The search returns the best sample, not the exact nearest point: the sample at 1.2 lies
        // at x 1.21584, although the curve passes through 1.2 itself.
        Assert.Equal(1.21584f, spline.GetClosestPoint(new Vector3(1.2f, 5, 0)).X, Tolerance);
        spline.GetClosest(new Vector3(1.2f, 5, 0), out var closestS, out var closest);
        Assert.Equal(1.2f, closestS, Tolerance);
        Assert.Equal(1.21584f, closest.X, Tolerance);
        // The target lies beyond the end, so the last sample, 2, wins; with that one left out, the
        // sample before it, 1.8, does.
        Assert.Equal((2, 1.8f), (spline.GetClosestS(3 * Vector3.UnitX), spline.GetClosestS(3 * Vector3.UnitX, searchLast: false)));
    }

    [Fact]
    public void A_spline_made_without_rotations_has_none_and_its_out_forms_give_what_its_values_do()
    {
        var open = new Spline(Line, loopable: false);
        Assert.Null(open.Rotations);
        // Even a path of null entries has to be accepted when rotations are not asked for.
        Assert.Null(new Spline([null, null], useLocal: false, useRotations: false, loopable: false).Rotations);
        Assert.Throws<InvalidOperationException>(() => open.GetRotation(0.5f));
        Assert.Equal(1.8f, open.GetClosestS(3 * Vector3.UnitX, false), Tolerance);
        Assert.Equal(1.86336f, open.GetClosestPoint(3 * Vector3.UnitX, false).X, Tolerance);

        var turning = new Spline(Bend, [.. Bend.Select((_, i) => Quaternion.AngleAxis(40 * i, Vector3.Right))], loopable: true);
        turning.GetPosition(2.7f, out var position);
        turning.GetVelocity(0.3f, out var velocity);
        turning.GetAcceleration(3.6f, out var acceleration);
        turning.GetRotation(1.4f, out var rotation);
        Assert.Equal((turning.GetPosition(2.7f), turning.GetVelocity(0.3f)), (position, velocity));
        Assert.Equal((turning.GetAcceleration(3.6f), turning.GetRotation(1.4f)), (acceleration, rotation));
    }

    [Fact]
    public void Following_a_spline_turns_with_its_points_and_allocates_nothing()
    {
        var spline = new Spline(Bend, [.. Bend.Select((_, i) => Quaternion.AngleAxis(30 * i, Vector3.Up))], loopable: false);
        Vector3 Heading() => spline.GetRotation(spline.GetClosestS(spline.GetPosition(2))) * Vector3.Forward;
        // Point 2 is turned by 2 * 30 = 60 degrees about the up axis, which takes forward to (sin
        // 60, 0, cos 60), or (0.866, 0, 0.5).
        Assert.Equal(0, Vector3.Distance(new Vector3(MathF.Sqrt(0.75f), 0, 0.5f), Heading()), Tolerance);

        // The call to Heading above also warms the code up, so one-time allocations fall outside
        // the measurement. The counter covers the current thread, so other tests do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Heading();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_bezier_curve_follows_its_handles_when_they_move_after_it_was_made()
    {
        var curve = new BezierCurve(Vector3.Zero, Vector3.UnitY, Vector3.UnitY, Vector3.UnitX);
        Assert.Equal(0.75f, curve.Evaluate(0.5f).Y, Tolerance);

        curve.ControlPoint3 = new Vector3(0, -2, 0);
        curve.ControlPoint4 = 4 * Vector3.UnitX;
        // The third control point is an offset from the fourth, while Point takes absolute places:
        // (4, 0, 0) + (0, -2, 0) = (4, -2, 0).
        var handles = BezierCurve.Point(Vector3.Zero, Vector3.UnitY, new Vector3(4, -2, 0), 4 * Vector3.UnitX, 0.3f);
        Assert.Equal(0, Vector3.Distance(handles, curve.Evaluate(0.3f)), Tolerance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_triangles_of_a_hollow_shape_cover_exactly_its_area(bool clockwise)
    {
        Vector2[] corner = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];
        if (clockwise)
            Array.Reverse(corner);

        Assert.True(Triangulator.Process(corner, out var triangles));
        // The L shape is a 3 by 1 bar and a 1 by 2 post, 5 in all. Absolute areas are summed so
        // that winding does not matter and overlaps cannot cancel out.
        Assert.Equal(5, triangles.Sum(each => MathF.Abs(Triangulator.Area([corner[each.p1], corner[each.p2], corner[each.p3]]))));
        // Three points on one line enclose no area, so there is nothing to triangulate.
        Assert.False(Triangulator.Process([new(0, 0), new(1, 0), new(2, 0)], out _));
    }

    [Fact]
    public void Segments_meet_at_their_ends_but_never_when_parallel()
    {
        Assert.True(MathUtils.LineIntersection(Vector2.Zero, Vector2.One, Vector2.One, new Vector2(2, 0), out var point));
        Assert.Equal(Vector2.One, point);
        // These two lie on one line and share the stretch from (1, 1) to (2, 2), yet count as
        // parallel and so do not meet.
        Assert.False(MathUtils.LineIntersection(Vector2.Zero, 2 * Vector2.One, Vector2.One, 3 * Vector2.One, out _));
    }

    /// <summary>
    /// A half turn comes out as 180, not -180, and a full turn stays 360 instead of becoming 0.
    /// </summary>
    [Fact]
    public void Angles_wrap_with_their_upper_bound_included() => Assert.Equal(
        [180, 170, 350, 360], [MathUtils.WrapAngle(540), MathUtils.WrapAngle(-190), MathUtils.WrapAngle360(-10), MathUtils.WrapAngle360(360)]);
}
