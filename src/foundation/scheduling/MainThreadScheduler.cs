namespace Utils.Engine;

/// <summary>
/// The road from any thread back to the main thread. Jobs run in order, once a frame, under the lock that
/// <see cref="Schedule(IJob)"/> takes: a job must never wait for another thread that is about to schedule one.
/// </summary>
public static class MainThreadScheduler
{
    private static readonly Queue<IJob> jobQueue = new();
    private static readonly Lock jobsSyncObj = new();
    private static int mainThreadID = -1;

    /// <summary>A piece of work for the main thread.</summary>
    public interface IJob
    {
        void Run();
    }

    public static bool IsRunningOnMainThread => Environment.CurrentManagedThreadId == mainThreadID;

    public static int JobCount
    {
        get
        {
            lock (jobsSyncObj)
                return jobQueue.Count;
        }
    }

    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Initialize() => mainThreadID = Environment.CurrentManagedThreadId;

    public static void Schedule(IJob job)
    {
        ArgumentNullException.ThrowIfNull(job);
        lock (jobsSyncObj)
            jobQueue.Enqueue(job);
    }

    public static void Schedule(Action action) => Schedule(new DelegateJob(action));

    public static void Schedule<T>(Action<T> action, T argument) => Schedule(new DelegateJob<T>(action, argument));

    public static void Schedule<T1, T2>(Action<T1, T2> action, T1 argument1, T2 argument2) =>
        Schedule(new DelegateJob<T1, T2>(action, argument1, argument2));

    public static void Schedule<T1, T2, T3>(Action<T1, T2, T3> action, T1 argument1, T2 argument2, T3 argument3) =>
        Schedule(new DelegateJob<T1, T2, T3>(action, argument1, argument2, argument3));

    /// <summary>Runs until the queue is empty, so what a job schedules runs in the same pass.</summary>
    internal static void DoWork()
    {
        lock (jobsSyncObj)
        {
            while (jobQueue.TryDequeue(out var job))
                Log.Guard(job.Run);
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        lock (jobsSyncObj)
            jobQueue.Clear();
    }

    /// <summary>The arguments are those of the scheduling thread, held by reference.</summary>
    public sealed class DelegateJob(Action action) : IJob
    {
        private readonly Action action = Guard.NotNull(action);

        public void Run() => action();
    }

    public sealed class DelegateJob<T>(Action<T> action, T argument) : IJob
    {
        private readonly Action<T> action = Guard.NotNull(action);

        public void Run() => action(argument);
    }

    public sealed class DelegateJob<T1, T2>(Action<T1, T2> action, T1 argument1, T2 argument2) : IJob
    {
        private readonly Action<T1, T2> action = Guard.NotNull(action);

        public void Run() => action(argument1, argument2);
    }

    public sealed class DelegateJob<T1, T2, T3>(Action<T1, T2, T3> action, T1 argument1, T2 argument2, T3 argument3) : IJob
    {
        private readonly Action<T1, T2, T3> action = Guard.NotNull(action);

        public void Run() => action(argument1, argument2, argument3);
    }
}
