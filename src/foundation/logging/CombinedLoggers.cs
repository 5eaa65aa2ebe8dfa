/*
 * Passes every log call, and Dispose, through ForEach, which runs the loggers one after another in
 * array order on the calling thread.
 */
namespace Utils.Loggers;

/// <summary>Hands each message to several loggers in turn. Empty places in the array are skipped.</summary>
public sealed class CombinedLoggers(params ILogger?[] loggers) : ILogger
{
    private ILogger?[] loggers = Guard.NotNull(loggers);

    public void LogInfo(string text) => ForEach(logger => logger.LogInfo(text));

    public void LogWarning(string text) => ForEach(logger => logger.LogWarning(text));

    public void LogError(string text) => ForEach(logger => logger.LogError(text));

    public void LogException(Exception exception) => ForEach(logger => logger.LogException(exception));

    public void Dispose()
    {
        ForEach(logger => logger.Dispose());
        // With the array emptied, later messages go nowhere and a second Dispose does not reach
        // the loggers again.
        loggers = [];
    }

    private void ForEach(Action<ILogger> action)
    {
        foreach (var logger in loggers.OfType<ILogger>())
            action(logger);
    }
}
