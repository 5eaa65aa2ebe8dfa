/*
 * Steps the engine frame by frame and checks the order in which components wake, start, update and
 * end, how scenes load, and how messages find their methods. Make puts a Probe on a new object;
 * the probe writes its steps as "name.step" to the test's diary, and Take returns what was written
 * since the last Take. Tests also call Take to drop entries from their setup. Those that need
 * their own scenes stop the running engine first and start it again with a changed setup.
 */
namespace Daduvu.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Diary diary = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_component_wakes_inside_the_call_and_starts_once_before_its_first_update()
    {
        Make("a");
        Assert.Equal("a.wake a.enable", diary.Take());

        engine.Step(2);
        Assert.Equal("a.start a.update a.late a.update a.late", diary.Take());

        Runtime.Stop();
        Assert.Equal("a.quit a.disable a.destroy", diary.Take());
    }

    /// <summary>
    /// Waking happens once: the second activation yields a.enable without a.wake. No frame passes
    /// between the switches, so a.start comes after them all. b wakes with its object but, being
    /// disabled, gets no enable, start or update.
    /// </summary>
    [Fact]
    public void An_inactive_object_wakes_when_first_activated_and_a_disabled_component_only_wakes()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Make("a", parent);
        Make("b", parent).Enabled = false;
        engine.Step();
        Assert.Equal("", diary.Take());

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        engine.Step();
        Assert.Equal("a.wake a.enable b.wake a.disable a.enable a.start a.update a.late", diary.Take());
    }

    [Fact]
    public void An_object_may_deactivate_itself_as_it_wakes()
    {
        // The callback first runs in the probe's wake, so the object is already inactive when
        // enabling would follow.
        Make("a", onStep: (probe, _) => probe.SceneObject.SetActive(false));
        engine.Step();
        Assert.Equal("a.wake", diary.Take());
    }

    [Fact]
    public void An_exception_ends_only_its_own_step()
    {
        engine.ExpectError("tripped");
        // The callback throws at each step, yet a still gets its next one. The diary holds those
        // steps because the probe writes before it calls back.
        Make("a", onStep: (_, step) => throw new InvalidOperationException("tripped"));
        Make("b");
        engine.Step();
        Assert.Equal("a.wake a.enable b.wake b.enable a.start b.start a.update b.update a.late b.late", diary.Take());
    }

    [Fact]
    public void A_destroyed_tree_lasts_to_the_end_of_the_frame_and_is_then_absent_everywhere()
    {
        var parent = Make("a");
        var child = Make("b", parent.SceneObject);
        engine.Step();
        diary.Take();

        parent.SceneObject.Destroy();
        // Destroy leaves the tree in place until the step ends. There both probes are disabled
        // before either is destroyed, parent first.
        Assert.True(child.Exists());
        engine.Step();

        Assert.EndsWith("b.late a.disable b.disable a.destroy b.destroy", diary.Take());
        Assert.False(child.Exists());
        Assert.Null(child.OrNull());
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_scene_is_built_then_woken_then_announced_then_started_and_replaces_all_but_what_is_kept()
    {
        Runtime.Stop();
        var second = new SceneDefinition("Second", () =>
        {
            Make("c");
            Make("d");
            // This entry comes before c.wake, because objects made inside a scene's builder sleep
            // until it has returned.
            diary.Write("built");
        });
        Runtime.Start(Runtime.Setup with { Scenes = [new SceneDefinition("First", () => Make("a")), second] });
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        Scenes.SceneLoaded += (scene, _) => diary.Write(scene.Name);
        diary.Take();

        var load = Scenes.Load(Scenes.Active.Index + 1);
        Assert.False(load.IsDone);
        engine.Step();

        Assert.True(load.IsDone && kept.Exists());
        Assert.StartsWith("a.disable a.destroy built c.wake c.enable d.wake d.enable Second c.start d.start c.update", diary.Take());
    }

    [Fact]
    public void A_scene_built_in_parts_makes_one_in_each_frame_asleep_and_unfound_and_wakes_whole_in_the_frame_after_the_last()
    {
        Runtime.Stop();
        IEnumerable Parts()
        {
            var c = Make("c");
            diary.Write("built");
            yield return null;
            Make("d", c.SceneObject);
            diary.Write("built");
        }
        // InParts takes the function and not a sequence, so each load runs Parts from its start.
        // The second load of this scene below relies on that.
        var second = SceneDefinition.InParts("Second", Parts);
        Runtime.Start(Runtime.Setup with { Scenes = [new SceneDefinition("First", () => Make("a")), second] });
        Scenes.SceneLoaded += (scene, _) => diary.Write(scene.Name);
        // Uses up a.start, so that the frames below show only a.update and a.late for a.
        engine.Step();
        diary.Take();

        var load = Scenes.Load("Second", LoadMode.Additive);
        List<string> frames = [];
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Step();
            frames.Add($"{diary.Take()} | {string.Join(' ', Scenes.FindAll<Probe>(includeInactive: true).Select(probe => probe.SceneObject.Path))} | {load.IsDone}");
        }

        // The first two frames make c and then c/d, and even a search that includes inactive
        // objects finds only a. The third wakes both, announces the scene and starts them in one
        // frame.
        Assert.Equal(
        [
            "built a.update a.late | a | False",
            "built a.update a.late | a | False",
            "c.wake c.enable d.wake d.enable Second c.start d.start a.update c.update d.update a.late c.late d.late | a c c/d | True",
        ], frames);
        // LoadNow runs both parts inside the call, and no start follows because no frame is
        // stepped.
        Assert.Equal("built built c.wake c.enable d.wake d.enable Second", LoadAtOnce(second));
    }

    [Fact]
    public void A_part_that_fails_is_logged_and_ends_the_building_and_what_was_made_before_it_loads()
    {
        Runtime.Stop();
        IEnumerable Parts()
        {
            Make("c");
            yield return null;
            throw new InvalidOperationException("The barn fell down.");
        }
        Runtime.Start(Runtime.Setup with { Scenes = [new SceneDefinition("First", () => { }), SceneDefinition.InParts("Second", Parts)] });
        engine.ExpectError("The barn fell down.");

        var load = Scenes.Load("Second", LoadMode.Additive);
        engine.RunUntil(() => load.IsDone);

        Assert.StartsWith("c.wake c.enable c.start", diary.Take());
    }

    /// <summary>
    /// Add gives 2, Bump 1 with its surplus argument dropped, and BumpSlowly 1 before its yield,
    /// which makes 4. The next frame resumes BumpSlowly for the fifth, although the listener is
    /// disabled.
    /// </summary>
    [Fact]
    public void A_message_reaches_disabled_components_and_a_missing_receiver_matters_only_when_required()
    {
        var target = new SceneObject("target");
        var listener = target.Add(new Listener { Enabled = false });

        target.Send("Add", 2);
        target.Send("Bump", "ignored");
        target.Send("BumpSlowly");
        target.Send("Nothing");
        Assert.Equal(4, listener.Total);
        engine.Step();
        Assert.Equal(5, listener.Total);
        Assert.Empty(engine.UnexpectedErrors);

        engine.ExpectError("Nothing has no receiver");
        target.Send("Nothing", required: true);
    }

    private string LoadAtOnce(SceneDefinition definition)
    {
        diary.Take();
        Scenes.LoadNow(definition);
        return diary.Take();
    }

    /// <summary>
    /// The diary and the callback are set before Add, because Add wakes the probe inside the call
    /// when the object is active.
    /// </summary>
    private Probe Make(string name, SceneObject? parent = null, Action<Probe, string>? onStep = null) =>
        new SceneObject(name, parent).Add(new Probe { diary = diary, onStep = onStep });

    private sealed class Listener : Component
    {
        public int Total { get; private set; }

        private void Add(int amount) => Total += amount;

        private void Bump() => Total++;

        private IEnumerator BumpSlowly()
        {
            Total++;
            yield return null;
            Total++;
        }
    }
}
