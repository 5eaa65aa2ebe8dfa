namespace Daduvu.UI;

/// <summary>Runs named jobs after a delay. Without a running instance, jobs are dropped.</summary>
public sealed class TimedJobs : Component
{
    private static TimedJobs? instance;

    private readonly List<Entry> entries = [];

    public static void EnqueueJob(string jobName, float waitTime, Action? action) =>
        instance.OrNull()?.entries.Add(new Entry(jobName, action) { WaitTime = waitTime });

    public static void EnqueueJob<T>(string jobName, float waitTime, Action<T>? action, T argument) =>
        EnqueueJob(jobName, waitTime, () => action?.Invoke(argument));

    /// <summary>Cancels the earliest jobs of that name, and tells how many.</summary>
    public static int TerminateJobs(string jobName, int limitCount = int.MaxValue)
    {
        var cancelled = instance.OrNull()?.entries.Where(entry => !entry.IsOver && entry.JobName == jobName).Take(limitCount).ToList() ?? [];
        cancelled.ForEach(entry => entry.IsOver = true);
        return cancelled.Count;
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
            if (entry.IsOver || (entry.WaitTime -= Time.Delta) > 0)
                continue;

            entry.IsOver = true;
            if (entry.Action is not null)
                Log.Guard(entry.Action, this);
        }
        entries.RemoveAll(static entry => entry.IsOver);
    }

    private sealed record Entry(string JobName, Action? Action)
    {
        public float WaitTime { get; set; }
        public bool IsOver { get; set; }
    }
}
