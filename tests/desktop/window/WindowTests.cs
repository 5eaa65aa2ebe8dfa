/*
 * Drives the sample game through a virtual screen and checks what comes out: pixels in
 * screenshots, captured sound, printed lines and the log. Most tests start it as a separate
 * process through Start, wait for a line or a picture, send input, then wait for the effect,
 * because the two processes run at their own pace. The allocation test instead runs the window in
 * the test process, where it can read the memory counter.
 */
using Daduvu.Sample;

namespace Daduvu.Desktop.Tests;

/// <summary>The real window, on a virtual screen.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Colour tolerance for the ball, whose lighting moves its pixels away from the flat colour.
    /// </summary>
    private const float Shading = 0.2f;

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [WindowFact]
    public void A_click_on_the_button_changes_the_picture_and_is_heard()
    {
        using var screen = new VirtualScreen();
        using var sample = Start(screen, []);
        sample.WaitUntil(() => screen.Screenshot().At(SampleScene.ButtonPlace).IsLike(SampleScene.ButtonColor));
        var before = screen.Screenshot();
        var (above, below) = (before.At(SampleScene.BallPlace + new Vector2(0, 0.06f)), before.At(SampleScene.BallPlace - new Vector2(0, 0.06f)));
        before.At(SampleScene.WordPlace).ShouldBe(SampleScene.Ink);
        before.At(SampleScene.BallPlace).ShouldBe(SampleScene.BallBefore, Shading);
        Assert.True(above.R > below.R + 0.1f, "The ball is lit from above.");
        // Silence before the click means that the first non-zero level found later belongs to the
        // beep.
        Assert.DoesNotContain(sample.Sound, level => level != 0);

        // Places are fractions of the screen, so they are scaled to pixels for the click.
        screen.Click(SampleScene.ButtonPlace * new Vector2(screen.Width, screen.Height));

        const int TenthOfASecond = Audio.SampleRate / 10;
        // Left and right levels alternate, so even indexes are the left channel. Leading silence
        // is dropped, and the result stays shorter than a tenth of a second until enough sound has
        // arrived.
        float[] HeardOnTheLeft() => [.. sample.Sound.Where((_, i) => i % 2 == 0).SkipWhile(level => level == 0).Take(TenthOfASecond)];
        sample.WaitUntil(() => screen.Screenshot().At(SampleScene.BallPlace).IsLike(SampleScene.BallAfter, Shading));
        sample.WaitUntil(() => HeardOnTheLeft().Length == TenthOfASecond);
        var heard = HeardOnTheLeft();
        // Each wave rises through zero once, so crossings in a tenth of a second times ten give
        // hertz. Counting whole waves moves the result in steps of 10, so the range allows two
        // waves either way.
        var waves = heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(waves * 10, SampleScene.BeepHertz - 20, SampleScene.BeepHertz + 20);
    }

    [WindowFact]
    public void A_resized_window_is_letterboxed_and_the_pointer_follows_the_render_size()
    {
        using var screen = new VirtualScreen(640, 640);
        using var sample = Start(screen, ["--size", "480x270"], "DADUVU_ROWS=180", "LANG=ar_EG.UTF-8");
        sample.WaitForLine("Started at 320x180 in ar");

        sample.Maximize();

        // The 320x180 picture doubles to 640x360 on the 640x640 screen, leaving (640 - 360) / 2 =
        // 140 rows above and below.
        const int Bar = 140;
        // Checks both sides of each edge: rows 140 and 499 are the picture's first and last, rows
        // 139 and 500 belong to the bars.
        static bool IsBetweenBars(Texture picture) =>
            picture.GetPixel(0, Bar).IsLike(SampleScene.Background) && picture.GetPixel(639, 639 - Bar).IsLike(SampleScene.Background)
            && picture.GetPixel(320, Bar - 1).IsLike(Color.Black) && picture.GetPixel(320, 640 - Bar).IsLike(Color.Black);
        sample.WaitUntil(() => IsBetweenBars(screen.Screenshot()));

        // This click lands in a bar and must not be reported. The next one maps to 200 / 2 = 100
        // and (200 - 140) / 2 = 30; waiting for its line first gives a wrongly reported bar click
        // time to show.
        screen.Click(new Vector2(100, Bar - 10));
        screen.Click(new Vector2(200, Bar + 60));
        sample.WaitForLine("1 down at 100,30");
        Assert.Single(sample.Lines, line => line.Contains("down at"));
    }

    [WindowFact]
    public void Typing_the_back_key_and_the_right_button_reach_the_game()
    {
        using var screen = new VirtualScreen(640, 360);
        using var sample = Start(screen, ["--size", "640x360"]);
        sample.WaitForLine("Started");
        sample.TakeKeyboard();

        screen.Type("Mum@home 7");
        screen.PressKey("Escape");
        screen.Press(new Vector2(50, 300), rightButton: true);

        sample.WaitForLine("Back after \"Mum@home 7\"");
        sample.WaitForLine("2 down at 50,300");
    }

    /// <summary>
    /// Null stands for closing the window; the other cases send that signal.
    /// </summary>
    [WindowTheory]
    [InlineData(null)]
    [InlineData(Signals.Interrupt)]
    [InlineData(Signals.Terminate)]
    public void Closing_the_window_or_a_signal_quits_in_order(int? signal)
    {
        using var screen = new VirtualScreen(320, 180);
        using var sample = Start(screen, ["--size", "320x180"]);
        sample.WaitForLine("Started");

        if (signal is null)
            sample.CloseWindow();
        else
            sample.Signal(signal.Value);

        Assert.Equal(0, sample.WaitForExit());
        Assert.EndsWith("Quit notice", File.ReadLines(data.PathOf("log.txt")).Last());
    }

    [WindowFact]
    public void Without_a_sound_device_there_is_one_warning_and_the_game_goes_on()
    {
        using var screen = new VirtualScreen(640, 360);
        using var sample = Start(screen, ["--size", "640x360"], "SDL_AUDIO_DRIVER=alsa", "SDL_AUDIO_ALSA_DEFAULT_DEVICE=absent");
        sample.WaitForLine("Started");

        screen.Click(SampleScene.ButtonPlace * new Vector2(screen.Width, screen.Height));

        sample.WaitUntil(() => screen.Screenshot().At(SampleScene.BallPlace).IsLike(SampleScene.BallAfter, Shading));
        // Any line not marked [Info] counts, so a second warning or an error would fail here too.
        Assert.Contains("no sound device", Assert.Single(sample.Lines, line => !line.Contains("[Info]")));
    }

    [WindowFact]
    public void A_steady_frame_allocates_nothing()
    {
        const int WarmFrames = 5, Frames = 70;
        static void Scene()
        {
            SampleScene.Build();
            Camera.Main!.SceneObject.Add(new Projector { Material = new Material(), Size = 10 });
            foreach (var renderer in Scenes.Roots.SelectMany(root => root.GetAllInChildren<MeshRenderer>()))
                renderer.SceneObject.IsStatic = true;
        }

        // Sized in advance so that adding a measurement does not itself allocate and spoil the
        // count.
        var allocated = new List<long>(Frames);
        void Measure(FrameReport report)
        {
            // The counter is a running total for the calling thread only.
            allocated.Add(GC.GetAllocatedBytesForCurrentThread());
            if (allocated.Count == Frames)
                Runtime.Quit();
        }

        using var screen = new VirtualScreen(320, 180);
        screen.UseInThisProcess();
        using var window = new GameWindow(new WindowOptions { Width = 320, Height = 180 }, "Steady");
        window.Run(new EngineSetup { DataFolder = data.Path, Scenes = [new SceneDefinition("Steady", Scene)] }, Measure);

        // Equal totals mean that nothing was allocated on this thread between report 5 and report
        // 69, counted from zero; the earlier frames may allocate while warming up.
        Assert.Equal(allocated[WarmFrames], allocated[^1]);
    }

    private RunningProgram Start(VirtualScreen screen, string[] arguments, params string[] variables) =>
        new("Daduvu.Sample", screen, ["--data-dir", data.Path, .. arguments], variables);
}
