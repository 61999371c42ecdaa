namespace Thornswipe;

/// <summary>A node of a path map: a cell, a wall slot or a post, with the scratch values of the last search.</summary>
public sealed class GridPoint(int x, int y, bool isCell)
{
    public int X { get; private set; } = x;
    public int Y { get; private set; } = y;
    public int F { get; set; }
    public int G { get; set; }
    public int H { get; set; }
    public GridPoint? parent { get; set; }
    public bool isObstacle { get; set; }

    /// <summary>Whether the node stands for a board cell (the searches step from cell to cell).</summary>
    public bool IsCell { get; } = isCell;

    public void SetX_Y(int x, int y)
    {
        X = x;
        Y = y;
    }

    public void SetParent(GridPoint parent, int g)
    {
        this.parent = parent;
        G = g;
        F = g + H;
    }

    internal void Clear()
    {
        parent = null;
        F = G = H = 0;
    }
}

/// <summary>
/// The search that steers enemies round walls and guards the walls: a 9 × 9 lattice over the 5 × 5 cells in which
/// every wall between two cells is a node of its own, and the corner posts are always closed. Cell (i, j) is node
/// (2i, 2j); the column wall left of cell (i, j) is node (2i, 2j − 1), the row wall above it (2i − 1, 2j). The border
/// walls have no node: the lattice ends at the board's edge.
/// </summary>
public sealed class GridAstar
{
    public const int width = 9;
    public const int height = 9;

    // The cap of the enemies' searches; no lattice search ever reaches it, but it bounds a walk on damaged links.
    private const int ExpansionCap = 99;
    private const int WalkCap = 99;

    public GridPoint[,] map { get; } = new GridPoint[width, height];

    public GridPoint? start { get; private set; }

    public GridPoint? end { get; private set; }

    public GridAstar() => InitMap();

    /// <summary>Makes every node fresh: no wall stands and no barrier lies; the posts are obstacles.</summary>
    public void InitMap()
    {
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
                map[x, y] = new GridPoint(x, y, x % 2 == 0 && y % 2 == 0) { isObstacle = x % 2 == 1 && y % 2 == 1 };
        }
    }

    /// <summary>The node of a cell.</summary>
    public GridPoint Cell(int i, int j) => map[2 * i, 2 * j];

    /// <summary>The node of the column wall left of cell (i, j) (isCol), or of the row wall above it (isRow).</summary>
    public GridPoint Wall(int i, int j, bool isCol, bool isRow) => isRow ? map[2 * i - 1, 2 * j] : map[2 * i, 2 * j - 1];

    public void AddObstacle(int i, int j, bool isCol, bool isRow) => Wall(i, j, isCol, isRow).isObstacle = true;

    public void RemoveObstacle(int i, int j, bool isCol, bool isRow) => Wall(i, j, isCol, isRow).isObstacle = false;

    public void AddObstacle(int x, int y) => map[x, y].isObstacle = true;

    public void RemoveObstacle(int x, int y) => map[x, y].isObstacle = false;

    public void SetStartAndEnd(int start_i, int start_j, int end_i, int end_j)
    {
        start = Cell(start_i, start_j);
        end = Cell(end_i, end_j);
    }

    public bool FindPath() => Search(ExpansionCap);

    private bool Search(int cap)
    {
        foreach (var point in map)
            point.Clear();
        return Search(start!, end!, GetSurroundPoint, GetF, cap);
    }

    /// <summary>
    /// The search both lattices share, over the neighbours that <paramref name="around"/> gives and the scores that
    /// <paramref name="score"/> sets, expanding at most <paramref name="cap"/> points; whether the end was reached.
    /// </summary>
    internal static bool Search(GridPoint start, GridPoint end, Func<int, int, List<GridPoint>> around, Action<GridPoint> score, int cap)
    {
        var open = new List<GridPoint> { start };
        var closed = new List<GridPoint>();
        int expanded = 0;
        while (open.Count > 0 && expanded <= cap)
        {
            var current = GetMinFOfList(open);
            open.Remove(current);
            closed.Add(current);
            expanded++;
            foreach (var next in around(current.X, current.Y))
            {
                if (closed.Contains(next))
                    continue;
                if (open.Contains(next))
                {
                    if (current.G + 1 < next.G)
                        next.SetParent(current, current.G + 1);
                }
                else
                {
                    next.parent = current;
                    score(next);
                    open.Add(next);
                }
            }
            // The end counts as reached when it is first found, not when it is expanded.
            if (open.Contains(end))
                return true;
        }
        return false;
    }

    /// <summary>The first node of the list with the smallest F: among equal values the one that came in first.</summary>
    public static GridPoint GetMinFOfList(List<GridPoint> list)
    {
        GridPoint best = list[0];
        int min = int.MaxValue;
        foreach (var point in list)
        {
            if (point.F < min)
            {
                min = point.F;
                best = point;
            }
        }
        return best;
    }

    /// <summary>The open neighbours toward Top, Left, Down and Right, in that order.</summary>
    public List<GridPoint> GetSurroundPoint(int x, int y)
    {
        var around = new List<GridPoint>(4);
        if (x >= 1)
            Offer(around, map[x - 1, y]);
        if (y >= 1)
            Offer(around, map[x, y - 1]);
        if (x <= width - 2)
            Offer(around, map[x + 1, y]);
        if (y <= height - 2)
            Offer(around, map[x, y + 1]);
        return around;
    }

    private static void Offer(List<GridPoint> around, GridPoint point)
    {
        if (!point.isObstacle)
            around.Add(point);
    }

    public void GetF(GridPoint point)
    {
        point.H = Math.Abs(end!.X - point.X) + Math.Abs(end.Y - point.Y);
        point.G = point.parent is { } parent ? parent.G + 1 : 0;
        point.F = point.G + point.H;
    }

    /// <summary>Whether no path joins the two cells over the lattice with its present walls and barriers.</summary>
    public bool ClosePath(int start_i, int start_j, int end_i, int end_j)
    {
        if (start_i == end_i && start_j == end_j)
            return false;
        SetStartAndEnd(start_i, start_j, end_i, end_j);
        return !Search(int.MaxValue);
    }

    /// <summary>The cell an enemy at the end steps to on its way to the hero at the start, or null when none.</summary>
    public (int I, int J)? Enemy_ChasePlayer_MoveingType(int start_i, int start_j, int end_i, int end_j)
    {
        SetStartAndEnd(start_i, start_j, end_i, end_j);
        FindPath();
        if (end!.parent is null)
            return null;
        var node = end.parent;
        for (int walked = 0; node is not null && walked < WalkCap; walked++)
        {
            if (node == start)
                return null;
            if (node.IsCell)
                return (node.X / 2, node.Y / 2);
            node = node.parent;
        }
        return null;
    }

    /// <summary>
    /// The next cell from (end_i, end_j) toward the nearer of the seeds (slot order; a tie goes to the later slot), or
    /// null when no seed can be reached.
    /// </summary>
    public (int I, int J)? Enemy_ChaseNumber_MoveingType(int end_i, int end_j, IReadOnlyList<(int I, int J)?> seeds)
    {
        int chosenCount = int.MaxValue;
        (int I, int J)? chosenNext = null, chosenSeed = null;
        bool found = false;
        foreach (var seed in seeds)
        {
            if (seed is not { } at)
                continue;
            start = Cell(at.I, at.J);
            end = Cell(end_i, end_j);
            if (!FindPath())
                continue;
            int count = 0;
            (int I, int J)? next = null;
            var node = end.parent;
            for (int walked = 0; node is not null && node != start && walked < WalkCap; walked++)
            {
                if (node.IsCell)
                {
                    count++;
                    next ??= (node.X / 2, node.Y / 2);
                }
                node = node.parent;
            }
            // Equal counts choose the later seed.
            if (!found || count <= chosenCount)
            {
                found = true;
                chosenCount = count;
                chosenNext = next;
                chosenSeed = at;
            }
        }
        if (!found)
            return null;
        if (chosenNext is not null)
            return chosenNext;
        var (si, sj) = chosenSeed!.Value;
        return Math.Abs(si - end_i) + Math.Abs(sj - end_j) == 1 ? (si, sj) : null;
    }
}

