namespace Daduvu.Game;

/// <summary>An object that an action has put into the story, with its entry among the spawned objects if it got one.</summary>
internal sealed class OwnedSpawn
{
    private string? ownedId;

    public SceneObject? Object { get => field.OrNull(); private set; }

    /// <param name="id">Empty for no entry. An id that another object holds stays that one's.</param>
    public SceneObject Keep(SceneObject spawned, string id)
    {
        ownedId = id is not "" && StoryActionArea.ObjectSpawned(id, spawned) ? id : null;
        return Object = spawned;
    }

    public void Despawn()
    {
        if (ownedId is not null)
            StoryActionArea.ObjectDespawned(ownedId);
        Object.OrNull()?.Destroy();
        (Object, ownedId) = (null, null);
    }
}
