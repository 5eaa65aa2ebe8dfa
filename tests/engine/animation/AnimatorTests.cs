/*
 * Plays animation clips, particle bursts and trails in a TestEngine and reads the outcome from
 * transforms, counts and meshes. Each test makes its engine first, builds its objects under it and
 * then moves time on, with Step for frames and Run for seconds. Every assertion therefore depends
 * on how much time the calls before it have used up.
 */
namespace Daduvu.Engine.Tests;

public sealed class AnimatorTests
{
    [Fact]
    public void A_trigger_plays_a_clip_once_with_its_event_and_a_weighted_layer_overrides_it()
    {
        using var engine = new TestEngine();
        AnimatorLayer body = new(), extra = new("Extra", weight: 0);
        var idle = body.Add("Idle");
        // "Missing" names no object under the root, so this track must be passed over without harm
        // to the one for "Foot".
        var hop = body.Add("Hop", new AnimationClip(1).Move("Foot", _ => Vector3.Up).Move("Missing", _ => Vector3.One).Event(0.5f, "OnLand"));
        body.FromAny(hop.Then(idle), When.On("Hop"));
        extra.Add("Stretch", new AnimationClip(1, loops: true).Move("Foot", _ => Vector3.Up * 3));
        var root = new SceneObject("root");
        var foot = new SceneObject("Foot", root) { Transform = { LocalPosition = Vector3.Right } }.Transform;
        var landings = root.Add<Landings>();
        var animator = root.Add(new Animator { Controller = new AnimatorController(body, extra) });

        animator.SetBool("Unknown", true);
        animator.SetTrigger("Hop");
        engine.Step(4);
        // The clip holds its offset at a constant 1, so a height strictly between 0 and 1 shows
        // that the hop is blended in rather than jumped to.
        Assert.InRange(foot.LocalPosition.Y, 0.1f, 0.9f);
        engine.Run(0.3f);
        // The offset is added to the foot's own place: (1, 0, 0) plus (0, 1, 0).
        Assert.Equal(new Vector3(1, 1, 0), foot.LocalPosition);

        // Layer 1 is the second one given to the controller. At half weight the height goes
        // halfway from the hop's 1 to the stretch's 3, which is 2; had the hop already ended, it
        // would not come out so.
        animator.SetLayerWeight(1, 0.5f);
        engine.Step();
        Assert.Equal(2, foot.LocalPosition.Y);

        animator.SetLayerWeight(1, 0);
        engine.Run(2);
        // With the upper layer at 0 and the hop over, idle has no clip to move the foot, so it is
        // back at its own place.
        Assert.Equal((idle, Vector3.Right, 1), (animator.StateOf(), foot.LocalPosition, landings.Count));
    }

    [Fact]
    public void A_burst_plays_with_its_children_until_the_last_particle_has_gone()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("root").Add(new Particles { PlayOnEnable = false });
        var sparks = new SceneObject("sparks", root.SceneObject).Add(new Particles { PlayOnEnable = false, Burst = 12 });

        root.Play();
        engine.Run(0.5f);
        // Neither system plays on its own, so the sparks can only have been started by the root's
        // Play.
        Assert.Equal((true, 12), (sparks.IsPlaying, sparks.Count));
        engine.Run(1);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void A_trail_spans_the_way_of_its_lifetime_and_is_gone_once_its_object_rests()
    {
        using var engine = new TestEngine();
        var camera = new SceneObject("eye") { Transform = { Position = Vector3.Back * 10 } }.Add<Camera>();
        var trail = new SceneObject("comet").Add(new Trail { Lifetime = 0.5f });
        for (var frame = 0; frame < 60; frame++)
        {
            trail.Transform.Position += Vector3.Right * 12 * TestEngine.FrameTime;
            engine.Step();
        }
        // At 12 units a second, half a second of lifetime leaves a trail of 6 units.
        Assert.Equal(6, trail.MeshFor(camera)!.Bounds.Size.X, 0.4f);

        engine.Run(0.6f);
        Assert.Null(trail.MeshFor(camera));
    }

    private sealed class Landings : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// The clip's event finds this method by its name alone, so the name must match the
        /// "OnLand" given to Event.
        /// </summary>
        private void OnLand() => Count++;
    }

    [Theory]
    [InlineData(float.NaN, false)]
    [InlineData(float.NaN, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(float.NegativeInfinity, false)]
    public void A_speed_that_is_no_number_holds_the_clip_and_a_good_one_plays_it_on(float speed, bool loops)
    {
        using var engine = new TestEngine();
        AnimatorLayer body = new();
        var sway = body.Add("Sway", new AnimationClip(1, loops).Move("Foot", t => Vector3.Up * t));
        var rest = body.Add("Rest");
        // Only the clip that does not loop has an end from which to go on to the rest state.
        if (!loops)
            sway.Then(rest);
        var root = new SceneObject("root");
        var foot = new SceneObject("Foot", root).Transform;
        var animator = root.Add(new Animator { Controller = new AnimatorController(body) });
        engine.Run(0.25f);

        animator.Speed = speed;
        engine.Step();
        Assert.True(float.IsFinite(foot.LocalPosition.Y) && float.IsFinite(animator.NormalizedTime()), $"{foot.LocalPosition}");

        animator.Speed = 1;
        // A looping clip has then played about 0.25 + 0.5 = 0.75 of its second; the other has run
        // well past its end.
        engine.Run(loops ? 0.5f : 2);
        Assert.True(float.IsFinite(foot.LocalPosition.Y), $"{foot.LocalPosition}");
        Assert.Equal(loops ? sway : rest, animator.StateOf());
        Assert.True(!loops || animator.NormalizedTime() is > 0.5f and < 1, $"{animator.NormalizedTime()}");

        // A start time that is no usable number must count as the clip's beginning, so one frame
        // later the time is still below 0.1.
        animator.Play("Sway", normalizedTime: speed);
        engine.Step();
        Assert.True(float.IsFinite(foot.LocalPosition.Y) && animator.NormalizedTime() is >= 0 and < 0.1f, $"{animator.NormalizedTime()}");
    }
}
