/*
 * Checks how queued jobs, task continuations, timed tasks and application events behave across
 * frames and restarts. Each test gets its own engine, hands work to the static entry points, then
 * moves time on with Step, PumpUntil or Restart, as nothing scheduled here runs before that.
 * Callbacks add to the shared list `heard`, so one comparison checks both what ran and in which
 * order. An error that a test provokes on purpose is announced with ExpectError before the step
 * that causes it.
 */
using Utils.Engine;

namespace Daduvu.Foundation.Tests;

public sealed class SchedulingTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> heard = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Jobs_run_in_order_in_one_frame_past_a_failure_and_a_change_of_scene()
    {
        engine.ExpectError("tripped");
        // The outer job queues the inner one only when it runs, behind the jobs already waiting.
        // That is why "queued before" is heard first, though it was scheduled last.
        MainThreadScheduler.Schedule(() => MainThreadScheduler.Schedule(heard.Add, "scheduled by a job"));
        MainThreadScheduler.Schedule(() => throw new InvalidOperationException("tripped"));
        MainThreadScheduler.Schedule((a, b) => heard.Add(a + b), "queued ", "before");
        engine.Build(() => new SceneObject("Other scene"));
        Assert.Empty(heard);

        engine.Step();
        Assert.Equal(["queued before", "scheduled by a job"], heard);
    }

    [Fact]
    public void A_continuation_gets_the_finished_task_on_the_main_thread_and_reports_only_its_own_failure()
    {
        // The message records IsRunningOnMainThread on the pool thread, so it reads "False"; the
        // continuation adds its own reading, "True". The explicit `int` return type gives a lambda
        // that only throws a result type.
        var failed = Task.Run(int () => throw new IOException($"{MainThreadScheduler.IsRunningOnMainThread}"));
        var calm = failed.ContinueOnMainThread(
            (task, state) => heard.Add($"{state} {task.Exception!.InnerException!.Message} {MainThreadScheduler.IsRunningOnMainThread}"),
            "state");
        // The task is complete already, yet the continuation must not run inside this call: it
        // waits for the pump.
        var upset = Task.CompletedTask.ContinueOnMainThread(_ => throw new FormatException());
        Assert.False(upset.IsCompleted);

        engine.PumpUntil(() => calm.IsCompleted && upset.IsCompleted);
        Assert.Equal(["state False True"], heard);
        Assert.True(calm.IsCompletedSuccessfully);
        Assert.IsType<FormatException>(upset.Exception!.InnerException);
    }

    [Fact]
    public void A_continuation_waits_on_the_scheduler_of_the_task_that_asks_for_it()
    {
        var scheduler = new CountingScheduler();
        // StartNew does not unwrap, so `asking` finishes as soon as it has returned the inner
        // task, and the pump has to wait for both. The expected count is the asking task plus one
        // that ContinueOnMainThread queues on the same scheduler.
        var asking = Task.Factory.StartNew(
            () => Task.CompletedTask.ContinueOnMainThread(_ => heard.Add("continued")), CancellationToken.None, TaskCreationOptions.None, scheduler);

        engine.PumpUntil(() => asking.IsCompleted && asking.Result.IsCompleted);
        Assert.Equal(["continued"], heard);
        Assert.Equal(2, scheduler.Queued);
    }

    [Fact]
    public void Timed_tasks_run_at_most_once_a_frame_and_carry_time_over()
    {
        var stopped = new Chore(recurring: true, () => heard.Add("stopped"));
        TimedTasks.Add(new Chore(recurring: false, () => heard.Add("once")));
        TimedTasks.Add(new Chore(recurring: true, () => throw new AbortTimedTaskException()));
        TimedTasks.Add(stopped);
        TimedTasks.Add(new Chore(recurring: true, () => heard.Add("again")));
        stopped.Stop();

        // The interval is 0.04, so 0.1 would cover two runs, but one frame gives one. The
        // remaining 0.06 makes "again" due in the next short frame; about 0.02 is then left, too
        // little for a third run.
        engine.Step(frameTime: 0.1f);
        Assert.Equal(["once", "again"], heard);
        engine.Step(frames: 3, frameTime: 0.001f);
        Assert.Equal(["once", "again", "again"], heard);
    }

    [Fact]
    public void A_task_that_has_ended_is_due_at_once_when_it_is_added_again()
    {
        engine.ExpectError("tripped");
        Chore[] chores =
        [
            new(recurring: false, () => heard.Add("once")),
            new(recurring: false, () => { heard.Add("tripped"); throw new IOException("tripped"); }),
        ];
        // The second round lasts 0.001, far below the interval of 0.04, so the chores are heard
        // twice only if adding them again makes them due at once, even after a failure.
        foreach (var round in new[] { 0.05f, 0.001f })
        {
            foreach (var chore in chores)
                TimedTasks.Add(chore);
            engine.Step(frameTime: round);
        }

        Assert.Equal(["once", "tripped", "once", "tripped"], heard);
    }

    [Fact]
    public void Notices_are_relayed_and_a_restart_forgets_waiting_jobs()
    {
        AppEvents.applicationPauseInvoker += paused => heard.Add($"paused {paused}");
        AppEvents.applicationQuitInvoker += () => heard.Add("quit");
        MainThreadScheduler.Schedule(heard.Add, "stale");

        Runtime.NotifyPause(true);
        engine.Restart();
        engine.Step();
        Assert.Equal(["paused True", "quit"], heard);
    }

    [Fact]
    public void A_start_keeps_the_jobs_tasks_and_listeners_given_before_it_and_a_quit_forgets_those_of_its_run()
    {
        // The callback runs between the end of one run and the start of the next, so what it
        // registers belongs to the new run.
        engine.Restart(whileStopped: () =>
        {
            MainThreadScheduler.Schedule(heard.Add, "queued before the start");
            TimedTasks.Add(new Chore(recurring: false, () => heard.Add("timed")));
            AppEvents.applicationQuitInvoker += () => heard.Add("quit");
        });
        Assert.Empty(heard);
        engine.Step(frameTime: 0.05f);

        TimedTasks.Add(new Chore(recurring: false, () => heard.Add("left by the run")));
        engine.Restart();
        engine.Step(frameTime: 0.05f);
        Assert.Equal(["queued before the start", "timed", "quit"], heard);
    }

    /// <summary>Runs its tasks on the pool, and counts them.</summary>
    private sealed class CountingScheduler : TaskScheduler
    {
        private int queued;

        public int Queued => queued;

        protected override void QueueTask(Task task)
        {
            Interlocked.Increment(ref queued);
            ThreadPool.QueueUserWorkItem(_ => TryExecuteTask(task));
        }

        /// <summary>
        /// Refusing to run inline sends tasks through QueueTask, where they are counted.
        /// </summary>
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks() => [];
    }

    private sealed class Chore(bool recurring, Action work) : TimedTasks.Task(recurring, interval: 0.04f)
    {
        protected override void DoWork() => work();
    }
}
