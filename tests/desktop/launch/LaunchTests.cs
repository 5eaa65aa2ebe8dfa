/*
 * Runs the desktop programs as separate processes and judges them by exit code, printed lines and
 * the files they leave; only the log test works inside the test process. Refusals are all checked
 * through AssertRefused. xUnit makes a new instance for each test case, so each has its own
 * temporary data folder, disposed afterwards.
 */
namespace Daduvu.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private const string Game = "Daduvu.Desktop";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [WindowTheory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_need_no_display(string option, string expected)
    {
        using var game = new RunningProgram(Game, screen: null, [option]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains(expected));
    }

    /// <summary>
    /// The first string is the expected reason and the rest become options. No case has a screen,
    /// so a bad option must be reported ahead of the missing display.
    /// </summary>
    [WindowTheory]
    [InlineData("no display")]
    [InlineData("'--loud'", "--loud")]
    [InlineData("such as 1280x720", "--size", "big")]
    [InlineData("such as 1280x720", "--size", "0x720")]
    [InlineData("'--size'", "--size")]
    public void A_wrong_option_or_no_display_is_refused_in_one_line(string reason, params string[] options)
    {
        using var game = new RunningProgram(Game, screen: null, ["--data-dir", data.Path, .. options]);

        AssertRefused(game, reason);
    }

    [WindowFact]
    public void An_old_graphics_driver_is_refused()
    {
        using var screen = new VirtualScreen();
        using var game = new RunningProgram(Game, screen, ["--data-dir", data.Path], "MESA_GL_VERSION_OVERRIDE=2.1");

        AssertRefused(game, "OpenGL 3.3");
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_written_is_refused_and_left_alone()
    {
        // A file stands where the folder should be, so no folder can be made there.
        File.WriteAllText(data.PathOf("letter"), "Dear Gran");
        using var game = new RunningProgram(Game, screen: null, ["--data-dir", data.PathOf("letter")]);

        AssertRefused(game, "cannot be written");
        Assert.Equal("Dear Gran", File.ReadAllText(data.PathOf("letter")));
    }

    [WindowFact]
    public void A_second_copy_is_refused_until_the_first_is_gone_even_by_a_crash()
    {
        using var screen = new VirtualScreen(320, 180);
        RunningProgram Start() => new("Daduvu.Sample", screen, ["--data-dir", data.Path, "--size", "320x180"]);

        using (var first = Start())
        {
            first.WaitForLine("Started");
            using var second = Start();
            AssertRefused(second, "already running");
            // Two such lines would mean the refused copy wrote to the log, and none that it wiped
            // it.
            Assert.Single(File.ReadLines(data.PathOf("log.txt")), line => line.Contains("Started"));
        }

        using var third = Start();
        third.WaitForLine("Started");
    }

    [Fact]
    public void The_log_keeps_its_latest_lines_in_bounded_files()
    {
        using (new LogWriter(data.Path, TextWriter.Null))
        {
            for (var i = 0; i < 2000; i++)
                Log.Info($"{new string('z', 1000)} {i}");
            // This message alone is longer than a full file, so it must be cut, keeping its start,
            // for the checks below to pass.
            Log.Info("Last" + new string('z', LogWriter.LargestFile));
        }

        var files = new DirectoryInfo(data.Path).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, LogWriter.LargestFile));
        Assert.Contains("Last", File.ReadLines(data.PathOf("log.txt")).Last());
    }

    private static void AssertRefused(RunningProgram game, string reason)
    {
        // Single fails on no line or several, and returns the one line for the reason check.
        Assert.InRange(game.WaitForExit(), 1, 2);
        Assert.Contains(reason, Assert.Single(game.Lines));
    }
}
