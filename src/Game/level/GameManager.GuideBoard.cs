namespace Thornswipe;

// The tutorial's boards built by hand, its arrows and bubbles, and the hand that points the way.
public sealed partial class GameManager
{
    public const string GuideIntroducePath = "Guide/GuideIntroduce";

    /// <summary>The text holder: two bubbles and the text panel.</summary>
    public Node? GuideIntroduce { get; set; }

    /// <summary>The four arrows that ride on the hero.</summary>
    public Node? GuideHint { get; set; }

    /// <summary>The pointing hand with its gestures and its text.</summary>
    public Node? GuideHand { get; set; }

    /// <summary>The panel whose tap opens the next step of a text.</summary>
    public Node? GuidClickPanel { get; set; }

    /// <summary>The third active-skill button, which the hand points at in the skill steps.</summary>
    public Func<Node?> ThirdActiveSkill { get; set; } = () => null;

    public MoveType guideMoveTye { get; set; }

    public bool isGuide_EnemyCanMoce { get; set; }

    // ---- the pieces of the tutorial's view ----

    // The texts lie where they hide nothing that they speak of: over the missions, which the board's lessons leave
    // aside, or, for the texts about the missions, over the skill bar, which those leave aside.
    private static readonly Vector2 OverMissions = new(0, 560);
    private static readonly Vector2 OverSkillBar = new(0, -740);

    /// <summary>The texts that speak of the missions, shown over the skill bar.</summary>
    private static readonly HashSet<string> MissionTexts = ["GuideIntroduce_5_1", "GuideIntroduce_14", "GuideIntroduce_15", "GuideIntroduce_16"];

    /// <summary>The text holder's template: its first and second children are the bubbles, then the sliding panel.</summary>
    public static readonly Template GuideIntroduceTemplate = new(GuideIntroducePath, () =>
    {
        var holder = new Node("GuideIntroduce") { Fill = Vector4.Zero };
        holder.Add(new TouchIgnore());
        // The first bubble stands beside the piece it speaks of; the second lies over the missions, hiding them whole.
        foreach (var (name, size) in new[] { ("Bubble1", new Vector2(560, 200)), ("Bubble2", new Vector2(960, 260)) })
        {
            var bubble = holder.Add(new Node(name) { Size = size, Position = OverMissions, Active = false });
            var text = bubble.Add(new Node("Text") { Fill = Vector4.Zero });
            // A corner turned toward the piece, under the bubble's card so that only its point shows.
            var tail = text.Add(new Node("Tail") { Size = new Vector2(48, 48), Rotation = 45, Active = false });
            tail.Add(new Slab(Role.Panel) { Gloss = false, Depth = 0, Corner = 6 });
            text.Add(new Node("Card") { Fill = Vector4.Zero }).Add(new Slab(Role.Panel) { Gloss = false, Corner = 40 });
            text.Add(Ui.Body("Text", "", size - new Vector2(40, 40), size.Y > 200 ? 42 : 38));
        }
        var panel = holder.Add(new Node("newGuideIntroduce") { Size = new Vector2(960, 260), Position = OverMissions, Active = false });
        var back = panel.Add(new Node("newbg") { Fill = Vector4.Zero });
        back.Add(new Slab(Role.Panel) { Gloss = false, Corner = 44, Depth = 14 });
        back.Add(Ui.Body("Text", "", new Vector2(880, 200), 42));
        panel.Add(new Animator()
            .Add("newGuideIntroduce_Show", new Clip(0.3f, n =>
            {
                n.Active = true;
                n.Scale = new Vector2(0.6f);
                n.Alpha = 0;
                return n.Sequence().Append(n.ScaleTo(1, 0.3f).SetEase(Ease.OutBack)).Join(n.FadeTo(1, 0.2f));
            }))
            .Add("newGuideIntroduce_Hide", new Clip(0.2f, n => n.Sequence()
                .Append(n.ScaleTo(0.8f, 0.2f)).Join(n.FadeTo(0, 0.2f))
                .AppendCallback(() => n.Active = false))));
        return holder;
    });

