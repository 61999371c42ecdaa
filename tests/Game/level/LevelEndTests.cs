/*
 * Plays levels to their ends in a LevelWorld, mostly by tapping named controls and then reading
 * the front panel, the hero and the player's purse. Meet fulfils the missions of the current
 * level, Hold takes a snapshot of what the player has, and AssertGranted checks two snapshots
 * against the reward string of a card. The tests cover a whole theme won, a fall with each way out
 * of the revive offer, a fall in the tutorial, and videos closed before they pay. The waits
 * between steps are needed, since a panel has to be up before its buttons can be tapped.
 */
namespace Thornswipe.Tests.Game.Level;

/// <summary>The ends of a level played by taps: a theme won level by level, and a fall with each kind of revival.</summary>
public class LevelEndTests
{
    // The level's missions met through the mission manager's own counts, as the board reports them, without trails.
    private static void Meet(LevelWorld level) => level.In(() =>
    {
        var missions = MissionManager.Ins;
        // The entry holds the targets of the level being played. Each is reported in full, and a
        // target of zero sends no event.
        var entry = missions.missions[missions.currentLevel];
        var at = MissionManager.NoTrail;
        if (entry.Nums > 0)
            missions.NumsEvent(at, entry.Nums);
        if (entry.foods > 0)
            missions.FoodsEvent(entry.foods);
        // Enemies are reported one to a call, unlike the amounts above, so a target of 3 takes
        // three events.
        for (int n = 0; n < entry.all_Enemys; n++)
            missions.All_EnemysEvent(at);
        // Kinds count from 1 and the Enemys array from 0, so kind 1 reads Enemys[0] and the last
        // kind reads Enemys[EnemyKinds - 1].
        for (int kind = 1; kind <= MissionTemplate.EnemyKinds; kind++)
        {
            for (int n = 0; n < entry.Enemys[kind - 1]; n++)
                missions.EnemysEvent(kind, at);
        }
        if (entry.MergeTimes > 0)
            missions.MergeTimesEvent(at, entry.MergeTimes);
        if (entry.MaxNums > 0)
            missions.MaxNumsEvent(at, entry.MaxNums);
    });

    /// <summary>
    /// A snapshot that later play can't change, because its numbers are copied and its dictionary
    /// is built anew. Compare the members one by one: the record's own equality would compare the
    /// two dictionaries by reference and find equal holdings different.
    /// </summary>
    private sealed record Holdings(int Gold, int Diamonds, int Hp, int MaxHp, Dictionary<SkillType, int> Skills);

    private static Holdings Hold(LevelWorld level) => level.In(() =>
    {
        var info = LocalStorage.Ins.userinfo;
        var hero = GameManager.Ins.player!;
        // ToDictionary throws on a repeated key, so one skill held in two slots would fail the
        // test here.
        var skills = SkillsManager.Ins.HeldSkills().ToDictionary(held => held.Skill!.id, held => held.SkillNumber);
        return new Holdings(info.Gold, info.Diamond, hero.Hp, hero.MaxHp, skills);
    });

    // What taking a card gives at once: its gold or diamonds, a skill, a hit point more; healing cards wait
    // for the panel to go on, and the rest change the board's rules.
    private static void AssertGranted(string reward, Holdings before, Holdings after)
    {
        // "Coins_12" splits into Coins and 12, so the amount is 12. "MaxHP" has no second part and
        // the second part of "Skills_Restore" is no number, so both give 0, and gold and diamonds
        // must then stay as they were.
        var parts = reward.Split('_');
        int amount = parts.Length == 2 && int.TryParse(parts[1], out int n) ? n : 0;
        Assert.Equal(before.Gold + (parts[0] == "Coins" ? amount : 0), after.Gold);
        Assert.Equal(before.Diamonds + (parts[0] == "Diamonds" ? amount : 0), after.Diamonds);
        // A hit point more, and the strong heart, raise the hero's maximum.
        bool stronger = reward is nameof(NextLevelRewards.MaxHP) or "Skills_" + nameof(SkillType.Core);
        // The message names the card, because the test takes whatever reward the panel offers and
        // a bare failure would not tell which one it was.
        Assert.True(before.MaxHp + (stronger ? 1 : 0) == after.MaxHp, $"{reward} took the hero from {before.MaxHp} to {after.MaxHp}");
        if (parts[0] == "Skills")
        {
            // Parse throws on a name that is no SkillType. A skill not held before counts as 0, so
            // a new skill and further charges of a held one both pass as an increase.
            var skill = Enum.Parse<SkillType>(parts[1]);
            int had = before.Skills.GetValueOrDefault(skill);
            Assert.True(after.Skills.GetValueOrDefault(skill) > had, $"{reward} gave nothing");
        }
        else
            Assert.Equal(before.Skills, after.Skills);
    }

