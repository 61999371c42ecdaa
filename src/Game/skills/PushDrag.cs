namespace Thornswipe;

// Promote and GhostPush: one chosen piece is dragged one cell, outside the swipe and with no enemy phase. While it is
// dragged only its looks change; the release puts it back, pushes it into the next cell, or off the board.
public abstract partial class ItemBase
{
    /// <summary>The highest a taker is lifted, and the deepest its face drops, as a piece is pushed toward it.</summary>
    public const float TakerLift = 30;
    public const float TakerDrop = 12.5f;

    public void PromoteDragMove(MoveType dir, float x, float y) => PushFeedback(dir, x, y, ghost: false);

    public void GhostPushDragMove(MoveType dir, float x, float y) => PushFeedback(dir, x, y, ghost: true);

    private void PushFeedback(MoveType dir, float x, float y, bool ghost)
    {
        if (dir == MoveType.None)
            return;
        // Along the locked direction only, never backwards, at most one cell.
        float o = Math.Clamp(Along(dir, x, y), 0, Const.GridSizeX);
        SetPosePosition(dir.Unit() * o);
        if (Neighbour(dir) is { } ahead)
        {
            Taker(ahead, dir, o);
            PushOrder(ahead, dir);
        }
        else if (ghost)
        {
            // Over the edge there is nothing to react.
            return;
        }
        var signed = dir.Unit() * o;
        SetOrder(dir, dir.IsHorizontal() ? signed.X : x, dir.IsHorizontal() ? y : signed.Y);
    }

    // The piece that will take the other shows its happy face and leans into it.
    private void Taker(MyGrid ahead, MoveType dir, float o)
    {
        Fighter? taker = null;
        bool keepsFace = false;
        if (IsNumber || IsBox)
            taker = (Fighter?)ahead.HasPlayer() ?? ahead.HasEnemy();
        else if ((IsPlayer || IsEnemy) && ((ItemBase?)ahead.HasNumber() ?? ahead.HasSkilBox()) is { } food)
        {
            taker = (Fighter)this;
            keepsFace = IsEnemy && dir == MoveType.Left && food.IsBox;
        }
        if (taker is null)
            return;
        if (!keepsFace)
            taker.PlayHappy();
        if (dir.IsHorizontal())
            taker.SetPosePosition(new Vector2(taker.PosePosition.X, Math.Min(o, TakerLift)));
        else
            taker.Icon.Position = new Vector2(0, -Math.Min(o / 10, TakerDrop));
    }

    // What is about to be taken is drawn under its taker, a taker over what it takes, a merging seed over the seed it
    // joins, and the dragged piece over a barrier and under a spawn marker.
    private void PushOrder(MyGrid ahead, MoveType dir)
    {
        bool foodToFighter = (IsNumber || IsBox) && (ahead.HasPlayer() is not null || ahead.HasEnemy() is not null);
        bool moves = dir switch
        {
            MoveType.Left => foodToFighter || ahead.HasHint() is not null,
            MoveType.Top => foodToFighter || (ahead.HasHint() is not null
                && !(ahead.HasNumber() is { } seed && seed.NumberCanMove(MoveType.Top) == MoveType.None && !IsNumber)),
            _ => (IsNumber && ahead.HasNumber() is not null)
                || ((IsPlayer || IsEnemy) && (ahead.HasNumber() is not null || ahead.HasSkilBox() is not null))
                || ahead.HasBarrier() is not null,
        };
        if (moves && myGridParent is { } mine && ahead.SiblingIndex >= 0)
            mine.Node.SiblingIndex = ahead.SiblingIndex;
    }