/// <summary>The search for enemies that pass through walls: the 5 × 5 cells alone, barrier cells closed.</summary>
public sealed class GridAstarThrough
{
    public const int width = 5;
    public const int height = 5;

    public GridPoint[,] map { get; } = new GridPoint[width, height];

    public GridPoint? start { get; private set; }

    public GridPoint? end { get; private set; }

    public GridAstarThrough() => InitMap();

    public void InitMap()
    {
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
                map[x, y] = new GridPoint(x, y, true);
        }
    }

    public void AddObstacle(int x, int y) => map[x, y].isObstacle = true;

    public void RemoveObstacle(int x, int y) => map[x, y].isObstacle = false;

    public void SetStartAndEnd(int startX, int startY, int endX, int endY)
    {
        start = map[startX, startY];
        end = map[endX, endY];
    }

    public void FindPath()
    {
        foreach (var point in map)
            point.Clear();
        GridAstar.Search(start!, end!, GetSurroundPoint, GetF, int.MaxValue);
    }

    public List<GridPoint> GetSurroundPoint(int x, int y)
    {
        var around = new List<GridPoint>(4);
        void Offer(GridPoint point)
        {
            if (!point.isObstacle)
                around.Add(point);
        }
        if (x >= 1)
            Offer(map[x - 1, y]);
        if (y >= 1)
            Offer(map[x, y - 1]);
        if (x <= width - 2)
            Offer(map[x + 1, y]);
        if (y <= height - 2)
            Offer(map[x, y + 1]);
        return around;
    }

    public void GetF(GridPoint point)
    {
        point.H = Math.Abs(end!.X - point.X) + Math.Abs(end.Y - point.Y);
        point.G = point.parent is { } parent ? parent.G + 1 : 0;
        point.F = point.G + point.H;
    }

    /// <summary>The cell a through-going enemy at the end steps to toward the hero at the start, or null.</summary>
    public (int I, int J)? ThroughEnemyMoveingType(int startX, int startY, int endX, int endY)
    {
        SetStartAndEnd(startX, startY, endX, endY);
        FindPath();
        if (end!.parent is not { } next || next == start)
            return null;
        return (next.X, next.Y);
    }
}