    [Fact]
    public void A_theme_is_won_level_by_level_through_its_cards_and_left_for_the_map_with_a_silver_chest()
    {
        using var level = new LevelWorld();
        // A player who has finished the tutorial, with theme 1 the last one open.
        level.In(() => level.Info.Unlockedlevels = 1);
        int levels = level.Board.theme!.MaxNum;
        // Stops one short of the theme's last level, which ends in the won panel and not in cards
        // and is played after the loop.
        for (int n = 1; n < levels; n++)
        {
            Meet(level);
            level.Wait(1.5);
            Assert.Equal(InterfaceEnum.NextLevel, level.Panel);
            // Each level takes another card for free; the first panel takes a second one for a video.
            int free = n % 3;
            // Taken right before the tap, so the difference to the next snapshot is what this card
            // gave and nothing from the levels before.
            var before = Hold(level);
            string reward = level.Card(free).reward;
            level.Tap("SkillGroup/" + free);
            AssertGranted(reward, before, Hold(level));
            if (n == 1)
            {
                // The next card round the row, which can't be the free one: in level 1 the free
                // card is 1 and the bought one (1 + 1) % 3 = 2. With free at 2 it would wrap round
                // to 0.
                int bought = (free + 1) % 3;
                before = Hold(level);
                reward = level.Card(bought).reward;
                level.Tap("SkillGroup/" + bought);
                // A second card closes the panel by itself once its video has paid, so this branch
                // has no tap on the continue button.
                level.WatchVideo();
                AssertGranted(reward, before, Hold(level));
            }
            else
                level.Tap("ContinueButton");
            level.Wait(1);
            Assert.Equal(InterfaceEnum.Game, level.Panel);
            Assert.Equal(n + 1, level.Board.LevelInTheme);
            level.PutCardAway();
        }

        Meet(level);
        level.Wait(3);
        Assert.Equal(InterfaceEnum.Win, level.Panel);
        var panel = level.In(() => level.Ui.WinPanel!.Get<WinPanel>());
        // Theme 1's amounts: diamonds 1.5 times 5 to 8, gold 3 times 20 to 23.
        Assert.Contains(panel.DiamondReward, new[] { 7, 9, 10, 12 });
        Assert.Contains(panel.GoldReward, new[] { 60, 63, 66, 69 });
        // The won panel is open but has paid nothing yet, so the differences to this snapshot are
        // the doubled payout alone.
        var won = Hold(level);
        int chests = level.In(() => WindowManager.HeldChests(level.Info));
        level.Tap("DoubleButton");
        level.WatchVideo();
        var paid = Hold(level);
        Assert.Equal(won.Diamonds + 2 * panel.DiamondReward, paid.Diamonds);
        Assert.Equal(won.Gold + 2 * panel.GoldReward, paid.Gold);
        Assert.True(level.Shown(level.Ui.GetRewardBoxPanel));
        Assert.Equal(chests + 1, level.In(() => WindowManager.HeldChests(level.Info)));

        // The way to the map leads through this notice about the chest, so it has to be confirmed
        // before the map scene can come up.
        level.Tap("GetRewardBoxPanel/SureButton");
        level.Driver.Scene(Scenes.Map);
        Assert.Equal(2, level.Info.Unlockedlevels);
        // Read after the change of scene: the victory, the chest and its kind have to outlast the
        // level and still be there on the map.
        Assert.True(level.In(() => Controller.Ins.IsVictory && Controller.Ins.IsShowBoxAnimation));
        Assert.Equal(RewardBoxType.SilverTreasureChest, level.In(() => Controller.Ins.Boxtype));
        Assert.False(level.World.Prefs.HasKey(Keys.SaveInfo));
    }

