namespace Daduvu.Engine;

/// <summary>A mesh's triangles in a balanced tree of boxes. Node n has the children 2n and 2n + 1, which halve its run of triangles.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    /// <summary>Lets a ray that runs exactly along a shared edge hit one of its triangles.</summary>
    private const float EdgeSlack = 1e-4f;

    private readonly Mesh mesh;

    /// <summary>
    /// The mesh's triangles in the tree's order, each by its number in the mesh, whose own corners are read rather than a copy of them,
    /// which would take three times the room.
    /// </summary>
    private readonly int[] order;

    private readonly (Vector3 Min, Vector3 Max)[] boxes;

    public TriangleTree(Mesh mesh)
    {
        this.mesh = mesh;
        order = [.. Enumerable.Range(0, mesh.Triangles().Length / 3)];
        boxes = new (Vector3, Vector3)[order.Length + 2];
        Build(1, 0, order.Length, new float[order.Length]);
    }

    /// <param name="index">A triangle's place in the tree, as <see cref="Collect"/> finds it.</param>
    public (Vector3 A, Vector3 B, Vector3 C) this[int index]
    {
        get
        {
            var corners = mesh.Vertices;
            var triangle = mesh.Triangles().Slice(3 * order[index], 3);
            return (corners[triangle[0]].Position, corners[triangle[1]].Position, corners[triangle[2]].Position);
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal) =>
        Raycast(1, 0, order.Length, origin, direction, ref distance, ref normal);

    public void Collect(Bounds region, List<int> found) => Collect(1, 0, order.Length, region, found);

    private void Build(int node, int start, int end, float[] keys)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = start; i < end; i++)
        {
            var (a, b, c) = this[i];
            (min, max) = (Vector3.MinNative(Vector3.MinNative(min, a), Vector3.MinNative(b, c)),
                Vector3.MaxNative(Vector3.MaxNative(max, a), Vector3.MaxNative(b, c)));
        }
        boxes[node] = (min - new Vector3(EdgeSlack), max + new Vector3(EdgeSlack));
        if (end - start <= LeafSize)
            return;

        var size = max - min;
        var longest = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
        for (var i = start; i < end; i++)
        {
            var (a, b, c) = this[i];
            keys[i] = (a + b + c)[longest];
        }
        Array.Sort(keys, order, start, end - start);
        Build(2 * node, start, (start + end) / 2, keys);
        Build(2 * node + 1, (start + end) / 2, end, keys);
    }

    private bool Raycast(int node, int start, int end, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        var (enter, leave) = BoxCollider.Cross(boxes[node].Min, boxes[node].Max, origin, direction, out _);
        if (enter > leave || leave < 0 || enter > distance)
            return false;
        if (end - start > LeafSize)
        {
            return Raycast(2 * node, start, (start + end) / 2, origin, direction, ref distance, ref normal)
                | Raycast(2 * node + 1, (start + end) / 2, end, origin, direction, ref distance, ref normal);
        }

        var hit = false;
        for (var i = start; i < end; i++)
        {
            var (a, b, c) = this[i];
            var face = Vector3.Cross(b - a, c - a);
            var approach = -Vector3.Dot(direction, face);
            var across = Vector3.Cross(origin - a, direction) / approach;
            var (u, v, along) = (Vector3.Dot(c - a, across), -Vector3.Dot(b - a, across), Vector3.Dot(origin - a, face) / approach);
            if (approach > 0 && u >= -EdgeSlack && v >= -EdgeSlack && u + v <= 1 + EdgeSlack && along >= 0 && along <= distance)
                (hit, distance, normal) = (true, along, face);
        }
        return hit;
    }

    private void Collect(int node, int start, int end, Bounds region, List<int> found)
    {
        if (!region.Intersects(Bounds.FromCorners(boxes[node].Min, boxes[node].Max)))
            return;

        if (end - start > LeafSize)
        {
            Collect(2 * node, start, (start + end) / 2, region, found);
            Collect(2 * node + 1, (start + end) / 2, end, region, found);
            return;
        }

        for (var i = start; i < end; i++)
            found.Add(i);
    }
}
