/*
 * Passes its own life cycle on to groupStage: initialising, finalizing, resetting and
 * deinitialising the group do the same to the nested stage. Once WaitForExecute has made the group
 * active, Update drives the nested stage each frame until UpdateStage returns true, which makes
 * the group done. Three flags describe the current run, and ForgetRun clears them together.
 */
namespace Daduvu.Game;

/// <summary>Runs a nested stage as one action.</summary>
public sealed class StoryGroupAction : StoryAction
{
    /// <summary>The outer stage may end even while the group is in the middle of its work.</summary>
    public bool allowOptionalAbort;

    public StoryActionArea.StoryStage groupStage = new();

    private bool allActionsDone, hasRunOneUpdate;

    public bool IsAnythingExecuting { get; private set; }

    /// <summary>
    /// An optional group also blocks between its execution and its first update; otherwise the
    /// outer stage could end before any nested action had a chance to start.
    /// </summary>
    public override bool ActionBlocking => !allowOptionalAbort && (!isOptional || IsAnythingExecuting || (ActionActive && !hasRunOneUpdate));

    public override Color SchemeColor => new(1, 0.11f, 0.57f);

    protected override string Status => ActionActive && !IsAnythingExecuting ? "Idling" : base.Status;

    public override void InitializeAction(bool repeated)
    {
        ForgetRun();
        groupStage.Initialize(parentActionArea, StageIndex, this, repeated);
    }

    public override void ExecuteAction() => ForgetRun();

    public override bool IsActionDone() => allActionsDone;

    public override void FinalizeAction(bool forced)
    {
        groupStage.FinalizeActions(forced);
        base.FinalizeAction(forced);
    }

    public override void DeinitializeAction(bool reset)
    {
        ForgetRun();
        groupStage.Deinitialize();
        base.DeinitializeAction(reset);
    }

    /// <summary>
    /// Nested actions are reset one by one first; the base call then deinitialises and initialises
    /// the whole stage again through the overrides above.
    /// </summary>
    public override void ResetExecute()
    {
        IsAnythingExecuting = false;
        foreach (var action in groupStage.stageActions)
            action.OrNull()?.ResetExecute();
        base.ResetExecute();
    }

    public override bool EvaluateErrors() =>
        base.EvaluateErrors()
            || groupStage.stageActions.Concat<StoryNode>(groupStage.stageConditions).Any(node => !node.Exists() || node.EvaluateErrors());

    protected override void Update()
    {
        if (!ActionActive || allActionsDone)
            return;

        hasRunOneUpdate = true;
        allActionsDone = StoryActionArea.UpdateStage(groupStage);
        // Once true this stays true until the run is forgotten, even if the nested action that set
        // it is reset in the meantime.
        IsAnythingExecuting = IsAnythingExecuting || groupStage.stageActions.Exists(static action => action.Exists() && action.ActionWasExecuted);
        // Ends what is left in the nested stage, such as optional actions still at work, without
        // waiting for the outer stage to end.
        if (allActionsDone)
            groupStage.FinalizeActions(forced: false);
    }

    private void ForgetRun() => allActionsDone = IsAnythingExecuting = hasRunOneUpdate = false;
}
