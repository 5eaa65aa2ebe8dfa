namespace Utils.Loggers;

/// <summary>Logs to standard output, and failures to standard error.</summary>
public class ConsoleLogger : ILogger
{
    public void LogInfo(string text) => Console.Out.WriteLine(text);

    public void LogWarning(string text) => LogInfo(text);

    public void LogError(string text) => Console.Error.WriteLine(text);

    public void LogException(Exception exception) => LogError($"Exception: {Logging.Describe(exception)}");

    public void Dispose() { }
}
