/*
 * Checks the order of steps within a frame, the limits of the frame time, and what a start and a
 * stop of the runtime do to scenes, hooks and settings. Components and hooks write words into a
 * diary, and Take returns and clears them, so each assertion sees only what came since the last.
 * The engine made for each test has already started the runtime, so tests that need their own
 * scenes stop it and start it again.
 */
namespace Daduvu.Engine.Tests;

public sealed class FrameTests : IDisposable
{
    /// <summary>
    /// Static because the startup hooks are static. It is null outside the one test that sets it,
    /// so the hooks stay silent at other starts.
    /// </summary>
    private static Diary? startupDiary;

    private readonly TestEngine engine = new();
    private readonly Diary diary = new();

    public void Dispose()
    {
        startupDiary = null;
        engine.Dispose();
    }

    [Fact]
    public void A_frame_runs_its_steps_in_order_and_the_notices_reach_a_disabled_component_too()
    {
        var clock = new SceneObject("clock").Add(new Clock { diary = diary });
        // Two and a half fixed steps of time give two fixed updates; the half is not enough for a
        // third.
        engine.Step(frameTime: 2.5f * Time.FixedDelta);
        Assert.Equal("start fixed fixed update routine late render end", diary.Take());

        // From here none of the frame's steps may be written, only the two notices.
        clock.Enabled = false;
        Runtime.NotifyFocus(false);
        Runtime.NotifyPause(true);
        engine.Step();
        Assert.Equal("focus:False pause:True", diary.Take());
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0.05f, 0, 0)]
    [InlineData(0.05f, 0.5f, 0.025f)]
    [InlineData(60, 1, 0.1f)]
    public void The_frame_time_is_scaled_and_capped_but_never_zero(float seconds, float scale, float expected)
    {
        Time.Scale = scale;
        engine.Step(frameTime: seconds);

        // Checked apart from the expected value, whose tolerance would let a plain 0 through in
        // the first two cases.
        Assert.True(Time.Delta > 0);
        Assert.Equal(expected, Time.Delta, 1e-4f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_time_scale_that_would_stall_the_clock_is_refused_and_the_clock_goes_on(float scale)
    {
        Time.Scale = 0.5f;
        // The setter must throw before it stores anything: the scale stays 0.5, and a frame of
        // 0.05 seconds still counts as 0.025. A finite scale such as 1e30 is refused as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = scale);
        engine.Step(frameTime: 0.05f);

        Assert.Equal(0.5f, Time.Scale);
        Assert.Equal(0.025f, Time.Delta, 1e-4f);
        Assert.True(float.IsFinite(Time.Now));
    }

    [Fact]
    public void A_load_that_is_begun_in_a_frame_ends_in_a_later_one()
    {
        Runtime.Stop();
        Runtime.Start(Runtime.Setup with { Scenes = [new("First", () => { }), new("Second", () => { })] });
        Operation? load = null;
        // Posted rather than called, so that the load begins inside the next Step. That step must
        // have run the callback, or load would still be null below.
        SynchronizationContext.Current!.Post(_ => load = Scenes.Load("Second", LoadMode.Additive), null);

        engine.Step();
        Assert.False(load!.IsDone);
        engine.Step();
        Assert.True(load.IsDone);
    }

    [Fact]
    public void The_hooks_run_around_the_first_scene_and_all_hear_of_the_quit_before_any_is_disabled()
    {
        Runtime.Stop();
        // Set while the runtime is stopped, so that the hooks' words come from the start below.
        startupDiary = diary;
        var first = new SceneDefinition("First", () => Array.ForEach(["a", "b"], name => new SceneObject(name).Add(new Probe { diary = diary })));

        Runtime.Start(Runtime.Setup with { Scenes = [first] });
        Assert.Equal("before a.wake a.enable b.wake b.enable after", diary.Take());

        Runtime.Stop();
        // Only the beginning is compared: both have heard of the quit before either writes
        // anything else.
        Assert.StartsWith("a.quit b.quit ", diary.Take());
    }

    [Fact]
    public void A_start_keeps_the_settings_and_listeners_given_before_it_and_a_quit_forgets_those_of_its_run()
    {
        Runtime.Stop();
        // The listener and the settings are given between two runs, and belong to the run that
        // starts next.
        Scenes.SceneLoaded += (scene, _) => diary.Write(scene.Name);
        (Quality.FrameCap, Quality.ShaderLevel, Audio.Volume, Time.Scale) = (30, 1, 0.5f, 0.25f);
        Screen.SetRenderHeight(360);
        // Reading the settings also empties the diary, so a listener left over from the first run
        // would show as a scene's name before the second text.
        string Settings() => $"{diary.Take()} {Quality.FrameCap} {Quality.ShaderLevel} {Audio.Volume} {Time.Scale} {Screen.Height}";

        var first = new SceneDefinition("First", () => { });
        Runtime.Start(Runtime.Setup with { Scenes = [first] });
        Assert.Equal("First 30 1 0.5 0.25 360", Settings());

        Runtime.Stop();
        Runtime.Start(Runtime.Setup);
        Assert.Equal($" 60 {int.MaxValue} 1 1 {Screen.NativeHeight}", Settings());
    }

    [Fact]
    public void An_object_may_deactivate_itself_as_it_is_disabled_and_be_destroyed_at_once()
    {
        var probe = new SceneObject("a").Add(new Probe { diary = diary });
        // Set after Add, when wake and enable are already written, so it first acts during the
        // disable. Deactivating the object there must not lead to a second disable.
        probe.onStep = (self, _) => self.SceneObject.SetActive(false);

        probe.SceneObject.DestroyNow();

        Assert.Equal(("a.wake a.enable a.disable a.destroy", false), (diary.Take(), probe.Exists()));
    }

    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void Before() => startupDiary?.Write("before");

    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void After() => startupDiary?.Write("after");

    private sealed class Clock : Component
    {
        /// <summary>
        /// Set by the initializer before Add wakes the component; otherwise the words would go into
        /// a diary of its own.
        /// </summary>
        public Diary diary = new();

        protected override void Wake() => StartRoutine(Tick());
        protected override void Start() => diary.Write("start");
        protected override void FixedUpdate() => diary.Write("fixed");
        protected override void Update() => diary.Write("update");
        protected override void LateUpdate() => diary.Write("late");
        protected override void BeforeRender() => diary.Write("render");
        protected override void OnFocus(bool hasFocus) => diary.Write($"focus:{hasFocus}");
        protected override void OnPause(bool isPaused) => diary.Write($"pause:{isPaused}");

        /// <summary>
        /// The first yield resumes between Update and LateUpdate, the second after the render step
        /// of the same frame, which places "routine" and "end" in the expected order.
        /// </summary>
        private IEnumerator Tick()
        {
            yield return null;
            diary.Write("routine");
            yield return Wait.EndOfFrame;
            diary.Write("end");
        }
    }
}
