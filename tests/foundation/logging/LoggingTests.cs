#define UTILS_PROFILER
using System.Text;
using Utils.Loggers;
using Utils.Profiling;

namespace Daduvu.Foundation.Tests;

public sealed class LoggingTests : IDisposable
{
    public void Dispose() => Logging.Logger = new ConsoleLogger();

    [Fact]
    public void After_start_up_the_front_writes_to_the_engine_log()
    {
        Logging.Logger = new ConsoleLogger();
        using var engine = new TestEngine();
        Logging.LogWarning("{0} pigs", 3);
        Logging.LogInfo("{braces}");

        Assert.Equal([new LogEntry(LogLevel.Warning, "3 pigs"), new LogEntry(LogLevel.Info, "{braces}")], engine.Logged);
    }

    [Fact]
    public void A_logger_chosen_before_start_up_stays_and_its_lines_reach_the_file_at_once()
    {
        using var folder = new TempFolder();
        using var logger = Logging.Logger = new CombinedLoggers(null, new FileLogger(folder.PathOf("log")));
        using var engine = new TestEngine();
        Logging.LogError("mud");
        Logging.LogException(new IOException("stuck"));

        using var log = new StreamReader(File.Open(folder.PathOf("log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Matches(@"^\[[^]]+\] \[ERROR\] mud\r?\n\[[^]]+\] \[EXCEPTION\] stuck\r?\n$", log.ReadToEnd());
    }

#if RELEASE
    [Fact]
    public void A_release_build_names_its_source_files_inside_the_repository()
    {
        var thrown = Assert.Throws<Utils.Serialization.SerializationException>(() => Json.Deserialize("[]", new JsonArray([1]), false));
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Daduvu.slnx")))
            root = root.Parent!;

        Assert.Contains($" in .{Path.DirectorySeparatorChar}src{Path.DirectorySeparatorChar}foundation{Path.DirectorySeparatorChar}", thrown.StackTrace);
        Assert.DoesNotContain(root.FullName, thrown.StackTrace);
    }
#endif

    [Fact]
    public void The_profiler_counts_each_place_in_the_tree_and_logs_unbalanced_calls()
    {
        using var engine = new TestEngine();
        engine.ExpectError("Mismatch between the amount of BeginRoot and EndRoot");
        Profiler.BeginRoot();
        for (var i = 0; i < 2; i++)
        {
            Profiler.BeginSample("a rather long name");
            Profiler.BeginSample("draw");
            Profiler.EndSample();
            Profiler.EndSample();
        }
        Profiler.BeginSample("draw");
        Profiler.EndRoot();
        Profiler.SummarizeToLog();

        var summary = engine.Logged[^1].Message;
        Assert.EndsWith("+" + Environment.NewLine, summary);
        var lines = summary[..^Environment.NewLine.Length].Split(Environment.NewLine);
        var rows = lines[3..^1].Select(line => line.Split('|')).Select(cells => (cells[1].TrimEnd(), cells[4].Trim()));
        Assert.Equal([(" a rather long name", "2"), ("  draw", "2"), (" draw", "0")], rows);
        Assert.Single(lines.DistinctBy(line => line.Length));
    }

    [Fact]
    public void The_profiler_keeps_what_it_measured_until_a_later_run_starts_and_all_that_it_measured_before_one()
    {
        using var engine = new TestEngine();
        var summaries = new List<string>();
        void Measure(string sampleName)
        {
            Profiler.BeginRoot();
            Profiler.BeginSample(sampleName);
            Profiler.EndSample();
            Profiler.EndRoot();
        }
        void Summarize()
        {
            using var text = new MemoryStream();
            Profiler.Summarize(text);
            var rows = Encoding.UTF8.GetString(text.ToArray()).Split(Environment.NewLine)[3..^2];
            summaries.Add(string.Join(",", rows.Select(row => row.Split('|')[1].Trim())));
        }

        Measure("in the first run");
        engine.Restart(whileStopped: Summarize);
        Summarize();
        engine.Restart(whileStopped: () => Measure("before a start"));
        Summarize();
        Measure("in the third run");
        engine.Restart(whileStopped: Summarize);
        Summarize();

        Assert.Equal(["in the first run", "", "before a start", "before a start,in the third run", ""], summaries);
    }
}
