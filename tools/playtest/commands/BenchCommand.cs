using System.CommandLine;
using System.Diagnostics;

namespace Daduvu.Playtest;

/// <summary>
/// Times two starts of the game to a tap, plays the book twice in the real window, and prints how fast and how large the game is,
/// with the size of another program for children at its menu where that is installed.
/// </summary>
internal sealed class BenchCommand
{
    private const int FramesPerPicture = 30;

    /// <summary>A view is judged by the median of this many pictures in a row, so that one stray picture does not decide.</summary>
    private const int PicturesPerView = 9;

    private const double Megabyte = 1024 * 1024;

    private const float BeachSettling = 10, BeachWatch = 5, BeachSample = 0.5f;

    private readonly Dictionary<string, List<(float Milliseconds, int Bytes)>> framesByArea = [];
    private readonly List<(FrameReport Report, string Place)> pictures = [];
    private double? firstPicture, ready;
    private (double Milliseconds, string Area) worstHitch;
    private long firstPassPeak, onTheBeach;

    private static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    private static string Place =>
        FarmGUIController.instance.OrNull() is { Map: var map } && (map.IsOpen || map.window.isTransitioning)
            ? "the map"
            : Map.CurrentArea.OrNull()?.Name ?? "the opening flight";

    private static long PeakMemory => Process.GetCurrentProcess().PeakWorkingSet64;
    private static bool IsInPlainView => GlobalFarmManagers.IsGameReady && !Splash.IsActive && !ScreenFade.IsBusy && !ScreenFade.IsFaded;

    public static Command Create()
    {
        var command = new Command("bench", "Measures the game's speed and memory. Run it on a quiet machine.");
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

    private void Run()
    {
        var sitting = new WindowSitting(FramesPerPicture);
        sitting.Drawn += NotePicture;
        sitting.Stepped += NoteFrame;
        sitting.Play(TwoPasses(new Child()));

        // After the book, since the start-up figures above count from the start of this process.
        var (firstTap, firstTapReturning) = FirstTapCommand.Measure();
        var yardstick = Yardstick.MeasureMenu();

        var areas = framesByArea.Values.Where(frames => frames.Count > 1000).ToList();
        Print("logic_ms_mean", areas.Max(frames => frames.Average(frame => frame.Milliseconds)));
        Print("logic_ms_p99", areas.Max(frames => Percentile(frames.Select(frame => (double)frame.Milliseconds), 0.99)));
        Print("alloc_bytes_per_frame", areas.Max(frames => Percentile(frames.Select(frame => (double)frame.Bytes), 0.5)));
        var slowest = pictures.Chunk(PicturesPerView).SkipLast(1).MaxBy(MedianSeconds)!;
        Print("fps_software", 1 / MedianSeconds(slowest));
        Console.WriteLine($"slowest_view_in: {slowest[PicturesPerView / 2].Place}");
        Print("fps_software_median", 1 / MedianSeconds(pictures));
        var busiest = pictures.MaxBy(picture => picture.Report.Counts.Triangles);
        Print("most_triangles", busiest.Report.Counts.Triangles);
        Console.WriteLine($"most_triangles_in: {busiest.Place}");
        Print("most_draw_calls", pictures.Max(picture => picture.Report.Counts.DrawCalls));
        Print("first_picture_s", firstPicture!.Value);
        Print("ready_s", ready!.Value);
        Print("worst_hitch_ms", worstHitch.Milliseconds);
        Console.WriteLine($"worst_hitch_in: {worstHitch.Area}");
        Print("peak_rss_mb", firstPassPeak / Megabyte);
        Print("peak_rss_second_pass_mb", PeakMemory / Megabyte);
        Print("beach_rss_mb", onTheBeach / Megabyte);
        Console.WriteLine($"yardstick_menu_rss_mb: {(yardstick is { } bytes ? $"{bytes / Megabyte:0.##}" : "not installed")}");
        Print("first_tap_s", firstTap);
        Print("first_tap_returning_s", firstTapReturning);
    }

    private IEnumerable TwoPasses(Child child)
    {
        yield return child.Begin();
        yield return StandOnTheBeach();
        yield return child.PlayBook();
        firstPassPeak = PeakMemory;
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

    private void NotePicture(FrameReport report)
    {
        firstPicture ??= SinceStart;
        ready ??= GlobalFarmManagers.IsGameReady ? SinceStart : null;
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
            framesByArea[area.Name] = frames = [];
        frames.Add(((float)time.TotalMilliseconds, (int)bytes));
    }

    private void NoteHitch(TimeSpan time)
    {
        if (IsInPlainView && time.TotalMilliseconds > worstHitch.Milliseconds)
            worstHitch = (time.TotalMilliseconds, Place);
    }
}
