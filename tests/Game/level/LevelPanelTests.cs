/*
 * Drives the panels of a level in a LevelWorld: the cards between levels, the settings and the
 * menu bar, the revive offer, the game over and the won panel. A test brings a panel up with calls
 * such as Complete, Fell or Win, gives it time, taps nodes by name and then reads the player's
 * info and the stored preferences. What is shown and which panel is in front are checked
 * separately, since a panel can lose the front before its node is hidden. Where two events meet,
 * such as a fall and a completed level, the order of the calls and the waits between them are the
 * case under test.
 */
namespace Thornswipe.Tests.Game.Level;

public class LevelPanelTests
{
    // ---- between levels ----

    [Fact]
    public void A_free_card_offers_the_others_for_a_video_and_a_second_card_goes_on_by_itself()
    {
        using var level = new LevelWorld();
        level.Complete();
        level.Wait(1.5);
        Assert.Equal(InterfaceEnum.NextLevel, level.Panel);
        // The three rewards have to differ, so that no two cards offer the same thing; the
        // distinct count then stays at 3.
        var strings = Enumerable.Range(0, 3).Select(k => level.Card(k).reward).ToList();
        Assert.Equal(3, strings.Distinct().Count());
        Assert.False(level.Shown(level.In(() => level.Ui.NextLevelPanel!.Get<NextLevelPanel>().ContinueButton)));

        level.Tap("SkillGroup/1");
        Assert.Equal(1, level.In(() => Controller.Ins.LevelRewardNum));
        Assert.True(level.Card(1).NoSkill.Active);
        Assert.True(level.Card(0).VideosButton.Active && level.Card(2).VideosButton.Active);
        // The cards beside the taken one spring in; the continue button is offered.
        Assert.True(level.Card(0).VideosButton.Scale.X < 1);
        Assert.True(level.Shown(level.World.FindNode("ContinueButton")));

        level.Tap("SkillGroup/2");
        // The tap alone takes nothing. The card is marked as taken only when its video has been
        // watched to the end.
        Assert.False(level.Card(2).NoSkill.Active);
        level.WatchVideo();
        Assert.True(level.Card(2).NoSkill.Active);
        // The board is in front as soon as the video has paid, while the cards need the 0.7 s
        // below before they are hidden.
        Assert.Equal(InterfaceEnum.Game, level.Panel);
        level.Wait(0.7);
        Assert.False(level.Shown(level.Ui.NextLevelPanel));
        // Play goes on at the theme's second level, which the resume record now holds.
        Assert.Equal(2, level.Board.CurScenesLevel);
        var record = SaveJson.Read<SaveCurLevelObject>(level.World.Prefs.GetString(Keys.CurLevelInitInfo(1)))!;
        Assert.Equal(2, record.CurLevel);
        // Only the free card counts as taken for free.
        Assert.Equal(1, level.In(() => Controller.Ins.LevelRewardNum));
    }

    [Fact]
    public void A_theme_is_played_from_its_first_level_through_the_cards_to_the_won_panel()
    {
        using var level = new LevelWorld();
        int levels = level.Board.theme!.MaxNum;
        // Here n is the level a pass arrives at, so the loop starts at 2 and its last pass ends on
        // the theme's last level, which is then completed after the loop.
        for (int n = 2; n <= levels; n++)
        {
            level.Complete();
            level.Wait(1.5);
            level.Tap("SkillGroup/0");
            level.Tap("ContinueButton");
            level.Wait(1);
            Assert.Equal(InterfaceEnum.Game, level.Panel);
            Assert.Equal(n, level.Board.LevelInTheme);
            Assert.Equal(n, SaveJson.Read<SaveCurLevelObject>(level.World.Prefs.GetString(Keys.CurLevelInitInfo(1)))!.CurLevel);
        }
        level.Complete();
        level.Wait(3);
        Assert.Equal(InterfaceEnum.Win, level.Panel);
        Assert.False(level.Shown(level.Ui.NextLevelPanel));
        // The won theme's resume record is gone until the way out writes it again.
        Assert.False(level.World.Prefs.HasKey(Keys.CurLevelInitInfo(1)));
        // The last level is a record, unless opening the next theme set the record back.
        bool unlocked = level.In(() => Controller.Ins.UnlockNewThemes);
        // MaxLevel is one less than the level's number in the theme, so the last of ten levels
        // would be stored as 9.
        Assert.Equal(unlocked ? 0 : levels - 1, level.Info.MaxLevel);
    }

