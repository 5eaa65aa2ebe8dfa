/*
 * Casts rays by asking the listed colliders one after another, with no search by place. Colliders
 * join and leave the list in their OnEnable and OnDisable, and Simulation takes its contacts from
 * the same list.
 */
namespace Daduvu.Engine;

/// <summary>Rays against the running colliders, triggers included.</summary>
public static class Physics
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    internal static List<Collider> Colliders { get; } = [];

    /// <summary>The nearest hit.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        var found = false;
        hit = default;
        foreach (var collider in Colliders)
        {
            // Each hit shortens the range for the colliders that follow. Of hits at 5, 8 and 3,
            // the 8 is refused and the 3 stays.
            if (IsIn(collider, mask) && collider.Raycast(ray, out var nearer, maxDistance))
                (found, hit, maxDistance) = (true, nearer, nearer.Distance);
        }
        return found;
    }

    /// <summary>Fills the list with one hit for each collider, nearest first.</summary>
    public static List<RayHit> RaycastAll(Ray ray, List<RayHit> hits, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            // The range is not shortened here, as farther hits are wanted too.
            if (IsIn(collider, mask) && collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    private static bool IsIn(Collider collider, LayerMask? mask) => mask?.Contains(collider.SceneObject.Layer) ?? true;
}
