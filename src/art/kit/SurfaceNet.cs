/*
 * Samples a distance function on a grid and meshes the places where its sign changes. The
 * constructor takes the samples; ToShape walks the grid's edges and asks VertexIn for the four
 * cells around each cut one. VertexIn makes a cell's vertex on first request and remembers it, so
 * neighbouring quads share vertices. ToShape adds to a single stored shape, so call it once per
 * net.
 */
using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>
/// Finds the surface of a distance field: a vertex in each cell that it passes through, and a quad across each edge that it cuts.
/// </summary>
internal sealed class SurfaceNet
{
    private const int SettlingSteps = 2;

    private readonly Func<Vector3, float> distance;
    private readonly Vector3 origin, cell;
    /// <summary>
    /// Index steps to the next sample along X, Y and Z. A cell goes by the index of its lowest
    /// corner.
    /// </summary>
    private readonly int[] strides;
    private readonly float[] samples;
    private readonly Dictionary<int, int> vertexOfCell = [];
    private readonly Shape shape = new();

    public SurfaceNet(Func<Vector3, float> distance, Bounds bounds, Vector3 cell)
    {
        // An empty layer of cells all round keeps every neighbour of a cut edge inside the grid.
        var counts = Vector3.Truncate(bounds.Size / cell) + new Vector3(4);
        (this.distance, this.cell, origin) = (distance, cell, bounds.Center - (counts - Vector3.One) * cell / 2);
        strides = [1, (int)counts.X, (int)(counts.X * counts.Y)];
        samples = new float[strides[2] * (int)counts.Z];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = distance(PlaceOf(i));
    }

    public Shape ToShape(Color color)
    {
        // Starting a layer and a row in, and stopping a layer early, keeps the steps back and
        // ahead within the samples.
        for (var i = strides[2] + strides[1]; i < samples.Length - strides[2]; i++)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                // Below zero is inside, and exactly zero counts as outside.
                if (samples[i] < 0 == samples[i + strides[axis]] < 0)
                    continue;

                int across = strides[(axis + 1) % 3], up = strides[(axis + 2) % 3];
                // These four cells surround the edge, taken in ring order. AddQuad picks the front
                // from the vertex normals.
                shape.AddQuad(VertexIn(i, color), VertexIn(i - across, color), VertexIn(i - across - up, color), VertexIn(i - up, color));
            }
        }
        return shape;
    }

    /// <summary>
    /// With strides 1, 8 and 64, index 83 is the sample at 3, 2, 1.
    /// </summary>
    private Vector3 PlaceOf(int index) => origin + new Vector3(index % strides[1], index % strides[2] / strides[1], index / strides[2]) * cell;

    private int VertexIn(int index, Color color)
    {
        if (vertexOfCell.TryGetValue(index, out var known))
            return known;

        var point = MeanCrossing(index);
        for (var step = 0; step < SettlingSteps; step++)
        {
            var slope = SlopeAt(point);
            // A Newton step: the distance divided by the slope, taken along it. The clamp stops a
            // weak slope from flinging the vertex away, and Tiny avoids dividing by zero.
            point -= Vector3.Clamp(slope * distance(point) / (slope.LengthSquared() + Maths.Tiny), -cell / 2, cell / 2);
        }
        shape.Vertices.Add(new Vertex(point, SlopeAt(point).Normalized, Vector2.Zero, color));
        return vertexOfCell[index] = shape.Vertices.Count - 1;
    }

    /// <summary>
    /// Averages where the surface cuts the cell's edges. The cell must have a cut edge, or the
    /// count in W would be zero.
    /// </summary>
    [MethodImpl(Clay.Hot)]
    private Vector3 MeanCrossing(int index)
    {
        var sum = Vector4.Zero;
        for (var edge = 0; edge < 12; edge++)
        {
            var axis = edge / 4;
            // Each axis has four parallel edges, and the two low bits of the edge number choose
            // among them.
            var from = index + (edge & 1) * strides[(axis + 1) % 3] + (edge >> 1 & 1) * strides[(axis + 2) % 3];
            var to = from + strides[axis];
            // The crossing is linear: samples of -1 and 3 put it a quarter of the way along.
            if (samples[from] < 0 != samples[to] < 0)
                sum += new Vector4(Vector3.Lerp(PlaceOf(from), PlaceOf(to), samples[from] / (samples[from] - samples[to])), 1);
        }
        return sum.AsVector3() / sum.W;
    }

    /// <summary>
    /// Central differences, a third of a cell to either side. The slope points to growing distance,
    /// and so outwards.
    /// </summary>
    private Vector3 SlopeAt(Vector3 point)
    {
        var reach = cell / 3;
        float Rise(Vector3 axis) => distance(point + axis * reach) - distance(point - axis * reach);
        return new Vector3(Rise(Vector3.UnitX), Rise(Vector3.UnitY), Rise(Vector3.UnitZ)) / (2 * reach);
    }
}
