/*
 * Checks rays, bodies, triggers and walking agents in small scenes whose answers can be worked out
 * by hand. A test builds colliders or a NavSurface, asks at once or lets the engine run, then
 * compares places, distances and statuses. Ball supplies a body with a sphere of radius 0.25, and
 * a Feeler on the other object records the contacts and trigger entries it receives. Terraces and
 * the test that uses it both take their heights from StepAt, so mesh and expectation agree.
 */
namespace Daduvu.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The centre lies 10 away and the scale is 2, so a solid with a half depth of 0.5 is met at 9
    /// and the flat quad at 10. No frame is stepped between the move and the ray.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider), 1)]
    [InlineData(typeof(SphereCollider), 1)]
    [InlineData(typeof(CapsuleCollider), 1)]
    [InlineData(typeof(MeshCollider), 0)]
    public void A_ray_sees_a_moved_and_scaled_collider_at_once_but_not_from_inside_or_through_a_mask(Type kind, float halfDepth)
    {
        var collider = new SceneObject("target") { Layer = 3 }.Add((Collider)Activator.CreateInstance(kind)!);
        if (collider is MeshCollider triangles)
            triangles.Mesh = Mesh.Quad;
        (collider.Transform.Position, collider.Transform.LocalScale) = (new Vector3(0, 0, 10), new Vector3(2));
        var ray = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal((10 - halfDepth, Vector3.Back), (hit.Distance, hit.Normal));
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 8));
        Assert.False(Physics.Raycast(ray, out _, mask: LayerMask.Of(2)));
        // Starts 0.1 beyond the centre, which is inside the solids and past the quad. The next ray
        // runs 1.1 to the side, just outside the scaled half width of 1.
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, 10.1f), Vector3.Forward), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(1.1f, 0, 0), Vector3.Forward), out _));
    }

    /// <summary>A body flung far too fast for its steps to be counted is not left hanging where it was.</summary>
    [Fact]
    public void A_body_flung_beyond_all_measure_flies()
    {
        var ball = Ball(Vector3.Up * 10, new Body { Velocity = Vector3.Right * 1e30f });

        engine.Step(3);
        // A position that has become NaN fails here too, since a comparison with NaN is false.
        Assert.True(ball.Position.X > 1e20f, $"ball at {ball.Position}");
    }

    /// <summary>
    /// At a speed of 80 the ball covers about 1.3 metres in a sixtieth of a second, more than its
    /// width of 0.5, so looking only for overlap at the end of each frame could miss ground without
    /// thickness.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(80)]
    public void A_ball_bounces_on_thin_ground_however_fast_and_comes_to_rest(float speed)
    {
        var ground = new SceneObject("ground") { Transform = { EulerAngles = new(90, 0, 0), LocalScale = new(400) } };
        ground.Add(new MeshCollider { Mesh = Mesh.Quad });
        var felt = ground.Add<Feeler>();
        var ball = Ball(new Vector3(3, 3, 1), new Body { Bounciness = 0.5f, Velocity = Vector3.Down * speed });

        engine.RunUntil(() => ball.Velocity.Y > 2, limit: 1);
        // Single also demands that one landing reports exactly one contact.
        Assert.True(felt.Contacts.Single().RelativeVelocity.Y < -5);

        engine.Run(30);
        // A ball at rest must not keep reporting new contacts, so the count has to stay the same
        // for another second. Its centre then lies one radius, 0.25, above the ground.
        var bumps = felt.Contacts.Count;
        engine.Run(1);
        Assert.Equal(0.25f, ball.Position.Y, 0.03f);
        Assert.True(ball.Velocity.Length() < 0.25f);
        Assert.Equal(bumps, felt.Contacts.Count);
    }

    /// <summary>
    /// For 3.2 and 6.7 the square is (3, 6): 9 + 30 = 39, 39 % 7 = 4, and 4 * 0.3 = 1.2. The ray
    /// from 10 then travels 8.8 and the ball rests at 1.45. Casting to int finds the square's
    /// corner because no coordinate is negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3.2f, 6.7f)]
    [InlineData(6.9f, 1.4f)]
    [InlineData(7.5f, 7.5f)]
    public void A_ray_and_a_ball_find_the_step_of_terraced_ground_that_lies_under_them(float x, float z)
    {
        new SceneObject("ground").Add(new MeshCollider { Mesh = Terraces() });
        var step = StepAt((int)x, (int)z);

        Assert.True(Physics.Raycast(new Ray(new Vector3(x, 10, z), Vector3.Down), out var hit));
        Assert.Equal(10 - step, hit.Distance, 0.001f);
        var ball = Ball(new Vector3(x, step + 0.5f, z), new Body());
        engine.Run(2);
        Assert.Equal(step + 0.25f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void A_trigger_notices_a_kinematic_body_once_and_does_not_stop_it()
    {
        var gate = new SceneObject("gate");
        gate.Add(new BoxCollider { IsTrigger = true });
        var felt = gate.Add<Feeler>();
        var ball = Ball(Vector3.Left * 3, new Body { IsKinematic = true });

        // Sixty moves of 0.1 carry the ball from -3 to 3, right through the gate.
        for (var frame = 0; frame < 60; frame++)
        {
            ball.Transform.Position += Vector3.Right * 0.1f;
            engine.Step();
        }
        Assert.Equal([ball.SceneObject], felt.Entered);
    }

    [Theory]
    [InlineData(4, PathStatus.Complete)]
    [InlineData(99, PathStatus.Partial)]
    public void An_agent_walks_round_a_wall_or_as_near_as_it_can_and_stops_dead(float wallLength, PathStatus status)
    {
        // The place holds X and Z, so its Y is the world's Z. A wall length of 4 leaves a way
        // round inside the ground's radius of 10, while 99 cuts the ground in two.
        bool InWall(Vector2 place) => MathF.Abs(place.X) < 1 && MathF.Abs(place.Y) < wallLength;
        new SceneObject("ground").Add(new NavSurface
        {
            AreaAt = place => InWall(place) || place.Length() > 10 ? NavSurface.Blocked : 0,
            HeightAt = _ => 2,
        });
        var agent = new SceneObject("walker") { Transform = { Position = Vector3.Left * 5 } }.Add<NavAgent>();

        Assert.True(agent.SetDestination(Vector3.Right * 5));
        // Scaling the place by 1.1 shrinks the forbidden wall by about a tenth, so brushing its
        // edge is allowed. A walker that goes deeper ends the loop there and fails the check of
        // its final place.
        engine.RunUntil(() => InWall(agent.Transform.Position.XZ * 1.1f) || !agent.HasPath, limit: 6);

        Assert.Equal((status, Vector3.Zero, 2), (agent.PathStatus, agent.Velocity, agent.Transform.Position.Y));
        Assert.Equal(status == PathStatus.Complete ? 5 : -1.25f, agent.Transform.Position.X);
    }

    [Fact]
    public void An_agent_keeps_to_its_areas_keeps_its_speed_through_a_warp_and_ignores_calls_while_disabled()
    {
        const int Grass = 0, Mud = 1;
        new SceneObject("ground").Add(new NavSurface { AreaAt = place => place.Length() > 10 ? NavSurface.Blocked : place.X > 2 ? Mud : Grass });
        // The mask has one bit for each area number: 1 << 0 admits Grass and leaves out Mud, so a
        // destination at 6 is drawn back to the edge of the grass near 2.
        var agent = new SceneObject("walker").Add(new NavAgent { AreaMask = 1 << Grass });
        agent.SetDestination(Vector3.Right * 6);
        Assert.InRange(agent.Destination.X, 1, 2.1f);

        engine.Run(0.2f);
        var velocity = agent.Velocity;
        agent.Warp(Vector3.Left * 4);
        Assert.True(velocity.X > 1);
        Assert.Equal((velocity, -4), (agent.Velocity, agent.Transform.Position.X));

        agent.Enabled = false;
        agent.Move(Vector3.Right);
        // Warp runs only when SetDestination has returned false, so this passes only if both ran
        // and both refused.
        Assert.False(agent.SetDestination(Vector3.Zero) || agent.Warp(Vector3.Zero));
        Assert.Equal(-4, agent.Transform.Position.X);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e10f)]
    public void An_agent_sent_to_no_place_or_far_off_the_ground_stays_where_it_is(float coordinate)
    {
        new SceneObject("ground").Add(new NavSurface { AreaAt = place => place.Length() > 10 ? NavSurface.Blocked : 0 });
        var agent = new SceneObject("walker") { Transform = { Position = Vector3.Left * 5 } }.Add<NavAgent>();
        var nowhere = new Vector3(coordinate, 0, 0);

        Assert.False(agent.SetDestination(nowhere) || agent.Warp(nowhere));
        agent.Move(nowhere);
        engine.Run(0.5f);
        Assert.Equal((PathStatus.Invalid, Vector3.Left * 5), (agent.PathStatus, agent.Transform.Position));
    }

    /// <summary>Metres up of the square whose nearest corner to the origin is at the given X and Z, in no order that sorting would keep.</summary>
    private static float StepAt(int x, int z) => (x * 3 + z * 5) % 7 * 0.3f;

    /// <summary>Eight by eight flat squares a metre wide, each at its own height, facing up.</summary>
    private static Mesh Terraces()
    {
        var mesh = new Mesh();
        for (var x = 0; x < 8; x++)
        {
            for (var z = 0; z < 8; z++)
            {
                var y = StepAt(x, z);
                Vertex Corner(float dx, float dz) => new(new Vector3(x + dx, y, z + dz), Vector3.Up, default, Color.White);
                mesh.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
            }
        }
        return mesh;
    }

    private static Body Ball(Vector3 position, Body body)
    {
        var ball = new SceneObject("ball") { Transform = { Position = position } };
        ball.Add(new SphereCollider { Radius = 0.25f });
        return ball.Add(body);
    }

    private sealed class Feeler : Component
    {
        public List<Contact> Contacts { get; } = [];
        public List<SceneObject> Entered { get; } = [];

        protected override void OnContactEnter(Contact contact) => Contacts.Add(contact);

        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.SceneObject);
    }
}
