/*
 * Checks the rounds that refill and reshuffle the board, and the level rules for what they place.
 * RefreshWall2 starts a round when NumberMerge is set or no seed is left, raises isRefreshwall and
 * reads MaxNumber for the value of new seeds; Settle then lets the round play out. Further tests
 * fill the board to show that every search for a cell gives up, run seeded shuffles to check the
 * walls, and read the barrier and skill box rules by level.
 */
namespace Thornswipe.Tests.Game.Board;

public class RefreshTests
{
    /// <summary>
    /// The hero alone in the top left corner. Tests swap the first row for one with a seed; the
    /// other rows hold no H and stay as they are.
    /// </summary>
    private const string Corner = "H . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .";

    [Fact]
    public void A_round_comes_after_a_merge_and_its_seed_takes_the_merged_value()
    {
        using var board = new BoardWorld();
        board.Draw(Corner.Replace("H . . . .", "H . . s4 ."));
        // A seed is left and nothing has merged, so this call must not start a round.
        board.Game.In(board.GM.RefreshWall2);
        Assert.False(board.GM.isRefreshwall);
        board.Game.In(() =>
        {
            board.GM.MaxNumber = 4;
            board.GM.NumberMerge = true;
            board.GM.RefreshWall2();
        });
        Assert.True(board.GM.isRefreshwall);
        board.Settle();
        var seeds = board.GM.NumberObjs.OfType<NumberItem>().ToList();
        Assert.Equal(2, seeds.Count);
        Assert.All(seeds, seed => Assert.Equal(4, seed.Number));
        // The new seed has to take the name the drawn one does not have, so that the two stay
        // apart.
        Assert.Equal(["0", "1"], seeds.Select(seed => seed.Node.Name).Order());
    }

    [Fact]
    public void The_round_shakes_the_board_on_whole_units_and_leaves_it_where_it_stood()
    {
        using var board = new BoardWorld();
        board.Draw(Corner.Replace("H . . . .", "H . . s4 ."));
        // Without a separate target the manager's own node is the one that shakes.
        var shaken = board.GM.ShakeTarget ?? board.GM.Node;
        var rest = shaken.Position;
        board.Game.In(() =>
        {
            board.GM.MaxNumber = 4;
            board.GM.NumberMerge = true;
            board.GM.RefreshWall2();
        });
        var during = new List<Vector2>();
        for (int frame = 0; frame < 60; frame++)
        {
            board.Game.Step();
            during.Add(shaken.Position);
        }

        // At least one of the 60 frames must be off the resting place, or the whole-unit check
        // below would pass on a board that never moved.
        Assert.Contains(during, place => place != rest);
        Assert.All(during, place => Assert.True(place == Vector2.Round(place), $"the board stood at {place}"));
        board.Settle();
        Assert.Equal(rest, shaken.Position);
    }

    [Theory]
    [InlineData(16, 8)]
    [InlineData(1, 1)]
    public void With_no_seed_left_two_come_back_at_half_the_last_merge(int last, int each)
    {
        using var board = new BoardWorld();
        board.Draw(Corner);
        board.Game.In(() =>
        {
            // NumberMerge stays unset: the empty board is reason enough for a round. Half of 16 is
            // 8, but half of 1 would be 0, so the value stops at 1. MaxNumber is lowered to match.
            board.GM.MaxNumber = last;
            board.GM.RefreshWall2();
        });
        board.Settle();
        var seeds = board.GM.NumberObjs.OfType<NumberItem>().ToList();
        Assert.Equal(2, seeds.Count);
        Assert.All(seeds, seed => Assert.Equal(each, seed.Number));
        Assert.Equal(each, board.GM.MaxNumber);
    }

