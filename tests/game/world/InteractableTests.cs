/*
 * Plays tappable props through a small test yard: a test builds props, attaches interactables and
 * effects, taps them and runs time forward, then compares counters, positions, materials and blend
 * values. An effect reaches the scene through the InteractableTrigger that lists or gathers it,
 * while InteractableActivateCondition changes story variables itself. Several tests hide an object
 * partway, to pin down which timers stand still while it is hidden and which run on. xUnit makes a
 * new instance for each case, so no yard is shared between cases.
 */
using Toys;

namespace Daduvu.Game.Tests;

public sealed class InteractableTests : IDisposable
{
    private readonly Yard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void A_prop_that_refuses_a_tap_passes_it_to_the_one_behind_and_takes_one_again_after_its_rest()
    {
        var (front, back) = (Yard.Prop(0), Yard.Prop(0));
        // Thirty percent of the way from the back prop to the camera puts the front one on the
        // same line of sight, so a tap aimed at the back prop meets the front one first.
        front.Transform.Position = Vector3.Lerp(back.Transform.Position, Camera.Main!.Transform.Position, 0.3f);
        // Gives a prop its own counter that goes up by 1 for each tap it accepts, so a refused tap
        // shows as a number that stays the same.
        IntStoryVariable Counter(SceneObject prop, float rest)
        {
            var taps = prop.Add<IntStoryVariable>();
            prop.Add(new InteractableActivateCondition
            {
                busyTime = rest,
                assignments = [new() { variable = taps, assignType = IntStoryVariable.AssignTypes.Add, setValue = 1 }],
            });
            return taps;
        }

        var (frontTaps, backTaps) = (Counter(front, rest: 2), Counter(back, rest: 0));
        // The front prop takes the first tap and rests for 2 seconds, so the second falls through
        // to the back one. After the rest the third goes to the front again, which makes 2 and 1.
        yard.Tap(back);
        yard.Tap(back);
        yard.Run(2);
        yard.Tap(back);

        Assert.Equal((2, 1), (frontTaps.value, backTaps.value));
    }

    [Fact]
    public void A_running_effect_is_not_restarted_and_a_timed_material_goes_back()
    {
        var (plain, lit) = (new Material(), new Material());
        var prop = Yard.Prop(3);
        var (skin, spike) = (prop.Add(new MeshRenderer { SharedMaterial = plain }), new SceneObject("Spike", prop).Transform);
        prop.Add(new InteractableTrigger
        {
            triggers = [prop.Add(new TriggerMoveSpike { moveTransforms = [spike], moveTime = 0.5f })],
            interactionRenderers = [skin],
            interactionMaterials = [new(lit, useTimer: true, activeTime: 1)],
        });

        yard.Tap(prop);
        // At 0.6 seconds the 0.5 second move out is over but the effect is still under way, and
        // the material has 0.4 of its second left. The next tap therefore lands on a running
        // effect and must leave the spike at 1.
        yard.Run(0.6f);
        yard.Tap(prop);
        Assert.Equal((1, lit), (spike.LocalPosition.Y, skin.SharedMaterial));

        yard.Run(1.5f);
        Assert.Equal((0, plain), (spike.LocalPosition.Y, skin.SharedMaterial));
    }

    [Fact]
    public void Effects_gathered_from_below_include_one_added_after_the_start()
    {
        var prop = Yard.Prop(3);
        var spike = new SceneObject("Spike", prop).Transform;
        prop.Add(new InteractableTrigger { collectTriggersInRuntime = true });
        // The trigger has to live through a frame before the mechanism is added. Otherwise the
        // effect would already be there at the start, and a single early search would find it too.
        yard.Step();

        new SceneObject("Mechanism", prop).Add(new TriggerMoveSpike { moveTransforms = [spike], moveTime = 0.2f });
        yard.Step();
        yard.Tap(prop);
        yard.Run(0.3f);

        Assert.Equal(1, spike.LocalPosition.Y, tolerance: 0.001f);
    }

