/*
 * Listens to the log from construction to disposal. Note only stores the text, because it runs on
 * the thread that logged; the playtest calls ThrowIfAny to fail on its own thread. The stored
 * error is never cleared, so later calls throw again.
 */
namespace Daduvu.Playtest;

/// <summary>Keeps the first error that is logged, on any thread.</summary>
internal sealed class ErrorWatch : IDisposable
{
    private volatile string? first;

    public ErrorWatch() => Log.Written += Note;

    public void ThrowIfAny()
    {
        if (first is not null)
            throw new PlaytestException($"An error was logged: {first}");
    }

    public void Dispose() => Log.Written -= Note;

    private void Note(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            first ??= entry.ToString();
    }
}
