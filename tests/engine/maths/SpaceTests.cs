/*
 * Pins down the conventions of space that other code builds on: handedness, the order of turns,
 * poses under parents, camera conversions, curves and damping of angles. Expected values are
 * worked out by hand or by a second route through the engine, and most vectors are compared
 * through Near. An engine is made only where objects or the frame clock are needed.
 */
namespace Daduvu.Engine.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void Space_is_left_handed_and_angles_apply_z_then_x_then_y()
    {
        Near(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // The turn about z takes right to up, x takes up to forward and y takes forward to right.
        // In the opposite order it would end at left.
        Near(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        // Angles are read back from 0 up to 360, so -60 returns as 300.
        Near(new Vector3(20, 250, 300), Quaternion.Euler(20, 250, -60).EulerAngles);
        Near(new Vector3(3, 4, 0) / 5, Quaternion.Look(new Vector3(3, 4, 0)) * Vector3.Forward);
        // Looking straight up, and turning to the exact opposite below, leave the roll or the axis
        // open, so only the resulting direction is checked.
        Near(Vector3.Up, Quaternion.Look(Vector3.Up) * Vector3.Forward);
        Near(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_even_from_under_a_parent_scaled_to_nothing()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject("parent") { Transform = { Position = Vector3.One, EulerAngles = new(0, 90, 0), LocalScale = new(2) } }.Transform;
        var child = new SceneObject("child") { Transform = { Position = new(3, 1, 1) } }.Transform;

        child.SetParent(parent);
        // The child is (2, 0, 0) away from the parent. Halved by the scale and turned back by 90
        // degrees, that is one unit forward.
        Near(Vector3.Forward, child.LocalPosition);
        Near(Vector3.Forward, child.Forward);
        Near(Vector3.One, child.WorldScale);

        // Under a scale of zero every local position lands on the parent, so the move to Up cannot
        // take hold and the child leaves from (1, 1, 1).
        parent.LocalScale = Vector3.Zero;
        child.Position = Vector3.Up;
        child.SetParent(null);
        Near(Vector3.One, child.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cameras_conversions_rays_and_matrices_agree(bool orthographic)
    {
        using var engine = new TestEngine();
        var camera = new SceneObject("camera") { Transform = { Position = new(1, 5, -8), EulerAngles = new(20, 10, 0) } }
            .Add(new Camera { Orthographic = orthographic });
        var point = new Vector3(3, 1, 2);

        var screen = camera.WorldToScreen(point);
        var ray = camera.ScreenRay(screen.XY);
        var clip = Vector4.Transform(point, camera.View * camera.Projection);

        // The Z that WorldToScreen gives is needed for the way back; X and Y alone fix only a ray.
        Near(point, camera.ScreenToWorld(screen));
        Near(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
        // Pixels are brought to the range from -1 to 1 to match the clip position after its
        // division by W.
        Near((screen.XY / Screen.Size * 2 - Vector2.One).WithZ(0), (clip.AsVector2() / clip.W).WithZ(0));
        Assert.True(camera.Frustum.Intersects(new Bounds(point, Vector3.One)));
        Assert.False(camera.Frustum.Intersects(new Bounds(new Vector3(0, 5, -12), Vector3.One)));
    }

    [Fact]
    public void Of_the_parts_that_windows_cover_in_a_frame_the_largest_counts_and_the_next_frame_forgets_them()
    {
        using var engine = new TestEngine();
        var camera = new SceneObject("camera").Add(new Camera());
        var (corner, middle) = (new Rect(0, 0, 0.2f, 0.2f), new Rect(0.2f, 0.2f, 0.6f, 0.6f));

        camera.Cover(corner);
        camera.Cover(middle);
        // The small corner is covered both before and after the middle, so neither the first nor
        // the last can win by its order: the areas are 0.04 and 0.36.
        camera.Cover(corner);
        var covered = camera.Covered;
        engine.Step();

        Assert.Equal((middle, null), (covered, camera.Covered));
    }

    [Theory]
    [InlineData(Curve.Ends.Hold, 2.5f, 4)]
    [InlineData(Curve.Ends.Hold, -1, 0)]
    [InlineData(Curve.Ends.Loop, 2.5f, 1)]
    [InlineData(Curve.Ends.PingPong, 2.5f, 3)]
    public void A_curve_can_be_read_past_its_ends(Curve.Ends ends, float time, float expected) =>
        Assert.Equal(expected, new Curve(new(0, 0, 2, 2), new(2, 4, 2, 2)) { Wrap = ends }.Evaluate(time), 1e-4f);

    [Fact]
    public void Damping_takes_the_short_way_round_and_never_overshoots()
    {
        using var engine = new TestEngine();
        float angle = 350, speed = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            engine.Step();
            // No time is passed in, so the engine must step before each call. The angle is not
            // wrapped: from 350 the short way to 10 is 20 degrees up, to 370.
            angle = Maths.DampAngle(angle, 10, ref speed, 0.2f);
            Assert.InRange(angle, 350, 370.001f);
        }
        Assert.Equal(370, angle, 0.01f);
    }

    /// <summary>
    /// The distance allows for rounding, and serves for positions, directions and angles in degrees
    /// alike.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"{actual} is not {expected}");
}
