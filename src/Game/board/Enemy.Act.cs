namespace Thornswipe;

public sealed partial class Enemy
{
    /// <summary>Seconds the phase waits after a plant that spent its turn doing something.</summary>
    public const float ActWait = 0.3f;

    /// <summary>The hop of the picture at the start of a step or a strike.</summary>
    private static readonly Vector2 Hop = new(0, -12);

    private bool IsFixed => enemyType is EnemyType.fixedly or EnemyType.wood;

    private int WallBlow => Hooks.IsHavePassiveSkill(SkillType.Matador) ? 2 : 1;

    // The steps of the current act still to land: the knock against a wall lands just as the act's wait ends, and a
    // plant that ate its way onto a black hole or a time tunnel goes down it after the wait.
    private int stepsToLand;

    /// <summary>
    /// Whether everything the plant's act set going has landed (or the plant is gone, its steps with it): the phase lets
    /// the next plant act only then, so that it finds the board as this act left it.
    /// </summary>
    public bool ActLanded => (stepsToLand == 0 && !IsSinking) || IsDefeated || Node.IsDestroyed || !Node.ActiveInTree;

    /// <summary>A step of the act, a little later.</summary>
    private void Later(float delay, Action step)
    {
        stepsToLand++;
        Timer.Schedule(this, delay, () =>
        {
            stepsToLand--;
            step();
        });
    }

    // ---- planning ----

    /// <summary>Plans the next step toward the hero (or a seed); with ishow the arrow fades in and stays.</summary>
    public void FindPlayer(bool ishow)
    {
        var gm = GM;
        var hero = gm.player;
        if (enemyType == EnemyType.chaseFood && gm.NumberObjs.All(slot => slot is null))
            return;
        if (enemyType != EnemyType.chaseFood && (hero is null || !hero.Node.ActiveInTree))
            return;
        if (isLocked)
        {
            enemyMoveType = MoveType.None;
            CloseMoveTypeGameobject();
            return;
        }
        if (IsFixed)
        {
            fixedlyFindPlayer();
            return;
        }
        (int I, int J)? target = null;
        if (enemyType == EnemyType.chaseFood)
            target = gm.gridAstar.Enemy_ChaseNumber_MoveingType(I, J, gm.SeedCells());
        if (target is null && hero is not null)
        {
            target = enemyType == EnemyType.through
                ? gm.gridAstarThrough.ThroughEnemyMoveingType(hero.I, hero.J, I, J)
                : gm.gridAstar.Enemy_ChasePlayer_MoveingType(hero.I, hero.J, I, J);
            target ??= (hero.I, hero.J);
        }
        if (target is not { } to)
            return;
        var move = to.I > I ? MoveType.Down
            : to.I < I ? MoveType.Top
            : to.J > J ? MoveType.Right
            : to.J < J ? MoveType.Left
            : MoveType.None;
        enemyMoveType = move;
        if (move == MoveType.None)
        {
            CloseMoveTypeGameobject();
            return;
        }
        ShowArrow(move);
        if (!ishow)
            CloseMoveTypeGameobject();
    }

    /// <summary>The plan of a plant that stands still: strike the hero when it stands next to it with no wall between.</summary>
    public void fixedlyFindPlayer()
    {
        foreach (var move in new[] { MoveType.Top, MoveType.Down, MoveType.Left, MoveType.Right })
        {
            if (Neighbour(move) is not { } next || myGridParent!.MoveHaveWall(move) || next.HasPlayer() is null)
                continue;
            enemyMoveType = move;
            ShowArrow(move);
            return;
        }
        enemyMoveType = MoveType.None;
        CloseMoveTypeGameobject();
    }

    // ---- acting ----

