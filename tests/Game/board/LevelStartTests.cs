using System.Xml.Linq;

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

    [Fact]
    public void The_mission_file_is_read_by_position_and_a_bad_value_names_its_entry()
    {
        var entry = MissionEntry.Read(Path.Combine(GameWorld.Content, MissionEntry.FileName), 1, out int total);
        Assert.True(total > 1);
        Assert.Equal(1, entry.Enemys[0]);
        Assert.Equal("1", entry.AppearEnemyId);

        var bad = XElement.Parse("<Mission level=\"4\">" + string.Concat(Enumerable.Range(0, 19).Select(k => k == 17 ? "<a>x</a>" : "<a>0</a>")) + "</Mission>");
        var fault = Assert.Throws<FormatException>(() => MissionEntry.Parse(bad, 4));
        Assert.Contains("entry 4", fault.Message);
    }
}
