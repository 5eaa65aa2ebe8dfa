namespace Daduvu.Game;

/// <summary>Leaves short-lived markers in the world. They are seen only in a development run.</summary>
public static class DebugDrawer
{
    public const float DefaultLifeTime = 5;

    private const float RayThickness = 0.02f;

    private static readonly Mesh Diamond = MakeDiamond();

    public static void DrawSphere(Vector3 position, float radius, float lifeTime = DefaultLifeTime, Color? color = null) =>
        Mark("DebugSphere", position, lifeTime, color).LocalScale = new Vector3(radius);

    public static void DrawRay(Ray ray, float distance, float lifeTime = DefaultLifeTime, Color? color = null)
    {
        var marker = Mark("DebugRay", ray.PointAt(distance / 2), lifeTime, color);
        (marker.Forward, marker.LocalScale) = (ray.Direction, new Vector3(RayThickness, RayThickness, distance / 2));
    }

    public static void DrawRay(Vector3 origin, Vector3 direction, float distance, float lifeTime = DefaultLifeTime, Color? color = null) =>
        DrawRay(new Ray(origin, direction), distance, lifeTime, color);

    private static Transform Mark(string name, Vector3 position, float lifeTime, Color? color)
    {
        var marker = new SceneObject(name) { Hidden = true, Transform = { Position = position } };
        if (Runtime.Setup.IsDevelopment)
            marker.Add(new MeshRenderer
            {
                Mesh = Diamond,
                SharedMaterial = new Material(Shader.Unlit) { Color = color ?? new Color(1, 0, 1), TwoSided = true },
            });
        marker.Destroy(lifeTime);
        return marker.Transform;
    }

    private static Mesh MakeDiamond()
    {
        Vector3[] tips = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        return new Mesh(
            [.. tips.Select(tip => new Vertex(tip, tip, default, Color.White))],
            [.. Enumerable.Range(0, 8).SelectMany(face => new[] { face & 1, 2 + (face >> 1 & 1), 4 + (face >> 2) })]);
    }
}
