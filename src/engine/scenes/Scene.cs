namespace Daduvu.Engine;

/// <summary>The objects that were loaded together and will be unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int index = -1) => (Name, Index) = (name, index);

    public string Name { get; }

    /// <summary>Its place among the game's scenes, or -1.</summary>
    public int Index { get; }

    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Where destroyed objects are.</summary>
    internal static Scene Nowhere { get; } = new("");

    internal void Add(SceneObject root)
    {
        if (this != Nowhere)
            roots.Add(root);
    }

    internal void Remove(SceneObject root) => roots.Remove(root);

    internal Scene Open()
    {
        IsLoaded = true;
        foreach (var root in roots)
            root.RefreshActive();
        foreach (var root in roots.ToArray())
            root.NotifyComponents();
        return this;
    }

    internal void Close()
    {
        // An object made by another's last steps is born asleep, and goes in its turn.
        IsLoaded = false;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var root in roots.ToArray())
                root.DestroyNow();
        }
    }
}
