namespace Thornswipe;

// The finger on the board: the press, the drag that locks a direction and is followed, the release that moves the pieces.
public sealed partial class GameManager
{
    /// <summary>The press was refused or is used up.</summary>
    public static readonly Vector2 _PointerDownPos = new(1920, 1920);

    /// <summary>Design units of drag before the one short vibration of a press.</summary>
    public const float ShockDistance = 10;

    /// <summary>The share of a cell a release must travel in the locked direction to count.</summary>
    public const float ReleaseShare = 0.25f;

    public Vector2 PointerDownPos { get; private set; } = Vector2.Zero;

    public MoveType DragMoveType { get; private set; }

    public MoveType CurMoveType { get; private set; }

    public bool DragShock { get; private set; }

    /// <summary>The plants' acting order is shown, until the finger lifts.</summary>
    public bool isShowEnemyOrder { get; set; }

    /// <summary>A press on a plant waits out its long press; a release or a drag clears it.</summary>
    public bool isStartShowEnemyOrder { get; set; }

    /// <summary>A press on a barrier waits out its long press; a release or a drag clears it.</summary>
    public bool isStartShowBarrierInfo { get; set; }

    /// <summary>Place of tile [0][0] after the first release's background move, in the board at rest; null before.</summary>
    public Vector2? bgGrid0_0 { get; private set; }

    /// <summary>
    /// Nothing on the board is under way: no enemy phase, refresh round, shuffle, teleport or skill. Only a board at rest
    /// is stored as a whole, so what a panel pays for waits for it.
    /// </summary>
    public bool AtRest => !isEnemyMove && !isRefreshwall && !isShowWall && RandPortay_ItemBase is null && !Hooks.IsUsingSkill;

    /// <summary>
    /// Whether anything keeps a new swipe out: a board not at rest, or a dead hero, who walks no further while its
    /// revive or game-over panel is on its way.
    /// </summary>
    public bool IsBusy => !AtRest || player is { IsDead: true };


    private bool Promoting => Hooks.UsingSkill == SkillType.Promote;

    public void OnPointerDown(Vector2 position)
    {
        if (Promoting)
            return;
        if (IsBusy || !IsBuilt)
        {
            PointerDownPos = _PointerDownPos;
            return;
        }
        // A background still settling from the last swipe is put where it was going.
        BgGridPanel.Kill();
        BgGridPanel.Position = bgTarget;
        SaveBgGridPos();
        PointerDownPos = position;
        BgGridPanelPos = BgGridPanel.Position;
        DragMoveType = MoveType.None;
        player?.DragMove(MoveType.None, 0, 0);
    }

    public void OnPointerDrag(Vector2 position)
    {
        isStartShowEnemyOrder = false;
        isStartShowBarrierInfo = false;
        if (Hooks.IntroductionShown || Promoting || PointerDownPos == _PointerDownPos || IsBusy || !IsBuilt)
            return;
        var offset = position - PointerDownPos;
        float x = offset.X, y = offset.Y;
        if (!DragShock && (Math.Abs(x) >= ShockDistance || Math.Abs(y) >= ShockDistance))
        {
            DragShock = true;
            Controller.Ins.StartShock(25, 10);
        }
        DragMoveType = StartDragMoveType(DragMoveType, x, y);
        if (DragMoveType != MoveType.None && !Hooks.TutorialAllows(DragMoveType))
            return;
        BgGridPanelMove(DragMoveType, x, y);
        player?.DragMove(DragMoveType, x, y);
        foreach (var seed in NumberObjs)
            seed?.DragMove(DragMoveType, x, y);
        foreach (var enemy in EnemyObjs.ToArray())
            enemy.DragMove(DragMoveType, x, y);
        foreach (var box in SkillBoxObjs.ToArray())
            box.DragMove(DragMoveType, x, y);
    }

    public void OnPointerUp(Vector2 position)
    {
        if (isShowEnemyOrder)
        {
            CloseAllEnenyMoveOrder();
            isShowEnemyOrder = false;
        }
        if (Hooks.IntroductionShown)
            return;
        DragShock = false;
        if (Promoting || IsBusy || PointerDownPos == _PointerDownPos || !IsBuilt)
            return;
        var offset = position - PointerDownPos;
        PointerDownPos = _PointerDownPos;
        CurMoveType = EndMoveType(DragMoveType, offset.X, offset.Y);
        if (DragMoveType != MoveType.None && !Hooks.TutorialAllows(DragMoveType))
            return;
        BgGridEndMove(CurMoveType);
        AllEndDragMove(CurMoveType, null);
        EnemyEndMove(CurMoveType);
        Hooks.SkillsCanUseing();
        isCanStartSave = true;
        if (DragMoveType != MoveType.None)
            Hooks.Released();
    }

