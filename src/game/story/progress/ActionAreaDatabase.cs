using static Localization.Localization;

namespace Daduvu.Game;

/// <summary>The catalogue of story areas: what each is called, whether it is locked, and which one comes before it.</summary>
public sealed class ActionAreaDatabase : Asset
{
    public const LockedFlags UNLOCKED = 0;

    /// <summary>May stand in authored flags, and locks nothing.</summary>
    private const LockedFlags Ignored = (LockedFlags)1;

    public ActionArea[] storyAreas = [];

    [Flags]
    public enum LockedFlags { LOCKED_PROGRESS = 2, LOCKED_NOT_RELEASED = 4, LOCKED_ALWAYS_AVAILABLE = 8 }

    /// <summary>Puts the authored flags in force. Until then every listed area is open.</summary>
    public void Initialize()
    {
        foreach (var area in storyAreas)
            area.RuntimeLockedFlags = area.lockedFlags & ~Ignored;
    }

    public ActionArea? GetArea(string areaID) => Array.Find(storyAreas, area => area.areaID == areaID);

    public bool IsAreaUnlocked(string areaID) => GetArea(areaID) is { RuntimeLockedFlags: UNLOCKED };

    public void SetLockFlag(string areaID, LockedFlags lockFlags) => GetArea(areaID)?.RuntimeLockedFlags |= lockFlags;

    public void UnsetLockFlag(string areaID, LockedFlags unlockFlags) => GetArea(areaID)?.RuntimeLockedFlags &= ~unlockFlags;

    /// <summary>One story area. Any flag locks it, the default one included.</summary>
    public sealed class ActionArea
    {
        public string areaID = "";

        /// <summary>Identifiers of localised texts.</summary>
        public string areaName = "", areaDescription = "";

        public LockedFlags lockedFlags = LockedFlags.LOCKED_ALWAYS_AVAILABLE;

        /// <summary>The area to complete before the map shows this one, or empty.</summary>
        public string requireAreaID = "";

        public LockedFlags RuntimeLockedFlags { get; set; }
        public string AreaName => LT(areaName);
        public string AreaDescription => LT(areaDescription);
        public bool IsAlwaysAvailable => lockedFlags.HasFlag(LockedFlags.LOCKED_ALWAYS_AVAILABLE);

        public override string ToString() => AreaName;
    }
}
