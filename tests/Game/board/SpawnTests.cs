/*
 * Checks how the plant pool is filled from id strings and drawn from, and how a drawn kind becomes
 * a marker that later comes up as a plant. A test builds its own BoardWorld, draws pieces as text
 * where it needs them, and calls the managers through board.Game.In. AddEnemyID has to come before
 * AddEnemy, which draws from the entries it listed.
 */
namespace Thornswipe.Tests.Game.Board;

public class SpawnTests
{
    /// <summary>
    /// Draws one at a time and takes the marker off again, so that the next draw finds the same
    /// room and Assert.Single can tell which marker it made.
    /// </summary>
    private static List<(int Kind, bool Shield)> Picks(BoardWorld board, string pool, int picks)
    {
        var pool_ = board.Game.In(() => EnemyManager.Ins);
        board.Game.In(() => pool_.AddEnemyID(pool));
        var made = new List<(int, bool)>();
        for (int n = 0; n < picks; n++)
        {
            board.Game.In(() => pool_.AddEnemy(1));
            var hint = Assert.Single(board.GM.HintObjs);
            made.Add((hint.enemyInfo!.id, hint.isHaveShield));
            board.Game.In(() =>
            {
                board.GM.HintObjs.Clear();
                PoolManger.Ins.CollectObject(hint.Node);
            });
            board.Game.Step();
            board.Game.Step();
        }
        return made;
    }

    [Fact]
    public void The_pool_lists_each_entry_once_and_each_kind_once()
    {
        using var board = new BoardWorld();
        var pool = board.Game.In(() => EnemyManager.Ins);
        board.Game.In(() =>
        {
            // Underscores part the entries and a star marks a shielded one. The second 1 is
            // dropped, the empty string adds nothing, and 3* and 3 stay two entries of one kind:
            // four entries, three kinds.
            pool.AddEnemyID("1_3*_1");
            pool.AddEnemyID("3_8");
            pool.AddEnemyID("");
        });
        Assert.Equal(["1", "3*", "3", "8"], pool.AllEnemyId);
        Assert.Equal(["1", "3", "8"], pool.enemyId);
        Assert.Equal(3, pool.GetEnemyCount());
    }

    [Fact]
    public void Entries_are_matched_by_whole_id_so_kind_13_gives_kind_3_no_shield()
    {
        using var board = new BoardWorld(theme: 8);
        // A search for 3* as mere text would also find it inside 13* and shield kind 3; forty
        // draws give that room to show.
        var picks = Picks(board, "3_13*", 40);
        Assert.Contains((3, false), picks);
        Assert.DoesNotContain((3, true), picks);
        Assert.Contains((13, true), picks);
    }

    [Fact]
    public void A_kind_with_both_entries_comes_shielded_about_two_times_in_five()
    {
        using var board = new BoardWorld(theme: 8);
        var picks = Picks(board, "1_1*", 200);
        int shielded = picks.Count(pick => pick.Shield);
        // Two in five of 200 is 80; the 30 either way leave room for chance.
        Assert.InRange(shielded, 50, 110);
    }

    [Fact]
    public void The_strongest_plant_is_not_called_while_one_stands_and_kind_8_stays_in_the_pool()
    {
        using var board = new BoardWorld(theme: 8);
        board.Draw("H . . . .\n. . . . .\n. . e13 . .\n. . . . .\n. . . . .");
        var picks = Picks(board, "13_8", 30);
        Assert.DoesNotContain(picks, pick => pick.Kind == 13);
        Assert.Contains("8", board.Game.In(() => EnemyManager.Ins.AllEnemyId));
    }

    [Fact]
    public void Early_themes_never_hold_more_than_two_plants_and_markers()
    {
        using var board = new BoardWorld(theme: 3);
        board.Draw("H . . . .\n. . . . .\n. . e1 . .\n. . . . .\n. . . . .");
        board.Game.In(() =>
        {
            EnemyManager.Ins.AddEnemyID("1");
            // Two are asked for, but the standing plant counts toward the limit of two, so one
            // marker is made; the next call finds 1 + 1 and adds none.
            EnemyManager.Ins.AddEnemy(2);
        });
        Assert.Single(board.GM.HintObjs);
        board.Game.In(() => EnemyManager.Ins.AddEnemy(2));
        Assert.Single(board.GM.HintObjs);
    }

    [Fact]
    public void A_marker_counts_down_comes_up_as_a_plant_and_waits_under_a_piece()
    {
        using var board = new BoardWorld();
        board.Draw("H . . . .\n. . m1 . .\n. . . . .\n. . . . .\n. . . . .");
        var hint = Assert.Single(board.GM.HintObjs);
        Assert.Equal(Hint.Near, hint.badge!.Color);
        board.Game.In(board.GM.HintUpdate);
        Assert.Equal(1, hint.times);
        board.Game.In(board.GM.HintUpdate);
        var plant = Assert.Single(board.GM.EnemyObjs);
        Assert.Equal((1, 2), (plant.I, plant.J));
        Assert.Empty(board.GM.HintObjs);

        using var under = new BoardWorld();
        // The 1 after the colon makes both markers due at the next update. Their cells are taken,
        // so they stay markers, and the one under the hero costs it a point, 5 to 4.
        under.Draw("H+m1:1 . . . .\n. . . . .\n. . s2+m1:1 . .\n. . . . .\n. . . . .");
        under.Game.In(under.GM.HintUpdate);
        Assert.Equal(4, under.Hero.Hp);
        Assert.Equal(2, under.GM.HintObjs.Count);
        Assert.Empty(under.GM.EnemyObjs);
    }

    [Fact]
    public void Foretell_starts_a_marker_at_three_on_a_yellow_badge()
    {
        using var board = new BoardWorld();
        board.Hooks.Passives.Add(SkillType.Foretell);
        board.Draw("H . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        board.Game.In(() => board.GM.InsEnemyHint(board.Kind(1), false));
        var hint = Assert.Single(board.GM.HintObjs);
        Assert.Equal(3, hint.times);
        Assert.Equal(Hint.Far, hint.badge!.Color);
        board.Game.In(board.GM.HintUpdate);
        Assert.Equal(Hint.Near, hint.badge.Color);
    }
}
