/*
 * Puts hand-made boards before the careful player and checks a cost or a choice, with no game
 * running. Board builds a walled BoardModel from the listed pieces, and Hero and Seed make those
 * pieces new on each use.
 */
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Playtest;

/// <summary>The careful player's judgement on small boards where a wrong habit once cost it hundreds of swipes.</summary>
public sealed class CarefulPlayerTests
{
    private static BoardModel Board(params (int I, int J, ModelPiece Piece)[] pieces)
    {
        var board = new BoardModel();
        // The board's edge is walled all round, as the game's is.
        for (int k = 0; k < BoardModel.Size; k++)
        {
            // Walls lie on the lines between cells, so index 0 is one edge and index Size the
            // opposite one.
            board.RowWalls[0, k] = board.RowWalls[BoardModel.Size, k] = true;
            board.ColWalls[k, 0] = board.ColWalls[k, BoardModel.Size] = true;
        }
        foreach (var (i, j, piece) in pieces)
            board[i, j] = piece;
        return board;
    }

    private static ModelPiece Hero => new() { Kind = PieceKind.Hero, Hp = 5, MaxHp = 5 };

    private static ModelPiece Seed(int value) => new() { Kind = PieceKind.Seed, Value = value };

    [Fact]
    public void The_hero_between_two_seeds_keeps_them_from_merging_along_its_line()
    {
        var open = Board((2, 0, Seed(4)), (2, 3, Seed(4)));
        var between = Board((2, 0, Seed(4)), (2, 2, Hero), (2, 3, Seed(4)));
        // The seeds lie three columns apart in one row and the open cost is 3. The hero in column
        // 2 must raise it.
        Assert.Equal(3, CarefulPlayer.MergeCost(open, 2, 0, 2, 3));
        Assert.True(CarefulPlayer.MergeCost(between, 2, 0, 2, 3) > CarefulPlayer.MergeCost(open, 2, 0, 2, 3));
    }

    [Fact]
    public void Wanting_merges_the_hero_eats_a_lone_big_seed_so_that_a_new_pair_comes()
    {
        var board = Board((2, 2, Hero), (2, 3, Seed(32)));
        // The goal asks for merges, yet a lone 32 has no partner. Right is the swipe towards the
        // seed in column 3.
        var goals = new[] { new MissionGoal(MissionManager.MergeTimesName, 3, 1) };
        Assert.Equal(MoveType.Right, new CarefulPlayer(1).Choose(board, goals));
    }
}
