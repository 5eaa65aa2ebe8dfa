namespace Utils.Engine;

/// <summary>
/// Continues a task on the main thread. The task handed back tells how the callback went, not how the first task did:
/// the callback receives that one, however it ended.
/// </summary>
public static class TaskExtensions
{
    public static Task ContinueOnMainThread(this Task task, Action<Task> callback) => RunAfter(task, () => callback(task));

    public static Task ContinueOnMainThread(this Task task, Action<Task, object?> callback, object? state) =>
        RunAfter(task, () => callback(task, state));

    public static Task ContinueOnMainThread<TResult>(this Task<TResult> task, Action<Task<TResult>> callback) =>
        RunAfter(task, () => callback(task));

    public static Task ContinueOnMainThread<TResult>(this Task<TResult> task, Action<Task<TResult>, object?> callback, object? state) =>
        RunAfter(task, () => callback(task, state));

    private static Task<bool> RunAfter(Task task, Action callback)
    {
        var completion = new TaskCompletionSource<bool>();
        task.ContinueWith(_ => MainThreadScheduler.Schedule(Complete, completion, callback), TaskScheduler.Current);
        return completion.Task;
    }

    private static void Complete(TaskCompletionSource<bool> completion, Action callback)
    {
        try
        {
            callback();
            completion.SetResult(true);
        }
        catch (Exception exception)
        {
            completion.SetException(exception);
        }
    }
}
