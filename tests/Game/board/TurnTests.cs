namespace Thornswipe.Tests.Game.Board;

public class TurnTests
{
    [Theory]
    [InlineData(30, -30, 200, 0, MoveType.Down)]
    [InlineData(30, 30, -200, 0, MoveType.Top)]
    [InlineData(-31, 30, 0, 200, MoveType.Left)]
    [InlineData(0, 0, 100, 100, MoveType.Down)]
    public void The_first_drag_event_locks_the_direction_for_the_press(float x, float y, float laterX, float laterY, MoveType locked)
    {
        var first = GameManager.StartDragMoveType(MoveType.None, x, y);
        Assert.Equal(locked, first);
        Assert.Equal(locked, GameManager.StartDragMoveType(first, laterX, laterY));
    }

    [Theory]
    [InlineData(MoveType.Left, -46, 0, MoveType.None)]
    [InlineData(MoveType.Left, -47, 0, MoveType.Left)]
    [InlineData(MoveType.Left, 300, 0, MoveType.None)]
    [InlineData(MoveType.Top, 0, 47, MoveType.Top)]
    [InlineData(MoveType.None, -300, 0, MoveType.None)]
    public void A_release_counts_beyond_a_quarter_of_a_cell_in_the_locked_direction(MoveType locked, float x, float y, MoveType swipe) =>
        Assert.Equal(swipe, GameManager.EndMoveType(locked, x, y));

    [Fact]
    public void A_turn_moves_the_pieces_lets_the_plant_act_and_takes_input_again()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . e1:3\n. . . . .\n. . . . .\n. . . . .\n. s2 . . H");
        var plant = board.EnemyAt(0, 4);
        board.Game.In(() => plant.FindPlayer(true));
        Assert.Equal(MoveType.Down, plant.enemyMoveType);

        board.Swipe(MoveType.Right);

        // The swipe: the seed slides on, while the hero and the plant bump the edge and lose a point each; then in
        // its own phase the plant takes the step it showed, down toward the hero.
        Assert.Equal(". . . . .\n. . . . e1\n. . . . .\n. . . . .\n. . s2 . H", board.Text());
        Assert.Equal(2, plant.Hp);
        Assert.Equal(4, board.Hero.Hp);
        Assert.False(board.GM.IsBusy);
        Assert.True(board.GM.isCanStartSave);
        Assert.True(board.Hooks.Saves >= 1);
        Assert.False(plant.IsMoveing);
        // The arrow of the step it took has faded away, and the next plan's is shown.
        Assert.Equal(MoveType.Down, plant.enemyMoveType);
        Assert.Equal([MoveType.Down], plant.Arrows.Where(arrow => arrow.Value.Node.Active).Select(arrow => arrow.Key));

