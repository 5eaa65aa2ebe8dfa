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

    /// <param name="arrivals">
    /// The required groups of a journey, which rank the rest by nearness to them alone: the camera and the player still stand where
    /// the journey leaves, and the place that they see there would otherwise be kept beside the one that is reached.
    /// </param>
    private void Rank(ReadOnlySpan<Vector3> arrivals = default)
    {
        sortedScenes.Clear();
        for (var i = 1; i < sceneData.Length; i++)
            sortedScenes.Add(sceneData[i]);

        var isJourney = !arrivals.IsEmpty;
        foreach (var scene in sortedScenes)
        {
            var inView = !isJourney && camera.Exists() && camera.Frustum.Intersects(scene.groupInfo.bounds);
            var nearness = isJourney ? 2 * Nearness(scene, arrivals) : Nearness(scene, camera.OrNull()?.Transform) + Nearness(scene, player.OrNull()?.Transform);
            scene.sortingKey = (requiredGroups.Contains(scene.groupInfo.groupName) ? RequiredBit : 0) + (inView ? InViewBit : 0) + nearness;
        }
        sortedScenes.Sort(static (a, b) => b.sortingKey.CompareTo(a.sortingKey));
    }

    private uint Nearness(SceneData scene, Transform? to) => to.Exists() ? Nearness(scene, [to.Position]) : 0;

    /// <summary>The number of groups that are no nearer than this one to the nearest of the points.</summary>
    private uint Nearness(SceneData scene, ReadOnlySpan<Vector3> to)
    {
        var rank = 0;
        foreach (var other in sortedScenes)
            rank += DistanceTo(other, to) >= DistanceTo(scene, to) ? 1 : 0;
        return (uint)Math.Min(rank, MostRanks);
    }

    private static float DistanceTo(SceneData scene, ReadOnlySpan<Vector3> points)
    {
        var nearest = float.MaxValue;
        foreach (var point in points)
            nearest = MathF.Min(nearest, scene.DistanceTo(point));
        return nearest;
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
