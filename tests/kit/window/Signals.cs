using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Daduvu.TestKit;

/// <summary>The ways that a process is asked to end.</summary>
public static class Signals
{
    public const int Interrupt = 2, Terminate = 15;

    public static void Send(Process process, int signal) => Kill(process.Id, signal);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
