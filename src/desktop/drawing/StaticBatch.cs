namespace Daduvu.Desktop;

/// <summary>Static meshes that share a material, joined in world space. Each is still culled alone, as a range of indices.</summary>
internal sealed class StaticBatch
{
    public Mesh Mesh { get; } = new();

    /// <summary>The members that the camera being drawn sees.</summary>
    public IndexRanges Visible { get; } = new();

    /// <summary>Indices of members that are gone.</summary>
    public int WastedIndices { get; set; }

    /// <summary>All its indices, which stay counted once the mesh <see cref="Mesh.LivesOnCard"/>.</summary>
    public int IndexCount { get; private set; }

    /// <summary>The mesh's version when its batches were last swept, to tell one that has stopped growing.</summary>
    public int SweptVersion { get; set; } = -1;

    /// <returns>The first of the new indices.</returns>
    public int Append(Mesh member, in Matrix4x4 pose)
    {
        var (firstVertex, firstIndex) = (Mesh.Vertices.Length, Mesh.Triangles().Length);
        var forNormals = pose.ForNormals();
        foreach (ref readonly var vertex in member.Vertices)
        {
            Mesh.AddVertex(vertex with
            {
                Position = Vector3.Transform(vertex.Position, pose),
                Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
            });
        }

        var triangles = member.Triangles();
        var (second, third) = pose.IsMirrored() ? (2, 1) : (1, 2);
        for (var i = 0; i < triangles.Length; i += 3)
            Mesh.AddTriangle(firstVertex + triangles[i], firstVertex + triangles[i + second], firstVertex + triangles[i + third]);
        IndexCount += triangles.Length;
        return firstIndex;
    }
}
