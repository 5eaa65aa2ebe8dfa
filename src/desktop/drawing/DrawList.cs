using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Daduvu.Desktop;

/// <summary>What one camera sees, in the order to draw it.</summary>
internal sealed class DrawList(StaticBatches batches)
{
    private readonly List<DrawItem> solid = [], seeThrough = [];
    private readonly List<Receiver> receivers = [];
    private readonly List<StaticBatch> usedBatches = [];

    /// <summary>Near to far and the sky last, so that few pixels are painted twice.</summary>
    public ReadOnlySpan<DrawItem> Solid => CollectionsMarshal.AsSpan(solid);

    /// <summary>By sorting layer, then sorting order, then far to near.</summary>
    public ReadOnlySpan<DrawItem> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);

    /// <summary>The surfaces that projectors may fall on.</summary>
    public ReadOnlySpan<Receiver> Receivers => CollectionsMarshal.AsSpan(receivers);

    // Runs in every frame from the first, which come while the compiling at the start keeps the runtime from optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Gather(Camera camera)
    {
        Clear();
        var (frustum, eye, detail) = (camera.Frustum, camera.Transform.Position, Quality.Current.DetailDistance);
        var hidden = camera.Covered is { Width: > 0, Height: > 0 } covered ? camera.FrustumWithin(covered) : (Frustum?)null;
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            if (!camera.CullingMask.Contains(renderer.SceneObject.Layer) || renderer.SharedMaterials is not [var material, ..] || !material.Exists())
                continue;

            var bounds = renderer.Bounds;
            var distance = Vector3.Distance(bounds.ClosestPoint(eye), eye);
            // A thing scaled to nothing, such as a button that a strip has shrunk out of its window, paints no pixel, yet would cost
            // a draw call and keep its pictures on the card.
            var inView = material.Shader == Shader.Sky
                || (distance <= renderer.DrawDistance * detail && bounds.Size != Vector3.Zero && frustum.Intersects(bounds)
                    && hidden?.Contains(bounds) != true);
            if (!inView || MeshOf(renderer, camera, bounds) is not { } mesh)
                continue;

            var depth = camera.Orthographic ? Vector3.Dot(bounds.Center - eye, camera.Transform.Forward) : Vector3.Distance(bounds.Center, eye);
            Add(renderer, mesh, distance, depth);
            if (renderer.ReceivesShadows && CanShowShadows(material))
                receivers.Add(new Receiver(renderer, mesh, bounds));
        }
        solid.Sort();
        seeThrough.Sort();
    }

    /// <summary>
    /// A view that is mostly covered takes only the coarse copies that are there already: it shows for a few frames, which would not
    /// pay for making copies of all that it sees and keeping them beside the fine ones.
    /// </summary>
    private static Mesh? MeshOf(Renderer renderer, Camera camera, in Bounds bounds) =>
        (camera.PixelsAcross(bounds) < renderer.CoarseBelow ? renderer.CoarseMeshFor(camera)
            : camera.DrawsCoarsely ? renderer.CoarseMeshFor(camera, make: false) : null)
        ?? renderer.MeshFor(camera);

    /// <summary>A shadow is drawn on the mesh at rest, so it cannot follow a surface that its shader moves.</summary>
    private static bool CanShowShadows(Material material) =>
        material.Blend == Blend.Opaque && material.Shader is Shader.Lit or Shader.Unlit && !material.Keywords.Contains(ShaderVariant.WindKeyword);

    /// <summary>A see-through surface faded out altogether, such as a number that waits to be counted, would only cost its pixels.</summary>
    private static bool ShowsNothing(Material material) => material.Blend == Blend.Alpha && material.Color.A <= 0;

    private void Clear()
    {
        foreach (var batch in usedBatches)
            batch.Visible.Clear();
        usedBatches.Clear();
        solid.Clear();
        seeThrough.Clear();
        receivers.Clear();
    }

    private void Add(Renderer renderer, Mesh mesh, float distance, float depth)
    {
        if (batches.Find(renderer, mesh) is { } member)
        {
            if (member.Batch.Visible.Counts.IsEmpty)
            {
                usedBatches.Add(member.Batch);
                Queue(new DrawItem(renderer, member.Batch.Mesh, 0, member.Look.Material, member.Batch), distance, depth);
            }
            member.Batch.Visible.Add(member.FirstIndex, member.IndexCount);
            return;
        }

        var materials = renderer.SharedMaterials;
        for (var subMesh = 0; subMesh < Math.Min(mesh.SubMeshCount, materials.Length); subMesh++)
        {
            if (materials[subMesh].Exists() && mesh.IndexCount(subMesh) > 0 && !ShowsNothing(materials[subMesh]))
                Queue(new DrawItem(renderer, mesh, subMesh, materials[subMesh], null), distance, depth);
        }
    }

    private void Queue(DrawItem item, float distance, float depth)
    {
        if (item.Material.Shader == Shader.Sky)
            solid.Add(item with { Order = (1, 0, 0, solid.Count) });
        else if (item.Material.Blend == Blend.Opaque && !item.Material.IgnoresDepth)
            solid.Add(item with { Order = (0, 0, distance, solid.Count) });
        else
            seeThrough.Add(item with { Order = (item.Renderer.SortingLayer, item.Renderer.SortingOrder, -depth, seeThrough.Count) });
    }
}

/// <summary>One draw call: a renderer's sub-mesh, or what is visible of the batch that the renderer is in.</summary>
internal readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, int SubMesh, Material Material, StaticBatch? Batch) : IComparable<DrawItem>
{
    public (int Layer, int InLayer, float Distance, int Arrival) Order { get; init; }

    public int CompareTo(DrawItem other) => Order.CompareTo(other.Order);
}

/// <summary>A visible surface with its box in the world.</summary>
internal readonly record struct Receiver(Renderer Renderer, Mesh Mesh, Bounds Bounds);
