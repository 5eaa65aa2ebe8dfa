namespace Daduvu.Engine;

/// <summary>A named place in the tree of a scene or template, holding components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private Scene? sceneOfRoot, lastSceneOfRoot;
    private bool isBeingDestroyed;

    /// <summary>Without a parent, the object joins the scene or template being built, else the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Attach(Transform);
        if (parent.Exists())
        {
            Layer = parent.Layer;
            Transform.Link(parent.Transform);
        }
        else
        {
            BecomeRootOf(Scenes.Receiving);
        }
        RefreshActive();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>A new child starts on its parent's layer.</summary>
    public int Layer { get; set; }

    /// <summary>Left out of the searches over all loaded objects.</summary>
    public bool Hidden { get; set; }

    /// <summary>A promise that this object and all below it never move or change their look, so that they can be drawn in batches.</summary>
    public bool IsStatic { get; set; }

    public Transform Transform { get; }
    public SceneObject? Parent => Transform.Parent.OrNull()?.SceneObject;
    public Scene Scene => sceneOfRoot ?? Parent!.Scene;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it and all above it are active in a loaded scene. Never true in a template.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The names from the root down, between slashes.</summary>
    public string Path => Parent.Exists() ? $"{Parent.Path}/{Name}" : Name;

    /// <summary>Where it goes when it leaves its parent: a rider must not be unloaded with the scene of something that it once rode.</summary>
    internal Scene HomeScene => lastSceneOfRoot is { IsLoaded: true } home ? home : Scene;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active object the component wakes and is enabled inside this call, so set its fields first.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.FollowObject();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Wakes and enables, or disables, the components here and below inside this call.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || isBeingDestroyed)
            return;

        ActiveSelf = active;
        if (RefreshActive())
            NotifyComponents();
    }

    /// <summary>Puts this object and all below it on a layer.</summary>
    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in Transform)
            child.SceneObject.SetLayerOfTree(layer);
    }

    /// <summary>Lets the whole tree that this object is in survive replacing scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.BecomeRootOf(Scenes.Kept);

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        isBeingDestroyed = true;
        if (RefreshActive())
            NotifyComponents();

        // Every destroy step runs while the object and its other components can still be reached.
        for (var i = 0; i < components.Count; i++)
            components[i].SayFarewell();
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        foreach (var component in components)
            component.MarkDestroyed();

        IsDestroyed = true;
        BecomeRootOf(Scene.Nowhere);
        Transform.Link(null);
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
    }

    internal Snapshot<Component> SnapshotOfComponents() => Snapshot.Of(components);

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Null for an object that now has a parent.</summary>
    internal void BecomeRootOf(Scene? scene)
    {
        if (scene == sceneOfRoot)
            return;

        sceneOfRoot?.Remove(this);
        (lastSceneOfRoot, sceneOfRoot) = (sceneOfRoot, scene);
        scene?.Add(this);
    }

    /// <summary>Settles the flags of the whole tree, so that they are right before any component hears of the change.</summary>
    internal bool RefreshActive()
    {
        var active = ActiveSelf && !isBeingDestroyed && (sceneOfRoot?.IsLoaded ?? Parent!.IsActive);
        if (active == IsActive)
            return false;

        IsActive = active;
        foreach (var child in Transform)
            child.SceneObject.RefreshActive();
        return true;
    }

    internal void NotifyComponents()
    {
        // The steps that run here may add, move and destroy, so each list is walked as it stood.
        using (var own = SnapshotOfComponents())
        {
            foreach (var component in own.Items)
                component.FollowObject();
        }

        using var children = Snapshot.Of(Transform.ChildList);
        foreach (var child in children.Items)
            child.SceneObject.NotifyComponents();
    }
}
