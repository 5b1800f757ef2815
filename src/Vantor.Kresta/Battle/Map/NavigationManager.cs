using GirdData = Vantor.Kresta.GameMap.GirdData;

namespace Vantor.Kresta;

/// <summary>A* over the grid, in straight steps.</summary>
public sealed class NavigationManager : GamePlay.Code.SingletonX<NavigationManager>
{
    readonly List<GirdData> open = [];
    readonly HashSet<GirdData> closed = [];

    /// <returns>The cells after the start, up to the end; none when there is no way.</returns>
    public List<GirdData> FindingPath(Cell s, Cell e)
    {
        var map = GameMapManager.getInstance;
        var (start, end) = (map.GetGridDataByIndex(s), map.GetGridDataByIndex(e));
        open.Clear();
        closed.Clear();
        open.Add(start);
        start.GCost = 0;
        while (open.Count > 0)
        {
            var current = TakeCheapest();
            if (current == end)
                return generatePath(start, end);
            foreach (var next in map.GetNeihourhood(current))
            {
                if (next.Mask == ConstData.Mask_Occupy || closed.Contains(next))
                    continue;
                var cost = current.GCost + getDistanceNodes(current, next);
                if (!open.Contains(next))
                    open.Add(next);
                else if (cost >= next.GCost)
                    continue;
                (next.GCost, next.HCost, next.Parent) = (cost, getDistanceNodes(next, end), current);
            }
        }
        return [];
    }

    /// <summary>Marks every free cell from which <paramref name="e"/> can be walked to, as the grid is now.</summary>
    public WaysTo MarkWaysTo(Cell e)
    {
        var map = GameMapManager.getInstance;
        var reached = new bool[map.GameMap.MapRow, map.GetGameMapLine()];
        var end = map.GetGridDataByIndex(e);
        if (end.Mask == ConstData.Mask_Occupy)
            return new(reached);
        reached[end.Y, end.X] = true;
        List<GirdData> found = [end];
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var next in map.GetNeihourhood(found[i]))
            {
                if (next.Mask == ConstData.Mask_Occupy || reached[next.Y, next.X])
                    continue;
                reached[next.Y, next.X] = true;
                found.Add(next);
            }
        }
        return new(reached);
    }

    public static int getDisEuclidian(GirdData a, GirdData b) => 10 * (int)new Vector2(a.X - b.X, a.Y - b.Y).Length();

    public static int getDisManhattan(GirdData a, GirdData b) => 10 * (Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y));

    static List<GirdData> generatePath(GirdData startNode, GirdData endNode)
    {
        List<GirdData> path = [];
        for (var cell = endNode; cell != startNode; cell = cell.Parent!)
            path.Add(cell);
        path.Reverse();
        return path;
    }

    /// <summary>Reckoning with diagonals makes an open field's path a staircase.</summary>
    static int getDistanceNodes(GirdData a, GirdData b)
    {
        var (dx, dy) = (Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));
        return 14 * Math.Min(dx, dy) + 10 * Math.Abs(dx - dy);
    }

    /// <summary>Of equals, the one nearer the end, and then the one opened first.</summary>
    GirdData TakeCheapest()
    {
        var best = open[0];
        foreach (var cell in open)
            if (cell.FCost < best.FCost || cell.FCost == best.FCost && cell.HCost < best.HCost)
                best = cell;
        open.Remove(best);
        closed.Add(best);
        return best;
    }
}

/// <summary>The cells that <see cref="NavigationManager.MarkWaysTo"/> found, by row and column.</summary>
public sealed class WaysTo(bool[,] reached)
{
    /// <summary>Whether a search from the cell finds a way. As for a search, the cell itself may be blocked.</summary>
    public bool CanReach(Cell s) =>
        IsReached(s.X, s.Y) || IsReached(s.X, s.Y - 1) || IsReached(s.X - 1, s.Y) || IsReached(s.X + 1, s.Y) || IsReached(s.X, s.Y + 1);

    bool IsReached(int x, int y) => y >= 0 && x >= 0 && y < reached.GetLength(0) && x < reached.GetLength(1) && reached[y, x];
}
