using System.Globalization;
using SkiaSharp;

namespace Thornswipe;

// What a press, a drag, a release or a tap on a piece means while a skill is armed. Every piece is its own pointer
// handler: it hands the finger to the board first, which refuses it while a skill is armed, and then lets the armed
// skill act on it. Only a piece that shows its selection frame can be taken.
public abstract partial class ItemBase : IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler,
    IPointerClickHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Design units a Turn drag must lie off the plant's centre, along its axis, to pick a direction.</summary>
    public const float TurnDeadZone = 10;

    /// <summary>The piece's centre at the press: the point a Turn drag is read around.</summary>
    public Vector2 OnPointerPos_Turn { get; private set; }

    public Vector2 OnPointerPos { get; private set; }

    // The armed skill took this press: a Turn under way, or a push or split whose arrows are open for this piece.
    private bool skillPress;

    private static SkillsManager Bar => SkillsManager.Ins;

    private static AniPlayManager Effects => AniPlayManager.Ins;

    /// <summary>The skill armed now, as the board is told of it.</summary>
    private SkillType Armed => Hooks.UsingSkill;

    // A use that took effect waits for its end: until then no piece is another target.
    private static bool UseUnderWay => Bar.usingSkillItem is not { InProgress: false };

    /// <summary>Whether the armed skill offers this piece: it shows its selection frame.</summary>
    public bool IsOffered => selectObj is { Active: true };

    // ---- the engine's events ----

    public void OnPointerDown(PointerEvent e)
    {
        GM.OnPointerDown(e.Position);
        _OnPointerDown(e.Position);
    }

    public void OnBeginDrag(PointerEvent e) => _OnBeginDrag();

    public void OnDrag(PointerEvent e)
    {
        GM.OnPointerDrag(e.Position);
        _OnDrag(e.Position);
    }

    public void OnPointerUp(PointerEvent e)
    {
        // The board hears the release while the skill is still armed, so it never takes it for a swipe.
        GM.OnPointerUp(e.Position);
        _OnPointerUp(e.Position);
    }

    public void OnPointerClick(PointerEvent e) => _OnPointerClick();

    public void OnEndDrag(PointerEvent e) => _OnEndDrag();

    public void OnPointerEnter(PointerEvent e) => _OnPointerEnter();

    public void OnPointerExit(PointerEvent e) => _OnPointerExit();

    // ---- the handlers ----

    public void _OnPointerEnter() => World.Log.Verbose("_OnPointerEnter {Piece}", Node.Name);

    public void _OnBeginDrag() => World.Log.Verbose("_OnBeginDrag {Piece}", Node.Name);

    public void _OnPointerDown(Vector2 position)
    {
        OnPointerPos = position;
        DragType = MoveType.None;
        skillPress = false;
        if (Armed == SkillType.None || UseUnderWay)
            return;
        var gm = GM;
        switch (Armed)
        {
            case SkillType.Promote or SkillType.GhostPush when IsPushable && IsOffered:
                gm.EnemySelectClose();
                gm.PlayerSelectClose(null);
                gm.NumberBoxSelectClose();
                gm.Choose(this);
                if (Armed == SkillType.Promote)
                    Effects.Play_PromoteHintAni(this);
                else
                    Effects.Play_GhostPushHintAni(this);
                skillPress = true;
                return;
            case SkillType.Promote or SkillType.GhostPush:
                return;
            case SkillType.Split:
                if (this is not Enemy { Hp: >= 2 } source || !IsOffered)
                    return;
                gm.EnemySelectClose();
                gm.Choose(this);
                Effects.Play_SplitHintAni(source);
                skillPress = true;
                return;
        }
        OnPointerPos_Turn = Node.WorldPosition;
        if (this is not Enemy enemy)
            return;
        DragType = enemy.enemyMoveType;
        if (Armed == SkillType.Turn && IsOffered)
        {
            gm.EnemySelectClose();
            gm.Choose(this);
            Effects.Play_TurnHintAni(selectObj!);
            skillPress = true;
        }
    }

    public void _OnDrag(Vector2 position)
    {
        if (!skillPress)
            return;
        var (x, y) = (position.X - OnPointerPos.X, position.Y - OnPointerPos.Y);
        switch (Armed)
        {
            case SkillType.Promote:
                DragType = Promote_StartDragMoveType(DragType, x, y);
                if (myGridParent is { } cell && !cell.MoveHaveWall(DragType))
                    PromoteDragMove(DragType, x, y);
                break;
            case SkillType.GhostPush:
                DragType = GhostPush_StartDragMoveType(DragType, x, y);
                GhostPushDragMove(DragType, x, y);
                break;
            case SkillType.Split:
                DragType = GhostPush_StartDragMoveType(DragType, x, y);
                SplitDragMove(DragType, x, y);
                break;
            case SkillType.Turn when this is Enemy enemy:
                var around = position - OnPointerPos_Turn;
                DragType = StartDragMoveType(MoveType.None, around.X, around.Y);
                if (DragType != MoveType.None)
                    ShowOnlyArrow(enemy, DragType);
                break;
        }
    }

    public void _OnPointerUp(Vector2 position)
    {
        if (!skillPress)
            return;
        var offset = position - OnPointerPos;
        var release = GameManager.EndMoveType(DragType, offset.X, offset.Y);
        switch (Armed)
        {
            case SkillType.Promote or SkillType.GhostPush:
                skillPress = false;
                PromoteEndMove(release);
                break;
            case SkillType.Split:
                skillPress = false;
                SplitEndMove(release);
                break;
        }
    }

    public void _OnPointerClick()
    {
        // A barrier is offered whatever stands on it, and the piece on top takes the finger: the tap is the barrier's.
        if (Armed == SkillType.Fillsoil && this is not ItemBarrier && myGridParent?.HasBarrier() is { } under)
        {
            under._OnPointerClick();
            return;
        }
        if (Armed == SkillType.None || UseUnderWay || !IsOffered)
            return;
        var button = Bar.usingSkillItem!;
        var gm = GM;
        switch (Armed)
        {
            case SkillType.Fillsoil when this is ItemBarrier barrier:
                gm.Choose(this);
                button.Acting();
                // The charge goes once the barrier has gone, so that the level stored then is without it.
                Effects.EffectFly(Node, () => barrier.FillIn(() => button.UseSuccess(0)));
                break;
            case SkillType.Send when IsPushable && !Effects.isActive_NoItemHint:
                gm.EnemySelectClose();
                gm.PlayerSelectClose(null);
                gm.NumberBoxSelectClose();
                gm.Choose(this);
                Effects.Play_NoItemHint(SkillType.Send, Node);
                break;
            case SkillType.Stun when this is Enemy enemy:
                Effects.Play_StunAni(enemy);
                isEnemyStun = true;
                button.UseSuccess(0);
                break;
            case var weapon when ArmsAni.Strikes(weapon) && this is Enemy enemy:
                float strike = gm.armsAni.PlayAni(enemy, ((int)weapon).ToString(CultureInfo.InvariantCulture));
                button.UseSuccess(strike);
                break;
            case SkillType.Conversion when this is Enemy enemy:
                gm.EnemySelectClose();
                float trail = Effects.EffectFly(Node, () =>
                {
                    if (!enemy.IsDestroyed && !enemy.IsDefeated)
                        Effects.Play_EnemyConversion(enemy);
                });
                button.UseSuccess(trail);
                break;
        }
    }

    public void _OnEndDrag()
    {
        if (!skillPress || Armed != SkillType.Turn || this is not Enemy enemy)
            return;
        skillPress = false;
        Effects.CloseTurnHint();
        enemy.TurnTo(DragType);
        GM.Unchoose(this);
        Bar.usingSkillItem?.UseSuccess(0);
    }

    public void _OnPointerExit()
    {
        if (Armed != SkillType.Turn || this is not Enemy || !skillPress)
            return;
        // The frames come back as the finger leaves; a drag under way still sets the plan at its end.
        GM.EnemySelectShow(false);
        GM.Unchoose(this);
        Effects.CloseTurnHint();
    }

    private bool IsPushable => IsPlayer || IsEnemy || IsNumber || IsBox;

    // The plant shows the direction the finger gives it; its plan changes only when the drag ends.
    private static void ShowOnlyArrow(Enemy enemy, MoveType direction)
    {
        foreach (var (move, arrow) in enemy.Arrows)
        {
            arrow.Node.Kill();
            arrow.Color = SKColors.White;
            arrow.Node.Active = move == direction;
        }
    }

    // ---- reading a drag ----

    /// <summary>
    /// The direction of a Turn drag around the plant: the axis that leads by at least the dead zone, when the finger
    /// lies beyond the dead zone along it; else the direction given.
    /// </summary>
    public static MoveType StartDragMoveType(MoveType dragType, float x, float y)
    {
        float lead = Math.Abs(x) - Math.Abs(y);
        if (lead >= TurnDeadZone)
        {
            if (dragType is MoveType.Top or MoveType.Down)
                return dragType;
            if (x > TurnDeadZone)
                return dragType == MoveType.Left ? MoveType.Left : MoveType.Right;
            if (x < -TurnDeadZone)
                return dragType == MoveType.Right ? MoveType.Right : MoveType.Left;
            return dragType;
        }
        if (lead <= -TurnDeadZone)
        {
            if (dragType is MoveType.Left or MoveType.Right)
                return dragType;
            if (y > TurnDeadZone)
                return dragType == MoveType.Down ? MoveType.Down : MoveType.Top;
            if (y < -TurnDeadZone)
                return dragType == MoveType.Top ? MoveType.Top : MoveType.Down;
            return dragType;
        }
        return dragType;
    }

    /// <summary>
    /// The direction of a push or split drag: once locked it stays for the press; until then the first drag toward a
    /// shown arrow locks it, and a drag toward a hidden one decides nothing.
    /// </summary>
    public static MoveType Promote_StartDragMoveType(MoveType dragType, float x, float y)
    {
        if (dragType != MoveType.None)
            return dragType;
        MoveType toward = Math.Abs(x) > Math.Abs(y)
            ? (x > 0 ? MoveType.Right : MoveType.Left)
            : (y > 0 ? MoveType.Top : MoveType.Down);
        return AniPlayManager.Ins.ArrowShows(toward) ? toward : MoveType.None;
    }

    public static MoveType GhostPush_StartDragMoveType(MoveType dragType, float x, float y) =>
        Promote_StartDragMoveType(dragType, x, y);

    // ---- split ----

    /// <summary>The split preview follows the finger along the locked direction, at most one cell.</summary>
    public void SplitDragMove(MoveType dir, float x, float y)
    {
        if (dir == MoveType.None || Effects.Clone is not { } preview)
            return;
        preview.Position = Node.Position + dir.Unit() * Math.Clamp(Along(dir, x, y), 0, Const.GridSizeX);
    }

    /// <summary>Places the split on release: the preview becomes a plant beside its source, which gives it half its hit points.</summary>
    public void SplitEndMove(MoveType dir)
    {
        var gm = GM;
        Effects.ClosePromoteHint();
        gm.Unchoose(this);
        if (Effects.Clone is not { } preview || preview.Find<Enemy>() is not { } copy || this is not Enemy source)
            return;
        var (di, dj) = dir.Offset();
        if (dir == MoveType.None || !Directions.OnBoard(I + di, J + dj))
        {
            gm.EnemySplitSelectShow();
            // Back into the source's cell, under it, ready for the next press.
            preview.SetParent(myGridParent!.Node, 0);
            preview.Position = Node.Position;
            return;
        }
        copy.SetParent(I + di, J + dj, false);
        copy.FindPlayer(true);
        gm.EnemyObjs.Add(copy);
        Effects.Clone = null;
        Bar.usingSkillItem?.UseSuccess(0);
        source.UpdateHp(-(source.Hp / 2), MoveType.None, false);
        Hooks.SkillsCanUseing();
    }
}
