namespace Utils;

/// <summary>A place that log messages go to.</summary>
public interface ILogger : IDisposable
{
    void LogInfo(string text);
    void LogWarning(string text);
    void LogError(string text);
    void LogException(Exception exception);
}
