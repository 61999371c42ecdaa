/*
 * Follows the roads out of the menu and back into it: starting a level, the tutorial or the map,
 * and returning with a victory, a chest, a lack of lightning or a hero on loan. State passes
 * between scenes through the controller's flags, the stored profile and the preferences. What a
 * level would have left behind is therefore set in the before callback, ahead of the menu's start.
 * Tests then run the world for measured times, as the curtain and the animations decide when a
 * scene or panel changes.
 */
namespace Thornswipe.Tests.Game.Meta;

public class WindowManagerRoadTests
{
    /// <summary>
    /// A task without a record counts as 0.
    /// </summary>
    private static int Done(WindowManagerWorld menu, int task) => menu.Info.Task.GetValueOrDefault(task)?.FinishNum ?? 0;

    /// <summary>
    /// The preference holds the hero of the previous start. With none stored, or with the same hero
    /// 1, there is no change to count; 5 differs from 1 and counts once.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 1)]
    public void A_start_takes_three_lightning_counts_the_level_and_a_change_of_hero_and_loads_the_level(int? previous, int heroChanged)
    {
        // Exactly the three lightning a start costs, so life ends at 0 and a second charge could
        // not go unnoticed.
        using var menu = new WindowManagerWorld(
            info => (info.Life, info.Unlockedlevels, info.CurrentLevel) = (3, 2, 2),
            before: world =>
            {
                if (previous is { } id)
                    world.Prefs.SetInt(Keys.Previouscharacter, id);
            });
        menu.Settle();
        var wm = menu.Menu;
        float clock = menu.Controller.allTime;
        menu.In(wm.Play);
        // A second press while the curtain falls is ignored.
        menu.In(wm.Play);
        // Three lightning spent add 900 seconds to the refill clock, 300 for each.
        Assert.Equal((0, clock + 900), (menu.Stored.Life, menu.Controller.allTime));
        // Task 1 counts levels started and 46 changes of hero; both would be too high if the
        // second press got through.
        Assert.Equal((1, heroChanged), (Done(menu, 1), Done(menu, 46)));
        Assert.Equal(1, menu.World.Prefs.GetInt(Keys.Previouscharacter));
        Assert.Equal(1, menu.Controller.NumberOfResurrection);
        Assert.True(menu.World.Prefs.HasKey(Keys.ExitTime));
        Assert.Equal(windowname.Moving, wm.openingWindow);
        menu.Run(1.2f);
        // The scene changes between 1.2 and 1.4 seconds after the press, once the curtain has
        // fallen.
        Assert.Equal(Scenes.Main, menu.World.SceneName);
        menu.Run(0.2f);
        Assert.Equal(Scenes.Game, menu.World.SceneName);
        // The theme number is one above the level on the billboard: level 2 starts theme 3.
        Assert.Equal((1, 3, false), (menu.Controller.GamePersonalID, menu.Controller.themeID, menu.Controller.isGuide));
    }

    /// <summary>
    /// Two lightning are one short of the price; in the second row theme 1 lies beyond the 0
    /// unlocked, though lightning is plentiful.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, "NotEnoughLightning")]
    [InlineData(30, 0, 1, "ThemeNotUnlocked")]
    public void A_start_without_lightning_or_on_a_locked_theme_is_refused_and_changes_nothing(int life, int unlocked, int theme, string hint)
    {
        using var menu = new WindowManagerWorld(info => (info.Life, info.Unlockedlevels, info.CurrentLevel) = (life, unlocked, theme));
        menu.Settle();
        var wm = menu.Menu;
        // Comparing the whole stored profile as text catches a change to any field, not just to
        // life.
        string before = menu.World.Prefs.GetString(Keys.UserInfo);
        menu.In(wm.Play);
        Assert.Equal(before, menu.World.Prefs.GetString(Keys.UserInfo));
        Assert.Equal(windowname.Main, wm.openingWindow);
        Assert.Equal(menu.World.Locale[hint], menu.In(() => HintManager.Ins.HintWindow.Child(0).Child(0).Get<Label>().Text));
        // Longer than a start needs to change the scene, so a delayed load would be seen.
        menu.Run(2);
        Assert.Equal(Scenes.Main, menu.World.SceneName);
    }

    [Fact]
    public void The_training_camp_on_the_billboard_takes_the_same_road_into_the_tutorial()
    {
        // Level 0 is the training camp. It costs three lightning like the others, 30 to 27, but
        // sets isGuide.
        using var menu = new WindowManagerWorld(info => (info.Life, info.CurrentLevel) = (30, 0));
        menu.Settle();
        menu.In(menu.Menu.Play);
        Assert.Equal(27, menu.Info.Life);
        menu.Run(1.4f);
        Assert.Equal(Scenes.Game, menu.World.SceneName);
        Assert.True(menu.Controller.isGuide);
    }

    /// <summary>
    /// With 15 themes unlocked the billboard moves from 3 to 4. At 16 there is no next theme, so it
    /// stays where it is.
    /// </summary>
    [Theory]
    [InlineData(15, 3, 4)]
    [InlineData(16, 16, 16)]
    public void After_a_won_theme_the_billboard_steps_on_while_there_is_a_next_theme(int unlocked, int current, int after)
    {
        using var menu = new WindowManagerWorld(
            info => (info.Unlockedlevels, info.CurrentLevel) = (unlocked, current),
            before: world => Controller.Ins.IsVictory = true);
        menu.Settle();
        Assert.Equal(after, menu.Stored.CurrentLevel);
        Assert.Equal(after, menu.Menu.CurrentLevel!.id);
        // The billboard shows the theme the road stepped on to.
        Assert.Equal(after, menu.In(() => menu.Menu.Billboard.FindInChildren<Main>()!.a));
        // The step forward uses the victory flag up; with 16 unlocked no step is taken and the
        // flag stays set.
        Assert.Equal(unlocked > 15, menu.Controller.IsVictory);
    }

