/*
 * Runs this same program as a child process that saves one story after another, kills it after a
 * random moment, and compares what the next child finds with what the last one reported.
 * KillRepeatedly keeps the tally, RunAndKill handles one child, and KeepSaving is the child's
 * side, reached by the hidden option. The two sides speak only through numbers on standard output,
 * and the data folder is what carries over from one child to the next.
 */
using System.CommandLine;
using System.Diagnostics;
using Daduvu.Game;
using Storage = Daduvu.UI.Storage;

namespace Daduvu.Playtest;

/// <summary>Kills a process that does nothing but save progress, again and again, and checks what each next one finds.</summary>
internal static class CrashCommand
{
    private const string BookName = "crash";
    private const int LongestLifeMilliseconds = 30;

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How often to kill it.", HelpName = "N", DefaultValueFactory = _ => 100 };
        var victim = new Option<string>("--victim") { Hidden = true };

        var command = new Command("crash", "Kills the game while it saves, and checks that no progress is lost.") { times, victim };
        command.SetAction(given => Sitting.Judge(() =>
        {
            if (given.GetValue(victim) is { } folder)
                KeepSaving(folder);
            else
                KillRepeatedly(given.GetValue(times));
        }));
        return command;
    }

    private static void KillRepeatedly(int times)
    {
        using var data = new TempFolder();
        var (saved, halfWritten) = (0, 0);
        // One run more than the kills asked for, because each kill is judged by the next start:
        // 100 kills take 101 runs, and the last is left out of the half-written count.
        for (var kill = 0; kill <= times; kill++)
        {
            var counts = RunAndKill(data.Path);
            // One story more than reported is allowed, since the kill can fall after a save is
            // stored but before its number is printed. If 7 was the last number, 7 or 8 may be
            // found.
            if (counts[0] < saved || counts[0] > saved + 1)
                throw new PlaytestException($"After kill {kill} the game found {counts[0]} stories, though it had saved {saved}.");

            saved = counts[^1];
            halfWritten += kill < times && Directory.GetFiles(data.Path, "*.new").Length > 0 ? 1 : 0;
        }
        Console.WriteLine($"{times} kills, {halfWritten} of them with a file half written, and all {saved} saves were kept.");
    }

    /// <returns>The number of stories that it found, and then the number after each save.</returns>
    private static List<int> RunAndKill(string folder)
    {
        var start = OwnProgram.Start("crash", "--victim", folder);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        // The first line is what the child found and the second follows a finished save, so
        // waiting for both means that every run adds at least one story.
        string?[] firstLines = [process.StandardOutput.ReadLine(), process.StandardOutput.ReadLine()];
        if (firstLines.Contains(null))
            throw new PlaytestException("The game ended before it had saved.");

        Thread.Sleep(Random.Shared.Next(LongestLifeMilliseconds));
        process.Kill();
        process.WaitForExit();
        // The piece after the last line break is dropped: it is empty, or a number cut off by the
        // kill, and "12" cut to "1" would parse wrongly.
        return [.. firstLines.Concat(process.StandardOutput.ReadToEnd().Split('\n')[..^1]).Select(line => int.Parse(line!))];
    }

    /// <summary>The game's own loading and saving, without its island, which would only make each start slower.</summary>
    private static void KeepSaving(string folder)
    {
        var scene = new SceneDefinition("Saving", () => new SceneObject("Systems").Add<GeneralInitialization>());
        var engine = new TestEngine(GameSetup.Create() with { DataFolder = folder, Scenes = [scene] });
        engine.Run(seconds: 0.1f);

        var count = 0;
        // Stories are completed in order from 0, so the first one missing is also the number
        // stored.
        while (PlayerProgression.HasCompletedStory(BookName, $"{count}"))
            count++;
        for (; ; count++)
        {
            engine.ThrowOnUnexpectedErrors();
            Console.WriteLine(count);
            PlayerProgression.SetStoryCompleted(BookName, $"{count}");
            PlayerProgression.SaveProgression();
            // The next number is printed only once storage has caught up; otherwise the child
            // could report a story that a kill would still lose. The loop has no end of its own,
            // and the kill stops it.
            engine.RunUntil(() => Storage.IsSynchronized && !Storage.IsSynchronizing);
        }
    }
}
