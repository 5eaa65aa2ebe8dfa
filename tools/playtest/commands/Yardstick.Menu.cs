using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;

namespace Daduvu.Playtest;

/// <summary>
/// Another program for young children, GCompris, at its menu on the same screen as the game, so that the game's size on the beach is
/// set beside a known one. Its first start shows a greeting over the menu, so it is started twice in a home of its own: once to leave
/// its settings behind, and once to be measured. Its memory is read only once its window shows the menu and has stayed within a
/// megabyte for <see cref="Settled"/> since: before it has drawn, it is a fraction of its size at the menu, and as still.
/// </summary>
internal static partial class Yardstick
{
    private const string Menu = "gcompris-qt";
    private const string SettingsFile = ".config/gcompris/gcompris-qt.conf";
    private const long Steady = 1024 * 1024;

    /// <summary>
    /// A picture with at least this many colours, of 4096 in steps of 16 for each primary, holds the menu: its sky, its hills and the
    /// round pictures of its activities show some 900, a blank window one, and the greeting over the menu some 500.
    /// </summary>
    private const int MenuColours = 700;

    /// <summary>The menu has no colour that covers more of it than this; a greeting, a splash or a blank window has.</summary>
    private const double MostOfOneColour = 0.35;

    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(5), MenuLimit = TimeSpan.FromSeconds(60),
        Sample = TimeSpan.FromSeconds(0.5), GrabLimit = TimeSpan.FromSeconds(10);

    /// <returns>Megabytes resident at its menu, or why they were not read.</returns>
    public static Reading MeasureMenu()
    {
        if (Find(Menu) is not { } path)
            return Reading.Refused($"{Menu} is not installed");
        if (Find("xdotool") is null || Find("xwd") is null)
            return Reading.Refused("its menu cannot be seen without xdotool and xwd, so its memory was not read");

        var home = Directory.CreateTempSubdirectory("yardstick-");
        try
        {
            var settings = Path.Combine(home.FullName, SettingsFile);
            using (var first = new MenuProgram(path, home.FullName))
            {
                var waited = Stopwatch.StartNew();
                while (!File.Exists(settings) || !File.ReadAllText(settings).Contains("lastGCVersionRan"))
                {
                    if (first.Program.HasExited)
                        return Reading.Refused($"{Menu} quit in its first start");
                    if (waited.Elapsed > MenuLimit)
                        return Reading.Refused($"{Menu} did not finish its first start in {MenuLimit.TotalSeconds} s");
                    Thread.Sleep(Sample);
                }
            }
            using var measured = new MenuProgram(path, home.FullName);
            return ReadAtMenu(measured.Program);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static Reading ReadAtMenu(Process program)
    {
        var (lastBytes, since, seen, shown) = (0L, (Stopwatch?)null, "no window", false);
        for (var waited = Stopwatch.StartNew(); waited.Elapsed <= MenuLimit && !program.HasExited; Thread.Sleep(Sample))
        {
            // The memory may settle only while the menu shows: the moment it stands still before anything is drawn is no reading.
            if (!ShowsMenu(program, out seen))
            {
                since = null;
                continue;
            }

            shown = true;
            program.Refresh();
            if (since is null || Math.Abs(program.WorkingSet64 - lastBytes) > Steady)
                (lastBytes, since) = (program.WorkingSet64, Stopwatch.StartNew());
            else if (since.Elapsed >= Settled)
                return new Reading(program.WorkingSet64 / (1024.0 * 1024));
        }
        return Reading.Refused(program.HasExited ? $"{Menu} quit before its memory was read at its menu"
            : shown ? $"{Menu}'s memory did not stay within a megabyte for {Settled.TotalSeconds} s at its menu in {MenuLimit.TotalSeconds} s"
            : $"{Menu}'s window showed no menu in {MenuLimit.TotalSeconds} s (last seen: {seen}), so its memory was not read");
    }

    /// <param name="seen">What the window showed, for the message that refuses a reading.</param>
    private static bool ShowsMenu(Process program, out string seen)
    {
        seen = "no window";
        if (Output("xdotool", ["search", "--onlyvisible", "--pid", $"{program.Id}"], GrabLimit) is not ({ } ids, _)
            || Encoding.ASCII.GetString(ids).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is not { } window
            || Output("xwd", ["-silent", "-id", window.Trim()], GrabLimit) is not ({ } picture, _)
            || Colours(picture) is not var (colours, mostOfOne))
        {
            return false;
        }

        seen = $"{colours} colours, {mostOfOne:P0} of it in one";
        return colours >= MenuColours && mostOfOne <= MostOfOneColour;
    }

    /// <summary>Counts the colours of a window's picture in the X window dump format, in steps of 16 for each primary.</summary>
    /// <returns>How many there are, and the share of the picture that the commonest covers; null for a picture that is not one of
    /// 32-bit pixels, as a screen of 24-bit colour gives.</returns>
    private static (int Colours, double MostOfOne)? Colours(byte[] dump)
    {
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        if (dump.Length < 100 || Field(11) != 32)
            return null;

        var (headerBytes, width, height, mostSignificantFirst) = ((int)Field(0), (int)Field(4), (int)Field(5), Field(7) == 1);
        var (bytesPerLine, colourMapEntries) = ((int)Field(12), (int)Field(19));
        var (pixels, counts) = (headerBytes + colourMapEntries * 12, new int[4096]);
        if (width * height == 0 || pixels + (long)bytesPerLine * height > dump.Length)
            return null;

        for (var y = 0; y < height; y++)
        {
            var line = dump.AsSpan(pixels + y * bytesPerLine, width * 4);
            for (var x = 0; x < width; x++)
            {
                var pixel = mostSignificantFirst ? BinaryPrimitives.ReadUInt32BigEndian(line[(x * 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(line[(x * 4)..]);
                counts[(pixel >> 12 & 0xF00) | (pixel >> 8 & 0xF0) | (pixel >> 4 & 0xF)]++;
            }
        }
        return (counts.Count(count => count > 0), (double)counts.Max() / (width * height));
    }

    /// <summary>Started muted in the given home, its output swallowed, and stopped with all it started when disposed.</summary>
    private sealed class MenuProgram : IDisposable
    {
        public MenuProgram(string path, string home)
        {
            var start = new ProcessStartInfo(path, ["--mute"]) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["HOME"] = home;
            Program = Process.Start(start)!;
            Program.OutputDataReceived += (_, _) => { };
            Program.ErrorDataReceived += (_, _) => { };
            Program.BeginOutputReadLine();
            Program.BeginErrorReadLine();
        }

        public Process Program { get; }

        public void Dispose()
        {
            Program.Kill(entireProcessTree: true);
            Program.WaitForExit();
            Program.Dispose();
        }
    }
}