    [Fact]
    public void A_chest_won_in_the_level_flies_onto_the_tray_and_the_trial_offer_follows_while_the_day_allows()
    {
        using var menu = new WindowManagerWorld(
            info => (info.SilverTreasureChestNum, info.BronzeTreasureChestNum, info.CurrentLevel) = (1, 1, 3),
            before: world =>
            {
                // One trial offer is left for the day; showing it brings the count to 0.
                world.Prefs.SetInt(Keys.IsPopuptrial, 1);
                var controller = Controller.Ins;
                (controller.IsShowBoxAnimation, controller.Boxtype, controller.IsExitfromlevel) = (true, RewardBoxType.SilverTreasureChest, true);
            });
        var wm = menu.Menu;
        // A bare node will do, because the test asks only whether the menu activates it. It has to
        // be in place before the menu settles.
        var offer = new Node("TryTheHeroPanel") { Active = false };
        menu.In(() =>
        {
            wm.Node.Add(offer);
            wm.TryTheHeroPanel = offer;
        });
        menu.Settle();
        Assert.True(wm.BoxAnimation.Active);
        Assert.False(menu.Controller.IsShowBoxAnimation);
        // The silver chest's place on the tray stays empty while the chest is in flight and fills
        // when it lands, after which the offer may open.
        Assert.False(wm.RewardBoxsobj.Child(1).Child(0).Active);
        menu.Run(1.6f);
        Assert.True(wm.RewardBoxsobj.Child(1).Child(0).Active);
        Assert.False(offer.Active);
        menu.Run(0.3f);
        Assert.True(offer.Active);
        Assert.Equal((0, false), (menu.World.Prefs.GetInt(Keys.IsPopuptrial), menu.Controller.IsExitfromlevel));

        // None left today: the next return opens nothing.
        offer.Active = false;
        // Repeats the return from a level with the day's count at 0, so the count alone holds the
        // offer back.
        menu.In(() => menu.Controller.IsExitfromlevel = true);
        menu.In(wm.PopupTrialBox);
        Assert.False(offer.Active);
    }

    [Fact]
    public void Sent_from_the_map_for_lightning_the_player_lands_on_the_stores_lightning_page()
    {
        using var menu = new WindowManagerWorld(before: world => Controller.Ins.IsNoEnoughLife = true);
        // The times run from the menu's start: the flag is used up first, and the store needs
        // another second to open.
        menu.Run(1.1f);
        Assert.False(menu.Controller.IsNoEnoughLife);
        menu.Run(1);
        Assert.Equal(windowname.Store, menu.Menu.openingWindow);
        Assert.Equal(StoreGoods.Life, menu.Menu.Store.Get<Store>().CurrentType);
    }

    [Fact]
    public void The_map_button_hands_the_hero_to_the_map()
    {
        using var menu = new WindowManagerWorld(before: world => world.Prefs.SetInt(Keys.CurrentRole, 4));
        menu.Settle();
        menu.In(menu.Menu.ClickOpenThemePanel);
        menu.Run(1.2f);
        Assert.Equal(Scenes.Map, menu.World.SceneName);
        Assert.Equal("Mei", menu.Controller.MapCurrentRole!.EnName);
    }

    [Fact]
    public void A_trial_hero_is_handed_to_the_menu_unstored_plays_one_level_and_the_own_hero_comes_back()
    {
        using var menu = new WindowManagerWorld(info => (info.Unlockedlevels, info.CurrentLevel) = (1, 1));
        menu.Settle();
        var wm = menu.Menu;
        var heroes = menu.Controller.Data.personal;
        menu.In(wm.ClickOpenPlayers);
        menu.Run(0.6f);
        var popup = menu.World.Scene!.Get("Canvas/" + RoleInformationInterface.ObjectName).Get<RoleInformationInterface>();
        // Sets by hand what a watched trial video leaves behind: the chosen hero, the own hero to
        // come back to, and the flag that asks for the handover in the next step.
        menu.In(() =>
        {
            popup.CheckedRole = heroes[1];
            menu.Controller.LastRole = wm.CurrentRole;
            menu.Controller.isTryUse = true;
        });
        menu.Game.Step();
        Assert.Same(heroes[1], wm.CurrentRole);
        Assert.False(menu.Controller.isTryUse);
        // The preference still names the own hero, so the loan would not outlast a restart.
        Assert.Equal(1, menu.World.Prefs.GetInt(Keys.CurrentRole));

        menu.In(wm.BackToMain);
        menu.Run(0.6f);
        menu.In(wm.Play);
        menu.Run(1.4f);
        // The level gets the hero on loan, number 2, while the menu already has its own hero back
        // and LastRole is cleared, which limits the loan to one level.
        Assert.Equal((Scenes.Game, 2), (menu.World.SceneName, menu.Controller.GamePersonalID));
        Assert.Same(heroes[0], wm.CurrentRole);
        Assert.Null(menu.Controller.LastRole);
    }
}
