/*
 * Lets scripted players play the game on its own content, to show that their judgement and their
 * model of the rules hold there. Every test gets its world from Start, which returns once the
 * loading scene is up, and then moves to a level or the menu. Game singletons are touched only
 * inside a World.Enter scope, which is closed again before the driver runs the game on. LevelPlay
 * plays one level and Campaign plays a theme with its panels and tasks, while the last test makes
 * the swipes itself to compare BoardModel with the board after each turn.
 */
using Thornswipe.Playtest;
using Thornswipe.Tests.Stage;

namespace Thornswipe.Tests.Playtest;

/// <summary>The careful player against the game itself: it must win, and win more than chance does.</summary>
public sealed class CampaignTests
{
    /// <summary>
    /// The caller owns the driver and must dispose it. The seed goes to the game here, and the
    /// tests that use a CarefulPlayer or RandomPlayer give it the same seed.
    /// </summary>
    private static Driver Start(int seed)
    {
        var driver = new Driver(new DriverSetup { Content = Checkout.Content, Seed = seed });
        driver.Scene(Scenes.Loading);
        return driver;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_careful_player_wins_the_first_level_of_the_first_theme(int seed)
    {
        using var driver = Start(seed);
        using (driver.World.Enter())
            Controller.Ins.loadGameScene(1, 1);
        driver.Scene(Scenes.Game);
        var result = new LevelPlay(driver, new CarefulPlayer(seed)).Play(80);
        Assert.Equal(LevelEnd.Won, result.End);
        Assert.Equal(1, result.Level);
    }

    /// <summary>Levels of the first theme won in one attempt with a budget of swipes a level.</summary>
    private static int LevelsWon(IPlayer player, int seed)
    {
        using var driver = Start(seed);
        var campaign = new Campaign(driver, player, TextWriter.Null) { AttemptsPerTheme = 1, TurnsPerLevel = 60 };
        return campaign.Theme(1).LevelsWon;
    }

    [Fact]
    public void The_careful_player_wins_more_levels_than_the_random_player()
    {
        // Both players get the same four seeds, and only the sums are compared, so one unlucky
        // seed does not fail the test. The second bound asks for 2 * 4 = 8 levels, because beating
        // a random player that wins nothing would prove little.
        int[] seeds = [1, 2, 3, 4];
        int careful = seeds.Sum(seed => LevelsWon(new CarefulPlayer(seed), seed));
        int random = seeds.Sum(seed => LevelsWon(new RandomPlayer(seed), seed));
        Assert.True(careful > random, $"careful {careful} levels, random {random}");
        Assert.True(careful >= 2 * seeds.Length, $"careful won only {careful} levels on {seeds.Length} seeds");
    }

    [Fact]
    public void Every_fall_of_a_theme_counts_the_revived_one_and_the_one_that_ends_the_attempt()
    {
        using var driver = Start(7);
        driver.WaitUntil(() => { using var scope = driver.World.Enter(); return driver.World.Scene!.Get<Loading>().Ready; }, () => "the title to load");
        // Ten revives' worth of diamonds is more than the two attempts can spend at one revive
        // each, so a lack of diamonds cannot change the count of falls.
        using (driver.World.Enter())
            LocalStorage.Ins.userinfo.Diamond = 10 * ResurrectPanel.ReviveCost;
        var campaign = new Campaign(driver, new Reckless(), TextWriter.Null) { AttemptsPerTheme = 2 };

        var row = campaign.Theme(1);

        // An attempt gives one revive: each ends in a revived fall and a fall past it.
        Assert.False(row.Won);
        // Two attempts with two falls each make 4. Counting only the falls that end an attempt
        // would give 2.
        Assert.Equal((2, 4), (row.Attempts, row.Deaths));
    }

    [Fact]
    public void A_hurt_hero_takes_the_full_heal_from_the_cards_between_levels()
    {
        using var driver = Start(1);
        using (driver.World.Enter())
            Controller.Ins.loadGameScene(1, 1);
        driver.Scene(Scenes.Game);
        Assert.Equal(LevelEnd.Won, new LevelPlay(driver, new CarefulPlayer(1)).Play(80).End);
        // A panel that does not exist yet gives null, and null == true is false, so it counts as
        // closed.
        bool CardsOpen() { using var scope = driver.World.Enter(); return GameUIManager.Ins.NextLevelPanel?.Get<NextLevelPanel>().Open == true; }
        driver.WaitUntil(CardsOpen, () => "the cards between levels");
        // The heal lies on the middle card, neither the first in order nor the first to slide in.
        using (driver.World.Enter())
        {
            // The card is overwritten and the hero is cut to one hit point, so the heal is on
            // offer and clearly needed whatever the seed dealt and however the level went.
            GameUIManager.Ins.NextLevelPanel!.Get<NextLevelPanel>().SkillGroup.Child(1).Get<Level_SelectSkills>().SetData(nameof(NextLevelRewards.FullHP));
            GameManager.Ins.player!.Hp = 1;
        }
        var campaign = new Campaign(driver, new CarefulPlayer(1), TextWriter.Null);

        // The condition also does the work: every poll lets the campaign answer a panel. While
        // AnswerPanel returns true the rest is not evaluated, so the wait ends only on a poll with
        // nothing left to answer, the cards gone and the board open.
        driver.WaitUntil(() => !campaign.AnswerPanel() && !CardsOpen() && Probe.BoardTakesInput(driver.World), () => "the next level");

        using (driver.World.Enter())
        {
            var hero = GameManager.Ins.player!;
            Assert.Equal(hero.MaxHp, hero.Hp);
        }
    }

    [Fact]
    public void The_campaign_collects_the_met_tasks_of_both_tabs_from_the_menu_and_leaves_the_rest()
    {
        using var driver = Start(1);
        driver.WaitUntil(() => { using var scope = driver.World.Enter(); return driver.World.Scene!.Get<Loading>().Ready; }, () => "the title to load");
        using (driver.World.Enter())
            driver.World.LoadScene(Scenes.Main);
        driver.Scene(Scenes.Main);
        driver.Wait(1);
        Task daily, achievement, unmet;
        int gold, diamonds;
        using (driver.World.Enter())
        {
            var tasks = Controller.Ins.Data.tasks;
            daily = tasks.First(task => task.Type == Task.Daily);
            // The achievement must pay in another kind than the daily task, so that a reward paid
            // into the wrong purse shows in the totals. First throws if the content has no such
            // pair.
            achievement = tasks.First(task => task.Type != Task.Daily && task.RewardType != daily.RewardType);
            // Taken from the far end of the list to be a different task from the achievement
            // above. Were they the same, the later entry in the loop below would replace the met
            // count with the unmet one.
            unmet = tasks.Last(task => task.Type != Task.Daily);
            var info = LocalStorage.Ins.userinfo;
            // The two met tasks get exactly the count they need and the third gets one less, so a
            // task that needs 5 stands at 4. This tests the boundary on both sides.
            foreach (var (task, count) in new[] { (daily, daily.NeedToCompletedNum), (achievement, achievement.NeedToCompletedNum), (unmet, unmet.NeedToCompletedNum - 1) })
                info.Task[task.id] = new LocalTask { id = task.id, FinishNum = count };
            (gold, diamonds) = (info.Gold, info.Diamond);
        }
        var campaign = new Campaign(driver, new CarefulPlayer(1), TextWriter.Null);

        Assert.True(campaign.CollectTasks());

        Assert.Equal(2, campaign.TasksClaimed);
        Assert.Equal(Scenes.Main, driver.World.SceneName);
        using (driver.World.Enter())
        {
            var info = LocalStorage.Ins.userinfo;
            Assert.True(info.Task[daily.id].Get && info.Task[achievement.id].Get);
            Assert.False(info.Task[unmet.id].Get);
            // Sums the rewards of the two claimed tasks by purse. Any reward type other than
            // GoldReward counts as diamonds.
            int Paid(bool inGold) => new[] { daily, achievement }.Where(task => (task.RewardType == Task.GoldReward) == inGold).Sum(task => task.RewardNum);
            Assert.Equal(gold + Paid(true), info.Gold);
            Assert.Equal(diamonds + Paid(false), info.Diamond);
        }
    }

    /// <summary>
    /// The player's model of the rules must foresee what the game does: after each swipe the hero stands where the
    /// model said, with the hit points it said, whenever nothing unforeseeable (a time tunnel) came between.
    /// </summary>
    [Fact]
    public void The_board_model_foresees_where_the_hero_ends_and_its_hit_points()
    {
        // Turns that could be compared and, among them, those the model got right, summed over all
        // seeds.
        int foreseen = 0, compared = 0;
        foreach (int seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var driver = Start(seed);
            using (driver.World.Enter())
                Controller.Ins.loadGameScene(1, 1);
            driver.Scene(Scenes.Game);
            // This LevelPlay only tells when the level has ended and closes cards. The moves come
            // from the separate player below, because the test needs the board before and after
            // each one.
            var play = new LevelPlay(driver, new CarefulPlayer(seed));
            var player = new CarefulPlayer(seed);
            for (int turn = 0; turn < 40; turn++)
            {
                // CloseCard comes last because it acts: it is tried only while the board is shut
                // and the level still runs.
                driver.WaitUntil(() => Probe.BoardTakesInput(driver.World) || play.Ended || play.CloseCard(), () => "the board to take a swipe");
                if (play.Ended)
                    break;
                // A closed card also ends the wait, with the board perhaps still shut. That pass
                // makes no swipe but uses up one of the 40 turns.
                if (!Probe.BoardTakesInput(driver.World))
                    continue;
                BoardModel before;
                IReadOnlyList<MissionGoal> goals;
                // Board and goals are read in one scope, so they describe the same moment.
                using (driver.World.Enter())
                    (before, goals) = (BoardModel.Read(GameManager.Ins), MissionGoal.Read(MissionManager.Ins));
                var move = player.Choose(before, goals);
                // The turn is played on a copy and before the real swipe, so the forecast cannot
                // draw on the outcome.
                var expected = before.Copy();
                expected.Turn(move);
                driver.Swipe(move);
                // Lets the swipe take hold first. Without this pause the next wait could find the
                // board still open from before the swipe and compare too early.
                driver.Wait(0.1);
                driver.WaitUntil(() => Probe.BoardTakesInput(driver.World) || play.Ended || play.CloseCard(), () => "the turn to end");
                if (play.Ended || expected.Unsure)
                    continue;
                BoardModel after;
                using (driver.World.Enter())
                    after = BoardModel.Read(GameManager.Ins);
                compared++;
                // A hero missing from both boards has null hit points on both sides, which compare
                // as equal.
                if (after.Find(PieceKind.Hero) == expected.Find(PieceKind.Hero) && after.Hero?.Hp == expected.Hero?.Hp)
                    foreseen++;
            }
        }
        // Without this floor the share below would pass on nothing, since 0 >= 0 holds. The share
        // itself rounds down: of 25 turns, 25 * 9 / 10 = 22 must be foreseen.
        Assert.True(compared >= 25, $"only {compared} turns compared");
        Assert.True(foreseen >= compared * 9 / 10, $"the model foresaw {foreseen} of {compared} turns");
    }
}
