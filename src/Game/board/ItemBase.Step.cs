namespace Thornswipe;

// The swipe's step rules: whether a piece may move, what it meets in the cell ahead, and how it lands.
public abstract partial class ItemBase
{
    public const string EatSound = "Sounds/GameScene/DestoryNumberIntem";
    public const string TeleportSound = "Sounds/GameScene/RandPortay";

    /// <summary>Seconds a piece takes to shrink into a black hole or a time tunnel.</summary>
    public const float SinkTime = 0.2f;

    /// <summary>Whether the piece is on its way down a black hole or a time tunnel, still in the cell above it.</summary>
    public bool IsSinking { get; private set; }

    /// <summary>The piece shrinks away, turning as it goes down the hole; then the call.</summary>
    public void Sink(Action then)
    {
        IsSinking = true;
        Node.Tween(() => Node.Rotation, value => Node.Rotation = value, Node.Rotation + 200, SinkTime).SetEase(Ease.InQuad);
        Node.ScaleTo(Vector2.Zero, SinkTime).SetEase(Ease.InQuad).OnComplete(() =>
        {
            IsSinking = false;
            then();
        });
    }

    /// <summary>Seconds a teleported piece takes to drop onto its new cell.</summary>
    public const float DropTime = 0.5f;

    // ---- push rules: the direction when the piece may move that way, None when it is blocked ----

    public MoveType PlayerCanMove(MoveType move)
    {
        if (move == MoveType.None || isLocked || myGridParent!.MoveHaveWall(move))
            return MoveType.None;
        if (Neighbour(move)?.HasEnemy() is { } enemy && !enemy.isLocked && enemy.enemyType != EnemyType.through
            && enemy.EnemyCanMove(move) == MoveType.None)
        {
            return MoveType.None;
        }
        return move;
    }

    public MoveType EnemyCanMove(MoveType move)
    {
        var self = (Enemy)this;
        if (move == MoveType.None || self.enemyType == EnemyType.wood)
            return MoveType.None;
        if (isLocked && self.enemyType != EnemyType.fly)
            return MoveType.None;
        if (myGridParent!.MoveHaveWall(move) && self.enemyType != EnemyType.through)
            return MoveType.None;
        if (Neighbour(move) is not { } next)
            return MoveType.None;
        if (next.HasEnemy() is { } other)
        {
            if (other != this && other.EnemyCanMove(move) == MoveType.None && other.enemyType != self.enemyType && !other.isLocked)
                return MoveType.None;
        }
        else if (next.HasPlayer() is { } hero && !hero.isLocked && hero.PlayerCanMove(move) == MoveType.None)
        {
            return MoveType.None;
        }
        return move;
    }

    public MoveType NumberCanMove(MoveType move)
    {
        if (move == MoveType.None || isLocked || myGridParent!.MoveHaveWall(move))
            return MoveType.None;
        if (Neighbour(move)?.HasSkilBox() is { } box && box.BoxCanMove(move) == MoveType.None)
            return MoveType.None;
        return move;
    }

    public MoveType BoxCanMove(MoveType move)
    {
        if (move == MoveType.None || isLocked || myGridParent!.MoveHaveWall(move))
            return MoveType.None;
        var next = Neighbour(move);
        if (next?.HasNumber() is { } seed && seed.NumberCanMove(move) == MoveType.None)
            return MoveType.None;
        if (next?.HasSkilBox() is { } box && box.BoxCanMove(move) == MoveType.None)
            return MoveType.None;
        return move;
    }

    /// <summary>The push rule of this piece's kind.</summary>
    public MoveType CanMove(MoveType move) => Node.Tag switch
    {
        Player.Tag => PlayerCanMove(move),
        Enemy.Tag => EnemyCanMove(move),
        NumberItem.Tag => NumberCanMove(move),
        SkillsBox.Tag => BoxCanMove(move),
        _ => MoveType.None,
    };

    private bool IsFlyer => this is Enemy { enemyType: EnemyType.fly };

    private bool IsThrough => this is Enemy { enemyType: EnemyType.through };

    // ---- the step ----

