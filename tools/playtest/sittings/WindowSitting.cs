using System.Diagnostics;

namespace Daduvu.Playtest;

/// <summary>
/// The shipped game in its real window, with an empty data folder unless it is given one. Once it has loaded, several frames pass for
/// each picture reported. The frame before each such picture is drawn too, unreported, since in play a picture meets what the last
/// one left the driver to finish.
/// </summary>
internal sealed class WindowSitting(int framesPerPicture)
{
    private bool leadingIn;

    public event Action<FrameReport>? Drawn;

    /// <summary>Raised for each frame that is not drawn, with the time that it took and the bytes that it allocated.</summary>
    public event Action<TimeSpan, long>? Stepped;

    /// <param name="dataFolder">Where the game keeps its data; an empty folder of its own when none is given.</param>
    public void Play(IEnumerable steps, string? dataFolder = null)
    {
        var (setup, script) = (GameSetup.Create(), new Script(steps));
        using var data = dataFolder is null ? new TempFolder() : null;
        using var errors = new ErrorWatch();
        using var window = new GameWindow(new WindowOptions { Width = 1280, Height = 720 }, setup.ProductName);
        using var done = new CancellationTokenSource();
        window.Run(setup with { DataFolder = dataFolder ?? data!.Path }, report =>
        {
            var reported = !leadingIn;
            leadingIn = false;
            if (reported)
                Drawn?.Invoke(report);
            if (!(reported ? Hurry(script) : script.Advance()))
                done.Cancel();
            errors.ThrowIfAny();
        }, done.Token);

        if (!done.IsCancellationRequested)
            throw new PlaytestException("The game quit before the playtest was over.");
    }

    private bool Hurry(Script script)
    {
        for (var frame = 1; frame < framesPerPicture - 1 && GlobalFarmManagers.IsGameReady; frame++)
        {
            if (!script.Advance())
                return false;

            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Runtime.StepFrame(TestEngine.FrameTime);
            Stepped?.Invoke(Stopwatch.GetElapsedTime(began), GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        leadingIn = framesPerPicture > 1 && GlobalFarmManagers.IsGameReady;
        return script.Advance();
    }
}
