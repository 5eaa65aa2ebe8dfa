namespace Daduvu.Game;

public sealed partial class RuntimeSceneManager
{
    private const uint RequiredBit = 1u << 31, InViewBit = 1u << 30;
    private const int MostRanks = 255;

    private readonly List<SceneData> sortedScenes = [];
    private readonly List<GroupInfo> desiredGroups = [];
    private int currentUsedBudget;

    /// <summary>Required groups first, then those in view, then by nearness to the camera and the player.</summary>
    public IReadOnlyList<SceneData> PriorityList => sortedScenes;

    private void Rank()
    {
        sortedScenes.Clear();
        for (var i = 1; i < sceneData.Length; i++)
            sortedScenes.Add(sceneData[i]);

        foreach (var scene in sortedScenes)
        {
            var inView = camera.Exists() && camera.Frustum.Intersects(scene.groupInfo.bounds);
            scene.sortingKey = (requiredGroups.Contains(scene.groupInfo.groupName) ? RequiredBit : 0) + (inView ? InViewBit : 0)
                + Nearness(scene, camera.OrNull()?.Transform) + Nearness(scene, player.OrNull()?.Transform);
        }
        sortedScenes.Sort(static (a, b) => b.sortingKey.CompareTo(a.sortingKey));
    }

    /// <summary>The number of groups that are no nearer than this one.</summary>
    private uint Nearness(SceneData scene, Transform? to)
    {
        var rank = 0;
        foreach (var other in sortedScenes)
            rank += to.Exists() && other.DistanceTo(to.Position) >= scene.DistanceTo(to.Position) ? 1 : 0;
        return (uint)Math.Min(rank, MostRanks);
    }

    private void ChooseDesiredGroups()
    {
        desiredGroups.Clear();
        currentUsedBudget = 0;
        foreach (var scene in sortedScenes)
        {
            var before = desiredGroups.Count;
            var cost = Desire(scene.groupInfo);
            if (cost < budget - currentUsedBudget || (scene.sortingKey & RequiredBit) != 0)
                currentUsedBudget += cost;
            else
                desiredGroups.RemoveRange(before, desiredGroups.Count - before);
        }
    }

    /// <summary>Adds a group with all that it depends on, and tells what that adds to the cost.</summary>
    private int Desire(GroupInfo? group)
    {
        if (group is null || desiredGroups.Contains(group))
            return 0;

        desiredGroups.Add(group);
        var cost = group.cost;
        foreach (var dependency in group.dependencies)
            cost += Desire(GetGroupInfoByName(dependency));
        return cost;
    }
}
