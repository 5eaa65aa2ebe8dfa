namespace Daduvu.Art;

/// <summary>Colours the part of a shape where a distance is negative, cutting the triangles along its edge so that the edge is crisp.</summary>
internal sealed class Dyeing(Shape shape, Color dye, Func<Vector3, float> distance)
{
    private const int Halvings = 8;

    private readonly bool[] inside = [.. shape.Vertices.Select(vertex => distance(vertex.Position) < 0)];

    public void Apply()
    {
        int[] corners = [.. shape.Triangles];
        shape.Triangles.Clear();
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            if (inside[a] == inside[b] && inside[b] == inside[c])
                shape.Triangles.AddRange(a, b, c);
            else if (inside[b] == inside[c])
                CutOff(a, b, c);
            else if (inside[c] == inside[a])
                CutOff(b, c, a);
            else
                CutOff(c, a, b);
        }

        for (var i = 0; i < inside.Length; i++)
        {
            if (inside[i])
                shape.Vertices[i] = shape.Vertices[i] with { Color = dye };
        }
    }

    /// <summary>Parts the corner that is alone on its side of the edge from the other two.</summary>
    private void CutOff(int alone, int b, int c)
    {
        Vertex towardsB = Crossing(alone, b), towardsC = Crossing(alone, c);
        int Add(Vertex vertex, int side)
        {
            shape.Vertices.Add(vertex with { Color = inside[side] ? dye : shape.Vertices[side].Color });
            return shape.Vertices.Count - 1;
        }

        shape.Triangles.AddRange(alone, Add(towardsB, alone), Add(towardsC, alone));
        var first = Add(towardsB, b);
        shape.Triangles.AddRange(first, b, c, first, c, Add(towardsC, c));
    }

    private Vertex Crossing(int one, int other)
    {
        // Always from the inside out, so that both triangles on an edge find the same point.
        var (from, to) = inside[one] ? (shape.Vertices[one], shape.Vertices[other]) : (shape.Vertices[other], shape.Vertices[one]);
        var (along, step) = (0.5f, 0.25f);
        for (var i = 0; i < Halvings; i++, step /= 2)
            along += distance(Vector3.Lerp(from.Position, to.Position, along)) < 0 ? step : -step;
        return new Vertex(
            Vector3.Lerp(from.Position, to.Position, along), Vector3.Lerp(from.Normal, to.Normal, along),
            Vector2.Lerp(from.Uv, to.Uv, along), dye);
    }
}
