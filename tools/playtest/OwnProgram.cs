using System.Diagnostics;

namespace Daduvu.Playtest;

/// <summary>Starts the playtest again in a process of its own, in the form in which this one was started.</summary>
internal static class OwnProgram
{
    public static ProcessStartInfo Start(params string[] arguments)
    {
        var (host, name) = (Environment.ProcessPath!, typeof(OwnProgram).Assembly.GetName().Name);
        var start = new ProcessStartInfo(host);
        // Through its own executable the host is the program; through dotnet the host needs the program's dll first.
        if (Path.GetFileName(host) != name && Path.GetFileName(host) != $"{name}.exe")
            start.ArgumentList.Add(typeof(OwnProgram).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }
}