    [Fact]
    public void A_prop_hidden_in_its_rest_takes_a_tap_once_shown_after_it_but_keeps_its_timed_material_for_the_rest_of_its_time()
    {
        var (plain, lit) = (new Material(), new Material());
        var prop = Yard.Prop(3);
        var (skin, taps) = (prop.Add(new MeshRenderer { SharedMaterial = plain }), prop.Add<IntStoryVariable>());
        prop.Add(new InteractableActivateCondition
        {
            busyTime = 2,
            assignments = [new() { variable = taps, assignType = IntStoryVariable.AssignTypes.Add, setValue = 1 }],
            interactionRenderers = [skin],
            interactionMaterials = [new(lit, useTimer: true, activeTime: 2)],
        });

        yard.Tap(prop);
        // Half a second of the material's 2 is used up before the prop is hidden. The 3 hidden
        // seconds don't count for it, so it is still lit when shown and goes back within the next
        // 1.6.
        yard.Run(0.5f);
        prop.SetActive(false);
        yard.Run(3);
        prop.SetActive(true);
        yard.Step();
        Assert.Equal(lit, skin.SharedMaterial);
        yard.Run(1.6f);
        Assert.Equal(plain, skin.SharedMaterial);

        yard.Tap(prop);
        // Here the prop is hidden for the whole of its 2 second rest and still takes the next tap
        // at once, so the rest, unlike the material, does run on while hidden. The three accepted
        // taps make 3.
        prop.SetActive(false);
        yard.Run(2);
        prop.SetActive(true);
        yard.Tap(prop);
        Assert.Equal(3, taps.value);
    }

    [Fact]
    public void Particles_of_a_prop_hidden_while_they_play_stop_only_after_the_rest_of_their_time()
    {
        var prop = Yard.Prop(3);
        // Fountain and body stand outside the prop, so hiding the prop doesn't hide them, and what
        // they show depends on the timer alone.
        var (fountain, body) = (new SceneObject("Fountain").Add(new Particles { Loops = true }), new SceneObject("Body").Add<Animator>());
        prop.Add(new InteractibleParticles { particles = fountain, animator = body, animatorBoolName = "Spraying", activeTime = 1 });
        yard.Step();

        yard.Tap(prop);
        yard.Run(0.5f);
        prop.SetActive(false);
        yard.Run(2);
        prop.SetActive(true);
        yard.Step();
        Assert.Equal((true, true), (fountain.IsPlaying, body.GetBool("Spraying")));

        yard.Run(0.6f);
        Assert.False(body.GetBool("Spraying"));
        Assert.False(fountain.IsEmitting);
    }

    [Fact]
    public void A_spike_hidden_mid_move_holds_still_and_ends_its_move_once_shown_again()
    {
        var prop = Yard.Prop(3);
        // The spike and the mechanism that moves it are separate children. Hiding the mechanism
        // halts the move while the spike stays in view and the prop can still be tapped.
        var (spike, mechanism) = (new SceneObject("Spike", prop).Transform, new SceneObject("Mechanism", prop));
        prop.Add(new InteractableTrigger { triggers = [mechanism.Add(new TriggerMoveSpike { moveTransforms = [spike], moveTime = 0.5f })] });

        yard.Tap(prop);
        yard.Run(0.25f);
        mechanism.SetActive(false);
        var halfOut = spike.LocalPosition.Y;
        yard.Run(3);
        // A tap while the mechanism is hidden must neither move the spike nor start it afresh,
        // hence the exact comparison with the height noted before.
        yard.Tap(prop);
        Assert.InRange(halfOut, 0.1f, 0.9f);
        Assert.Equal(halfOut, spike.LocalPosition.Y);

        mechanism.SetActive(true);
        yard.Run(0.1f);
        Assert.InRange(spike.LocalPosition.Y, halfOut + 0.05f, 1);
        yard.Run(2.5f);
        Assert.Equal(0, spike.LocalPosition.Y);
    }

