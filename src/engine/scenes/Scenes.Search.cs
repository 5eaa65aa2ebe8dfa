namespace Daduvu.Engine;

// Searches over the active, unhidden objects of all loaded scenes. They walk every tree: keep what they find.
public static partial class Scenes
{
    /// <summary>By name, or by a path of names that may start at any depth.</summary>
    public static SceneObject? Find(string path) =>
        Searchable().Select(candidate => candidate.FindFromHere(path)).FirstOrDefault(found => found.Exists() && found.IsActive);

    /// <summary>Makes no list but its answer, since animals and creatures ask this in the middle of play.</summary>
    public static List<SceneObject> FindAllByTag(string tag)
    {
        List<SceneObject> found = [];
        foreach (var root in Roots.Where(root => !root.Hidden))
            CollectTagged(root, tag, found);
        return found;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots.Where(root => !root.Hidden && (includeInactive || root.IsActive)))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    private static void CollectTagged(SceneObject candidate, string tag, List<SceneObject> found)
    {
        if (!candidate.IsActive)
            return;

        if (candidate.Tag == tag && !candidate.Hidden)
            found.Add(candidate);
        foreach (var child in candidate.Transform)
            CollectTagged(child.SceneObject, tag, found);
    }

    private static IEnumerable<SceneObject> Searchable() =>
        FindAll<Transform>().Select(transform => transform.SceneObject).Where(candidate => !candidate.Hidden);
}