        board.Swipe(MoveType.Left);
        Assert.Equal(3, board.Hero.J);
    }

    [Fact]
    public void A_press_vibrates_once_from_ten_units_of_drag()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . . . .\n. . . . .\n. H . . .");
        int shocks = 0;
        board.Game.In(() => Controller.Ins.Shock += (_, _) => shocks++);
        board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(new Vector2(0, 9));
        });
        Assert.Equal(0, shocks);
        board.Game.In(() =>
        {
            board.GM.OnPointerDrag(new Vector2(0, 10));
            board.GM.OnPointerDrag(new Vector2(0, 150));
        });
        Assert.Equal(1, shocks);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_plant_works_like_any_other_and_a_long_press_shows_the_acting_order()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . e9 . .\n. . . . .\nH . . . .");
        var stump = board.EnemyAt(2, 2);
        var at = stump.Node.WorldPosition;
        var input = board.World.Input;
        input.Send(new PointerInput(PointerAction.Press, at));
        board.Game.Run(0.7f);
        Assert.True(stump.MoveOrderText!.Node.Active);
        Assert.Equal("1", stump.MoveOrderText.Text);
        input.Send(new PointerInput(PointerAction.Release, at));
        board.Game.Step();
        Assert.False(stump.MoveOrderText.Node.Active);

        input.Send(new PointerInput(PointerAction.Press, at));
        board.Game.Step();
        foreach (float x in new[] { 20f, 60f, 120f })
        {
            input.Send(new PointerInput(PointerAction.Move, at + new Vector2(x, 0)));
            board.Game.Step();
        }
        input.Send(new PointerInput(PointerAction.Release, at + new Vector2(120, 0)));
        board.Settle();
        Assert.Equal(1, board.Hero.J);
        Assert.False(stump.MoveOrderText.Node.Active);
    }

    [Fact]
    public void A_short_release_moves_nothing_and_starts_no_phase()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . . . .\n. . . . .\n. H . . .");
        board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(new Vector2(-46, 0));
            board.GM.OnPointerUp(new Vector2(-46, 0));
        });
        Assert.False(board.GM.isEnemyMove);
        Assert.Equal(1, board.Hero.J);
        Assert.Equal(5, board.Hero.Hp);
    }

    [Fact]
    public void A_press_during_the_phase_is_refused_and_its_release_does_nothing()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . e1 . .\n. . . . .\n. . . . .\nH . . . .");
        board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(new Vector2(0, 100));
            board.GM.OnPointerUp(new Vector2(0, 100));
        });
        Assert.True(board.GM.isEnemyMove);
        board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(new Vector2(100, 0));
            board.GM.OnPointerUp(new Vector2(100, 0));
        });
        Assert.Equal(GameManager._PointerDownPos, board.GM.PointerDownPos);
        board.Settle();
        Assert.Equal(0, board.Hero.J);
    }

    [Fact]
    public void When_the_first_plant_defeats_the_second_each_acts_once_and_the_phase_ends()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\ne1:1 e8 . . .\n. . . . .\n. . . . H");
        var (weak, rose) = (board.EnemyAt(2, 0), board.EnemyAt(2, 1));
        // The rose acts first and bites the weak snapper to death: the pass starts over and passes the rose.
        board.Game.In(() =>
        {
            board.GM.EnemyObjs.Clear();
            board.GM.EnemyObjs.Add(rose);
            board.GM.EnemyObjs.Add(weak);
            rose.SetMoveType(MoveType.Left);
            weak.SetMoveType(MoveType.None);
            board.GM.StartRoutine(board.GM.EnemyStartMoveing());
        });
        board.Settle();
        Assert.Equal(1, Assert.Single(board.Hooks.Defeated));
        Assert.Same(rose, Assert.Single(board.GM.EnemyObjs));
        Assert.False(board.GM.isEnemyMove);
    }

    [Theory]
    // Swiped up, the snapper bumps the top edge; in its act it walks into the left edge and dies of the knock, so the
    // rock melon behind it steps into the cell it leaves.
    [InlineData("e1 e7 . . .\n. . . . .\n. . . . .\n. . . . .\ns2 . . . H", MoveType.Top, "0,0 Left; 0,1 Left",
        "e7 . . . .\n. . . . .\n. . . . .\ns2 . . . H\n. . . . .", 1, 5)]
    // Swiped right, the hero bumps the edge; the rock melon dies of its knock against the bottom edge, so the copyvine's
    // slide takes the hero down into the melon's empty cell, and the vine follows into the hero's: no blow is struck.
    [InlineData("s2 . . . .\n. . . . .\n. . . . e6\n. . . . H:4/4\n. . . . e7:1/3", MoveType.Right, "4,4 Down; 2,4 Down",
        ". . . . .\n. s2 . . .\n. . . . .\n. . . . e6\n. . . . H", 7, 3)]
    public void A_plant_s_knock_lands_before_the_next_plant_acts(string drawn, MoveType swipe, string plans, string after, int fallen, int heroHp)
    {
        using var board = new BoardWorld();
        board.Draw(drawn);
        board.Plan(plans);

        board.Swipe(swipe);

        Assert.Equal(after, board.Text());
        Assert.Equal(heroHp, board.Hero.Hp);
        Assert.Equal([fallen], board.Hooks.Defeated);
    }

    [Theory]
    // The snapper bumps the top edge in the swipe and the left edge in its act, and falls: the phase finds no plant
    // left when it ends, as if it had had none.
    [InlineData("e1 . . . .", "0,0 Left", false)]
    [InlineData("e1 . . . .", "0,0 Right", true)]
    [InlineData(". . . . .", "", false)]
    public void The_tutorial_learns_at_the_phase_s_end_whether_plants_are_left(string top, string plans, bool withPlants)
    {
        using var board = new BoardWorld();
        board.Draw(top + "\n. . . . .\n. . . . .\n. . . . .\n. . . . H");
        board.Plan(plans);

        board.Swipe(MoveType.Top);

        Assert.Equal([withPlants], board.Hooks.PhaseEnds);
    }

    [Fact]
    public void A_plant_that_eats_its_way_into_a_black_hole_is_gone_before_the_next_plant_acts()
    {
        // The first snapper eats the seed that floats over the hole and goes down it after its wait; the second comes
        // up from below only then, finds the cell empty and follows it down, rather than striking at a plant that is
        // no longer there.
        using var board = new BoardWorld();
        board.Draw("e1 o+s2 . . .\n. e1 . . .\n. . . . .\n. . . . .\n. . . . H");
        board.Plan("0,0 Right; 1,1 Top");
        board.Game.In(() => board.GM.StartRoutine(board.GM.EnemyStartMoveing()));
        board.Settle();

        Assert.Equal([1, 1], board.Hooks.Defeated);
        Assert.Empty(board.GM.EnemyObjs);
    }

    [Fact]
    public void A_teleport_that_a_plant_s_slide_leaves_pending_is_carried_out_before_the_next_swipe()
    {
        using var board = new BoardWorld();
        // The copyvine's slide down puts the hero on the time tunnel in the middle of the plants' phase.
        board.Draw("e6 . . . .\n. . . . .\nH . . . .\np . . . .\n. . . . .");
        var vine = board.EnemyAt(0, 0);
        board.Game.In(() =>
        {
            vine.SetMoveType(MoveType.Down);
            board.GM.StartRoutine(board.GM.EnemyStartMoveing());
        });
        board.Settle();
        Assert.Null(board.GM.RandPortay_ItemBase);
        Assert.NotEqual((3, 0), (board.Hero.I, board.Hero.J));
        board.Game.In(() => board.GM.OnPointerDown(Vector2.Zero));
        Assert.NotEqual(GameManager._PointerDownPos, board.GM.PointerDownPos);
    }

    [Fact]
    public void A_pending_teleport_of_a_piece_that_died_is_dropped()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . e1 . .\n. . . . .\nH . . . .");
        var plant = board.EnemyAt(2, 2);
        board.Game.In(() =>
        {
            board.GM.RandPortay_ItemBase = plant;
            plant.DestoryThis(0, false);
            board.GM.EnemyEndMove(MoveType.Left);
        });
        board.Settle();
        Assert.Null(board.GM.RandPortay_ItemBase);
        Assert.False(board.GM.IsBusy);
    }

    [Fact]
    public void A_seed_left_on_a_time_tunnel_by_a_full_board_and_pushed_too_short_does_not_lock_the_board()
    {
        // The tunnel had nowhere to send the seed, so it stands there; a push that goes nowhere lands it there again.
        using var world = new Thornswipe.Tests.Game.Skills.TargetingWorld(
            "H e9 e9 e9 e9\ne9 e9 e9 e9 e9\ne9 e9 p+s2 e9 e9\ne9 e9 e9 e9 e9\ne9 e9 e9 e9 s2", SkillType.Promote);
        world.Arm(SkillType.Promote);
        world.Drag(2, 2, MoveType.Left, 20);
        world.Game.Run(1);
        Assert.Null(world.GM.RandPortay_ItemBase);
        Assert.Equal((2, 2), (world.GM.NumberObjs[0]!.I, world.GM.NumberObjs[0]!.J));
    }

    [Fact]
    public void The_background_scrolls_one_cell_a_swipe_while_the_board_shakes_and_stands_at_once_when_built_again()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . s2 . s4\n. . . . .\nH . . . .");
        var gm = board.GM;
        // As in the level, the tiles lie in the board that the refresh round shakes.
        board.Game.In(() =>
        {
            var shaken = board.Game.Scene.Add(new Node("Board"));
            gm.BgGridPanel.SetParent(shaken);
            gm.ShakeTarget = shaken;
        });
        board.Swipe(MoveType.Right);
        var before = gm.BgGridPanel.Position;

        board.Game.In(gm.Shale);
        board.Game.Run(0.2f);
        Assert.NotEqual(Vector2.Zero, gm.ShakeTarget!.Position);
        board.Swipe(MoveType.Right);

        // Measured against the board at rest, the tiles are where they belong: one cell on, and none built again.
        Assert.Equal(before + new Vector2(Const.GridSizeX, 0), gm.BgGridPanel.Position);
        var window = gm.BgGridPanel.Parent!;
        Assert.All(Enumerable.Range(0, GameManager.BgSize * GameManager.BgSize), k =>
        {
            var (row, column) = (k / GameManager.BgSize, k % GameManager.BgSize);
            var at = window.ToLocal(gm.bgGrids[row][column].Node.WorldPosition);
            Assert.True(Vector2.Distance(GameManager.TileSlot(row, column), at) < 0.5f, $"tile {row},{column} at {at}");
        });

        // Tiles that rounding did move off their slots are built again, and the panel stands at its origin at once.
        board.Game.In(() => gm.bgGrids[0][0].Node.Position += new Vector2(3, 0));
        board.Game.In(() =>
        {
            gm.OnPointerDown(Vector2.Zero);
            gm.OnPointerDrag(new Vector2(0, -100));
            gm.OnPointerUp(new Vector2(0, -100));
        });
        Assert.Equal(Vector2.Zero, gm.BgGridPanel.Position);
        board.Game.Run(0.1f);
        Assert.Equal(Vector2.Zero, gm.BgGridPanel.Position);
        Assert.Equal(GameManager.TileSlot(0, 0), window.ToLocal(gm.bgGrids[0][0].Node.WorldPosition));
    }

    [Fact]
    public void With_no_plant_the_phase_ends_in_the_frame_after_the_release()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . . . .\n. . . . .\n. H . . .");
        board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(new Vector2(100, 0));
            board.GM.OnPointerUp(new Vector2(100, 0));
        });
        Assert.True(board.GM.isEnemyMove);
        board.Game.Step();
        // No seed is left, so the refresh round runs; the phase itself is over.
        Assert.False(board.GM.isEnemyMove);
        Assert.True(board.GM.isRefreshwall);
    }
}

