namespace Daduvu.Game;

/// <summary>
/// A place where a story plays. While the child is inside, its stages run one after the other; after the last one it hands out a
/// reward and records the story as completed. On the way out the finalize stage tidies up.
/// </summary>
public sealed partial class StoryActionArea : PlayerActionArea
{
    private static readonly List<StoryActionArea> storyAreaList = [];

    /// <summary>At least one.</summary>
    public StoryStage[] storyStages = [new()];

    /// <summary>Runs after the child has asked to leave.</summary>
    public StoryStage finalizeStage = new();

    /// <summary>Moves on to the next area as soon as the story is done.</summary>
    public bool autoLeaveArea;

    /// <summary>The story may be skipped: the next arrow is always there.</summary>
    public bool canAutoForward;

    /// <summary>The scene is reset for every visit, and not only for those that come by the map.</summary>
    public bool restartsOnEntry;

    public Transform? cameraPoint, cameraTarget;

    /// <summary>Names of rewards, of which each completion unlocks the one that the child has fewest of.</summary>
    public string[] unlockableRewards = [];

    private bool playerInArea, savedProgress;

    /// <summary>After a skip this is the number of stages.</summary>
    public int CurrentStageIndex { get; private set; }

    public StoryStage CurrentStage => storyStages[Math.Min(CurrentStageIndex, storyStages.Length - 1)];
    public bool IsTransitionArea => canAutoForward;
    public bool AreaDone { get; private set; }

    public override void EnterArea(bool teleported)
    {
        base.EnterArea(teleported);
        if (teleported)
            SnapCameraInstant();
    }

    public override void OnEnterArea(bool fromPrevious, bool fastForward)
    {
        if (restartsOnEntry)
            ResetArea();
        EnableActors(true);
        EnableAllStages(true);
        InitializeCamera();
        if (fastForward)
            SnapCameraInstant();

        for (var i = 0; i < storyStages.Length; i++)
            storyStages[i].Initialize(this, i, group: null, repeated: false);
        finalizeStage.Initialize(this, -1, group: null, repeated: false);

        AreaDone = false;
        SetStoryStage(0);
        (playerInArea, isReset) = (true, false);
    }

    /// <summary>
    /// For the way here. Entering a story brings out all its letter creatures at once, so they are made while the child travels
    /// there, one in each frame, and the letters of its lines are painted meanwhile; not sooner, since the game waits small on the beach.
    /// </summary>
    public void MakeLettersSoon()
    {
        var actions = storyStages.SelectMany(stage => stage.stageActions).ToList();
        foreach (var spawn in actions.OfType<SpawnZedidStoryAction>())
            TemplateRegister.MakeSoon(SpawnZedidStoryAction.TemplateOf(spawn.zedidCharacter));
        StoryTextController.instance.OrNull()?.PaintAhead(actions.OfType<DisplayTextStoryAction>().Select(line => line.Text));
    }

    public override void PrepareArea() => EnableActors(true);

    public override void UnloadArea() => EnableActors(false);

    public void InitializeCamera() => AreaCamera.Watch(cameraPoint, cameraTarget);

    public void SnapCameraInstant() => AreaCamera.Snap(cameraPoint, cameraTarget);

    public void SetStoryStage(int storyStage)
    {
        CurrentStageIndex = storyStage;
        foreach (var agent in storyAgents)
            agent.OrNull()?.StoryStageUpdated(storyStage);
    }

    /// <summary>Past the last stage, the story is done.</summary>
    public void AdvanceStoryStage(int storyStage)
    {
        if (storyStage < storyStages.Length)
        {
            SetStoryStage(storyStage);
            return;
        }

        if (!AreaDone)
            UnlockNextReward();
        AreaDone = true;
    }

    public void UnlockNextReward()
    {
        if (GlobalFarmManagers.instance.OrNull()?.unlockables.OrNull() is not { } rewards)
            return;

        var reward = unlockableRewards.Select(rewards.GetUnlockableItem)
            .Where(item => item is { isFullUnlocked: false }).MinBy(item => item!.unlockedCount);
        if (reward is null || reward.unlockedCount >= Unlockables.StoredCountLimit)
            return;

        rewards.UnlockItem(reward.nameID, 1);
        rewards.SaveUnlockData();
        UnlockPopup.OrNull()?.UnlockedReward(reward);
    }

    protected override void Wake()
    {
        base.Wake();
        if (storyStages.Length == 0)
        {
            Log.Error("StoryActionArea has no stages, so it is done as soon as it is entered.", this);
            storyStages = [new()];
        }

        CheckLetterSpawners();
        CaptureResetState();
        CollectStageObjects();
        CollectActorsParent();
    }

    protected override void OnEnable() => storyAreaList.Add(this);

    protected override void Start()
    {
        if (playerInArea)
            return;

        EnableAllStages(false);
        EnableActors(false);
    }

    protected override void Update()
    {
        if (playerInArea)
            RunStory();
        else if (IsFinalizing && UpdateStage(finalizeStage))
            IsFinalizing = isBusy = false;
    }

    protected override void OnDisable() => storyAreaList.Remove(this);

    private static UnlockPopupGUIController? UnlockPopup => FarmGUIController.instance.OrNull()?.UnlockPopup.OrNull();

    [StartupHook(StartupPhase.Reset)]
    private static void ForgetAreas()
    {
        storyAreaList.Clear();
        spawnedAgents.Clear();
    }

    private void RunStory()
    {
        var stage = CurrentStage;
        if (!UpdateStage(stage))
        {
            AreaDone = false;
        }
        else if (stage.IsStageCompleted())
        {
            stage.FinalizeActions(forced: false);
            AdvanceStoryStage(CurrentStageIndex + 1);
        }

        if (AreaDone && !savedProgress)
            RecordCompletion();
        OfferControls(!stage.hideAreaControlButtons);
        if (autoLeaveArea && AreaDone)
            EnterNextArea(fastForward: false);
    }

    private void RecordCompletion()
    {
        savedProgress = true;
        if (areaID.Empty)
            return;

        if (!PlayerProgression.HasCompletedStory(areaID.storyBook, areaID.ID))
        {
            PlayerProgression.SetStoryCompleted(areaID.storyBook, areaID.ID);
            PlayerProgression.SaveProgression();
        }
        AnalyticsAPI.Report(AnalyticsActionAreaId, ("event", "Complete"), ("key", areaID.key));
    }

    private void OfferControls(bool allowed)
    {
        if (AreaControlsGUIController.instance.OrNull() is not { } controls)
            return;

        controls.resetButtonAvailable = allowed && AreaDone && UnlockPopup.OrNull()?.unlockablePopup.isVisible != true;
        controls.rightArrowAvailable = allowed && (canAutoForward || AreaDone);
    }
}
