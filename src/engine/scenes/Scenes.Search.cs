namespace Daduvu.Engine;

// Searches over the active, unhidden objects of all loaded scenes. They walk every tree: keep what they find.
public static partial class Scenes
{
    /// <summary>By name, or by a path of names that may start at any depth.</summary>
    public static SceneObject? Find(string path) =>
        Searchable().Select(candidate => candidate.FindFromHere(path)).FirstOrDefault(found => found.Exists() && found.IsActive);

    public static SceneObject? FindByTag(string tag) => Searchable().FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllByTag(string tag) => [.. Searchable().Where(candidate => candidate.Tag == tag)];

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Roots.Where(root => !root.Hidden && (includeInactive || root.IsActive)))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    private static IEnumerable<SceneObject> Searchable() =>
        FindAll<Transform>().Select(transform => transform.SceneObject).Where(candidate => !candidate.Hidden);
}
