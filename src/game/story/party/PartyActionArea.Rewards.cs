namespace Daduvu.Game;

// Each unit of a reward becomes one animal or object here, and stays between visits.
public sealed partial class PartyActionArea
{
    public UnlockableReward[] unlockableRewards = [];

    private readonly Dictionary<string, int> alreadyUnlocked = [];

    protected override void Start()
    {
        foreach (var reward in unlockableRewards)
            reward.GatherSpawnPoints();
    }

    private void PlaceRewards()
    {
        foreach (var reward in unlockableRewards)
        {
            var unlocked = GlobalFarmManagers.instance.unlockables.OrNull()?.GetItemUnlockedCount(reward.id) ?? 0;
            for (var placed = alreadyUnlocked.GetValueOrDefault(reward.id); placed < unlocked; alreadyUnlocked[reward.id] = ++placed)
                Place(reward).Get<PartyAnimalMaterials>()?.SetMaterial(placed);
        }
    }

    private SceneObject Place(UnlockableReward reward)
    {
        if (reward.TakeSpawnPoint() is not { } point)
        {
            Log.Warning($"Reward [{reward.id}] was spawned with no spawn points left.", this);
            return reward.template.Copy();
        }

        var group = reward.groupSpawnParent.OrNull();
        var copy = reward.template.Copy(point.Position, point.Rotation, group.OrNull()?.Transform);
        if (copy.Get<PartyIslandAnimal>() is { } animal)
            group.OrNull()?.AddGroupMember(animal);
        return copy;
    }

    /// <summary>What a reward looks like on the island, and where it may stand.</summary>
    public sealed class UnlockableReward
    {
        public string id = "";
        public SceneObject template = null!;

        /// <summary>When empty, the spawn points of the group.</summary>
        public Transform[] spawnPoints = [];

        public PartyAnimalGroup? groupSpawnParent;

        private List<Transform> freeSpawnPoints = [];

        /// <summary>Taken once, before any copy stands among the group's children.</summary>
        internal void GatherSpawnPoints()
        {
            if (spawnPoints.Length == 0 && groupSpawnParent.Exists())
                spawnPoints = [.. (groupSpawnParent.spawnPointsRoot.OrNull() ?? groupSpawnParent.Transform).Children];
            freeSpawnPoints = [.. spawnPoints];
        }

        internal Transform? TakeSpawnPoint()
        {
            var point = Utility.Random(freeSpawnPoints);
            freeSpawnPoints.Remove(point!);
            return point;
        }
    }
}
