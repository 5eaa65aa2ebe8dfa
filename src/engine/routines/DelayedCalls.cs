/*
 * Calls wait in one shared list until RunDue finds them due and runs them. Cancelling only marks a
 * call as over, so positions in the list hold while an action cancels others. Marked entries leave
 * together at the end of RunDue.
 */
namespace Daduvu.Engine;

/// <summary>The calls that components have put off until later.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Pending = [];

    /// <param name="interval">Seconds between repeats; null for a single call.</param>
    public static void Add(Component owner, string name, Action action, float delay, float? interval) =>
        Pending.Add(new Call(owner, name, action, interval) { Due = Time.Now + delay });

    public static bool Has(Component owner, string? name)
    {
        foreach (var call in Pending)
        {
            if (call.Matches(owner, name))
                return true;
        }
        return false;
    }

    public static void Cancel(Component owner, string? name)
    {
        foreach (var call in Pending)
            call.IsOver |= call.Matches(owner, name);
    }

    public static void RunDue()
    {
        // The count is taken first, so a call that an action adds waits for the next run, even
        // with no delay.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            var call = Pending[i];
            call.IsOver |= !call.Owner.Exists();
            if (call.IsOver || call.Due > Time.Now)
                continue;

            call.IsOver = call.Interval is null;
            // Missed beats are dropped: a call due at 1.0 with interval 0.1 that runs at 1.35 is
            // next due at 1.35, not 1.1.
            call.Due = MathF.Max(call.Due + call.Interval.GetValueOrDefault(), Time.Now);
            // A single call is already over here and runs whatever its owner's state; a repeat
            // needs a running owner.
            if (call.IsOver || call.Owner.IsRunning)
                Log.Guard(call.Action, call.Owner);
        }
        Pending.RemoveAll(static call => call.IsOver);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Pending.Clear();

    private sealed record Call(Component Owner, string Name, Action Action, float? Interval)
    {
        public float Due { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(Component owner, string? name) => !IsOver && Owner == owner && (name is null || Name == name);
    }
}
