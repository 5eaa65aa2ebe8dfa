/*
 * Measures distances by keeping the least squared distance over all segments and taking one root
 * at the end; Melt then joins distances already found.
 */
using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>Distances from which surfaces are sculpted.</summary>
public static class Fields
{
    /// <summary>The nearer of two distances, with the crease between them filled in over <paramref name="blend"/> metres.</summary>
    [MethodImpl(Clay.Hot)]
    public static float Melt(float a, float b, float blend)
    {
        var overlap = blend - MathF.Abs(a - b);
        // Two distances of 0.1 with a blend of 0.2 give 0.1 - 0.05 = 0.05. A blend of 0 never
        // reaches the division.
        return MathF.Min(a, b) - (overlap > 0 ? overlap * overlap / (4 * blend) : 0);
    }

    [MethodImpl(Clay.Hot)]
    public static float ToLine(Vector2 point, ReadOnlySpan<Vector2> line)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
            nearest = MathF.Min(nearest, SquaredToSegment(point, line[i - 1], line[i]));
        return MathF.Sqrt(nearest);
    }

    /// <summary>Negative inside.</summary>
    [MethodImpl(Clay.Hot)]
    public static float ToOutlines(Vector2 point, Vector2[][] outlines)
    {
        var (nearest, inside) = (float.MaxValue, false);
        foreach (var outline in outlines)
        {
            // Starting from the last point closes the outline.
            var from = outline[^1];
            foreach (var to in outline)
            {
                nearest = MathF.Min(nearest, SquaredToSegment(point, from, to));
                // Flips at each edge to the right of the point, so a hole's edge turns it outside
                // again. Level edges fail the first test, so the division is never by zero.
                inside ^= from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
                from = to;
            }
        }
        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    private static float SquaredToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        Vector2 offset = point - from, along = to - from;
        // The tiny term lets a segment of no length count as a point, not NaN.
        return (offset - along * Math.Clamp(Vector2.Dot(offset, along) / (along.LengthSquared() + 1e-12f), 0, 1)).LengthSquared();
    }
}