    /// <summary>The direction a press locks at its first drag: the larger component's axis (vertical on a tie) and side.</summary>
    public static MoveType StartDragMoveType(MoveType dragType, float x, float y)
    {
        if (dragType != MoveType.None)
            return dragType;
        if (Math.Abs(x) > Math.Abs(y))
            return x > 0 ? MoveType.Right : MoveType.Left;
        return y > 0 ? MoveType.Top : MoveType.Down;
    }

    /// <summary>The swipe a release makes: the locked direction when it went beyond a quarter of a cell that way.</summary>
    public static MoveType EndMoveType(MoveType dragType, float x, float y)
    {
        const float threshold = ReleaseShare * Const.GridSizeX;
        return dragType switch
        {
            MoveType.Left when x < -threshold => MoveType.Left,
            MoveType.Right when x > threshold => MoveType.Right,
            MoveType.Top when y > threshold => MoveType.Top,
            MoveType.Down when y < -threshold => MoveType.Down,
            _ => MoveType.None,
        };
    }

    // ---- the background ----

    // The tiles' places are taken in the window the panel slides in. It shakes with the board in a refresh round, so
    // measured there a shake moves nothing: a swipe while the board still shakes finds every tile on its slot.
    private Node BgWindow => BgGridPanel.Parent!;

    private Vector2 PlaceOf(BgGrid tile) => BgWindow.ToLocal(tile.Node.WorldPosition);

    private void PutAt(BgGrid tile, Vector2 place) => tile.Node.WorldPosition = Vector2.Transform(place, BgWindow.ToWorld);

    public void SaveBgGridPos()
    {
        for (int row = 0; row < bgRow; row++)
        {
            for (int column = 0; column < bgCol; column++)
                bgGridPos[row][column] = PlaceOf(bgGrids[row][column]);
        }
    }

    /// <summary>The background follows the finger along the locked axis, at most one tile toward the direction.</summary>
    public void BgGridPanelMove(MoveType dragType, float x, float y)
    {
        const float cell = Const.GridSizeX;
        var offset = dragType switch
        {
            MoveType.Left => new Vector2(Math.Clamp(x, -cell, 0), 0),
            MoveType.Right => new Vector2(Math.Clamp(x, 0, cell), 0),
            MoveType.Top => new Vector2(0, Math.Clamp(y, 0, cell)),
            MoveType.Down => new Vector2(0, Math.Clamp(y, -cell, 0)),
            _ => Vector2.Zero,
        };
        if (dragType != MoveType.None)
            BgGridPanel.Position = BgGridPanelPos + offset;
    }

    /// <summary>
    /// After a release the background settles: back where it was, or one tile on, with the tiles that left the window
    /// wrapped round to the other side, so that it scrolls without end.
    /// </summary>
    public void BgGridEndMove(MoveType EndMoveType)
    {
        BgGridPanel.Kill();
        var dragged = BgGridPanel.Position;
        if (EndMoveType == MoveType.None)
        {
            bgTarget = BgGridPanelPos;
            BgGridPanel.MoveTo(bgTarget, SettleTime).SetEase(Ease.OutQuad);
            return;
        }
        bgTarget = BgGridPanelPos + EndMoveType.Unit() * Const.GridSizeX;
        BgGridPanel.Position = bgTarget;
        int n = BgSize;
        switch (EndMoveType)
        {
            case MoveType.Left:
                for (int row = 0; row < n; row++)
                    Wrap(bgGrids[row], bgGridPos[row], forward: true, tile => tile.Node.SetAsLastSibling());
                break;
            case MoveType.Right:
                for (int row = 0; row < n; row++)
                {
                    var first = bgGrids[row][0].Node.SiblingIndex;
                    Wrap(bgGrids[row], bgGridPos[row], forward: false, tile => tile.Node.SiblingIndex = first);
                }
                break;
            case MoveType.Top:
            case MoveType.Down:
                for (int column = 0; column < n; column++)
                {
                    var line = new BgGrid[n];
                    var slots = new Vector2[n];
                    for (int row = 0; row < n; row++)
                    {
                        line[row] = bgGrids[row][column];
                        slots[row] = bgGridPos[row][column];
                    }
                    if (EndMoveType == MoveType.Top)
                    {
                        var after = line[n - 1].Node.SiblingIndex;
                        Wrap(line, slots, forward: true, tile => tile.Node.SiblingIndex = after);
                    }
                    else
                    {
                        var before = line[0].Node.SiblingIndex;
                        Wrap(line, slots, forward: false, tile => tile.Node.SiblingIndex = before);
                    }
                    for (int row = 0; row < n; row++)
                        bgGrids[row][column] = line[row];
                }
                break;
        }
        if (RebuiltAfterDrift())
            return;
        // The tiles now stand one further on; the panel glides the rest of the way from where the finger left it.
        BgGridPanel.Position = dragged;
        BgGridPanel.MoveTo(bgTarget, SettleTime).SetEase(Ease.OutQuad);
    }

