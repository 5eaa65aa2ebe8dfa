using Utils.Loggers;

namespace Utils;

/// <summary>The library's log front. Any thread may call it; the logger hears one call at a time.</summary>
public static class Logging
{
    private static readonly Lock syncObj = new();

    /// <summary>Null silences the front. A logger that is replaced is not disposed.</summary>
    public static ILogger? Logger { get; set; } = new ConsoleLogger();

    /// <summary>Whether the console and file loggers write an exception's type and stack as well as its message.</summary>
    public static bool LogFullExceptions { get; set; }

    public static void LogInfo(string text) => Send(text, static (logger, text) => logger.LogInfo(text));

    public static void LogWarning(string text) => Send(text, static (logger, text) => logger.LogWarning(text));

    public static void LogError(string text) => Send(text, static (logger, text) => logger.LogError(text));

    public static void LogException(Exception exception) => Send(exception, static (logger, exception) => logger.LogException(exception));

    public static void LogInfo(string format, params object?[] args) => LogInfo(string.Format(format, args));

    public static void LogWarning(string format, params object?[] args) => LogWarning(string.Format(format, args));

    public static void LogError(string format, params object?[] args) => LogError(string.Format(format, args));

    internal static string Describe(Exception exception) => LogFullExceptions ? exception.ToString() : exception.Message;

    private static void Send<T>(T message, Action<ILogger, T> write)
    {
        lock (syncObj)
        {
            if (Logger is { } logger)
                write(logger, message);
        }
    }
}
