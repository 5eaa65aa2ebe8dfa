using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Daduvu.TestKit;

/// <summary>One of our programs in a process of its own, watched from outside: its window, its output and the sound that it plays.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TempFolder folder = new();
    private readonly ConcurrentQueue<string> lines = [];
    private readonly VirtualScreen? screen;
    private readonly Process process;

    /// <param name="name">A program that the test project refers to, such as "Daduvu.Desktop".</param>
    /// <param name="screen">Null for a machine without a display.</param>
    /// <param name="variables">For its environment, each as NAME=value.</param>
    public RunningProgram(string name, VirtualScreen? screen, string[] arguments, params string[] variables)
        : this(screen, ["dotnet", Path.Combine(AppContext.BaseDirectory, $"{name}.dll"), .. arguments], variables)
    {
    }

    /// <param name="command">A program on the PATH or a path to one, and its arguments.</param>
    public RunningProgram(VirtualScreen? screen, string[] command, string[] variables)
    {
        this.screen = screen;
        command =
        [
            // A test run that was started in the background would hand its deafness to SIGINT down.
            "--default-signal=INT", "--unset=WAYLAND_DISPLAY", $"DISPLAY={screen?.Display}", $"XDG_RUNTIME_DIR={folder.Path}",
            "SDL_AUDIO_DRIVER=disk", $"SDL_AUDIO_DISK_OUTPUT_FILE={SoundFile}", "SDL_AUDIO_FORMAT=F32", .. variables, .. command,
        ];
        process = Process.Start(new ProcessStartInfo("env", command) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Its standard output and standard error so far.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    /// <summary>Left and right samples of all that it has played.</summary>
    public float[] Sound => File.Exists(SoundFile) ? MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(SoundFile)).ToArray() : [];

    private string SoundFile => folder.PathOf("sound.raw");
    private VirtualScreen Screen => screen ?? throw new InvalidOperationException("The program has no display.");
    private string WindowId => Screen.Do("search", "--sync", "--onlyvisible", "--pid", $"{process.Id}");

    /// <summary>Looks again and again until the condition holds. Fails, with the program's output, if it ends first or takes minutes.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        const int MillisecondsBetweenLooks = 25;
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            if (process.WaitForExit(MillisecondsBetweenLooks) || waited.Elapsed > Patience)
                throw new TimeoutException($"Never came true: {what}\n{string.Join('\n', lines)}");
        }
    }

    public void WaitForLine(string fragment) => WaitUntil(() => lines.Any(line => line.Contains(fragment)), $"a line with \"{fragment}\"");

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            throw new TimeoutException($"The program did not end.\n{string.Join('\n', lines)}");

        // This one also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void TakeKeyboard() => Screen.Do("windowfocus", "--sync", WindowId);

    /// <summary>Makes the window fill the virtual screen.</summary>
    public void Maximize() => Screen.Do("windowmove", WindowId, "0", "0", "windowsize", WindowId, $"{Screen.Width}", $"{Screen.Height}");

    public void CloseWindow() => CloseRequest.Send(Screen.Display, nint.Parse(WindowId));

    public void Signal(int signal) => Signals.Send(process, signal);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        folder.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs output)
    {
        if (output.Data is { } line)
            lines.Enqueue(line);
    }
}
