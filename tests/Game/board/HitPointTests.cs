/*
 * Checks how the hit points of the hero and the plants change through shields, healing, death and
 * revival, and how the pips show them. A test draws a 5 by 5 board as text, takes the fighters
 * from it or places its own, and calls UpdateHp, where a negative amount is a blow and a positive
 * one a heal. Calls that change the game go through Game.In; Step or Run then lets frames pass for
 * what follows later, such as a dead plant leaving its cell.
 */
namespace Thornswipe.Tests.Game.Board;

public class HitPointTests
{
    /// <summary>A plant of 3 points with a shield on one side takes a blow of 1 described by a side and isf.</summary>
    [Theory]
    [InlineData(MoveType.Left, 10, MoveType.Right, true, 3)]
    [InlineData(MoveType.Left, 1, MoveType.Left, false, 3)]
    [InlineData(MoveType.Left, 1, MoveType.None, false, 2)]
    [InlineData(MoveType.Left, 1, MoveType.Left, true, 2)]
    [InlineData(MoveType.Top, 1, MoveType.Down, true, 3)]
    [InlineData(MoveType.None, 10, MoveType.Right, false, 3)]
    [InlineData(MoveType.None, 10, MoveType.None, false, 2)]
    public void Shields_stop_the_blows_on_their_side(MoveType shield, int kind, MoveType side, bool isf, int left)
    {
        using var board = new BoardWorld();
        board.Draw("H . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        var enemy = board.Game.In(() => board.GM.PlaceEnemy(2, 2, board.Kind(kind, 3, 1), shield));
        // With isf false the side itself is matched against the shield, with isf true its opposite
        // is. So a Left shield stops (Left, false) but lets (Left, true) through, and a Top shield
        // stops (Down, true). Kind 10 stops a Right blow even when placed with no shield, and a
        // blow of side None gets past both.
        board.Game.In(() => enemy.UpdateHp(-1, side, isf));
        Assert.Equal(left, enemy.Hp);
    }

    [Fact]
    public void Pips_stand_clear_of_the_wall_below_which_draws_over_the_cell()
    {
        using var board = new BoardWorld();
        // Walls to their left hold the hero and the pot cactus where they stand.
        board.Draw(". . . . .\n. . . e2:3 .\n. . H . .\n. . . . .\n. . . . .", "r3,2", "c2,2", "r2,3", "c1,3");
        board.Swipe(MoveType.Left);
        // Row wall i lies above row i, so the wall below the hero at (2, 2) is RowWalls[3][2] and
        // the one below the cactus at (1, 3) is RowWalls[2][3].
        foreach (var (fighter, wall) in new (Fighter, Node)[] { (board.Hero, board.GM.RowWalls[3][2]), (board.EnemyAt(1, 3), board.GM.RowWalls[2][3]) })
        {
            var pips = fighter.HpBg.Get("Pips");
            Assert.True(wall.SiblingIndex > fighter.myGridParent!.Node.SiblingIndex);
            // The wall is the later sibling and paints over the cell, so pips reaching below its
            // top edge would be hidden.
            Assert.True(pips.WorldRect.Y >= wall.WorldRect.Top, $"the wall below covers the pips of {fighter.Node.Tag}");
        }
    }

    [Fact]
    public void A_blood_sucker_heals_unless_a_shield_took_its_bite()
    {
        using var board = new BoardWorld();
        board.Draw("H . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        var (rose, shielded, bare) = board.Game.In(() => (
            board.GM.PlaceEnemy(2, 2, board.Kind(8, 3, 1)),
            board.GM.PlaceEnemy(3, 3, board.Kind(1, 3, 1), MoveType.Left),
            board.GM.PlaceEnemy(4, 4, board.Kind(1, 3, 1))));
        board.Game.In(() =>
        {
            // At 1 of 3 the rose has room to heal, so a count that stays at 1 means the heal was
            // withheld, not capped. A bite going Right lands on the victim's left, where the
            // shield is.
            rose.SetHp(1, 3);
            rose.bloodSucking_UpdateHp(1, shielded, MoveType.Right);
        });
        Assert.Equal(1, rose.Hp);
        board.Game.In(() => rose.bloodSucking_UpdateHp(1, bare, MoveType.Right));
        Assert.Equal(2, rose.Hp);
    }