    [Fact]
    public void Continuing_twice_goes_on_once_and_both_heals_leave_the_hero_at_full_health()
    {
        using var level = new LevelWorld();
        // One hit point of five leaves room for the heals to show; at full health the check at the
        // end would pass without them.
        level.In(() => level.Board.player!.SetHp(1, 5));
        level.Complete();
        level.Wait(1.5);
        var panel = level.In(() => level.Ui.NextLevelPanel!.Get<NextLevelPanel>());
        level.In(() =>
        {
            // Both heals are chosen and both calls made with no time between them, so the second
            // call comes while the first is still closing the panel.
            panel.SelectRestore = true;
            panel.SelectFullHP = true;
            panel.ContinueGame();
            panel.ContinueGame();
        });
        level.Wait(0.7);
        Assert.Equal((5, 5), (level.Board.player!.Hp, level.Board.player.MaxHp));
        // Level 2 and not 3: the second call moved nothing on.
        Assert.Equal(2, level.Board.CurScenesLevel);
        Assert.True(panel.isclickContinue);
    }

    /// <summary>
    /// The hero starts each row at 3/5. MaxHP adds a point to both numbers at the tap and gives
    /// 4/6, while Restore still shows 3/5, because healing waits until the panel goes on.
    /// </summary>
    [Theory]
    [InlineData("Coins_12", "+12", 12, 0, "3/5")]
    [InlineData("Diamonds_5", "+5", 0, 5, "3/5")]
    [InlineData("MaxHP", null, 0, 0, "4/6")]
    [InlineData("Restore", null, 0, 0, "3/5")]
    public void A_card_shows_its_amount_and_grants_what_it_says(string reward, string? amount, int gold, int diamonds, string hitPoints)
    {
        using var level = new LevelWorld();
        level.In(() => level.Board.player!.SetHp(3, 5));
        level.Complete();
        level.Wait(1.5);
        var card = level.Card(0);
        // Replaces the reward the card was dealt, so the row decides what is granted and not the
        // draw.
        level.In(() => card.SetData(reward));
        Assert.Equal(amount is not null, card.NumText.Active);
        if (amount is not null)
            Assert.Equal(amount, card.NumText.Get<Label>().Text);
        // The name on the card has to be readable text and not the raw reward string.
        Assert.NotEqual(reward, card.SkillName.Text);
        int goldBefore = level.Info.Gold, diamondsBefore = level.Info.Diamond;
        level.Tap("SkillGroup/0");
        Assert.Equal(goldBefore + gold, level.Info.Gold);
        Assert.Equal(diamondsBefore + diamonds, level.Info.Diamond);
        var hero = level.Board.player!;
        Assert.Equal(hitPoints, $"{hero.Hp}/{hero.MaxHp}");
    }

    [Fact]
    public void Floating_seeds_show_their_wings_at_once_and_a_skill_card_speaks_the_players_language()
    {
        using var level = new LevelWorld();
        // Set before the level is completed, so the cards are filled with the language already
        // changed; the name checked below is the CHFName of the skill's row.
        level.World.Locale.SetLanguage(Language.ChineseTraditional);
        level.Complete();
        level.Wait(1.5);
        level.In(() =>
        {
            level.Card(0).SetData("SeedsFloat");
            level.Card(1).SetData("Skills_Restore");
            level.Card(2).SetData("Skills_ShieldOfThorns");
        });
        // The two skill cards differ here: Restore shows its amount, while the number on the
        // shield's card stays switched off.
        Assert.Equal("+2", level.Card(1).NumText.Get<Label>().Text);
        Assert.True(level.Card(1).NumText.Active);
        Assert.False(level.Card(2).NumText.Active);
        Assert.Equal(level.In(() => Controller.Ins.Data.FindSkill(SkillType.Restore)!.CHFName), level.Card(1).SkillName.Text);
        level.Tap("SkillGroup/0");
        Assert.True(level.Board.IsSeedsFloat);
        Assert.All(level.Board.NumberObjs.OfType<NumberItem>(), seed => Assert.True(seed.FloatObj!.Active));
    }

