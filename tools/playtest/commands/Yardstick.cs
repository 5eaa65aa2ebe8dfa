using System.Diagnostics;

namespace Daduvu.Playtest;

/// <summary>
/// Other programs measured on the same screen in the same run as the game, so that its figures stand beside known ones taken on the
/// same machine at the same load: a software renderer's speed says nothing without the machine beside it.
/// </summary>
internal static partial class Yardstick
{
    /// <summary>A yardstick's figure, or why it has none.</summary>
    public readonly record struct Reading(double? Figure, string WhyNone = "")
    {
        public static Reading Refused(string why) => new(null, why);
    }

    private static string? Find(string program) =>
        ((string[])[.. (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator), "/usr/games"])
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    /// <summary>The one-minute load average of the machine, which a figure taken under other work should be read with.</summary>
    public static string LoadAverage =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    /// <summary>Runs a program to its end.</summary>
    /// <returns>What it printed, and what it complained of; null if it did not end within <paramref name="limit"/>.</returns>
    private static (byte[] Printed, string Complaints)? Output(string path, IEnumerable<string> arguments, TimeSpan limit)
    {
        using var program = Process.Start(new ProcessStartInfo(path, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        using var printed = new MemoryStream();
        var (reading, complaints) = (program.StandardOutput.BaseStream.CopyToAsync(printed), program.StandardError.ReadToEndAsync());
        if (!program.WaitForExit(limit))
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
            return null;
        }
        reading.Wait();
        return (printed.ToArray(), complaints.Result);
    }
}
