/*
 * Checks when queued jobs run, in what order, and what cancelling them by name spares. Jobs are
 * queued through static methods of TimedJobs and run only while the engine steps a scene that has
 * a runner. They report by adding to the list ran, which the tests read between steps.
 */
namespace Daduvu.UI.Tests;

public sealed class TimedJobsTests : IDisposable
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// Field initializers run in written order, so the engine exists before this object joins its
    /// scene.
    /// </summary>
    private readonly TimedJobs runner = new SceneObject("Jobs").Add<TimedJobs>();
    private readonly List<string> ran = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Due_jobs_run_once_in_the_order_queued_past_one_that_throws()
    {
        engine.ExpectError("tripped");
        // After two frames of 0.1 s none is due; after the third all three are. The job that the
        // first one queues goes behind those waiting, so "last queued" comes before it.
        TimedJobs.EnqueueJob("a", 0.29f, () => TimedJobs.EnqueueJob("c", 0, ran.Add, "queued by a job"));
        TimedJobs.EnqueueJob("clumsy", 0.25f, () => throw new InvalidOperationException("tripped"));
        TimedJobs.EnqueueJob("b", 0.21f, ran.Add, "last queued");

        engine.Step(frames: 2, frameTime: 0.1f);
        Assert.Empty(ran);
        engine.Step(frameTime: 0.1f);
        Assert.Equal(["last queued", "queued by a job"], ran);

        engine.Step(frames: 5);
        Assert.Equal(2, ran.Count);
        Assert.Single(engine.Logged);
    }

    [Fact]
    public void A_cancelled_job_never_runs_and_spares_a_later_one_of_its_name()
    {
        // The canceller is queued first, so it takes the victim out when both are already due in
        // the same frame.
        TimedJobs.EnqueueJob("canceller", 0, () => TimedJobs.TerminateJob("victim"));
        TimedJobs.EnqueueJob("victim", 0, ran.Add, "cancelled in the same frame");
        TimedJobs.EnqueueJob("hint", 0, ran.Add, "old");
        // A limit of 0 cancels nothing, and without a limit the waiting job goes. The result is
        // the number cancelled.
        Assert.Equal((0, 1), (TimedJobs.TerminateJobs("hint", 0), TimedJobs.TerminateJobs("hint")));
        TimedJobs.EnqueueJob("hint", 1, ran.Add, "new");

        engine.Run(1.1f);
        Assert.Equal(["new"], ran);
        Assert.False(TimedJobs.TerminateJob("hint"));
    }

    [Fact]
    public void A_running_job_that_cancels_its_own_name_cancels_itself_and_spares_the_next()
    {
        var cancelledItself = false;
        // A job still counts under its name while it runs. The call finds it before the waiting
        // one and returns true, so a retry can queue its successor safely.
        TimedJobs.EnqueueJob("retry", 0, () => cancelledItself = TimedJobs.TerminateJob("retry"));
        TimedJobs.EnqueueJob("retry", 0.5f, ran.Add, "the next try");

        engine.Run(0.6f);
        Assert.True(cancelledItself);
        Assert.Equal(["the next try"], ran);
    }

    [Fact]
    public void The_runner_of_a_scene_that_leaves_does_not_silence_that_of_the_next()
    {
        // The next runner arrives while the first is still enabled, so disabling the first must
        // not leave the static queue without a runner.
        new SceneObject("Next").Add<TimedJobs>();
        runner.Enabled = false;
        TimedJobs.EnqueueJob("job", 0, ran.Add, "ran");

        engine.Step();
        Assert.Equal(["ran"], ran);
    }
}