    [Fact]
    public void A_death_that_comes_with_a_completed_level_waits_for_the_next_level_panel()
    {
        using var level = new LevelWorld();
        // The fall and the completion follow each other without a wait, so the level's end finds
        // both waiting. The cards must win the front, and the death must not be lost.
        level.Fell();
        level.Complete();
        level.Wait(1.5);
        Assert.Equal(InterfaceEnum.NextLevel, level.Panel);
        Assert.False(level.Shown(level.Ui.ResurrectPanel));
        // A card of full health would bring the hero back first; gold does not.
        level.In(() => level.Card(0).SetData("Coins_10"));
        level.Tap("SkillGroup/0");
        level.Tap("ContinueButton");
        level.Wait(1);
        // The death was held back while the cards were up; continuing with a dead hero brings the
        // revive offer before any further play.
        Assert.True(level.Shown(level.Ui.ResurrectPanel));
        Assert.Equal(InterfaceEnum.Resurrect, level.Panel);
        Assert.False(level.Shown(level.Ui.NextLevelPanel));
    }

    [Fact]
    public void A_level_completed_behind_the_revive_offer_opens_once_the_hero_is_back_and_never_after_a_game_over()
    {
        using var level = new LevelWorld(diamonds: ResurrectPanel.ReviveCost);
        level.Fell();
        level.Wait(1);
        // Here the revive offer is already in front when the level is completed, so it is the
        // cards that have to wait for their turn.
        level.Complete();
        level.Wait(0.5);
        Assert.Equal(InterfaceEnum.Resurrect, level.Panel);
        Assert.False(level.Shown(level.Ui.NextLevelPanel));
        level.Tap("ResurrectButton");
        level.Wait(1.5);
        Assert.Equal(InterfaceEnum.NextLevel, level.Panel);
        Assert.True(level.Shown(level.Ui.NextLevelPanel));

        // The other ending, in a world of its own: this hero is never brought back, so the
        // completed level must stay closed. Both worlds live until the method ends, so each call
        // has to name the right one.
        using var fallen = new LevelWorld();
        fallen.Fell();
        fallen.Wait(1);
        fallen.Complete();
        // Has to outlast the ring of the revive offer, since the decline button can't be tapped
        // before that.
        fallen.Wait(5.5);
        fallen.Tap("ThankButton");
        fallen.Wait(1);
        Assert.Equal(InterfaceEnum.GameOver, fallen.Panel);
        Assert.False(fallen.Shown(fallen.Ui.NextLevelPanel));
    }

    [Fact]
    public void A_theme_won_behind_the_revive_offer_takes_its_place()
    {
        using var level = new LevelWorld();
        level.Fell();
        level.Wait(1);
        // Win waits for the panel itself, so the checks can follow at once. Unlike a level
        // completed behind the offer, a won theme does not wait for the revival.
        Win(level, unlocked: 1);
        Assert.Equal(InterfaceEnum.Win, level.Panel);
        Assert.False(level.Shown(level.Ui.ResurrectPanel));
        Assert.True(level.Shown(level.Ui.WinPanel));
    }

