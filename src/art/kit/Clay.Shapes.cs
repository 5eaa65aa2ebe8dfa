using System.Runtime.CompilerServices;

namespace Daduvu.Art;

public sealed partial class Clay
{
    public Clay Ball(Color color, Vector3 at, float radius) => Ball(color, at, new Vector3(radius));

    public Clay Ball(Color color, Vector3 at, Vector3 radii)
    {
        var sides = Sides((radii.X + radii.Y + radii.Z) / 3);
        var rows = sides / 2;
        return Add(Shape.Rings(color, rows + 1, sides, (row, side) =>
        {
            var outwards = Spun(Outlines.OnCircle(180f * row / rows - 90), side, sides);
            return (outwards * radii, outwards / radii);
        }), at);
    }

    /// <summary>A box about its centre, with edges of radius <paramref name="rounding"/>: by default a quarter of its thinnest side.</summary>
    public Clay Box(Color color, Vector3 at, Vector3 size, float? rounding = null)
    {
        const float SmallEdge = 0.06f;
        var thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        var radius = MathF.Min(rounding ?? thinnest / 4, thinnest / 2);
        var core = size / 2 - new Vector3(radius);
        var steps = radius * detail < SmallEdge ? 1 : Math.Max(2, Sides(radius) / 4);

        // A ball cut into eighths, which are pulled apart to the corners. The first and last rows close the bottom and the top.
        var (perCorner, lastRow) = (steps + 1, 2 * steps + 3);
        return Add(Shape.Rings(color, lastRow + 1, 4 * perCorner, (row, side) =>
        {
            var (quarter, upper) = (side / perCorner, row > perCorner);
            var latitude = Outlines.OnCircle(90f * (Math.Clamp(row, 1, lastRow - 1) - (upper ? 2 : 1)) / steps - 90);
            var longitude = Outlines.OnCircle(90f * (side - quarter) / steps);
            var normal = new Vector3(longitude.X * latitude.X, latitude.Y, longitude.Y * latitude.X);
            var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, upper ? 1 : -1, quarter < 2 ? 1 : -1) * core;
            return ((row == 0 || row == lastRow ? corner * Vector3.Up : corner) + normal * radius, normal);
        }), at);
    }

    /// <summary>A box that runs from one point to another: a plank, a rail, a roof. Its section is a width and a height.</summary>
    public Clay Beam(Color color, Vector3 from, Vector3 to, Vector2 section) =>
        Box(color, (from + to) / 2, section.WithZ(Vector3.Distance(from, to))).Transform(RotationAboutPivot(Quaternion.Look(to - from)));

    /// <summary>
    /// An outline in the XY plane, cut from a board with bevelled edges: a gable, a door, a sail. It goes round anticlockwise,
    /// and all of it must be in sight from its middle.
    /// </summary>
    public Clay Slab(Color color, Vector3 at, float thickness, params Vector2[] outline)
    {
        const float WidestBevel = 0.05f, SmoothCorner = 0.8f;
        var bevel = MathF.Min(thickness / 3, WidestBevel);
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        Vector2 Outwards(int edge) =>
            Vector3.Cross((outline[(edge + 1) % outline.Length] - outline[edge]).WithZ(0), Vector3.Forward).XY.Normalized;

        // Each corner is there twice, once for each of its edges.
        return Add(Shape.Rings(color, 6, 2 * outline.Length, (row, side) =>
        {
            Vector2 before = Outwards((side / 2 + outline.Length - 1) % outline.Length), after = Outwards(side / 2);
            var core = outline[side / 2] - (before + after) * bevel / MathF.Max(1 + Vector2.Dot(before, after), 0.5f);
            var normal = Vector2.Dot(before, after) > SmoothCorner ? (before + after).Normalized : side % 2 == 0 ? before : after;
            var face = row < 3 ? -1 : 1;
            return row is 2 or 3
                ? ((core + normal * bevel).WithZ(face * (thickness / 2 - bevel)), normal.WithZ(0))
                : ((row is 0 or 5 ? middle : core).WithZ(face * thickness / 2), Vector3.Forward * face);
        }), at);
    }

    /// <summary>
    /// Spins a profile of (radius, height) points about the upright axis. It runs from the bottom outwards and up, and is closed where the
    /// radius is 0. Pass it through <see cref="Outlines.Smooth"/> for a curve; give a point twice for a sharp edge.
    /// </summary>
    public Clay Lathe(Color color, Vector3 at, params Vector2[] profile)
    {
        var sides = Sides(profile.Max(point => point.X));
        return Add(Shape.Rings(color, profile.Length, sides, (row, side) =>
        {
            var (before, point, after) = (profile[Math.Max(row - 1, 0)], profile[row], profile[Math.Min(row + 1, profile.Length - 1)]);
            var along = (point - before).Normalized + (after - point).Normalized;
            return (Spun(point, side, sides), Spun(new Vector2(along.Y, -along.X), side, sides));
        }), at);
    }

    /// <summary>A bevelled cylinder that stands on <paramref name="at"/>, or a cone if the top is narrower.</summary>
    public Clay Drum(Color color, Vector3 at, float radius, float height, float? topRadius = null)
    {
        Vector2 foot = new(radius, 0), rim = new(topRadius ?? radius, height);
        var bevel = MathF.Min(radius, height) / 5;
        var up = (rim - foot).Normalized * bevel;
        return Lathe(color, at, Vector2.Zero, new(radius - bevel, 0), foot + up, rim - up, new(MathF.Max(rim.X - bevel, 0), height),
            new(0, height));
    }

    /// <summary>A ring that lies flat; <paramref name="thickness"/> is the radius of its tube.</summary>
    public Clay Torus(Color color, Vector3 at, float radius, float thickness)
    {
        var (rows, sides) = (Math.Max(4, Sides(thickness) * 3 / 4), Sides(radius * 1.5f));
        return Add(Shape.Rings(color, rows + 1, sides, (row, side) =>
        {
            var outwards = Outlines.OnCircle(360f * row / rows);
            return (Spun(new Vector2(radius, 0) + outwards * thickness, side, sides), Spun(outwards, side, sides));
        }), at);
    }

    [OverloadResolutionPriority(1)]
    public Clay Tube(Color color, float radius, params Vector3[] points) => Tube(color, radius, radius, points);

    public Clay Tube(Color color, float startRadius, float endRadius, params Vector3[] points) =>
        Tube(color, along => float.Lerp(startRadius, endRadius, along), points);

    /// <summary>
    /// A tube with round ends along a smooth curve through the points, whose radius is given from 0 at the start to 1 at the end.
    /// It turns and scales about its first point.
    /// </summary>
    public Clay Tube(Color color, Func<float, float> radius, params Vector3[] points)
    {
        var sides = Sides(MathF.Max(radius(0.5f), MathF.Max(radius(0), radius(1))));
        var path = points.Length > 2 ? Outlines.Through(points, Math.Max(2, sides / 3)) : points;
        return Add(Tubes.Along(color, [.. path.Select(point => point - points[0])], radius, sides), points[0]);
    }

    /// <summary>Lumps that melt into each other over <paramref name="blend"/> metres: clouds, bushes, bodies.</summary>
    public Clay Blob(Color color, Vector3 at, float blend, params Lump[] lumps)
    {
        var bounds = lumps.Select(lump => new Bounds(lump.At, 2 * lump.Radii)).Aggregate((all, next) => all.Including(next));
        var radius = (bounds.Size.X + bounds.Size.Y + bounds.Size.Z) / 6;
        return Sculpt(color, at, bounds with { Size = bounds.Size + new Vector3(blend) },
            new Vector3(MathF.Tau * radius / CellsAround(radius) * 0.8f), point =>
        {
            var distance = float.MaxValue;
            foreach (var lump in lumps)
                distance = Fields.Melt(distance, lump.DistanceTo(point), blend);
            return distance;
        });
    }

    /// <summary>
    /// An outline in the XY plane, puffed up like a cushion to <paramref name="thickness"/>. Outlines inside another are holes.
    /// </summary>
    public Clay Puff(Color color, Vector3 at, float thickness, params Vector2[][] outlines)
    {
        var flat = Bounds.Around([.. outlines.SelectMany(outline => outline).Select(point => point.WithZ(0))]);
        var radius = (flat.Size.X + flat.Size.Y) / 4;
        var cell = 2 * radius / CellsAround(radius);
        var bevel = MathF.Max(thickness / 2, cell);
        return Sculpt(color, at, flat with { Size = flat.Size with { Z = thickness } }, new Vector3(cell, cell, thickness / 3), point =>
            new Vector2(MathF.Max(Fields.ToOutlines(point.XY, outlines) + bevel, 0), point.Z * 2 * bevel / thickness).Length() - bevel);
    }

    /// <summary>Any surface within the bounds, given by a distance that is negative inside it. Its faces are about a cell wide.</summary>
    public Clay Sculpt(Color color, Vector3 at, Bounds bounds, Vector3 cell, Func<Vector3, float> distance) =>
        Add(new SurfaceNet(distance, bounds, cell).ToShape(color), at);

    /// <summary>A low dome that faces +Z, made to be draped: an eye, a cheek, a patch.</summary>
    public Clay Spot(Color color, Vector3 at, Vector2 radii, float height = 0.004f)
    {
        const float SmallSpot = 0.03f, RimSlope = 80;
        var radius = MathF.Max(radii.X, radii.Y);
        var (rows, sides) = (radius < SmallSpot ? 1 : height > radius / 4 || radius > 3 * SmallSpot ? 3 : 2, Sides(radius * 3));
        var size = radii.WithZ(height);
        return Add(Shape.Rings(color, rows + 1, sides, (row, side) =>
        {
            var slope = Outlines.OnCircle(RimSlope * row / rows);
            var outwards = (Outlines.OnCircle(360f * side / sides) * slope.Y).WithZ(slope.X);
            return (outwards * size, outwards / size);
        }), at);
    }

    /// <summary>Drops the triangles that are buried in one another, where the latest shapes are all balls that have not been tilted.</summary>
    public Clay Unbury()
    {
        // A coarse ball's faces lie a little within its bounds.
        const float Snug = 0.94f;
        var balls = Latest.Select(shape => (Shape: shape, Inside: new Lump(shape.Bounds.Center, Snug * shape.Bounds.Extents))).ToArray();
        foreach (var (shape, _) in balls)
        {
            bool IsBuried(int[] corners) => balls.Any(other =>
                other.Shape != shape && corners.All(corner => other.Inside.DistanceTo(shape.Vertices[corner].Position) < 0));

            int[] kept = [.. shape.Triangles.Chunk(3).Where(corners => !IsBuried(corners)).SelectMany(corners => corners)];
            shape.Triangles.Clear();
            shape.Triangles.AddRange(kept);
        }
        return this;
    }

    private static Vector3 Spun(Vector2 point, int side, int sides)
    {
        var around = Outlines.OnCircle(360f * side / sides) * point.X;
        return new Vector3(around.X, point.Y, around.Y);
    }
}
