/*
 * Checks how pieces pose while a finger drags them, before any step is taken. Most tests call
 * DragMove on one piece and read its pose, scale, mood or drawing order at once, with no frame in
 * between; the test of the shared cell sends pointer events instead. Where the end of a drag
 * matters, BoardWorld.Step with MoveType.None stands for a release that moves nothing. One cell is
 * 185 units wide, and y grows upward.
 */
namespace Thornswipe.Tests.Game.Board;

public class DragFeedbackTests
{
    /// <summary>
    /// The four empty rows below a drawn top row; the leading line break joins them to it.
    /// </summary>
    private const string Rest = "\n. . . . .\n. . . . .\n. . . . .\n. . . . .";

    /// <summary>
    /// Barriers are passed over, so for "g+H" this gives the hero and not the glue.
    /// </summary>
    private static ItemBase At(BoardWorld board, int i, int j) =>
        board.GM.myGrids[i][j].Node.Children.Select(child => child.Find<ItemBase>()).Last(piece => piece is not null and not ItemBarrier)!;

    /// <summary>A leftward drag of so many units on the piece in the top row's cell, and where the piece is drawn.</summary>
    [Theory]
    [InlineData(". . H . .", 2, 120f, -120f, 0f)]
    [InlineData(". . H . .", 2, 300f, -185f, 0f)]
    [InlineData(". . H . .", 2, -50f, 0f, 0f)]
    [InlineData("s2 . . . .", 0, 300f, -30.833334f, 0f)]
    [InlineData("e4 . . . .", 0, 300f, -185f, 0f)]
    [InlineData("g+H . . . .", 0, 300f, 0f, 0f)]
    [InlineData(". e9 . . .", 1, 300f, 0f, 0f)]
    [InlineData("b e1 . . .", 1, 300f, -185f, 30f)]
    public void A_piece_follows_the_finger_as_far_as_it_may_move(string row, int column, float drag, float x, float y)
    {
        using var board = new BoardWorld();
        // A row without a hero gets one in the far corner: the last "." of Rest is replaced, which
        // puts it at (4, 4), out of the dragged piece's way.
        board.Draw(row + (row.Contains('H') ? Rest : Rest[..^1] + "H"));
        var piece = At(board, 0, column);
        // The sign is flipped for a leftward drag, so the -50 case pulls right against its own
        // direction and the piece stays at 0.
        board.Game.In(() => piece.DragMove(MoveType.Left, -drag, 0));
        // A free piece stops after one cell: 120 gives -120, but 300 gives -185. The seed at the
        // edge yields only 185 / 6, about 30.83, and the plant that reaches the box is also lifted
        // by 30.
        Assert.Equal(new Vector2(x, y), piece.PosePosition);
    }

    [Fact]
    public void Against_a_wall_the_hero_squashes_toward_it_in_pain()
    {
        using var board = new BoardWorld();
        board.Draw("H . . . ." + Rest);
        var hero = board.Hero;
        board.Game.In(() => hero.DragMove(MoveType.Left, -300, 0));
        Assert.Equal(new Vector2(0, 0.5f), hero.PosePivot);
        // The pivot moves to the left edge, so the position shifts by 92, about half a cell, to
        // keep that edge in place while the width shrinks.
        Assert.Equal(new Vector2(-92, 0), hero.PosePosition);
        // 300 units would take the scale below zero; it stops at 0.8.
        Assert.Equal(0.8f, hero.Node.Scale.X, 3);
        Assert.Equal("Pain", hero.Mood);
        // The pose follows from the latest offset alone, not from the sum of the drags: after
        // -300, a drag of -10 gives 1 - 10 / 185, about 0.946.
        board.Game.In(() => hero.DragMove(MoveType.Left, -10, 0));
        Assert.Equal(1 - 10 / 185f, hero.Node.Scale.X, 3);
        // The release lands it again, whole.
        board.Step(MoveType.None);
        Assert.Equal(Vector2.One, hero.Node.Scale);
        Assert.Equal("Normal", hero.Mood);
    }

