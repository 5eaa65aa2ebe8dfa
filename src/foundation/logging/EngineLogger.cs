using Utils.Loggers;

namespace Utils.Engine.Loggers;

/// <summary>Logs to the engine's log.</summary>
public sealed class EngineLogger : ILogger
{
    /// <summary>Takes over from the console. A logger that someone chose stays in place.</summary>
    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Initialize()
    {
        if (Logging.Logger is ConsoleLogger)
            Logging.Logger = new EngineLogger();
    }

    public void LogInfo(string text) => Log.Info(text);

    public void LogWarning(string text) => Log.Warning(text);

    public void LogError(string text) => Log.Error(text);

    public void LogException(Exception exception) => Log.Exception(exception);

    public void Dispose() { }
}
