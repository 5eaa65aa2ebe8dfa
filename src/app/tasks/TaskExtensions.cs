namespace Ulk.Core.Tasks;

/// <summary>Tasks for code that does not await.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a routine wait for the task, whose failure then ends the routine.</summary>
    public static IEnumerator AsIEnumerator(this Task task)
    {
        while (!task.IsCompleted)
            yield return null;

        if (task.Exception is { } failure)
            throw failure;
    }

    /// <summary>Makes the task's failure surface in the caller's context, which on the main thread is the log.</summary>
    public static async void WrapErrors(this Task task) => await task;
}
