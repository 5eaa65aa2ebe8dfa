namespace Daduvu.Game;

/// <summary>The ground on which a group's happy animals wander: a polygon, fixed once it could be cut into triangles.</summary>
public sealed class AnimalBounds : Component
{
    /// <summary>Its children are the corners, either way round.</summary>
    public Transform? boundsRoot;

    private readonly List<WeightedTriangle> weightedTriangles = [];
    private Vector3 defaultPosition;

    public bool Initialized => weightedTriangles.Count > 0;

    public static Vector3 GetPointInTriangle(Triangle triangle) =>
        Vector3.Lerp(Vector3.Lerp(triangle.P3, triangle.P2, Rng.Value), triangle.P1, Rng.Value);

    /// <summary>Cuts the corners into triangles. A polygon that cannot be cut changes nothing but the fallback.</summary>
    public void Initialize(Transform root, Vector3 fallback)
    {
        defaultPosition = fallback;
        Vector3[] corners = [.. root.Children.Select(corner => corner.Position)];
        Triangulator.Triangulate(corners, out var cut);
        if (cut is not { Length: > 0 })
            return;

        var triangles = Array.ConvertAll(cut, each => new Triangle(corners[each.p1], corners[each.p2], corners[each.p3]));
        var totalArea = triangles.Sum(triangle => triangle.Area);
        weightedTriangles.Clear();
        foreach (var triangle in triangles)
            weightedTriangles.Add(new WeightedTriangle(triangle, triangle.Area / totalArea));
    }

    /// <summary>In a triangle that is picked by its area.</summary>
    public Vector3 GetRandomPosition()
    {
        var pick = Rng.Value;
        foreach (var each in weightedTriangles)
        {
            if (pick < each.Weight)
                return GetPointInTriangle(each.Triangle);
            pick -= each.Weight;
        }
        return defaultPosition;
    }

    protected override void Update()
    {
        if (!Initialized && boundsRoot.Exists())
            Initialize(boundsRoot, Transform.Position);
    }

    /// <summary>A triangle, and its share of the whole area.</summary>
    public readonly record struct WeightedTriangle(Triangle Triangle, float Weight);

    /// <summary>Three corners in the world.</summary>
    public readonly record struct Triangle(Vector3 P1, Vector3 P2, Vector3 P3)
    {
        public float Area => Vector3.Cross(P2 - P1, P3 - P1).Length() / 2;
    }
}
