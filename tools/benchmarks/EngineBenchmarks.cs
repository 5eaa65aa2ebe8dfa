/*
 * Measures one engine step over a yard that BuildYard fills once, before the timing starts.
 * Scatter places the objects and hands each to a callback that equips it. The small components
 * below then keep the load going: spinners turn, hoppers jump again when they come to rest, and
 * wanderers choose a new goal when they have no path. Each measured step carries on from the state
 * that the last one left.
 */
namespace Daduvu.Benchmarks;

/// <summary>One frame of a busy scene, without drawing: 2,000 moving objects, 50 animators, 30 bodies and 20 agents.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private const float YardRadius = 15, PondRadius = 3;
    private const int Bones = 12;

    private TestEngine engine = null!;

    [GlobalSetup]
    public void Populate()
    {
        engine = new TestEngine();
        engine.Build(BuildYard);
        // Lets the balls drop and the agents set off, so that the start is not measured.
        engine.Run(20);
    }

    [GlobalCleanup]
    public void CleanUp() => engine.Dispose();

    [Benchmark]
    public void Frame() => engine.Step();

    private static SceneObject BuildYard()
    {
        var yard = new SceneObject("Yard");
        // Centred at -1 and 2 high, so the ground's surface lies at height 0.
        yard.Add(new BoxCollider { Center = Vector3.Down, Size = new Vector3(100, 2, 100) });
        // Only the ring between the two radii can be walked; both edges themselves are blocked.
        yard.Add(new NavSurface { AreaAt = place => place.Length() is > PondRadius and < YardRadius ? 0 : NavSurface.Blocked });

        var dance = Dance();
        Scatter(2000, thing => thing.Add<Spinner>());
        Scatter(50, figure => AddBones(figure).Add(new Animator { Controller = dance }));
        Scatter(30, ball => ball.Add<SphereCollider>().SceneObject.Add(new Body { Bounciness = 0.6f }).SceneObject.Add<Hopper>());
        Scatter(20, walker => walker.Add<NavAgent>().SceneObject.Add<Wanderer>());
        return yard;
    }

    /// <summary>
    /// Distances run from 4 to 14, a unit inside either edge of the walkable ring, so goals stay
    /// off its borders.
    /// </summary>
    private static Vector3 AnyPlace() => Quaternion.Euler(0, Rng.Range(0f, 360f), 0) * Vector3.Forward * Rng.Range(PondRadius + 1, YardRadius - 1);

    private static void Scatter(int count, Action<SceneObject> equip)
    {
        for (var i = 0; i < count; i++)
            equip(new SceneObject("Thing") { Transform = { Position = AnyPlace() + Vector3.Up } });
    }

    private static SceneObject AddBones(SceneObject figure)
    {
        var parent = figure;
        // Each bone hangs from the one before, making a chain 12 deep. Its names must match those
        // that Dance turns.
        for (var bone = 0; bone < Bones; bone++)
            parent = new SceneObject($"{bone}", parent);
        return figure;
    }

    private static AnimatorController Dance()
    {
        var clip = new AnimationClip(1, loops: true);
        // The angle swings from 0 to 30 at t = 0.25 and to -30 at 0.75, and is back at 0 when the
        // loop restarts.
        for (var bone = 0; bone < Bones; bone++)
            clip.Turn($"{bone}", t => Vector3.UnitX * 30 * MathF.Sin(t * MathF.Tau));
        var layer = new AnimatorLayer();
        layer.Add("dance", clip);
        return new AnimatorController(layer);
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(Vector3.Up * 90 * Time.Delta);
    }

    /// <summary>Keeps its ball bouncing towards the middle, where it meets the others.</summary>
    private sealed class Hopper : Component
    {
        protected override void FixedUpdate()
        {
            // Jumps only when low and hardly moving up or down. Subtracting the unit vector from
            // the centre to the ball pushes it inwards.
            var body = Require<Body>();
            if (MathF.Abs(body.Velocity.Y) < 0.1f && Transform.Position.Y < 0.6f)
                body.Velocity = Vector3.Up * 5 - Transform.Position.Flat.Normalized;
        }
    }

    private sealed class Wanderer : Component
    {
        protected override void Update()
        {
            if (Require<NavAgent>() is { HasPath: false } agent)
                agent.SetDestination(AnyPlace());
        }
    }
}
