/*
 * Finds components and transforms below a scene object, and narrows or orders collections of
 * objects by distance, view or identity. The searches by Type all end in GetComponentsInChildren,
 * which gathers every component and then filters. The range, view and sorting methods return new
 * arrays and leave their input as it was, so they can be chained, as GetWithinRangeAndView does.
 */
namespace Daduvu.UI;

/// <summary>Searches and filters over scene objects, beyond those that the objects have themselves.</summary>
public static class Extensions
{
    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component, new() => go.GetOrAdd<T>();

    /// <summary>
    /// When the search finds nothing, the new component goes on the object itself, not on a child.
    /// </summary>
    public static T GetOrAddComponentInChildren<T>(this SceneObject go) where T : Component, new() => go.GetInChildren<T>() ?? go.Add<T>();

    public static GUIAnimation GetGUIAnimation(this SceneObject obj) => obj.GetOrAdd<GUIAnimation>();

    public static Component? GetComponentInChildren(this SceneObject go, Type t, bool includeInactive) =>
        go.GetComponentsInChildren(t, includeInactive).FirstOrDefault();

    /// <summary>
    /// Matches derived types and implemented interfaces too, since the test is whether the
    /// component is an instance of t.
    /// </summary>
    public static List<Component> GetComponentsInChildren(this SceneObject go, Type t, bool includeInactive) =>
        go.GetAllInChildren<Component>(includeInactive).FindAll(t.IsInstanceOfType);

    /// <summary>Nothing for a component that is gone, since callers hold on to theirs across scenes.</summary>
    public static T? GetComponentInChildren<T>(this Component? comp, bool includeInactive) where T : class =>
        comp.Exists() ? comp.GetInChildren<T>(includeInactive) : null;

    /// <summary>
    /// The search starts at the object that holds the component, so siblings of the component can
    /// be found.
    /// </summary>
    public static Component? GetComponentInChildren(this Component? comp, Type t, bool includeInactive) =>
        comp.Exists() ? comp.SceneObject.GetComponentInChildren(t, includeInactive) : null;

    /// <param name="traverseSteps">-1 looks at the target alone, 0 at its children too, and so on.</param>
    public static Transform? Search(this Transform target, string name, int traverseSteps = int.MaxValue)
    {
        // Tested before the children, so the target itself can be the result, and a parent wins
        // over its descendants.
        if (target.Name == name)
            return target;

        for (var i = 0; traverseSteps >= 0 && i < target.Children.Count; i++)
        {
            // Goes down a whole branch before the next sibling, so a deep match under the first
            // child beats a shallow one under the second. With 0 steps the children get -1 and
            // compare only their own names.
            if (target.Children[i].Search(name, traverseSteps - 1) is { } found)
                return found;
        }
        return null;
    }

    public static int IndexOf(string[]? str, string? text) => str is null || text is null ? -1 : Array.IndexOf(str, text);

    /// <summary>
    /// Compares squares to avoid a root: with range 5, a squared distance of 25 is still within.
    /// </summary>
    public static SceneObject[] GetWithinRange(this IEnumerable<SceneObject> objects, Vector3 position, float range) =>
        [.. objects.Where(each => Vector3.DistanceSquared(each.Transform.Position, position) <= range * range)];

    public static Transform[] GetWithinRange(this IEnumerable<Transform> objects, Vector3 position, float range) =>
        [.. objects.Where(each => Vector3.DistanceSquared(each.Position, position) <= range * range)];

    public static SceneObject[] GetWithinView(this IEnumerable<SceneObject> objects, Camera camera)
    {
        var view = camera.Frustum;
        // One renderer decides for the whole object, and an object without any is left out.
        return [.. objects.Where(each => each.GetInChildren<Renderer>() is { } renderer && view.Intersects(renderer.Bounds))];
    }

    public static SceneObject[] GetWithinRangeAndView(this IEnumerable<SceneObject> objects, Camera camera, Vector3 position, float range) =>
        objects.GetWithinRange(position, range).GetWithinView(camera);

    public static SceneObject[] GetAllExcept(this IEnumerable<SceneObject> objects, SceneObject exceptObj)
    {
        var others = objects.ToList();
        // Takes out the first occurrence only; a list without the object comes back whole.
        others.Remove(exceptObj);
        return [.. others];
    }

    /// <summary>
    /// Nearest first; objects at equal distance keep their order.
    /// </summary>
    public static SceneObject[] SortByDistance(this IEnumerable<SceneObject> objects, Vector3 position) =>
        [.. objects.OrderBy(each => Vector3.DistanceSquared(each.Transform.Position, position))];

    public static Transform[] SortByDistance(this IEnumerable<Transform> objects, Vector3 position) =>
        [.. objects.OrderBy(each => Vector3.DistanceSquared(each.Position, position))];
}

/// <summary>A holder of one value that can be changed.</summary>
public sealed class BoxedValue<T>
{
    public T? Value;

    /// <summary>
    /// For a value type such as int this is true even at the default 0.
    /// </summary>
    public bool NotNull => Value is not null;
}