    /// <summary>The hero dragged up against the top edge or down against the bottom: its pose, its body's and its picture's.</summary>
    [Theory]
    [InlineData(MoveType.Top, 300f, 92f, 0.8692f, 1.0806f, 13f, 0f)]
    [InlineData(MoveType.Down, 300f, -92f, 0.8692f, 1.0806f, 0f, -12.5f)]
    [InlineData(MoveType.Top, 30f, 0f, 1f, 1f, 10f, -10f)]
    [InlineData(MoveType.Down, 30f, 0f, 1f, 1f, 0f, -10f)]
    public void Against_the_top_or_bottom_the_hero_squashes_and_its_body_widens(
        MoveType move, float drag, float y, float height, float width, float bodyY, float pictureY)
    {
        using var board = new BoardWorld();
        // The hero must stand at the edge it is dragged against, so for Down the empty rows come
        // first, without their leading line break, and the hero's row last.
        board.Draw(move == MoveType.Top ? "H . . . ." + Rest : Rest[1..] + "\nH . . . .");
        var hero = board.Hero;
        board.Game.In(() => hero.DragMove(move, 0, move == MoveType.Top ? drag : -drag));
        Assert.Equal(y, hero.PosePosition.Y, 3);
        // At 30 units both scales are still 1 and only the body and picture shift; at 300 the hero
        // is flattened to 0.8692 while its body widens to 1.0806.
        Assert.Equal(height, hero.Node.Scale.Y, 3);
        Assert.Equal(width, hero.bg.Scale.X, 3);
        Assert.Equal(bodyY, hero.bg.Position.Y, 3);
        Assert.Equal(pictureY, hero.Icon.Position.Y, 3);
        Assert.Equal("Pain", hero.Mood);
    }

    [Fact]
    public void A_hero_that_shares_a_through_plant_s_cell_and_takes_no_step_comes_back_to_rest()
    {
        // Only the first piece found in a cell steps: here the plant, while the hero had followed the finger.
        using var board = new BoardWorld();
        // The plant is drawn first and so is the cell's first child, the one that takes the step.
        board.Draw("e4+H . . . ." + Rest);
        board.Game.In(() =>
        {
            board.GM.OnPointerDown(Vector2.Zero);
            board.GM.OnPointerDrag(new Vector2(140, 0));
            Assert.Equal(new Vector2(140, 0), board.Hero.PosePosition);
            board.GM.OnPointerUp(new Vector2(140, 0));
        });
        Assert.Equal((0, 0), (board.Hero.I, board.Hero.J));
        // No frame has run since the pointer went up, so the release itself must have cleared the
        // 140-unit offset.
        Assert.Equal(Vector2.Zero, board.Hero.PosePosition);
    }

    [Fact]
    public void With_a_seed_pushed_into_it_from_behind_the_hero_hops_and_then_stretches_happily()
    {
        using var board = new BoardWorld();
        board.Draw("H s2 . . ." + Rest);
        var hero = board.Hero;
        board.Game.In(() => hero.DragMove(MoveType.Left, -40, 0));
        Assert.Equal(new Vector2(0, 10), hero.PosePosition);
        Assert.Equal("Happy", hero.Mood);
        // At 40 units the hero only hops by 10; at 120 its body is stretched and shifted, and the
        // hit point bar is scaled to 1 - 60 / 185, about 0.676.
        board.Game.In(() => hero.DragMove(MoveType.Left, -120, 0));
        Assert.Equal(125, hero.bg.Size.X, 2);
        Assert.Equal(new Vector2(-20, 0), hero.bg.Position);
        Assert.Equal(1 - 60 / 185f, hero.HpBg.Scale.X, 3);
        Assert.Equal(new Vector2(-15, 15), hero.PosePosition);
    }

    [Fact]
    public void An_eater_nudges_toward_its_food_and_draws_over_it_while_food_slides_under_its_eater()
    {
        using var eater = new BoardWorld();
        eater.Draw(". . . . .\n. . . . .\n. . . . .\n. . . . .\ns2 H . . .");
        eater.Game.In(() => eater.Hero.DragMove(MoveType.Left, -40, 0));
        Assert.Equal("Happy", eater.Hero.Mood);
        Assert.Equal(new Vector2(-40, 30), eater.Hero.PosePosition);

        using var food = new BoardWorld();
        food.Draw("H s2 . . ." + Rest);
        var (heroCell, seedCell) = (food.GM.myGrids[0][0].Node, food.GM.myGrids[0][1].Node);
        food.Game.In(() => food.GM.myGrids[0][1].HasNumber()!.DragMove(MoveType.Left, -40, 0));
        // At rest cell (0, 0) comes before (0, 1), so the seed would cover the hero; the drag must
        // have reversed the two.
        Assert.True(seedCell.SiblingIndex < heroCell.SiblingIndex);

        // To the right the food's cell normally draws later, so here the hero gets on top only if
        // the drag changes the order. Eating leftward would not show this.
        using var right = new BoardWorld();
        right.Draw(". . . H s2" + Rest);
        var (mine, ahead) = (right.GM.myGrids[0][3].Node, right.GM.myGrids[0][4].Node);
        right.Game.In(() => right.Hero.DragMove(MoveType.Right, 40, 0));
        Assert.True(mine.SiblingIndex > ahead.SiblingIndex);
        // The release puts the drawing order back.
        right.Step(MoveType.None);
        Assert.True(mine.SiblingIndex < ahead.SiblingIndex);
    }
}
