/*
 * Checks how callbacks attached to a task are chosen, ordered and placed on threads, by
 * TaskHandler and by the loading indicator. The steps write their names into one shared list,
 * which is then compared as a string. Work meant for the main thread runs only while the engine is
 * pumped, so those tests pump until the returned task is complete.
 */
using NyroWeb;
using Ulk.Core.Tasks;
using Ulk.Presentation.ProgressIndicator;

namespace Daduvu.App.Tests;

public sealed class TaskHandlerTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> steps = [];

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("success", "before success finally")]
    [InlineData("network", "before network any finally")]
    [InlineData("other", "before unhandled any finally")]
    [InlineData("cancelled", "before success finally")]
    public void The_steps_for_an_outcome_run_in_order_on_the_main_thread_and_later(string outcome, string expected)
    {
        // A cancelled task carries no exception, and its row expects the success path.
        var task = outcome switch
        {
            "success" => Task.CompletedTask,
            "cancelled" => Task.FromCanceled(new CancellationToken(canceled: true)),
            _ => Task.FromException(outcome == "network" ? new WebException() : new IOException()),
        };

        // The steps are attached out of order on purpose, so the order in the result comes from
        // the handler and not from these calls. The "unhandled" step runs only when no step for
        // that particular error matched, and "any" runs after either.
        var done = new TaskHandler(task).Finally(Note("finally")).OnError(NoteAnError("any")).OnUnhandledError(NoteAnError("unhandled"))
            .OnError(UIError.Error.NetworkError, (_, _) => steps.Add("network")).OnSuccess(Note("success")).Before(Note("before"))
            .ContinueOnMainThread();
        // The task is already complete here, yet nothing may run inside the call itself.
        Assert.Empty(steps);
        engine.PumpUntil(() => done.IsCompleted);

        Assert.Equal((expected, true), (string.Join(' ', steps), done.IsCompletedSuccessfully));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_finally_step_runs_whatever_other_steps_throw(bool onMainThread)
    {
        engine.ExpectError("first");
        engine.ExpectError("second");
        // The first throw skips the later success step but neither of the finally steps. The last
        // step adds its name directly, because a plain continuation may run it on a worker.
        var handler = new TaskHandler<int>(Task.FromResult(1))
            .OnSuccess(_ => throw new IOException("first")).OnSuccess(Note("skipped"))
            .Finally(_ => throw new IOException("second")).Finally(_ => steps.Add("finally"));

        var done = onMainThread ? handler.ContinueOnMainThread() : handler.Continue();
        engine.PumpUntil(() => done.IsCompleted);

        // The task reports the first exception; the one from the finally step does not replace it.
        Assert.Equal(("finally", "first"), (string.Join(' ', steps), done.Exception!.InnerException!.Message));
    }

    [Fact]
    public void A_before_step_that_throws_in_a_plain_continuation_fails_it_at_once_and_no_other_step_runs()
    {
        engine.ExpectError("clumsy");
        var handled = new TaskCompletionSource();

        var done = new TaskHandler(handled.Task).Before(_ => throw new IOException("clumsy")).Before(Note("before"))
            .OnSuccess(Note("success")).Finally(Note("finally")).Continue();
        // Completing the task after the before step has failed must not wake the remaining steps.
        handled.SetResult();

        Assert.Equal(("clumsy", ""), (done.Exception!.InnerException!.Message, string.Join(' ', steps)));
    }

    [Fact]
    public void Callbacks_wait_until_the_last_request_has_taken_the_indicator_away()
    {
        engine.ExpectError("clumsy");
        var (indicator, slow) = (new LoadingIndicatorController(), new TaskCompletionSource<int>());
        // Gives -1 if the indicator is still up when the callback runs, so 42 below proves that it
        // had gone.
        var doubled = slow.Task.ContinueWithProgressIndicator(indicator, done => indicator.ShouldDisplay ? -1 : 2 * done.Result);
        indicator.BeginDisplay();
        // The slow request still holds the indicator, so this callback is put off and its
        // exception is not logged yet. When it does throw later, the other callback must still
        // run.
        indicator.EndDisplay(() => throw new IOException("clumsy"));
        Assert.True(indicator.ShouldDisplay);
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains("clumsy"));

        slow.SetResult(21);
        engine.PumpUntil(() => doubled.IsCompleted);

        Assert.Equal(TaskStatus.RanToCompletion, doubled.Status);
        Assert.True(doubled is { Result: 42 });
    }

    /// <summary>
    /// A step that runs off the main thread gets a longer name, so comparing the names checks the
    /// thread as well.
    /// </summary>
    private Action<Task> Note(string step) => _ => steps.Add(Runtime.IsMainThread ? step : $"{step} on a worker");

    private Action<Task, UIError.Error> NoteAnError(string step) => (failed, _) => Note(step)(failed);
}
