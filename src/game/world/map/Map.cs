namespace Daduvu.Game;

/// <summary>The world's areas as the map knows them: which can be reached, which the player is in, and which was left.</summary>
public sealed partial class Map : Component
{
    public Area[] areas = [];
    public string startAreaID = "";

    public enum LeaveType { Nothing, MoveToNext, MovePrevious, Teleport, PromptTeleport }

    /// <summary>None before play begins, and in the middle of a teleport.</summary>
    public static PlayerActionArea? CurrentArea { get => field.OrNull(); set; }

    public static Area? LastArea { get; private set; }
    public static LeaveType LastAreaLeave { get; set; }
    public static bool LastAreaDone { get; private set; }

    public bool IsBusy => IsTeleporting || (CurrentArea.Exists() && CurrentArea.IsBusy);
    public bool IsAtStart => !CurrentArea.Exists() || CurrentArea.areaID.ID == startAreaID;

    public void SetLastArea(PlayerActionArea? area, LeaveType leaveType, bool areaDone)
    {
        if (!area.Exists())
            Log.Warning("Unable to set last area. Passed in null reference.", this);
        (LastArea, LastAreaLeave, LastAreaDone) = (area.Exists() ? GetAreaByActionArea(area) : null, leaveType, areaDone);
    }

    public Area? GetAreaByID(string id) => Find(area => area.areaID == id, "Unable to find map area with ID: " + id);

    public Area? GetAreaByKey(string key) => Find(area => area.areaKey == key, "Unable to find map area with key: " + key);

    public Area? GetAreaByName(string name) => Find(area => area.areaName == name, "Unable to find map area with name: " + name);

    /// <summary>By its id, else by the name of its object; each lookup that fails says so.</summary>
    public Area? GetAreaByActionArea(PlayerActionArea actionArea)
    {
        var found = (actionArea.areaID.Empty ? null : GetAreaByID(actionArea.areaID.ID)) ?? GetAreaByName(actionArea.Name);
        if (found is null)
            Log.Warning("Unable to find area by action area.", this);
        return found;
    }

    public int GetIndexOfArea(Area? area) => Array.IndexOf(areas, area);

    public Area? GetCurrentPlayerArea() => CurrentArea.Exists() && !CurrentArea.areaID.Empty ? GetAreaByID(CurrentArea.areaID.ID) : null;

    /// <summary>Once its own story, or the one that it requires, is completed.</summary>
    public bool CanSeeOnMap(Area? area) => area is not null && (area.IsUnlocked || area.IsPreviousUnlocked(this));

    public bool CanSeeOnMapID(string id) => CanSeeOnMap(GetAreaByID(id));

    public bool CanSeeOnMapKey(string key) => CanSeeOnMap(GetAreaByKey(key));

    public bool CanTeleportTo(Area? area) => CanSeeOnMap(area);

    public bool CanTeleportToID(string id) => CanSeeOnMapID(id);

    public bool CanTeleportToKey(string key) => CanSeeOnMapKey(key);

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (LastArea, LastAreaLeave, LastAreaDone) = (null, LeaveType.Nothing, false);

    private Area? Find(Predicate<Area> matches, string warning)
    {
        var found = Array.Find(areas, matches);
        if (found is null)
            Log.Warning(warning, this);
        return found;
    }

    /// <summary>One entry of the map.</summary>
    public sealed class Area
    {
        public string areaID = "", areaKey = "", storybookKey = "";

        /// <summary>The name of its object, and of its record in the <see cref="AreaManager"/>.</summary>
        public string areaName = "";

        /// <summary>Absent while the group that holds it is not loaded.</summary>
        public PlayerActionArea? teleportArea;

        /// <summary>Where the scene puts the area; travel goes by the area's own object instead.</summary>
        public Vector3 areaPosition;

        /// <summary>A trip from which the player comes back: the area left stays loaded and is not reset.</summary>
        public bool safeTeleporting;

        public bool isTransition;

        private string? requireAreaID;

        public bool IsUnlocked => PlayerProgression.HasCompletedStory(storybookKey, areaID);

        public bool IsPreviousUnlocked(Map map)
        {
            requireAreaID ??= GlobalFarmManagers.instance.actionAreaDB.OrNull()?.GetArea(areaID)?.requireAreaID;
            if (requireAreaID is null)
                Log.Warning($"Unable to find area with ID [{areaID}] in action area DB.");
            requireAreaID ??= "";
            return requireAreaID.Length == 0 || (map.GetAreaByID(requireAreaID)?.IsUnlocked ?? true);
        }
    }
}
