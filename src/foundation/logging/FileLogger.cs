namespace Utils.Loggers;

/// <summary>Logs to a file, which it empties first. Each line is in the file before its call returns.</summary>
public sealed class FileLogger(string logPath) : ILogger
{
    private readonly StreamWriter logWriter = new(Guard.NotNull(logPath)) { AutoFlush = true };
    private readonly Lock syncObj = new();

    public void LogInfo(string text) => Write("INFO", text);

    public void LogWarning(string text) => Write("WARNING", text);

    public void LogError(string text) => Write("ERROR", text);

    public void LogException(Exception exception) => Write("EXCEPTION", Logging.Describe(exception));

    public void Dispose()
    {
        lock (syncObj)
            logWriter.Dispose();
    }

    private void Write(string level, string text)
    {
        lock (syncObj)
            logWriter.WriteLine($"[{DateTime.Now:G}] [{level}] {text}");
    }
}
