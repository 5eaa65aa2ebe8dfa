/*
 * Plays stories made of stages, actions and conditions, and checks when actions run, when an area
 * is done, and what leaving, skipping or resetting does to its state. A typical test places its
 * parts, enters the area, lets time run in steps chosen to fall clearly before or after a delay,
 * and then compares run counts. The Deed action serves as the probe, since it counts its runs.
 * Tests on rewards and actors also read the theatre's catalogue or the animator that the area
 * looks after.
 */
using static Daduvu.Game.Tests.Theatre;

namespace Daduvu.Game.Tests;

public sealed class StageTests : IDisposable
{
    private readonly Theatre theatre = new();

    public void Dispose() => theatre.Dispose();

    [Fact]
    public void A_delay_counts_only_while_the_conditions_hold_and_an_optional_action_holds_nobody_up()
    {
        var flag = Place(new IntStoryVariable { value = 1 });
        var open = Place(new VariableStoryCondition { condition = new() { variable = flag, compareValue = 1 } });
        // The slow action must hold the stage for its 2 s, but the optional one, with 60 s to go,
        // must not.
        var (slow, optional) =
            (Place(new Deed { actionDelay = 2, waitForConditions = [open] }), Place(new Deed { actionDelay = 60, isOptional = true }));
        var area = theatre.Play(open, slow, optional);

        theatre.Run(1);
        flag.SetFalse();
        theatre.Run(5);
        flag.SetTrue();
        // The delay has now counted 1 + 0.9 = 1.9 s, as the 5 s with the condition unmet add
        // nothing. The 0.2 s that follow carry it past 2.
        theatre.Run(0.9f);
        Assert.Equal(0, area.CurrentStageIndex);

        theatre.Run(0.2f);
        Assert.Equal((1, 0, true), (slow.Runs, optional.Runs, area.AreaDone));
    }

    [Fact]
    public void A_repeatable_group_runs_once_for_each_activation()
    {
        var (tap, never) = (Place(new BoolStoryCondition { resetWithRepeatable = true }), Place(new BoolStoryCondition()));
        var inner = Place(new Deed { actionDelay = 0.2f });
        var group = Place(new StoryGroupAction { groupStage = Stage(inner), isRepeatable = true, isOptional = true, waitForConditions = [tap] });
        // The last action waits for a condition that is not met in this test. It keeps the stage
        // open, which the optional group would not do by itself.
        theatre.Play(tap, never, group, Place(new Deed { waitForConditions = [never] }));

        for (var runs = 1; runs <= 3; runs++)
        {
            // True on every round only because the group's repeat resets the condition. One second
            // is ample for the 0.2 s delay, so a group that ran again without a new tap would push
            // the count too high.
            Assert.True(tap.Activate(forced: false));
            theatre.Run(1);
            Assert.Equal(runs, inner.Runs);
        }
    }

    /// <summary>
    /// The four flags are the answers at 0.5, 1.5, 2.5 and 3.5 s. The first action starts at 1 s
    /// and is over by 2.5 s, and the second comes at 3 s. So "before" still holds while the first
    /// is running, "wait" needs both to be finished, and "not when running" fails only at 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(typeof(BeforeActionsStoryCondition), true, true, false, false)]
    [InlineData(typeof(WaitActionsStoryCondition), false, false, false, true)]
    [InlineData(typeof(NotWhenActionsRunStoryCondition), true, false, true, true)]
    public void A_condition_follows_its_actions(Type type, bool beforeBoth, bool duringTheFirst, bool betweenThem, bool afterBoth)
    {
        var (first, second) = (Place(new ScaleStoryAction { actor = Spot(0), actionDelay = 1 }), Place(new Deed { actionDelay = 3 }));
        var condition = Place((ActionListStoryCondition)Activator.CreateInstance(type)!);
        condition.actions = [first, second];
        (condition as WaitActionsStoryCondition)?.waitForCount = 2;
        // The extra 600 s action keeps the stage from ending while the condition is being sampled.
        theatre.Play(condition, first, second, Place(new Deed { actionDelay = 600 }));

        theatre.Run(0.5f);
        foreach (var expected in new[] { beforeBoth, duringTheFirst, betweenThem, afterBoth })
        {
            Assert.Equal(expected, condition.IsConditionMet());
            theatre.Run(1);
        }
    }