public class SoakTests
{
    /// <summary>Many seeded games of random swipes from a fresh level: the board stays whole and keeps taking input.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(9, 10)]
    [InlineData(14, 13)]
    public void Random_games_keep_the_lists_and_the_cells_in_step(int theme, int level)
    {
        var ways = new[] { MoveType.Left, MoveType.Right, MoveType.Top, MoveType.Down };
        for (int seed = 1; seed <= 6; seed++)
        {
            using var board = new BoardWorld(seed, theme);
            var random = new Random(seed);
            board.Game.In(() =>
            {
                EnemyManager.Ins.AddEnemyID("1_2_3*_4_5_6_7_8_9_10*_11_12_13");
                board.GM.CurScenesLevel = board.GM.theme!.Level + level - 1;
                board.GM.StartGame();
            });
            board.Settle();
            for (int turn = 0; turn < 80; turn++)
            {
                board.Swipe(ways[random.Next(4)]);
                // A plant that stepped onto a time tunnel may still be dropping onto its new cell.
                board.Game.Run(ItemBase.DropTime);
                Check(board, $"seed {seed}, turn {turn}");
                if (board.Hero.IsDead)
                {
                    // As the revive panel does: the hero comes back whole on a free cell.
                    board.Game.Run(1);
                    board.Game.In(() => board.Hero.UpdateHp(board.Hero.MaxHp, MoveType.None, false));
                    board.Settle();
                    // Its drop from above and the landing's bounce.
                    board.Game.Run(ItemBase.DropTime);
                    Assert.False(board.Hero.IsDead);
                    Assert.Equal(board.Hero.MaxHp, board.Hero.Hp);
                    Check(board, $"seed {seed}, revived after turn {turn}");
                }
            }
        }
    }