    [Fact]
    public void A_heal_never_raises_the_maximum()
    {
        using var board = new BoardWorld();
        board.Draw("H . . . .\n. . . . .\n. . e1:3 . .\n. . . . .\n. . . . .");
        var enemy = board.EnemyAt(2, 2);
        board.Game.In(() => enemy.UpdateHp(1, MoveType.None, false));
        Assert.Equal((3, 3), (enemy.Hp, enemy.MaxHp));
    }

    [Fact]
    public void A_plant_dies_once_however_many_blows_land_in_the_frame()
    {
        using var board = new BoardWorld();
        board.Draw("H . . . .\n. . . . .\n. . e1 . .\n. . . . .\n. . . . .");
        var enemy = board.EnemyAt(2, 2);
        // The task entry may not exist before the first defeat, hence the fallback to 0; the
        // defeat creates it if need be.
        int before = board.Game.In(() => LocalStorage.Ins.userinfo.Task.GetValueOrDefault(4)?.FinishNum ?? 0);
        board.Game.In(() =>
        {
            // The first blow is already deadly. The second blow and the direct DestoryThis come in
            // the same frame, while the plant is still in its cell, and must not report or count
            // the defeat again.
            enemy.UpdateHp(-2, MoveType.None, false);
            enemy.UpdateHp(-2, MoveType.None, false);
            enemy.DestoryThis(0, false);
        });
        Assert.Equal(1, Assert.Single(board.Hooks.Defeated));
        Assert.Equal(before + 1, board.Game.In(() => LocalStorage.Ins.userinfo.Task[4].FinishNum));
        Assert.Empty(board.GM.EnemyObjs);
        // Still found in its cell until the frame ends, then gone.
        Assert.Same(enemy, board.EnemyAt(2, 2));
        board.Game.Step();
        Assert.Null(board.GM.myGrids[2][2].HasEnemy());
    }

    [Fact]
    public void A_dead_hero_takes_no_more_blows_or_heals_and_a_revival_brings_it_back_whole()
    {
        using var board = new BoardWorld();
        board.Draw("H:1/3 . . . .\n. . . . .\n. . . . .\n. . . . .\ns2 s2 s2 s2 s2");
        var hero = board.Hero;
        board.Game.In(() => hero.UpdateHp(-2, MoveType.None, false));
        Assert.Equal(-1, hero.Hp);
        Assert.False(hero.bg.Active);
        board.Game.In(() =>
        {
            hero.UpdateHp(-2, MoveType.Left, false);
            hero.UpdateHp(1, MoveType.None, false);
        });
        Assert.Equal(-1, hero.Hp);
        board.Game.Run(1);
        Assert.Single(board.Hooks.GameOvers);
        // A heal of 1 left the hero dead, but one of MaxHp revives it. The points do not add to
        // the -1 left by the blow, which would give 2: the hero comes back with all 3.
        board.Game.In(() => hero.UpdateHp(hero.MaxHp, MoveType.None, false));
        Assert.Equal(3, hero.Hp);
        Assert.True(hero.bg.Active);
        Assert.False(hero.IsDead);
    }

    [Fact]
    public void A_revival_on_a_full_board_lands_on_the_nearest_cell_without_a_piece()
    {
        using var board = new BoardWorld();
        board.Draw("H:1/3 e9 e9 e9 e9\ne9 e9 e9 e9 e9\ne9 e9 e9 e9 e9\ne9 e9 e9 m1 e9\ne9 e9 e9 e9 e9");
        var hero = board.Hero;
        board.Game.In(() => hero.UpdateHp(-3, MoveType.None, false));
        // The hero's own cell still holds the hidden hero, so nothing is empty: the marker's cell is the open one.
        board.Game.In(() => hero.UpdateHp(hero.MaxHp, MoveType.None, false));
        Assert.Equal((3, 3), (hero.I, hero.J));
        Assert.Equal(3, hero.Hp);
    }

    [Theory]
    [InlineData(3, 46f)]
    [InlineData(5, 28f)]
    public void The_hero_shows_one_pip_a_point_cut_to_whole_units(int max, float width)
    {
        using var board = new BoardWorld();
        board.Draw($"H:{max}/{max} . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        var grid = board.Hero.HpBg.Find("Pips")!.Get<GridLayout>();
        // Pips get narrower as the maximum grows: three of 46 take 138 units, five of 28 take 140.
        Assert.Equal(width, grid.Cell.X);
        Assert.Equal(max, board.Hero.HpBg.Find("Pips")!.Children.Count);
    }
}
