/*
 * Drives the yard's player, its camera rig and the map through whole frames and checks where they
 * end up. Most player tests set a state or put the player on a trail, give it a press, a tap or a
 * walk order, let time run and read its X, since tracks and trails here are laid out along that
 * axis. Others cover falling objects, jumps, ground tracking, emotes, and the way areas hand over
 * camera settings. State changes take effect in a later frame, so a test steps the yard before it
 * relies on one.
 */
using System.Globalization;
using TovarimoPlayground;

namespace Daduvu.Game.Tests;

public sealed class PlayerTests : IDisposable
{
    private readonly Yard yard = new();

    /// <summary>
    /// Read anew from the transform on each use, so a value needed for a later comparison has to be
    /// copied into a local first.
    /// </summary>
    private float PlayerX => yard.Player.Transform.Position.X;

    public void Dispose() => yard.Dispose();

    [Fact]
    public void Of_two_switches_in_one_frame_only_the_second_state_ever_runs()
    {
        List<string> calls = [];
        var machine = yard.Player.stateMachine;
        machine.SetNewState(new Noting("a", calls));
        // This step takes up state a and begins it but doesn't run it yet, which is why the
        // expected list has no "a runs".
        yard.Step();

        machine.SetNewState(new Noting("b", calls));
        machine.SetNewState(new Noting("c", calls));
        // The first of the two steps ends a and begins c, and the second runs c. State b was
        // replaced before a frame could take it up, so it neither begins nor ends.
        yard.Step(2);

        Assert.Equal(["a begins", "a ends", "c begins", "c runs"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_standing_or_strolling_a_held_finger_walks_the_player_again(bool strolled)
    {
        yard.Player.stateMachine.SetNewState(strolled ? new PlayerStateAI() : new FarmPlayerIdle());
        yard.Step(2);
        // The earlier state may have moved the player, so it goes back to the origin before the
        // walk to 5 is measured.
        yard.Player.Transform.Position = Vector3.Zero;
        yard.Player.stateMachine.SetNewState(new FarmPlayerFree());
        yard.Step(2);

        yard.Press(Yard.PointAt(5));
        yard.Run(3);
        yard.Release();

        Assert.Equal(5, PlayerX, tolerance: 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_carried_up_a_rising_track_looks_up_the_climb(bool onRail)
    {
        // The line climbs 4 over 8 units, so its unit direction has a Y of 4 / sqrt(80), about
        // 0.447. That is where the expected 0.45 comes from, and a player kept level would give 0.
        var track = yard.Build(() => Line(height: 10, rise: 4));
        yard.Player.stateMachine.SetNewState(onRail
            ? new FarmPlayerRail(track, moveForward: true, FarmPlayerRail.CharacterAnimationMode.WALKING, cameraPath: null)
            : new FarmPlayerTrack(track, new SceneObject("Walk"), 0.2f, true, true, false, snapToGround: false, 3, false));

        yard.Run(1);

        Assert.Equal(0.45f, yard.Player.Transform.Forward.Y, tolerance: 0.02f);
    }

    [Fact]
    public void A_rail_keeps_the_walking_speed_that_the_player_had_when_it_set_out()
    {
        var track = yard.Build(() => Line(height: 0, rise: 0));
        yard.Player.stateMachine.SetNewState(new FarmPlayerRail(track, moveForward: true, FarmPlayerRail.CharacterAnimationMode.WALKING, cameraPath: null));
        // The rail has to be taken up before the setting changes, because it reads the walking
        // speed as it sets out. At a speed of 30 the player would have covered the whole 8 unit
        // line within the second.
        yard.Step();

        yard.Player.settings.walkSpeed = 30;
        yard.Run(1);

        Assert.Equal(3, PlayerX, tolerance: 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carried_character_glides_home_and_can_move_again_even_if_its_state_was_switched_meanwhile(bool switched)
    {
        CarriablePlayer();

        yard.Press(Yard.PointAt(0));
        yard.MoveTo(Yard.PointAt(5));
        Assert.InRange(PlayerX, 4.5f, 5.5f);
        // The switch comes while the finger still holds the player, so the glide home can't depend
        // on the state that was current when the carrying began.
        if (switched)
            yard.Player.stateMachine.SetNewState(new FarmPlayerIdle());
        yard.Release();
        yard.Run(2);
        // The comparison is exact: the glide has to finish on the starting place and not merely
        // near it.
        Assert.Equal(0, PlayerX);

        // Reaching the callback shows that control was handed back after the drag, since a player
        // still held or gliding would not get to -4.
        var hasArrived = false;
        yard.Player.MoveToDestinationWithCallback(Vector3.Left * 4, () => hasArrived = true);
        yard.RunUntil(() => hasArrived);
        Assert.Equal(-4, PlayerX, tolerance: 0.2f);
    }

    [Fact]
    public void A_character_hidden_as_it_glides_home_glides_on_once_shown_again()
    {
        var player = CarriablePlayer();

        yard.Press(Yard.PointAt(0));
        yard.MoveTo(Yard.PointAt(5));
        yard.Release();
        yard.Run(0.4f);
        player.SetActive(false);
        // Noted after hiding, so it is the place where the glide was broken off.
        var halfway = PlayerX;
        yard.Run(2);
        player.SetActive(true);
        yard.Step();
        // The upper bound asks that the glide has moved on in this one frame. The lower bound asks
        // that it is not home yet, as it would be if the 2 hidden seconds had counted.
        Assert.InRange(PlayerX, 0.05f, halfway - 0.05f);

        yard.Run(1);
        Assert.Equal((0, false), (PlayerX, yard.Player.isDragged));
    }

    [Fact]
    public void A_trail_is_walked_from_point_to_point_to_a_tap_and_never_past_its_ends()
    {
        var trail = yard.Build(
            () => new SceneObject("Trail").Add(new WalkTrail { useCameraTracks = false, tracks = [Segment(0, 4), Segment(4, 8)] }));
        // An index before the first segment must be answered with false and not with an exception.
        Assert.False(trail.GetTrack(-1, right: true, out _, out _, out _, out _));
        yard.Player.EnablePlayerControlledMovement(trail);
        trail.InitializePlayer(yard.Player);
        yard.Step(2);

        // An order to walk covers one segment. From 0 the steps go to 4 and 8, a further step
        // right stays at 8, and the first step left stays at 0, so both ends are tried.
        foreach (var (right, expected) in new[] { (false, 0), (true, 4), (true, 8), (true, 8), (false, 4), (false, 0), (true, 4) })
        {
            trail.MakePlayerWalk(right);
            yard.Run(4);
            Assert.Equal(expected, PlayerX, tolerance: 0.1f);
        }

        foreach (var x in new[] { 6.5f, 1.5f })
        {
            // The tap lies 3 units off the trail in Z, so the player has to make for the matching
            // place on the trail and not for the tapped point itself. It also stops in mid
            // segment, at 6.5 and 1.5.
            yard.Tap(Yard.PointAt(x, z: 3));
            yard.Run(4);
            Assert.Equal(x, PlayerX, tolerance: 0.6f);
        }
    }

    [Fact]
    public void A_trail_is_walked_at_the_pace_that_the_player_had_when_it_set_foot_on_it()
    {
        var trail = StandOn(new WalkTrail { useCameraTracks = false, tracks = [Segment(0, 4), Segment(4, 8)] });

        (yard.Player.settings.walkSpeed, yard.Player.settings.acceleration) = (0.5f, 1);
        // The lower settings came after the player was put on the trail and must not count for
        // this walk. At 0.5 units a second, 3 seconds would bring it no further than 1.5, well
        // short of 4.
        trail.MakePlayerWalk(right: true);
        yard.Run(3);

        Assert.Equal(4, PlayerX, tolerance: 0.1f);
    }

    /// <summary>Emotes as name:weight. An entry with no emote, or weights that leave none chosen, say hello.</summary>
    [Theory]
    [InlineData("Dancing:0 Sad:0", EmoteIDs.SayingHi)]
    [InlineData("Dancing:0 Sad:1", EmoteIDs.Sad)]
    [InlineData("Undefined:1", EmoteIDs.SayingHi)]
    public void A_character_standing_on_a_trail_plays_an_idle_emote_by_the_weights(string emotes, EmoteIDs played)
    {
        var body = new SceneObject("Body", yard.Player.SceneObject).Add<Animator>();
        body.SceneObject.Add(new PlayerAnimationControl { animator = body });
        // "Dancing:0 Sad:1" becomes two entries with weights 0 and 1. Such weights leave nothing
        // to chance, so the outcome is the same on each run.
        var idles = emotes.Split(' ').Select(entry => entry.Split(':'))
            .Select(entry => new WalkTrail.IdleEmote(Enum.Parse<EmoteIDs>(entry[0]), float.Parse(entry[1], CultureInfo.InvariantCulture)));
        var trail = yard.Build(() => new SceneObject("Trail").Add(new WalkTrail { useCameraTracks = false, tracks = [Segment(0, 4)], idleEmotes = [.. idles] }));
        // The body was added after the player was made, so the player must look up its components
        // again before the trail can play an emote on it.
        yard.Player.RefetchCharacterComponents();
        body.SetInt("EmoteID", -1);

        yard.Player.EnablePlayerControlledMovement(trail);
        yard.Step(2);

        Assert.Equal((int)played, (int)body.GetFloat("EmoteID"));
    }

    [Fact]
    public void A_walk_that_stops_at_a_point_sets_out_again_at_the_speed_it_stopped_with()
    {
        var trail = StandOn(new WalkTrail { useCameraTracks = false, tracks = [Segment(0, 4), Segment(4, 8)] });
        trail.MakePlayerWalk(right: true);
        yard.Run(4);
        Assert.Equal(4, PlayerX, tolerance: 0.1f);

        // The stop is only known to lie within 0.1 of 4, so the real place is noted and the gain
        // is measured from there.
        var stoppedAt = PlayerX;
        trail.MakePlayerWalk(right: true);
        // One frame of a sixteenth of a second. If the acceleration were 4, the least gain would
        // be (0.2 + 0.25) * 0.0625, about 0.028 units.
        yard.Step(frameTime: 0.0625f);

        // At least the lowest speed of a braking walk, and one frame's gain on it.
        Assert.InRange(PlayerX - stoppedAt, (0.2f + yard.Player.settings.acceleration * 0.0625f) * 0.0625f, 1);
    }

    [Fact]
    public void A_camera_track_that_another_gives_the_rig_during_a_walk_on_a_trail_is_kept()
    {
        var (rig, view) = (yard.Hub.farmCamera, Line(height: 6, rise: 0));
        // Unlike the other trails here, this one gives its segment a camera track and doesn't turn
        // camera tracks off, so the walk has a track of its own that could displace the one set
        // below.
        var trail = StandOn(new WalkTrail { tracks = [Segment(0, 4, camera: Line(height: 5, rise: 0))] });
        trail.MakePlayerWalk(right: true);
        yard.Step();

        rig.currentTrack = view;
        // Several frames pass because a walk that set its camera track again in each frame would
        // overwrite the new one only then.
        yard.Step(3);

        Assert.Same(view, rig.currentTrack);
    }

    [Fact]
    public void A_walk_sent_on_from_the_far_end_without_a_stop_goes_back_along_each_segment_once()
    {
        var trail = StandOn(new WalkTrail { useCameraTracks = false, tracks = [Segment(0, 4), Segment(4, 8)] });
        trail.MakePlayerWalk(right: true);
        yard.Run(4);
        trail.MakePlayerWalk(right: true);
        yard.Run(4);
        var walk = yard.Player.GetState<FarmPlayerWalkTrail>()!;
        // With two segments the index reaches 2 at the far end, one past the last segment. Turning
        // round from there is the case in which a segment could be walked twice.
        Assert.Equal((2, 8f), (walk.CurrentIndex, PlayerX));

        walk.MoveForward = false;
        walk.RemoveStopAt();
        // The largest gain in X over any frame is kept, and steps to the left don't count. Being
        // set back to 4 after reaching 0 to walk a segment again would show as a rise of 4.
        var (highestRise, last) = (0f, PlayerX);
        for (var frame = 0; frame < 300; frame++)
        {
            yard.Step();
            (highestRise, last) = (MathF.Max(highestRise, PlayerX - last), PlayerX);
        }

        Assert.Equal(0, highestRise, tolerance: 0.001f);
        Assert.Equal(0, PlayerX, tolerance: 0.1f);
    }

    [Fact]
    public void A_step_asked_for_while_the_trail_is_taken_up_again_is_walked()
    {
        var trail = StandOn(new WalkTrail { useCameraTracks = false, tracks = [Segment(0, 4), Segment(4, 8)] });

        yard.Player.DisablePlayerControlledMovement();
        // No frame runs between giving up the trail, taking it up again and asking for the step,
        // so the order arrives before the new walk has begun and has to be kept for it.
        yard.Player.EnablePlayerControlledMovement(trail);
        Assert.True(trail.MakePlayerWalk(yard.Player, right: true));
        yard.Run(4);

        Assert.Equal(4, PlayerX, tolerance: 0.1f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-0.5f)]
    public void A_falling_object_ends_on_the_ground_from_above_or_from_a_little_below(float height)
    {
        var rock = yard.Build(() => new SceneObject("Rock") { Transform = { Position = new Vector3(2, height, 2) } });
        var fall = yard.Build(rock.Add<FallWithGravity>);
        yard.Run(3);

        // The component removes itself once the fall is over, from 3 above as well as from 0.5
        // below the ground.
        Assert.False(fall.Exists());
        Assert.Equal(0, rock.Transform.Position.Y, tolerance: 0.001f);
    }

    [Fact]
    public void An_object_with_no_ground_below_stays_at_its_height_and_leans_as_on_level_ground()
    {
        var rock = yard.Build(() => new SceneObject("Rock") { Transform = { Position = new Vector3(2, 3, 2) } });
        // Only the props' layer counts as ground for this fall, so the yard's own ground is not
        // found and the search comes back empty.
        yard.Build(() => rock.Add(new FallWithGravity { groundLayers = LayerMask.Of(Yard.PropLayer) }));
        yard.Run(3);

        Assert.Equal(3, rock.Transform.Position.Y, tolerance: 0.001f);
        // The expected lean is pi / 2 - tan(1), about 1.5708 - 1.5574 = 0.0134 radians, or roughly
        // 0.77 degrees.
        Assert.Equal((MathF.PI / 2 - MathF.Tan(1)) * Maths.RadToDeg, rock.Transform.EulerAngles.X, tolerance: 0.01f);
    }

    [Fact]
    public void The_ground_is_known_again_after_a_moment_in_the_air()
    {
        // With the timer at 0 one step is enough for a fresh look at the ground, which the loop
        // relies on.
        var tracker = new SceneObject("Unit").Add(new GroundTracker { raycastTimer = 0, raycastMask = LayerMask.Of(Yard.GroundLayer) });
        foreach (var height in new[] { 0, 9, 0 })
        {
            tracker.Transform.Position = Vector3.Up * height;
            yard.Step();
            // At height 9 the ground info is gone but the type is still Sand: the last known type
            // outlives the contact.
            Assert.Equal((height == 0, GroundTypes.Sand), (tracker.GroundInfo.Exists(), tracker.GroundType));
        }
    }

    [Fact]
    public void An_animal_sent_somewhere_is_first_put_back_on_the_walkable_ground()
    {
        var animal = yard.Build(() => new SceneObject("Goat") { Transform = { Position = new Vector3(2, 0.4f, 2) } });
        animal.Add<NavAgent>();
        var walker = animal.Add<PathFinder>();
        yard.Step();
        // Moved by hand and with no step afterwards, so the drop from 0.4 to 0 has to happen
        // inside SetDestination. X and Z stay as they were.
        animal.Transform.Position = new Vector3(3, 0.4f, 2);

        Assert.True(walker.SetDestination(new Vector3(8, 0, 2)));
        Assert.Equal(new Vector3(3, 0, 2), animal.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_standing_character_sits_or_flies_at_the_clips_own_pace(bool sits)
    {
        var body = new SceneObject("Body").Add<Animator>();
        var control = body.SceneObject.Add(new PlayerAnimationControl { animator = body });
        yard.Step();
        // A speed left over from a faster animation, which sitting or flying has to set back to 1.
        body.Speed = 2;

        if (sits)
            control.Sit();
        else
            control.Fly();

        Assert.Equal(1, body.Speed);
    }

    [Fact]
    public void A_second_jump_takes_its_full_time_and_rises_again()
    {
        var jumper = new SceneObject("Jumper").Add(new JumpBehaviour { interpolationType = JumpBehaviour.InterpolationTypes.Spline });
        foreach (var goal in new[] { 8, 0 })
        {
            // The second jump starts where the first ended and goes back from 8 to 0. If the time
            // of the first were not cleared, it would land at once and not be at least 2 high
            // after half a second.
            jumper.SetJump(jumper.Transform.Position, Vector3.Right * goal);
            yard.Run(0.5f);
            Assert.InRange(jumper.Transform.Position.Y, 2, 3.5f);
            yard.Run(0.6f);
            Assert.Equal(goal, jumper.Transform.Position.X, tolerance: 0.001f);
        }
    }

    [Theory]
    [InlineData(JumpBehaviour.JumpCurves.SmoothCurve, 2, 4, 6, 4)]
    [InlineData(JumpBehaviour.JumpCurves.LateHigh, 3.2f, 3.1f, 6.4f, 4)]
    [InlineData(JumpBehaviour.JumpCurves.EarlyHigh, 3.2f, 4, 6.4f, 3.1f)]
    [InlineData((JumpBehaviour.JumpCurves)7, -1, -1, -2, -2)]
    public void A_jump_is_shaped_by_its_own_curve_and_a_curve_of_no_known_shape_leaves_the_points_alone(
        JumpBehaviour.JumpCurves curve, float x1, float y1, float x2, float y2)
    {
        var jumper = new SceneObject("Jumper").Add(new JumpBehaviour { jumpCurve = curve });
        // The two middle points start at values that no known shape gives, so points left alone
        // can be told from points that were set. For SmoothCurve they land at 2 and 6, a quarter
        // and three quarters of the way to 8, and for the other two at 3.2 and 6.4.
        Vector3[] points = [Vector3.Zero, new(-1, -1, 0), new(-2, -2, 0), new(8, 2, 0)];

        // The curve passed in differs from the smooth one on purpose: the shape has to come from
        // the component's own jumpCurve.
        jumper.UpdateJumpCurve(points, points[0], points[3], 3, JumpBehaviour.JumpCurves.SmoothCurve + 1);

        Assert.InRange(Vector3.Distance(new Vector3(x1, y1, 0), points[1]) + Vector3.Distance(new Vector3(x2, y2, 0), points[2]), 0, 1e-4f);
    }

    [Fact]
    public void A_journey_to_an_area_that_is_not_there_ends_where_it_began_with_the_screen_clear()
    {
        var map = yard.Hub.map;
        // Has to be announced before the call, which reports the error as it refuses the missing
        // area and returns false.
        yard.ExpectError("Unable to teleport");
        Assert.False(map.TeleportNoCheck(null, nextArea: false, resetAreas: true));

        // An area that is given but matches nothing is accepted, so the journey starts and the
        // screen fades. It must then end with the old area current and the fade undone.
        Assert.True(map.TeleportNoCheck(new Map.Area { areaName = "Atlantis" }, nextArea: false, resetAreas: true));
        yard.RunUntil(() => ScreenFade.IsFaded);
        yard.RunUntil(() => !map.IsTeleporting && !ScreenFade.IsBusy);

        Assert.Equal((yard.Area, false), (Map.CurrentArea, ScreenFade.IsFaded));
    }

    [Fact]
    public void A_ring_of_areas_without_a_story_has_no_lock()
    {
        var path = new SceneObject("Path").Add<PlayerTransitionArea>();
        (yard.Area.NextArea, path.NextArea, yard.Hub.actionAreaDB) = (path, yard.Area, new ActionAreaDatabase());

        yard.Area.EnterNextArea(fastForward: false);

        // The two areas name each other as next, so a search that follows NextArea until it runs
        // out would never return. There is no assertion, as getting to the path is the check.
        yard.RunUntil(() => Map.CurrentArea == path);
    }

    [Fact]
    public void A_focus_that_spans_a_change_of_area_gives_each_configuration_it_narrowed_its_own_view_back()
    {
        var rig = yard.Hub.farmCamera;
        var paddock = new SceneObject("Paddock").Add(new StoryActionArea { overrideCameraSettings = true, cameraSettings = { CameraFOV = 50 } });
        var pig = new SceneObject("Pig") { Transform = { Position = rig.Transform.Position + Vector3.Forward * 20 } }.Transform;
        yard.Step();

        rig.SetCameraFocus(pig, 3);
        yard.Area.LeaveArea(toNext: true, reset: false);
        paddock.EnterArea(teleported: false);
        // The first focus narrowed the home configuration and this one narrows the paddock's. The
        // release that follows must restore both, 70 at home and 50 in the paddock, though the
        // area changed in between.
        rig.SetCameraFocus(pig, 3);
        rig.SetCameraFocus(null, 3);
        var (inPaddock, atHome) = (rig.CurrentCameraSettings.CameraFOV, rig.defaultSettings.CameraFOV);
        paddock.LeaveArea(toNext: false, reset: false);
        yard.Area.EnterArea(teleported: false);
        yard.Area.LeaveArea(toNext: true, reset: false);
        paddock.EnterArea(teleported: false);
        rig.Enabled = true;
        // Eight seconds give the lens time to settle on the paddock's view, and the rounding takes
        // up what little may remain.
        yard.Run(8);

        Assert.Equal((50f, 70f, 50), (inPaddock, atHome, MathF.Round(rig.camera.FieldOfView)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_teleported_into_puts_the_camera_at_the_start_of_its_camera_track_even_when_nobody_rides_it(bool hasRide)
    {
        var path = new SceneObject("Path").Add(new PlayerTransitionArea { CameraPath = Line(5, 2), TransitionAreaPath = hasRide ? Line(0, 0) : null });
        // The nodes are children of the track and move with it, so the first goes from (0, 5, 0)
        // to (20, 5, 4), the place expected below.
        path.CameraPath!.Transform.Position = new Vector3(20, 0, 4);
        // Both cases leave the path without a rider: one has no path to ride, the other has one
        // but no active character.
        if (hasRide)
            yard.Hub.playerManager.SetCurrentActiveCharacter(Toys.ToyType.UNDEFINED);
        yard.Step();

        path.EnterArea(teleported: true);
        yard.Step();

        var rig = yard.Hub.farmCamera.Transform;
        Assert.InRange(Vector3.Distance(new Vector3(20, 5, 4), rig.Position), 0, 0.001f);
        Assert.Equal(path.CameraPath.GetWorldRotationAtIndex(0), rig.Rotation);
    }

    [Fact]
    public void A_path_with_a_rig_of_its_own_points_that_rig_at_its_rider_and_along_its_camera_track()
    {
        var rig = new SceneObject("Own rig");
        new SceneObject("Lens", rig).Add<Camera>();
        var own = rig.Add(new FarmCamera { Enabled = false });
        var path = new SceneObject("Path").Add(new PlayerTransitionArea { Camera = own, CameraPath = Line(5, 2), TransitionAreaPath = Line(0, 0) });
        // Kept to show that the hub's rig still has the same targets after the path has set up its
        // own.
        var hubTargets = yard.Hub.farmCamera.Targets;
        yard.Step();

        path.StartTransition(yard.Player, transitionForward: true);

        Assert.Equal((yard.Player.Transform, path.CameraPath, hubTargets), (own.Targets[0].target, own.currentTrack, yard.Hub.farmCamera.Targets));
    }

    [Fact]
    public void A_figure_without_an_animator_has_no_emote_to_cancel() =>
        Assert.Null(Record.Exception(new SceneObject("Statue").Add<PlayerAnimationControl>().CancelEmote));

    /// <summary>Eight units to the right, from a height and rising by some.</summary>
    /// <summary>Puts the player on a trail of its own and lets it settle there.</summary>
    private WalkTrail StandOn(WalkTrail made)
    {
        var trail = yard.Build(() => new SceneObject("Trail").Add(made));
        yard.Player.EnablePlayerControlledMovement(trail);
        trail.InitializePlayer(yard.Player);
        yard.Step(2);
        return trail;
    }

    /// <summary>
    /// Line(10, 4) runs from (0, 10, 0) to (8, 14, 0). The track collects its nodes from the
    /// children, so they are made before it is added.
    /// </summary>
    private static Track Line(float height, float rise)
    {
        var track = new SceneObject("Line");
        new SceneObject("0", track).Transform.Position = Vector3.Up * height;
        new SceneObject("1", track).Transform.Position = new Vector3(8, height + rise, 0);
        return track.Add(new Track { loopable = false, initInAwake = true });
    }

    private static WalkTrail.TrackEntry Segment(float from, float to, Track? camera = null)
    {
        var track = new SceneObject("Segment");
        new SceneObject("0", track).Transform.Position = Vector3.Right * from;
        new SceneObject("1", track).Transform.Position = Vector3.Right * to;
        return new(track.Add(new Track { loopable = false, initInAwake = true }), camera);
    }

    /// <summary>
    /// The states of a test write into the one list they are given, so the order of calls between
    /// different states can be read from it.
    /// </summary>
    private sealed class Noting(string name, List<string> calls) : PlayerState
    {
        public override void Begin() => calls.Add($"{name} begins");

        public override void Update(float dt) => calls.Add($"{name} runs");

        public override void End() => calls.Add($"{name} ends");
    }

    /// <summary>The player, made one that a finger can pick up and carry over the yard.</summary>
    private SceneObject CarriablePlayer()
    {
        var player = yard.Player.SceneObject;
        // The player goes on the props' layer, where a press can find it, while the drag looks for
        // the ground on another layer and so doesn't hit the player it carries.
        player.Layer = Yard.PropLayer;
        player.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        player.Add(new DraggableActor { groundLayer = LayerMask.Of(Yard.GroundLayer) });
        return player;
    }
}