    [Fact]
    public void The_tutorials_win_stores_no_record_marks_the_new_player_and_leaves_won()
    {
        using var level = new LevelWorld();
        level.In(() =>
        {
            Controller.Ins.isGuide = true;
            level.Info.Unlockedlevels = 0;
            // The record only needs to exist here, so that its removal can be seen after the
            // reward is taken.
            level.World.Prefs.SetString(Keys.GuideCurLevelInitInfo, "{}");
            level.Board.CurScenesLevel = 5;
            // Switches the panel on directly, without completing a level: what it works out on
            // opening is what the checks below read.
            level.Ui.WinPanel!.Active = true;
        });
        level.Wait(1.5);
        var panel = level.In(() => level.Ui.WinPanel!.Get<WinPanel>());
        Assert.False(panel.NewRecord.Active);
        Assert.Equal(0, level.Info.MaxLevel);
        Assert.Equal(1, level.Info.Unlockedlevels);
        level.Tap("GetRewardButton");
        Assert.Equal(1, level.World.Prefs.GetInt(Keys.NewUser));
        Assert.False(level.World.Prefs.HasKey(Keys.GuideCurLevelInitInfo));
        Assert.False(level.Shown(level.Ui.GetRewardBoxPanel));
        level.Driver.Scene(Scenes.Map);
    }

    [Fact]
    public void A_fall_while_the_settings_are_open_is_offered_a_revival_once_they_close()
    {
        using var level = new LevelWorld();
        // Setting is a toggle: this call opens the panel and the same call below closes it.
        level.In(() => level.Ui.Setting());
        level.Wait(0.5);
        Assert.Equal(InterfaceEnum.setting, level.Panel);
        level.Fell();
        level.Wait(1);
        Assert.False(level.Shown(level.Ui.ResurrectPanel));
        level.In(() => level.Ui.Setting());
        level.Wait(0.5);
        Assert.True(level.Shown(level.Ui.ResurrectPanel));
        Assert.Equal(InterfaceEnum.Resurrect, level.Panel);
    }


    [Fact]
    public void The_levels_settings_are_the_menus_and_a_language_chosen_there_speaks_at_once()
    {
        using var level = new LevelWorld();
        level.Tap("MenuButton");
        level.Wait(0.3);
        level.Tap("MenuBar/SettingButton");
        level.Wait(0.5);
        Assert.Equal(InterfaceEnum.setting, level.Panel);
        level.Tap("Vibration/Off");
        // Switching vibration off stores a 0 under its key at once, before the settings are
        // closed.
        Assert.Equal(0, level.World.Prefs.GetInt(Keys.Shock));
        level.Tap("LanguageButton");
        level.Wait(0.2);
        level.Tap("LanguageWindow/CHFButton");
        Assert.Equal(Language.ChineseTraditional, level.World.Locale.Language);
        Assert.Null(level.World.FindNode("SettingPanel/Card/RateButton"));
        level.Tap("SettingPanel/Card/CloseButton");
        level.Wait(0.5);
        Assert.Equal(InterfaceEnum.Game, level.Panel);
        Assert.False(level.Ui.SettingPanel.Active);
    }
    /// <summary>
    /// The first string serves only as the message of a failed check. The second picks the point to
    /// press in the test, where anything but GridParent and Player falls through to the bar's
    /// settings button.
    /// </summary>
    public static TheoryData<string, string, bool> PressesWithTheMenuBarOpen() => new()
    {
        // what the finger presses, the object under it, whether the bar closes
        { "an empty cell of the board", "GridParent", true },
        { "the hero", "Player", true },
        { "the bar's own settings button", "MenuBar/SettingButton", false },
    };

    // Only an interface control is selected by a press: the board and its pieces hear presses, yet are none.
    [Theory]
    [MemberData(nameof(PressesWithTheMenuBarOpen))]
    public void A_press_on_anything_but_a_control_closes_the_menu_bar(string what, string under, bool closes)
    {
        using var level = new LevelWorld();
        level.Tap("MenuButton");
        level.Wait(0.3);
        // An empty cell is one whose node has no children, since a press on a piece would be a
        // different case. First throws if the board is full.
        var at = level.In(() =>
        {
            var board = level.Board;
            return under switch
            {
                "GridParent" => board.myGrids.SelectMany(row => row).First(cell => cell.Node.Children.Count == 0).Node.WorldCentre,
                "Player" => board.player!.Node.WorldCentre,
                _ => level.Ui.MenuBar.Get("SettingButton").WorldCentre,
            };
        });

        // Pressed and let go in separate steps, with the finger held for 0.3 s, so a plain press
        // has to close the bar and not only a finished tap on a button.
        level.Driver.Press(at.X, at.Y);
        level.Wait(0.3);
        level.Driver.Release();

        // Passes when the bar is gone and should be, or is open and should have stayed: the two
        // flags have to differ in either case.
        Assert.True(closes != level.Ui.MenuBar.Active, what);
    }