    /// <summary>This piece's part of a swipe: at most one cell in the direction.</summary>
    public void EndMove(MoveType curMoveType)
    {
        SetOriginOrder();
        if (isLocked && !IsFlyer)
        {
            if (this is Fighter fighter)
            {
                SetParent(I, J, false);
                fighter.PlayNormal();
            }
            return;
        }
        if (this is Enemy { isEnemyStun: true } stunned)
            stunned.Unstun();
        if (this is Enemy { enemyType: EnemyType.wood } wood)
        {
            SetParent(I, J, false);
            wood.PlayNormal();
            return;
        }
        if (IsThrough || !myGridParent!.MoveHaveWall(curMoveType))
        {
            bool moves = Node.Tag switch
            {
                NumberItem.Tag => NumberCanMove(curMoveType) != MoveType.None,
                SkillsBox.Tag => BoxCanMove(curMoveType) != MoveType.None,
                _ => true,
            };
            if (moves && curMoveType != MoveType.None)
            {
                var (di, dj) = curMoveType.Offset();
                EndMoveing(curMoveType, I + di, J + dj);
            }
            else
            {
                SetParent(I, J, false);
            }
            return;
        }
        if (this is Player hero)
        {
            hero.UpdateHp(-1, curMoveType, false);
            hero.HpBg.Scale = Vector2.One;
        }
        else if (this is Enemy enemy)
        {
            if (enemy.enemyType != EnemyType.commit)
            {
                bool squeeze = Hooks.IsHavePassiveSkill(SkillType.SuperSqueeze);
                if (squeeze)
                    Hooks.PassiveActed(SkillType.SuperSqueeze);
                enemy.UpdateHp(squeeze ? -2 : -1, curMoveType, false);
            }
            foreach (var each in GM.EnemyObjs)
                each.HpBg.Scale = Vector2.One;
        }
        SetParent(I, J, false);
    }

    /// <summary>Resolves a move into cell (i, j), the neighbour in the direction: merge, eat, strike, open, or land.</summary>
    public void EndMoveing(MoveType moveType, int i, int j)
    {
        if (isLocked)
            return;
        if (this is Enemy { enemyType: EnemyType.through } leaving && !Directions.OnBoard(i, j))
        {
            leaving.DestoryThis(0, false);
            return;
        }
        var n = Cell(i, j);
        if (n.HasNumber() is { } seed && seed.NumberCanMove(moveType) == MoveType.None)
            SeedAhead(seed, i, j);
        else if (n.HasPlayer() is { } hero && hero.PlayerCanMove(moveType) == MoveType.None)
            HeroAhead(hero, moveType, i, j);
        else if (n.HasEnemy() is { } enemy && enemy.EnemyCanMove(moveType) == MoveType.None)
            EnemyAhead(enemy, moveType, i, j);
        else if (n.HasSkilBox() is { } box && box.BoxCanMove(moveType) == MoveType.None)
            BoxAhead(box, i, j);
        else
            SetParent(i, j, false);
    }

    // A push skill lands pieces as a plant's move does (the last argument of SetParent); a swipe does not.
    private void Stay(bool pushed = false) => SetParent(I, J, pushed);

    private void SeedAhead(NumberItem seed, int i, int j, bool pushed = false)
    {
        var gm = GM;
        switch (this)
        {
            case NumberItem mover:
                mover.NumberMerge();
                gm.ReleaseSlotOf(seed);
                seed.Node.Destroy();
                PlaySound(EatSound);
                SetParent(i, j, pushed);
                Hooks.AddEatAni(WorldPosition);
                mover.PlayMerge();
                gm.MaxNumber = mover.Number;
                gm.NumberMerge = true;
                gm.NumberPlayAni = true;
                break;
            case Player hero:
                hero.UpdateHp(1, MoveType.None, false);
                EatNumber(i, j, seed);
                Hooks.AddEatAni(WorldPosition);
                Hooks.NumsEvent(hero.WorldPosition, seed.Number);
                break;
            case Enemy enemy when Hooks.IsHavePassiveSkill(SkillType.VenomGold):
                EatNumber(i, j, seed);
                Hooks.PassiveActed(SkillType.VenomGold);
                enemy.DestoryThis(1, false);
                break;
            case Enemy enemy:
                enemy.UpdateHp(1, MoveType.None, false);
                EatNumber(i, j, seed);
                Hooks.AddEatAni(WorldPosition);
                break;
            default:
                SetParent(I, J, pushed);
                break;
        }
    }