    /// <summary>
    /// The ways out of the revive offer. Diamonds and Video bring the hero back and share the
    /// checks at the end of the test, while None declines, leads to the game over and returns
    /// early.
    /// </summary>
    public enum Revival
    {
        Diamonds,
        Video,
        None,
    }

    [Theory]
    [InlineData(Revival.Diamonds)]
    [InlineData(Revival.Video)]
    [InlineData(Revival.None)]
    public void A_fall_leads_through_its_revival_to_the_right_place_with_the_right_amounts(Revival way)
    {
        // More than a revival costs, so paying leaves a remainder to check, while a video has to
        // leave all 20 in the purse.
        const int diamonds = 20;
        using var level = new LevelWorld(diamonds: diamonds);
        // The hero falls stuck in glue; a revival frees him.
        level.In(() => level.Board.player!.isLocked = true);
        int gold = level.Info.Gold;
        level.Fell();
        level.Wait(1);
        Assert.Equal(InterfaceEnum.Resurrect, level.Panel);
        switch (way)
        {
            case Revival.Diamonds:
                level.Tap("ResurrectButton");
                break;
            case Revival.Video:
                level.Tap("ResurrectPanel/Card/VideoButton");
                level.WatchVideo();
                break;
            case Revival.None:
                // The decline button comes up only when the offer's ring has run out, so the wait
                // is taken from the panel's own Spent time with a small margin.
                level.Wait(level.In(() => level.Ui.ResurrectPanel!.Get<ResurrectPanel>().Spent) + 0.2);
                level.Tap("ThankButton");
                break;
        }

        if (way == Revival.None)
        {
            Assert.Equal(InterfaceEnum.GameOver, level.Panel);
            // Still 1 after a decline but 0 after either revival below: the count is used up by
            // coming back and not by being offered it.
            Assert.Equal(1, level.In(() => Controller.Ins.NumberOfResurrection));
            // The first level of a theme is never a record: the consolation of level 1.
            var fail = level.In(() => level.Ui.GameOverPanel!.Get<FailPanel>());
            Assert.False(fail.NewRecord.Active);
            Assert.Equal(FailPanel.Consolation(1), (fail.DiamondReward, fail.GoldReward));
            level.Tap("ReturnButton");
            Assert.Equal(diamonds + fail.DiamondReward, level.Info.Diamond);
            Assert.Equal(gold + fail.GoldReward, level.Info.Gold);
            level.Driver.Scene(Scenes.Main);
            return;
        }
        Assert.Equal(InterfaceEnum.Game, level.Panel);
        Assert.Equal(0, level.In(() => Controller.Ins.NumberOfResurrection));
        Assert.Equal(diamonds - (way == Revival.Diamonds ? ResurrectPanel.ReviveCost : 0), level.Info.Diamond);
        Assert.Equal(gold, level.Info.Gold);
        var hero = level.Board.player!;
        Assert.False(hero.IsDead || hero.isLocked);
        Assert.Equal(hero.MaxHp, hero.Hp);
        // Back on a cell of its own.
        Assert.Single(level.In(() => hero.myGridParent!.Node.Children.Where(child => child.Active && !child.IsDestroyed)));
        Assert.False(level.Shown(level.Ui.ResurrectPanel));
    }

    [Fact]
    public void A_fall_in_the_tutorial_pays_its_small_reward_without_a_record_or_a_chest()
    {
        // With no revival left, the fall goes to the game over without an offer in between.
        using var level = new LevelWorld(revives: 0);
        level.In(() =>
        {
            Controller.Ins.isGuide = true;
            // The fifth level would beat the record anywhere else.
            level.Board.CurScenesLevel = level.Board.theme!.Level + 4;
        });
        int gold = level.Info.Gold;
        level.Fell();
        level.Wait(2);
        Assert.Equal(InterfaceEnum.GameOver, level.Panel);
        var fail = level.In(() => level.Ui.GameOverPanel!.Get<FailPanel>());
        Assert.False(fail.NewRecord.Active);
        // Integer division makes 5 / 3 equal 1, so the fifth level pays 1 + 1 = 2 diamonds and 2 *
        // 5 + 10 = 20 gold.
        Assert.Equal((5 / 3 + 1, (5 / 3 + 1) * 5 + 10), (fail.DiamondReward, fail.GoldReward));
        level.Tap("ReturnButton");
        // The diamonds equal the reward alone because this level starts with none, while the gold
        // is added to what was already held.
        Assert.Equal((fail.DiamondReward, gold + fail.GoldReward), (level.Info.Diamond, level.Info.Gold));
        Assert.Equal(0, level.Info.MaxLevel);
        Assert.False(level.Shown(level.Ui.GetRewardBoxPanel));
        level.Driver.Scene(Scenes.Main);
    }

