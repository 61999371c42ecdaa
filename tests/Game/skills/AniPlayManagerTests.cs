/*
 * Checks the board effects of AniPlayManager: the push arrows, plant conversion, the eat effect
 * and the stun. Start draws a small board from text and adds the manager to its scene, At fetches
 * the piece a test acts on, and Shown turns the visible arrows into one string to compare. Calls
 * that change the game go through Game.In.
 */
using Thornswipe.Tests.Game.Board;

namespace Thornswipe.Tests.Game.Skills;

public class AniPlayManagerTests
{
    /// <summary>
    /// The caller owns the returned board and must dispose it, which the tests do through the using
    /// line after each call.
    /// </summary>
    private static (BoardWorld Board, AniPlayManager Effects) Start(string rows)
    {
        var board = new BoardWorld();
        var effects = board.Game.In(() => board.Game.Scene.Add(AniPlayManager.Build()).Get<AniPlayManager>());
        board.Draw(rows);
        return (board, effects);
    }

    /// <summary>
    /// The order is fixed by the array, not by when the arrows appeared, and no arrows give an
    /// empty string.
    /// </summary>
    private static string Shown(AniPlayManager effects) =>
        string.Join(" ", new[] { MoveType.Left, MoveType.Right, MoveType.Top, MoveType.Down }.Where(effects.ArrowShows));

    /// <summary>
    /// Row i counts from the top of the drawing and column j from the left. Barriers are skipped,
    /// and a cell without another piece makes First throw.
    /// </summary>
    private static ItemBase At(BoardWorld board, int i, int j) =>
        board.GM.myGrids[i][j].Node.Children.Select(c => c.Find<ItemBase>()).OfType<ItemBase>().First(p => p is not ItemBarrier);

    [Fact]
    public void A_hero_in_a_corner_is_offered_only_the_board_but_a_ghost_push_offers_the_edges_too()
    {
        // Left and up of the corner lie off the board, so only right and down remain until a ghost
        // push is hinted.
        var (board, effects) = Start("H . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        using var _ = board;
        var hero = At(board, 0, 0);
        board.Game.In(() => effects.Play_PromoteHintAni(hero));
        Assert.Equal("Right Down", Shown(effects));
        board.Game.In(() => effects.Play_GhostPushHintAni(hero));
        Assert.Equal("Left Right Top Down", Shown(effects));
        // The arrow off the left edge sits a cell beyond the hero.
        Assert.Equal(hero.WorldPosition.X - Const.GridSizeX, effects.PromoteHintAniObjs[0].WorldPosition.X, 0.01f);
        board.Game.In(effects.ClosePromoteHint);
        Assert.Equal("", Shown(effects));
    }

    [Fact]
    public void What_a_piece_may_be_pushed_onto_depends_on_the_piece()
    {
        // Around the seed stand the plant on its left, the box on its right, an empty cell above
        // and the hero below, so only the right arrow is missing.
        var (board, effects) = Start(". . . . .\n. e1 s2 b .\n. . H . .\n. . . . .\n. . . . .");
        using var _ = board;
        board.Game.In(() => effects.Play_PromoteHintAni(At(board, 1, 2)));
        // The seed may go onto the plant, never onto the box.
        Assert.Equal("Left Top Down", Shown(effects));
        board.Game.In(() => effects.Play_PromoteHintAni(At(board, 2, 2)));
        // The hero may go onto the seed but not onto a plant.
        Assert.Equal("Left Right Top Down", Shown(effects));
        board.Game.In(() => effects.Play_PromoteHintAni(At(board, 1, 1)));
        Assert.Equal("Left Right Top Down", Shown(effects));
    }

    [Fact]
    public void A_converted_plant_never_becomes_a_shielded_kind()
    {
        var (board, effects) = Start(". . . . .\n. . e2 . .\n. . . . .\n. . . . .\n. . . . .");
        using var _ = board;
        // Of the listed kinds 2, 5* and 7, the starred one must never be chosen. A plant must also
        // change on each turn, so it swaps between 2 and 7, and twenty turns give a wrong choice
        // many chances to show.
        board.Game.In(() => EnemyManager.Ins.AddEnemyID("2_5*_7"));
        var plant = (Enemy)At(board, 1, 2);
        for (int turn = 0; turn < 20; turn++)
        {
            int before = plant.id;
            board.Game.In(() => effects.Play_EnemyConversion(plant));
            Assert.Contains(plant.id, new[] { 2, 7 });
            Assert.NotEqual(before, plant.id);
        }
    }

    [Fact]
    public void The_eat_effect_goes_back_to_its_pool_a_quarter_second_after_it_began()
    {
        var (board, effects) = Start(". . . . .\n. . . . .\n. . H . .\n. . . . .\n. . . . .");
        using var _ = board;
        board.Game.In(() => effects.AddEatAni(new Vector2(540, 700)));
        // The node is held from before the wait, so its state can still be read once the effect
        // has ended.
        var eat = effects.EatAniParent.Children.Single(child => child.Name == AniPlayManager.EatNumber.Name);
        board.Game.Run(AniPlayManager.EatTime + 0.05f);
        Assert.False(eat.ActiveInTree);
    }

    [Fact]
    public void A_stunned_plant_forgets_its_planned_step()
    {
        var (board, effects) = Start(". . . . .\n. . e1 . H\n. . . . .\n. . . . .\n. . . . .");
        using var _ = board;
        var plant = (Enemy)At(board, 1, 2);
        board.Game.In(() => plant.FindPlayer(true));
        // Makes sure a step was planned towards the hero in the same row; without it, the None
        // after the stun would prove nothing.
        Assert.NotEqual(MoveType.None, plant.enemyMoveType);
        board.Game.In(() => effects.Play_StunAni(plant));
        Assert.Equal(MoveType.None, plant.enemyMoveType);
        Assert.NotNull(plant.Node.Find("Stun"));
    }
}
