/*
 * Checks when a plant or barrier kind is introduced to the player, and that requests do not
 * overwrite each other. Most tests place pieces on a BoardWorld and read its Hooks, which record
 * each introduction asked for; the last one opens a real level and reads the panel itself. What
 * was already introduced is remembered in two places: plants in the user info, barriers under a
 * key in the preferences.
 */
namespace Thornswipe.Tests.Game.Board;

public class IntroductionTests
{
    [Fact]
    public void A_plant_kind_and_a_barrier_kind_are_introduced_the_first_time_only()
    {
        using var board = new BoardWorld();
        board.Game.In(() =>
        {
            board.GM.PlacePlayer(4, 0, 5);
            board.GM.PlaceEnemy(0, 0, board.Kind(7));
            board.GM.PlaceEnemy(0, 1, board.Kind(7));
            board.GM.PlaceBarrier(2, 2, BarrierType.Glue);
            board.GM.PlaceBarrier(2, 3, BarrierType.Glue);
        });
        // Two of each kind were placed, so a single entry shows that the second one was recognised
        // as known.
        Assert.Equal(7, Assert.Single(board.Hooks.PlantsIntroduced));
        Assert.Equal(BarrierType.Glue, Assert.Single(board.Hooks.BarriersIntroduced));
        Assert.True(board.Game.In(() => LocalStorage.Ins.userinfo.UnlockedPlant.ContainsKey(7)));
        Assert.Equal(1, board.World.Prefs.GetInt(Keys.Introduction(BarrierType.Glue)));
    }

    [Fact]
    public void The_tutorial_introduces_nothing_and_remembers_nothing()
    {
        using var board = new BoardWorld();
        board.Game.In(() =>
        {
            // The flag has to be set before the pieces are placed, since placing is what triggers
            // an introduction.
            Controller.Ins.isGuide = true;
            board.GM.PlaceEnemy(0, 0, board.Kind(7));
            board.GM.PlaceBarrier(2, 2, BarrierType.Portay);
        });
        Assert.Empty(board.Hooks.PlantsIntroduced);
        Assert.Empty(board.Hooks.BarriersIntroduced);
        Assert.False(board.World.Prefs.HasKey(Keys.Introduction(BarrierType.Portay)));
    }

    [Fact]
    public void A_long_press_on_a_barrier_opens_its_introduction_unless_the_finger_moves_first()
    {
        using var board = new BoardWorld();
        board.Draw(". . . . .\n. . . . .\n. . o . .\n. . . . .\nH . . . .");
        // Placing the black hole may itself have introduced it, so the list is emptied to count
        // only what the presses open.
        board.Hooks.BarriersIntroduced.Clear();
        var input = board.World.Input;
        var at = board.Game.In(() => board.GM.BarrierObjs[0].Node.WorldCentre);

        input.Send(new PointerInput(PointerAction.Press, at));
        board.Game.Run(0.3f);
        // The finger stays down for 0.8 seconds in all, longer than the 0.6 that opens the
        // introduction below, so only the move can have cancelled it.
        input.Send(new PointerInput(PointerAction.Move, at + new Vector2(40, 0)));
        board.Game.Run(0.5f);
        input.Send(new PointerInput(PointerAction.Release, at + new Vector2(40, 0)));
        board.Game.Step();
        Assert.Empty(board.Hooks.BarriersIntroduced);
        Assert.False(board.GM.isStartShowBarrierInfo);

        input.Send(new PointerInput(PointerAction.Press, at));
        board.Game.Run(0.3f);
        // The flag is up only while a press is being timed: at 0.3 seconds it is set, by 0.6 the
        // introduction has opened and the flag is down again.
        Assert.True(board.GM.isStartShowBarrierInfo);
        board.Game.Run(0.3f);
        Assert.Equal(BarrierType.BlackHole, Assert.Single(board.Hooks.BarriersIntroduced));
        Assert.False(board.GM.isStartShowBarrierInfo);
    }

    [Fact]
    public void A_plant_and_a_barrier_met_in_one_turn_are_each_shown_in_turn()
    {
        using var game = new GameWorld();
        game.EnterLevel(1, 1);
        var ui = game.In(() => GameUIManager.Ins);
        string Title() => game.In(() => ui.PlantIntroduction.Child(0).Child(2).Get<Label>().Text);
        var close = game.In(() => ui.PlantIntroduction.Get<Button>());
        // The level's first black hole was introduced as it opened.
        game.In(close.Click);
        game.In(() =>
        {
            ui.ShowPlantIntroduction(Controller.Ins.Data.enemyInfo[6]);
            // Both kinds share one panel, so the second request has to wait until the first is
            // closed instead of replacing its text.
            ui.Obstac1leIntroduction(BarrierType.Portay);
        });
        game.Run(1);
        Assert.Equal("Lv.7Plant", Title());
        game.In(close.Click);
        game.Run(1);
        Assert.True(game.In(() => ui.PlantIntroduction.Active));
        Assert.NotEqual("Lv.7Plant", Title());
        game.In(close.Click);
        Assert.False(game.In(() => ui.PlantIntroduction.Active));
    }
}
