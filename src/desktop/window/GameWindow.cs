using System.Diagnostics;

namespace Daduvu.Desktop;

/// <summary>What one frame in the window took, without the wait for the next.</summary>
/// <param name="Stepping">The game's own work.</param>
/// <param name="Drawing">Drawing the picture and handing it to the screen.</param>
public readonly record struct FrameReport(TimeSpan Stepping, TimeSpan Drawing, DrawCounts Counts);

/// <summary>Runs any game in a window, in real time, with sound and input. Use it on the program's main thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float PlainDpi = 96;
    private const int PausedPollMilliseconds = 100;

    /// <summary>Shown while the first scene is built.</summary>
    private static readonly Color Opening = Color.Hex(0x8FD8FF);

    private readonly Window window;
    private readonly Painter painter;
    private readonly InputReader input;
    private bool isPaused, hasShown;

    /// <exception cref="CannotStartException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions options, string title)
    {
        window = new Window(options, title);
        window.Show(Opening);
        (painter, input) = (new Painter(window.Gl), new InputReader(window));
    }

    /// <summary>Starts the engine, and stops it when the game quits, the window is closed or <paramref name="quit"/> is set.</summary>
    /// <param name="afterFrame">Called when each frame is drawn, to be on the screen as the next one is drawn.</param>
    public void Run(EngineSetup setup, Action<FrameReport>? afterFrame = null, CancellationToken quit = default)
    {
        Log.Info($"{setup.ProductName} {setup.Version} on {Device.SystemName}, drawn by {painter.CardName}.");
        using var speaker = new Speaker();

        // The first picture does not wait for the icon.
        var icon = setup.Icon is { } paint ? Task.Run(paint) : null;
        FitScreen();
        CodeWarmer.Warm(setup.WarmAssemblies);
        Runtime.Start(setup with { Platform = new DesktopPlatform(window, painter) });
        try
        {
            var clock = new FrameClock();
            while (!Runtime.QuitRequested && !quit.IsCancellationRequested)
            {
                var seconds = clock.WaitForFrame(Quality.FrameCap);
                HandleEvents(speaker);
                if (isPaused)
                {
                    SDL_WaitEventTimeout(null, PausedPollMilliseconds);
                    continue;
                }

                var report = RunFrame(seconds);
                afterFrame?.Invoke(report);
                if (icon is { IsCompleted: true })
                {
                    window.SetIcon(icon.Result);
                    icon = null;
                }
            }
        }
        finally
        {
            Runtime.Stop();
        }
    }

    public void Dispose() => window.Dispose();

    private FrameReport RunFrame(float seconds)
    {
        FitScreen();
        var began = Stopwatch.GetTimestamp();
        Runtime.StepFrame(seconds);
        var stepped = Stopwatch.GetTimestamp();

        // The last frame's picture is shown only once this frame's world is handed to the driver. A software driver finishes a
        // picture, smoothing its edges, on its own threads while this one waits for it; shown later, it is finished while this thread
        // readies the next world, and reaches the screen that much later. The first picture is shown at once, in place of the
        // opening colour.
        painter.PaintWorld();
        window.ShowPut();
        window.Put(painter.FinishFrame(window.Own));
        if (!hasShown)
            window.ShowPut();
        hasShown = true;
        return new FrameReport(Stopwatch.GetElapsedTime(began, stepped), Stopwatch.GetElapsedTime(stepped), painter.Counts);
    }

    private void FitScreen() => (Screen.NativeHeight, Screen.Dpi) = ((int)window.PictureArea.Height, PlainDpi * window.DisplayScale);

    private void HandleEvents(Speaker speaker)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Runtime.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Runtime.NotifyFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                default:
                    input.Read(happened);
                    break;
            }
        }

        var isMinimized = (SDL_GetWindowFlags(window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        if (isMinimized == isPaused)
            return;

        isPaused = isMinimized;
        speaker.SetPaused(isPaused);
        Runtime.NotifyPause(isPaused);
    }
}
