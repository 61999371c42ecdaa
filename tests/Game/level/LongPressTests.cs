/*
 * Drives long presses on a running level and checks what they reveal: order numbers on the plants,
 * or the card of a glue barrier. The tests first call Board, which swaps the level's plants for
 * two known ones and adds a glue barrier, then Hold, which leaves the finger down so that flags
 * and labels can be read before the release. Waits fall on either side of half a second, so a
 * change in that delay breaks them. Game objects are reached through the level's In, which enters
 * its world first.
 */
namespace Thornswipe.Tests.Game.Level;

/// <summary>A finger held on a plant numbers the plants in their acting order; held on a barrier it opens its card.</summary>
public class LongPressTests
{
    // Two plants and a glue barrier, with the cards of things met for the first time put away.
    private static (Node First, Node Second, Node Barrier) Board(LevelWorld level)
    {
        var pieces = level.In(() =>
        {
            var board = GameManager.Ins;
            var kind = Controller.Ins.Data.enemyInfo[0];
            // The loop runs over a copy, so the list may change while nodes are destroyed.
            foreach (var enemy in board.EnemyObjs.ToArray())
                enemy.Node.Destroy();
            board.EnemyObjs.Clear();
            var first = board.PlaceEnemy(1, 3, kind).Node;
            var second = board.PlaceEnemy(0, 3, kind).Node;
            var barrier = board.PlaceBarrier(1, 1, BarrierType.Glue).Node;
            return (first, second, barrier);
        });
        level.Wait(0.1);
        // A card left open would stop the presses that follow. The count bounds the loop should a
        // card refuse to close.
        for (int n = 0; n < 4 && level.Ui.PlantIntroduction.Active; n++)
            level.PutCardAway();
        return pieces;
    }

    /// <summary>
    /// One entry per plant in the order of EnemyObjs, so Board's first plant comes first; a missing
    /// or hidden label reads as an empty string.
    /// </summary>
    private static string[] Labels(LevelWorld level) => level.In(() =>
        GameManager.Ins.EnemyObjs.Select(enemy => enemy.MoveOrderText is { Node.ActiveInTree: true } label ? label.Text : "").ToArray());

    /// <summary>
    /// Returns with the finger still down; the caller has to release it.
    /// </summary>
    private static void Hold(LevelWorld level, Node piece, double seconds)
    {
        var at = level.In(() => piece.WorldCentre);
        level.Driver.Press(at.X, at.Y);
        level.Wait(seconds);
    }

    [Fact]
    public void Half_a_second_on_a_plant_numbers_every_plant_until_the_finger_lifts()
    {
        using var level = new LevelWorld();
        var (first, second, _) = Board(level);
        Hold(level, second, 0.4);
        Assert.Equal(["", ""], Labels(level));
        level.Driver.Release();
        // With the 0.4 seconds held this passes half a second, so a press that outlived its
        // release would show numbers here.
        level.Wait(0.3);
        Assert.Equal(["", ""], Labels(level));

        Hold(level, second, 0.3);
        Assert.True(level.Board.isStartShowEnemyOrder);
        // The hold now totals 0.6 seconds: the pending flag gives way to the shown one.
        level.Wait(0.3);
        Assert.Equal(["1", "2"], Labels(level));
        Assert.False(level.Board.isStartShowEnemyOrder);
        Assert.True(level.Board.isShowEnemyOrder);
        level.Driver.Release();
        level.Wait(0.1);
        Assert.Equal(["", ""], Labels(level));
    }

    [Theory]
    [InlineData(InterfaceEnum.setting, false)]
    [InlineData(InterfaceEnum.NextLevel, false)]
    [InlineData(InterfaceEnum.Game, true)]
    public void A_long_press_shows_nothing_behind_a_panel_or_while_a_skill_is_aimed(InterfaceEnum panel, bool aiming)
    {
        using var level = new LevelWorld();
        var (first, _, barrier) = Board(level);
        level.In(() =>
        {
            // Only the state is set, no panel is opened. The Game case leaves aiming as the one
            // thing that can block the press.
            GameUIManager.Ins.CurrentPanel = panel;
            SkillsManager.Ins.isUsingSkill = aiming;
        });
        foreach (var piece in new[] { first, barrier })
        {
            Hold(level, piece, 0.7);
            Assert.Equal(["", ""], Labels(level));
            Assert.False(level.Ui.PlantIntroduction.Active);
            level.Driver.Release();
            level.Wait(0.1);
        }
    }

    [Theory]
    [InlineData(Player.Tag)]
    [InlineData(NumberItem.Tag)]
    [InlineData(SkillsBox.Tag)]
    public void Half_a_second_on_a_piece_standing_on_glue_opens_the_glues_card(string piece)
    {
        using var level = new LevelWorld();
        Board(level);
        var standing = level.In(() =>
        {
            var board = GameManager.Ins;
            var free = board.myGrids.SelectMany(row => row).First(cell => !cell.HasItem());
            Node node = piece switch
            {
                Player.Tag => board.player!.Node,
                NumberItem.Tag => board.NumberObjs.FirstOrDefault(seed => seed is not null)?.Node ?? board.PlaceSeed(free.i, free.j, 2)!.Node,
                _ => board.PlaceBox(free.i, free.j).Node,
            };
            // The piece's parent is its cell, so the glue lands under the piece itself, apart from
            // the barrier Board placed.
            var cell = node.Parent!.Get<MyGrid>();
            board.PlaceBarrier(cell.i, cell.j, BarrierType.Glue);
            return node;
        });
        level.Wait(0.1);
        level.PutCardAway();

        Hold(level, standing, 0.3);
        // The press waits out its half second, and says so.
        Assert.True(level.Board.isStartShowBarrierInfo);
        Assert.False(level.Board.isStartShowEnemyOrder);
        level.Wait(0.3);
        level.Driver.Release();

        Assert.False(level.Board.isStartShowBarrierInfo);
        // Unlike the numbers, the card stays open after the finger lifts.
        Assert.True(level.Ui.PlantIntroduction.Active);
        Assert.Equal(level.In(() => level.World.Locale.Phrase("BarrierTitle_Glue")), level.In(() => level.Ui.PlantIntroduction.Child(0).Child(2).Get<Label>().Words));
    }

    [Fact]
    public void Half_a_second_on_a_barrier_opens_its_card()
    {
        using var level = new LevelWorld();
        var (_, _, barrier) = Board(level);
        Hold(level, barrier, 0.6);
        level.Driver.Release();
        Assert.True(level.Ui.PlantIntroduction.Active);
        Assert.Equal(level.In(() => level.World.Locale.Phrase("BarrierTitle_Glue")), level.In(() => level.Ui.PlantIntroduction.Child(0).Child(2).Get<Label>().Words));
    }
}