    private void HeroAhead(Player hero, MoveType move, int i, int j)
    {
        if (hero.Hp <= 0)
        {
            // A dead hero blocks nothing, but while it lies there its cell takes one piece besides it at most: a
            // second would lie hidden under the first, out of reach of the cell's queries.
            if (Cell(i, j).Node.Children.Any(child => child != hero.Node && child != Node && !child.IsDestroyed && child.Active
                && child.Tag is Player.Tag or Enemy.Tag or NumberItem.Tag or SkillsBox.Tag))
            {
                Stay();
            }
            else
            {
                SetParent(i, j, false);
            }
            return;
        }
        if (Feeds(hero))
            return;
        switch (this)
        {
            case Enemy enemy when hero.isLocked:
                hero.UpdateHp(-hero.MaxHp, MoveType.None, false);
                SetParent(i, j, false);
                break;
            case Enemy enemy:
                if (enemy.enemyType == EnemyType.bloodSucking)
                    enemy.bloodSucking_UpdateHp(1, hero, move);
                hero.UpdateHp(-enemy.Atk, move, true);
                Stay();
                break;
            default:
                Stay();
                break;
        }
    }

    private void EnemyAhead(Enemy ahead, MoveType move, int i, int j)
    {
        if (ahead.enemyType == EnemyType.through || ahead.Hp <= 0)
        {
            SetParent(i, j, false);
            return;
        }
        if (Feeds(ahead))
            return;
        switch (this)
        {
            case Enemy mover when mover.enemyType == ahead.enemyType:
                if (mover.Hp < 1)
                {
                    SetParent(i, j, false);
                    break;
                }
                ahead.UpdateHp(mover.Hp, mover.MaxHp);
                mover.DestoryThis(0, false);
                SetParent(i, j, false);
                break;
            case Enemy when ahead.isLocked:
                ahead.DestoryThis(0, false);
                SetParent(i, j, false);
                break;
            case Enemy mover:
                if (mover.enemyType == EnemyType.bloodSucking)
                    mover.bloodSucking_UpdateHp(1, ahead, move);
                ahead.UpdateHp(-mover.Atk, move, true);
                // The blow back lands even when the first blow defeated the plant ahead: it is still in its cell.
                mover.UpdateHp(-ahead.Atk, MoveType.None, false);
                Stay();
                break;
            case Player when ahead.isLocked:
                ahead.DestoryThis(0, false);
                SetParent(i, j, false);
                break;
            case Player hero:
                if (ahead.enemyType == EnemyType.bloodSucking)
                    ahead.bloodSucking_UpdateHp(1, ahead, move);
                ahead.UpdateHp(-hero.Atk, move, true);
                hero.UpdateHp(-ahead.Atk, move, false);
                Stay();
                break;
            default:
                Stay();
                break;
        }
    }

