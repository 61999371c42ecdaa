namespace Thornswipe.Tests.Game.Board;

public class LevelStartTests
{
    [Fact]
    public void The_game_scene_starts_a_fresh_level_of_the_handed_theme_and_hero()
    {
        using var game = new GameWorld();
        game.In(() =>
        {
            game.World.AddScene(Scenes.Game, GameScene.Build);
            Controller.Ins.loadGameScene(2, 3);
        });
        game.Run(2);
        var gm = game.In(() => GameManager.Ins);
        Assert.Equal(3, gm.theme!.id);
        Assert.Equal(2, gm.GamePersonal!.id);
        Assert.Equal(gm.theme.Level, gm.CurScenesLevel);
        Assert.Equal((4, 0), (gm.player!.I, gm.player.J));
        Assert.Equal(2, gm.NumberObjs.Count(seed => seed is not null));
        Assert.False(gm.IsBusy);
        // The level's line of the mission file filled the spawn pool.
        Assert.NotEmpty(game.In(() => EnemyManager.Ins.enemyId));
        Assert.NotNull(game.World.FindNode("GridParent"));
    }
}
