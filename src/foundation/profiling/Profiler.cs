using System.Diagnostics;

namespace Utils.Profiling;

/// <summary>
/// Times named, nested samples within a root span, on one thread. Calls to it are compiled only into code that defines
/// <see cref="EnableDefineName"/>. Unbalanced calls are logged, never thrown.
/// </summary>
public static partial class Profiler
{
    public const string EnableDefineName = "UTILS_PROFILER";

    /// <summary>Made before the first span, so that a new sample does not disturb what is measured.</summary>
    private const int PreAllocatedEntries = 100_000;

    private static readonly Queue<Entry> availableEntries = new();
    private static Entry? root;
    private static Entry? current;

    /// <summary>Whether the tree holds spans of a run of the engine, which the next start forgets.</summary>
    private static bool measuredInRun;

    [Conditional(EnableDefineName)]
    public static void BeginRoot()
    {
        if (current is not null)
        {
            Complain("You must call EndRoot before calling BeginRoot again.\n" +
                "Wrap your code around a try-finally to make sure that EndRoot is always called for each BeginRoot.");
            return;
        }

        current = root ??= Initialize();
        measuredInRun |= Runtime.IsRunning;
        current.stopwatch.Restart();
    }

    [Conditional(EnableDefineName)]
    public static void EndRoot()
    {
        root?.Finish();
        if (root is null || current != root)
            Complain("Mismatch between the amount of BeginRoot and EndRoot for profiler.");
        current = null;
    }

    [Conditional(EnableDefineName)]
    public static void BeginSample(string sampleName)
    {
        ArgumentNullException.ThrowIfNull(sampleName);
        if (current is null)
        {
            Complain("BeginRoot must be called before sampling using the profiler.");
            return;
        }

        if (!current.children.TryGetValue(sampleName, out var sample))
        {
            current.children[sampleName] = sample = availableEntries.TryDequeue(out var spare) ? spare : new Entry();
            (sample.parent, sample.name) = (current, sampleName);
        }
        current = sample;
        current.stopwatch.Restart();
    }

    [Conditional(EnableDefineName)]
    public static void EndSample()
    {
        current?.Finish();
        current = current?.parent;
        if (current is null)
            Complain("Mismatch between the amount of BeginSample and EndSample for profiler.");
    }

    private static Entry Initialize()
    {
        while (availableEntries.Count < PreAllocatedEntries)
            availableEntries.Enqueue(new Entry());
        return new Entry { name = "root" };
    }

    private static void Complain(string text) => Logging.LogError($"[Utils-Profiler] {text}");

    /// <summary>What a run measured can still be summarised after it has stopped; what was measured outside any run is kept.</summary>
    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void ForgetEarlierRun()
    {
        if (measuredInRun)
            (root, current, measuredInRun) = (null, null, false);
    }

    private sealed class Entry
    {
        public readonly Stopwatch stopwatch = new();
        public readonly OrderedDictionary<string, Entry> children = [];
        public Entry? parent;
        public string name = "";

        /// <summary>Of 100 nanoseconds each.</summary>
        public long totalTicks;

        public int runCount;

        public void Finish()
        {
            stopwatch.Stop();
            totalTicks += stopwatch.Elapsed.Ticks;
            runCount++;
        }
    }
}
