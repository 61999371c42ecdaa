namespace Thornswipe;

/// <summary>
/// A piece on a cell: the hero, a seed, a plant, a skill box or a barrier. Its kind is its node's tag, and the rules
/// choose what to do by that tag. A piece always sits in the centre of the cell that is its parent.
/// </summary>
public abstract partial class ItemBase : Component
{
    public int Hp { get; set; }

    public int MaxHp { get; set; }

    public int Atk { get; set; }

    /// <summary>Stuck in glue; cleared whenever the piece is enabled and by the refresh round.</summary>
    public bool isLocked { get; set; }

    public Vector2 SizeDelta { get; protected set; } = new(Const.GridSizeX, Const.GridSizeY);

    public int I { get; protected set; } = -1;

    public int J { get; protected set; } = -1;

    public MyGrid? myGridParent { get; private set; }

    /// <summary>The selection frame a skill shows on its possible targets.</summary>
    public Node? selectObj { get; set; }

    /// <summary>The plant is stunned until the next swipe.</summary>
    public bool isEnemyStun { get; set; }

    public MoveType DragType { get; set; }

    /// <summary>The pivot the piece is posed about; see <see cref="SetPose"/>.</summary>
    public Vector2 PosePivot { get; private set; } = new(0.5f, 0.5f);

    public Vector2 PosePosition { get; private set; }

    protected GameManager GM => World.Single<GameManager>();

    protected IBoardHooks Hooks => GM.Hooks;

    public string Kind => Node.Tag;

    public bool IsPlayer => Node.Tag == Player.Tag;

    public bool IsEnemy => Node.Tag == Enemy.Tag;

    public bool IsNumber => Node.Tag == NumberItem.Tag;

    public bool IsBox => Node.Tag == SkillsBox.Tag;

    protected override void Awake()
    {
        if (Node.Find("bg") is { } bg)
            SizeDelta = bg.Size;
        else if (Node.Size != Vector2.Zero)
            SizeDelta = Node.Size;
        Init();
    }

    protected override void OnEnable()
    {
        isLocked = false;
        IsSinking = false;
        Init();
    }

    public void Init()
    {
        myGridParent = Node.Parent?.Find<MyGrid>();
        if (myGridParent is null)
            return;
        I = myGridParent.i;
        J = myGridParent.j;
        Node.Size = SizeDelta;
        SetPose(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
    }

    /// <summary>
    /// Poses the piece as if it were placed by the given pivot of its rectangle at the given place in its cell, with its
    /// parts staying centred in its rectangle: a squash against the wall turns about the edge that touches the wall.
    /// </summary>
    public void SetPose(Vector2 pivot, Vector2 position, Vector2 scale)
    {
        StopGlide();
        PosePivot = pivot;
        PosePosition = position;
        Node.Pivot = new Vector2(0.5f, 0.5f);
        Node.Rotation = 0;
        Node.Scale = scale;
        Node.Position = position + scale * (new Vector2(0.5f, 0.5f) - pivot) * Node.Size;
    }

    /// <summary>Seconds a piece takes to slide the rest of the way into the cell it landed in.</summary>
    public const float GlideTime = 0.1f;

    private Tween? glide;

    /// <summary>Slides the piece from where it was drawn (a point of the design area) to the centre of its cell.</summary>
    protected void GlideFrom(Vector2 design)
    {
        if (Node.Parent is not { } cell || Node.World is null)
            return;
        var from = cell.ToLocal(design);
        if (from.LengthSquared() < 1)
            return;
        Node.Position = from;
        glide = Node.MoveTo(Vector2.Zero, GlideTime).SetEase(Ease.OutQuad);
    }

    protected void StopGlide()
    {
        glide?.Kill();
        glide = null;
    }

    /// <summary>Moves the piece within its pose, keeping the pivot and scale.</summary>
    public void SetPosePosition(Vector2 position) => SetPose(PosePivot, position, Node.Scale);

    /// <summary>Where the piece stands: its cell's centre, even while it is still sliding or squashed there.</summary>
    public Vector2 WorldPosition => myGridParent is { } cell && Node.Parent == cell.Node ? cell.Node.WorldPosition : Node.WorldPosition;

    /// <summary>Whether the piece is dead: hit points at 0 or below for the hero and the plants.</summary>
    public bool IsDown => (IsPlayer || IsEnemy) && Hp <= 0;

    protected MyGrid Cell(int i, int j) => GM.myGrids[i][j];

    /// <summary>The cell next to this piece in a direction, or null off the board.</summary>
    public MyGrid? Neighbour(MoveType move)
    {
        var (di, dj) = move.Offset();
        int ni = I + di, nj = J + dj;
        return move != MoveType.None && Directions.OnBoard(ni, nj) ? Cell(ni, nj) : null;
    }

    protected static void PlaySound(string path) => MusicManager.Ins.play_sound(path);
}
