namespace Thornswipe.Tests.Game.Board;

/// <summary>Between turns the stored level is the board on the screen, so that a kill then loses nothing.</summary>
public class TurnSaveTests
{
    // Two seeds in different columns keep a refresh round away, which would save at its own end. Each board is swiped down.
    [Theory]
    // The plant at the right edge shows a step to the right: it bumps the edge, and its knock lands as its act ends.
    [InlineData("s2 . . . s4\n. . . . .\nH . . . e1\n. . . . .\n. . . . .", MoveType.Right, "\"SaveEnemy\":[{\"i\":3,\"j\":4,\"Hp\":1,\"MaxHp\":2")]
    // Markers count down after the plants have acted.
    [InlineData("s2 . . . s4\n. . m1:3 . .\n. . . . .\n. . . . .\nH . . . e2", MoveType.None, "\"SaveHint\":[{\"i\":1,\"j\":2,\"Hp\":2")]
    // A marker at its last turn hatches into a plant.
    [InlineData("s2 . . . s4\n. . m1:1 . .\n. . . . .\n. . . . .\nH . . . e2", MoveType.None, "\"SaveHint\":[]")]
    public void After_a_turn_with_plants_the_stored_level_is_the_board(string drawn, MoveType plan, string stored)
    {
        using var board = new BoardWorld();
        board.Draw(drawn);
        if (plan != MoveType.None)
            board.Game.In(() => board.GM.EnemyObjs[0].SetMoveType(plan));
        // The level's interface tells the save whether a panel covers the board.
        board.Game.In(() => board.Game.Scene.Add(GameUIManager.Build(board.World, board.GM)));
        board.Hooks.Stores = true;
        board.GM.isCanStartSave = true;

        board.Swipe(MoveType.Down);

        string text = board.World.Prefs.GetString(Keys.SaveInfo);
        Assert.Contains(stored, text);
        board.Game.In(board.GM.SaveGame);
        Assert.Equal(board.World.Prefs.GetString(Keys.SaveInfo), text);
    }
}
