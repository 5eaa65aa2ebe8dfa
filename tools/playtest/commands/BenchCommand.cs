using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Daduvu.Playtest;

/// <summary>
/// Draws glmark2's phong scene, plays the book twice in the real window, times two starts of the game to a tap, and prints how fast
/// and how large the game is against its limits. The frame figures are held as shares of the phong scene's, drawn by the same driver
/// on the same cores a moment before, since a frame rate in software says nothing without the machine beside it; the game's size
/// on the beach is held below another program for children at its menu.
/// </summary>
internal sealed class BenchCommand
{
    private const int FramesPerPicture = 30;

    /// <summary>A view is judged by the median of this many pictures in a row, so that one stray picture does not decide.</summary>
    private const int PicturesPerView = 9;

    private const double Megabyte = 1024 * 1024;

    private const float BeachSettling = 10, BeachWatch = 5, BeachSample = 0.5f;

    /// <summary>
    /// Room for two passes of the longest story, and for every picture of the book, made before the book, so that the bench's own
    /// figures grow no list during it: a list that doubles in the second pass would count against the second pass.
    /// </summary>
    private const int FramesPerArea = 16_384, PicturesOfTheBook = 8_192;

    /// <summary>
    /// The slowest view and the median view, as shares of the phong scene's frame rate, and the longest frame's logic in the phong
    /// scene's frames: 54 and 81 frames a second and 15 ms where it runs at 270.
    /// </summary>
    private static readonly Limit SlowestShare = Limit.AtLeast(0.20), MedianShare = Limit.AtLeast(0.30), HitchInFrames = Limit.AtMost(4);

    private readonly Dictionary<string, List<(float Milliseconds, int Bytes)>> framesByArea = [];
    private readonly List<(FrameReport Report, string Place)> pictures = [];
    private readonly List<string> missed = [];
    private readonly HighWaterMark mark = new();
    private (double Milliseconds, string Area) worstHitch;
    private long firstPassPeak, onTheBeach;
    private (long Bytes, string Place) firstPassMark;
    private int framesRoom;

    private static string Place =>
        FarmGUIController.instance.OrNull() is { Map: var map } && (map.IsOpen || map.window.isTransitioning)
            ? "the map"
            : Map.CurrentArea.OrNull()?.Name ?? "the opening flight";

    /// <summary>Made only when the peak rises, and so seldom; the map names the place beneath it, since that is drawn too.</summary>
    private static readonly Func<string> WhereThePeakIs = static () =>
        Place == "the map" ? $"the map over {Map.CurrentArea.OrNull()?.Name ?? "the opening flight"}" : Place;

    private static long PeakMemory => Process.GetCurrentProcess().PeakWorkingSet64;
    private static bool IsInPlainView => GlobalFarmManagers.IsGameReady && !Splash.IsActive && !ScreenFade.IsBusy && !ScreenFade.IsFaded;

