/*
 * Checks the built board: where its walls and cells stand, in which order they draw, what a cell
 * reports about its contents, and how a fresh level begins. Each test builds a BoardWorld, whose
 * GameManager does not start a level by itself, and then reads myGrids, RowWalls and ColWalls
 * straight from it. Sibling order is drawing order here, a later child drawing over an earlier
 * one, so AssertDrawingOrder compares the whole child list of MyGridParent.
 */
namespace Thornswipe.Tests.Game.Board;

public class BoardBuildTests
{
    [Fact]
    public void The_border_walls_stand_unseen_and_the_inner_walls_wait_lowered()
    {
        using var board = new BoardWorld();
        var gm = board.GM;
        // Five cells in a line have six edges, so row walls are indexed 6 by 5 and column walls 5
        // by 6. Wall [i][j] is the upper or left edge of cell (i, j), and index 5 closes the far
        // side.
        Assert.Equal(6, gm.RowWalls.Length);
        Assert.All(gm.RowWalls, row => Assert.Equal(5, row.Length));
        Assert.Equal(5, gm.ColWalls.Length);
        Assert.All(gm.ColWalls, row => Assert.Equal(6, row.Length));
        Assert.Equal("2_3", gm.RowWalls[2][3].Name);
        Assert.Equal("2_3", gm.ColWalls[2][3].Name);
        // A row wall is border by its first index, a column wall by its second. That makes 20
        // border walls among 60.
        foreach (var (wall, border) in gm.RowWalls.SelectMany((row, i) => row.Select(wall => (wall, i is 0 or 5)))
            .Concat(gm.ColWalls.SelectMany(row => row.Select((wall, j) => (wall, j is 0 or 5)))))
        {
            Assert.Equal(border, wall.Active);
            // The two flags are opposites: a border wall is active with its picture off, an inner
            // wall inactive with its picture on and ready to show.
            Assert.Equal(!border, wall.Get<Image>().Enabled);
        }
        // The board's edge blocks like a wall on every side.
        Assert.True(gm.myGrids[2][0].MoveHaveWall(MoveType.Left));
        Assert.True(gm.myGrids[2][4].MoveHaveWall(MoveType.Right));
        Assert.True(gm.myGrids[0][2].MoveHaveWall(MoveType.Top));
        Assert.True(gm.myGrids[4][2].MoveHaveWall(MoveType.Down));
        Assert.False(gm.myGrids[2][2].MoveHaveWall(MoveType.None));
    }

    [Fact]
    public void Walls_sit_on_the_cell_edges_and_pieces_draw_over_the_walls_above_and_left_of_them()
    {
        using var board = new BoardWorld();
        var gm = board.GM;
        // Y grows upward, so the upper edge is at +92 and the lower at -92. The lower edge of cell
        // (4, 1) is row wall [5][1], as no cell lies below to own it.
        Assert.Equal(gm.myGrids[2][3].Node.Position + new Vector2(0, 92), gm.RowWalls[2][3].Position);
        Assert.Equal(gm.myGrids[4][1].Node.Position - new Vector2(0, 92), gm.RowWalls[5][1].Position);
        Assert.Equal(gm.myGrids[1][4].Node.Position + new Vector2(92, 0), gm.ColWalls[1][5].Position);
        var cell = gm.myGrids[2][3].Node;
        Assert.True(gm.RowWalls[2][3].SiblingIndex < cell.SiblingIndex);
        Assert.True(gm.ColWalls[2][3].SiblingIndex < cell.SiblingIndex);
        // Wall [2][4] belongs to the next cell and so comes later, which lets it cover a piece in
        // cell (2, 3).
        Assert.True(gm.ColWalls[2][4].SiblingIndex > cell.SiblingIndex);
        Assert.True(gm.RowWalls[3][3].SiblingIndex > cell.SiblingIndex);
        Assert.Same(gm.RowWalls[5][4].Parent, cell.Parent);
        Assert.Same(gm.RowWalls[5][4], cell.Parent!.Children[^1]);
    }

    [Fact]
    public void The_drawing_order_holds_after_every_swipe_and_the_refresh_round_that_follows_a_merge()
    {
        using var board = new BoardWorld();
        // A plant that chases, two seeds that merge on the first swipe (so a refresh round shuffles the walls), and
        // walls round the hero, whose cap reaches over the wall above it.
        board.Draw(". . . . .\n. . . . e1:3\n. . . s2 s2\n. . H . .\n. . . . .", "r3,2", "c3,2", "r4,2", "c3,3");
        AssertDrawingOrder(board.GM);
        // Swipe returns only once the board has settled, so the order is checked after the refresh
        // round and not during it.
        board.Swipe(MoveType.Right);
        Assert.Equal(4, board.GM.MaxNumber);
        AssertDrawingOrder(board.GM);
        foreach (var move in new[] { MoveType.Left, MoveType.Top, MoveType.Down, MoveType.Right })
        {
            board.Swipe(move);
            AssertDrawingOrder(board.GM);
        }
    }

