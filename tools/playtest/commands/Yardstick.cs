using System.Diagnostics;

namespace Daduvu.Playtest;

/// <summary>
/// Another program for young children, GCompris, started at its menu on the same screen as the game, so that the game's size on the
/// beach is set beside a known one in the same run. Its first start shows a greeting over the menu, so it is started twice in a home
/// of its own: once to leave its settings behind, and once to be measured.
/// </summary>
internal static class Yardstick
{
    private const string Program = "gcompris-qt";
    private const string SettingsFile = ".config/gcompris/gcompris-qt.conf";

    /// <summary>The menu has drawn all its pictures once the memory stops changing by more than this for <see cref="Settled"/>.</summary>
    private const long Steady = 1024 * 1024;

    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(5), Limit = TimeSpan.FromSeconds(60), Sample = TimeSpan.FromSeconds(0.5);

    /// <returns>Bytes resident at its menu, or null where the program is not installed.</returns>
    public static long? MeasureMenu()
    {
        if (Find() is not { } path)
            return null;

        var home = Directory.CreateTempSubdirectory("yardstick-");
        try
        {
            var settings = Path.Combine(home.FullName, SettingsFile);
            Run(path, home.FullName, until: _ => File.Exists(settings) && File.ReadAllText(settings).Contains("lastGCVersionRan"));
            return Run(path, home.FullName, until: Settles());
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static string? Find() =>
        ((string[])[.. (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator), "/usr/games"])
        .Select(folder => Path.Combine(folder, Program))
        .FirstOrDefault(File.Exists);

    /// <returns>Its resident bytes when <paramref name="until"/> held.</returns>
    private static long Run(string path, string home, Func<Process, bool> until)
    {
        var start = new ProcessStartInfo(path, ["--mute"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["HOME"] = home;
        using var program = Process.Start(start)!;
        program.OutputDataReceived += (_, _) => { };
        program.ErrorDataReceived += (_, _) => { };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        try
        {
            for (var waited = Stopwatch.StartNew(); !until(program); Thread.Sleep(Sample))
            {
                if (program.HasExited || waited.Elapsed > Limit)
                    throw new PlaytestException($"{Program} did not reach its menu in {Limit.TotalSeconds} s.");
            }
            program.Refresh();
            return program.WorkingSet64;
        }
        finally
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }
    }

    private static Func<Process, bool> Settles()
    {
        var (last, since) = (0L, Stopwatch.StartNew());
        return program =>
        {
            program.Refresh();
            if (Math.Abs(program.WorkingSet64 - last) > Steady)
                (last, since) = (program.WorkingSet64, Stopwatch.StartNew());
            return since.Elapsed >= Settled;
        };
    }
}
