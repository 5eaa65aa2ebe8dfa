namespace Daduvu.Game;

/// <summary>Leaves short-lived markers in the world. They are seen only in a development run.</summary>
public static class DebugDrawer
{
    public const float DefaultLifeTime = 5;

    public static DebugDrawSphere DrawSphere(Vector3 position, float radius, float lifeTime = DefaultLifeTime, Color? color = null) =>
        Mark(new DebugDrawSphere { radius = radius }, "DebugSphere", position, lifeTime, color);

    public static DebugDrawRay DrawRay(Ray ray, float distance, float lifeTime = DefaultLifeTime, Color? color = null) =>
        DrawRay(ray.Origin, ray.Direction, distance, lifeTime, color);

    public static DebugDrawRay DrawRay(Vector3 origin, Vector3 direction, float distance, float lifeTime = DefaultLifeTime, Color? color = null) =>
        Mark(new DebugDrawRay { direction = direction.Normalized, distance = distance }, "DebugRay", origin, lifeTime, color);

    private static T Mark<T>(T marker, string name, Vector3 position, float lifeTime, Color? color) where T : DebugMarker
    {
        (marker.lifeTime, marker.color) = (lifeTime, color ?? DebugMarker.Magenta);
        return new SceneObject(name) { Hidden = true, Transform = { Position = position } }.Add(marker);
    }
}

/// <summary>A marker that goes once its lifetime has run out, drawn in a development run by a diamond that it shapes.</summary>
public abstract class DebugMarker : Component
{
    internal static readonly Color Magenta = new(1, 0, 1);

    private static readonly Mesh Diamond = MakeDiamond();

    public float lifeTime;
    public Color color = Magenta;

    private Transform? look;
    private Material? paint;

    /// <summary>Fits the diamond, a child of the marker, to what the marker shows.</summary>
    protected abstract void Shape(Transform diamond);

    protected override void Start()
    {
        if (!Runtime.Setup.IsDevelopment)
            return;

        paint = new Material(Shader.Unlit) { TwoSided = true };
        look = new SceneObject("Look", SceneObject).Add(new MeshRenderer { Mesh = Diamond, SharedMaterial = paint }).Transform;
    }

    protected override void Update()
    {
        lifeTime -= Time.Delta;
        if (lifeTime < 0)
        {
            SceneObject.Destroy();
            return;
        }

        if (!look.Exists())
            return;

        paint!.Color = color;
        Shape(look);
    }

    private static Mesh MakeDiamond()
    {
        Vector3[] tips = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        return new Mesh(
            [.. tips.Select(tip => new Vertex(tip, tip, default, Color.White))],
            [.. Enumerable.Range(0, 8).SelectMany(face => new[] { face & 1, 2 + (face >> 1 & 1), 4 + (face >> 2) })]);
    }
}

/// <summary>A line from the marker's place along its direction.</summary>
public sealed class DebugDrawRay : DebugMarker
{
    private const float Thickness = 0.02f;

    public Vector3 direction;
    public float distance;

    protected override void Shape(Transform diamond)
    {
        (diamond.Position, diamond.LocalScale) = (Transform.Position + direction * distance / 2, new Vector3(Thickness, Thickness, distance / 2));
        if (direction != Vector3.Zero)
            diamond.Forward = direction;
    }
}

/// <summary>A ball of the marker's radius around its place.</summary>
public sealed class DebugDrawSphere : DebugMarker
{
    public float radius;

    protected override void Shape(Transform diamond) => diamond.LocalScale = new Vector3(radius);
}
