/*
 * Checks how plants find their way and how they carry out a move. The first class calls the
 * searches directly with cell coordinates and walls. The second works on a drawn board in two
 * steps: a plan is stored in enemyMoveType, by FindPlayer, fixedlyFindPlayer or SetMoveType, and
 * EnemyMove then acts on it and returns how long to wait. Blows and steps land during that wait,
 * so a test runs about half a second before it looks at the result.
 */
namespace Thornswipe.Tests.Game.Board;

public class PathTests
{
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 1)]
    [InlineData(2, 2, 0, 0, 2, 1)]
    [InlineData(2, 2, 0, 4, 1, 2)]
    [InlineData(4, 4, 0, 0, 4, 3)]
    public void The_chase_steps_to_the_first_cell_of_the_path(int ei, int ej, int hi, int hj, int ni, int nj)
    {
        var search = new GridAstar();
        // The search takes the hero's cell first, then the plant's, the reverse of the data rows.
        // The rows also fix which way wins when routes are equally long: right before down, left
        // before up, and up before right.
        Assert.Equal((ni, nj), search.Enemy_ChasePlayer_MoveingType(hi, hj, ei, ej));
    }

    [Fact]
    public void Next_to_the_hero_there_is_no_path_cell_and_a_wall_sends_the_chase_round()
    {
        var search = new GridAstar();
        // Null here means that no cell lies between the two, not that the way is blocked; the
        // caller has to strike instead of step.
        Assert.Null(search.Enemy_ChasePlayer_MoveingType(0, 1, 0, 0));
        // The column wall left of cell (0, 1) stands between them.
        search.AddObstacle(0, 1, true, false);
        Assert.Equal((1, 0), search.Enemy_ChasePlayer_MoveingType(0, 1, 0, 0));
    }

    [Fact]
    public void A_plant_on_a_barrier_cannot_be_reached_and_an_unreachable_end_keeps_no_parent()
    {
        var search = new GridAstar();
        Assert.NotNull(search.Enemy_ChasePlayer_MoveingType(0, 0, 3, 3));
        // The two-argument form counts cells and the walls between them, so cell (i, j) is at (2i,
        // 2j) and (6, 6) is the plant's own cell (3, 3). The four-argument form takes plain cell
        // coordinates.
        search.AddObstacle(6, 6);
        Assert.Null(search.Enemy_ChasePlayer_MoveingType(0, 0, 3, 3));
        // The first search succeeded with the same two cells and gave the end a parent. It must be
        // cleared, or the failed search would still seem to have a path.
        Assert.Null(search.end!.parent);
    }

    [Theory]
    [InlineData(0, 2, 4, 2, 3, 2)]
    [InlineData(0, 2, 4, 3, 1, 2)]
    [InlineData(2, 3, 2, 1, 2, 1)]
    public void The_seed_chase_goes_for_the_nearer_seed_and_the_later_on_a_tie(int s0i, int s0j, int s1i, int s1j, int ni, int nj)
    {
        var search = new GridAstar();
        // From (2, 2) the seeds at (0, 2) and (4, 2) are both two steps away, and the later one
        // wins with a step to (3, 2). With (4, 3) at three steps the first wins. A seed right next
        // to the plant gives its own cell, unlike the hero chase, which gives null.
        Assert.Equal((ni, nj), search.Enemy_ChaseNumber_MoveingType(2, 2, [(s0i, s0j), (s1i, s1j)]));
        // Empty seed slots are passed as null and skipped; with none filled there is nowhere to
        // go.
        Assert.Null(search.Enemy_ChaseNumber_MoveingType(2, 2, [null, null]));
    }

    [Fact]
    public void Cut_off_cells_are_found_and_the_same_cell_is_never_cut_off()
    {
        var search = new GridAstar();
        Assert.False(search.ClosePath(0, 0, 0, 0));
        Assert.False(search.ClosePath(2, 2, 0, 0));
        search.AddObstacle(0, 1, true, false);
        // The wall on its right still leaves corner (0, 0) open downwards. The row wall above (1,
        // 0) closes that last way out, and ClosePath turns true.
        Assert.False(search.ClosePath(2, 2, 0, 0));
        search.AddObstacle(1, 0, false, true);
        Assert.True(search.ClosePath(2, 2, 0, 0));
    }

    [Fact]
    public void The_wall_free_search_passes_walls_and_stops_next_to_the_hero()
    {
        var through = new GridAstarThrough();
        // The hero's cell comes first here as well: the plant at (2, 2) steps to (2, 1).
        Assert.Equal((2, 1), through.ThroughEnemyMoveingType(0, 0, 2, 2));
        Assert.Null(through.ThroughEnemyMoveingType(0, 1, 0, 0));
    }
}