    // The video is closed at once, long before it pays.
    private static void CloseVideoEarly(LevelWorld level)
    {
        // The video's node has to exist before its close button can be found and tapped.
        level.Driver.WaitUntil(() => level.World.FindNode(VideoScreen.NodeName) is not null, () => "the video");
        level.Wait(1);
        level.Tap(VideoScreen.NodeName + "/CloseButton");
        level.Wait(0.2);
    }

    [Theory]
    [InlineData("revive")]
    [InlineData("card")]
    [InlineData("won")]
    [InlineData("game over")]
    public void A_video_closed_before_it_pays_gives_nothing_and_the_panel_waits_for_its_other_way(string panel)
    {
        // The purse holds the exact price of one revival, so the revive case can end at 0. The
        // game over case starts with no revivals, so its fall skips the offer.
        using var level = new LevelWorld(diamonds: ResurrectPanel.ReviveCost, revives: panel == "game over" ? 0 : 1);
        level.In(() => level.Info.Unlockedlevels = 1);
        switch (panel)
        {
            case "revive":
                level.Fell();
                level.Wait(1);
                level.Tap("ResurrectPanel/Card/VideoButton");
                break;
            case "card":
                Meet(level);
                level.Wait(1.5);
                // The first card is free; only after it do the others ask for a video, so the
                // second tap is the one that starts it.
                level.Tap("SkillGroup/0");
                level.Tap("SkillGroup/1");
                break;
            case "won":
                // Jumps to the theme's last level: a theme that starts at 1 and has 10 levels ends
                // at 1 + 10 - 1 = 10.
                level.In(() => level.Board.CurScenesLevel = level.Board.theme!.Level + level.Board.theme.MaxNum - 1);
                Meet(level);
                level.Wait(3);
                level.Tap("DoubleButton");
                break;
            case "game over":
                level.Fell();
                level.Wait(2);
                level.Tap("GameOverPanel/Card/VideoButton");
                break;
        }
        // Taken with the video already started, after the free card of the card case has been
        // granted, so that grant is not mistaken for something the video gave.
        var before = Hold(level);
        var front = level.Panel;
        CloseVideoEarly(level);
        var after = Hold(level);
        Assert.Equal((before.Gold, before.Diamonds, before.Hp, before.MaxHp), (after.Gold, after.Diamonds, after.Hp, after.MaxHp));
        Assert.Equal(before.Skills, after.Skills);
        Assert.Equal(front, level.Panel);

        // The panel's other way still works, once.
        switch (panel)
        {
            case "revive":
                // The hero has to be dead still, or the diamonds would buy nothing. The purse held
                // just the price, which leaves 0.
                Assert.True(level.Board.player!.IsDead);
                level.Tap("ResurrectButton");
                Assert.Equal(0, level.Info.Diamond);
                Assert.Equal(InterfaceEnum.Game, level.Panel);
                break;
            case "card":
                // Card 1 had its video started but not watched, so it must not be marked as taken.
                Assert.False(level.Card(1).NoSkill.Active);
                level.Tap("ContinueButton");
                level.Wait(1);
                Assert.Equal(InterfaceEnum.Game, level.Panel);
                Assert.Equal(2, level.Board.LevelInTheme);
                break;
            case "won":
                var win = level.In(() => level.Ui.WinPanel!.Get<WinPanel>());
                level.Tap("GetRewardButton");
                // The single amount is paid: starting the video for the double one must neither
                // raise it nor use it up.
                Assert.Equal(before.Diamonds + win.DiamondReward, level.Info.Diamond);
                break;
            case "game over":
                var fail = level.In(() => level.Ui.GameOverPanel!.Get<FailPanel>());
                level.Tap("ReturnButton");
                Assert.Equal(before.Diamonds + fail.DiamondReward, level.Info.Diamond);
                break;
        }
    }
}