    [Fact]
    public void A_condition_of_a_later_stage_takes_no_tap_even_if_it_was_waited_on_when_the_child_left()
    {
        var (first, second) = (Place(new BoolStoryCondition()), Place(new BoolStoryCondition()));
        var area = theatre.Enter(Area(Stage(first, Place(new Deed { waitForConditions = [first] })),
            Stage(second, Place(new Deed { waitForConditions = [second] }))));
        first.Activate(forced: false);
        theatre.Step(3);
        // Proves that the second stage was really waiting when the child left; otherwise the
        // refusal at the end would show nothing about a wait left behind.
        Assert.Equal(1, second.WaitingForCount);

        area.LeaveArea(toNext: false, reset: false);
        Assert.Empty(StoryCondition.GetActiveAreaConditions());
        theatre.Enter(area);
        // Entered again, the story is back at its first stage, so the second condition must refuse
        // the tap although it was being waited on before.
        Assert.False(second.Activate(forced: false));
    }

    [Fact]
    public void The_arrow_comes_when_a_continue_is_all_that_is_missing_and_each_press_meets_one()
    {
        var (first, second) = (Place(new ContinueStoryCondition()), Place(new ContinueStoryCondition()));
        var (endless, brief) = (Place(new Deed { actionDelay = 600 }), Place(new Deed { actionDelay = 1 }));
        // Needs its own press and any one of the two actions. As the endless one does not finish
        // here, the brief one decides, after 1 s.
        Deed After(StoryCondition press) =>
            Place(new Deed { waitForConditions = [press], waitForActions = [endless, brief], waitForAnyAction = true });
        var (one, two) = (After(first), After(second));
        theatre.Play(first, second, endless, brief, one, two);

        // At 0.8 s the brief action is still missing, so a press alone would not help and the
        // arrow stays away. At 1.8 s only the presses are missing.
        theatre.Run(0.8f);
        Assert.False(Controls.rightArrow.isShown);
        theatre.Run(1);
        theatre.Tap(Controls.rightArrow);
        // Both conditions are waiting at this point, yet one press may meet only the first of
        // them.
        Assert.Equal((1, 0), (one.Runs, two.Runs));
        theatre.Tap(Controls.rightArrow);
        theatre.Run(1);
        Assert.Equal((1, false), (two.Runs, Controls.rightArrow.isShown));
    }

    [Fact]
    public void The_next_arrow_of_a_finished_story_stands_still()
    {
        var area = Area(Stage(Place(new Deed())));
        area.NextArea = Area(Stage());
        theatre.Enter(area);
        // Waits for the arrow's own entrance to finish, so that its movement is not counted as a
        // bump.
        theatre.RunUntil(() => Controls.rightArrow.isShown && !Controls.rightArrow.isTransitioning);

        var bumpedFrames = 0;
        for (var frame = 0; frame < 120; frame++, theatre.Step())
            bumpedFrames += Controls.rightArrow.guiAnimation.IsPlaying(AnimationCategory.Scaling) ? 1 : 0;

        Assert.Equal(0, bumpedFrames);
    }

    [Fact]
    public void Each_completion_earns_the_scarcest_reward_and_the_story_is_recorded()
    {
        // "full" has its one item through alwaysCount and can earn no more, and "unknown", listed
        // by the area further down, has no entry here. That leaves "a" and "b" with room for two
        // each.
        theatre.Rewards.unlockableItems =
            [new() { nameID = "full", alwaysCount = 1, maxCount = 1 }, new() { nameID = "a", maxCount = 2 }, new() { nameID = "b", maxCount = 2 }];
        var area = Area(Stage(Place(new Deed())));
        (area.unlockableRewards, area.areaID) = (["unknown", "full", "a", "b"], new() { key = "k", storyBook = "Book", ID = "Tale" });

        List<string> counts = [];
        for (var visit = 0; visit < 5; visit++)
        {
            theatre.Enter(area);
            theatre.Run(0.5f);
            counts.Add(string.Concat(theatre.Rewards.unlockableItems.Select(item => item.unlockedCount)));
            // Leaving with a reset lets the next visit complete the story, and so earn a reward,
            // again.
            area.LeaveArea(toNext: false, reset: true);
        }

        // The digits are the counts of full, a and b. At a tie the earlier one, "a", wins; then
        // "b" is the scarcer, and so on until both hold 2 and the fifth visit earns nothing.
        Assert.Equal(["010", "011", "021", "022", "022"], counts);
        Assert.True(PlayerProgression.HasCompletedStory("book", "tale"));
    }