public class EnemyPlanTests
{
    [Fact]
    public void A_chaser_next_to_the_hero_plans_toward_it_strikes_and_stays()
    {
        using var board = new BoardWorld();
        board.Draw("e1 H . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        var enemy = board.EnemyAt(0, 0);
        board.Game.In(() => enemy.FindPlayer(true));
        Assert.Equal(MoveType.Right, enemy.enemyMoveType);
        board.Game.In(() => enemy.EnemyMove());
        board.Game.Run(0.5f);
        Assert.Equal(4, board.Hero.Hp);
        Assert.Same(enemy, board.EnemyAt(0, 0));
    }

    [Fact]
    public void A_wall_between_sends_the_chaser_round_it()
    {
        using var board = new BoardWorld();
        // The wall lies on the left of cell (0, 1), between the two, so the direct way right is
        // shut and the detour starts down.
        board.Draw("e1 H . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .", "c0,1");
        var enemy = board.EnemyAt(0, 0);
        board.Game.In(() => enemy.FindPlayer(true));
        Assert.Equal(MoveType.Down, enemy.enemyMoveType);
    }

    [Fact]
    public void A_potted_cactus_strikes_for_one_whatever_its_attack_and_nothing_when_the_hero_left()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. e2 H . .\n. . . . .\n. . . . .\n. . . . .");
        var cactus = board.EnemyAt(1, 1);
        board.Game.In(() =>
        {
            // An attack of 3 would leave the hero at 2 of its 5 points; the 4 checked below shows
            // that this plant ignores it.
            cactus.Atk = 3;
            cactus.fixedlyFindPlayer();
        });
        Assert.Equal(MoveType.Right, cactus.enemyMoveType);
        Assert.Equal(Enemy.ActWait, board.Game.In(cactus.EnemyMove));
        board.Game.Run(0.5f);
        Assert.Equal(4, board.Hero.Hp);
        // At (3, 3) the hero is no longer beside the cactus, so planning again has to clear the
        // old Right, or the cactus would strike an empty cell.
        board.Game.In(() => board.Hero.SetParent(3, 3, false));
        board.Game.In(cactus.fixedlyFindPlayer);
        Assert.Equal(MoveType.None, cactus.enemyMoveType);
        Assert.Equal(0f, board.Game.In(cactus.EnemyMove));
    }

