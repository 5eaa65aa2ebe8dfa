namespace Daduvu.Engine;

/// <summary>How much a log entry matters.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log, with the object that it is about.</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context = null)
{
    public override string ToString() => Context is null ? $"[{Level}] {Message}" : $"[{Level}] {Message} ({Context})";
}

/// <summary>The engine's log. Any thread may write to it.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised on the writer's thread, for one entry at a time.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message, object? context = null) => Write(new LogEntry(LogLevel.Info, message, context));

    public static void Warning(string message, object? context = null) => Write(new LogEntry(LogLevel.Warning, message, context));

    public static void Error(string message, object? context = null) => Write(new LogEntry(LogLevel.Error, message, context));

    public static void Exception(Exception exception, object? context = null) =>
        Write(new LogEntry(LogLevel.Exception, exception.ToString(), context));

    /// <summary>Runs someone else's code, and logs what it throws.</summary>
    public static void Guard(Action action, object? context = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    private static void Write(LogEntry entry)
    {
        lock (Gate)
            Written?.Invoke(entry);
    }
}
