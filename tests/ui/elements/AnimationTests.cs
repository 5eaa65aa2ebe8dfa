/*
 * Checks how one GUIAnimation runner settles competing animations and what it leaves on its object
 * afterwards. A null return means a request was refused; scale and bump compete with each other,
 * while spin, bump and shake can overlap. The tests start animations, advance the engine by time
 * or by frames, and read the transform.
 */
namespace Daduvu.UI.Tests;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the runner's scene
    /// object is created.
    /// </summary>
    private readonly TestEngine engine = new(Gui.Setup);
    private readonly GUIAnimation runner = Gui.At("Thing", null, 10, 20, 7).GetGUIAnimation();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_busy_category_refuses_queues_or_is_taken_by_force()
    {
        var first = runner.PlayScale(new Vector3(9), 1, forced: false, _ => Assert.Fail("A cancelled animation called back."))!;
        Assert.Null(runner.PlayBump(0.1f, 1, forced: false));

        // Force cancels the scale to 9. The scale to 4 then waits its turn, and with that place
        // taken the scale to 7 is refused.
        runner.PlayScale(new Vector3(2), 0.5f, forced: true);
        runner.QueueScale(new Vector3(4), 1, forced: false);
        Assert.Null(runner.QueueScale(new Vector3(7), 1, forced: false));
        Assert.True(first.WasCancelled);

        engine.Run(1);
        // The scale to 2 ends after 0.5 s, so at 1 s the queued one is halfway from 2 to 4.
        Assert.Equal(3, runner.Transform.LocalScale.X, 0.1);
        engine.RunUntil(() => !runner.isRunning);
        Assert.Equal(4, runner.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_callback_starts_is_kept(bool finishedEarly)
    {
        // The callback starts an animation of the kind that is just ending, so the runner's
        // clean-up must not discard it. The z of 7 survives although both targets have z 0.
        runner.PlayLinearTranslation(Vector3.Zero, 0.2f, local: true, forced: false,
            _ => runner.PlayLinearTranslation(new Vector3(50, 60, 0), 0.2f, local: true, forced: false));

        if (finishedEarly)
            runner.Finish();
        engine.Run(1);

        Assert.Equal(new Vector3(50, 60, 7), runner.Transform.Position);
    }

    [Fact]
    public void A_spin_a_bump_and_a_shake_run_together_and_leave_no_trace()
    {
        var place = runner.Transform;
        var rest = (place.Position, place.LocalRotation, place.LocalScale);
        runner.PlaySpin(1, 1, reversed: false, forced: false);
        runner.PlayBump(0.5f, 1, forced: false);
        runner.PlayShake(4, 1, local: false, forced: false);

        engine.Step(20);
        // One turn in a second at 60 frames a second gives 20 / 60 * 360 = 120 degrees.
        Assert.Equal(120, place.LocalEulerAngles.Z, 0.1);
        Assert.True(place.Position != rest.Position && place.LocalScale.X > 1.4f);
        engine.Run(1);
        Assert.Equal(rest, (place.Position, place.LocalRotation, place.LocalScale));
    }

    [Fact]
    public void An_inactive_object_plays_nothing()
    {
        // The expected error is announced before the call that logs it.
        engine.ExpectError("Unable to play GUI animations on inactive game object.");
        runner.SceneObject.SetActive(false);

        Assert.Null(runner.PlayBump(0.1f, 1, forced: true));
    }
}