    [Fact]
    public void A_glued_plant_pulls_at_the_glue_once()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . e1:3 . .\n. . . . .\nH . . . .");
        var enemy = board.EnemyAt(2, 2);
        board.Game.In(() =>
        {
            enemy.FindPlayer(true);
            // Locked only after planning, so that there is a move to hold back. The pull costs one
            // point, 3 to 2, and clears the plan, which is why the second EnemyMove costs nothing.
            enemy.isLocked = true;
        });
        Assert.Equal(0f, board.Game.In(enemy.EnemyMove));
        Assert.Equal(2, enemy.Hp);
        Assert.Equal(MoveType.None, enemy.enemyMoveType);
        Assert.Equal(0f, board.Game.In(enemy.EnemyMove));
        Assert.Equal(2, enemy.Hp);
    }

    [Fact]
    public void A_plan_off_the_edge_squashes_the_plant_and_a_through_plant_leaves_for_good()
    {
        using var board = new BoardWorld();
        board.Draw("e1:3 . . . .\n. . . . .\ne4 . . . .\n. . . . .\n. . . . H");
        var snapper = board.EnemyAt(0, 0);
        var ghost = board.EnemyAt(2, 0);
        board.Game.In(() =>
        {
            snapper.SetMoveType(MoveType.Left);
            ghost.SetMoveType(MoveType.Left);
            snapper.EnemyMove();
            ghost.EnemyMove();
        });
        // Squashed against the edge a fifth of a second in, whole again with its knock at the wait's end.
        board.Game.Run(0.25f);
        // The pivot on the left edge makes the plant shrink towards the border it ran into, in
        // width only. The point is not lost yet: it goes in the second half of the wait.
        Assert.Equal((new Vector2(0, 0.5f), new Vector2(-92, 0), new Vector2(0.7f, 1)), (snapper.PosePivot, snapper.PosePosition, snapper.Node.Scale));
        Assert.Equal(3, snapper.Hp);
        board.Game.Run(0.25f);
        Assert.Equal((new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One), (snapper.PosePivot, snapper.PosePosition, snapper.Node.Scale));
        Assert.Equal(2, snapper.Hp);
        Assert.True(ghost.IsDefeated);
        // Only kind 4 is reported: leaving through the edge counts as a defeat, while the snapper
        // lives on with 2 points.
        Assert.Equal(4, Assert.Single(board.Hooks.Defeated));
    }

    [Fact]
    public void Two_snappers_merge_when_one_walks_into_the_other_and_a_snapper_strikes_a_flyer()
    {
        using var board = new BoardWorld();
        board.Draw("e1 e1 . . .\n. . . . .\ne1 e5 . . .\n. . . . .\n. . . . H");
        var rear = board.EnemyAt(0, 1);
        var striker = board.EnemyAt(2, 0);
        var flyer = board.EnemyAt(2, 1);
        board.Game.In(() =>
        {
            rear.SetMoveType(MoveType.Left);
            striker.SetMoveType(MoveType.Right);
            rear.EnemyMove();
            striker.EnemyMove();
        });
        board.Game.Run(0.5f);
        var merged = board.EnemyAt(0, 0);
        // The plant that walked in survives and takes over the cell; the one it met is the single
        // defeat reported, while the flyer struck in the other row keeps 1 point.
        Assert.Same(rear, merged);
        Assert.Equal((4, 4), (merged.Hp, merged.MaxHp));
        Assert.Equal(1, flyer.Hp);
        Assert.Equal(1, Assert.Single(board.Hooks.Defeated));
    }

    [Fact]
    public void A_copyvine_slides_the_board_before_it_steps()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . e6 . .\n. . . . .\n. s2 . . .\nH . . . .");
        var vine = board.EnemyAt(1, 2);
        board.Act(vine, MoveType.Down);
        board.Game.Run(0.5f);
        // The seed went from row 3 to row 4 although the move was the vine's, which itself goes
        // down just one cell.
        Assert.Equal("s2", board.Text().Split('\n')[4].Split(' ')[1]);
        Assert.Same(vine, board.EnemyAt(2, 2));
    }

    [Fact]
    public void A_plant_that_falls_as_another_comes_at_it_blocks_nothing_and_leaves_no_angry_lunge_behind()
    {
        // Defeated in this very frame, the plant ahead is still in its cell: the walker goes in all the same.
        using var board = new BoardWorld();
        board.Draw("e1:1 e3 . . .\n. . . . .\ne1:1 e3 . . .\n. . . . .\n. . . . H");
        var (fallen, walker) = (board.EnemyAt(0, 0), board.EnemyAt(0, 1));
        var (struck, striker) = (board.EnemyAt(2, 0), board.EnemyAt(2, 1));
        board.Game.In(() =>
        {
            // All of this happens in one Game.In call, so no frame passes and the defeated plants
            // are still in their cells when the others act.
            walker.SetMoveType(MoveType.Left);
            fallen.DestoryThis(0, false);
            walker.EnemyMove();
            // This one falls only once the blow is on its way: the striker finds no one at the end of it.
            striker.SetMoveType(MoveType.Left);
            striker.EnemyMove();
            struck.DestoryThis(0, false);
        });
        board.Game.Run(0.5f);
        Assert.Equal((0, 0), (walker.I, walker.J));
        // The striker chose a blow while its target still stood, so it stays where it was; only
        // the walker, whose way was already free, moves on.
        Assert.Equal((2, 1), (striker.I, striker.J));
        Assert.All(new[] { walker, striker }, plant =>
        {
            Assert.Equal(Vector2.Zero, plant.PosePosition);
            Assert.Equal("Normal", plant.Mood);
        });
    }

    [Fact]
    public void A_copyvine_struck_down_by_its_own_slide_strikes_no_more()
    {
        // The slide drives the potted cactus into the vine, and their blows defeat each other; the hero is spared.
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\nH e6:1 e2:1 . .\n. . . . .\n. . . . .");
        var vine = board.EnemyAt(2, 1);
        // The vine slides the board before its own step, so a defeat during the slide has to
        // cancel the step that would follow.
        board.Act(vine, MoveType.Left);
        board.Game.Run(0.5f);
        Assert.True(vine.IsDefeated);
        Assert.Equal((4, "Normal"), (board.Hero.Hp, board.Hero.Mood));
    }

    [Fact]
    public void A_glued_hero_is_crushed_once_and_the_next_plant_does_not_pile_into_its_cell()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. e1 g+H e5 .\n. . . . .\n. . . . .");
        var (first, second) = (board.EnemyAt(2, 1), board.EnemyAt(2, 3));
        board.Game.In(() =>
        {
            board.Hero.isLocked = true;
            first.SetMoveType(MoveType.Right);
            second.SetMoveType(MoveType.Left);
            // The routine is started directly, so the flag that marks the enemy phase is set by
            // hand.
            board.GM.isEnemyMove = true;
            board.GM.StartRoutine(board.GM.EnemyStartMoveing());
        });
        board.Game.Run(1.5f);
        Assert.True(board.Hero.IsDead);
        Assert.Equal((2, 2), (first.I, first.J));
        // The first plant now fills the hero's cell, so the second must drop its plan and stay,
        // without being left in an angry mood.
        Assert.Equal((2, 3), (second.I, second.J));
        Assert.Equal("Normal", second.Mood);
        // Revived, the hero leaves its cell to the one plant in it.
        board.Game.In(() => board.Hero.UpdateHp(board.Hero.MaxHp, MoveType.None, false));
        board.Game.Run(1);
        // The glue is part of the cell and is filtered out, as are nodes already destroyed; a hero
        // still standing there would show up as a second tag.
        Assert.Equal([Enemy.Tag], board.GM.myGrids[2][2].Node.Children.Where(child => !child.IsDestroyed).Select(child => child.Tag).Where(tag => tag != ItemBarrier.Tag));
    }
}
