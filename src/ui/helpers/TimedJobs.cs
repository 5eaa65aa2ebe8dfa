namespace Daduvu.UI;

/// <summary>Runs named jobs after a delay. Without a running instance, jobs are dropped.</summary>
public sealed class TimedJobs : Component
{
    private static TimedJobs? instance;

    private readonly List<BaseEntry> entries = [];

    public static void EnqueueJob(string jobName, float waitTime, Action? action) =>
        instance.OrNull()?.entries.Add(new EntryNoArgs(jobName, waitTime, action));

    public static void EnqueueJob<T>(string jobName, float waitTime, Action<T>? action, T argument) =>
        instance.OrNull()?.entries.Add(new EntryOneArg<T>(jobName, waitTime, action, argument));

    /// <summary>Cancels the earliest jobs of that name, and tells how many.</summary>
    public static int TerminateJobs(string jobName, int limitCount = int.MaxValue)
    {
        var cancelled = 0;
        var entries = instance.OrNull()?.entries ?? [];
        for (var i = 0; i < entries.Count && cancelled < limitCount; i++)
        {
            if (entries[i].IsOver || entries[i].jobName != jobName)
                continue;
            entries[i].IsOver = true;
            cancelled++;
        }
        return cancelled;
    }

    public static bool TerminateJob(string jobName) => TerminateJobs(jobName, 1) > 0;

    protected override void OnEnable()
    {
        if (instance.Exists())
            Log.Warning("More than one timed jobs are active at the same time.", this);
        instance = this;
    }

    protected override void OnDisable()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Update()
    {
        // By index, since a job that is queued by a running one is reached in the same pass.
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.IsOver || (entry.waitTime -= Time.Delta) > 0)
                continue;

            // Marked only once it has run, so that a job which cancels its own name cancels itself.
            Log.Guard(entry.Execute, this);
            entry.IsOver = true;
        }
        entries.RemoveAll(static entry => entry.IsOver);
    }

    /// <summary>A queued job. Several may share a name.</summary>
    public abstract class BaseEntry(string jobName, float waitTime)
    {
        public string jobName = jobName;

        /// <summary>Seconds left before the job runs.</summary>
        public float waitTime = waitTime;

        /// <summary>Run or cancelled: passed over, and dropped at the end of the update.</summary>
        internal bool IsOver { get; set; }

        public abstract void Execute();
    }

    public sealed class EntryNoArgs(string jobName, float waitTime, Action? action) : BaseEntry(jobName, waitTime)
    {
        public Action? action = action;

        public override void Execute() => action?.Invoke();
    }

    public sealed class EntryOneArg<T>(string jobName, float waitTime, Action<T>? action, T argument) : BaseEntry(jobName, waitTime)
    {
        public Action<T>? action = action;
        public T argument = argument;

        public override void Execute() => action?.Invoke(argument);
    }
}
