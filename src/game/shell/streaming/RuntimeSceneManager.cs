using System.Runtime.InteropServices;

namespace Daduvu.Game;

/// <summary>Loads and unloads the world's scene groups, so that those that matter most are present and their cost stays within a budget.</summary>
public sealed partial class RuntimeSceneManager : Component
{
    /// <summary>The first entry stands for the game scene itself, and is never streamed.</summary>
    public SceneData[] sceneData = [];

    public bool autoLoadScenes = true;

    private const int FramesBetweenRankings = 20, BudgetKeyStep = 30;

    private readonly HashSet<string> requiredGroups = [];
    private readonly Queue<PriorityRequest> priorityRequests = [];
    private readonly List<(Operation Operation, SceneData Scene)> operations = [];
    private readonly List<Vector3> arrivals = [];
    private CompletedLoading? completedLoadingCallback;
    private Operation? settling;
    private SceneObject? player;
    private Camera? camera;
    private int budget, frameCounter;

    public delegate void CompletedLoading();

    /// <summary>Until the garbage of a priority request's changes is gathered too.</summary>
    public bool IsLoadingOrUnloading => operations.Count > 0 || settling is { IsDone: false };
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

    protected override void Start() => (camera, player) = (Camera.Main, Camera.Main.OrNull()?.SceneObject);

    protected override void Update()
    {
        if (Runtime.Setup.IsDevelopment)
            ChangeBudget(Input.KeyDown(Key.PageUp) ? BudgetKeyStep : Input.KeyDown(Key.PageDown) ? -BudgetKeyStep : 0);

        if (IsLoadingOrUnloading)
            FinishOperations();
        else if (completedLoadingCallback is not null)
            CallBack();
        else if (priorityRequests.TryDequeue(out var request))
            Serve(request);
        else if (autoLoadScenes && frameCounter++ % FramesBetweenRankings == 0)
            LoadWhatIsDesired();
    }

    private void CallBack()
    {
        var callback = completedLoadingCallback!;
        completedLoadingCallback = null;
        callback();
    }

    private void Serve(PriorityRequest request)
    {
        ClearRequiredGroups();
        arrivals.Clear();
        foreach (var group in request.requiredGroups)
        {
            if (GetGroupInfoByName(group) is { } info)
                arrivals.Add(info.bounds.Center);
            else
                Log.Warning($"There is no scene group named {group}.", this);
            AddRequiredGroup(group);
        }
        completedLoadingCallback = request.completedCallback;
        LoadWhatIsDesired(leavingFirst: true, CollectionsMarshal.AsSpan(arrivals));
    }

    /// <param name="leavingFirst">
    /// Scenes change in the order asked. At the start and on a journey, behind the splash or a dark screen, what is left behind goes
    /// first, so that the two places are never held at once, and its garbage is gathered before the next is built, where the pause is
    /// not seen; so is the garbage of building, which would otherwise stay in the oldest generation until the next journey. On a walk
    /// the place ahead comes first, and is built before the collector sets to work in the background on the one behind.
    /// </param>
    /// <param name="arrivals">Where a journey arrives, if it is one.</param>
    private void LoadWhatIsDesired(bool leavingFirst = false, ReadOnlySpan<Vector3> arrivals = default)
    {
        Rank(arrivals);
        ChooseDesiredGroups();
        if (!leavingFirst)
        {
            Change(toLoaded: true);
            Change(toLoaded: false);
        }
        else
        {
            var unloaded = Change(toLoaded: false);
            if (unloaded)
                Scenes.Compact();

            // A journey that keeps every group still leaves garbage behind: what the place left made and let go, such as the party's creatures.
            if (Change(toLoaded: true) || !unloaded)
                settling = Scenes.Compact();
        }
    }

    /// <returns>Whether any scene is to change.</returns>
    private bool Change(bool toLoaded)
    {
        var changed = false;
        foreach (var scene in sortedScenes)
        {
            if (scene.loaded == toLoaded || desiredGroups.Contains(scene.groupInfo) != toLoaded)
                continue;

            scene.loaded = toLoaded;
            operations.Add((toLoaded ? Scenes.Load(scene.sceneName, LoadMode.Additive) : Scenes.Unload(scene.sceneName), scene));
            changed = true;
        }
        return changed;
    }

    private void FinishOperations()
    {
        for (var i = operations.Count - 1; i >= 0; i--)
        {
            var (operation, scene) = operations[i];
            if (!operation.IsDone)
                continue;

            scene.groupInfo.lodObject.OrNull()?.SetActive(!scene.loaded);
            operations.RemoveAt(i);
        }
    }

    /// <summary>A part of the world that is loaded as one.</summary>
    /// <param name="lodObject">A cheap stand-in, shown while the group is absent.</param>
    public sealed record GroupInfo(string groupName, int cost = 0, Bounds bounds = default, SceneObject? lodObject = null)
    {
        /// <summary>Groups that must be present with it.</summary>
        public string[] dependencies { get; init; } = [];
    }

    /// <summary>A group and the scene that holds it.</summary>
    public sealed record SceneData(string sceneName, GroupInfo groupInfo)
    {
        internal uint sortingKey;
        internal bool loaded;

        internal float DistanceTo(Vector3 point) => Vector3.Distance(groupInfo.bounds.Center, point);
    }

    private sealed record PriorityRequest(CompletedLoading? completedCallback, IEnumerable<string> requiredGroups);
}
