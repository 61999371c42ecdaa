namespace Thornswipe;

// The refresh round after a merge or when no seed is left, the wall shuffle, and the placing of seeds, barriers and boxes.
public sealed partial class GameManager
{
    /// <summary>Random placements try so many cells before they give up.</summary>
    public const int Draws = 100;

    private static readonly (int I, int J)[] Corners = [(0, 0), (0, 4), (4, 0), (4, 4)];

    // ---- is a round due ----

    public void RefreshWall2()
    {
        if (!Hooks.TutorialAllowsRefresh)
            return;
        if (NumberObjs.All(slot => slot is null))
        {
            NumberMerge = false;
            isRefreshwall = true;
            RefreshWall(true);
        }
        else if (NumberMerge)
        {
            NumberMerge = false;
            RefreshWall(false);
        }
    }

    /// <summary>The refresh round; isTwo when no seed is left, so that two come back.</summary>
    public void RefreshWall(bool isTwo)
    {
        if (!Hooks.TutorialAllowsRefresh)
            return;
        Hooks.RefreshRoundStarted();
        Shale();
        isRefreshwall = true;
        if (player is not null)
            player.isLocked = false;
        foreach (var seed in NumberObjs)
        {
            if (seed is not null)
                seed.isLocked = false;
        }
        foreach (var box in SkillBoxObjs)
            box.isLocked = false;
        foreach (var enemy in EnemyObjs)
        {
            enemy.isLocked = false;
            enemy.CloseMoveTypeGameobject();
        }
        foreach (var barrier in BarrierObjs)
        {
            if (barrier.myGridParent is { } cell)
                OpenCell(cell);
            Pool.CollectObject(barrier.Node);
        }
        BarrierObjs.Clear();
        if (isTwo && player is not null)
            AddNumberItem(player.I, player.J);
        StartRoutine(RangeShowWall(RefreshDone), nameof(RangeShowWall));
        AddEnemyRules();
        if (InsSkillBoxNum >= 1 && (EnemyObjs.Count > 0 || HintObjs.Count > 0) && SkillBoxObjs.Count == 0)
        {
            InsSkillBox();
            InsSkillBoxNum--;
        }
    }

    private void RefreshDone()
    {
        foreach (var enemy in EnemyObjs.ToArray())
            enemy.FindPlayer(true);
        isRefreshwall = false;
        Hooks.SkillsCanUseing();
        // Saved once more here, so that a crash after the round cannot lose its seeds.
        Hooks.SaveGame();
    }

    /// <summary>The board shakes, with its sound.</summary>
    public void Shale()
    {
        var target = ShakeTarget ?? Node;
        // A shake still running is ended first, so that the next one starts from the board's true place.
        target.Kill(complete: true);
        target.Shake(1.2f, 5, new Shaking(50, 80, Snapping: true));
        MusicManager.Ins.play_sound("Sounds/GameScene/Shale");
    }

    // ---- the wall shuffle ----

    /// <summary>
    /// Lowers the walls of the last shuffle, places the barriers, raises 4 to 6 row walls and 3 to 6 column walls one
    /// by one (never one that would cut a corner cell off), then places a seed near the hero.
    /// </summary>
    public IEnumerator<Wait?> RangeShowWall(Action? action)
    {
        const float step = 0.01f;
        isShowWall = true;
        foreach (var wall in SaveShowWallObjs)
            WallMotion.Lower(wall);
        yield return Wait.Seconds(0.25f);
        ClearAllWall();
        if (!Controller.Ins.isGuide)
            AddBarrierRules();
        yield return Wait.Seconds(step);
        int rows = World.Random.Next(4, 7);
        for (int n = 0; n < rows; n++)
        {
            if (DrawWall(isRow: true) is not { } wall)
            {
                World.Log.Information("RowWall   Falied");
                break;
            }
            RaiseWall(wall);
            WallMotion.Raise(wall, isRow: true);
            SaveShowWallObjs.Add(wall);
            yield return Wait.Seconds(step);
        }
        yield return Wait.Seconds(step);
        int columns = World.Random.Next(3, 7);
        for (int n = 0; n < columns; n++)
        {
            if (DrawWall(isRow: false) is not { } wall)
            {
                World.Log.Information("ColWalls   Falied");
                break;
            }
            RaiseWall(wall);
            WallMotion.Raise(wall, isRow: false);
            SaveShowWallObjs.Add(wall);
            yield return Wait.Seconds(step);
        }
        yield return Wait.Seconds(0.5f);
        if (player is not null)
            AddNumberItem(player.I, player.J);
        isShowWall = false;
        action?.Invoke();
    }

