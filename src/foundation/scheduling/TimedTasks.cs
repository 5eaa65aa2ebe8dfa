namespace Utils.Engine;

/// <summary>Work that runs on the main thread after a delay, once or again and again.</summary>
public static class TimedTasks
{
    private static readonly List<Task> taskList = [];
    private static readonly Lock tasksSyncObj = new();

    /// <summary>A task that has been added.</summary>
    public interface ITask;

    public static void Add(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        lock (tasksSyncObj)
            taskList.Add(task);
    }

    internal static void DoWork()
    {
        var deltaTime = Time.Delta;
        lock (tasksSyncObj)
        {
            // By index, since a task may add another.
            for (var i = 0; i < taskList.Count; i++)
            {
                if (!taskList[i].Update(deltaTime))
                    taskList.RemoveAt(i--);
            }
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        lock (tasksSyncObj)
            taskList.Clear();
    }

    /// <summary>Runs after <paramref name="interval"/> seconds, at most once a frame; time beyond the interval carries over.</summary>
    public abstract class Task(bool recurring, float interval) : ITask
    {
        private float timer;
        private volatile bool stopped;

        public void Stop() => stopped = true;

        protected abstract void DoWork();

        /// <summary>False when the task is to be dropped.</summary>
        internal bool Update(float deltaTime)
        {
            if (stopped)
                return false;

            timer += deltaTime;
            if (timer < interval)
                return true;

            var runsAgain = recurring;
            try
            {
                DoWork();
            }
            catch (Exception exception)
            {
                if (exception is not AbortTimedTaskException)
                    Log.Exception(exception);
                runsAgain = false;
            }

            // A task that has ended stays due, so that it runs at once if it is added again.
            timer = runsAgain ? timer - interval : interval;
            return runsAgain;
        }
    }
}

/// <summary>Thrown by a timed task to end itself without a log entry.</summary>
public sealed class AbortTimedTaskException : Exception;
