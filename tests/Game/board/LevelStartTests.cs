/*
 * Checks the state in which a level opens and the reward cards dealt for the next one. The first
 * class enters the real game scene through GameWorld and reads the managers once the opening is
 * over. The second deals many random hands on a BoardWorld and compares the set of cards seen with
 * what the state of the hero, the reward flags and the tutorial allow.
 */
namespace Thornswipe.Tests.Game.Board;

public class LevelStartTests
{
    [Fact]
    public void The_game_scene_starts_a_fresh_level_of_the_handed_theme_and_hero()
    {
        using var game = new GameWorld();
        game.EnterLevel(2, 3);
        var gm = game.In(() => GameManager.Ins);
        Assert.Equal(3, gm.theme!.id);
        Assert.Equal(2, gm.GamePersonal!.id);
        // The theme's Level is the number of its first level, where a fresh start begins.
        Assert.Equal(gm.theme.Level, gm.CurScenesLevel);
        Assert.Equal((4, 0), (gm.player!.I, gm.player.J));
        // Empty slots stay in the list as null, so only the filled ones are counted.
        Assert.Equal(2, gm.NumberObjs.Count(seed => seed is not null));
        Assert.False(gm.IsBusy);
        // The level's line of the mission file filled the spawn pool.
        Assert.NotEmpty(game.In(() => EnemyManager.Ins.enemyId));
        Assert.NotNull(game.World.FindNode("GridParent"));
    }
}

public class RewardCardTests
{
    /// <summary>
    /// These four depend on no condition: they remain when the hero is whole, the flags are set and
    /// the tutorial drops the skills.
    /// </summary>
    private static readonly string[] Coins = ["Coins_10", "Coins_12", "Coins_20", "Diamonds_5"];

    private static List<List<string>> Deal(BoardWorld board, int times, IReadOnlyList<SkillType> pool) =>
        board.Game.In(() => Enumerable.Range(0, times).Select(_ => board.GM.NextLevelSelectReward(pool)).ToList());

    [Fact]
    public void Three_different_cards_of_what_applies_now_and_skills_only_outside_the_tutorial()
    {
        using var board = new BoardWorld();
        board.Draw("H:3/5 . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .");
        SkillType[] pool = [SkillType.Float, SkillType.VenomGold];
        var hurt = Deal(board, 200, pool);
        Assert.All(hurt, cards => Assert.Equal(3, cards.Distinct().Count()));
        // A hurt hero with no reward taken can be offered every card, and the skills of the pool.
        Assert.Equal(12, hurt.SelectMany(cards => cards).Distinct().Count());

        board.Game.In(() =>
        {
            board.Hero.SetHp(5, 5);
            board.GM.IsRandomShield = board.GM.IsMaxHp = board.GM.IsSeedsFloat = board.GM.IsTreasureBoxFloat = true;
        });
        var whole = Deal(board, 100, pool).SelectMany(cards => cards).Distinct().Order().ToList();
        Assert.Equal([.. Coins, "Skills_Float", "Skills_VenomGold"], whole);

        // The same pool is still passed in, so the skills vanish because of the flag alone.
        board.Game.In(() => Controller.Ins.isGuide = true);
        Assert.All(Deal(board, 50, pool), cards =>
        {
            Assert.Equal(3, cards.Distinct().Count());
            Assert.All(cards, card => Assert.Contains(card, Coins));
        });
    }
}
