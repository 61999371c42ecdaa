namespace Thornswipe;

/// <summary>
/// The level's short effects (eating, healing, deaths, stun, conversion) and the hints shown while a skill is aimed.
/// The push arrows are more than looks: a push drag is accepted only toward an arrow that shows.
/// </summary>
public sealed partial class AniPlayManager : MonoSingleton<AniPlayManager>
{
    private const float Cell = Const.GridSizeX;

    public Node EatAniParent { get; set; } = null!;

    public Node BuildAPitHintParent { get; set; } = null!;

    public Node? Clone { get; set; }

    /// <summary>The push arrows: 0 Left, 1 Right, 2 Top, 3 Down.</summary>
    public List<Node> PromoteHintAniObjs { get; } = [];

    public Node? SkillTurnHintAniObj { get; private set; }

    private static readonly MoveType[] ArrowOrder = [MoveType.Left, MoveType.Right, MoveType.Top, MoveType.Down];

    // ---- templates ----

    public static Template Effect(string name, string folder, float size = 240, bool loop = false) => new(name, () =>
    {
        var node = new Node(name) { Size = new Vector2(size) };
        node.Add(new Image { RaycastTarget = false });
        node.Add(new Flipbook { Folder = folder, Loop = loop });
        return node;
    });

    public static readonly Template EatNumber = Effect("EatNumber", "Effects/Eat", 200);
    public static readonly Template RestoreAni = Effect("RestoreAni", "Effects/Heal");
    public static readonly Template PlayerDeathAni = Effect("PlayerDeathAni", "Effects/Death/Hero");
    public static readonly Template NormalDeathAni = Effect("NormalDeathAni", "Effects/Death/Struck");
    public static readonly Template VenomDeathAni = Effect("VenomDeathAni", "Effects/Death/Poison");
    public static readonly Template DestroyDeathAni = Effect("DestroyDeathAni", "Effects/Death/Crushed");
    public static readonly Template StunAni = Effect("Stun", "Effects/Stun", 160, loop: true);

    public static readonly Template SkillHintAni = new("SkillHintAni", () =>
    {
        var node = new Node("SkillHintAni") { Size = new Vector2(120, 120) };
        node.Add(new Image { RaycastTarget = false });
        return node;
    });

    public static readonly Template SkillTuenHintAni = new("SkillTuenHintAni", () =>
    {
        var node = new Node("SkillTuenHintAni") { Size = new Vector2(Cell, Cell) };
        node.Add(new Image("Board/Select/Gold") { RaycastTarget = false });
        return node;
    });

    /// <summary>The effects layer over the board: the manager's own object holds the deaths and heals, and the arrows' layer.</summary>
    public static Node Build()
    {
        var node = new Node("AniPlayManager") { Fill = Vector4.Zero };
        var manager = new AniPlayManager();
        manager.EatAniParent = node.Add(new Node("EatAniParent") { Fill = Vector4.Zero });
        manager.BuildAPitHintParent = node.Add(new Node("BuildAPitHintParent") { Fill = Vector4.Zero });
        node.Add(manager);
        return node;
    }

    private static PoolManger Pool => PoolManger.Ins;

    /// <summary>Takes an effect, plays its frames, and gives it back when they are done.</summary>
    private Node Play(Template template, Node parent, Vector2 world, float? length = null)
    {
        var effect = Pool.CreateObject(template.Name, template, parent, CoordinateSys.Local);
        effect.WorldPosition = world;
        var book = effect.Get<Flipbook>();
        if (length is { } seconds)
            book.FrameTime = seconds / book.Frames;
        book.Play();
        if (!book.Loop)
            Pool.CollectObject(effect, book.Length);
        return effect;
    }

    // ---- effects ----

    /// <summary>Seconds of the eat effect: eating is quick, whatever its frames.</summary>
    public const float EatTime = 0.25f;

    public void AddEatAni(Vector2 world) => Play(EatNumber, EatAniParent, world, EatTime);

    public void Play_RestoreAni()
    {
        MusicManager.Ins.play_sound("Sounds/GameScene/AddHp");
        if (GameManager.Ins.player is { } hero)
            Play(RestoreAni, Node, hero.WorldPosition);
    }

    public void Play_PlayerDeathAni()
    {
        if (GameManager.Ins.player is not { } hero)
            return;
        var effect = Pool.CreateObject(PlayerDeathAni.Name, PlayerDeathAni, hero.Node, CoordinateSys.Local);
        effect.Get<Flipbook>().Play();
        Pool.CollectObject(effect, 1);
    }

    public void Play_NormalDeathAni(Node enemy) => Play(NormalDeathAni, Node, enemy.WorldPosition);

    public void Play_VenomDeathAni(Node enemy) => Play(VenomDeathAni, Node, enemy.WorldPosition);

    public void Play_DestroyDeathAni(Node enemy) => Play(DestroyDeathAni, Node, enemy.WorldPosition);

    /// <summary>The death effect by the kind of death: 0 ordinary, 1 venom, 2 a weapon's kill.</summary>
    public void PlayDeath(Node enemy, int death)
    {
        switch (death)
        {
            case 1:
                Play_VenomDeathAni(enemy);
                break;
            case 2:
                Play_DestroyDeathAni(enemy);
                break;
            default:
                Play_NormalDeathAni(enemy);
                break;
        }
    }

