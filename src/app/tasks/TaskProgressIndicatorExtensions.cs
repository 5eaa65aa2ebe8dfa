/*
 * Shows the indicator at once, waits for the task, takes the indicator away on the main thread and
 * then runs the callback, whose outcome completes the returned task. Every overload ends up in
 * Behind. The callback gets the task whether it succeeded or failed, and must look at it, since a
 * failure does not reach the returned task by itself.
 */
using Ulk.Presentation.ProgressIndicator;
using Utils.Engine;

namespace Ulk.Core.Tasks;

/// <summary>Shows the loading indicator for a task, and calls back on the main thread once the indicator has gone.</summary>
public static class TaskProgressIndicatorExtensions
{
    public static Task ContinueWithProgressIndicator(this Task task, IProgressIndicatorController indicator, Action<Task> callback) =>
        Behind(indicator, task, () =>
        {
            callback(task);
            // Behind needs a value to complete its typed result; callers see a plain Task, so this
            // one is not read.
            return true;
        });

    public static Task ContinueWithProgressIndicator(
        this Task task, IProgressIndicatorController indicator, Action<Task, object?> callback, object? state) =>
        task.ContinueWithProgressIndicator(indicator, done => callback(done, state));

    /// <summary>
    /// The cast picks the overload for a plain Task; without it this method would call itself
    /// without end.
    /// </summary>
    public static Task ContinueWithProgressIndicator<T>(this Task<T> task, IProgressIndicatorController indicator, Action<Task<T>> callback) =>
        ((Task)task).ContinueWithProgressIndicator(indicator, _ => callback(task));

    public static Task ContinueWithProgressIndicator<T>(
        this Task<T> task, IProgressIndicatorController indicator, Action<Task<T>, object?> callback, object? state) =>
        ((Task)task).ContinueWithProgressIndicator(indicator, _ => callback(task, state));

    public static Task<TResult> ContinueWithProgressIndicator<T, TResult>(
        this Task<T> task, IProgressIndicatorController indicator, Func<Task<T>, TResult> callback) =>
        Behind(indicator, task, () => callback(task));

    public static Task<TResult> ContinueWithProgressIndicator<T, TResult>(
        this Task<T> task, IProgressIndicatorController indicator, Func<Task<T>, object?, TResult> callback, object? state) =>
        Behind(indicator, task, () => callback(task, state));

    private static Task<TResult> Behind<TResult>(IProgressIndicatorController indicator, Task task, Func<TResult> callback)
    {
        var result = new TaskCompletionSource<TResult>();
        indicator.BeginDisplay();
        // The callback is handed to EndDisplay, not run beside it, so the returned task stays
        // pending until EndDisplay invokes it.
        task.ContinueOnMainThread(_ => indicator.EndDisplay(() =>
        {
            // A throwing callback must still complete the result, or whoever awaits it would wait
            // forever.
            try
            {
                result.SetResult(callback());
            }
            catch (Exception exception)
            {
                result.SetException(exception);
            }
        }));
        return result.Task;
    }
}