    private static void Check(BoardWorld board, string when)
    {
        var gm = board.GM;
        Assert.False(board.Working, when);
        foreach (var enemy in gm.EnemyObjs)
        {
            Assert.False(enemy.IsDestroyed, when);
            Assert.Same(enemy.myGridParent!.Node, enemy.Node.Parent);
        }
        var onCells = gm.Cells().SelectMany(cell => cell.Node.Children).ToList();
        Assert.Equal(gm.EnemyObjs.Count, onCells.Count(node => node.Tag == Enemy.Tag));
        Assert.Equal(gm.NumberObjs.Count(seed => seed is not null), onCells.Count(node => node.Tag == NumberItem.Tag && node.Active));
        Assert.Equal(gm.HintObjs.Count, onCells.Count(node => node.Tag == Hint.Tag && node.Active));
        Assert.Single(onCells, node => node.Tag == Player.Tag);
        Assert.True(gm.NumberObjs.Length == 2, when);
        // Between turns every piece rests whole in its cell: no lunge, squash, stretch or wince is left over.
        foreach (var fighter in onCells.Where(node => node.Active && !node.IsDestroyed).Select(node => node.Find<Fighter>()).OfType<Fighter>())
        {
            string piece = $"{when}: {fighter.Kind} at {fighter.I},{fighter.J}";
            Assert.True(fighter.PosePosition == Vector2.Zero && fighter.Node.Scale == Vector2.One && fighter.Node.Rotation == 0, piece);
            Assert.True(fighter.bg.Size == fighter.SizeDelta && fighter.Icon.Position == Vector2.Zero && fighter.HpBg.Scale == Vector2.One, piece);
            Assert.True(fighter.Mood == "Normal" || fighter is Player { IsDead: true }, $"{piece} looks {fighter.Mood}");
        }
    }
}