    [Fact]
    public void Skipping_a_story_runs_its_finalize_stage_behind_a_fade_and_earns_nothing()
    {
        theatre.Rewards.unlockableItems = [new() { nameID = "a", maxCount = 1 }];
        // The story's only action needs 600 s, so nothing but the skip can end it within the test.
        // The finalize action takes 0.5 s, long enough to observe the area while it is finalizing.
        var (area, next, tidy) = (Area(Stage(Place(new Deed { actionDelay = 600 }))), Area(Stage()), Place(new Deed { actionDelay = 0.5f }));
        (area.canAutoForward, area.NextArea, area.finalizeStage, area.unlockableRewards) = (true, next, Stage(tidy), ["a"]);
        theatre.Enter(area);
        theatre.Run(0.5f);

        theatre.Tap(Controls.rightArrow);
        theatre.RunUntil(() => area.IsFinalizing);
        Assert.True(ScreenFade.IsFaded);
        Assert.Same(area.storyStages[^1], area.CurrentStage);

        theatre.RunUntil(() => Map.CurrentArea == next);
        // The finalize action has run exactly once before the next area becomes current, and the
        // skipped story has left its reward at 0.
        Assert.Equal((1, 0), (tidy.Runs, theatre.Rewards.GetItemUnlockedCount("a")));
    }

    /// <summary>
    /// Without a reset the finalize action runs at once despite its 600 s delay, and the changed
    /// values stay at 9. With a reset it does not run, and the variable and the position return to
    /// 0. One expected count serves for both, as each is set to 9.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 9)]
    [InlineData(true, 0, 0)]
    public void A_teleport_either_pushes_the_finalize_stage_through_or_puts_everything_back(bool reset, int tidyRuns, int count)
    {
        var (area, actor, counter, holder) = theatre.Build(() =>
        {
            var story = Area(Stage(Place(new Deed { actionDelay = 600 })));
            var pig = new SceneObject("Pig", new SceneObject("Actors", story.SceneObject)).Transform;
            var (number, thing) = (Place(new IntStoryVariable()), Place(new SceneObjectVariable()));
            (story.resetTransforms, story.resetVariables) = ([new() { transform = pig }], [number, thing]);
            return (story, pig, number, thing);
        });
        var (tidy, litter) = (Place(new Deed { actionDelay = 600 }), new SceneObject("Litter"));
        area.finalizeStage = Stage(tidy);
        theatre.Enter(area);
        (actor.Position, counter.value, holder.Value) = (Vector3.Right * 9, 9, litter);
        area.AddSpawnedObject(litter);

        area.LeaveArea(toNext: false, reset);
        theatre.Step();

        Assert.Equal((tidyRuns, count, count), (tidy.Runs, counter.value, (int)actor.Position.X));
        // An object handed to the area as spawned goes with a reset, along with the variable that
        // held it; otherwise both remain. The actor is switched off either way.
        Assert.Equal((!reset, !reset), (litter.Exists(), holder.GetValue() is not null));
        Assert.False(actor.SceneObject.IsActive);
    }

    [Fact]
    public void An_actor_keeps_its_animation_while_the_child_is_away()
    {
        var layer = new AnimatorLayer();
        layer.Add("idle", new AnimationClip(1, loops: true)).To(layer.Add("asleep", new AnimationClip(10, loops: true)), When.On("sleeping"));
        var (area, animator) = theatre.Build(() =>
        {
            var story = Area(Stage());
            var pig = new SceneObject("Pig", new SceneObject("Actors", story.SceneObject));
            story.resetTransforms = [new() { transform = pig.Transform, resetParams = ["sleeping"] }];
            return (story, pig.Add(new Animator { Controller = new AnimatorController(layer) }));
        });
        theatre.Enter(area);
        animator.SetBool("sleeping", true);
        theatre.Run(4);

        // Unloading and preparing is no reset, so even a parameter listed in resetParams has to
        // keep its value.
        area.UnloadArea();
        area.PrepareArea();

        Assert.Equal(("asleep", true), (animator.StateOf()!.Name, animator.GetBool("sleeping")));
        // About 4 s into a clip of 10 s gives 0.4. The tolerance of 0.02 allows 0.2 s for the
        // change of state at the start.
        Assert.Equal(0.4f, animator.NormalizedTime(), tolerance: 0.02f);
    }
    /// <summary>
    /// Covers two ways to a reset: the area restarts by itself on entry, or all areas are reset
    /// while the child is in the next one. Either must clear both the parameter and the animator
    /// state, since "idle" with "sleeping" still set would fall asleep again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_actor_that_was_on_during_a_reset_comes_back_as_it_began(bool restartsOnEntry)
    {
        var layer = new AnimatorLayer();
        layer.Add("idle", new AnimationClip(1, loops: true)).To(layer.Add("asleep", new AnimationClip(10, loops: true)), When.On("sleeping"));
        var (area, next, animator) = theatre.Build(() =>
        {
            var story = Area(Stage());
            var pig = new SceneObject("Pig", new SceneObject("Actors", story.SceneObject));
            (story.resetTransforms, story.restartsOnEntry) = ([new() { transform = pig.Transform, resetParams = ["sleeping"] }], restartsOnEntry);
            return (story, Area(Stage()), pig.Add(new Animator { Controller = new AnimatorController(layer) }));
        });
        (area.NextArea, next.PreviousArea) = (next, area);
        theatre.Enter(area);
        animator.SetBool("sleeping", true);
        theatre.Run(4);

        theatre.Tap(Controls.rightArrow);
        // Waits for the next area to settle as well, because the way back goes through its left
        // arrow.
        theatre.RunUntil(() => Map.CurrentArea == next && !next.IsBusy);
        if (!restartsOnEntry)
            StoryActionArea.ResetAllAreas();
        theatre.Run(0.5f);
        theatre.Tap(Controls.leftArrow);
        theatre.RunUntil(() => Map.CurrentArea == area);
        theatre.Step(2);

        Assert.Equal(("idle", false), (animator.StateOf()!.Name, animator.GetBool("sleeping")));
    }