    /// <summary>Seconds the background takes to settle after a release.</summary>
    public const float SettleTime = 0.12f;

    private Vector2 bgTarget;

    /// <summary>
    /// Rotates a line of tiles by one: forward moves the first tile to the last slot, back the last to the first; the
    /// wrapped tile takes the stored place of the slot it fills.
    /// </summary>
    private void Wrap(BgGrid[] line, Vector2[] slots, bool forward, Action<BgGrid> order)
    {
        int n = line.Length;
        if (forward)
        {
            var first = line[0];
            order(first);
            PutAt(first, slots[n - 1]);
            Array.Copy(line, 1, line, 0, n - 1);
            line[n - 1] = first;
        }
        else
        {
            var last = line[n - 1];
            order(last);
            PutAt(last, slots[0]);
            Array.Copy(line, 0, line, 1, n - 1);
            line[0] = last;
        }
    }

    /// <summary>Builds the tiles again when rounding has moved them off their slots; the panel then stands at its origin.</summary>
    private bool RebuiltAfterDrift()
    {
        var at = PlaceOf(bgGrids[0][0]);
        bgGrid0_0 ??= at;
        if (Vector2.Distance(at, bgGrid0_0.Value) < 0.5f)
            return false;
        foreach (var row in bgGrids)
        {
            foreach (var tile in row)
                Pool.CollectObject(tile.Node);
        }
        BgGridPanel.Position = bgTarget = Vector2.Zero;
        Timer.Schedule(this, 0.01f, () =>
        {
            InitBgGrid();
            SaveBgGridPos();
        });
        return true;
    }

    // ---- the pieces' steps ----

    /// <summary>
    /// Every piece takes its step, the cells visited from the destination edge inwards so that a piece's neighbour has
    /// already taken its own; in each cell its seed, else its plant, else the hero, else its skill box.
    /// </summary>
    public void AllEndDragMove(MoveType moveType, ItemBase? PlayerEnemy)
    {
        var stepped = new HashSet<ItemBase>();
        foreach (var (i, j) in VisitOrder(moveType))
        {
            var cell = myGrids[i][j];
            ItemBase? piece = (ItemBase?)cell.HasNumber() ?? (ItemBase?)cell.HasEnemy() ?? (ItemBase?)cell.HasPlayer() ?? cell.HasSkilBox();
            if (piece is not null && !piece.Node.IsDestroyed)
            {
                ItemBaseMove(piece, moveType, PlayerEnemy);
                stepped.Add(piece);
            }
        }
        // A piece that shares its cell with a through-going plant takes no step when the plant does; it followed the
        // finger all the same, so it is put back at rest where it stands.
        ItemBase?[] pieces = [player, .. NumberObjs, .. EnemyObjs, .. SkillBoxObjs];
        foreach (var piece in pieces)
        {
            if (piece is { IsDestroyed: false } && piece != PlayerEnemy && !stepped.Contains(piece) && piece.Node.ActiveInTree)
                piece.Rest();
        }
        RefreshWall_order();
    }

    public static IEnumerable<(int I, int J)> VisitOrder(MoveType moveType)
    {
        const int n = Const.GridRow;
        for (int outer = 0; outer < n; outer++)
        {
            for (int inner = 0; inner < n; inner++)
            {
                yield return moveType switch
                {
                    MoveType.Left => (inner, outer),
                    MoveType.Right => (inner, n - 1 - outer),
                    MoveType.Down => (n - 1 - outer, inner),
                    _ => (outer, inner),
                };
            }
        }
    }

    public void ItemBaseMove(ItemBase item, MoveType moveType, ItemBase? PlayerEnemy)
    {
        if (item != PlayerEnemy)
            item.EndMove(moveType);
    }
}

/// <summary>Hands the board's press, drag and release to the level controller; pieces pass their touches up to it.</summary>
public sealed class BoardInput : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private GameManager GM => World.Single<GameManager>();

    public void OnPointerDown(PointerEvent e) => GM.OnPointerDown(e.Position);

    public void OnDrag(PointerEvent e) => GM.OnPointerDrag(e.Position);

    public void OnPointerUp(PointerEvent e) => GM.OnPointerUp(e.Position);
}
