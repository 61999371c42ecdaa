using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The running level: the board of cells and walls, the tiles that scroll under it, the pieces and their lists, and
/// the flags by which the turn runs. It lives as long as the scene "GameScene". Its chapters in this folder: the
/// board's build here, the finger in <c>GameManager.Input.cs</c>, the plants' phase in <c>GameManager.Turn.cs</c>, the
/// refresh round in <c>GameManager.Refresh.cs</c>, the spawn markers in <c>GameManager.Spawn.cs</c>, pieces put on
/// named cells in <c>GameManager.Place.cs</c>, and the hero's death, the reward cards and the selection frames in
/// <c>GameManager.Level.cs</c>; the level's start, saves and tutorial are chapters of the level's folder.
/// </summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    public const int BgSize = 7;

    // Every other tile a shade darker, in no colour of its own, so that it suits every theme's ground.
    private static readonly SKColor CheckerShade = new(228, 228, 232);

    /// <summary>How far a wall sits from its cell's centre: half a cell, cut to whole units.</summary>
    public const int WallOffset = 92;

    /// <summary>What the parts around the board answer; see <see cref="IBoardHooks"/>.</summary>
    public IBoardHooks Hooks { get; set; } = new NoBoardHooks();

    /// <summary>Whether the level starts by itself when the manager starts; a test builds its own board instead.</summary>
    public bool StartsLevel { get; set; } = true;

    // ---- scene objects ----

    public Node BgGridParent { get; set; } = null!;

    public Node BgGridPanel { get; set; } = null!;

    public Vector2 BgGridPanelPos { get; set; }

    public Node MyGridParent { get; set; } = null!;

    /// <summary>The node that shakes in a refresh round (the board with its frame).</summary>
    public Node? ShakeTarget { get; set; }

    // ---- the board ----

    public BgGrid[][] bgGrids { get; private set; } = [];

    public Vector2[][] bgGridPos { get; private set; } = [];

    public int bgRow { get; private set; }

    public int bgCol { get; private set; }

    public MyGrid[][] myGrids { get; private set; } = [];

    public Node[][] RowWalls { get; private set; } = [];

    public Node[][] ColWalls { get; private set; } = [];

    public GridAstar gridAstar { get; } = new();

    public GridAstarThrough gridAstarThrough { get; } = new();

    // ---- the pieces ----

    public Player? player { get; set; }

    public BigInteger MaxNumber { get; set; } = BigInteger.One;

    /// <summary>The two seed slots; a seed is named by its slot's index.</summary>
    public NumberItem?[] NumberObjs { get; private set; } = new NumberItem?[2];

    /// <summary>The plants in spawn order, which is their order of action.</summary>
    public List<Enemy> EnemyObjs { get; } = [];

    public List<Hint> HintObjs { get; } = [];

    /// <summary>The inner walls raised by the last shuffle, in the order raised.</summary>
    public List<Node> SaveShowWallObjs { get; } = [];

    public List<ItemBarrier> BarrierObjs { get; } = [];

    public List<SkillsBox> SkillBoxObjs { get; } = [];

    // ---- the turn ----

    public bool isEnemyMove { get; set; }

    public bool isShowWall { get; set; }

    public bool isRefreshwall { get; set; }

    public bool isFirstMerge { get; set; }

    public bool NumberMerge { get; set; }

    public bool NumberPlayAni { get; set; }

    /// <summary>A piece that landed on a time tunnel and waits for its teleport; input is refused meanwhile.</summary>
    public ItemBase? RandPortay_ItemBase { get; set; }

    public int InsSkillBoxNum { get; set; }

    public bool IsRandomShield { get; set; }

    public bool IsMaxHp { get; set; }

    public bool IsSeedsFloat { get; set; }

    public bool IsTreasureBoxFloat { get; set; }

    /// <summary>Set at the level's first accepted release; the level is not saved before.</summary>
    public bool isCanStartSave { get; set; }

    // ---- the level ----

    public int CurScenesLevel { get; set; }

    public Personal? GamePersonal { get; set; }

    public Theme? theme { get; set; }

    public bool isLoadCurLevelInitInfo { get; set; }

    /// <summary>The level inside its theme, from 1.</summary>
    public int LevelInTheme => CurScenesLevel - (theme?.Level ?? 1) + 1;

    /// <summary>Whether the board is built: cells, walls and the path maps.</summary>
    public bool IsBuilt { get; private set; }

    private PoolManger Pool => PoolManger.Ins;

    // ---- the board's build ----

    /// <summary>Builds the 7 × 7 tiles behind the board; each shows the theme's tile.</summary>
    public void InitBgGrid()
    {
        bgRow = bgCol = BgSize;
        bgGrids = new BgGrid[BgSize][];
        bgGridPos = new Vector2[BgSize][];
        for (int row = 0; row < BgSize; row++)
        {
            bgGrids[row] = new BgGrid[BgSize];
            bgGridPos[row] = new Vector2[BgSize];
            for (int column = 0; column < BgSize; column++)
            {
                var tile = CreateBgGrid();
                tile.Node.Position = TileSlot(row, column);
                // Every other tile a shade darker, so that the cells read; the pattern scrolls with the ground.
                if (tile.Node.Find<Image>() is { } image)
                    image.Color = (row + column) % 2 == 0 ? SKColors.White : CheckerShade;
                bgGrids[row][column] = tile;
            }
        }
    }

    /// <summary>Where tile slot (row, column) lies in the panel: a 185 grid without spacing, row 0 at the top.</summary>
    public static Vector2 TileSlot(int row, int column) =>
        new((column - BgSize / 2) * Const.GridSizeX, (BgSize / 2 - row) * Const.GridSizeY);

    public BgGrid CreateBgGrid()
    {
        var node = Pool.CreateObject(BoardArt.BgTile.Name, BoardArt.BgTile, BgGridParent, CoordinateSys.Local);
        var tile = node.Get<BgGrid>();
        // A rebuilt tile keeps the theme's look.
        if (node.Find<Image>() is { } image)
            image.Sprite = TileSprite("Day");
        if (tile.DuskImage is not null)
            tile.DuskImage.Sprite = TileSprite("Dusk");
        if (tile.NightImage is not null)
            tile.NightImage.Sprite = TileSprite("Night");
        return tile;
    }

    private string TileSprite(string time) => $"Level{theme?.id ?? 1}/{time}/block";

    /// <summary>Where cell (i, j) lies on the board.</summary>
    public static Vector2 CellSlot(int i, int j) =>
        new((j - Const.GridCol / 2) * Const.GridSizeX, (Const.GridRow / 2 - i) * Const.GridSizeY);

    public bool InitMyGrid()
    {
        myGrids = new MyGrid[Const.GridRow][];
        for (int i = 0; i < Const.GridRow; i++)
        {
            myGrids[i] = new MyGrid[Const.GridCol];
            for (int j = 0; j < Const.GridCol; j++)
            {
                var cell = CreateMyGrid();
                cell.SetInfo(i, j);
                cell.Board = this;
                cell.Node.Position = CellSlot(i, j);
                cell.Point = gridAstar.Cell(i, j);
                cell.PointThrough = gridAstarThrough.map[i, j];
                myGrids[i][j] = cell;
            }
        }
        MyGridParent.Size = new Vector2(Const.GridCol * Const.GridSizeX, Const.GridRow * Const.GridSizeY);
        return true;
    }

    public MyGrid CreateMyGrid() =>
        Pool.CreateObject(BoardArt.Cell.Name, BoardArt.Cell, MyGridParent, CoordinateSys.Local).Get<MyGrid>();

    /// <summary>Builds both wall arrays: the border walls stand for good and are not drawn, the inner ones wait lowered.</summary>
    public void InitAllWall_setorder()
    {
        gridAstar.InitMap();
        gridAstarThrough.InitMap();
        RowWalls = new Node[Const.GridRow + 1][];
        ColWalls = new Node[Const.GridRow][];
        for (int i = 0; i <= Const.GridRow; i++)
        {
            RowWalls[i] = new Node[Const.GridCol];
            if (i < Const.GridRow)
                ColWalls[i] = new Node[Const.GridCol + 1];
            for (int j = 0; j <= Const.GridCol; j++)
            {
                if (j < Const.GridCol)
                {
                    var at = i < Const.GridRow ? CellSlot(i, j) + new Vector2(0, WallOffset) : CellSlot(i - 1, j) - new Vector2(0, WallOffset);
                    RowWalls[i][j] = MakeWall(BoardArt.RowWall, i, j, isRow: true, at);
                }
                if (i < Const.GridRow)
                {
                    var at = j < Const.GridCol ? CellSlot(i, j) - new Vector2(WallOffset, 0) : CellSlot(i, j - 1) + new Vector2(WallOffset, 0);
                    ColWalls[i][j] = MakeWall(BoardArt.ColWall, i, j, isRow: false, at);
                }
            }
        }
        foreach (var row in myGrids)
        {
            foreach (var cell in row)
            {
                cell.Point = gridAstar.Cell(cell.i, cell.j);
                cell.PointThrough = gridAstarThrough.map[cell.i, cell.j];
            }
        }
        RefreshWall_order();
        foreach (var row in myGrids)
        {
            foreach (var cell in row)
                cell.SiblingIndex = cell.Node.SiblingIndex;
        }
        IsBuilt = true;
    }

    private Node MakeWall(Template template, int i, int j, bool isRow, Vector2 at)
    {
        var node = Pool.CreateObject(template.Name, template, at, 0, MyGridParent, CoordinateSys.Local);
        node.Name = $"{i}_{j}";
        var wall = node.Find<MyWall>() ?? node.Add(new MyWall());
        wall.i = i;
        wall.j = j;
        wall.IsRow = isRow;
        bool border = wall.IsBorder;
        wall.Point = border ? null : gridAstar.Wall(i, j, !isRow, isRow);
        if (node.Find<Image>() is { } image)
            image.Enabled = !border;
        node.Scale = Vector2.One;
        node.Alpha = 1;
        node.Active = border;
        return node;
    }

    /// <summary>
    /// Puts cells and walls back in their drawing order: for each cell in row-major order its upper wall, its left
    /// wall, then the cell; then the right border walls; then the lower border walls. A piece thus draws over the
    /// walls above and to the left of its cell and under those to its right and below.
    /// </summary>
    public void RefreshWall_order()
    {
        // Each node is set to its place counted from the front: what stands before it is already in order, so moving
        // it shifts nothing there, however the drag feedback or an earlier order left the board.
        int place = 0;
        void Next(Node node)
        {
            if (node.SiblingIndex != place)
                node.SiblingIndex = place;
            place++;
        }
        for (int i = 0; i < Const.GridRow; i++)
        {
            for (int j = 0; j < Const.GridCol; j++)
            {
                Next(RowWalls[i][j]);
                Next(ColWalls[i][j]);
                Next(myGrids[i][j].Node);
            }
        }
        for (int i = 0; i < Const.GridRow; i++)
            Next(ColWalls[i][Const.GridCol]);
        for (int j = 0; j < Const.GridCol; j++)
            Next(RowWalls[Const.GridRow][j]);
    }

    // ---- walls ----

    /// <summary>Raises an inner wall and closes its lattice node.</summary>
    public void RaiseWall(Node wall)
    {
        wall.Active = true;
        if (wall.Get<MyWall>().Point is { } point)
            point.isObstacle = true;
    }

    /// <summary>Lowers an inner wall and opens its lattice node.</summary>
    public void LowerWall(Node wall)
    {
        if (wall.Get<MyWall>() is { IsBorder: true })
            return;
        if (wall.Get<MyWall>().Point is { } point)
            point.isObstacle = false;
        wall.Kill();
        wall.Scale = Vector2.One;
        wall.Alpha = 1;
        wall.Active = false;
    }

    // ---- the lists ----

    public IReadOnlyList<(int I, int J)?> SeedCells() =>
        [.. NumberObjs.Select(seed => seed is null ? ((int, int)?)null : (seed.I, seed.J))];

    /// <summary>Empties the slots that hold this seed (by its name) and gives it back to its pool, with the eating sound.</summary>
    public void EmptySlotOf(NumberItem seed, bool firstOnly)
    {
        for (int k = 0; k < NumberObjs.Length; k++)
        {
            if (NumberObjs[k] is { } held && held.Node.Name == seed.Node.Name)
            {
                NumberObjs[k] = null;
                MusicManager.Ins.play_sound(ItemBase.EatSound);
                if (firstOnly)
                    break;
            }
        }
        Pool.CollectObject(seed.Node, 0, NumberItem.PoolKey);
    }

    /// <summary>Empties the slots of a seed that leaves the board another way.</summary>
    public void ReleaseSlotOf(NumberItem seed)
    {
        for (int k = 0; k < NumberObjs.Length; k++)
        {
            if (NumberObjs[k] is { } held && held.Node.Name == seed.Node.Name)
                NumberObjs[k] = null;
        }
    }

    public void RemoveBox(SkillsBox box)
    {
        SkillBoxObjs.Remove(box);
        Pool.CollectObject(box.Node);
    }

    public IEnumerable<MyGrid> Cells() => myGrids.SelectMany(row => row);

    /// <summary>A random cell that holds nothing at all, or null when every cell holds something.</summary>
    public MyGrid? RandomEmptyCell()
    {
        var empty = Cells().Where(cell => !cell.HasItem()).ToList();
        return empty.Count == 0 ? null : empty[World.Random.Next(empty.Count)];
    }

    /// <summary>The nearest cell to (i, j) that holds no piece and no barrier (a spawn marker may lie there).</summary>
    public MyGrid? NearestOpenCell(int i, int j) => Cells()
        .Where(cell => cell.Node.Children.All(child => child.Tag == Hint.Tag))
        .OrderBy(cell => Math.Abs(cell.i - i) + Math.Abs(cell.j - j))
        .FirstOrDefault();

    /// <summary>
    /// Draws a cell, row then column, until it is fit, at most so many draws, as the board's random placements do;
    /// null when every draw failed.
    /// </summary>
    public MyGrid? DrawCell(Func<int, int, bool> unfit, int draws = 100)
    {
        for (int n = 0; n < draws; n++)
        {
            int row = World.Random.Next(0, Const.GridRow);
            int column = World.Random.Next(0, Const.GridCol);
            if (!unfit(row, column))
                return myGrids[row][column];
        }
        return null;
    }
}
