namespace Daduvu.Game;

/// <summary>Loads and unloads the world's scene groups, so that those that matter most are present and their cost stays within a budget.</summary>
public sealed partial class RuntimeSceneManager : Component
{
    /// <summary>The first entry stands for the game scene itself, and is never streamed.</summary>
    public SceneData[] sceneData = [];

    /// <summary>Whether what a loading phase let go is given back at its end.</summary>
    public bool autoUnloadAssets;

    public bool autoLoadScenes = true;

    private const int FramesBetweenRankings = 20, BudgetKeyStep = 30;

    private readonly HashSet<string> requiredGroups = [];
    private readonly Queue<PriorityRequest> priorityRequests = [];
    private readonly List<SceneData> loadingQueue = [], unloadingQueue = [];
    private readonly List<(Operation Operation, SceneData Scene)> loadingOperations = [];
    private CompletedLoading? completedLoadingCallback;
    private Operation? settling;
    private SceneObject? player;
    private Camera? camera;
    private int budget, frameCounter;
    private bool groupsLoadingUnloading, isServingRequest;

    public delegate void CompletedLoading();

    public bool IsLoadingOrUnloading => groupsLoadingUnloading;
    public float CurrentBudgetRatio => (float)currentUsedBudget / budget;

    /// <summary>In its turn, makes these the required groups; calls back once they are present.</summary>
    public void UpdateAndLoadGroups(CompletedLoading? completedCallback, IEnumerable<string>? groups) =>
        priorityRequests.Enqueue(new PriorityRequest(completedCallback, groups ?? []));

    /// <summary>The same, for a routine to wait on.</summary>
    public IEnumerator LoadGroups(IEnumerable<string> groups)
    {
        var isDone = false;
        UpdateAndLoadGroups(() => isDone = true, groups);
        return Wait.Until(() => isDone);
    }

    public void AddRequiredGroup(string? group)
    {
        if (group is not (null or "" or "root"))
            requiredGroups.Add(group);
    }

    public void RemoveRequiredGroup(string group) => requiredGroups.Remove(group);

    public void ClearRequiredGroups() => requiredGroups.Clear();

    public void SetCamera(Camera? viewer) => camera = viewer;

    public void SetPlayer(SceneObject? character) => player = character;

    public void ChangeBudget(int amount) => budget = Math.Max(0, budget + amount);

    public GroupInfo? GetGroupInfoByName(string name)
    {
        foreach (var scene in sceneData)
        {
            if (scene.groupInfo.groupName == name)
                return scene.groupInfo;
        }
        return null;
    }

    public string? GetGroupClosestToPosition(Vector3 position) => sceneData.Skip(1).MinBy(scene => scene.DistanceTo(position))?.groupInfo.groupName;

    protected override void Wake()
    {
        Scenes.Find<RuntimeQualityManager>()?.Apply();
        budget = QualityManager.SceneBudget;
    }

    protected override void Start()
    {
        if (sceneData.Length == 0)
            return;

        (camera, player) = (Camera.Main, Camera.Main.OrNull()?.SceneObject);
        ComputePriorityState();
    }

    protected override void Update()
    {
        if (Runtime.Setup.IsDevelopment)
            ChangeBudget(Input.KeyDown(Key.PageUp) ? BudgetKeyStep : Input.KeyDown(Key.PageDown) ? -BudgetKeyStep : 0);

        if (groupsLoadingUnloading)
        {
            AdvancePhase();
            return;
        }

        // A request is served even while the streamer ranks nothing of its own accord, or its caller would wait for ever.
        if (priorityRequests.TryDequeue(out var request))
            Serve(request);
        else if (!autoLoadScenes)
            return;

        if (autoLoadScenes && frameCounter++ % FramesBetweenRankings == 0)
            ComputePriorityState();

        FillQueues();
        groupsLoadingUnloading = loadingQueue.Count > 0 || unloadingQueue.Count > 0 || isServingRequest;
    }

    private void Serve(PriorityRequest request)
    {
        ClearRequiredGroups();
        foreach (var group in request.requiredGroups)
        {
            if (GetGroupInfoByName(group) is null)
                Log.Warning($"There is no scene group named {group}.", this);
            AddRequiredGroup(group);
        }
        ComputePriorityState();
        completedLoadingCallback = request.completedCallback;
        isServingRequest = true;
    }

