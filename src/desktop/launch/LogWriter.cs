using System.Text;

namespace Daduvu.Desktop;

/// <summary>Copies the log to the console and to a file. A full file takes the place of the one before it, so two are kept at most.</summary>
public sealed class LogWriter : IDisposable
{
    public const int LargestFile = 512 * 1024;

    private const int LongestEntry = 16 * 1024;

    private readonly string current, previous;
    private readonly TextWriter console;
    private FileStream? file;
    private bool fileHasFailed;

    public LogWriter(string folder, TextWriter console)
    {
        (current, previous, this.console) = (Path.Combine(folder, "log.txt"), Path.Combine(folder, "log.old.txt"), console);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        file?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        var text = entry.ToString();
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {text.AsSpan(0, Math.Min(text.Length, LongestEntry))}{Environment.NewLine}";
        console.Write(line);
        if (fileHasFailed)
            return;

        try
        {
            Append(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            fileHasFailed = true;
            console.WriteLine($"The log file is given up: {exception.Message}");
        }
    }

    private void Append(byte[] line)
    {
        file ??= Open();
        if (file.Position + line.Length > LargestFile)
        {
            file.Dispose();
            File.Move(current, previous, overwrite: true);
            file = Open();
        }
        file.Write(line);
    }

    /// <summary>Unbuffered, so that the last lines before a crash are there.</summary>
    private FileStream Open() => new(current, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
