namespace Thornswipe;

// The level's start, the hero's death, the cards offered between levels and the selection frames of the skills.
public sealed partial class GameManager
{
    /// <summary>The hero's first cell, the lower left corner.</summary>
    public const int StartRow = 4, StartColumn = 0;

    /// <summary>Seconds after the start at which the first seed is reported to the missions.</summary>
    public const float FirstSeedReport = 1;

    private static readonly string[] RewardNames =
        ["Coins_10", "Coins_12", "Coins_20", "Diamonds_5", "FullHP", "RandomShield", "MaxHP", "Restore", "SeedsFloat", "TreasureBoxFloat"];

    /// <summary>
    /// Called when the theme, hero and level are chosen, before the missions start and the board is built: the
    /// scenery follows them, and a level resumed from its record may set <see cref="CurScenesLevel"/> here.
    /// </summary>
    public event Action<GameManager>? LevelChosen;

    protected override void Start()
    {
        if (StartsLevel)
            BeginLevel();
    }

    /// <summary>Builds the board without a level: cells, walls, tiles and the path maps.</summary>
    public void BuildBoard()
    {
        InitBgGrid();
        InitMyGrid();
        InitAllWall_setorder();
    }

    /// <summary>A fresh level: the hero and its first seed, then the first wall shuffle, which adds the second.</summary>
    public void StartGame()
    {
        NumberMerge = false;
        NumberPlayAni = false;
        InsSkillBoxNum = GetSkillBoxNum();
        IsRandomShield = IsMaxHp = IsSeedsFloat = IsTreasureBoxFloat = false;
        InitPlayer();
        StartRoutine(RangeShowWall(null), nameof(RangeShowWall));
    }

    public void InitPlayer()
    {
        var node = Pool.CreateObject(BoardArt.Player.Name, BoardArt.Player, myGrids[StartRow][StartColumn].Node, CoordinateSys.Local);
        player = node.Get<Player>();
        player.Init();
        int hp = GamePersonal?.Hp ?? 3;
        player.UpdateHp(hp, hp);
        InitNumber(StartRow, StartColumn);
    }

    /// <summary>Skill boxes a level owes: more in the theme's later levels.</summary>
    public int GetSkillBoxNum() => LevelInTheme switch
    {
        <= 4 => 1,
        <= 9 => 2,
        _ => 3,
    };

    public void startcurLevel_SendMaxNum() => Timer.Schedule(this, FirstSeedReport, () =>
    {
        if (NumberObjs.FirstOrDefault(seed => seed is not null) is { } seed)
            Hooks.MaxNumsEvent(seed.WorldPosition, seed.Number);
    });

    /// <summary>
    /// The hero died: the revive panel while revives remain, else the game-over panel. The fall is stored as its panel
    /// opens, on a board at rest; a phase, round or skill still under way stores it at its own end.
    /// </summary>
    public void GameOver()
    {
        if (player is { IsDead: false })
            return;
        if (AtRest)
            Hooks.HeroFell();
        Hooks.GameOver(Controller.Ins.NumberOfResurrection > 0);
    }

    /// <summary>Three different card strings for the between-levels panel: rewards that apply now, or skills of the pool.</summary>
    public List<string> NextLevelSelectReward(IReadOnlyList<SkillType> skillPool)
    {
        bool hurt = player is { } hero && hero.Hp < hero.MaxHp;
        var candidates = new List<string>();
        foreach (string name in RewardNames)
        {
            bool offered = name switch
            {
                "FullHP" or "Restore" => hurt,
                "RandomShield" => !IsRandomShield,
                "MaxHP" => !IsMaxHp,
                "SeedsFloat" => !IsSeedsFloat,
                "TreasureBoxFloat" => !IsTreasureBoxFloat,
                _ => true,
            };
            if (offered)
                candidates.Add(name);
        }
        int range = candidates.Count + (Controller.Ins.isGuide ? 0 : skillPool.Count);
        var drawn = new List<int>();
        var cards = new List<string>();
        while (cards.Count < 3 && drawn.Count < range)
        {
            int k = World.Random.Next(0, range);
            if (drawn.Contains(k))
                continue;
            drawn.Add(k);
            cards.Add(k < candidates.Count ? candidates[k] : "Skills_" + skillPool[k - candidates.Count]);
        }
        return cards;
    }

    // ---- selection frames ----

    private static void Frame(ItemBase? piece, bool show)
    {
        if (piece?.selectObj is { } frame)
            frame.Active = show;
    }

    public void EnemySplitSelectShow()
    {
        foreach (var enemy in EnemyObjs.Where(enemy => enemy.Hp > 1))
            Frame(enemy, true);
    }

    public void EnemySelectShow(bool isLockedObjShow)
    {
        foreach (var enemy in EnemyObjs)
            Frame(enemy, !enemy.isLocked || isLockedObjShow);
    }

    public void EnemySelectClose()
    {
        foreach (var enemy in EnemyObjs)
            Frame(enemy, false);
    }

    public void PlayerSelectShow(bool isLockedObjShow) => Frame(player, player is { isLocked: false } || isLockedObjShow);

    public void PlayerSelectClose(Node? _gameObject) => Frame(player, false);

    public void NumberBoxSelectShow(bool isLockedObjShow)
    {
        foreach (ItemBase piece in NumberObjs.OfType<NumberItem>().Cast<ItemBase>().Concat(SkillBoxObjs))
            Frame(piece, !piece.isLocked || isLockedObjShow);
    }

    public void NumberBoxSelectClose()
    {
        foreach (ItemBase piece in NumberObjs.OfType<NumberItem>().Cast<ItemBase>().Concat(SkillBoxObjs))
            Frame(piece, false);
    }

    public void ItemBarrierSelectShow()
    {
        foreach (var barrier in BarrierObjs)
            Frame(barrier, true);
    }

    public void ItemBarrierSelectClose()
    {
        foreach (var barrier in BarrierObjs)
            Frame(barrier, false);
    }
}
