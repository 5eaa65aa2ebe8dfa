namespace Daduvu.Game;

/// <summary>
/// One of the chain of places that the player moves through. At most one is current, as <see cref="Map.CurrentArea"/>.
/// In a move the old area stays current until its exit routine has ended.
/// </summary>
public abstract class PlayerActionArea : Component
{
    public const string AnalyticsActionAreaId = "ActionArea";

    public ActionAreaID areaID = new();
    public PlayerActionArea? NextArea, PreviousArea;
    public bool overrideCameraSettings;
    public FarmCamera.CameraConfiguration cameraSettings = new();

    /// <summary>Whether taps reach the player character here, and whether it gives its usual answer.</summary>
    public bool allowPlayerInteraction = true, defaultInteraction = true;

    /// <summary>Kept with the area's data; every area allows touch, whatever it says.</summary>
    public bool alwaysAllowTouch;

    /// <summary>In the middle of something that the map and the start menu must not break off.</summary>
    protected bool isBusy;

    private const int MostExitSteps = 10_002;

    private bool cancelLeaveArea;

    public bool IsExiting { get; set; }
    public bool IsBusy => isBusy || IsExiting;
    public bool AlwaysAllowTouch => true;
    public virtual bool IsMajor => false;

    private static GlobalFarmManagers Hub => GlobalFarmManagers.instance;
    private bool IsDone => this is StoryActionArea { AreaDone: true };

    public static PlayerActionArea? FindActionArea(string id) => Scenes.FindAll<PlayerActionArea>().Find(area => area.areaID.ID == id);

    /// <param name="fromPrevious">False only when the player comes back from the next area.</param>
    public abstract void OnEnterArea(bool fromPrevious, bool fastForward);

    public abstract IEnumerator OnExitArea(bool toNext);

    public virtual void OnForceLeaveArea(bool toNext, bool reset) => StartRoutine(OnExitArea(toNext));

    /// <summary>The player has come into a neighbouring area.</summary>
    public virtual void PrepareArea() { }

    /// <summary>The player has gone two areas away.</summary>
    public virtual void UnloadArea() { }

    /// <summary>Makes this area current when none is.</summary>
    public virtual void EnterArea(bool teleported)
    {
        if (Map.CurrentArea.Exists())
            Log.Warning("PlayerActionArea.EnterArea should only be used when the player is not in an area already!", this);

        IsExiting = false;
        BecomeCurrent();
        if (teleported || areaID.key != "start")
            Report(teleported ? "Teleport" : "Enter");
        if (teleported)
            PreviousArea.OrNull()?.PrepareArea();
        OnEnterArea(fromPrevious: true, fastForward: false);
        NextArea.OrNull()?.PrepareArea();
    }

    /// <summary>Leaves the current area without entering another.</summary>
    public void LeaveArea(bool toNext, bool reset)
    {
        if (Map.CurrentArea != this)
        {
            Log.Warning($"PlayerActionArea.LeaveArea can only be used {(Map.CurrentArea.Exists() ? "on the current area" : "once the player is in an area")}.", this);
            return;
        }

        Log.Info("Leaving action area: " + Name);
        StopRoutines(nameof(Move));
        (Map.CurrentArea, IsExiting) = (null, false);
        Hub.map.SetLastArea(IsDone && NextArea.Exists() ? NextArea : this, Map.LeaveType.Teleport, IsDone);
        OnForceLeaveArea(toNext, reset);
        AreaControlsGUIController.instance.OrNull()?.resetButtonAvailable = false;
        Hub.farmCamera.OrNull()?.OverrideSettings(null);
        PreviousArea.OrNull()?.UnloadArea();
        ClearRequiredGroups();
    }

    public virtual void EnterNextArea(bool fastForward)
    {
        if (!NextArea.Exists() || IsExiting)
            return;

        if (IsWayAheadOpen())
            StartRoutine(Move(NextArea, toNext: true, fastForward), nameof(Move));
        else
            Log.Error("Next area is locked", this);
    }

    public void EnterPreviousArea(bool fastForward)
    {
        if (PreviousArea.Exists() && !IsExiting)
            StartRoutine(Move(PreviousArea, toNext: false, fastForward), nameof(Move));
    }

    /// <summary>A forward move whose exit routine is running stays here after all.</summary>
    public void CancelLeaveArea() => cancelLeaveArea = true;

    /// <summary>Runs the exit routine inside this call, skipping whatever it waits for.</summary>
    public void ProcessExitArea()
    {
        var exit = OnExitArea(toNext: true);
        var steps = 0;
        while (steps < MostExitSteps && exit.MoveNext())
            steps++;
    }

    /// <summary>Keeps this area's group and its neighbours' loaded, or lets go of this one's and the one's behind it.</summary>
    public void UpdateRequiredGroups(bool enter)
    {
        if (Hub.sceneManager.OrNull() is not { } streamer || AreaManager.GetAreaInfo(this) is not { } info)
            return;

        Action<string> change = enter ? streamer.AddRequiredGroup : streamer.RemoveRequiredGroup;
        change(info.sceneGroup);
        change(enter ? info.nextSceneGroup : info.previousSceneGroup);
    }

    public void ClearRequiredGroups() => Hub.sceneManager.OrNull()?.ClearRequiredGroups();

    /// <summary>By the first story ahead, when there is one.</summary>
    private bool IsWayAheadOpen()
    {
        HashSet<PlayerActionArea> seen = [];
        for (var area = NextArea; Hub.actionAreaDB.Exists() && area.Exists() && seen.Add(area); area = area.NextArea)
        {
            if (area is StoryActionArea && !area.areaID.Empty)
                return Hub.actionAreaDB.IsAreaUnlocked(area.areaID.ID);
        }
        return true;
    }

    private IEnumerator Move(PlayerActionArea destination, bool toNext, bool fastForward)
    {
        IsExiting = true;
        yield return StartRoutine(OnExitArea(toNext));
        IsExiting = false;
        if (toNext && cancelLeaveArea)
        {
            cancelLeaveArea = false;
            yield break;
        }

        Log.Info("Entering action area: " + destination.Name);
        if (toNext)
            AreaControlsGUIController.instance.OrNull()?.resetButtonAvailable = false;
        destination.OverrideCamera();
        Hub.map.SetLastArea(this, toNext ? Map.LeaveType.MoveToNext : Map.LeaveType.MovePrevious, IsDone);
        if (toNext)
            UpdateRequiredGroups(enter: false);
        else
            ClearRequiredGroups();

        // A move back asks for the groups of the area it reaches too, which may have been let go on the way forward;
        // clearing first keeps a long walk back from holding every group on its way.
        Map.CurrentArea = destination;
        destination.OnEnterArea(toNext, fastForward);
        destination.UpdateRequiredGroups(enter: true);
        (toNext ? destination.NextArea : destination.PreviousArea).OrNull()?.PrepareArea();
        (toNext ? PreviousArea : NextArea).OrNull()?.UnloadArea();
        destination.Report("Enter");
    }

    private void BecomeCurrent()
    {
        Log.Info("Entering action area: " + Name);
        Map.CurrentArea = this;
        UpdateRequiredGroups(enter: true);
        OverrideCamera();
    }

    private void OverrideCamera() => Hub.farmCamera.OrNull()?.OverrideSettings(overrideCameraSettings ? cameraSettings : null);

    private void Report(string what)
    {
        if (!areaID.Empty)
            AnalyticsAPI.Report(AnalyticsActionAreaId, ("event", what), ("key", areaID.key));
    }
}
