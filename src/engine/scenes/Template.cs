namespace Daduvu.Engine;

/// <summary>A template is an ordinary tree of objects that belongs to no scene and never wakes: it is there to be copied.</summary>
public static class Template
{
    public static SceneObject Create(string name, Action<SceneObject> build) => Create(() =>
    {
        var root = new SceneObject(name);
        build(root);
        return root;
    });

    /// <summary>Makes a template of whatever <paramref name="build"/> makes: an object, or a component with its object.</summary>
    public static T Create<T>(Func<T> build) where T : EngineObject
    {
        T made = null!;
        Scenes.BuildInto(new Scene("Template"), () => made = build());
        return made;
    }

    /// <summary>
    /// Copies a template or a live object with all below it, keeping its name and local pose. The copy wakes inside this call.
    /// Given a component, copies its object and returns the copy's counterpart. <see cref="CopiedAttribute"/> tells what is carried over.
    /// </summary>
    public static T Copy<T>(this T original, Transform? parent = null) where T : EngineObject => Copy(original, parent, null);

    /// <summary>Copies, and gives the copy a world pose before it wakes.</summary>
    public static T Copy<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Copy(original, parent, (position, rotation));

    private static T Copy<T>(T original, Transform? parent, (Vector3, Quaternion)? pose) where T : EngineObject
    {
        var source = original as SceneObject ?? (original as Component)?.SceneObject;
        if (!source.Exists())
            throw new ArgumentException("Only an object that exists, or one of its components, can be copied.", nameof(original));

        var copier = new Copier();
        var copy = Create(() => copier.CopyTree(source));
        copy.Transform.Link(parent.OrNull());
        copy.BecomeRootOf(parent.Exists() ? null : Scenes.Receiving);
        if (pose is { } place)
            (copy.Transform.Position, copy.Transform.Rotation) = place;

        if (copy.RefreshActive())
            copy.NotifyComponents();
        return (T)copier.CounterpartOf(original);
    }
}
