/*
 * Checks in which frames routines and repeating calls run, and that work from another thread
 * returns to the frame loop. NoteFrame adds the current frame to one list, which is compared with
 * numbers worked out at sixty frames a second. Yielding notes the frame when it begins and after
 * each wait, so the list shows what each wait cost.
 */
namespace Daduvu.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Probe owner = new SceneObject("owner").Add<Probe>();
    private readonly List<int> frames = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Each_kind_of_wait_takes_the_frames_that_it_should()
    {
        var ended = owner.StartRoutine(Yielding());
        // The null ends in frame 1 and the empty enumerator in the same frame. The finished
        // routine ends in frame 2, as does the end of frame. Then 0.49 seconds is 29.4 frames,
        // rounded up to 30, which gives 32.
        owner.StartRoutine(Yielding(null, Array.Empty<object>().GetEnumerator(), ended, Wait.EndOfFrame, Wait.Seconds(0.49f)));
        Assert.Equal([0, 0], frames);

        engine.Run(1);
        Assert.Equal([0, 0, 1, 1, 2, 2, 32], frames);
    }

    [Theory]
    [InlineData("handle", false)]
    [InlineData("name", false)]
    [InlineData("deactivate", false)]
    [InlineData("disable", true)]
    public void What_ends_a_routine(string act, bool goesOn)
    {
        // The brackets matter: a bare null would become the whole params array, and the loop over
        // it would throw.
        var routine = owner.StartRoutine(Yielding([null]), "walk");
        switch (act)
        {
            case "handle": routine.Stop(); break;
            case "name": owner.StopRoutines("walk"); break;
            case "deactivate": owner.SceneObject.SetActive(false); break;
            case "disable": owner.Enabled = false; break;
        }
        owner.SceneObject.SetActive(true);
        engine.Step();

        Assert.Equal(goesOn ? 2 : 1, frames.Count);
    }

    [Fact]
    public void A_repeating_call_goes_on_until_it_is_cancelled_by_name()
    {
        owner.CallRepeatedly(NoteFrame, 0.09f, 0.5f);
        engine.Run(1);
        owner.CancelCalls(nameof(NoteFrame));
        engine.Run(1);

        Assert.Equal([6, 36], frames);
    }

    /// <summary>
    /// Beats fall due at frames 6, 36 and 66. The one at 36 lies in the idle frames, 31 to 60, and
    /// is not made up later.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void A_repeating_call_skips_the_beats_that_fall_while_its_component_does_not_run(string act)
    {
        owner.CallRepeatedly(NoteFrame, 0.09f, 0.5f);
        engine.Run(0.5f);
        if (act == "disable")
            owner.Enabled = false;
        else
            owner.SceneObject.SetActive(false);
        engine.Run(0.5f);
        owner.Enabled = true;
        owner.SceneObject.SetActive(true);
        engine.Run(0.5f);

        Assert.Equal([6, 66], frames);
    }

    [Fact]
    public void Work_on_another_thread_comes_back_in_a_frame()
    {
        // The continuation is posted to this thread's synchronization context, so it waits until
        // the engine pumps.
        var cameBack = Task.Run(() => { }).ContinueWith(_ => Runtime.IsMainThread, TaskScheduler.FromCurrentSynchronizationContext());
        Assert.False(cameBack.IsCompleted);
        engine.PumpUntil(() => cameBack.IsCompleted);
    }

    private void NoteFrame() => frames.Add(Time.Frame);

    private IEnumerator Yielding(params object?[] waits)
    {
        NoteFrame();
        foreach (var wait in waits)
        {
            yield return wait;
            NoteFrame();
        }
    }
}