    /// <summary>Carries out the plan shown; returns the seconds the phase waits before the next plant acts.</summary>
    public float EnemyMove()
    {
        var d = enemyMoveType;
        if (isLocked)
        {
            if (d != MoveType.None)
            {
                if (WallBlow > 1)
                    Hooks.PassiveActed(SkillType.Matador);
                UpdateHp(-WallBlow, d, false);
            }
            FindPlayer(false);
            return 0;
        }
        if (enemyType == EnemyType.wood)
        {
            fixedlyFindPlayer();
            return fixedlyEnemyMove();
        }
        if (enemyType == EnemyType.fixedly)
            return fixedlyEnemyMove();
        SetOriginOrder();
        if (d != MoveType.None && myGridParent!.MoveHaveWall(d) && enemyType != EnemyType.through)
        {
            if (enemyType == EnemyType.player)
                GM.AllEndDragMove(d, this);
            Bump(d);
            return ActWait;
        }
        if (d == MoveType.None)
        {
            SetParent(I, J, true);
            return ActWait;
        }
        var (di, dj) = d.Offset();
        Moveing(d, I + di, J + dj);
        FadeArrowAway(d);
        return ActWait;
    }

    private void HopPicture()
    {
        Icon.Position = Hop;
        Later(0.1f, () => Icon.Position = Vector2.Zero);
    }

