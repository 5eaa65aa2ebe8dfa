using System.Reflection;
using System.Runtime.CompilerServices;

namespace Daduvu.TestKit;

/// <summary>
/// A fresh engine without a window, on a stepped clock and a temporary data folder.
/// Disposing it fails the test if an error was logged that the test did not expect.
/// </summary>
public partial class TestEngine : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly TempFolder data = new();
    private readonly List<LogEntry> log = [];
    private readonly List<string> expectedErrors = [];
    private readonly EngineSetup setup;

    /// <param name="seeded">False to run as the game runs for a child, where nothing waits for the speed of other threads.</param>
    public TestEngine(EngineSetup? setup = null, bool seeded = true)
    {
        setup ??= new EngineSetup { Assemblies = OwnAssemblies };
        this.setup = setup with
        {
            DataFolder = setup.DataFolder is "" ? data.Path : setup.DataFolder,
            Seed = seeded ? setup.Seed ?? 1 : null,
        };

        // A test that failed while it was being set up has left its engine running.
        Runtime.Stop();
        Log.Written += log.Add;
        Runtime.Start(this.setup);
    }

    /// <summary>Every library of ours beside the running program, so that all their start-up hooks run.</summary>
    public static IReadOnlyList<Assembly> OwnAssemblies { get; } =
        [.. Directory.GetFiles(AppContext.BaseDirectory,
            "Daduvu.*.dll").Order().Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file)))];

    public IReadOnlyList<LogEntry> Logged => [.. log.ToArray()];

    public IEnumerable<LogEntry> UnexpectedErrors =>
        Logged.Where(entry => entry.Level >= LogLevel.Error && !expectedErrors.Exists(entry.Message.Contains));

    /// <summary>Builds objects as a scene does: none wakes before all are made.</summary>
    public T Build<T>(Func<T> build)
    {
        T made = default!;
        Scenes.LoadNow(new SceneDefinition("Test", () => made = build()));
        ThrowOnUnexpectedErrors();
        return made;
    }

    public virtual void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
            Runtime.StepFrame(frameTime);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds, for at most <paramref name="limit"/> seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, float limit = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.UnscaledNow + limit; !condition(); Step())
        {
            if (Time.UnscaledNow > end)
                throw new TimeoutException($"Not within {limit} s of game time: {what}\n{string.Join('\n', UnexpectedErrors.Take(5))}");
        }
    }

    /// <summary>Steps until work on other threads, such as a web request, has made the condition hold.</summary>
    public void PumpUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        bool StepAndTest()
        {
            Step();
            return condition();
        }

        if (!condition() && !SpinWait.SpinUntil(StepAndTest, TimeSpan.FromMinutes(1)))
            throw new TimeoutException($"Never came true: {what}\n{string.Join('\n', UnexpectedErrors.Take(5))}");
    }

    /// <summary>Demands that an error containing this text is logged at some time in the test.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    /// <summary>Quits, and starts again on the same data folder.</summary>
    /// <param name="whileStopped">Runs between the quit and the start, as code before a first start would.</param>
    public void Restart(Action? whileStopped = null)
    {
        Runtime.Stop();
        whileStopped?.Invoke();
        Runtime.Start(setup);
    }

    public void ThrowOnUnexpectedErrors()
    {
        if (UnexpectedErrors.Any())
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', UnexpectedErrors.Take(5))}");
    }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Written -= log.Add;
        data.Dispose();
        GC.SuppressFinalize(this);

        ThrowOnUnexpectedErrors();
        if (expectedErrors.Find(fragment => !log.Exists(entry => entry.Level >= LogLevel.Error && entry.Message.Contains(fragment))) is { } missing)
            throw new InvalidOperationException($"No error was logged that contains: {missing}");
    }
}