    public static Node MakeGuideHint()
    {
        var hint = new Node("GuideHint") { Size = new Vector2(Const.GridSizeX, Const.GridSizeY) };
        foreach (var direction in Directions.All)
        {
            var arrow = hint.Add(new Node(direction.ToString()) { Size = new Vector2(110, 110), Position = direction.Unit() * 150, Active = false });
            arrow.Add(new Image("Board/Push/" + direction) { RaycastTarget = false });
            // The arrow nods the way it points, so the eye finds it.
            arrow.Add(new Animator().Add("Nod", new Clip(0.8f, n => n.Sequence()
                .Append(n.MoveTo(direction.Unit() * 170, 0.4f).SetEase(Ease.InOutSine))
                .Append(n.MoveTo(direction.Unit() * 150, 0.4f).SetEase(Ease.InOutSine)), Loop: true)));
        }
        return hint;
    }

    public static Node MakeGuideHand()
    {
        var hand = new Node("GuideHand") { Size = new Vector2(160, 190), Active = false };
        hand.Add(new Image("Guide/Hand") { RaycastTarget = false });
        var label = hand.Add(new Node("Hnad") { Size = new Vector2(10, 10) });
        label.Add(Ui.Title("Text", "", new Vector2(420, 80), 44)).Position = new Vector2(0, -140);
        var animator = hand.Add(new Animator());
        foreach (var direction in Directions.All)
        {
            var way = direction.Unit() * Const.GridSizeX;
            animator.Add("Hand" + direction, new Clip(1.2f, n => n.Sequence()
                .Append(n.MoveTo(Vector2.Zero, 0).SetEase(Ease.Linear))
                .Append(n.FadeTo(1, 0.15f))
                .Append(n.MoveTo(way, 0.7f).SetEase(Ease.InOutQuad))
                .Append(n.FadeTo(0.2f, 0.35f)), Loop: true));
        }
        animator.Add("HandLongPress", new Clip(1.4f, n => n.Sequence()
            .Append(n.ScaleTo(0.85f, 0.3f)).AppendInterval(0.8f).Append(n.ScaleTo(1f, 0.3f)), Loop: true));
        animator.Add("HandClick", new Clip(0.8f, n => n.Sequence()
            .Append(n.ScaleTo(0.85f, 0.15f)).Append(n.ScaleTo(1f, 0.25f)).AppendInterval(0.4f), Loop: true));
        return hand;
    }

    private Node? Bubble(int index) => GuideIntroduce?.Child(index);

    private void BubbleOn(int index, string key, ItemBase? above = null)
    {
        if (Bubble(index) is not { } bubble)
            return;
        bubble.Active = true;
        bubble.Child(0).Get("Text").Get<Label>().Words = World.Locale.Phrase(key);
        var tail = bubble.Child(0).Get("Tail");
        tail.Active = above is not null;
        if (above is null)
            return;
        var spot = BubbleSpot(bubble.Size, above);
        bubble.WorldPosition = spot;
        float reach = bubble.Width / 2 - 50;
        float side = above.WorldPosition.Y < spot.Y ? -1 : 1;
        tail.Position = new Vector2(Math.Clamp(above.WorldPosition.X - spot.X, -reach, reach), side * bubble.Height / 2);
    }

    /// <summary>
    /// Where a bubble about a piece goes: just above it, unless it would hide another piece or a raised wall there;
    /// then beside that, or below the piece. The first spot that hides nothing wins, else the one above.
    /// </summary>
    private Vector2 BubbleSpot(Vector2 size, ItemBase piece)
    {
        var at = piece.WorldPosition;
        float rise = Const.GridSizeY * 0.5f + size.Y / 2 + 8;
        float shift = Const.GridSizeX * 1.5f;
        var others = Cells().Where(cell => cell.HasItem() && cell != piece.myGridParent).Select(cell => cell.Node.WorldRect)
            .Concat(SaveShowWallObjs.Where(wall => wall.ActiveInTree).Select(wall => wall.WorldRect)).ToList();
        Vector2? first = null;
        foreach (float dy in new[] { rise, -rise })
        {
            foreach (float dx in new[] { 0, shift, -shift })
            {
                var spot = at + new Vector2(dx, dy);
                // Whole on the screen, with a margin.
                spot.X = Math.Clamp(spot.X, size.X / 2 + BubbleMargin, World.Width - size.X / 2 - BubbleMargin);
                first ??= spot;
                var rect = new Rect(spot.X - size.X / 2, spot.Y - size.Y / 2, size.X, size.Y);
                if (!others.Any(rect.Overlaps))
                    return spot;
            }
        }
        return first!.Value;
    }

    private const float BubbleMargin = 20;

    private void BubbleOff(int index)
    {
        if (Bubble(index) is { } bubble)
            bubble.Active = false;
    }

