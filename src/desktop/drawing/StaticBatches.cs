namespace Daduvu.Desktop;

/// <summary>
/// Gathers static renderers into batches by material and place, when they are first seen. Only so many join in one frame, and the
/// rest are drawn alone meanwhile, so that a new scene causes no hitch.
/// </summary>
internal sealed class StaticBatches
{
    private const float CellSize = 32;
    private const int LargestMember = 4_000, FullBatch = 32_000, VerticesPerFrame = 24_000;

    /// <summary>A renderer that is drawn both finely and coarsely is a member of two batches.</summary>
    private readonly Dictionary<(Renderer Renderer, Mesh Mesh), Member> members = [];
    private readonly Dictionary<Key, StaticBatch> growing = [];
    private int allowance;

    public void BeginFrame() => allowance = VerticesPerFrame;

    /// <summary>Null for a renderer that must be drawn alone.</summary>
    public Member? Find(Renderer renderer, Mesh mesh)
    {
        if (renderer is not MeshRenderer || mesh.SubMeshCount > 1 || mesh.Vertices.Length > LargestMember || !IsStatic(renderer.SceneObject))
            return null;
        if (renderer.SharedMaterials is not [var material, ..] || material.Shader == Shader.Sky)
            return null;

        // One that has changed in spite of its promise is drawn alone from then on.
        var look = new Look(mesh, mesh.Version, renderer.Transform.Version, material, renderer.SortingLayer, renderer.SortingOrder);
        if (members.TryGetValue((renderer, mesh), out var member) && member.Batch.Mesh.Exists())
            return member.Look == look ? member : null;

        return allowance > 0 ? members[(renderer, mesh)] = Join(renderer, look) : null;
    }

    /// <summary>Drops the batches that are mostly waste. Their remaining members join new ones.</summary>
    public void Sweep()
    {
        foreach (var (key, member) in members)
        {
            if (key.Renderer.Exists())
                continue;

            members.Remove(key);
            member.Batch.WastedIndices += member.IndexCount;
            if (member.Batch.WastedIndices * 2 > member.Batch.IndexCount)
                Drop(member.Batch);
        }

        foreach (var (key, batch) in growing)
        {
            if (!batch.Mesh.Exists())
            {
                growing.Remove(key);
            }
            else if (batch.Mesh.Version == batch.SweptVersion)
            {
                // Nothing has joined it for a sweep, so its place has been seen whole, and its copy on the card is all that is drawn.
                growing.Remove(key);
                Settle(batch);
            }
            else
            {
                batch.SweptVersion = batch.Mesh.Version;
            }
        }
    }

    /// <summary>Its remaining members hold it until they are next seen, which may be long after their place has gone.</summary>
    private static void Drop(StaticBatch batch)
    {
        batch.Mesh.Clear();
        batch.Mesh.Trim().DestroyNow();
    }

    /// <summary>
    /// Keeps a batch that grows no more only on the card, where a software renderer keeps a smaller copy in the game's memory anyway.
    /// Once the card lets it go, its members join new batches as they are next seen.
    /// </summary>
    private static void Settle(StaticBatch batch) => batch.Mesh.KeepOnlyOnCard();

    private static bool IsStatic(SceneObject? target) => target.Exists() && (target.IsStatic || IsStatic(target.Parent));

    private Member Join(Renderer renderer, Look look)
    {
        var cell = Vector2.Round(renderer.Bounds.Center.XZ / CellSize);
        var key = new Key(look.Material, look.SortingLayer, look.SortingOrder, cell);
        if (!growing.TryGetValue(key, out var batch) || batch.Mesh.Vertices.Length >= FullBatch)
        {
            // A full batch grows no more.
            if (batch is not null)
                Settle(batch);
            growing[key] = batch = new StaticBatch();
        }

        allowance -= look.Mesh.Vertices.Length;
        return new Member(batch, batch.Append(look.Mesh, renderer.MeshToWorld), look.Mesh.Triangles().Length, look);
    }

    /// <summary>A renderer's place in a batch.</summary>
    public sealed record Member(StaticBatch Batch, int FirstIndex, int IndexCount, Look Look);

    /// <summary>A renderer as it was when it joined.</summary>
    public readonly record struct Look(Mesh Mesh, int MeshVersion, int PoseVersion, Material Material, int SortingLayer, int SortingOrder);

    private readonly record struct Key(Material Material, int SortingLayer, int SortingOrder, Vector2 Cell);
}
