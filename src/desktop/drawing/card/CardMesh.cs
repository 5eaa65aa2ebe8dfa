using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Daduvu.Desktop;

/// <summary>
/// A mesh on the graphics card, with the indices of its sub-meshes end to end: in two bytes each while they reach all its corners,
/// since a software renderer keeps both buffers in the game's own memory.
/// </summary>
internal sealed unsafe class CardMesh : IDisposable
{
    /// <summary>Indices that share a box in <see cref="FindNear"/>.</summary>
    private const int RunLength = 3 * 32;

    /// <summary>The box that <see cref="FindNear"/> looks in.</summary>
    public static readonly Bounds UnitBox = new(new Vector3(0.5f), Vector3.One);

    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint layout, vertices, indices;
    private readonly List<(int First, int Count, Bounds Bounds)> runs = [];
    private int uploadedVersion = -1, uploadedTriangles = -1, runsVersion = -1;
    private (int Vertices, int Indices) uploadedCounts = (-1, -1);
    private DrawElementsType indexType;

    public CardMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        CardVertex.Describe(gl);
    }

    public int FirstIndexOf(int subMesh)
    {
        var first = 0;
        for (var i = 0; i < subMesh; i++)
            first += mesh.IndexCount(i);
        return first;
    }

    /// <summary>
    /// Adds the triangles that may touch the unit box that a matrix takes the mesh into, so that a small shadow does not redraw a whole
    /// hillside. The box is tested turned as it is, since the box around a long slanting one takes in whole animals beside it.
    /// </summary>
    public void FindNear(in Matrix4x4 meshToBox, IndexRanges found)
    {
        if (runsVersion != mesh.Version)
            MeasureRuns();

        foreach (var (first, count, bounds) in runs)
        {
            if (bounds.Transformed(meshToBox).Intersects(UnitBox))
                found.Add(first, count);
        }
    }

    private int IndexSize => indexType == DrawElementsType.UnsignedShort ? sizeof(ushort) : sizeof(int);

    public void Draw(IndexRanges ranges)
    {
        gl.BindVertexArray(layout);
        if (uploadedVersion != mesh.Version)
            Upload();
        mesh.LetGoOfCorners();

        fixed (int* counts = ranges.Counts)
        fixed (nint* offsets = ranges.ByteOffsets(IndexSize))
            gl.MultiDrawElements(PrimitiveType.Triangles, (uint*)counts, indexType, (void**)offsets, (uint)ranges.Counts.Length);
    }

    /// <summary>
    /// Frees the corners of a mesh that <see cref="Mesh.LivesOnCard"/> if the card has them as they are, for one that came to live here
    /// out of sight, such as a batch that settled behind the camera, and would otherwise keep them until it is next drawn.
    /// </summary>
    public void LetGoOfUploadedCorners()
    {
        if (uploadedVersion == mesh.Version)
            mesh.LetGoOfCorners();
    }

    public void Dispose()
    {
        // One that settled out of sight was never drawn again to let go of its corners, and what refers to it may outlive it long.
        if (mesh.LivesOnCard)
        {
            mesh.LetGoOfCorners();
            mesh.DestroyNow();
        }
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    // A moving figure sends all its corners in every frame, from the first ones, which come before the runtime would have optimised this.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Upload()
    {
        var usage = uploadedVersion < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        uploadedVersion = mesh.Version;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);

        // The same rooms as the pictures' pixels, so that the two share what is kept.
        var room = Rooms.Lend(mesh.Vertices.Length * sizeof(CardVertex));
        var packed = MemoryMarshal.Cast<byte, CardVertex>(room.AsSpan())[..mesh.Vertices.Length];
        for (var i = 0; i < packed.Length; i++)
            packed[i] = new CardVertex(mesh.Vertices[i]);

        // A figure that moves sends as many corners each frame, which go into the buffers that it has, and its triangles only once.
        var indexCount = FirstIndexOf(mesh.SubMeshCount);
        if ((mesh.Vertices.Length, indexCount) == uploadedCounts)
        {
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (ReadOnlySpan<CardVertex>)packed);
        }
        else
        {
            (uploadedCounts, uploadedTriangles) = ((mesh.Vertices.Length, indexCount), -1);
            indexType = mesh.Vertices.Length <= ushort.MaxValue + 1 ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
            gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<CardVertex>)packed, usage);
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indexCount * IndexSize), null, usage);
        }
        Rooms.GiveBack(room);

        if (uploadedTriangles == mesh.TrianglesVersion)
            return;

        uploadedTriangles = mesh.TrianglesVersion;
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            UploadIndices(FirstIndexOf(subMesh), mesh.Triangles(subMesh));
    }

    private void UploadIndices(int first, ReadOnlySpan<int> triangles)
    {
        if (indexType == DrawElementsType.UnsignedInt)
        {
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, first * sizeof(int), triangles);
            return;
        }

        var room = Rooms.Lend(triangles.Length * sizeof(ushort));
        var shorts = MemoryMarshal.Cast<byte, ushort>(room.AsSpan())[..triangles.Length];
        for (var i = 0; i < shorts.Length; i++)
            shorts[i] = (ushort)triangles[i];
        gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, first * sizeof(ushort), (ReadOnlySpan<ushort>)shorts);
        Rooms.GiveBack(room);
    }

    private void MeasureRuns()
    {
        runsVersion = mesh.Version;
        runs.Clear();
        Span<Vector3> corners = stackalloc Vector3[RunLength];
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var triangles = mesh.Triangles(subMesh);
            for (var start = 0; start < triangles.Length; start += RunLength)
            {
                var count = Math.Min(RunLength, triangles.Length - start);
                for (var i = 0; i < count; i++)
                    corners[i] = mesh.Vertices[triangles[start + i]].Position;
                runs.Add((FirstIndexOf(subMesh) + start, count, Bounds.Around(corners[..count])));
            }
        }
    }
}