    /// <summary>Walks into a wall or the board's edge: squashes against it and takes a knock on that side.</summary>
    private void Bump(MoveType d)
    {
        HopPicture();
        Later(0.2f, () =>
        {
            SetParent(I, J, true);
            SquashAgainst(d, 0.7f);
            FindPlayer(false);
        });
        Later(ActWait, () =>
        {
            SetPose(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
            if (WallBlow > 1)
                Hooks.PassiveActed(SkillType.Matador);
            UpdateHp(-WallBlow, d, false);
        });
    }

    /// <summary>A plant's step into cell (i, j): eat, strike, merge with its own kind or just walk in.</summary>
    public void Moveing(MoveType moveType, int i, int j)
    {
        PlaySound("Sounds/GameScene/EnemyMove");
        HopPicture();
        var gm = GM;
        if (enemyType == EnemyType.player)
        {
            gm.AllEndDragMove(moveType, this);
            // Struck down by a piece its own slide drove into it, it goes no further.
            if (IsDefeated)
                return;
        }
        if (enemyType == EnemyType.through && !Directions.OnBoard(i, j))
        {
            Node.Position = moveType.Unit() * Const.GridSizeX;
            DestoryThis(0, false);
            return;
        }
        if (!Directions.OnBoard(i, j))
        {
            Bump(moveType);
            return;
        }
        var cell = gm.myGrids[i][j];
        if (cell.HasNumber() is { } seed)
        {
            if (Hooks.IsHavePassiveSkill(SkillType.VenomGold))
            {
                SetParent(i, j, true);
                seed.NumberBeEat();
                Hooks.PassiveActed(SkillType.VenomGold);
                DestoryThis(1, false);
                return;
            }
            PlayHappy();
            Later(0.2f, () =>
            {
                PlayNormal();
                UpdateHp(1, MoveType.None, false);
                SetParent(i, j, true);
                gm.EmptySlotOf(seed, firstOnly: true);
                Hooks.AddEatAni(WorldPosition);
                FindPlayer(false);
            });
        }
        else if (cell.HasPlayer() is { } hero)
        {
            PlayAtk();
            hero.PlayPain();
            Later(0.2f, () => StrikeHero(hero, moveType, i, j));
        }
        else if (cell.HasSkilBox() is { } box)
        {
            PlayHappy();
            Later(0.2f, () =>
            {
                PlayNormal();
                SetParent(i, j, true);
                Hooks.AddEatAni(WorldPosition);
                gm.RemoveBox(box);
                FindPlayer(false);
            });
        }
        // A plant defeated in this frame (struck down by this plant's own slide, say) is still in its cell until the
        // frame ends, but it blocks nothing: the step goes in, as it would in a swipe.
        else if (cell.HasEnemy() is not { IsDefeated: false } other)
        {
            SetParent(i, j, true);
        }
        else
        {
            PlayAtk();
            other.PlayPain();
            other.HurtAni(Node, moveType);
            Later(0.2f, () => StrikeEnemy(cell, moveType, i, j));
        }
    }

    private void StrikeHero(Player hero, MoveType moveType, int i, int j)
    {
        if (hero.isLocked)
        {
            // A glued hero that another plant has crushed already lies there still: this one does not pile into
            // its cell on top of the first.
            if (hero.IsDead)
            {
                PlayNormal();
                FindPlayer(false);
                return;
            }
            hero.UpdateHp(-hero.MaxHp, MoveType.None, false);
            SetParent(i, j, true);
            return;
        }
        PlayNormal();
        hero.PlayNormal();
        hero.HurtAni(Node, moveType);
        if (enemyType == EnemyType.bloodSucking)
            bloodSucking_UpdateHp(1, hero, moveType);
        if (Hooks.IsHavePassiveSkill(SkillType.ShieldOfThorns))
        {
            Hooks.PassiveActed(SkillType.ShieldOfThorns);
            UpdateHp(-1, MoveType.None, false);
        }
        hero.UpdateHp(-Atk, moveType, true);
        FindPlayer(false);
    }

    private void StrikeEnemy(MyGrid cell, MoveType moveType, int i, int j)
    {
        if (cell.HasEnemy() is not { IsDefeated: false } other || other == this)
        {
            // The plant it went for fell in the meantime: there is no one left to be angry with.
            PlayNormal();
            return;
        }
        PlayNormal();
        other.PlayNormal();
        if (other.enemyType == enemyType)
        {
            UpdateHp(other.Hp, other.MaxHp);
            other.DestoryThis(0, false);
            SetParent(i, j, true);
        }
        else if (other.isLocked)
        {
            other.UpdateHp(-other.MaxHp, MoveType.None, false);
            SetParent(i, j, true);
        }
        else
        {
            if (enemyType == EnemyType.bloodSucking)
                bloodSucking_UpdateHp(1, other, moveType);
            if (Hooks.IsHavePassiveSkill(SkillType.Xenophobia))
            {
                other.UpdateHp(-1, MoveType.None, false);
                Hooks.PassiveActed(SkillType.Xenophobia);
            }
            other.UpdateHp(-Atk, moveType, true);
        }
        FindPlayer(false);
    }

    /// <summary>The act of a plant that stands still: it strikes its planned side.</summary>
    public float fixedlyEnemyMove()
    {
        var d = enemyMoveType;
        if (d == MoveType.None)
            return 0;
        if (myGridParent!.MoveHaveWall(d))
        {
            Bump(d);
            return ActWait;
        }
        var (di, dj) = d.Offset();
        fixedlyMoveing(d, I + di, J + dj);
        return ActWait;
    }

    public void fixedlyMoveing(MoveType moveType, int i, int j)
    {
        HopPicture();
        var cell = GM.myGrids[i][j];
        if (cell.HasPlayer() is { } hero)
        {
            PlayAtk();
            hero.PlayPain();
            Later(0.2f, () =>
            {
                PlayNormal();
                hero.PlayNormal();
                hero.HurtAni(Node, moveType);
                if (Hooks.IsHavePassiveSkill(SkillType.ShieldOfThorns))
                {
                    Hooks.PassiveActed(SkillType.ShieldOfThorns);
                    UpdateHp(-1, MoveType.None, false);
                }
                hero.UpdateHp(-1, moveType, true);
            });
        }
        else if (cell.HasEnemy() is { } other)
        {
            PlayAtk();
            other.PlayPain();
            Later(0.2f, () =>
            {
                PlayNormal();
                other.PlayNormal();
                other.UpdateHp(-Atk, MoveType.None, false);
                SetParent(I, J, true);
            });
        }
    }
}
