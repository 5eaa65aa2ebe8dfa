namespace Daduvu.Game;

// Running a stage, and switching the scene objects that hold the stages.
public sealed partial class StoryActionArea
{
    private const string StagesRootName = "StoryActions", StagePrefix = "Stage", FinalStageName = "StageFinal";

    /// <summary>One for each stage.</summary>
    private SceneObject?[] stagesObjects = [];

    private SceneObject? finalizeStageObject;

    /// <summary>One frame of a stage. True when nothing holds it any longer.</summary>
    public static bool UpdateStage(StoryStage stage)
    {
        foreach (var action in stage.stageActions)
            action.OrNull()?.WaitForExecute(Time.Delta);

        var isOver = true;
        foreach (var action in stage.stageActions)
        {
            if (action.Exists())
                isOver &= action.IsActionDone() ? Release(action) : !action.ActionBlocking;
        }
        return isOver;
    }

    /// <summary>Executes every action at once, without waiting and without marking any as executed.</summary>
    public static void PushThroughStage(StoryStage stage)
    {
        foreach (var action in stage.stageActions)
            action.OrNull()?.ExecuteAction();
    }

    public void EnableAllStages(bool state)
    {
        for (var i = 0; i <= storyStages.Length; i++)
            EnableStage(i, state);
    }

    /// <summary>The index just past the last stage is the finalize stage's.</summary>
    public void EnableStage(int index, bool state) =>
        (index == storyStages.Length ? finalizeStageObject : stagesObjects.ElementAtOrDefault(index)).OrNull()?.SetActive(state);

    public void EnableFinalizeStage(bool state) => EnableStage(storyStages.Length, state);

    /// <summary>Lets go of a finished action. False while a repeatable one still has to be seen done.</summary>
    private static bool Release(StoryAction action)
    {
        if (!action.ActionActive)
            return true;

        if (action.isRepeatable && action.WaitResetFrames > 0)
        {
            action.WaitResetFrames--;
            return false;
        }

        action.ActionActive = false;
        if (action.isRepeatable)
            action.ResetExecute();
        return true;
    }

    /// <summary>Finds the objects named like "Stage3 The pig jumps" and "StageFinal".</summary>
    private void CollectStageObjects()
    {
        (stagesObjects, finalizeStageObject) = (new SceneObject?[storyStages.Length], null);
        foreach (var child in Transform.Search(StagesRootName, 1)?.Children ?? [])
        {
            if (child.Name == FinalStageName)
            {
                finalizeStageObject = child.SceneObject;
            }
            else if (child.Name.StartsWith(StagePrefix, StringComparison.Ordinal)
                && int.TryParse(child.Name[StagePrefix.Length..].Split(' ')[0], out var index))
            {
                if (Utility.RangeOf(index, 0, storyStages.Length - 1))
                    stagesObjects[index] = child.SceneObject;
                else
                    Log.Warning($"\"{child.Name}\" is numbered for a stage that the story does not have.", this);
            }
        }
    }

    /// <summary>Actions that run side by side, with the conditions that they wait on. Empty slots are skipped.</summary>
    public sealed class StoryStage
    {
        public List<StoryAction> stageActions = [];
        public List<StoryCondition> stageConditions = [];

        /// <summary>Taps reach the player's character.</summary>
        public bool allowPlayerInteraction = true;

        /// <summary>The character answers a tap in its own way.</summary>
        public bool defaultPlayerInteraction = true;

        /// <summary>No next arrow, reset button or map button.</summary>
        public bool hideAreaControlButtons;

        public void Initialize(StoryActionArea? area, int stageIndex, StoryGroupAction? group, bool repeated)
        {
            foreach (var action in stageActions.Where(Existence.Exists))
            {
                action.SetParentActionArea(area, stageIndex, group);
                action.InitializeAction(repeated);
            }

            foreach (var condition in stageConditions.Where(Existence.Exists))
            {
                condition.SetParentActionArea(area, stageIndex, group);
                condition.InitializeCondition();
            }
        }

        public bool IsStageCompleted() => !stageActions.Exists(static action => action.Exists() && !action.IsActionDone() && action.ActionBlocking);

        public void FinalizeActions(bool forced)
        {
            foreach (var action in stageActions)
                action.OrNull()?.FinalizeAction(forced);
            foreach (var condition in stageConditions)
                condition.OrNull()?.ResetCondition();
        }

        public void Deinitialize()
        {
            foreach (var action in stageActions.Where(Existence.Exists))
            {
                action.DeinitializeAction(reset: false);
                action.SetParentActionArea(null, -1, null);
            }

            foreach (var condition in stageConditions.Where(Existence.Exists))
            {
                condition.SetParentActionArea(null, -1, null);
                condition.DeinitializeCondition();
            }
        }
    }
}
