namespace Thornswipe;

// Send and BuildAPit: every empty cell offers itself as a button. For Send a tap first chooses a piece, and the
// tapped cell takes the piece whose frame is gold; for BuildAPit the tapped cell gets a barrier.
public sealed partial class AniPlayManager
{
    /// <summary>Whether the empty-cell buttons are out.</summary>
    public bool isActive_NoItemHint { get; private set; }

    public static readonly Template SkillBtnHintAni = new("SkillBtnHintAni", () =>
    {
        var node = new Node("SkillBtnHintAni") { Size = new Vector2(Cell) };
        node.Add(new Image("Board/CellHint"));
        node.Add(new Button());
        node.Add(new SkillBtnHint());
        return node;
    });

    /// <summary>Puts a button on every cell, shown on those that hold nothing at all; once until they are closed.</summary>
    public void Play_NoItemHint(SkillType curuseskillType, Node? SelectObj)
    {
        if (isActive_NoItemHint)
            return;
        isActive_NoItemHint = true;
        var board = GameManager.Ins;
        foreach (var cell in board.Cells())
        {
            var button = Pool.CreateObject(SkillBtnHintAni.Name, SkillBtnHintAni, BuildAPitHintParent, CoordinateSys.Local);
            button.WorldPosition = cell.Node.WorldPosition;
            button.Get<SkillBtnHint>().SetInfo(cell.i, cell.j, curuseskillType, SelectObj);
            button.Active = !cell.HasItem();
        }
    }

    public void Close_NoItemHint()
    {
        foreach (var button in BuildAPitHintParent.Children.ToArray())
            Pool.CollectObject(button);
        isActive_NoItemHint = false;
    }
}

/// <summary>One empty-cell button of Send: a tap drops the chosen piece into its cell.</summary>
public sealed class SkillBtnHint : Component
{
    /// <summary>Seconds from the tap to the end of the use: the piece's drop.</summary>
    public const float SendTime = 0.5f;

    public Button button { get; private set; } = null!;

    public int i { get; private set; }

    public int j { get; private set; }

    private SkillType skill;

    private Node? chosen;

    protected override void Awake() => button = Node.Get<Button>();

    public void SetInfo(int _i, int _j, SkillType type, Node? SelectObj)
    {
        i = _i;
        j = _j;
        skill = type;
        chosen = SelectObj;
        // A pooled button may still carry the action of its last use.
        button.OnClick.Clear();
        if (type == SkillType.Send)
            button.OnClick.Add(() => Send_Hint(SelectObj));
        else if (type == SkillType.BuildAPit)
            button.OnClick.Add(BuildAPit_Hint);
    }

    // The buttons go with the skill they serve, however it was put away.
    protected override void Update()
    {
        if (GameManager.Ins.Hooks.UsingSkill == skill)
            return;
        if (chosen?.Find<ItemBase>() is { } piece)
            GameManager.Ins.Unchoose(piece);
        AniPlayManager.Ins.Close_NoItemHint();
    }

    public void Send_Hint(Node? SelectObj)
    {
        var bar = SkillsManager.Ins;
        if (bar.usingSkillItem is not { InProgress: false } use || use.skills?.id != SkillType.Send)
            return;
        var gm = GameManager.Ins;
        use.Acting();
        if (SelectObj?.Find<ItemBase>() is { } piece && (piece.IsPlayer || piece.IsEnemy || piece.IsNumber || piece.IsBox))
        {
            gm.Unchoose(piece);
            piece.RandPortay(i, j);
        }
        // The use ends once the piece has dropped, and its disarm takes the buttons away. The wait belongs to the
        // skill's own button, which stays while the cell buttons go.
        Timer.Schedule(use, SendTime, () => use.UseSuccess(0));
    }

    /// <summary>A trail flies from the skill's button to this cell; a barrier rises there when it arrives.</summary>
    public void BuildAPit_Hint()
    {
        var bar = SkillsManager.Ins;
        if (bar.usingSkillItem is not { InProgress: false } use || use.skills?.id != SkillType.BuildAPit)
            return;
        var gm = GameManager.Ins;
        var (row, column) = (i, j);
        use.Acting();
        AniPlayManager.Ins.EffectFly(gm.myGrids[row][column].Node, () =>
        {
            if (!gm.myGrids[row][column].HasItem())
                gm.AddBarrier(row, column);
            AniPlayManager.Ins.Close_NoItemHint();
            use.UseSuccess(0);
        });
    }
}
