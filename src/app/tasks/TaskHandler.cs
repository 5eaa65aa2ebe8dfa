using Utils.Engine;

namespace Ulk.Core.Tasks;

/// <summary>
/// The steps around a task, in the order in which they run: before; then success, or else the step for the error's code (failing that,
/// the unhandled-error steps) and the any-error steps; then finally, whatever happened. A cancelled task carries no failure, so it
/// counts as a success.
/// </summary>
public abstract class TaskHandlerBase<TSelf, TTask>(TTask task) where TSelf : TaskHandlerBase<TSelf, TTask> where TTask : Task
{
    private readonly List<Action<TTask>> onBefore = [], onSuccess = [], onComplete = [];
    private readonly List<Action<TTask, UIError.Error>> onAnyError = [], onUnhandledError = [];
    private readonly Dictionary<UIError.Error, Action<TTask, UIError.Error>> onError = [];

    public TSelf Before(Action<TTask> step) => With(() => onBefore.Add(step));

    public TSelf OnSuccess(Action<TTask> step) => With(() => onSuccess.Add(step));

    /// <summary>Replaces any earlier step for the same code.</summary>
    public TSelf OnError(UIError.Error code, Action<TTask, UIError.Error> step) => With(() => onError[code] = step);

    public TSelf Finally(Action<TTask> step) => With(() => onComplete.Add(step));

    /// <summary>
    /// Runs the before steps now and the rest on a worker thread. The result fails only when a step does; when a before step does, no
    /// other step runs at all.
    /// </summary>
    public Task Continue() => Attempt(BeforeTask) is { } failure
        ? Task.FromException(failure)
        : task.ContinueWith(_ => HandleTask(), TaskScheduler.Default).Unwrap();

    /// <summary>Runs every step on the main thread, none of them during this call. The result fails only when a later step does.</summary>
    public Task ContinueOnMainThread()
    {
        var result = new TaskCompletionSource<Task>();
        MainThreadScheduler.Schedule(BeforeTask);
        task.ContinueOnMainThread(_ => result.SetResult(HandleTask()));
        return result.Task.Unwrap();
    }

    private static Exception? Attempt(Action steps)
    {
        try
        {
            steps();
            return null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return exception;
        }
    }

    protected TSelf AddAnyError(Action<TTask, UIError.Error> step) => With(() => onAnyError.Add(step));

    protected TSelf AddUnhandledError(Action<TTask, UIError.Error> step) => With(() => onUnhandledError.Add(step));

    private TSelf With(Action add)
    {
        add();
        return (TSelf)this;
    }

    private void BeforeTask() => onBefore.ForEach(step => step(task));

    private Task HandleTask() => HandleCompleted(Attempt(task.IsFaulted ? HandleError : HandleSuccess));

    private void HandleSuccess() => onSuccess.ForEach(step => step(task));

    private void HandleError()
    {
        var code = UIError.GetErrorFromException(task.Exception);
        if (onError.TryGetValue(code, out var codeStep))
            codeStep(task, code);
        else
            onUnhandledError.ForEach(step => step(task, code));
        onAnyError.ForEach(step => step(task, code));
    }

    /// <summary>Each finally step runs even if another has thrown: one of them may be all that takes the loading indicator away.</summary>
    private Task HandleCompleted(Exception? failure)
    {
        foreach (var step in onComplete)
        {
            var thrown = Attempt(() => step(task));
            failure ??= thrown;
        }
        return failure is null ? Task.CompletedTask : Task.FromException(failure);
    }
}

/// <summary>The steps around a task without a result. Its error steps are told the failure's code.</summary>
public sealed class TaskHandler(Task task) : TaskHandlerBase<TaskHandler, Task>(task)
{
    public TaskHandler OnError(Action<Task, UIError.Error> step) => AddAnyError(step);

    public TaskHandler OnUnhandledError(Action<Task, UIError.Error> step) => AddUnhandledError(step);
}

/// <summary>The steps around a task with a result. Only a step for one code is told the code; the others read the task.</summary>
public sealed class TaskHandler<T>(Task<T> task) : TaskHandlerBase<TaskHandler<T>, Task<T>>(task)
{
    public TaskHandler<T> OnError(Action<Task<T>> step) => AddAnyError((failed, _) => step(failed));

    public TaskHandler<T> OnUnhandledError(Action<Task<T>> step) => AddUnhandledError((failed, _) => step(failed));
}