    /// <summary>
    /// A count is stored in one byte, and the limit is tested on the count before the unlock: 255
    /// still fits and goes to 256, while 256 is left alone. The maximum of 1000 plays no part here.
    /// The area must be done even when nothing is unlocked.
    /// </summary>
    [Theory]
    [InlineData(254, 255)]
    [InlineData(255, 256)]
    [InlineData(256, 256)]
    public void A_reward_is_unlocked_only_while_its_count_fits_its_byte(int before, int after)
    {
        theatre.Rewards.unlockableItems = [new() { nameID = "a", maxCount = 1000, unlockedCount = before }];
        var area = Area(Stage(Place(new Deed())));
        area.unlockableRewards = ["a"];
        theatre.Enter(area);
        theatre.Run(0.5f);

        Assert.Equal((after, true), (theatre.Rewards.unlockableItems[0].unlockedCount, area.AreaDone));
    }

    [Fact]
    public void An_area_without_stages_is_done_as_soon_as_it_is_entered()
    {
        // The missing stages are logged as an error, which has to be announced beforehand; the
        // area must still not get stuck.
        theatre.ExpectError("has no stages");
        var area = theatre.Enter(Area());
        theatre.Run(0.5f);

        Assert.True(area.AreaDone);
    }

    /// <summary>
    /// The story stands at stage 2. A limit of 2 stops the click animation there but not the
    /// effects of the tap, while 3 is not reached yet and -1 sets no limit. An unmet requirement
    /// does the opposite: the agent still animates, but condition and variable stay untouched.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true, true)]
    [InlineData(2, true, false, true)]
    [InlineData(3, true, true, true)]
    [InlineData(-1, false, true, false)]
    public void A_tapped_agent_plays_until_its_stage_and_moves_the_story_only_while_its_requirements_hold(
        int disableAt, bool requirementHolds, bool animates, bool acts)
    {
        var (flag, counter) = (Place(new IntStoryVariable { value = requirementHolds ? 1 : 0 }), Place(new IntStoryVariable()));
        var tapped = Place(new BoolStoryCondition());
        // The two empty stages pass by themselves, and the third waits for the tap, so the story
        // rests at index 2.
        var area = theatre.Enter(Area(Stage(), Stage(), Stage(tapped, Place(new Deed { waitForConditions = [tapped] })), Stage()));
        // Each list begins with a null entry, which the agent has to skip to reach the real one
        // behind it.
        var agent = Place(new StoryAgent
        {
            setAnimatorStoryStage = true,
            disableClickAnimationAtStage = disableAt,
            interactActivateRequirements = [null!, new() { variable = flag, compareValue = 1 }],
            interactActivateConditions = [null!, tapped],
            interactSetVariables = [null!, new() { variable = counter, setValue = 7 }],
        });
        var (animator, ear) = (agent.SceneObject.Add<Animator>(), agent.SceneObject.Add<Ear>());
        theatre.Step();
        area.AddStoryAgent(agent);
        // Added twice on purpose: the area must list the agent once. Adding it also passes the
        // current stage, 2, to its animator.
        area.AddStoryAgent(agent);
        Assert.Equal((2, 1), ((int)animator.GetFloat("StoryStage"), area.storyAgents.Count));

        agent.OnPlayerInteraction(null);

        // The press is reported once in every case, whether or not the agent animates or acts.
        Assert.Equal((animates, acts, acts ? 7 : 0, 1), (animator.GetBool("isClicked"), tapped.IsConditionMet(), counter.value, ear.Presses));
    }

    private sealed class Ear : Component
    {
        public int Presses { get; private set; }

        /// <summary>
        /// Not called directly anywhere in this class, yet one press is expected, so it is reached
        /// by its name through the agent; renaming it would leave Presses at 0.
        /// </summary>
        private void AgentPressedEvent() => Presses++;
    }
}