    [Fact]
    public void A_press_on_the_settings_card_folds_the_levels_language_list()
    {
        using var level = new LevelWorld();
        level.In(() => level.Ui.Setting());
        level.Wait(0.5);
        level.Tap("LanguageButton");
        level.Wait(0.2);
        var set = level.In(() => level.Ui.SettingPanel.Get<Set>());
        // The list has to be seen open first, or the check that it has folded would prove nothing.
        Assert.True(set.LanguageWindow.Active);
        // The card's body over the board, clear of its rows.
        var at = level.In(() => level.Ui.SettingPanel.Get("Card").WorldCentre + new Vector2(-380, 0));

        level.Driver.Tap(at.X, at.Y);
        level.Wait(0.3);

        Assert.False(set.LanguageWindow.Active);
        // The press folds the list only; the settings card under it stays open.
        Assert.True(level.Ui.SettingPanel.Active);
    }

    // ---- the revive offer ----

    [Fact]
    public void Twelve_diamonds_bring_the_hero_back_and_the_next_fall_ends_the_level()
    {
        // The exact price of a revival, so the purse has to end at 0.
        using var level = new LevelWorld(diamonds: ResurrectPanel.ReviveCost);
        level.Fell();
        level.Wait(1);
        Assert.Equal(InterfaceEnum.Resurrect, level.Panel);
        // The decline waits for the ring to run out; the revive buttons do not.
        Assert.False(level.Shown(level.World.FindNode("ThankButton")));
        level.Wait(level.In(() => level.Ui.ResurrectPanel!.Get<ResurrectPanel>().Spent) + 0.2);
        Assert.True(level.Shown(level.World.FindNode("ThankButton")));
        // The offer outlives its ring: the diamonds still bring the hero back after the decline
        // button has come up.
        level.Tap("ResurrectButton");
        Assert.Equal(0, level.Info.Diamond);
        // The only revival is now used up, which is why the second fall below goes to the game
        // over without an offer.
        Assert.Equal(0, level.In(() => Controller.Ins.NumberOfResurrection));
        Assert.Equal(InterfaceEnum.Game, level.Panel);
        var hero = level.Board.player!;
        Assert.False(hero.IsDead);
        Assert.Equal(hero.MaxHp, hero.Hp);

        level.Wait(0.5);
        level.Fell();
        level.Wait(1);
        Assert.Equal(InterfaceEnum.GameOver, level.Panel);
        Assert.True(level.Shown(level.Ui.GameOverPanel));
        Assert.False(level.Shown(level.Ui.ResurrectPanel));
    }

    [Fact]
    public void Too_few_diamonds_revive_nobody_and_the_decline_leads_to_the_game_over()
    {
        // One diamond short is the closest purse that still has to be refused, and the refused tap
        // must take nothing from it.
        using var level = new LevelWorld(diamonds: ResurrectPanel.ReviveCost - 1);
        level.Fell();
        level.Wait(1);
        level.Tap("ResurrectButton");
        Assert.Equal(ResurrectPanel.ReviveCost - 1, level.Info.Diamond);
        Assert.Equal(InterfaceEnum.Resurrect, level.Panel);
        // The notice has to finish opening before its close button is tapped, and finish closing
        // before the decline button under it can be reached. OpenTime covers both ways.
        level.Wait(NotEnoughDiamonds.OpenTime + 0.1);
        level.Tap("NotEnoughDiamonds/Bg/CloseButton");
        level.Wait(NotEnoughDiamonds.OpenTime + 0.1);
        level.Tap("ThankButton");
        Assert.Equal(InterfaceEnum.GameOver, level.Panel);
        Assert.True(level.Shown(level.Ui.GameOverPanel));
        Assert.Equal(1, level.In(() => Controller.Ins.NumberOfResurrection));
    }