    private Node? DrawWall(bool isRow)
    {
        for (int n = 0; n < Draws; n++)
        {
            int row = isRow ? World.Random.Next(1, 5) : World.Random.Next(0, 5);
            int column = isRow ? World.Random.Next(0, 5) : World.Random.Next(1, 5);
            bool rejected = isRow ? RowWallCloseGrid(row, column) : ColWallCloseGrid(row, column);
            if (!rejected)
                return isRow ? RowWalls[row][column] : ColWalls[row][column];
        }
        return null;
    }

    public void ClearAllWall()
    {
        foreach (var wall in SaveShowWallObjs)
            LowerWall(wall);
        SaveShowWallObjs.Clear();
    }

    /// <summary>Whether row wall (i, j) would cut a corner cell off; a wall that would not is left closed in the lattice.</summary>
    public bool RowWallCloseGrid(int i, int j) => WallCutsOff(i, j, isRow: true, (i - 1, j), (i, j));

    public bool ColWallCloseGrid(int i, int j) => WallCutsOff(i, j, isRow: false, (i, j - 1), (i, j));

    private bool WallCutsOff(int i, int j, bool isRow, (int I, int J) first, (int I, int J) second)
    {
        gridAstar.AddObstacle(i, j, !isRow, isRow);
        foreach (var (si, sj) in new[] { first, second })
        {
            foreach (var (ci, cj) in Corners)
            {
                if (gridAstar.ClosePath(si, sj, ci, cj))
                {
                    gridAstar.RemoveObstacle(i, j, !isRow, isRow);
                    return true;
                }
            }
        }
        return false;
    }

    // ---- seeds ----

    /// <summary>The level's first seed, beside the hero's cell: one row or one column over, never at the board's edge 0.</summary>
    public void InitNumber(int i, int j)
    {
        // One row or one column over, inside rows and columns 1 to 4: from the corner (4, 0) that is (3, 0) or (4, 1).
        int row = i, column = j;
        if (World.Random.Next(0, 2) == 1)
            column = Beside(j);
        else
            row = Beside(i);
        var seed = MakeSeed(myGrids[row][column]);
        seed.SetNumber(BigInteger.Max(MaxNumber / 2, BigInteger.One));
        NumberObjs = new NumberItem?[2];
        NumberObjs[0] = seed;
        seed.Node.Name = "0";
    }

    private int Beside(int k)
    {
        int[] fit = [.. new[] { k - 1, k + 1 }.Where(n => n is >= 1 and <= 4)];
        return fit.Length == 0 ? Math.Clamp(k, 1, 4) : fit[World.Random.Next(fit.Length)];
    }

    private NumberItem MakeSeed(MyGrid cell)
    {
        var node = Pool.CreateObject(NumberItem.PoolKey, BoardArt.Number, cell.Node, CoordinateSys.Local);
        var seed = node.Get<NumberItem>();
        seed.Init();
        return seed;
    }

    /// <summary>
    /// A further seed near the hero at (i, j), in the first empty slot; none when no cell is free or both slots are
    /// full. The cell is chosen first, so that the level's first further seed spends the fixed pattern either way.
    /// </summary>
    public void AddNumberItem(int i, int j)
    {
        var cell = SeedCell(i, j);
        if (cell is null)
        {
            World.Log.Information("No free cell for a seed; none is placed");
            return;
        }
        int slot = Array.IndexOf(NumberObjs, null);
        if (slot < 0)
        {
            World.Log.Information("Both seed slots are full; no seed is placed");
            return;
        }
        var seed = MakeSeed(cell);
        if (NumberObjs.All(held => held is null))
            MaxNumber = BigInteger.Max(MaxNumber / 2, BigInteger.One);
        seed.SetNumber(BigInteger.Max(MaxNumber, BigInteger.One));
        if (NumberPlayAni)
        {
            seed.PlayIns();
            NumberPlayAni = false;
        }
        else
        {
            PieceMotion.PopIn(seed.Node, 0.3f);
        }
        NumberObjs[slot] = seed;
        seed.Node.Name = slot.ToLargeNum();
    }

    private MyGrid? SeedCell(int i, int j)
    {
        if (!isFirstMerge && !Controller.Ins.isGuide)
        {
            isFirstMerge = true;
            if (FirstPatternCell() is { } fixedCell && !fixedCell.HasItem())
                return fixedCell;
        }
        bool Free(int row, int column) => Directions.OnBoard(row, column) && !myGrids[row][column].HasItem();
        int r = (int)BigInteger.Min(MaxNumber / 2, 3);
        if (Free(i, j))
            return myGrids[i][j];
        for (int n = 0; n < Draws - 1; n++)
        {
            int row = World.Random.Next(i - 1, i + r + 2);
            int column = World.Random.Next(j - 1, j + r + 2);
            if (Free(row, column))
                return myGrids[row][column];
        }
        // The area round the hero is full: any free cell of the board, or none.
        var free = Cells().Where(cell => !cell.HasItem()).ToList();
        return free.Count == 0 ? null : free[World.Random.Next(free.Count)];
    }

