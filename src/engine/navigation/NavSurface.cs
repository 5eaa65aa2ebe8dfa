namespace Daduvu.Engine;

/// <summary>The ground that agents may walk on, as a grid of cells that are looked at when first needed. One is in use at a time.</summary>
public sealed class NavSurface : Component
{
    /// <summary>The area of a place where nobody may walk.</summary>
    public const int Blocked = -1;

    internal const float CellSize = 0.5f;

    private readonly Dictionary<(int X, int Z), int> areas = [];

    public static NavSurface? Current { get => field.OrNull(); private set; }

    /// <summary>By area index.</summary>
    public string[] AreaNames { get; set; } = ["Walkable"];

    /// <summary>The area at a place on the map, whose Y is the world's Z. It must be blocked beyond some distance.</summary>
    public Func<Vector2, int> AreaAt { get; set; } = _ => Blocked;

    public Func<Vector2, float> HeightAt { get; set; } = _ => 0;

    /// <summary>The bit of a named area, or none.</summary>
    public static int MaskOf(string area) => Array.IndexOf(Current.OrNull()?.AreaNames ?? [], area) is >= 0 and var index ? 1 << index : 0;

    /// <summary>The nearest walkable point within a distance along the ground.</summary>
    public bool Sample(Vector3 point, float maxDistance, out Vector3 nearest, int areaMask = -1)
    {
        // A place that is no number would be taken for the cell at the origin.
        nearest = point;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Z))
            return false;

        var center = CellOf(point.XZ);
        var best = IsOpen(center, areaMask) ? point.XZ : (Vector2?)null;
        for (var ring = 1; ring * CellSize <= MathF.Min(maxDistance, best is { } found ? Vector2.Distance(found, point.XZ) : maxDistance); ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                for (var z = -ring; z <= ring; z += Math.Abs(x) == ring ? 1 : 2 * ring)
                {
                    var cell = (center.X + x, center.Z + z);
                    if (IsOpen(cell, areaMask)
                        && (best is not { } held || Vector2.Distance(CenterOf(cell), point.XZ) < Vector2.Distance(held, point.XZ)))
                        best = CenterOf(cell);
                }
            }
        }

        nearest = best is { } place ? Lift(place) : point;
        return best is not null;
    }

    internal static (int X, int Z) CellOf(Vector2 place) => ((int)MathF.Floor(place.X / CellSize), (int)MathF.Floor(place.Y / CellSize));

    internal static Vector2 CenterOf((int X, int Z) cell) => new Vector2(cell.X + 0.5f, cell.Z + 0.5f) * CellSize;

    internal Vector3 Lift(Vector2 place) => new(place.X, HeightAt(place), place.Y);

    internal bool IsOpen((int X, int Z) cell, int areaMask)
    {
        if (!areas.TryGetValue(cell, out var area))
            areas[cell] = area = AreaAt(CenterOf(cell));
        return area != Blocked && (areaMask & 1 << area) != 0;
    }

    /// <summary>No way is clear to a place that is no number, nor one too far for its steps to be counted, which is off the ground.</summary>
    internal bool IsClearBetween(Vector2 from, Vector2 to, int areaMask)
    {
        var quarterCells = Vector2.Distance(from, to) / (CellSize / 4);
        if (quarterCells is not (>= 0 and < int.MaxValue))
            return false;

        var steps = 1 + (int)quarterCells;
        for (var step = 1; step <= steps; step++)
        {
            if (!IsOpen(CellOf(Vector2.Lerp(from, to, (float)step / steps)), areaMask))
                return false;
        }
        return true;
    }

    protected override void OnEnable() => Current = this;
}