    private void FillQueues()
    {
        foreach (var scene in sceneData)
        {
            var isDesired = desiredGroups.Contains(scene.groupInfo);
            var queue = !scene.loaded && isDesired ? loadingQueue : scene.loaded && !isDesired ? unloadingQueue : null;
            if (queue is not null && !queue.Contains(scene))
                queue.Add(scene);
        }
    }

    /// <remarks>
    /// At the start and on a journey, behind the splash or a dark screen, the garbage of what is left is gathered before the next
    /// place is built, where the pause is not seen; so is the garbage of building, which would otherwise stay in the oldest
    /// generation until the next journey, and that of a journey that keeps every group, such as the party's creatures.
    /// </remarks>
    private void AdvancePhase()
    {
        if (Unload() && isServingRequest)
            Scenes.Compact();
        StartLoads();
        if (isServingRequest && loadingQueue.Count == 0 && unloadingQueue.Count == 0)
            (settling, isServingRequest) = (Scenes.Compact(), false);
        FinishLoads();
        if (unloadingQueue.Count > 0 || loadingOperations.Count > 0 || isServingRequest || settling is { IsDone: false })
            return;

        groupsLoadingUnloading = false;
        var callback = completedLoadingCallback;
        completedLoadingCallback = null;
        callback?.Invoke();
        if (autoUnloadAssets)
            Scenes.UnloadUnusedAssets();
    }

    // Each walk steps on by one after it takes an entry off, so the entry that takes its place waits for the next frame.

    /// <summary>A group goes with its root object; its scene stays, empty.</summary>
    /// <returns>Whether any group went.</returns>
    private bool Unload()
    {
        var hasUnloaded = false;
        for (var i = 0; i < unloadingQueue.Count; i++)
        {
            var scene = unloadingQueue[i];
            scene.groupInfo.lodObject.OrNull()?.SetActive(true);
            if (SceneGroup.FindGroup(scene.groupInfo.groupName) is { } group)
                group.SceneObject.Destroy();
            else
                Log.Warning($"The scene {scene.sceneName} holds no scene group named {scene.groupInfo.groupName}.", this);
            unloadingQueue.RemoveAt(i);
            scene.loaded = false;
            hasUnloaded = true;
        }
        return hasUnloaded;
    }

    private void StartLoads()
    {
        for (var i = 0; i < loadingQueue.Count; i++)
        {
            var scene = loadingQueue[i];
            scene.loaded = true;
            loadingOperations.Add((Scenes.Load(scene.sceneName, LoadMode.Additive), scene));
            loadingQueue.RemoveAt(i);
        }
    }

    private void FinishLoads()
    {
        for (var i = 0; i < loadingOperations.Count; i++)
        {
            var (operation, scene) = loadingOperations[i];
            if (!operation.IsDone)
                continue;

            scene.groupInfo.lodObject.OrNull()?.SetActive(false);
            loadingOperations.RemoveAt(i);
        }
    }

    /// <summary>A part of the world that is loaded as one.</summary>
    /// <param name="lodObject">A cheap stand-in, shown while the group is absent.</param>
    public sealed record GroupInfo(string groupName, int cost = 0, Bounds bounds = default, SceneObject? lodObject = null)
    {
        /// <summary>Groups that must be present with it.</summary>
        public string[] dependencies { get; init; } = [];
    }

    /// <summary>A group and the scene that holds it. Ordered by <see cref="sortingKey"/>, highest first.</summary>
    public sealed record SceneData(string sceneName, GroupInfo groupInfo) : IComparable
    {
        /// <summary>Required groups first, then those in view, then the nearest to the camera and to the player.</summary>
        public uint sortingKey { get; internal set; }

        /// <summary>Whether it was among the required groups when it was last ranked.</summary>
        public bool required { get; internal set; }

        public bool loaded { get; internal set; }

        /// <summary>How many groups are no nearer than this one to the camera and to the player, when they were last seen.</summary>
        internal uint cameraRank = 1, playerRank = 1;

        internal float DistanceTo(Vector3 point) => Vector3.Distance(groupInfo.bounds.Center, point);

        public int CompareTo(object? obj) =>
            obj is SceneData other ? other.sortingKey.CompareTo(sortingKey) : throw new ArgumentException("Can only compare with other GroupScenes.");
    }

    private sealed record PriorityRequest(CompletedLoading? completedCallback, IEnumerable<string> requiredGroups);
}