    /// <summary>The release of a push: back into the piece's cell, into the next cell, or off the board.</summary>
    public void PromoteEndMove(MoveType dir)
    {
        var gm = GM;
        gm.EnemySelectShow(false);
        gm.PlayerSelectShow(false);
        gm.NumberBoxSelectShow(false);
        AniPlayManager.Ins.ClosePromoteHint();
        gm.Unchoose(this);
        SetOriginOrder();
        if (dir == MoveType.None)
        {
            // Short of a quarter cell: nothing happened, and the skill waits for another press.
            SetParent(I, J, false);
            ClearPushFeedback(except: null);
            gm.RefreshWall2();
            // Landed again on a time tunnel it could not leave, the piece tries once more now: no phase will.
            gm.CarryOutPendingTeleport();
            return;
        }
        var (di, dj) = dir.Offset();
        int i = I + di, j = J + dj;
        if (!Directions.OnBoard(i, j))
        {
            GhostPushDestory(dir);
            return;
        }
        PromoteEndMoveing(dir, i, j);
        gm.RefreshWall2();
    }

    /// <summary>Resolves a push into cell (i, j): what lies there takes the piece, is taken, or lets it in.</summary>
    public void PromoteEndMoveing(MoveType moveType, int i, int j)
    {
        SkillsManager.Ins.usingSkillItem?.UseSuccess(0);
        var target = Cell(i, j);
        if (target.HasNumber() is { } seed)
            SeedAhead(seed, i, j, pushed: true);
        else if (target.HasPlayer() is { } hero)
        {
            if (hero.Hp < 1)
            {
                SetParent(i, j, true);
                return;
            }
            if (!Feeds(hero))
                Stay(pushed: true);
        }
        else if (target.HasEnemy() is { } enemy)
        {
            if (enemy.Hp < 1)
            {
                SetParent(i, j, true);
                return;
            }
            if (!Feeds(enemy))
                Stay(pushed: true);
        }
        else if (target.HasSkilBox() is { } box)
            BoxAhead(box, i, j, pushed: true);
        else
            SetParent(i, j, true);
        ClearPushFeedback(except: this);
    }


    // The lean of the hero and the plants toward what they would take goes; the pushed piece keeps its glide in.
    private void ClearPushFeedback(ItemBase? except)
    {
        var gm = GM;
        foreach (Fighter fighter in gm.EnemyObjs.Cast<Fighter>().Append(gm.player).OfType<Fighter>())
        {
            if (fighter.IsDestroyed)
                continue;
            if (fighter != except)
                fighter.SetPosePosition(Vector2.Zero);
            fighter.bg.Position = Vector2.Zero;
            fighter.Icon.Position = Vector2.Zero;
        }
    }

    /// <summary>Seconds a seed or box takes to shrink away beyond the edge.</summary>
    public const float FallTime = 0.2f;

    /// <summary>A ghost push over the edge: the piece goes to the arrow beyond the board and is lost there.</summary>
    public void GhostPushDestory(MoveType dir)
    {
        var gm = GM;
        SkillsManager.Ins.usingSkillItem?.UseSuccess(0);
        var arrows = AniPlayManager.Ins.PromoteHintAniObjs;
        int index = (int)dir - 1;
        StopGlide();
        Node.WorldPosition = index < arrows.Count ? arrows[index].WorldPosition : Node.WorldPosition + dir.Unit() * Const.GridSizeX;
        AniPlayManager.Ins.Play_FallenAni(Node.WorldPosition);
        switch (this)
        {
            case Player hero:
                hero.UpdateHp(-hero.MaxHp, MoveType.None, false);
                break;
            case Enemy enemy:
                enemy.UpdateHp(-enemy.MaxHp, MoveType.None, false);
                break;
            case NumberItem seed:
                gm.ReleaseSlotOf(seed);
                Node.ScaleTo(Vector2.Zero, FallTime).OnComplete(() =>
                {
                    PoolManger.Ins.CollectObject(Node, 0, NumberItem.PoolKey);
                    PlaySound(EatSound);
                });
                gm.RefreshWall2();
                break;
            case SkillsBox box:
                gm.SkillBoxObjs.Remove(box);
                Node.ScaleTo(Vector2.Zero, FallTime).OnComplete(() => PoolManger.Ins.CollectObject(Node));
                break;
        }
    }
}

// The puff of a piece lost over the board's edge.
public sealed partial class AniPlayManager
{
    public static readonly Template FallenAni = Effect("FallenAni", "Effects/Death/Fallen");

    public void Play_FallenAni(Vector2 world) => Play(FallenAni, Node, world);
}