    /// <summary>Stuns a plant: it loses its planned move until its next step, under circling stars.</summary>
    public void Play_StunAni(Enemy enemy)
    {
        var stars = Pool.CreateObject(StunAni.Name, StunAni, enemy.Node, CoordinateSys.Local);
        stars.Position = new Vector2(0, Cell * 0.4f);
        stars.Get<Flipbook>().Play();
        enemy.SetMoveType(MoveType.None);
        enemy.CloseMoveTypeGameobject();
        enemy.PlayPain();
    }

    /// <summary>Shakes a plant and turns it into another kind, keeping its hit points and shield.</summary>
    public void Play_EnemyConversion(Enemy enemy)
    {
        enemy.Node.Shake(0.3f, 5, new Shaking(100, 160, Snapping: true));
        var kinds = Controller.Ins.Data.enemyInfo;
        var spawns = EnemyManager.Ins;
        EnemyInfo kind = kinds[0];
        for (int draw = 0; draw <= 101; draw++)
        {
            bool lastDraw = draw == 101;
            if (spawns.GetEnemyCount() >= 2)
            {
                string entry = spawns.AllEnemyId[World.Random.Next(0, spawns.AllEnemyId.Count)];
                kind = kinds[int.Parse(EnemyManager.Plain(entry), System.Globalization.CultureInfo.InvariantCulture) - 1];
                if (lastDraw || (!EnemyManager.IsShielded(entry) && kind.id != enemy.id))
                    break;
            }
            else
            {
                kind = kinds[World.Random.Next(0, 3)];
                if (lastDraw || kind.id != enemy.id)
                    break;
            }
            if (draw == 100)
                World.Log.Warning("随机敌人出错");
        }
        enemy.SetInfo_Hp(kind, enemy.enemySheildType, enemy.Hp, enemy.MaxHp);
        enemy.FindPlayer(true);
    }

    // ---- the push arrows ----

    private void MakeArrows()
    {
        while (PromoteHintAniObjs.Count < 4)
        {
            var arrow = Pool.CreateObject(SkillHintAni.Name, SkillHintAni, EatAniParent, CoordinateSys.Local);
            arrow.Get<Image>().Sprite = "Board/Push/" + ArrowOrder[PromoteHintAniObjs.Count];
            arrow.Active = false;
            PromoteHintAniObjs.Add(arrow);
        }
    }

    private void ShowArrow(int index, Vector2 world)
    {
        var arrow = PromoteHintAniObjs[index];
        arrow.Active = true;
        arrow.WorldPosition = world;
        arrow.Scale = Vector2.One;
    }

    /// <summary>Whether the piece could be pushed onto what the target cell holds.</summary>
    private static bool Blocked(ItemBase piece, MyGrid target) =>
        piece.IsPlayer || piece.IsEnemy ? target.HasEnemy() is not null || target.HasPlayer() is not null
        : piece.IsNumber ? target.HasSkilBox() is not null
        : piece.IsBox && target.HasNumber() is not null;

    /// <summary>Shows the arrows of a piece: each direction's place, or none where the arrow stays hidden.</summary>
    private void Arrows(ItemBase piece, Func<MoveType, MyGrid, MyGrid?, Vector2?> place)
    {
        ClosePromoteHint();
        MakeArrows();
        var cell = piece.myGridParent!;
        for (int index = 0; index < 4; index++)
        {
            if (place(ArrowOrder[index], cell, piece.Neighbour(ArrowOrder[index])) is { } at)
                ShowArrow(index, at);
        }
    }

    public void Play_PromoteHintAni(ItemBase piece) => Arrows(piece, (direction, cell, target) =>
        cell.MoveHaveWall(direction) || target is null || Blocked(piece, target) ? null : target.Node.WorldPosition);

    // Off the board the arrow always shows, a cell beyond the edge: walls do not stop a ghost push.
    public void Play_GhostPushHintAni(ItemBase piece) => Arrows(piece, (direction, cell, target) =>
        target is null ? cell.Node.WorldPosition + direction.Unit() * Cell
        : Blocked(piece, target) ? null
        : target.Node.WorldPosition);

    public void Play_SplitHintAni(Enemy enemy)
    {
        Arrows(enemy, (direction, cell, target) =>
            !cell.MoveHaveWall(direction) && target is { } free && !free.HasItem() ? free.Node.WorldPosition : null);
        var cell = enemy.myGridParent!;
        if (Clone is { } clone && clone.Find<Enemy>() is { } preview && enemy.enemyInfo is { } info)
        {
            clone.SetParent(cell.Node, 0);
            clone.Position = enemy.Node.Position;
            preview.SetInfo_Hp(info, enemy.enemySheildType, enemy.Hp / 2, enemy.MaxHp);
            clone.Active = true;
        }
    }

    public void ClosePromoteHint()
    {
        foreach (var arrow in PromoteHintAniObjs)
            arrow.Active = false;
    }

    /// <summary>The directions whose arrows show: a push drag is accepted only toward one of them.</summary>
    public bool ArrowShows(MoveType direction)
    {
        int index = Array.IndexOf(ArrowOrder, direction);
        return index >= 0 && index < PromoteHintAniObjs.Count && PromoteHintAniObjs[index].Active;
    }

    public void Play_TurnHintAni(Node target)
    {
        SkillTurnHintAniObj ??= Pool.CreateObject(SkillTuenHintAni.Name, SkillTuenHintAni, EatAniParent, CoordinateSys.Local);
        SkillTurnHintAniObj.Active = true;
        SkillTurnHintAniObj.WorldPosition = target.WorldPosition;
    }

    public void CloseTurnHint()
    {
        if (SkillTurnHintAniObj is not null)
            SkillTurnHintAniObj.Active = false;
    }
}