    public static Command Create()
    {
        var command = new Command("bench", "Measures the game's speed and memory beside other programs. Run it on a quiet machine.");
        command.SetAction(_ => Sitting.Judge(new BenchCommand().Run));
        return command;
    }

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }

    private static double MedianSeconds(IEnumerable<(FrameReport Report, string Place)> view) =>
        Percentile(view.Select(picture => (picture.Report.Stepping + picture.Report.Drawing).TotalSeconds), 0.5);

    private static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");

    private static void Print(string name, Yardstick.Reading reading, string load) =>
        Console.WriteLine($"{name}: {(reading.Figure is { } figure ? $"{figure:0.##}" : $"none, since {reading.WhyNone}")} (load {load})");

    private void Print(string name, double value, Limit limit, string format = "0.##")
    {
        var holds = limit.HeldBy(value);
        if (!holds)
            missed.Add(name);
        Console.WriteLine($"{name}: {value.ToString(format, CultureInfo.InvariantCulture)} ({limit.Words}{(holds ? "" : ": MISSED")})");
    }

    private void Run()
    {
        // Just before the book, at the load that the book meets. It takes this process's first seconds, so the start-up figures
        // come from the timed starts, each in a process of its own.
        var (renderer, loadAtRenderer) = (Yardstick.MeasureRenderer(), Yardstick.LoadAverage);
        var sitting = new WindowSitting(FramesPerPicture);
        sitting.Drawn += NotePicture;
        sitting.Stepped += NoteFrame;
        sitting.Play(TwoPasses(new Child()));
        var loadAtBook = Yardstick.LoadAverage;

        var (fresh, returning) = FirstTapCommand.Measure();
        var (menu, loadAtMenu) = (Yardstick.MeasureMenu(), Yardstick.LoadAverage);

        var areas = framesByArea.Values.Where(frames => frames.Count > 1000).ToList();
        Print("logic_ms_mean", areas.Max(frames => frames.Average(frame => frame.Milliseconds)), Limit.AtMost(1));
        Print("logic_ms_p99", areas.Max(frames => Percentile(frames.Select(frame => (double)frame.Milliseconds), 0.99)), Limit.AtMost(4));
        Print("alloc_bytes_per_frame", areas.Max(frames => Percentile(frames.Select(frame => (double)frame.Bytes), 0.5)), Limit.AtMost(1024));

        Print("yardstick_fps", renderer, loadAtRenderer);
        Console.WriteLine($"load_at_the_book_end: {loadAtBook}");
        var views = pictures.Chunk(PicturesPerView).SkipLast(1).ToList();
        var slowest = views.MaxBy(MedianSeconds)!;
        var (slowestFps, medianFps) = (1 / MedianSeconds(slowest), 1 / MedianSeconds(pictures));
        Print("fps_software", slowestFps);
        Console.WriteLine($"slowest_view_in: {slowest[PicturesPerView / 2].Place}");
        Print("fps_software_median", medianFps);
        PrintEachPlace(views, renderer.Figure);
        Print("worst_hitch_ms", worstHitch.Milliseconds);
        Console.WriteLine($"worst_hitch_in: {worstHitch.Area}");
        if (renderer.Figure is { } yardstickFps)
        {
            Print("fps_software_ratio", slowestFps / yardstickFps, SlowestShare, "0.###");
            Print("fps_median_ratio", medianFps / yardstickFps, MedianShare, "0.###");
            Print("hitch_ratio", worstHitch.Milliseconds / (1000 / yardstickFps), HitchInFrames, "0.###");
        }
        else
        {
            Console.WriteLine("fps_software_ratio, fps_median_ratio, hitch_ratio: none, without the yardstick");
        }

        var busiest = pictures.MaxBy(picture => picture.Report.Counts.Triangles);
        Print("most_triangles", busiest.Report.Counts.Triangles, Limit.AtMost(100_000));
        Console.WriteLine($"most_triangles_in: {busiest.Place}");
        Print("most_draw_calls", pictures.Max(picture => picture.Report.Counts.DrawCalls));
        Print("first_picture_s", fresh.FirstPicture, Limit.AtMost(1));
        Print("ready_s", fresh.Ready, Limit.AtMost(4));
        Print("first_tap_s", fresh.FirstTap, Limit.AtMost(4));
        Print("first_tap_returning_s", returning.FirstTap, Limit.AtMost(3));
        Print("peak_rss_mb", firstPassPeak / Megabyte, Limit.AtMost(280));
        Console.WriteLine($"peak_rss_in: {firstPassMark.Place}");
        Print("peak_rss_second_pass_mb", PeakMemory / Megabyte, Limit.AtMost(firstPassPeak / Megabyte + 1));
        Console.WriteLine($"peak_rss_second_pass_in: {(mark.Bytes > firstPassMark.Bytes ? mark.RoseIn : "the first pass")}");
        Print("yardstick_menu_rss_mb", menu, loadAtMenu);
        if (menu.Figure is { } menuMegabytes)
            Print("beach_rss_mb", onTheBeach / Megabyte, Limit.Below(menuMegabytes));
        else
            Print("beach_rss_mb", onTheBeach / Megabyte);

        if (missed.Count > 0)
            throw new PlaytestException($"Missed the limits of {string.Join(", ", missed)}.");
    }

    /// <summary>
    /// Each place's slowest view and the median of its views' pictures, in the order that the book first meets them, so that a slow
    /// figure above shows where it comes from. A view belongs to the place of its middle picture, as the slowest view does above.
    /// </summary>
    private static void PrintEachPlace(List<(FrameReport Report, string Place)[]> views, double? yardstickFps)
    {
        string Share(double fps) => yardstickFps is { } yardstick ? (fps / yardstick).ToString(" (0.000)", CultureInfo.InvariantCulture) : "";

        foreach (var place in views.Select(view => view[PicturesPerView / 2].Place).Distinct())
        {
            var here = views.Where(view => view[PicturesPerView / 2].Place == place).ToList();
            var (slowestFps, medianFps) = (1 / here.Max(MedianSeconds), 1 / MedianSeconds(here.SelectMany(view => view)));
            Console.WriteLine(FormattableString.Invariant(
                $"fps_in {place}: slowest {slowestFps:0.#}{Share(slowestFps)}, median {medianFps:0.#}{Share(medianFps)}"));
        }
    }

    private IEnumerable TwoPasses(Child child)
    {
        yield return child.Begin();
        yield return StandOnTheBeach();
        MakeRoomForTheBook();
        yield return child.PlayBook();
        (firstPassPeak, firstPassMark) = (PeakMemory, (mark.Bytes, mark.RoseIn));
        yield return child.ReplayBook();
    }

    /// <summary>
    /// The figure stands on the beach while the code of play is compiled behind it, and the largest size seen after that is kept,
    /// since the game's memory swings by a few megabytes from frame to frame and should not be caught at its low.
    /// </summary>
    private IEnumerable StandOnTheBeach()
    {
        using var game = Process.GetCurrentProcess();
        yield return Script.Pause(BeachSettling);
        for (var end = Time.UnscaledNow + BeachWatch; Time.UnscaledNow < end;)
        {
            game.Refresh();
            onTheBeach = Math.Max(onTheBeach, game.WorkingSet64);
            yield return Script.Pause(BeachSample);
        }
    }

    /// <summary>After the beach, which is measured without it.</summary>
    private void MakeRoomForTheBook()
    {
        framesRoom = FramesPerArea;
        foreach (var frames in framesByArea.Values)
            frames.Capacity = framesRoom;
        pictures.Capacity = PicturesOfTheBook;
    }

    private void NotePicture(FrameReport report)
    {
        mark.Note(WhereThePeakIs);
        NoteHitch(report.Stepping);
        if (IsInPlainView)
            pictures.Add((report, Place));
    }

    private void NoteFrame(TimeSpan time, long bytes)
    {
        NoteHitch(time);
        if (!IsInPlainView || Map.CurrentArea.OrNull() is not { } area)
            return;

        if (!framesByArea.TryGetValue(area.Name, out var frames))
            framesByArea[area.Name] = frames = new(framesRoom);
        frames.Add(((float)time.TotalMilliseconds, (int)bytes));
    }

    private void NoteHitch(TimeSpan time)
    {
        if (IsInPlainView && time.TotalMilliseconds > worstHitch.Milliseconds)
            worstHitch = (time.TotalMilliseconds, Place);
    }

    /// <summary>A bound that a figure must stay on one side of, in the words that the bench prints beside it.</summary>
    private readonly record struct Limit(string Words, Func<double, bool> HeldBy)
    {
        public static Limit AtLeast(double bound) => new($"at least {Figure(bound)}", figure => figure >= bound);
        public static Limit AtMost(double bound) => new($"at most {Figure(bound)}", figure => figure <= bound);
        public static Limit Below(double bound) => new($"below {Figure(bound)}", figure => figure < bound);

        private static string Figure(double bound) => bound.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