    /// <summary>The cell of the level's second seed, from where the first stands beside the hero in the lower left corner.</summary>
    private MyGrid? FirstPatternCell()
    {
        if (NumberObjs[0] is not { } first)
            return null;
        bool Blocked(Node wall, int i, int j) => wall.Active || myGrids[i][j].HasItem();
        (int I, int J) at;
        if (first.I == 3 && first.J == 0)
        {
            bool right = Blocked(ColWalls[3][1], 3, 1), above = Blocked(RowWalls[3][0], 2, 0);
            at = (right, above) switch
            {
                (true, true) => (4, 1),
                (true, false) => (2, 0),
                (false, true) => (3, 1),
                _ => RowWalls[4][0].Active ? (3, 1) : (2, 0),
            };
        }
        else if (first.I == 4 && first.J == 1)
        {
            bool above = Blocked(RowWalls[4][1], 3, 1), right = Blocked(ColWalls[4][2], 4, 2);
            at = (above, right) switch
            {
                (true, true) => (3, 0),
                (true, false) => (4, 2),
                (false, true) => (3, 1),
                _ => ColWalls[4][1].Active ? (3, 1) : (4, 2),
            };
        }
        else
        {
            return null;
        }
        return myGrids[at.I][at.J];
    }

    // ---- skill boxes ----

    public void InsSkillBox() => AddSkillBox();

    public void AddSkillBox()
    {
        if (Controller.Ins.isGuide)
            return;
        if (DrawCell((row, column) => myGrids[row][column].HasItem()) is not { } cell)
        {
            World.Log.Information("AddSkillBox   Falied");
            return;
        }
        var node = Pool.CreateObject(BoardArt.SkillBox.Name, BoardArt.SkillBox, cell.Node, CoordinateSys.Local);
        var box = node.Get<SkillsBox>();
        box.Init();
        PieceMotion.PopIn(node, 0.35f);
        SkillBoxObjs.Add(box);
    }

    // ---- barriers ----

    public void AddBarrierRules()
    {
        if (LevelInTheme < 9)
        {
            AddBarrier(-1, -1);
            return;
        }
        bool second = World.Random.Next(0, 4) == 0;
        AddBarrier(-1, -1);
        if (second)
            Timer.Schedule_Untils(this, () => !isShowWall, () => AddBarrier(-1, -1));
    }

    /// <summary>One barrier on cell (_i, _j), or on a random fit cell when both are −1.</summary>
    public void AddBarrier(int _i, int _j)
    {
        MyGrid? cell = _i == -1 && _j == -1 ? DrawCell(BarrierRules) : myGrids[_i][_j];
        if (cell is null)
        {
            World.Log.Information("AddBarrier   Falied");
            return;
        }
        var barrier = PlaceBarrier(cell.i, cell.j, BarrierTypeRules());
        PieceMotion.PopIn(barrier.Node, 0.3f);
    }

    /// <summary>A cell unfit for a random barrier: occupied, or a corner.</summary>
    public bool BarrierRules(int i, int j) => myGrids[i][j].HasItem() || Corners.Contains((i, j));

    public BarrierType BarrierTypeRules()
    {
        int n = LevelInTheme;
        if (n <= 3)
            return BarrierType.BlackHole;
        if (n <= 8)
            return World.Random.Next(0, 2) == 1 ? BarrierType.Portay : BarrierType.BlackHole;
        if (BarrierObjs.Count >= 2)
        {
            var missing = new[] { BarrierType.BlackHole, BarrierType.Portay, BarrierType.Glue }
                .Where(type => BarrierObjs.All(barrier => barrier.barrierType != type)).ToList();
            if (missing.Count >= 2)
                return missing[World.Random.Next(missing.Count)];
        }
        return (BarrierType)(World.Random.Next(0, 3) + 1);
    }

    private void CloseCell(MyGrid cell)
    {
        cell.Point?.isObstacle = true;
        cell.PointThrough?.isObstacle = true;
    }

    private void OpenCell(MyGrid cell)
    {
        cell.Point?.isObstacle = false;
        cell.PointThrough?.isObstacle = false;
    }

    public void DestoryNumberItem() => MusicManager.Ins.play_sound(ItemBase.EatSound);
}
