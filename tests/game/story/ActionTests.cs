/*
 * Plays story actions in a Theatre and checks their course over time, what leaving an area early
 * puts back, and how a second visit behaves. A sweep finds the action types by reflection and
 * requires that each finishes even with nothing set. The other tests set up particular actions,
 * usually through theatre.Play, run the clock for a chosen time, and compare positions, volumes,
 * spawned objects or the screen fade. Most then leave the area or enter it again to see what
 * remains.
 */
using static Daduvu.Game.Tests.Theatre;

namespace Daduvu.Game.Tests;

public sealed class ActionTests : IDisposable
{
    /// <summary>
    /// Left out of the sweep, which demands that an action finish by itself within 10 seconds.
    /// </summary>
    private static readonly Type[] OpenEnded = [typeof(ActorDragStoryAction), typeof(WaitForEquipItemTypeStoryAction), typeof(EmoteStoryAction)];

    private readonly Theatre theatre = new();

    /// <summary>
    /// A new concrete action joins the sweep without being listed. It needs a public constructor
    /// without parameters, because Activator creates it from its type alone.
    /// </summary>
    public static TheoryData<Type> AllActions =>
        [.. typeof(StoryAction).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(StoryAction)) && !type.IsAbstract).Except(OpenEnded)];

    public void Dispose() => theatre.Dispose();

    [Theory, MemberData(nameof(AllActions))]
    public void An_action_with_nothing_set_may_complain_but_neither_throws_nor_holds_the_story_up(Type type)
    {
        var area = Area(Stage(Place((StoryAction)Activator.CreateInstance(type)!)), Stage());
        // The second visit follows a reset and catches actions that work once but do not finish
        // when entered again.
        for (var visit = 0; visit < 2; visit++)
        {
            theatre.Enter(area);
            theatre.RunUntil(() => area.AreaDone, limit: 10);
            area.LeaveArea(toNext: false, reset: true);
        }

        // Errors that were logged are declared as expected, so a complaint about missing settings
        // is no failure here; an exception still is.
        foreach (var complaint in theatre.Logged.Where(entry => entry.Level == LogLevel.Error))
            theatre.ExpectError(complaint.Message);
    }

    [Fact]
    public void A_walker_reaches_the_end_of_its_track_and_one_that_is_left_on_the_way_stops_there()
    {
        var track = Place(new Track { loopable = false, childrenPathNodes = false, path = [Spot(0), Spot(4)] });
        // The follower's own speed is 0, so what moves it is the speed of 2 given to the action.
        var walker = Place(new TrackFollower { speed = 0, snapToGround = false });
        var area = theatre.Play(Place(new MovementStoryAction { actorTrackFollower = walker, trackToFollow = track, MovementSpeed = 2, teleportToStart = true }));

        theatre.Run(1);
        area.LeaveArea(toNext: false, reset: false);
        // Three more seconds would be enough to reach the end at 4. A walker still near 2 shows
        // that leaving stopped it.
        theatre.Run(3);
        Assert.InRange(walker.Transform.Position.X, 1.5f, 2.5f);

        // The second visit puts the walker back at the start, and 4 units at speed 2 take 2
        // seconds, inside the limit of 3.
        theatre.Enter(area);
        theatre.RunUntil(() => area.AreaDone, limit: 3);
        Assert.Equal(4, walker.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void A_jump_goes_up_and_lands_on_a_target_that_has_moved()
    {
        var (jumper, target) = (Spot(0), Spot(4));
        var area = theatre.Play(Place(new ActorJumpStoryAction { actor = jumper, jumpTo = target, jumpHeight = 2 }));

        theatre.Run(0.5f);
        Assert.InRange(jumper.Position.Y, 1.4f, 2);
        // The target moves while the jumper is in the air, so landing exactly on it shows that its
        // place is read during the jump and not only at take-off.
        target.Position = new Vector3(7, 1, 0);
        theatre.RunUntil(() => area.AreaDone, limit: 1);
        Assert.Equal(target.Position, jumper.Position);
    }

    [Fact]
    public void Leaving_in_mid_action_puts_a_shaken_actor_back_and_lets_go_of_a_draggable_one()
    {
        var (shaken, dragged) = (Spot(3), Spot(0));
        var area = theatre.Play(
            Place(new ShakeStoryAction { actor = shaken }),
            Place(new ActorDragStoryAction { actor = dragged.SceneObject, dragDestination = Spot(20) }));

        theatre.Run(0.4f);
        Assert.True(shaken.Position.X != 3 && dragged.Get<DraggableActor>()!.Enabled);
        area.LeaveArea(toNext: false, reset: false);
        // No frame is stepped between leaving and this check, so both must be undone within the
        // LeaveArea call itself.
        Assert.Equal((Vector3.Right * 3, false), (shaken.Position, dragged.Get<DraggableActor>()!.Enabled));
    }

    [Fact]
    public void A_shaken_actor_holds_still_in_the_frame_its_shaking_ends_and_is_back_in_its_place_a_quarter_second_later()
    {
        const float Frame = 0.1f;
        var shaken = Spot(3);
        // Shaking is confined to X, so following X alone is enough. An end at 0.95 falls between
        // two frames of 0.1.
        var shake = Place(new ShakeStoryAction { actor = shaken, shakeTime = 0.95f, shakeYlimit = default, shakeZlimit = default });
        theatre.Play(shake);

        var seen = new List<float>();
        for (var frame = 0; frame < 20 && !shake.IsActionDone(); frame++)
        {
            theatre.Step(frameTime: Frame);
            seen.Add(shaken.LocalPosition.X);
        }

        Assert.True(shake.IsActionDone());
        // Counted from the end, the fourth value is the frame in which the shaking stops, and it
        // repeats the one before. Then 0.1 of a quarter second covers 0.4 of the way back to 3,
        // the next frame 0.8, and the last lands on 3 exactly.
        Assert.Equal(seen[^5], seen[^4]);
        Assert.Equal(float.Lerp(seen[^4], 3, Frame / ShakeStoryAction.ResetTime), seen[^3], 0.0001f);
        Assert.Equal(3, seen[^1]);
    }

    [Fact]
    public void What_is_spawned_or_copied_goes_when_it_is_despawned_or_the_child_leaves()
    {
        var (original, copy) = (Place(new SceneObjectVariable()), Place(new SceneObjectVariable()));
        var spawn = Place(new SpawnStoryAction
        {
            spawnTemplate = Template.Create("Ball", _ => { }),
            spawnTransform = Spot(5),
            objectVariable = original,
        });
        // The copy waits for the spawn, since the variable it reads is empty until then. The
        // despawn comes a second in and concerns the original only.
        var area = theatre.Play(
            spawn,
            Place(new CopyStoryAction { copyObjectVar = original, newObjectVar = copy, waitForActions = [spawn] }),
            Place(new DespawnStoryAction { objectVariables = [original], actionDelay = 1 }));

        // At 0.5 seconds both objects exist; at 1.5 the original is gone while the copy stays
        // until the area is left.
        theatre.Run(0.5f);
        var (first, second) = (original.Value!, copy.Value!);
        Assert.Equal((true, 5), (first.IsActive, second.Transform.Position.X));
        theatre.Run(1);
        Assert.Equal((false, true), (first.Exists(), second.Exists()));

        area.LeaveArea(toNext: false, reset: false);
        theatre.Step();
        Assert.False(second.Exists());
    }

    [Fact]
    public void A_character_spawn_without_a_spawn_point_looks_its_template_up_but_neither_shows_it_nor_touches_its_variable()
    {
        var held = Place(new SceneObjectVariable());
        var before = new SceneObject("Before");
        held.Value = before;
        // No template is registered for this type, so the warning checked below proves that the
        // lookup took place although there is nowhere to spawn.
        var spawn = Place(new SpawnCharacterStoryAction { spawnAnyCharacter = false, spawnTypes = [Toys.ToyType.VIMO], objectVariable = held });
        var area = theatre.Play(spawn);
        theatre.ExpectError("SpawnCharacterStoryAction requires a transform to spawn at!");

        theatre.RunUntil(() => area.AreaDone, limit: 2);

        var name = ToysHelper.GetCharacterName(Toys.ToyType.VIMO);
        Assert.Contains(theatre.Logged, entry => entry.Level == LogLevel.Warning && entry.Message == $"Unable to find character template with name: {name}");
        // The variable still holds what it had, and no action has been recorded as its spawner.
        Assert.Same(before, held.Value);
        Assert.Null(held.SpawnAction);
    }

    [Fact]
    public void A_sound_queue_plays_its_first_clip_whole_on_every_visit()
    {
        // 8000 samples at 8000 per second last one second. The checks at 0.9 and 1.6 seconds
        // therefore fall in the first clip and in the second.
        static AudioClip Second() => AudioClip.FromSamples(new float[8000], 8000);
        var (first, last, source) = (Second(), Second(), Place(new AudioSource()));
        var area = Area(Stage(Place(new PlaySoundQueueStoryAction { source = source, audioQueue = [new() { audioClip = first }, new() { audioClip = last }] })), Stage());

        for (var visit = 0; visit < 2; visit++)
        {
            theatre.Enter(area);
            theatre.Run(0.9f);
            Assert.Same(first, source.Clip);
            theatre.Run(0.7f);
            Assert.Same(last, source.Clip);
            area.LeaveArea(toNext: false, reset: true);
            // Leaving silences the source at once, and the next visit has to begin with the first
            // clip again.
            Assert.False(source.IsPlaying);
        }
    }

    [Fact]
    public void A_clip_picked_by_index_is_heard_from_where_its_action_stands()
    {
        var clip = AudioClip.FromSamples(new float[8000], 8000);
        var pick = Place(new SoundIndexStoryAction { indexVariable = Place(new IntStoryVariable()), clips = [clip] });
        // The action sits away from the origin, so a sound played from a default place would be
        // noticed.
        pick.Transform.Position = new Vector3(6, 0, 2);
        theatre.Play(pick);

        var heard = Assert.Single(Scenes.FindAll<AudioSource>(), source => source.Clip == clip);
        Assert.Equal(new Vector3(6, 0, 2), heard.Transform.Position);
    }

    [Fact]
    public void A_group_that_was_ducked_when_the_story_changed_its_volume_comes_back_whole()
    {
        const string Music = "music";
        SoundGroup.SetGroupVolume(Music, 0.8f);
        // Lowers the groups for a while, music among them, and the story then sets its volume in
        // that state. Once the lowering ends, the group must reach the story's 0.1 in full. After
        // leaving it must return to 0.8, not to the lowered level that the action met.
        SoundGroup.TempSetGroupVolumes(0.25f, exceptPrio: byte.MaxValue);
        theatre.Run(2);
        Assert.True(SoundGroup.GetGroupVolume(Music) < 0.8f);

        var area = theatre.Play(Place(new SoundGroupVolumeStoryAction { groupName = Music, newVolume = 0.1f }));
        SoundGroup.TempResetGroupVolumes();
        theatre.Run(3);
        Assert.Equal(0.1f, SoundGroup.GetGroupVolume(Music), 0.001f);

        area.LeaveArea(toNext: false, reset: false);
        theatre.Run(2);
        Assert.Equal(0.8f, SoundGroup.GetGroupVolume(Music), 0.001f);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_fade_covers_and_uncovers_the_screen_whether_the_story_waits_or_not(bool waits)
    {
        var area = theatre.Play(Place(new FadeScreenStoryAction { waitForFade = waits }));

        theatre.RunUntil(() => ScreenFade.IsFaded, limit: 1.1f);
        // When the screen is fully covered, a waiting action still holds the area, while one that
        // does not wait has already let it finish.
        Assert.Equal(!waits, area.AreaDone);
        theatre.Run(1.6f);
        Assert.Equal((true, false, false), (area.AreaDone, ScreenFade.IsFaded, ScreenFade.IsBusy));
    }

    /// <summary>A wait is measured against its time as it stands in each frame, so a time lengthened along the way holds the story longer.</summary>
    [Theory]
    [InlineData(FadeScreenStoryAction.FadeTypes.FadeOutAndIn, true)]
    [InlineData(FadeScreenStoryAction.FadeTypes.FadeIn, false)]
    public void A_fade_waits_as_long_as_its_times_say_at_each_frame(FadeScreenStoryAction.FadeTypes kind, bool holdsCovered)
    {
        var fade = Place(new FadeScreenStoryAction { fadeType = kind });
        var area = theatre.Play(fade);
        // Stops while the screen is covered in one case, and halfway through uncovering in the
        // other, so that the time changed next is the one being waited on.
        theatre.Run(holdsCovered ? 1.1f : 0.5f);

        if (holdsCovered)
            fade.fadedTime = 2;
        else
            fade.fadeInTime = 3;
        // For FadeIn this makes 0.5 + 1.5 = 2 of the new 3 seconds, so the area is still held. The
        // 1.2 that follow bring it to 3.2, past the end.
        theatre.Run(1.5f);

        Assert.Equal((false, holdsCovered), (area.AreaDone, ScreenFade.IsFaded));
        theatre.Run(holdsCovered ? 2.5f : 1.2f);
        Assert.Equal((true, false), (area.AreaDone, ScreenFade.IsFaded));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void A_fade_out_is_undone_if_the_child_leaves_before_the_story_is_over(float leavesAfter, bool staysCovered)
    {
        var fade = Place(new FadeScreenStoryAction { fadeType = FadeScreenStoryAction.FadeTypes.FadeOut });
        // The Deed keeps the story going for 4 seconds. Leaving at 0.5 or 2 is therefore too early
        // and uncovers the screen, while leaving at 5 comes after the end and keeps it covered.
        var area = theatre.Play(fade, Place(new Deed { actionDelay = 4 }));
        theatre.Run(leavesAfter);
        // Accepts both states because the earliest leaving falls in the middle of the fade, the
        // later ones after it.
        Assert.True(ScreenFade.IsFaded || ScreenFade.IsFadingOut);

        area.LeaveArea(toNext: false, reset: false);
        theatre.Run(2);

        Assert.Equal((staysCovered, false), (ScreenFade.IsFaded, ScreenFade.IsBusy));
    }
}
