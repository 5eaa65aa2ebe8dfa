using System.Diagnostics;

namespace Daduvu.Fuzz;

/// <summary>What a reader may take for one input. Going past it is a fault, as is any exception that the reader does not promise.</summary>
internal static class Limits
{
    /// <summary>What a read may allocate however short its input: the fixed costs of a reader, with room for its free allowance.</summary>
    public const long Floor = 5 << 18;

    /// <summary>What a read may allocate however long its input.</summary>
    public const long MostBytes = 64L << 20;

    public static readonly TimeSpan LongestRead = TimeSpan.FromSeconds(1);

    /// <summary>A read that has not ended by then never will.</summary>
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(30);

    /// <summary>What one read of the input being read on this thread may allocate.</summary>
    [ThreadStatic]
    private static long mostForOneRead;

    /// <summary>What one read of an input of that length may allocate.</summary>
    public static long MostFor(Target target, int length) => Math.Min(MostBytes, Floor + target.BytesPerByte * length);

    /// <exception cref="FaultException">The reader allocated too much.</exception>
    public static void Read(Target target, byte[] input)
    {
        var most = MostFor(target, input.Length);
        mostForOneRead = most;
        var before = GC.GetTotalAllocatedBytes(precise: true);
        target.Read(input);
        var used = GC.GetTotalAllocatedBytes(precise: true) - before;
        if (used > most * target.Reads)
        {
            throw new FaultException(
                $"{used >> 10} KB were allocated for {target.Reads} reads of an input of {input.Length} bytes, over {most >> 10} KB each.");
        }
    }

    /// <summary>For a target that reads its input in several ways: each of them is held to the limit.</summary>
    /// <exception cref="FaultException">The read allocated too much.</exception>
    public static void Within(Action read)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        try
        {
            read();
        }
        finally
        {
            if (GC.GetTotalAllocatedBytes(precise: true) - before is var used && used > mostForOneRead)
                throw new FaultException($"{used >> 10} KB were allocated for one read, over {mostForOneRead >> 10} KB.");
        }
    }

    /// <summary>Null when the input is read within the limits. A slow read is tried twice, since the first may include compiling.</summary>
    public static string? Replay(Target target, byte[] input)
    {
        for (var attempt = 1; ; attempt++)
        {
            var clock = Stopwatch.StartNew();
            var reading = Task.Run(() => Read(target, input));
            try
            {
                if (!reading.Wait(Hung))
                {
                    Console.Error.WriteLine($"{target.Name}: an input was still being read after {Hung.TotalSeconds} s.");
                    Environment.Exit(1);
                }
            }
            catch (AggregateException failure)
            {
                return failure.InnerException?.ToString();
            }

            if (clock.Elapsed <= LongestRead)
                return null;
            if (attempt == 2)
                return $"The read took {clock.Elapsed.TotalSeconds:F1} s.";
        }
    }
}

/// <summary>A reader broke a promise: the fuzzer takes this, like any exception that escapes, for a crash.</summary>
internal sealed class FaultException(string message) : Exception(message);

/// <summary>One reader of outside data, with the inputs that the game itself writes for it.</summary>
internal sealed record Target(string Name, string About, Action<byte[]> Read, Func<IEnumerable<(string Name, byte[] Bytes)>> Seeds)
{
    /// <summary>How many times the input is read, each time in another way, and so how much it may take in all.</summary>
    public int Reads { get; init; } = 1;

    /// <summary>
    /// What each read may allocate, above <see cref="Limits.Floor"/>, for each byte of its input: the cell file's deflate bound,
    /// unless the reader promises another.
    /// </summary>
    public long BytesPerByte { get; init; } = 1032;

    /// <exception cref="FaultException">The condition does not hold.</exception>
    public static void Require(bool condition, string promise)
    {
        if (!condition)
            throw new FaultException(promise);
    }
}

/// <summary>A folder of this process's own, under which each input gets a clean place.</summary>
internal static class Workspace
{
    private const string Prefix = "daduvu-fuzz-";

    private static readonly string Root = Path.Combine(Path.GetTempPath(), $"{Prefix}{Environment.ProcessId}");

    /// <summary>The fuzzer ends a process that hangs or fails, which leaves its folder behind; the next one clears it away.</summary>
    static Workspace()
    {
        foreach (var folder in Directory.GetDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder).AsSpan(Prefix.Length), out var owner) && !IsRunning(owner))
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    // Another process got there first.
                }
            }
        }
    }

    /// <summary>An empty folder of that name.</summary>
    public static string Fresh(string name)
    {
        var path = Path.Combine(Root, name);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        return Directory.CreateDirectory(path).FullName;
    }

    public static void Remove()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var found = Process.GetProcessById(process);
            return !found.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
