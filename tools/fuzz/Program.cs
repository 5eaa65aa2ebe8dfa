using System.Diagnostics;
using SharpFuzz;

namespace Daduvu.Fuzz;

/// <summary>
/// Feeds the readers of files and messages that come from outside the game with damaged input. Under the fuzzer it reads one input
/// after another; on its own it reads the inputs it is given and says which of them fail, take too long or take too much memory.
/// </summary>
internal static class Program
{
    private const int Failed = 1, WrongUsage = 2;

    private static int Main(string[] args)
    {
        try
        {
            return args switch
            {
                ["list"] => List(),
                ["seed", var folder] => Seed(folder),
                ["fuzz", var name] => Fuzz(name),
                ["replay", var name, .. var paths] => Replay(name, paths),
                _ => Usage(),
            };
        }
        finally
        {
            Workspace.Remove();
        }
    }

    private static int List()
    {
        foreach (var target in Targets.All)
            Console.WriteLine($"{target.Name,-16}{target.About}");
        return 0;
    }

    /// <summary>Has the game write each kind of file, as it would in play.</summary>
    private static int Seed(string folder)
    {
        foreach (var target in Targets.All)
        {
            var place = Directory.CreateDirectory(Path.Combine(folder, target.Name)).FullName;
            foreach (var (name, bytes) in target.Seeds())
                File.WriteAllBytes(Path.Combine(place, name), bytes);
        }
        return 0;
    }

    private static int Fuzz(string name)
    {
        if (Targets.Named(name) is not { } target)
            return Usage();

        Fuzzer.Run(stream => Limits.Read(target, Collect(stream)));
        return 0;
    }

    private static int Replay(string name, string[] paths)
    {
        var targets = name == "all" ? Targets.All : Targets.Named(name) is { } one ? [one] : null;
        if (targets is null)
            return Usage();

        var (count, faults, clock) = (0, 0, Stopwatch.StartNew());
        foreach (var target in targets)
        {
            foreach (var input in InputsIn(name == "all" ? [.. paths.Select(path => Path.Combine(path, target.Name))] : paths))
            {
                count++;
                if (Limits.Replay(target, File.ReadAllBytes(input)) is { } fault)
                {
                    faults++;
                    Console.Error.WriteLine($"{target.Name} {input}: {fault}");
                }
            }
        }
        Console.WriteLine($"Replayed {count} inputs in {clock.Elapsed.TotalSeconds:F1} s: {faults} failed.");
        return faults == 0 ? 0 : Failed;
    }

    private static IEnumerable<string> InputsIn(IEnumerable<string> paths) =>
        paths.SelectMany<string, string>(path => Directory.Exists(path) ? Directory.GetFiles(path).Order() : File.Exists(path) ? [path] : []);

    private static byte[] Collect(Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static int Usage()
    {
        Console.Error.WriteLine("Usage: Daduvu.Fuzz list | seed FOLDER | fuzz TARGET | replay TARGET|all PATH...");
        return WrongUsage;
    }
}
