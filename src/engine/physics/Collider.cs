namespace Daduvu.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}

/// <summary>A shape that rays hit and bodies bump into. It follows its object's pose and scale at once.</summary>
public abstract class Collider : Component
{
    private static ulong count;

    /// <summary>Bodies pass through a trigger, and both sides are told.</summary>
    public bool IsTrigger { get; set; }

    public Bounds Bounds => LocalBounds.Transformed(ShapeToWorld);

    /// <summary>The body on this object or above it.</summary>
    public Body? Body => GetInParents<Body>();

    internal ulong Id { get; private set; } = ++count;

    private protected abstract Bounds LocalBounds { get; }
    private protected virtual Matrix4x4 ShapeToWorld => Transform.LocalToWorld;

    /// <summary>A ray that starts inside the collider misses it.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsRunning || !Matrix4x4.Invert(ShapeToWorld, out var toLocal))
            return false;

        // The local direction is left unnormalised, so that distances along it stay the world's.
        var distance = maxDistance;
        if (!RaycastLocal(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal), ref distance, out var normal))
            return false;

        hit = new RayHit(this, ray.PointAt(distance), Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal))), distance);
        return true;
    }

    /// <summary>Adds the convex pieces of the collider, in the world, that may touch a region.</summary>
    internal abstract void CollectPieces(Bounds region, List<ConvexPiece> pieces);

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);

    /// <summary>Shortens <paramref name="distance"/> to a nearer hit.</summary>
    private protected abstract bool RaycastLocal(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal);
}
