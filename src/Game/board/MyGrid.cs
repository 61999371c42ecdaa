namespace Thornswipe;

/// <summary>
/// A board cell. Its contents are its children, in this order when present: a barrier, one movable piece (a
/// through-going plant may share the cell with a second), and a spawn marker last. The queries look at the first two
/// children only, and a piece that was destroyed in this frame is still found there until the frame ends.
/// </summary>
public sealed class MyGrid : Component
{
    public const string Tag = "MyGrid";

    public int i { get; private set; }

    public int j { get; private set; }

    /// <summary>The cell's place among the board's children after the board was built; −1 before.</summary>
    public int SiblingIndex { get; set; } = -1;

    /// <summary>The cell's node in the lattice search and in the wall-free search.</summary>
    public GridPoint? Point { get; set; }

    public GridPoint? PointThrough { get; set; }

    internal GameManager Board { get; set; } = null!;

    protected override void Start()
    {
        if (SiblingIndex < 0)
            SiblingIndex = Node.SiblingIndex;
    }

    public void SetInfo(int _i, int _j)
    {
        i = _i;
        j = _j;
    }

    public bool HasItem() => Node.Children.Count > 0;

    private T? Piece<T>(string tag) where T : class
    {
        var children = Node.Children;
        if (children.Count >= 2 && children[1].Tag == tag)
            return children[1].Find<T>();
        if (children.Count >= 1 && children[0].Tag == tag)
            return children[0].Find<T>();
        return null;
    }

    public NumberItem? HasNumber() => Piece<NumberItem>(NumberItem.Tag);

    public Player? HasPlayer() => Piece<Player>(Player.Tag);

    public Enemy? HasEnemy() => Piece<Enemy>(Enemy.Tag);

    public SkillsBox? HasSkilBox() => Piece<SkillsBox>(SkillsBox.Tag);

    public Hint? HasHint() => Piece<Hint>(Hint.Tag);

    /// <summary>A flying plant over a barrier.</summary>
    public Enemy? HasEnemyFly()
    {
        var children = Node.Children;
        if (children.Count < 2 || children[0].Tag != ItemBarrier.Tag || children[1].Tag != Enemy.Tag)
            return null;
        var enemy = children[1].Find<Enemy>();
        return enemy?.enemyType == EnemyType.fly ? enemy : null;
    }

    public ItemBarrier? HasBarrier()
    {
        var children = Node.Children;
        if (children.Count == 0 || children[0].Tag != ItemBarrier.Tag)
            return null;
        if (children.Count >= 2 && children[1].Tag == ItemBarrier.Tag)
            return children[1].Find<ItemBarrier>();
        return children[0].Find<ItemBarrier>();
    }

    /// <summary>Whether the wall on that side stands; the board's edge always does.</summary>
    public bool MoveHaveWall(MoveType CurMoveType) => CurMoveType switch
    {
        MoveType.Left => Board.ColWalls[i][j].Active,
        MoveType.Right => Board.ColWalls[i][j + 1].Active,
        MoveType.Top => Board.RowWalls[i][j].Active,
        MoveType.Down => Board.RowWalls[i + 1][j].Active,
        _ => false,
    };
}

/// <summary>A wall between two cells, or a border wall. It stands while its node is active.</summary>
public sealed class MyWall : Component
{
    public int i { get; set; }

    public int j { get; set; }

    /// <summary>A row wall lies above cell (i, j); a column wall left of it.</summary>
    public bool IsRow { get; set; }

    /// <summary>The wall's node in the lattice; none for the border walls, where the lattice ends.</summary>
    public GridPoint? Point { get; set; }

    public bool IsBorder => IsRow ? i is 0 or Const.GridRow : j is 0 or Const.GridCol;
}

/// <summary>One of the 7 × 7 tiles that scroll under the board; it shows the theme's tile for the time of day.</summary>
public sealed class BgGrid : Component
{
    public Image? DuskImage { get; set; }

    public Image? NightImage { get; set; }
}
