namespace Daduvu.Game;

/// <summary>
/// One step of a story stage. It is initialised when its area is entered; while its stage is current it waits for its conditions,
/// its awaited actions and its delay, executes once, and works in its own update for as long as it is <see cref="ActionActive"/>.
/// It is finalized when the stage ends and deinitialised when the area is left. A repeatable action then waits again after each run.
/// </summary>
public abstract class StoryAction : StoryNode
{
    /// <summary>A repeatable action stays done for this many frames, so that those who wait for it can see it.</summary>
    public const int ResetActionFrameWaitCount = 1;

    public bool isRepeatable;

    /// <summary>The stage may end without this action.</summary>
    public bool isOptional;

    /// <summary>Seconds to wait, counted only while everything awaited holds.</summary>
    public float actionDelay;

    public StoryCondition[] waitForConditions = [];
    public StoryAction[] waitForActions = [];

    /// <summary>One of <see cref="waitForActions"/> is enough.</summary>
    public bool waitForAnyAction;

    private float delayTimer;
    private bool conditionsInitialized, executedAction;

    public bool ActionWasExecuted => executedAction;

    /// <summary>Executed, and not yet seen done, finalized or reset.</summary>
    public bool ActionActive { get; set; }

    public int WaitResetFrames { get; set; }

    /// <summary>While not done, the action keeps its stage from ending.</summary>
    public virtual bool ActionBlocking => !isOptional || (ActionActive && isRepeatable);

    public override Color SchemeColor => Color.Blue;

    /// <summary>Prepares a run, so that <see cref="IsActionDone"/> is false.</summary>
    public abstract void InitializeAction(bool repeated);

    public abstract void ExecuteAction();

    public abstract bool IsActionDone();

    /// <summary>Stops the work in progress.</summary>
    public virtual void FinalizeAction(bool forced)
    {
        if (ActionActive && !forced && !isOptional)
            Log.Warning("Finalized action that wasn't optional. Something went terribly bad!", this);
        StopWaitingForConditions();
        ActionActive = false;
    }

    /// <param name="reset">The action is about to repeat, rather than being left.</param>
    public virtual void DeinitializeAction(bool reset) => Disarm();

    /// <summary>Makes the action wait and run again.</summary>
    public virtual void ResetExecute()
    {
        Disarm();
        foreach (var condition in waitForConditions)
        {
            if (condition.Exists() && condition.resetWithRepeatable)
                condition.ResetCondition();
        }

        DeinitializeAction(reset: true);
        InitializeAction(repeated: true);
    }

    public override bool EvaluateErrors() => HasEmptySlot(waitForConditions) || HasEmptySlot(waitForActions);

    /// <summary>One frame of waiting, which ends in execution once everything holds.</summary>
    public void WaitForExecute(float dt)
    {
        if (executedAction)
            return;

        StartWaitingForConditions();
        if (!IsReady(except: null))
            return;

        if (delayTimer < actionDelay)
            delayTimer += dt;
        if (delayTimer < actionDelay)
            return;

        StopWaitingForConditions();
        if (isRepeatable)
            WaitResetFrames = ResetActionFrameWaitCount;
        ExecuteAction();
        executedAction = ActionActive = true;
    }

    public void StopWaitingForConditions()
    {
        if (!conditionsInitialized)
            return;

        conditionsInitialized = false;
        foreach (var condition in waitForConditions)
            condition.OrNull()?.StopWaitingFor(this);
    }

    public override string ToString() => $"{Name} - Status: {Status}";

    /// <summary>Everything awaited holds, leaving one condition and the delay aside.</summary>
    internal bool IsReady(StoryCondition? except)
    {
        if (!AreAwaitedActionsDone())
            return false;

        foreach (var condition in waitForConditions)
        {
            if (condition.Exists() && condition != except && !condition.IsConditionMet())
                return false;
        }
        return true;
    }

    protected virtual string Status => ActionActive ? "Executing" : "Waiting";

    private bool AreAwaitedActionsDone()
    {
        var anyUnfinished = false;
        foreach (var action in waitForActions)
        {
            if (!action.Exists())
                continue;
            if (!action.IsActionDone())
                anyUnfinished = true;
            else if (waitForAnyAction)
                return true;
        }
        return !anyUnfinished;
    }

    private void StartWaitingForConditions()
    {
        if (conditionsInitialized)
            return;

        conditionsInitialized = true;
        foreach (var condition in waitForConditions)
            condition.OrNull()?.StartWaitingFor(this);
    }

    private void Disarm()
    {
        delayTimer = 0;
        executedAction = ActionActive = false;
        StopWaitingForConditions();
    }
}
