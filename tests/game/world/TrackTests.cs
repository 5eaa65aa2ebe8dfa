/*
 * Tests movement along tracks built from child nodes: followers with their speed, events and
 * rotation, and the camera rig in its different modes. A test builds a track, adds a follower or
 * rig, steps the engine and reads the pose. A follower's place is its S value, which counts nodes
 * and not units, so 1.5 is halfway between the second and third node. Events are placed by the
 * same measure and reach the Listener by method name.
 */
namespace Daduvu.Game.Tests;

public sealed class TrackTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_follower_keeps_its_speed_over_uneven_nodes_and_sends_its_event_once(bool backwards)
    {
        var walker = new SceneObject("Walker");
        var heard = walker.Add<Listener>();
        var follower = walker.Add(new TrackFollower
        {
            track = Line(0, 2, 5, 12),
            speed = 4,
            constantSpeed = true,
            backwards = backwards,
            eventReceiver = walker,
            events = [new TrackFollower.Event("OnPassed", 1.5f)],
        });
        // Going backwards, the beginning is the far end at 12. In 1.5 seconds at speed 4 the
        // walker covers 6 units, and 0 + 6 and 12 - 6 both give 6, so one expected value serves
        // both directions.
        follower.TeleportToBeginning();

        engine.Run(1.5f);
        Assert.Equal(6, walker.Transform.Position.X, 0.3f);
        engine.RunUntil(() => follower.ReachedEnd, limit: 2);
        Assert.Equal((backwards ? 0 : 12, 1), (walker.Transform.Position.X, heard.Count));
    }

    [Fact]
    public void An_event_where_a_follower_sets_out_is_left_behind_and_not_passed()
    {
        var walker = new SceneObject("Walker");
        var heard = walker.Add<Listener>();
        walker.Add(new TrackFollower
        {
            track = Line(0, 2, 5),
            speed = 1,
            eventReceiver = walker,
            events = [new TrackFollower.Event("OnPassed", 0), new TrackFollower.Event("OnPassed", 1)],
        });

        engine.Run(3);

        // The follower starts exactly on the event at 0, which doesn't count as passing it. Only
        // the one at 1 is heard.
        Assert.Equal(1, heard.Count);
    }

    [Fact]
    public void A_teleport_fires_the_events_that_its_step_passes_and_they_fire_again_when_the_follower_passes_them()
    {
        var walker = new SceneObject("Walker");
        var heard = walker.Add<Listener>();
        var follower = walker.Add(new TrackFollower
        {
            track = Line(0, 2, 5),
            speed = 0,
            eventReceiver = walker,
            events = [new TrackFollower.Event("OnPassed", 0.05f)],
        });
        // The speed is 0 for this step, so the follower gets started without passing the event at
        // 0.05.
        engine.Step();

        follower.speed = 6;
        // The teleport moves the follower on by a step, which passes 0.05 and fires the event, and
        // then leaves it at 0. The next ordinary step passes the same event again, which makes 2.
        follower.TeleportToS(0);
        Assert.Equal((1, 0f), (heard.Count, follower.SValue));

        engine.Step();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_speed_given_after_the_end_was_reached_is_kept()
    {
        var follower = new SceneObject("Walker").Add(new TrackFollower { track = Line(0, 1, 2, 3), speed = 1, startS = 2.75f });
        // Five steps of 0.0625 make 0.3125 seconds, more than the 0.25 left from 2.75 to the end
        // at 3. The follower stops there and its speed becomes 0.
        engine.Step(5, 0.0625f);
        Assert.Equal((true, 0f, 3f), (follower.ReachedEnd, follower.CurrentSpeed, follower.SValue));

        follower.CurrentSpeed = 2;
        engine.Step(2, 0.0625f);

        // Two steps at the new speed add 2 * 0.125 = 0.25, so S runs on to 3.25, beyond the last
        // node, and ReachedEnd stays true.
        Assert.Equal((true, 2f, 3.25f), (follower.ReachedEnd, follower.CurrentSpeed, follower.SValue));
    }

    [Fact]
    public void A_looping_track_without_nodes_leaves_its_follower_standing()
    {
        var track = new SceneObject("Empty").Add<Track>();
        // FollowDefined takes its rotation from the nodes, so both place and rotation are asked of
        // a track that has none.
        var follower = new SceneObject("Walker").Add(new TrackFollower { track = track, rotationMode = TrackFollower.RotationMode.FollowDefined });
        engine.Run(1);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
    }

    [Theory]
    [InlineData(GameSettings.CameraMode.RAIL)]
    [InlineData(GameSettings.CameraMode.TRACK)]
    [InlineData(GameSettings.CameraMode.ZOO)]
    [InlineData(GameSettings.CameraMode.FREE)]
    public void The_camera_keeps_a_sound_pose_on_a_track_whose_ends_meet(GameSettings.CameraMode mode)
    {
        var rig = new SceneObject("Rig");
        new SceneObject("Camera", rig).Add<Camera>();
        // The first and last node share a place, so the direction between the ends has no length,
        // and the largest target distance is 0 as well. Both could turn a division into something
        // that is not a number.
        var camera = rig.Add(new FarmCamera { currentTrack = Line(0, 5, 0), defaultSettings = { TargetMaxDistance = 0 } });
        GameSettings.CameraSetting = mode;

        camera.SetCameraFocus(new SceneObject("Pig") { Transform = { Position = Vector3.Forward * 4 } }.Transform, 3);
        engine.Run(1);

        // A value that is not finite in either the position or the direction stays so in the sum,
        // so one check covers both.
        Assert.True(Vector3.AllWhereAllBitsSet(Vector3.IsFinite(rig.Transform.Position + rig.Transform.Forward)));
    }

    [Fact]
    public void A_free_camera_left_with_nothing_to_look_at_goes_on_to_the_pose_it_was_last_given()
    {
        var rig = new SceneObject("Rig");
        new SceneObject("Camera", rig).Add<Camera>();
        var stand = new SceneObject("Stand") { Transform = { Position = Vector3.Right * 6, EulerAngles = Vector3.Up * 90 } }.Transform;
        var camera = rig.Add(new FarmCamera { CameraControlNodes = [stand] });
        GameSettings.CameraSetting = GameSettings.CameraMode.FREE;
        engine.Run(0.5f);

        // The nodes are taken away after half a second. The rig must still arrive at x = 6, facing
        // right as the stand's 90 degree turn does.
        camera.CameraControlNodes = [];
        engine.Run(4);

        Assert.Equal(6, rig.Transform.Position.X, tolerance: 0.01f);
        Assert.Equal(1, Vector3.Dot(rig.Transform.Forward, Vector3.Right), tolerance: 0.01f);
    }

    [Theory]
    [InlineData(90, 1, true)]
    [InlineData(90, 3, true)]
    [InlineData(0, 3, false)]
    public void A_turned_track_turns_and_stretches_its_rotations_and_an_unturned_one_keeps_them(float yaw, float depth, bool converts)
    {
        var holder = new SceneObject("Track")
        {
            Transform = { Position = new Vector3(4, 0, 2), EulerAngles = Vector3.Up * yaw, LocalScale = new Vector3(1, 1, depth) },
        };
        foreach (var (index, x) in new[] { 0f, 2, 4 }.Index())
            _ = new SceneObject($"{index}", holder) { Transform = { LocalPosition = Vector3.Right * x, LocalEulerAngles = Vector3.Up * 45 } };
        var track = holder.Add(new Track { loopable = false, initInAwake = true });

        var local = track.GetLocalRotationAtIndex(1) * Vector3.Forward;
        // For a local heading of 45 degrees, (0.71, 0, 0.71), a depth of 3 stretches it to (0.32,
        // 0, 0.95) once normalised, and the quarter turn makes that (0.95, 0, -0.32). Without a
        // turn the local heading is expected as it is, even though the depth is 3.
        var expected = converts ? Vector3.Normalize(Vector3.TransformNormal(local, holder.Transform.LocalToWorld)) : local;
        var forward = track.GetWorldRotationAtIndex(1) * Vector3.Forward;

        Assert.True(Vector3.Distance(expected, forward) < 0.001f, $"{forward} is not {expected}");
    }

    [Fact]
    public void A_follower_put_at_another_place_goes_there_but_keeps_its_heading_until_it_moves_along()
    {
        var corner = new SceneObject("Corner");
        foreach (var (index, node) in new[] { Vector3.Zero, Vector3.Right * 5, new Vector3(5, 0, 5), new Vector3(5, 0, 10) }.Index())
            _ = new SceneObject($"{index}", corner) { Transform = { Position = node } };
        var walker = new SceneObject("Walker");
        var follower = walker.Add(new TrackFollower
        {
            track = corner.Add(new Track { loopable = false, initInAwake = true }),
            speed = 0,
            rotationMode = TrackFollower.RotationMode.FollowTrack,
        });
        engine.Step();
        var heading = walker.Transform.Forward;

        // S 2.5 lies halfway between the last two nodes, at (5, 0, 7.5), where the track runs
        // along Z. The walker still faces as it did on the first stretch until it has a speed.
        follower.SetS(2.5f);
        engine.Step();
        Assert.Equal((5f, heading), (walker.Transform.Position.X, walker.Transform.Forward));

        follower.speed = 1;
        engine.Step();
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.Forward) > 0.9f);
    }

    /// <summary>
    /// Names go up in nines, so four nodes are called 0, 9, 18 and 27. Sorted as text, 18 would
    /// come before 9, so the places keep their given order only if names are not compared that way.
    /// </summary>
    internal static Track Line(params float[] places)
    {
        var holder = new SceneObject("Track");
        foreach (var (index, x) in places.Index())
            _ = new SceneObject($"{index * 9}", holder) { Transform = { Position = Vector3.Right * x } };
        return holder.Add(new Track { loopable = false, initInAwake = true });
    }

    private sealed class Listener : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// Called through the name given in the follower's events, so renaming it would leave the
        /// count at 0.
        /// </summary>
        private void OnPassed() => Count++;
    }
}