    /// <summary>A seed or a box brought into the hero's cell: the seed is eaten, the box opened. False for other pieces.</summary>
    private bool Feeds(Player hero)
    {
        switch (this)
        {
            case NumberItem seed:
                Hooks.NumsEvent(hero.WorldPosition, seed.Number);
                hero.UpdateHp(1, MoveType.None, false);
                seed.NumberBeEat();
                Hooks.AddEatAni(hero.WorldPosition);
                return true;
            case SkillsBox box:
                GM.RemoveBox(box);
                if (Hooks.OpenBox() is { } skill)
                    Hooks.AddEatSkillBoxAni(skill);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A seed or a box brought into a plant's cell is eaten: a seed heals it, or with venom kills it.</summary>
    private bool Feeds(Enemy plant)
    {
        switch (this)
        {
            case NumberItem seed when Hooks.IsHavePassiveSkill(SkillType.VenomGold):
                seed.NumberBeEat();
                Hooks.PassiveActed(SkillType.VenomGold);
                plant.DestoryThis(1, false);
                return true;
            case NumberItem seed:
                plant.UpdateHp(1, MoveType.None, false);
                seed.NumberBeEat();
                Hooks.AddEatAni(plant.WorldPosition);
                return true;
            case SkillsBox box:
                GM.RemoveBox(box);
                Hooks.AddEatAni(plant.WorldPosition);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The hero opens a box it comes onto, a plant eats it; a box does not push another box along.</summary>
    private void BoxAhead(SkillsBox box, int i, int j, bool pushed = false)
    {
        switch (this)
        {
            case Player:
                GM.RemoveBox(box);
                var skill = Hooks.OpenBox();
                SetParent(i, j, pushed);
                if (skill is not null)
                    Hooks.AddEatSkillBoxAni(skill);
                break;
            case Enemy:
                // The plant lands, then eats the box. A push's rule takes the box off the board's list before the
                // plant moves in; nothing that a landing does reads that list, so both share this order.
                SetParent(i, j, pushed);
                GM.RemoveBox(box);
                Hooks.AddEatAni(WorldPosition);
                break;
            default:
                Stay(pushed);
                break;
        }
    }

    // ---- eating and landing ----

    /// <summary>The seed is eaten and the eater lands in (i, j).</summary>
    public void EatNumber(int i, int j, NumberItem NumObj)
    {
        NumObj.NumberBeEat();
        SetParent(i, j, false);
    }

    /// <summary>This seed is eaten where it stands: its slot empties and its pool takes it back.</summary>
    public void NumberBeEat() => GM.EmptySlotOf((NumberItem)this, firstOnly: false);

    /// <summary>Lands the piece in cell (i, j), undoes the drag's distortions, and lets a barrier there act on it.</summary>
    public void SetParent(int i, int j, bool IsEnemyMoving)
    {
        var cell = Cell(i, j);
        var drawnAt = Node.WorldPosition;
        Node.SetParent(cell.Node);
        Init();
        var barrier = cell.HasBarrier();
        bool swallowed = false;
        if (barrier is not null && barrier != this && !FloatsOverBarriers())
            swallowed = ApplyBarrier(barrier.barrierType, IsEnemyMoving);
        if (cell.HasHint() is { } hint)
            hint.Node.SetAsLastSibling();
        else if (cell.Node.Children.FirstOrDefault(child => child.Tag == Hint.Tag) is { } marker)
            marker.SetAsLastSibling();
        if (swallowed)
            return;
        Rest();
        // The piece slides on from where the finger left it (or from its old cell) instead of jumping.
        GlideFrom(drawnAt);
    }

    /// <summary>Undoes the drag feedback's distortions: the piece stands whole in the centre of its cell, calm.</summary>
    public void Rest()
    {
        if (this is Fighter fighter)
        {
            fighter.ResetPose();
            fighter.PlayNormal();
        }
        else
        {
            Node.Size = SizeDelta;
            SetPose(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        }
    }

    private bool FloatsOverBarriers() => this switch
    {
        Player => Hooks.IsHavePassiveSkill(SkillType.Float),
        Enemy enemy => enemy.enemyType == EnemyType.fly,
        NumberItem => GM.IsSeedsFloat,
        SkillsBox => GM.IsTreasureBoxFloat,
        _ => true,
    };

    /// <summary>The barrier's effect; true when the piece is on its way out of the cell (swallowed or sinking away).</summary>
    private bool ApplyBarrier(BarrierType type, bool IsEnemyMoving)
    {
        var gm = GM;
        switch (type)
        {
            case BarrierType.Glue:
                isLocked = true;
                return false;
            case BarrierType.Portay when IsEnemyMoving:
                Sink(() => RandPortay(-1, -1));
                return true;
            case BarrierType.Portay:
                gm.RandPortay_ItemBase = this;
                return false;
            case BarrierType.BlackHole when this is NumberItem seed:
                if (Hooks.IsHavePassiveSkill(SkillType.FloatingGold))
                {
                    Hooks.PassiveActed(SkillType.FloatingGold);
                }
                else
                {
                    gm.ReleaseSlotOf(seed);
                    Sink(() =>
                    {
                        PoolManger.Ins.CollectObject(Node, 0, NumberItem.PoolKey);
                        PlaySound(EatSound);
                    });
                }
                Hooks.TutorialSeedSwallowed();
                return true;
            case BarrierType.BlackHole when this is SkillsBox box:
                gm.SkillBoxObjs.Remove(box);
                Sink(() => PoolManger.Ins.CollectObject(Node));
                return true;
            case BarrierType.BlackHole when this is Enemy enemy:
                Sink(() =>
                {
                    Controller.Ins.StartShock(25, 10);
                    enemy.DestoryThis(0, false);
                });
                return true;
            case BarrierType.BlackHole when this is Player hero:
                hero.UpdateHp(-hero.MaxHp, MoveType.None, false);
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Teleports the piece to cell (_i, _j), or to a random cell that holds nothing when both are −1. With no such
    /// cell the piece stays where it is. The piece drops onto its cell from a screen above; false when it stayed.
    /// </summary>
    public bool RandPortay(int _i, int _j)
    {
        var gm = GM;
        PlaySound(TeleportSound);
        MyGrid? target = _i == -1 && _j == -1 ? gm.RandomEmptyCell() : Cell(_i, _j);
        if (target is null)
        {
            World.Log.Information("No empty cell for a teleport; the piece stays");
            // It comes back up out of the tunnel as it went in, upright and whole.
            Node.Scale = Vector2.One;
            Node.Rotation = 0;
            if (gm.RandPortay_ItemBase == this)
                gm.RandPortay_ItemBase = null;
            return false;
        }
        SetParent(target.i, target.j, false);
        StopGlide();
        Node.Scale = Vector2.One;
        Node.Rotation = 0;
        Node.Position = new Vector2(0, World.Height);
        PieceMotion.DropTo(Node, Vector2.Zero, DropTime).OnComplete(() =>
        {
            PieceMotion.Land(Node);
            if (gm.RandPortay_ItemBase == this)
                gm.RandPortay_ItemBase = null;
        });
        return true;
    }

    /// <summary>Squashes the piece against the wall on side d, turning about the edge that touches it.</summary>
    public void SquashAgainst(MoveType d, float squash)
    {
        const float edge = 92;
        var (pivot, scale) = d switch
        {
            MoveType.Left => (new Vector2(0, 0.5f), new Vector2(squash, 1)),
            MoveType.Right => (new Vector2(1, 0.5f), new Vector2(squash, 1)),
            MoveType.Top => (new Vector2(0.5f, 1), new Vector2(1, squash)),
            _ => (new Vector2(0.5f, 0), new Vector2(1, squash)),
        };
        SetPose(pivot, d.Unit() * edge, scale);
    }

    /// <summary>Moves the piece's cell back to its drawing place among the board's children.</summary>
    public void SetOriginOrder()
    {
        if (myGridParent is { SiblingIndex: >= 0 } cell)
            cell.Node.SiblingIndex = cell.SiblingIndex;
    }

    /// <summary>The struck piece's shake: the attacker lunges, the victim gives way, and both come back.</summary>
    public void HurtAni(Node? attacker, MoveType moveType)
    {
        const float n = 30;
        var victim = this as Fighter;
        if (moveType != MoveType.None)
        {
            if (attacker?.Find<ItemBase>() is { } lunging)
            {
                lunging.SetPosePosition(moveType.Unit() * n);
                // The attacker comes back on its own clock, so that a victim gone within the tenth of a second
                // does not leave it lunging.
                Timer.Schedule(lunging, 0.1f, () => lunging.SetPosePosition(Vector2.Zero));
            }
            Timer.Schedule(this, 0.1f, () =>
            {
                if (victim is null)
                    return;
                var shrunk = moveType.IsHorizontal() ? SizeDelta - new Vector2(n, 0) : SizeDelta - new Vector2(0, n);
                victim.bg.Size = shrunk;
                victim.Icon.Size = shrunk;
                SetPosePosition(moveType.Unit() * (n / 2));
                victim.HpBg.Scale = moveType.IsHorizontal() ? new Vector2(1 - n / SizeDelta.X, 1) : new Vector2(1, 1 - n / SizeDelta.Y);
            });
        }
        Timer.Schedule(this, 0.2f, () =>
        {
            if (victim is null)
                return;
            victim.bg.Size = SizeDelta;
            victim.Icon.Size = SizeDelta;
            SetPosePosition(Vector2.Zero);
            victim.HpBg.Scale = Vector2.One;
        });
    }
}