    [Fact]
    public void An_animation_hidden_in_its_wait_plays_on_for_the_rest_of_it_once_shown_again()
    {
        var (coat, prop) = (new Material(), Yard.Prop(3));
        var clock = new SceneObject("Clock", prop);
        var (body, playing) = (prop.Add<Animator>(), "Waving");
        prop.Add(new InteractableTrigger
        {
            triggers =
            [
                clock.Add(new TriggerPlayAnimation { animator = body, animatorBoolName = playing, waitTime = 1 }),
                prop.Add(new TriggerModifyBlend { blendMaterial = coat, blendValue = 0.25f }),
            ],
        });
        coat.Values.Set(BlendModifyStoryAction.BlendProperty, 0f);
        // The blend serves as a count of firings: it starts at 0 and gains 0.25 each time the
        // trigger fires, so 0.25 means one firing and 0.5 means two.
        float Blend() => coat.Values.GetFloat(BlendModifyStoryAction.BlendProperty);

        yard.Tap(prop);
        yard.Run(0.5f);
        clock.SetActive(false);
        yard.Run(2);
        yard.Tap(prop);
        Assert.Equal((true, 0.25f), (body.GetBool(playing), Blend()));

        clock.SetActive(true);
        // With 0.5 seconds waited before hiding and 0.3 after, 0.8 of the 1 second wait is over
        // and the tap is still refused. Another 0.3 makes 1.1, and the next tap fires.
        yard.Run(0.3f);
        yard.Tap(prop);
        Assert.Equal((true, 0.25f), (body.GetBool(playing), Blend()));

        yard.Run(0.3f);
        yard.Tap(prop);
        Assert.Equal(0.5f, Blend());
    }

    [Fact]
    public void A_blend_on_a_renderer_without_a_material_does_nothing_and_the_other_effects_still_fire()
    {
        var prop = Yard.Prop(3);
        var (bare, spike) = (new SceneObject("Bare", prop), new SceneObject("Spike", prop).Transform);
        bare.Add<MeshRenderer>();
        // The blend is listed ahead of the spike, so an exception from the missing material would
        // keep the spike from moving and fail the test.
        prop.Add(new InteractableTrigger
        {
            triggers =
            [
                prop.Add(new TriggerModifyBlend { blendObject = bare, blendValue = 0.5f }),
                prop.Add(new TriggerMoveSpike { moveTransforms = [spike], moveTime = 0.2f }),
            ],
        });

        yard.Tap(prop);
        yard.Run(0.3f);

        Assert.Equal(1, spike.LocalPosition.Y, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(ToyType.VIMO, 1)]
    [InlineData(ToyType.UNDEFINED, 0)]
    public void A_faked_tap_needs_a_character_to_come_from(ToyType active, int expected)
    {
        var prop = Yard.Prop(3);
        var taps = prop.Add<IntStoryVariable>();
        yard.Hub.playerManager.SetCurrentActiveCharacter(active);

        // FakeInteraction is called directly, without a tap or a frame. With an active character
        // the variable is set to 1, and with UNDEFINED it keeps its 0.
        prop.Add(new InteractableActivateCondition { variable = taps, variableValue = 1 }).FakeInteraction();

        Assert.Equal(expected, taps.value);
    }

    [Theory]
    [InlineData(TriggerModifyBlend.BlendOp.Add, 0.9f, 0.3f, 1)]
    [InlineData(TriggerModifyBlend.BlendOp.Subtract, 1, 0.3f, 1)]
    [InlineData(TriggerModifyBlend.BlendOp.Divide, 0.5f, 0, 1)]
    [InlineData(TriggerModifyBlend.BlendOp.Divide, 0, 0, 0)]
    public void A_blend_changes_only_within_its_range_and_stays_a_number(TriggerModifyBlend.BlendOp operation, float before, float operand, float after)
    {
        // The sum 0.9 + 0.3 would be 1.2 and is held at 1. Dividing 0.5 by 0 would be infinite and
        // also ends at 1, while 0 / 0 would not be a number and leaves the 0 in place.
        var (coat, prop) = (new Material(), Yard.Prop(3));
        coat.Values.Set(BlendModifyStoryAction.BlendProperty, before);
        prop.Add(new InteractableTrigger
        {
            triggers = [prop.Add(new TriggerModifyBlend { blendMaterial = coat, blendOperator = operation, blendValue = operand })],
        });

        yard.Tap(prop);

        Assert.Equal(after, coat.Values.GetFloat(BlendModifyStoryAction.BlendProperty));
    }
}
