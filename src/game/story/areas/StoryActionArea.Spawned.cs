namespace Daduvu.Game;

// What a story has brought into the world.
public sealed partial class StoryActionArea
{
    /// <summary>By identifier, for all areas together.</summary>
    private static readonly Dictionary<string, SceneObject> spawnedAgents = [];

    /// <summary>They are told of each new stage.</summary>
    public List<StoryAgent> storyAgents = [];

    private readonly List<SceneObject> spawnedObjects = [];

    /// <summary>False, and no change, when the identifier is taken.</summary>
    public static bool ObjectSpawned(string objectID, SceneObject spawned) => spawnedAgents.TryAdd(objectID, spawned);

    public static void ObjectDespawned(string objectID) => spawnedAgents.Remove(objectID);

    public static bool IsObjectSpawned(string objectID) => spawnedAgents.ContainsKey(objectID);

    public static SceneObject? FindObject(string objectID) => spawnedAgents.GetValueOrDefault(objectID).OrNull();

    public void AddStoryAgent(StoryAgent? agent)
    {
        if (!agent.Exists() || storyAgents.Contains(agent))
            return;

        agent.StoryStageUpdated(CurrentStageIndex);
        storyAgents.Add(agent);
    }

    public void RemoveStoryAgent(StoryAgent? agent) => storyAgents.RemoveAll(listed => listed == agent);

    /// <summary>The object is destroyed when the area is reset.</summary>
    public void AddSpawnedObject(SceneObject? spawned)
    {
        if (spawned.Exists() && !spawnedObjects.Contains(spawned))
            spawnedObjects.Add(spawned);
    }
}
