/*
 * Ends a visit to a story and cleans up its stages. OnExitArea is the slow way: it may skip the
 * rest of the story behind a fade, then raises IsFinalizing and waits for it to be lowered
 * elsewhere in the class. OnForceLeaveArea is the quick way, and sets isLeaving so that OnExitArea
 * leaves out everything it would wait for. Both let go of a character carried by an actor.
 */
namespace Daduvu.Game;

// The ways out: on foot after the finalize stage, skipping behind a fade, or at once by a teleport.
public sealed partial class StoryActionArea
{
    private const float FadeSeconds = 1;

    private bool isLeaving;

    public bool IsFinalizing { get; private set; }

    public override IEnumerator OnExitArea(bool toNext)
    {
        if (AreaControlsGUIController.instance.OrNull() is { } controls)
        {
            controls.rightArrowAvailable = controls.leftArrowAvailable = true;
            controls.resetButtonAvailable = false;
        }

        WordPromptController.instance.OrNull()?.RemoveGUI();
        isBusy = playerInArea = IsFinalizing = false;
        ReleaseCarriedPlayer();

        if (!isLeaving)
        {
            isBusy = true;
            if (canAutoForward && !AreaDone)
            {
                // FadeOut is asked again each frame until it returns true. The second loop then
                // holds SkipToEnd back until the screen is dark, so the jump is not seen.
                while (!ScreenFade.FadeOut(FadeSeconds))
                    yield return null;
                while (!ScreenFade.IsFaded)
                    yield return null;
                SkipToEnd();
            }

            IsFinalizing = true;
            while (IsFinalizing)
                yield return null;
        }

        foreach (var stage in storyStages)
            stage.Deinitialize();
        finalizeStage.Deinitialize();
        EnableAllStages(false);
    }

    public override void OnForceLeaveArea(bool toNext, bool reset)
    {
        isLeaving = true;
        // A reset puts the scene back anyway, so the finalize stage is pushed through only when
        // the scene is to stay as played.
        if (!canAutoForward && !reset)
            PushThroughStage(finalizeStage);
        // Must come before the actors are switched off, or a character parented to one goes with
        // them.
        ReleaseCarriedPlayer();
        EnableActors(false);
        ProcessExitArea();
        if (reset)
            ResetArea();
        isLeaving = false;
    }

    /// <summary>Fades the screen in, some seconds after the child has left.</summary>
    public IEnumerator FadeInScreen(float waitTime)
    {
        while (IsFinalizing)
            yield return null;
        // Finalizing ends before the child is in another area, so both waits are needed before the
        // seconds are counted.
        while (Map.CurrentArea == this)
            yield return null;
        yield return Wait.Seconds(waitTime);
        ScreenFade.FadeIn(FadeSeconds);
    }

    private static void StandPlayerUp()
    {
        if (PlayerManager.ActivePlayer.OrNull() is not { } player)
            return;

        player.Transform.SetParent(null);
        player.stateMachine.SetNewState(new FarmPlayerIdle(null));
        player.animationController.OrNull()?.StopSitting();
        player.animationController.OrNull()?.StopFlying();
        player.animationController.OrNull()?.Idle();
    }

    /// <summary>A character that is left on one of the actors, as in a ride, would be switched off with it.</summary>
    private void ReleaseCarriedPlayer()
    {
        // A character who stands outside this area's objects keeps its parent and state.
        if (PlayerManager.ActivePlayer.OrNull()?.GetInParents<StoryActionArea>() == this)
            StandPlayerUp();
    }

    private void SkipToEnd()
    {
        // With five stages and index 2, stage 2 is finalized by force, 3 and 4 are passed over,
        // and the index becomes 5, one past the last. An index already there has no stage to
        // finalize.
        if (CurrentStageIndex < storyStages.Length)
            CurrentStage.FinalizeActions(forced: true);
        (CurrentStageIndex, AreaDone) = (storyStages.Length, true);
        ScreenFade.FadeInAfterTime(FadeSeconds, FadeSeconds);
        StandPlayerUp();
    }
}
