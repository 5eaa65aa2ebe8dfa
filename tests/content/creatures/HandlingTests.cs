/*
 * Checks what creatures do when they are carried, flung, sent along paths or made to flee, and how
 * they keep defines and match the letters of a word. Each test sets up its own Meadow, changes
 * settings or adds objects, and then runs game time in steps or until a condition holds. Limits on
 * the waiting turn a creature that gets stuck into a failure. The camera of the dragged layer is
 * checked as well, because it must be off again once nothing is held.
 */
using Daduvu.Game;

namespace Daduvu.Content.Tests;

public sealed class HandlingTests
{
    private static readonly Vector2 Aside = new(300, 500);

    [Fact]
    public void A_creature_that_is_put_down_flies_home_and_one_that_is_flung_bounces_first()
    {
        using var play = new Meadow("A");
        var home = play[0].Transform.Position;

        play.Carry(play[0], Aside);
        Assert.Equal((GameLayers.Dragged, true), (play[0].GetInChildren<Renderer>()!.SceneObject.Layer, OverlayCamera.camera!.Enabled));
        // Carry has held the creature still for 0.3 seconds, so this release has no swing in it
        // and must not start a bounce.
        play.Release();
        Assert.False(play[0].IsBouncing);
        play.RunUntil(() => play.AllIdle, limit: 1);

        play.Carry(play[0], Aside);
        // 500 pixels in 0.1 seconds make this release a throw.
        play.MoveTo(Aside + new Vector2(500, 0), seconds: 0.1f);
        play.Release();
        Assert.True(play[0].IsBouncing);
        // The ground lies at height 0 and the creature hovers at 1.3, so dropping below 0.7 shows
        // that it really fell before it flew home.
        play.RunUntil(() => play[0].Transform.Position.Y < 0.7f, limit: 2);
        play.RunUntil(() => play.AllIdle, limit: 3);

        Assert.Equal((home, Vector3.One, GameLayers.Zedid), (play[0].Transform.Position, play[0].Transform.LocalScale, play[0].SceneObject.Layer));
        Assert.False(OverlayCamera.camera.Enabled);
    }

    [Fact]
    public void A_creature_caught_in_mid_bounce_keeps_its_home_and_returns_its_one_vote()
    {
        using var play = new Meadow("AB");
        var home = play[0].Transform.Position;
        play[0].FakeCollision(play[1], Vector3.Up * 4);
        play.Run(0.2f);

        // The catch comes 0.2 seconds into the bounce, away from home. Home must stay the place
        // from before the collision, not the place of the catch.
        play.Carry(play[0], Aside);
        Assert.True(play[0].IsDragged);
        play.Release();
        play.RunUntil(() => play.AllIdle);
        Assert.Equal((home, false), (play[0].Transform.Position, OverlayCamera.camera!.Enabled));

        play.Carry(play[1], Aside);
        // A creature destroyed while it is held gets no release, so its destruction has to switch
        // the overlay camera off.
        play[1].SceneObject.DestroyNow();
        Assert.False(OverlayCamera.camera.Enabled);
    }

    [Fact]
    public void A_creature_ignores_touches_until_it_is_ready_and_a_long_press_then_lifts_it()
    {
        using var play = new Meadow("");
        var creature = play.Spawn('S', Vector3.Up);
        // Spawned creatures start in the next frame, so the delay still takes effect here. After
        // one second of the three the creature must ignore the press.
        creature.zedidReadyDelay = 3;
        play.Run(1);

        play.Carry(creature, Aside);
        Assert.False(creature.IsDragged);
        play.Release();

        play.RunUntil(() => creature.IsReady);
        play.Press(Meadow.PlaceOf(creature));
        play.Run(creature.holdSelectTime);
        Assert.True(creature.IsDragged);
    }

