/*
 * Feeds bytes to a program's standard input and returns its whole output, or throws if its exit
 * code is not zero.
 */
using System.Diagnostics;

namespace Daduvu.Bake;

/// <summary>Runs an installed program.</summary>
internal static class Tool
{
    /// <summary>Returns what it wrote to its standard output.</summary>
    public static byte[] Run(string program, string[] arguments, byte[] input)
    {
        using var process =
            Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        using var output = new MemoryStream();
        // Reading begins before the input is written; otherwise a full output pipe could leave
        // both processes waiting for each other.
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output);
        // Disposing the stream closes the input, which tells the program that no more will come.
        using (var feed = process.StandardInput.BaseStream)
            feed.Write(input);
        reading.Wait();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new InvalidOperationException($"{program} ended with code {process.ExitCode}.");
    }
}