    [Fact]
    public void A_video_revives_and_the_music_plays_again_from_its_start()
    {
        using var level = new LevelWorld();
        level.Fell();
        level.Wait(1);
        // The fall has silenced the music. Seeing it stopped here is what makes the check after
        // the video show a restart.
        Assert.False(level.In(() => MusicManager.Ins.Music!.IsPlaying));
        level.Tap("ResurrectPanel/Card/VideoButton");
        level.WatchVideo();
        Assert.Equal(InterfaceEnum.Game, level.Panel);
        Assert.False(level.Board.player!.IsDead);
        Assert.True(level.In(() => MusicManager.Ins.Music!.IsPlaying));
    }

    // ---- the end of a level ----

    [Fact]
    public void A_game_over_without_a_record_pays_once_drops_the_running_save_and_leaves()
    {
        using var level = new LevelWorld(revives: 0);
        // An empty object is enough, because only the presence of the key is checked after
        // leaving.
        level.World.Prefs.SetString(Keys.SaveInfo, "{}");
        level.Fell();
        level.Wait(2);
        Assert.Equal(InterfaceEnum.GameOver, level.Panel);
        var (diamonds, gold) = FailPanel.Consolation(1);
        // For level 1, 1 / 3 is 0 in whole numbers, which gives 0 + 1 = 1 diamond and 1 * 5 + 10 =
        // 15 gold.
        Assert.Equal((1, 15), (diamonds, gold));
        int goldBefore = level.Info.Gold;
        level.Tap("ReturnButton");
        Assert.Equal(diamonds, level.Info.Diamond);
        Assert.Equal(goldBefore + gold, level.Info.Gold);
        Assert.False(level.World.Prefs.HasKey(Keys.SaveInfo));
        // The panel gives up the front as soon as it has paid, before the wait for the main scene.
        Assert.Equal(InterfaceEnum.None, level.Panel);
        level.Driver.Scene(Scenes.Main);
    }

    [Fact]
    public void A_cards_video_offer_springs_in_clear_of_the_cards_text_and_rests_clear_of_the_line_under_it()
    {
        using var level = new LevelWorld();
        level.Complete();
        level.Wait(1.5);
        // Taking the middle card leaves cards 0 and 2 with video offers, the two whose buttons are
        // measured below.
        level.Tap("SkillGroup/1");
        var panel = level.In(() => level.Ui.NextLevelPanel!);
        var (offer, continuing) = (panel.Get("Offer"), panel.Get("ContinueButton"));
        // Checks each frame of the spring and a little beyond it. A spring can run past its
        // resting place, so a button that ends clear of the text could still cross it on the way.
        for (double time = 0; time < Level_SelectSkills.OfferTime + 0.1; time += 1.0 / Thornswipe.Playtest.Driver.FramesPerSecond)
        {
            // The text's box holds its last line wherever the wrapping puts it.
            foreach (int k in new[] { 0, 2 })
                Assert.False(level.Card(k).VideosButton.WorldRect.Overlaps(level.Card(k).SkillDescription.Node.WorldRect), $"card {k} at {time:0.00} s");
            level.Driver.Step();
        }
        // Measured after the loop, when the buttons have come to rest: only their final place has
        // to be clear of the line under them.
        Assert.All(new[] { 0, 2 }, k => Assert.False(level.Card(k).VideosButton.WorldRect.Overlaps(offer.WorldRect)));
        Assert.False(offer.WorldRect.Overlaps(continuing.WorldRect));
    }

