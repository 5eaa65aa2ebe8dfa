namespace Daduvu.Engine;

/// <summary>Paints an outline into a texture as the distance to its edge: one half on the edge, more inside.</summary>
internal static class DistanceField
{
    /// <param name="contours">In pixels of the texture.</param>
    /// <param name="reach">Pixels from the edge at which the field runs out.</param>
    /// <remarks>
    /// The rows are painted side by side, since a text that first shows a dozen new letters would otherwise take a frame of its own.
    /// </remarks>
    public static void Paint(Texture texture, Rect cell, List<Vector2[]> contours, float reach)
    {
        var edges = contours.SelectMany(points => points.Select((point, i) => (From: point, To: points[(i + 1) % points.Length]))).ToArray();
        Parallel.For(
            (int)cell.Y,
            (int)MathF.Ceiling(cell.Max.Y),
            () => new (Vector2 From, Vector2 To)[edges.Length],
            (y, _, nearRow) =>
            {
                PaintRow(texture, y, ((int)cell.X, cell.Max.X), edges, nearRow, reach);
                return nearRow;
            },
            _ => { });
        texture.MarkChanged();
    }

    private static void PaintRow(
        Texture texture, int y, (int From, float To) columns, (Vector2 From, Vector2 To)[] edges, (Vector2 From, Vector2 To)[] nearRow, float reach)
    {
        var count = 0;
        foreach (var edge in edges)
        {
            if (MathF.Min(edge.From.Y, edge.To.Y) - reach <= y + 0.5f && MathF.Max(edge.From.Y, edge.To.Y) + reach >= y + 0.5f)
                nearRow[count++] = edge;
        }

        for (var x = columns.From; x < columns.To; x++)
        {
            var distance = SignedDistance(new Vector2(x + 0.5f, y + 0.5f), nearRow.AsSpan(0, count));
            texture.Pixels[y * texture.Width + x] = (byte)MathF.Round(255 * Maths.Clamp01(0.5f + distance / reach / 2));
        }
    }

    private static float SignedDistance(Vector2 point, ReadOnlySpan<(Vector2 From, Vector2 To)> edges)
    {
        var (nearest, winding) = (float.MaxValue, 0);
        foreach (var (from, to) in edges)
        {
            Vector2 along = to - from, offset = point - from;
            var t = Maths.Clamp01(Vector2.Dot(offset, along) / MathF.Max(along.LengthSquared(), Maths.Tiny));
            nearest = MathF.Min(nearest, (offset - along * t).LengthSquared());
            if (from.Y <= point.Y != to.Y <= point.Y && offset.X < along.X * offset.Y / along.Y)
                winding += along.Y > 0 ? 1 : -1;
        }
        return MathF.Sqrt(nearest) * (winding == 0 ? -1 : 1);
    }
}
