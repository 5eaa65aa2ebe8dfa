namespace Daduvu.Engine;

// Searches take a component class or an interface, and go depth first, the object itself included.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.Exists())
                return match;
        }
        return null;
    }

    /// <summary>For a component without which the object was built wrongly.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform)
        {
            if ((includeInactive || child.SceneObject.ActiveSelf) && child.SceneObject.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds to the caller's list, for searches that run every frame.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        Collect(found);
        foreach (var child in Transform)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.CollectInChildren(found, includeInactive);
        }
    }

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent.OrNull()?.GetInParents<T>();

    /// <summary>The object at a path of names below this one, active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        foreach (var child in Transform)
        {
            if (child.SceneObject.FindFromHere(path) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first object of that name at any depth, active or not.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (Name == name)
            return this;

        foreach (var child in Transform)
        {
            if (child.SceneObject.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Follows a path whose first name is this object's.</summary>
    internal SceneObject? FindFromHere(ReadOnlySpan<char> path)
    {
        if (!path.StartsWith(Name))
            return null;

        var rest = path[Name.Length..];
        return rest.IsEmpty ? this : rest[0] == '/' ? Find(rest[1..]) : null;
    }

    private void Collect<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.Exists())
                found.Add(match);
        }
    }
}
