/*
 * Turns a polygon, given as points in order round its rim, into triangles of indices into those
 * points. Triangulate keeps X and Z and calls Process, which walks a shrinking ring of indices and
 * lets Snip judge each corner. No state is kept between calls.
 */
namespace Daduvu.UI;

/// <summary>Cuts a polygon on the ground into triangles, by clipping its ears.</summary>
public static class Triangulator
{
    public const float EPSILON = 1e-6f;

    /// <param name="output">Null for a polygon that crosses itself or has no area.</param>
    public static void Triangulate(IEnumerable<Vector3> points, out Triangle[]? output) =>
        output = Process([.. points.Select(point => point.XZ)], out var result) ? [.. result] : null;

    /// <summary>Positive when the points go anticlockwise.</summary>
    public static float Area(Vector2[] poly) => poly.Select((point, i) => Vector2.Cross(point, poly[(i + 1) % poly.Length])).Sum() / 2;

    /// <summary>
    /// Expects a, b and c anticlockwise; a point on an edge counts as inside.
    /// </summary>
    public static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Vector2.Cross(c - b, p - b) >= 0 && Vector2.Cross(a - c, p - c) >= 0 && Vector2.Cross(b - a, p - a) >= 0;

    public static bool Process(Vector2[] poly, out List<Triangle> result)
    {
        result = [];
        var left = Enumerable.Range(0, poly.Length).ToList();
        if (Area(poly) <= 0)
            left.Reverse();

        // Two rounds without a cut mean failure, and each cut renews the allowance. An
        // anticlockwise square gives (3, 0, 1), then (1, 2, 3).
        for (int tip = left.Count - 1, tries = 2 * left.Count; left.Count > 2;)
        {
            if (tries-- <= 0)
                return false;

            // Cutting the last entry leaves tip equal to the count, so it must wrap.
            var before = tip % left.Count;
            tip = (before + 1) % left.Count;
            var ear = new Triangle(left[before], left[tip], left[(tip + 1) % left.Count]);
            if (!Snip(poly, ear, left))
                continue;

            result.Add(ear);
            left.RemoveAt(tip);
            tries = 2 * left.Count;
        }
        return poly.Length >= 3;
    }

    private static bool Snip(Vector2[] poly, Triangle ear, List<int> left)
    {
        var (a, b, c) = (poly[ear.p1], poly[ear.p2], poly[ear.p3]);
        // Rejects inward and flat corners, then any ear that holds another remaining point.
        return Vector2.Cross(b - a, c - a) >= EPSILON
            && !left.Exists(other => other != ear.p1 && other != ear.p2 && other != ear.p3 && InsideTriangle(a, b, c, poly[other]));
    }

    /// <summary>Three indices into the polygon's points.</summary>
    public readonly record struct Triangle(int p1, int p2, int p3);
}