    [Fact]
    public void A_record_badges_star_jitters_in_the_plane_about_its_own_turn_for_as_long_as_it_shows()
    {
        using var level = new LevelWorld(revives: 0);
        // The third level of the theme. The first is never a record, so the badge would not show
        // there.
        level.In(() => level.Board.CurScenesLevel = level.Board.theme!.Level + 2);
        level.Fell();
        level.Wait(2);
        var badge = level.In(() => level.Ui.GameOverPanel!.Get<FailPanel>().NewRecord);
        var star = badge.Child(1);
        // Kept from before the frames run: the star may turn, but its place, its size and the tilt
        // of the badge it sits on must come out unchanged.
        var (place, scale, tilt) = (star.Position, star.Scale, badge.Rotation);
        var turns = new List<float>();
        // Three seconds of single frames, so the turns are seen as drawn and the last second can
        // be looked at apart from the others.
        for (int frame = 0; frame < 3 * Thornswipe.Playtest.Driver.FramesPerSecond; frame++)
        {
            level.Driver.Step();
            turns.Add(star.Rotation);
        }

        // The thousandth on either side allows for the rounding of float angles.
        Assert.All(turns, turn => Assert.InRange(turn, -WinPanel.RecordShakeDegrees - 0.001f, WinPanel.RecordShakeDegrees + 0.001f));
        // Its last second jitters as hard as its first: the shake never dies down.
        Assert.Contains(turns.Skip(2 * Thornswipe.Playtest.Driver.FramesPerSecond), turn => MathF.Abs(turn) > WinPanel.RecordShakeDegrees / 2);
        // A jitter, not a swing on a beat: the turns it reverses at differ in size.
        var reversals = Enumerable.Range(1, turns.Count - 2)
            .Where(i => (turns[i] - turns[i - 1]) * (turns[i + 1] - turns[i]) < 0)
            .Select(i => MathF.Abs(turns[i]))
            .ToList();
        // A turn counts as a reversal when the steps before and after it have opposite signs: 1,
        // 3, 2 gives 2 * -1 = -2, so 3 is kept. A steady swing would reverse at about the same
        // size each time, so the largest and smallest have to lie more than a third of the limit
        // apart. Max throws on an empty list, so a star that never reverses fails as well.
        Assert.True(reversals.Max() - reversals.Min() > WinPanel.RecordShakeDegrees / 3, string.Join(" ", reversals));
        Assert.Equal((place, scale, tilt), (star.Position, star.Scale, badge.Rotation));
    }

    [Fact]
    public void A_record_game_over_doubled_by_a_video_pays_twice_and_gives_a_bronze_chest()
    {
        using var level = new LevelWorld(revives: 0);
        level.In(() => level.Board.CurScenesLevel = level.Board.theme!.Level + 2);
        level.Fell();
        level.Wait(2);
        var panel = level.In(() => level.Ui.GameOverPanel!.Get<FailPanel>());
        Assert.True(panel.NewRecord.Active);
        // The amounts are drawn, so the test holds the diamonds to a range and the gold to an even
        // number, and takes the payout below from the panel itself.
        Assert.InRange(panel.DiamondReward, 5, 8);
        Assert.Equal(0, panel.GoldReward % 2);
        int goldBefore = level.Info.Gold;
        level.Tap("GameOverPanel/Card/VideoButton");
        level.WatchVideo();
        Assert.Equal(panel.DiamondReward * 2, level.Info.Diamond);
        Assert.Equal(goldBefore + panel.GoldReward * 2, level.Info.Gold);
        // The third level is stored as 2, its distance from the first level of the theme.
        Assert.Equal(2, level.Info.MaxLevel);
        Assert.True(level.Shown(level.Ui.GetRewardBoxPanel));
        Assert.True(level.In(() => Controller.Ins.IsShowBoxAnimation));
        Assert.Equal(RewardBoxType.BronzeTreasureChest, level.In(() => Controller.Ins.Boxtype));
        // The panel is gone: a second press pays nothing.
        level.In(() => panel.GetRewardBack(false));
        Assert.Equal(panel.DiamondReward * 2, level.Info.Diamond);
    }

