/*
 * Checks two aids for development: debug markers that vanish after a set time, and a test unit
 * whose animation follows its speed. Each test sets up its objects, runs the engine for a chosen
 * stretch of time and compares what is left in the scene or what the animator was told.
 */
namespace Daduvu.Game.Tests;

public sealed class DevelopmentAidTests : IDisposable
{
    private readonly TestEngine engine = new(new EngineSetup { Assemblies = TestEngine.OwnAssemblies, IsDevelopment = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(null, DebugDrawer.DefaultLifeTime)]
    public void A_marker_goes_once_its_lifetime_has_run_out(float? lifeTime, float lives)
    {
        // The null row calls without a lifetime, so it checks the default against the constant.
        var sphere = lifeTime is { } given ? DebugDrawer.DrawSphere(Vector3.One, 0.5f, given) : DebugDrawer.DrawSphere(Vector3.One, 0.5f);
        var ray = DebugDrawer.DrawRay(new Ray(Vector3.Zero, new Vector3(0, 3, 0)), 4, lives, Color.White);

        // The two runs stop a tenth of a second before and after the end of the lifetime.
        engine.Run(lives - 0.1f);
        Assert.True(sphere.SceneObject.Exists() && ray.SceneObject.Exists());
        Assert.Equal(("DebugSphere", 0.5f, new Color(1, 0, 1)), (sphere.SceneObject.Name, sphere.radius, sphere.color));
        // The given direction had length 3 and is kept as a unit vector; the length drawn comes
        // from the distance.
        Assert.Equal(("DebugRay", Vector3.Up, 4f, Color.White), (ray.SceneObject.Name, ray.direction, ray.distance, ray.color));
        // The mesh is centred on the ray: distance 4 from the origin puts it at y = 2.
        Assert.Equal(new Vector3(0, 2, 0), ray.GetInChildren<MeshRenderer>()!.Transform.Position);
        engine.Run(0.2f);
        Assert.False(sphere.SceneObject.Exists() || ray.SceneObject.Exists());
    }

    [Fact]
    public void A_test_unit_changes_its_gait_only_after_a_tenth_of_a_second_past_the_threshold_that_its_gait_sets()
    {
        // The steps share one unit, so their order matters. Walking, 1.85 is too slow to run, and
        // 1.95 takes effect after 0.05 s more than a tenth. Running, 1.75 is still fast enough and
        // 1.65 is not. The gap between the thresholds keeps a speed near them from flipping the
        // gait.
        var (unit, animator) = Unit();
        (float Speed, float Seconds, bool IsRunning)[] steps = [(1.85f, 1, false), (1.95f, 0.05f, false), (1.95f, 0.1f, true),
            (1.75f, 1, true), (1.65f, 0.05f, true), (1.65f, 0.1f, false), (0.2f, 0.1f, false)];
        foreach (var (speed, seconds, isRunning) in steps)
        {
            unit.runningSpeed = speed;
            engine.Run(seconds);
            Assert.Equal((isRunning, !isRunning && speed > 0.25f), (animator.GetBool("run"), animator.GetBool("walk")));
        }
    }

    /// <summary>
    /// 3 / 1 is cut to 1.5, 2.5 / 2 stays 1.25, and 2 / 4 = 0.5 is raised to 0.65.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1.5f)]
    [InlineData(2, 2.5f, 1.25f)]
    [InlineData(4, 2, 0.65f)]
    public void A_running_test_unit_plays_its_clip_at_its_speed_over_the_speed_of_the_clip_within_limits(
        float runBaseVel, float speed, float playback)
    {
        var (unit, animator) = Unit();
        (unit.runBaseVel, unit.runningSpeed) = (runBaseVel, speed);

        // Every speed here is above the running threshold, and half a second is well past the
        // tenth needed to change gait.
        engine.Run(0.5f);

        Assert.Equal(playback, animator.Speed, 1e-4f);
    }

    private static (RunTestUnit, Animator) Unit()
    {
        var animator = new SceneObject("Model").Add<Animator>();
        return (new SceneObject("Unit").Add(new RunTestUnit { animator = animator }), animator);
    }
}
