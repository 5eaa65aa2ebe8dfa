using System.Runtime.CompilerServices;

namespace Daduvu.Engine;

/// <summary>The triangles of a mesh that does not change. Rays hit them from the front only.</summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Trees = [];
    private static readonly List<int> Found = [];

    public Mesh? Mesh { get; set; }

    private protected override Bounds LocalBounds => Mesh.Exists() ? Mesh.Bounds : default;

    /// <summary>Does the slow part ahead of the first ray. Any thread may call it.</summary>
    public static void Prepare(Mesh mesh) => TreeOf(mesh);

    internal override void CollectPieces(Bounds region, List<ConvexPiece> pieces)
    {
        if (!Mesh.Exists() || !Matrix4x4.Invert(ShapeToWorld, out var toLocal))
            return;

        var tree = TreeOf(Mesh);
        Found.Clear();
        tree.Collect(region.Transformed(toLocal), Found);
        foreach (var index in Found)
        {
            var (a, b, c) = tree[index];
            pieces.Add(ConvexPiece.Triangle(Transform.TransformPoint(a), Transform.TransformPoint(b), Transform.TransformPoint(c), index));
        }
    }

    private protected override bool RaycastLocal(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        return Mesh.Exists() && TreeOf(Mesh).Raycast(origin, direction, ref distance, ref normal);
    }

    private static TriangleTree TreeOf(Mesh mesh) => Trees.GetValue(mesh, static mesh => new TriangleTree(mesh));
}