    /// <summary>
    /// Puts the board on the last level of its theme, completes it and waits until the won panel
    /// can be read. The number of unlocked themes has to be set before the completion, because it
    /// decides whether the win opens another theme: with theme 1, a value of 1 does and 5 does not.
    /// </summary>
    private static void Win(LevelWorld level, int unlocked)
    {
        level.In(() =>
        {
            level.Info.Unlockedlevels = unlocked;
            var board = level.Board;
            board.CurScenesLevel = board.theme!.Level + board.theme.MaxNum - 1;
        });
        level.Complete();
        level.Wait(3);
    }

    [Fact]
    public void A_won_theme_opens_the_next_stays_won_when_the_hero_falls_and_pays_once()
    {
        using var level = new LevelWorld();
        level.World.Prefs.SetString(Keys.SaveInfo, "{}");
        // Theme 1 is the last one open, so the win raises the count to 2, and the record is set
        // back to 0 for the newly opened theme.
        Win(level, unlocked: 1);
        Assert.Equal(InterfaceEnum.Win, level.Panel);
        Assert.Equal(2, level.Info.Unlockedlevels);
        Assert.Equal(0, level.Info.MaxLevel);
        Assert.True(level.In(() => Controller.Ins.UnlockNewThemes && Controller.Ins.IsVictory));
        Assert.True(level.World.Prefs.HasKey(Keys.FirstWin));
        // A fall after the win must change nothing: no revive offer comes up and the won panel
        // keeps the front.
        level.Fell();
        level.Wait(1.5);
        Assert.False(level.Shown(level.Ui.ResurrectPanel));
        Assert.Equal(InterfaceEnum.Win, level.Panel);

        var panel = level.In(() => level.Ui.WinPanel!.Get<WinPanel>());
        int goldBefore = level.Info.Gold;
        level.Tap("GetRewardButton");
        Assert.Equal(panel.DiamondReward, level.Info.Diamond);
        Assert.Equal(goldBefore + panel.GoldReward, level.Info.Gold);
        Assert.False(level.World.Prefs.HasKey(Keys.SaveInfo));
        // Asks for the reward a second time without the button. The diamonds must stay at one
        // payout.
        level.In(() => panel.GetReward(false));
        Assert.Equal(panel.DiamondReward, level.Info.Diamond);
        Assert.Equal(RewardBoxType.SilverTreasureChest, level.In(() => Controller.Ins.Boxtype));
        Assert.True(level.Shown(level.Ui.GetRewardBoxPanel));
    }

    [Fact]
    public void Winning_an_earlier_theme_again_opens_nothing()
    {
        using var level = new LevelWorld();
        // With five themes open, theme 1 is not the last of them, so winning it leaves the count
        // alone.
        Win(level, unlocked: 5);
        Assert.Equal(5, level.Info.Unlockedlevels);
        Assert.False(level.In(() => Controller.Ins.UnlockNewThemes));
    }

    [Theory]
    [InlineData(6, new[] { 12, 13, 15, 16 }, new[] { 69, 72, 75, 78 })]
    [InlineData(1, new[] { 7, 9, 10, 12 }, new[] { 60, 63, 66, 69 })]
    public void A_won_themes_amounts_grow_with_the_theme(int theme, int[] diamonds, int[] gold)
    {
        // The fixed seed makes the forty draws the same on each run, so a failure can be repeated.
        var random = new Random(3);
        for (int n = 0; n < 40; n++)
        {
            var (d, g) = WinPanel.Amounts(theme, random);
            // For theme 1 the diamonds are 1.5 times 5 to 8 with the fraction dropped: 7.5 gives
            // 7, then 9, 10.5 gives 10, and 12. The values for theme 6 fit bases three higher, 1.5
            // times 8 to 11 for diamonds and 3 times 23 to 26 for gold.
            Assert.Contains(d, diamonds);
            Assert.Contains(g, gold);
        }
        // 7 / 3 is 2 in whole numbers, so level 7 pays 2 + 1 = 3 diamonds and 3 * 5 + 10 = 25
        // gold.
        Assert.Equal((3, 25), FailPanel.Consolation(7));
    }
}
