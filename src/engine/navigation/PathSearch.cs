/*
 * Turns a start and a goal on a NavSurface into a list of corners. Find tries the straight line
 * first; failing that, Search runs A* over the cells, and Find follows its links back from the end
 * and drops the points that a clear line can skip. The static collections are reused by each call,
 * so two searches must not overlap.
 */
namespace Daduvu.Engine;

/// <summary>How far a path gets.</summary>
public enum PathStatus { Complete, Partial, Invalid }

/// <summary>Finds the shortest way over the cells of a surface, and pulls it straight.</summary>
internal static class PathSearch
{
    /// <summary>Keeps the search for a place that cannot be reached within a frame.</summary>
    private const int MostCells = 20_000;

    private static readonly PriorityQueue<(int X, int Z), float> Frontier = new();
    /// <summary>
    /// Cost is counted in cells from the start, whose own link points to itself. Find still reads
    /// the links after Search returns.
    /// </summary>
    private static readonly Dictionary<(int X, int Z), (float Cost, (int X, int Z) From)> Reached = [];
    private static readonly List<Vector2> WayBack = [];

    /// <summary>Fills in the corners after the start. A partial path ends as near to the goal as one can get.</summary>
    public static PathStatus Find(NavSurface surface, Vector2 start, Vector2 goal, int areaMask, List<Vector2> corners)
    {
        corners.Clear();
        if (surface.IsClearBetween(start, goal, areaMask))
        {
            corners.Add(goal);
            return PathStatus.Complete;
        }

        var end = Search(surface, NavSurface.CellOf(start), NavSurface.CellOf(goal), areaMask);
        var isComplete = end == NavSurface.CellOf(goal);
        WayBack.Clear();
        WayBack.Add(isComplete ? goal : NavSurface.CenterOf(end));
        for (var cell = end; cell != NavSurface.CellOf(start); cell = Reached[cell].From)
            WayBack.Add(NavSurface.CenterOf(cell));

        for (var i = WayBack.Count - 1; i >= 0; i--)
        {
            // A point is dropped when the last kept corner has a clear line to the one after it;
            // index 0, the end, is always kept.
            if (i == 0 || !surface.IsClearBetween(corners.Count > 0 ? corners[^1] : start, WayBack[i - 1], areaMask))
                corners.Add(WayBack[i]);
        }
        return isComplete ? PathStatus.Complete : PathStatus.Partial;
    }

    private static (int X, int Z) Search(NavSurface surface, (int X, int Z) start, (int X, int Z) goal, int areaMask)
    {
        Frontier.Clear();
        Reached.Clear();
        Reached[start] = (0, start);
        Frontier.Enqueue(start, 0);
        var nearest = start;
        while (nearest != goal && Reached.Count < MostCells && Frontier.TryDequeue(out var cell, out _))
        {
            if (Distance(cell, goal) < Distance(nearest, goal))
                nearest = cell;

            // Ways 0 to 8 cover a 3 by 3 block: way 8 gives (+1, +1), and way 4 the cell itself,
            // which the cost test rejects.
            for (var way = 0; way < 9; way++)
            {
                (int X, int Z) next = (cell.X + way % 3 - 1, cell.Z + way / 3 - 1);
                var cost = Reached[cell].Cost + Distance(cell, next);
                // A diagonal also needs both cells beside it, so that no path cuts a blocked
                // corner: (0, 0) to (1, 1) asks for (1, 0) and (0, 1).
                var isOpen = surface.IsOpen(next, areaMask) && surface.IsOpen((next.X, cell.Z), areaMask)
                    && surface.IsOpen((cell.X, next.Z), areaMask);
                if (!isOpen || (Reached.TryGetValue(next, out var known) && known.Cost <= cost + Maths.Tiny))
                    continue;

                Reached[next] = (cost, cell);
                Frontier.Enqueue(next, cost + Distance(next, goal));
            }
        }
        return nearest;
    }

    private static float Distance((int X, int Z) a, (int X, int Z) b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
