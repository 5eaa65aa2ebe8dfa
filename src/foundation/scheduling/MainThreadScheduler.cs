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

    public static void Schedule(Action action) => Schedule(new DelegateJob(Guard.NotNull(action)));

    public static void Schedule<T>(Action<T> action, T argument) => Schedule(new DelegateJob<T>(Guard.NotNull(action), argument));

    public static void Schedule<T1, T2>(Action<T1, T2> action, T1 argument1, T2 argument2) =>
        Schedule(new DelegateJob<T1, T2>(Guard.NotNull(action), argument1, argument2));

    public static void Schedule<T1, T2, T3>(Action<T1, T2, T3> action, T1 argument1, T2 argument2, T3 argument3) =>
        Schedule(new DelegateJob<T1, T2, T3>(Guard.NotNull(action), argument1, argument2, argument3));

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

    private sealed class DelegateJob(Action action) : IJob
    {
        public void Run() => action();
    }

    private sealed class DelegateJob<T>(Action<T> action, T argument) : IJob
    {
        public void Run() => action(argument);
    }

    private sealed class DelegateJob<T1, T2>(Action<T1, T2> action, T1 argument1, T2 argument2) : IJob
    {
        public void Run() => action(argument1, argument2);
    }

    private sealed class DelegateJob<T1, T2, T3>(Action<T1, T2, T3> action, T1 argument1, T2 argument2, T3 argument3) : IJob
    {
        public void Run() => action(argument1, argument2, argument3);
    }
}