    /// <summary>
    /// Cells and walls stand in the order that makes a piece draw over the walls above and left of its cell and under
    /// those right of and below it: for each cell its upper wall, its left wall, the cell; then the right and the lower
    /// border walls.
    /// </summary>
    private static void AssertDrawingOrder(GameManager gm)
    {
        // The list has 85 names: 25 cells with three each (r0,0, c0,0, cell0,0, r0,1 and so on),
        // then c0,5 to c4,5, then r5,0 to r5,4.
        var expected = new List<string>();
        for (int i = 0; i < Const.GridRow; i++)
        {
            for (int j = 0; j < Const.GridCol; j++)
                expected.AddRange([$"r{i},{j}", $"c{i},{j}", $"cell{i},{j}"]);
        }
        for (int i = 0; i < Const.GridRow; i++)
            expected.Add($"c{i},{Const.GridCol}");
        for (int j = 0; j < Const.GridCol; j++)
            expected.Add($"r{Const.GridRow},{j}");
        // A child without a MyGrid is taken to be a wall, so any other node put under MyGridParent
        // breaks this check.
        string Name(Node node) => node.Find<MyGrid>() is { } cell ? $"cell{cell.i},{cell.j}"
            : node.Get<MyWall>() is var wall && wall.IsRow ? $"r{wall.i},{wall.j}" : $"c{wall.i},{wall.j}";
        Assert.Equal(expected, gm.MyGridParent.Children.Select(Name));
        // Each cell also stores its sibling index, and this must agree with the node's real place
        // or later reordering would start from a wrong value.
        foreach (var row in gm.myGrids)
            Assert.All(row, cell => Assert.Equal(cell.SiblingIndex, cell.Node.SiblingIndex));
    }

    [Fact]
    public void A_cell_answers_from_its_first_two_children()
    {
        using var board = new BoardWorld();
        // In the drawing "+" adds children from left to right, so the order of the tokens decides
        // what the queries find.
        board.Draw("H . . . .\n. . . . .\n. o+e5 g+e1 o+s2+m1 .\n. . . . .\n. . . . .");
        var gm = board.GM;
        Assert.NotNull(gm.myGrids[2][1].HasBarrier());
        Assert.NotNull(gm.myGrids[2][1].HasEnemyFly());
        // Plant kind 1 counts as an enemy but not as a flying one, unlike kind 5 in the cell
        // beside it.
        Assert.Null(gm.myGrids[2][2].HasEnemyFly());
        Assert.NotNull(gm.myGrids[2][2].HasEnemy());
        // The marker is the third child, behind the barrier and the seed: the queries do not see it.
        Assert.NotNull(gm.myGrids[2][3].HasNumber());
        Assert.Null(gm.myGrids[2][3].HasHint());
        Assert.False(gm.myGrids[2][4].HasItem());
    }

    [Fact]
    public void Tiles_built_again_keep_the_theme_s_pictures()
    {
        using var board = new BoardWorld(theme: 5);
        // BuildBoard has already made tiles once; this extra call must take its pictures from the
        // same theme.
        var tile = board.Game.In(board.GM.CreateBgGrid);
        Assert.Equal("Level5/Day/block", tile.Node.Get<Image>().Sprite);
        Assert.Equal("Level5/Night/block", tile.NightImage!.Sprite);
    }

    [Fact]
    public void The_first_seed_lands_beside_the_hero_and_two_seeds_come_with_a_fresh_level()
    {
        // The landing cell is random, so eight random seeds are tried. The hero stands at (4, 0),
        // in a corner, which leaves (3, 0) and (4, 1) as its only neighbours.
        for (int seed = 1; seed <= 8; seed++)
        {
            using var board = new BoardWorld(seed);
            board.Game.In(board.GM.StartGame);
            var first = board.GM.NumberObjs[0]!;
            Assert.Contains((first.I, first.J), new[] { (3, 0), (4, 1) });
            board.Settle();
            // NumberObjs may hold nulls, which OfType skips.
            var seeds = board.GM.NumberObjs.OfType<NumberItem>().ToList();
            Assert.Equal(2, seeds.Count);
            Assert.All(seeds, each => Assert.Equal(1, each.Number));
            Assert.Equal((4, 0), (board.Hero.I, board.Hero.J));
            Assert.Equal(5, board.Hero.Hp);
        }
    }
}