    private Node? Panel => GuideIntroduce?.Find("newGuideIntroduce");

    private void PanelShow(string key)
    {
        if (Panel is not { } panel)
            return;
        panel.Position = MissionTexts.Contains(key) ? OverSkillBar : OverMissions;
        GuideIntroduce!.Get("newGuideIntroduce/newbg/Text").Get<Label>().Words = World.Locale.Phrase(key);
        panel.Active = true;
        panel.Get<Animator>().Play("newGuideIntroduce_Show");
    }

    private void PanelHide()
    {
        if (Panel is { Active: true } panel)
            panel.Get<Animator>().Play("newGuideIntroduce_Hide");
    }

    private void Click(bool on)
    {
        if (GuidClickPanel is not null)
            GuidClickPanel.Active = on;
    }

    private void ArrowsOff(bool setOn = true)
    {
        if (GuideHint is null)
            return;
        GuideHint.Active = setOn;
        foreach (var arrow in GuideHint.Children)
            arrow.Active = false;
    }

    private void Arrow(MoveType direction, bool on)
    {
        if (GuideHint?.Find(direction.ToString()) is not { } arrow)
            return;
        GuideHint.Active = true;
        arrow.Active = on;
        if (on)
            arrow.Get<Animator>().Play("Nod");
    }

    private void Hand(bool on, string? state = null)
    {
        if (GuideHand is null)
            return;
        GuideHand.Active = on;
        if (on && state is not null)
        {
            // A swipe's gesture ends faded; the press and the tap that may follow it do not fade the hand back in.
            GuideHand.Alpha = 1;
            GuideHand.Get<Animator>().Play(state);
        }
    }

    private void HandText(string? key)
    {
        if (GuideHand?.Find("Hnad") is not { } label)
            return;
        label.Active = key is not null;
        if (key is not null)
            label.Get("Text").Get<Label>().Words = World.Locale.Phrase(key);
    }

    // Under a piece the hand's word hangs below the hand; under a skill button that would be off the screen's foot,
    // so there the word stands over the button.
    private static readonly Vector2 HandUnderPiece = new(0, -100);
    private static readonly Vector2 HandUnderSkill = new(0, -80);
    private static readonly Vector2 WordOverSkill = new(0, 345);

    private void HandWord(Vector2 at)
    {
        if (GuideHand?.Find("Hnad") is { } word)
            word.Position = at;
    }

    /// <summary>Puts the hand onto the third active-skill button, its finger on the button's foot.</summary>
    private void HandToSkill()
    {
        if (GuideHand is null || ThirdActiveSkill() is not { } button)
            return;
        PoolPlacement.Reparent(GuideHand, button);
        GuideHand.Position = HandUnderSkill;
        HandWord(WordOverSkill);
    }

    // ---- the board helpers ----

    public void InitGuide_Player(int i, int j)
    {
        if (player is not null)
        {
            player.SetParent(i, j, false);
            return;
        }
        var node = Pool.CreateObject(BoardArt.Player.Name, BoardArt.Player, myGrids[i][j].Node, CoordinateSys.Local);
        player = node.Get<Player>();
        player.Init();
        if (GuideHint is not null)
        {
            GuideHint.SetParent(node, 0);
            GuideHint.Position = Vector2.One;
        }
        if (GuideHand is not null)
        {
            GuideHand.SetParent(node);
            GuideHand.Position = Vector2.One;
        }
        player.UpdateHp(5, 5);
    }

    public void AddGuide_Number(int i, int j, int _num)
    {
        var seed = MakeSeed(myGrids[i][j]);
        seed.SetNumber(_num == 0 ? 1 : _num);
        int slot = Array.IndexOf(NumberObjs, null);
        if (slot < 0)
            return;
        NumberObjs[slot] = seed;
        seed.Node.Name = slot.ToLargeNum();
    }

    public void CleanAllGuide_Number()
    {
        for (int slot = 0; slot < NumberObjs.Length; slot++)
        {
            if (NumberObjs[slot] is { } seed)
                Pool.CollectObject(seed.Node, 0, NumberItem.PoolKey);
            NumberObjs[slot] = null;
        }
    }

    /// <summary>A lesson's wall, which springs up as the shuffle's walls do.</summary>
    public void AddGuide_RowWall(int i, int j)
    {
        WallMotion.Raise(PlaceWall(i, j, isRow: true), isRow: true);
        gridAstar.AddObstacle(i, j, false, true);
    }