    [Fact]
    public void No_search_for_a_free_cell_runs_for_ever_on_a_full_board()
    {
        using var board = new BoardWorld();
        board.Draw("H e9 e9 e9 e9\ne9 e9 e9 e9 e9\ne9 e9 p e9 e9\ne9 e9 e9 e9 e9\ne9 e9 e9 e9 e9");
        board.Game.In(() =>
        {
            // The one cell without a fighter holds a barrier, so none of these calls finds a
            // place. Each has to return with nothing added instead of trying random cells again
            // and again.
            board.GM.AddNumberItem(0, 0);
            board.GM.AddSkillBox();
            board.GM.AddBarrier(-1, -1);
            board.GM.InsEnemyHint(board.Kind(1), false);
        });
        Assert.All(board.GM.NumberObjs, slot => Assert.Null(slot));
        Assert.Empty(board.GM.SkillBoxObjs);
        Assert.Single(board.GM.BarrierObjs);
        Assert.Empty(board.GM.HintObjs);

        // A piece bound for a time tunnel with nowhere to go stays, and the board takes input again.
        var stump = board.EnemyAt(0, 1);
        board.Game.In(() =>
        {
            board.GM.RandPortay_ItemBase = stump;
            Assert.False(stump.RandPortay(-1, -1));
        });
        // The waiting piece must be let go even though the move failed, or the board would go on
        // waiting for it.
        Assert.Null(board.GM.RandPortay_ItemBase);
        Assert.Equal((0, 1), (stump.I, stump.J));

        // Sunk into the tunnel first, as the enemy phase does, it comes back up upright and whole.
        board.Game.In(() => stump.Sink(() => stump.RandPortay(-1, -1)));
        board.Game.Run(0.5f);
        Assert.Equal((0, 1), (stump.I, stump.J));
        Assert.Equal((0f, Vector2.One), (stump.Node.Rotation, stump.Node.Scale));
    }

    [Fact]
    public void A_third_seed_is_never_placed_but_the_level_s_first_further_seed_is_spent_all_the_same()
    {
        using var board = new BoardWorld();
        board.Draw("H s2 s2 . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        // The flag starts out false, so the check at the end shows that this one refused call was
        // enough to set it.
        Assert.False(board.GM.isFirstMerge);
        board.Game.In(() => board.GM.AddNumberItem(0, 0));
        board.Game.Step();
        Assert.Equal(2, board.GM.Cells().Count(cell => cell.HasNumber() is not null));
        Assert.True(board.GM.isFirstMerge);
    }

    [Fact]
    public void Shuffles_never_cut_a_corner_off_never_touch_the_border_and_keep_barriers_out_of_the_corners()
    {
        // Each seed gives a different run of shuffles, and the failure message names it so that
        // the run can be repeated.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var board = new BoardWorld(seed);
            board.Draw(Corner);
            for (int round = 0; round < 4; round++)
            {
                board.Game.In(() => board.GM.StartRoutine(board.GM.RangeShowWall(null)));
                board.Settle();
                var gm = board.GM;
                Assert.All(gm.RowWalls[0].Concat(gm.RowWalls[5]), wall => Assert.True(wall.Active));
                Assert.All(gm.ColWalls.Select(row => row[0]).Concat(gm.ColWalls.Select(row => row[5])), wall => Assert.True(wall.Active));
                Assert.DoesNotContain(gm.BarrierObjs, barrier => (barrier.I is 0 or 4) && (barrier.J is 0 or 4));
                (int, int)[] corners = [(0, 0), (0, 4), (4, 0), (4, 4)];
                foreach (var (ai, aj) in corners)
                {
                    foreach (var (bi, bj) in corners)
                        Assert.False(gm.gridAstar.ClosePath(ai, aj, bi, bj), $"seed {seed}: ({ai},{aj}) is cut off from ({bi},{bj})");
                }
                // The round's seeds go back, so that the board does not fill up.
                foreach (var held in gm.NumberObjs.OfType<NumberItem>())
                    board.Game.In(() => gm.EmptySlotOf(held, false));
                board.Game.Step();
                board.Game.Step();
            }
        }
    }

    [Theory]
    [InlineData(3, new[] { BarrierType.BlackHole })]
    [InlineData(8, new[] { BarrierType.BlackHole, BarrierType.Portay })]
    [InlineData(9, new[] { BarrierType.BlackHole, BarrierType.Portay, BarrierType.Glue })]
    public void Barrier_kinds_follow_the_level_in_the_theme(int level, BarrierType[] kinds)
    {
        using var board = new BoardWorld();
        // The theme's Level stands for level 1, so level 9 is Level + 8.
        board.Game.In(() => board.GM.CurScenesLevel = board.GM.theme!.Level + level - 1);
        // Draws are random, so 200 are taken and the sets compared whole: a kind that comes too
        // early fails, and so does one that never turns up.
        var seen = board.Game.In(() => Enumerable.Range(0, 200).Select(_ => board.GM.BarrierTypeRules()).ToHashSet());
        Assert.Equal(kinds.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void Later_levels_owe_more_skill_boxes(int level, int boxes)
    {
        using var board = new BoardWorld();
        board.Game.In(() => board.GM.CurScenesLevel = board.GM.theme!.Level + level - 1);
        // The count goes up at every fifth level: the rows on either side of 5 and 10 fit 1 +
        // level / 5 in whole numbers, with 9 giving 2 and 10 giving 3.
        Assert.Equal(boxes, board.GM.GetSkillBoxNum());
    }
}
