/*
 * Holds a mesh as vertices and triples of indices into them, and offers the steps that build and
 * alter it. Rings and other builders add vertices first and then call AddQuad, which passes two
 * triangles to AddTriangle, where the winding is settled from the normals. Later steps edit the
 * same lists in place, so indices must stay valid and the triangle list a multiple of three long.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Daduvu.Art;

/// <summary>One piece of a model while it is being made.</summary>
internal sealed class Shape
{
    /// <summary>
    /// Compared with a triangle's doubled area times the sum of its normals along its facing, so
    /// about six times the area when the normals agree.
    /// </summary>
    private const float SliverArea = 1e-9f;

    public List<Vertex> Vertices { get; private init; } = [];
    public List<int> Triangles { get; private init; } = [];
    public string Bone { get; set; } = "";

    /// <summary>Lies on another shape like paint, and so makes no crease.</summary>
    public bool IsDraped { get; set; }

    /// <summary>
    /// Worked out anew from all the vertices at each read, so keep the result when using it in a
    /// loop.
    /// </summary>
    public Bounds Bounds => Bounds.Around([.. Vertices.Select(vertex => vertex.Position)]);

    /// <summary>A sheet of rows, each closed into a ring.</summary>
    public static Shape Rings(Color color, int rows, int sides, Func<int, int, (Vector3 Position, Vector3 Normal)> corner)
    {
        var shape = new Shape();
        for (var row = 0; row < rows; row++)
        {
            for (var side = 0; side < sides; side++)
            {
                var (position, normal) = corner(row, side);
                shape.Vertices.Add(new Vertex(position, normal.Normalized, Vector2.Zero, color));
            }
        }

        for (var start = 0; start < (rows - 1) * sides; start += sides)
        {
            for (var side = 0; side < sides; side++)
            {
                // The remainder joins the last side to the first: with 8 sides, the quad at start
                // 8 and side 7 takes corners 15, 8, 16 and 23.
                int here = start + side, next = start + (side + 1) % sides;
                shape.AddQuad(here, next, next + sides, here + sides);
            }
        }
        return shape;
    }

    /// <summary>The corners may go round either way: the side that their normals point to becomes the front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Shape Copy() => new() { Vertices = [.. Vertices], Triangles = [.. Triangles], Bone = Bone, IsDraped = IsDraped };

    /// <summary>
    /// Picks triangles by their middle. Chosen ones get recoloured twins of their vertices, so the
    /// colour ends sharply at the border instead of blending into neighbours that share a corner.
    /// </summary>
    public void ColorFacets(Color color, Func<Vector3, bool> isChosen)
    {
        Dictionary<int, int> twins = [];
        for (var first = 0; first < Triangles.Count; first += 3)
        {
            var corners = CollectionsMarshal.AsSpan(Triangles).Slice(first, 3);
            if (!isChosen((Vertices[corners[0]].Position + Vertices[corners[1]].Position + Vertices[corners[2]].Position) / 3))
                continue;

            foreach (ref var corner in corners)
            {
                // The twin's index is the count before it is added. Chosen triangles with a common
                // corner share one twin.
                if (twins.TryAdd(corner, Vertices.Count))
                    Vertices.Add(Vertices[corner] with { Color = color });
                corner = twins[corner];
            }
        }
    }

    /// <summary>
    /// The change must not add or remove vertices, since the loop writes straight into the list's
    /// storage. Triangles keep their winding.
    /// </summary>
    public void Change(Func<Vertex, Vertex> change)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(Vertices))
            vertex = change(vertex);
    }

    [MethodImpl(Clay.Hot)]
    public void Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        // The inverse transpose keeps normals square to the surface under uneven scaling; the
        // matrix must therefore be invertible.
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(Vertices))
            (vertex.Position, vertex.Normal) = (Vector3.Transform(vertex.Position, matrix),
                Vector3.TransformNormal(vertex.Normal, forNormals).Normalized);

        // A mirroring matrix turns faces inside out. Reversing the whole list flips each triple:
        // 0, 1, 2, 3, 4, 5 becomes 5, 4, 3, 2, 1, 0.
        if (matrix.GetDeterminant() < 0)
            Triangles.Reverse();
    }

    [MethodImpl(Clay.Hot)]
    private void AddTriangle(int a, int b, int c)
    {
        Vertex first = Vertices[a], second = Vertices[b], third = Vertices[c];
        // Positive when the winding agrees with the normals. Near zero the triangle has almost no
        // area, as where a ring shrinks to a point, and neither branch adds it.
        var facing = Vector3.Dot(Vector3.Cross(second.Position - first.Position, third.Position - first.Position),
            first.Normal + second.Normal + third.Normal);
        if (facing > SliverArea)
            Triangles.AddRange(a, b, c);
        else if (facing < -SliverArea)
            Triangles.AddRange(a, c, b);
    }
}