    public void AddGuide_ColWall(int i, int j)
    {
        WallMotion.Raise(PlaceWall(i, j, isRow: false), isRow: false);
        gridAstar.AddObstacle(i, j, true, false);
    }

    public void AddGuide_SkillBox(int i, int j) => PlaceBox(i, j);

    public void CleanAllGuide_SkillBox()
    {
        foreach (var box in SkillBoxObjs)
            Pool.CollectObject(box.Node, 0);
        SkillBoxObjs.Clear();
    }

    /// <summary>A snapper of the lessons, taken from the pool, with the given hit points and no plan.</summary>
    public Node AddGuide_Enemy(int i, int j, int _hp, int _Maxhp)
    {
        var enemy = PlaceEnemy(i, j, Controller.Ins.Data.enemyInfo[0]);
        enemy.SetHp(_hp, _Maxhp);
        return enemy.Node;
    }

    /// <summary>Every plant on the board goes back to the pool, its stun marker with it.</summary>
    public void CleanAllGuide_Enemy()
    {
        foreach (var enemy in EnemyObjs)
        {
            enemy.Unstun();
            Pool.CollectObject(enemy.Node, 0);
        }
        EnemyObjs.Clear();
    }

    public Node AddGuide_Barrier(int i, int j) => PlaceBarrier(i, j, BarrierType.BlackHole).Node;

    public void CleanAllGuide_Barrier()
    {
        foreach (var barrier in BarrierObjs)
        {
            if (barrier.myGridParent is { } cell)
            {
                gridAstar.RemoveObstacle(2 * cell.i, 2 * cell.j);
                gridAstarThrough.RemoveObstacle(cell.i, cell.j);
            }
            Pool.CollectObject(barrier.Node, 0);
        }
        BarrierObjs.Clear();
    }

    // ---- pointers ----

    /// <summary>Two seconds into the first free step, and after every swipe there, an arrow on the hero points the way to the nearer seed.</summary>
    public IEnumerator<Wait?> ShowPlayerPathHand()
    {
        if (GuideHint is null || player is null)
            yield break;
        PoolPlacement.Reparent(GuideHint, player.Node);
        GuideHint.SetAsFirstSibling();
        GuideHint.Position = Vector2.One;
        ArrowsOff();
        if (guideStep != GuideStep.step_3_1)
            yield break;
        yield return Wait.Seconds(2);
        FindNumberItem();
    }

    /// <summary>Lights the one arrow toward the next cell on the hero's way to the nearer seed.</summary>
    public void FindNumberItem()
    {
        if (player is null || gridAstar.Enemy_ChaseNumber_MoveingType(player.I, player.J, SeedCells()) is not { } next)
            return;
        ArrowsOff();
        var direction = next.I != player.I
            ? (next.I > player.I ? MoveType.Down : MoveType.Top)
            : (next.J > player.J ? MoveType.Right : MoveType.Left);
        Arrow(direction, true);
    }

    public void Guide_useSkill_SetHandPos()
    {
        if (guideStep != GuideStep.step_13_1 || EnemyObjs.Count == 0)
            return;
        Hand(false);
        StopRoutine(nameof(setHand2));
        StartRoutine(setHand1(), nameof(setHand1));
    }

    public void Guide_disSkill_SetHandPos()
    {
        if (guideStep != GuideStep.step_13_1 || EnemyObjs.Count == 0)
            return;
        Hand(false);
        StopRoutine(nameof(setHand1));
        StartRoutine(setHand2(), nameof(setHand2));
    }

    public IEnumerator<Wait?> setHand1()
    {
        yield return Wait.Seconds(2);
        if (EnemyObjs.Count == 0 || guideStep != GuideStep.step_13_1 || GuideHand is null)
            yield break;
        Hand(true, "HandClick");
        PoolPlacement.Reparent(GuideHand, EnemyObjs[0].Node);
        GuideHand.Position = HandUnderPiece;
        HandWord(Vector2.Zero);
        HandText("Guide_click");
        if (ThirdActiveSkill() is { } button)
            PoolPlacement.Reparent(GuideHand, button);
    }

    public IEnumerator<Wait?> setHand2()
    {
        yield return Wait.Seconds(2);
        if (EnemyObjs.Count == 0 || guideStep != GuideStep.step_13_1)
            yield break;
        Hand(true, "HandClick");
        HandToSkill();
        HandText("Guide_click");
    }
}
