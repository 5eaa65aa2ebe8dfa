using Ulk.Presentation;

namespace Ulk.Core.Tasks;

/// <summary>Handlers that come with the usual steps. The caller adds its own and continues them on the main thread.</summary>
public static class TaskHandlerExtensions
{
    private static PresentationService PresentationService => Application.Current.PresentationService;

    public static TaskHandler CreateHandler(this Task task, bool logExceptions) =>
        logExceptions ? new TaskHandler(task).OnUnhandledError((failed, _) => LogFailure(failed)) : new(task);

    public static TaskHandler<T> CreateHandler<T>(this Task<T> task, bool logExceptions) =>
        logExceptions ? new TaskHandler<T>(task).OnUnhandledError(LogFailure) : new(task);

    /// <summary>Shows the loading indicator meanwhile.</summary>
    public static TaskHandler CreateProgressIndicatorHandler(this Task task) => task.CreateHandler(logExceptions: true).WithIndicator();

    public static TaskHandler<T> CreateProgressIndicatorHandler<T>(this Task<T> task) => task.CreateHandler(logExceptions: true).WithIndicator();

    /// <summary>Also shows the error dialog for every failure.</summary>
    public static TaskHandler CreateProgressIndicatorErrorHandler(this Task task) =>
        task.CreateProgressIndicatorHandler().OnError((failed, _) => ShowError(failed));

    public static TaskHandler<T> CreateProgressIndicatorErrorHandler<T>(this Task<T> task) => task.CreateProgressIndicatorHandler().OnError(ShowError);

    /// <summary>Also shows the error dialog, but not for a code that gets a step of its own.</summary>
    public static TaskHandler CreateProgressIndicatorUnhandledErrorHandler(this Task task) =>
        task.CreateProgressIndicatorHandler().OnUnhandledError((failed, _) => ShowError(failed));

    public static TaskHandler<T> CreateProgressIndicatorUnhandledErrorHandler<T>(this Task<T> task) =>
        task.CreateProgressIndicatorHandler().OnUnhandledError(ShowError);

    private static TSelf WithIndicator<TSelf, TTask>(this TaskHandlerBase<TSelf, TTask> handler)
        where TSelf : TaskHandlerBase<TSelf, TTask> where TTask : Task
    {
        var indicator = PresentationService.ProgressIndicator;
        return handler.Before(_ => indicator.BeginDisplay()).Finally(_ => indicator.EndDisplay());
    }

    private static void LogFailure(Task failed) => UIError.LogException(failed.Exception);

    /// <summary>The failure is mapped again, to the code that a step for one is told.</summary>
    private static void ShowError(Task failed) =>
        PresentationService.ViewPresenter.DisplayErrorDialogWithRawText(UIError.GetErrorText(failed.Exception));
}
