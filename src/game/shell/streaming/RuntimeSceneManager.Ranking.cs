namespace Daduvu.Game;

public sealed partial class RuntimeSceneManager
{
    private const uint RequiredBit = 1u << 31, InViewBit = 1u << 30, MostRanks = 255;

    private readonly List<SceneData> sortedScenes = [];
    private readonly List<GroupInfo> desiredGroups = [];
    private int currentUsedBudget;

    /// <summary>Required groups first, then those in view, then by nearness to the camera and the player.</summary>
    public IReadOnlyList<SceneData> PriorityList => sortedScenes;

    /// <summary>Without a camera or a player, the groups keep the ranks that they had by it when it was last there; without a camera, none is in view.</summary>
    private void ComputePriorityState()
    {
        sortedScenes.Clear();
        for (var i = 1; i < sceneData.Length; i++)
            sortedScenes.Add(sceneData[i]);

        var (hasCamera, hasPlayer) = (camera.Exists(), player.Exists());
        foreach (var scene in sortedScenes)
        {
            if (hasCamera)
                scene.cameraRank = Rank(scene, camera!.Transform.Position);
            if (hasPlayer)
                scene.playerRank = Rank(scene, player!.Transform.Position);

            scene.required = requiredGroups.Contains(scene.groupInfo.groupName);
            var isInView = hasCamera && camera!.Frustum.Intersects(scene.groupInfo.bounds);
            scene.sortingKey = (scene.required ? RequiredBit : 0) + (isInView ? InViewBit : 0)
                + (scene.cameraRank < MostRanks ? scene.cameraRank + MostRanks : 2 * MostRanks)
                + Math.Min(scene.playerRank, MostRanks);
        }
        sortedScenes.Sort();
        ChooseDesiredGroups();
    }

    /// <summary>The number of groups that are no nearer than this one to the point: the nearest has them all, the farthest one.</summary>
    private uint Rank(SceneData scene, Vector3 point)
    {
        var (rank, distance) = (0u, scene.DistanceTo(point));
        foreach (var other in sortedScenes)
            rank += other.DistanceTo(point) >= distance ? 1u : 0;
        return rank;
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