    [Fact]
    public void A_walker_keeps_to_the_ground_waits_where_told_and_is_handed_on_to_the_next_path()
    {
        using var play = new Meadow("");
        var (start, onward) = play.Build(() =>
        {
            var flight = PathThrough(new(2, 3, 0), new(2, 3, 2), new(2, 4, 4));
            var walk = PathThrough(new(-2, 3, 0), new(0, 3, 0), new(2, 3, 0));
            (walk.moveOnGround, walk.events) = (true, [new(ZedidPath.EventTypes.Wait, eventTime: 1, eventValue: 2)]);
            // The points of a path are its children in order, so the last child is where the walk
            // ends and where the connector hands the walker on to the flight.
            walk.Transform.Children[^1].SceneObject.Add(new PathConnector { paths = [flight] });
            return (walk.SceneObject.Add(new PathConnector { paths = [walk] }), flight);
        });
        var walker = play.Spawn('C', new Vector3(-3, 2, 0));
        walker.startPath = start;

        play.RunUntil(() => walker.Transform.Position.X > 0);
        play.Run(1.8f);
        // The path runs at height 3, but a walker on the ground stays at 0. It must still stand at
        // the middle point after 1.8 seconds, as the wait has the value 2. Rounding ten times the
        // position allows an error of about 0.05 on each axis.
        Assert.Equal(Vector3.Zero, Vector3.Round(walker.Transform.Position * 10));
        Assert.Equal(ZedidState.Walking, walker.zedidOffset!.zedidState);

        play.RunUntil(() => Vector3.Distance(walker.Transform.Position, onward.endPos) < 0.1f);
        play.Run(3);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, onward.endPos), 0, 0.2f);
        Assert.Equal(ZedidState.Flying, walker.zedidOffset.zedidState);
    }

    [Fact]
    public void A_random_flee_that_is_started_again_darts_off_at_the_speed_it_had()
    {
        using var play = new Meadow("V");
        var darting = play.Build(() =>
        {
            var air = new SceneObject("Air") { Tag = ZedidRandomFleeBehaviour.SphereTag };
            air.Transform.Position = play[0].Transform.Position + Vector3.Right * 3;
            air.Add(new SphereCollider { Radius = 1, Enabled = false });
            return play[0].SceneObject.Add(new ZedidRandomFleeBehaviour());
        });
        darting.Initialize(play[0], null, activeTime: 1);
        play.Run(1.2f);
        play.RunUntil(() => play.AllIdle);

        var from = play[0].Transform.Position;
        darting.Initialize(play[0], null, activeTime: 1);
        // One frame has to cover at least 0.05 units, which shows that the second start does not
        // build up its speed afresh.
        play.Step();

        Assert.InRange(Vector3.Distance(from, play[0].Transform.Position), 0.05f, 0.2f);
    }

    [Fact]
    public void A_place_picked_in_view_lies_before_whatever_would_hide_it()
    {
        using var play = new Meadow("A");
        play.Build(() =>
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0, 3, -6);
            return wall.Add(new BoxCollider { Size = new Vector3(40, 40, 0.2f) });
        });

        // The near face of the wall is at -6 - 0.2 / 2 = -6.1 and the camera stands at -8, so each
        // pick must lie between them, although distances up to 25 are asked for. Picks are random,
        // hence twenty of them.
        for (var pick = 0; pick < 20; pick++)
            Assert.InRange(play[0].GetRandomPositionInsideCameraView(3, 25).Z, -7.5f, -6.1f);
    }

    [Fact]
    public void Each_timed_define_runs_out_by_its_own_clock()
    {
        using var play = new Meadow("A");
        play[0].AddDefine("muddy", unique: false, time: 6);
        // The second timer ends after 1 second and must take away just its own entry. At 5.5
        // seconds the first still holds the define, and at 6.5 it has run out too.
        play[0].AddDefine("muddy", unique: false, time: 1);

        play.Run(5.5f);
        Assert.True(play[0].HasDefine("muddy"));
        play.Run(1);
        Assert.False(play[0].HasDefine("muddy"));
    }

    [Fact]
    public void A_timer_without_a_define_takes_nothing_away_when_it_runs_out()
    {
        using var play = new Meadow("A");
        play[0].AddDefine("", unique: false, time: 1);

        play.Run(1.5f);

        Assert.True(play[0].HasDefine(""));
        Assert.Empty(play[0].SceneObject.GetAll<RemoveZedidDefine>());
    }

    /// <summary>
    /// With E and G about, the E serves slot 0 and the G slot 1, so slot 2 of EGG is lacking. Once
    /// the middle G is filled, the same two creatures are enough and the index is -1.
    /// </summary>
    [Theory]
    [InlineData("EGG", "___", "GEG", -1)]
    [InlineData("EGG", "___", "EG", 2)]
    [InlineData("EGG", "_G_", "EG", -1)]
    [InlineData("CAT", "_A_", "CT", -1)]
    public void Every_empty_slot_needs_a_creature_of_its_own(string word, string spelled, string about, int lacking)
    {
        // The creatures are not passed to HasAllDaduvu, which finds them among those alive, so the
        // Meadow has to exist during the call.
        using var play = new Meadow(about);

        var hasAll = Zedid.HasAllDaduvu([], [.. word], [.. spelled.Select(letter => letter != '_')], 0, out var notIndex);

        Assert.Equal((lacking < 0, lacking), (hasAll, notIndex));
    }

    private static ZedidPath PathThrough(params Vector3[] points)
    {
        var path = new SceneObject("Path");
        foreach (var (index, point) in points.Index())
            new SceneObject($"{index}", path).Transform.Position = point;
        return path.Add(new ZedidPath { loopable = false });
    }
}
