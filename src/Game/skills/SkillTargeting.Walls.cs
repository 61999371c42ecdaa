namespace Thornswipe;

// CreateAWall and BreakAWall: while armed, a layer of hint buttons lies over the inner walls the skill may change,
// the lowered ones for CreateAWall and the standing ones for BreakAWall. Border walls are never offered.
public sealed partial class AniPlayManager
{
    public Node? SkillWallHintAniObj { get; private set; }

    public static readonly Template SkillWallHintAni = new("SkillWallHintAni", () =>
    {
        var node = new Node("SkillWallHintAni") { Fill = Vector4.Zero, Active = false };
        node.Add(new SkillWallHint());
        return node;
    });

    /// <summary>Shows the wall hint layer; enabling it builds its buttons.</summary>
    public void Play_CreateAWall()
    {
        Close_CreateAWall();
        var layer = Node.Add(SkillWallHintAni.Instantiate());
        SkillWallHintAniObj = layer;
        layer.Active = true;
    }

    public void Close_CreateAWall()
    {
        SkillWallHintAniObj?.Destroy();
        SkillWallHintAniObj = null;
    }
}

/// <summary>The wall hint layer: a button on each inner wall that the armed wall skill may change.</summary>
public sealed class SkillWallHint : Component
{
    public static readonly Template RowWallHintPrefab = Hint("RowWallHint", "Board/Wall/RowHint", new Vector2(200, 56));

    public static readonly Template ColWallHintPrefab = Hint("ColWallHint", "Board/Wall/ColHint", new Vector2(48, 204));

    private static Template Hint(string name, string picture, Vector2 size) => new(name, () =>
    {
        var node = new Node(name) { Size = size };
        node.Add(new Image(picture));
        node.Add(new SkillWall());
        node.Add(new Button());
        return node;
    });

    protected override void OnEnable() => CreatWallHint();

    public void CreatWallHint()
    {
        var board = GameManager.Ins;
        var skill = board.Hooks.UsingSkill;
        foreach (var row in board.RowWalls)
        {
            foreach (var wall in row)
                Offer(wall, skill, RowWallHintPrefab, "row");
        }
        foreach (var column in board.ColWalls)
        {
            foreach (var wall in column)
                Offer(wall, skill, ColWallHintPrefab, "col");
        }
    }

    private void Offer(Node wall, SkillType skill, Template template, string kind)
    {
        var place = wall.Get<MyWall>();
        if (place.IsBorder || !SkillWall.Changes(skill, wall.Active))
            return;
        var hint = Node.Add(template.Instantiate());
        hint.Name = $"{place.i}_{place.j}_{kind}";
        hint.WorldPosition = wall.WorldPosition;
    }
}

/// <summary>A wall hint button: a tap raises or lowers its wall and ends the use.</summary>
public sealed class SkillWall : Component
{
    protected override void Awake() => Node.Get<Button>().OnClick.Add(CreateWall);

    /// <summary>Whether the wall skill in use changes a wall that stands or lies so.</summary>
    public static bool Changes(SkillType skill, bool stands) =>
        skill == SkillType.CreateAWall ? !stands : skill == SkillType.BreakAWall && stands;

    public void CreateWall()
    {
        if (SkillsManager.Ins.usingSkillItem is not { InProgress: false } use)
            return;
        string[] parts = Node.Name.Split('_');
        if (parts.Length != 3 || !int.TryParse(parts[0], out int i) || !int.TryParse(parts[1], out int j))
            return;
        var board = GameManager.Ins;
        bool isRow = parts[2] == "row";
        if (!isRow && parts[2] != "col")
            return;
        var wall = isRow ? board.RowWalls[i][j] : board.ColWalls[i][j];
        var skill = use.skills?.id ?? SkillType.None;
        if (!Changes(skill, wall.Active))
            return;
        if (skill == SkillType.CreateAWall)
        {
            // Raised by hand, the wall goes down with the next shuffle's walls.
            board.RaiseWall(wall);
            WallMotion.Raise(wall, isRow);
            board.SaveShowWallObjs.Add(wall);
        }
        else
        {
            MusicManager.Ins.play_sound("Sounds/GameScene/BreakAWall");
            board.LowerWall(wall);
            board.SaveShowWallObjs.Remove(wall);
        }
        use.UseSuccess(0);
    }
}
