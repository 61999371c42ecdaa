/*
 * Checks the main menu's window changes, counters, chest tray, tips and neon lights against a
 * WindowManagerWorld that is stepped by hand. A test builds its own world with the profile it
 * needs, acts on the menu through In, and then lets time pass with Run or Step before it reads the
 * result. Where the curtain matters, Settle comes first. The window tests turn on openingWindow,
 * which reads Moving while a change is under way. Checks made with no Run before them are
 * deliberate: they show that an effect is immediate.
 */
namespace Thornswipe.Tests.Game.Meta;

public class WindowManagerTests
{
    /// <summary>
    /// Spreads a drag over eight steps: a press, six moves and a release, each followed by a step
    /// so the menu sees it in its own frame. The vector is the whole distance, and negative Y
    /// points down the screen. With (0, -300) the moves land at Y 950, 900 and so on to 700, where
    /// the release also falls.
    /// </summary>
    private static void Swipe(WindowManagerWorld menu, Vector2 by)
    {
        var from = new Vector2(540, 1000);
        menu.World.Input.Send(new PointerInput(PointerAction.Press, from));
        menu.Game.Step();
        for (int i = 1; i <= 6; i++)
        {
            menu.World.Input.Send(new PointerInput(PointerAction.Move, from + by * i / 6));
            menu.Game.Step();
        }
        menu.World.Input.Send(new PointerInput(PointerAction.Release, from + by));
        menu.Game.Step();
    }

    [Fact]
    public void The_store_opens_only_from_the_main_view_and_every_window_returns_to_it()
    {
        using var menu = new WindowManagerWorld();
        menu.Settle();
        var wm = menu.Menu;

        // A swipe down opens the store on its diamond page; a swipe up closes it.
        Swipe(menu, new Vector2(0, -300));
        // The slide has only begun when the finger lifts, so the state is Moving here and becomes
        // Store after the second that follows.
        Assert.Equal(windowname.Moving, wm.openingWindow);
        menu.Run(1);
        Assert.Equal(windowname.Store, wm.openingWindow);
        Assert.Equal(StoreGoods.Diamond, wm.Store.Get<Store>().CurrentType);
        Swipe(menu, new Vector2(0, 300));
        menu.Run(0.6f);
        Assert.Equal(windowname.Main, wm.openingWindow);
        Assert.Equal(0, wm.Main.Y, 0.01f);

        // From the hero screen neither the store button nor a swipe opens the store.
        menu.In(wm.ClickOpenPlayers);
        // No time passes between the two requests, so this one meets the hero screen's change
        // while it is starting. The same request below meets the screen after it has come to rest,
        // and both must be refused.
        menu.In(() => wm.ClickOpenStore(StoreGoods.Gold));
        menu.Run(0.6f);
        Assert.Equal(windowname.Players, wm.openingWindow);
        menu.In(() => wm.ClickOpenStore(StoreGoods.Gold));
        Swipe(menu, new Vector2(0, -300));
        menu.Run(0.6f);
        Assert.Equal(windowname.Players, wm.openingWindow);
        Assert.Equal(WindowManager.PlayersLift, wm.Main.Y, 0.01f);
        menu.In(wm.BackToMain);
        menu.Run(0.6f);
        Assert.Equal((windowname.Main, 0f), (wm.openingWindow, wm.Main.Y));
        Assert.Equal(WindowManager.RightHouseX, wm.RightHouse.X, 0.01f);

        // The chest panel closes at once, with no slide.
        menu.In(wm.OpenRewardBoxPanel);
        menu.Run(0.5f);
        Assert.Equal(windowname.RewardBoxPanel, wm.openingWindow);
        menu.In(wm.BackToMain);
        // No Run stands between BackToMain and this check, so a closing that needed even a short
        // slide would fail it.
        Assert.Equal(windowname.Main, wm.openingWindow);
        Assert.False(wm.RewardBoxPanel.Active);
    }

    [Fact]
    public void Requests_during_a_change_are_dropped_and_closing_the_main_view_only_puts_the_buttons_back()
    {
        using var menu = new WindowManagerWorld();
        menu.Settle();
        var wm = menu.Menu;
        // Three requests in a row with no time between them: only the first may count. The Life
        // page checked below shows that the store kept the first request's argument too.
        menu.In(() => wm.ClickOpenStore(StoreGoods.Life));
        menu.In(wm.ClickOpenPlayers);
        menu.In(wm.BackToMain);
        menu.Run(1);
        Assert.Equal(windowname.Store, wm.openingWindow);
        Assert.Equal(StoreGoods.Life, wm.Store.Get<Store>().CurrentType);
        menu.In(wm.BackToMain);
        menu.Run(0.6f);

        // Moves the button out of place by hand. BackToMain on the main view must then slide it
        // home without passing through Moving, which is why the window is checked before any time
        // runs.
        menu.In(() => wm.SettingButton.X = 0);
        menu.In(wm.BackToMain);
        Assert.Equal(windowname.Main, wm.openingWindow);
        menu.Run(0.5f);
        Assert.Equal(WindowManager.SettingButtonX, wm.SettingButton.X, 0.01f);
    }

    [Fact]
    public void The_twins_keep_funds_in_bounds_and_lightning_at_its_maximum_stops_its_clock()
    {
        using var menu = new WindowManagerWorld(info => (info.Life, info.MaxLife, info.Gold) = (27, 30, 10));
        menu.Settle();
        var wm = menu.Menu;
        // Three lightning are missing from 27 of 30, and 900 is three times the 300 seconds the
        // world counts for each. The clock is therefore running before the top-up, and the zero
        // below can only come from AddLift.
        menu.In(() => menu.Controller.allTime = 900);
        menu.In(() => wm.AddLift(5));
        // 27 + 5 would be 32, so the sum is cut to the maximum of 30.
        Assert.Equal((30, 0f), (menu.Info.Life, menu.Controller.allTime));
        menu.In(() => wm.AddLift(-33));
        menu.In(() => wm.AddGold(-11));
        // 30 - 33 and 10 - 11 both fall below zero and are held at 0. Stored parses the saved
        // profile again, so this also needs both calls to have saved.
        Assert.Equal((0, 0), (menu.Stored.Life, menu.Stored.Gold));
        Assert.Equal("0/30", wm.Life.Child(0).Get<Label>().Text);
        menu.Run(0.5f);
        Assert.Equal("0", wm.Gold.Child(0).Get<Label>().Text);
    }

    [Fact]
    public void Diamonds_that_the_controller_gives_in_the_menu_show_on_the_menus_counter()
    {
        using var menu = new WindowManagerWorld(info => info.Diamond = 7);
        menu.Settle();
        // The gift goes through the controller, not the menu, so the label reaches 7 + 5 = 12 only
        // if the menu follows changes made elsewhere.
        menu.In(() => menu.Controller.AddDiamond(5));
        menu.Run(0.5f);
        Assert.Equal("12", menu.Menu.Diamond.Child(0).Get<Label>().Text);
    }

    /// <summary>
    /// Tasks 4 and 3 are tried on both sides of their marks, 30 and 5. The last row has its reward
    /// already taken, which keeps the dot off.
    /// </summary>
    [Theory]
    [InlineData(4, 29, false, false)]
    [InlineData(4, 30, false, true)]
    [InlineData(3, 5, false, true)]
    [InlineData(3, 4, false, false)]
    [InlineData(47, 10, true, false)]
    public void The_task_dot_shows_a_daily_task_that_reached_its_mark_and_waits_for_its_reward(int task, int done, bool taken, bool dot)
    {
        using var menu = new WindowManagerWorld(info => info.Task[task] = new LocalTask { id = task, FinishNum = done, Get = taken });
        Assert.Equal(dot, menu.Menu.TaskButton.Get("Dot").Active);
    }

    [Fact]
    public void The_first_visit_shows_the_mask_once_and_an_unknown_stored_hero_gives_the_first()
    {
        // The before hook writes the preferences ahead of loading the main scene, so the menu
        // finds hero 99 as it starts. No hero has that id: the menu falls back to hero 1 and
        // writes the 1 back.
        using (var first = new WindowManagerWorld(visited: false, before: world => world.Prefs.SetInt(Keys.CurrentRole, 99)))
        {
            var wm = first.Menu;
            Assert.Equal(windowname.NovicePanel, wm.openingWindow);
            Assert.True(wm.NovicePanel.Active);
            Assert.Equal(1, first.World.Prefs.GetInt(Keys.Shownovicemask));
            Assert.Equal(1, wm.CurrentRole!.id);
            Assert.Equal(1, first.World.Prefs.GetInt(Keys.CurrentRole));
            // The store does not open over the mask; a tap on the mask lets the player in.
            first.Settle();
            first.In(() => wm.ClickOpenStore(StoreGoods.Diamond));
            Assert.Equal(windowname.NovicePanel, wm.openingWindow);
            first.In(() => wm.NovicePanel.Get<Button>().Click());
            Assert.Equal(windowname.Main, wm.openingWindow);
        }
        using var again = new WindowManagerWorld(visited: false, before: world =>
        {
            world.Prefs.SetInt(Keys.Shownovicemask, 1);
            world.Prefs.SetInt(Keys.CurrentRole, 7);
        });
        Assert.False(again.Menu.NovicePanel.Active);
        Assert.Equal("Jack", again.Menu.CurrentRole!.EnName);
    }

    [Fact]
    public void The_tray_lists_bronze_then_silver_then_gold_and_folds()
    {
        using (var empty = new WindowManagerWorld())
        {
            var wm = empty.Menu;
            Assert.False(wm.BoxIsShow);
            Assert.Equal(WindowManager.TrayDownY, wm.RewardBoxsobj.Y);
            // This node shows only for a tray that has chests and is folded. Here the tray is down
            // but empty, so it stays off; the folding steps below switch it on and off.
            Assert.False(wm.box.Child(2).Child(2).Active);
        }
        using var menu = new WindowManagerWorld(info => (info.BronzeTreasureChestNum, info.GoldTreasureChestNum) = (3, 1));
        var tray = menu.Menu;
        Assert.True(tray.BoxIsShow);
        // Silver is left at zero, so the gold chest follows the three bronze ones directly, and
        // numbering starts again at 0 for each kind.
        Assert.Equal(["BronzeTreasureChest0", "BronzeTreasureChest1", "BronzeTreasureChest2", "GoldTreasureChest0"], tray.RewardBoxsobj.Children.Select(s => s.Name));
        Assert.Equal([false, false, false, false], tray.NoBoxData.Children.Select(p => p.Get<Label>().Enabled));
        menu.In(tray.ShowAndHideBox);
        Assert.True(tray.box.Child(2).Child(2).Active);
        menu.Run(0.3f);
        Assert.Equal((false, WindowManager.TrayDownY), (tray.BoxIsShow, tray.RewardBoxsobj.Y));
        menu.In(tray.ShowAndHideBox);
        Assert.False(tray.box.Child(2).Child(2).Active);
        menu.Run(0.3f);
        Assert.True(tray.BoxIsShow);

        // The count is written straight into the profile, so RefreshBox has to be called by hand.
        // Three chests then fill four places, and only the last place turns its label on.
        menu.In(() =>
        {
            menu.Info.GoldTreasureChestNum = 0;
            tray.RefreshBox();
        });
        menu.Game.Step();
        Assert.Equal([false, false, false, true], tray.NoBoxData.Children.Select(p => p.Get<Label>().Enabled));
    }

    [Fact]
    public void Tips_follow_the_language_and_only_one_cycle_runs()
    {
        using var menu = new WindowManagerWorld();
        menu.World.Locale.SetLanguage(Language.ChineseTraditional);
        menu.Settle();
        var wm = menu.Menu;
        var bubble = wm.Player.Child(0);
        Assert.True(bubble.Active);
        string shown = bubble.Child(0).Get<Label>().Text;
        var tips = Enumerable.Range(0, WindowManager.TipCount).Select(i => menu.World.Locale.Phrase(WindowManager.Tip(i))).ToArray();
        Assert.Contains(tips, tip => tip.Traditional == shown);
        // Many characters are the same in both scripts, so a match with a simplified text is a
        // failure only where the traditional text of that phrase differs.
        Assert.DoesNotContain(tips, tip => tip.Simplified == shown && tip.Traditional != shown);

        // Taps on the hero while tips come and go never leave two cycles behind: a new tip grows in every 4.9 s.
        for (int i = 0; i < 6; i++)
        {
            menu.In(wm.ShowRoleDescription);
            menu.Run(0.15f);
        }
        menu.Run(0.3f);
        int grown = 0;
        float was = bubble.Scale.X;
        // 9.6 s is just short of two periods of 4.9 s, so a single cycle can reach full size at
        // most twice. A second cycle left running would push the count higher.
        for (float t = 0; t < 9.6f; t += 1 / 60f)
        {
            menu.Game.Step();
            // Counts the upward crossing of full size, not the frames spent above it, so a bubble
            // that stays large is counted once.
            if (was < 1 && bubble.Scale.X >= 1)
                grown++;
            was = bubble.Scale.X;
        }
        Assert.Equal(2, grown);
    }

    [Fact]
    public void A_tip_cut_short_by_the_store_grows_out_of_the_hero_again_when_the_store_closes()
    {
        using var menu = new WindowManagerWorld();
        menu.Settle();
        var wm = menu.Menu;
        var bubble = wm.Player.Child(0);
        menu.Run(0.5f);
        Assert.True(bubble.Active && bubble.Scale.X > 1);
        menu.In(() => wm.ClickOpenStore(StoreGoods.Diamond));
        menu.Run(1.6f);
        Assert.False(bubble.Active);
        menu.In(wm.BackToMain);
        // Zero means not seen yet. The loop stops at the first frame that shows the bubble; if
        // none of the 120 steps does, zero remains and the range check fails.
        float first = 0;
        for (int i = 0; i < 120 && first == 0; i++)
        {
            menu.Game.Step();
            if (bubble.Active)
                first = bubble.Scale.X;
        }
        // The tip was above full size when the store cut it short, so a small first scale proves
        // that it starts growing anew and does not resume.
        Assert.InRange(first, 0.1f, 0.5f);
    }

    [Fact]
    public void The_neon_flickers_eight_to_eleven_times_then_all_lights_are_on()
    {
        // Settle is left out because the flicker starts with the menu and would be partly missed.
        // The seed fixes the random draws.
        using var menu = new WindowManagerWorld(seed: 3);
        var wm = menu.Menu;
        int flips = 0;
        bool was = wm.Light1.Active;
        for (float t = 0; t < 1.4f; t += 1 / 60f)
        {
            menu.Game.Step();
            // Each change of state counts, so going off and coming back on makes two flips.
            if (wm.Light1.Active != was)
                flips++;
            was = wm.Light1.Active;
            Assert.True(new[] { wm.Light2, wm.Light3, wm.Light4 }.All(light => light.Active == wm.Light1.Active));
        }
        Assert.InRange(flips, 8, 12);
        Assert.True(wm.Light1.Active);
        Assert.Equal(0, NeonShader.Get(wm.FaultSprite, NeonShader.NoiseStrength));
        Assert.InRange(NeonShader.Get(wm.FaultSprite, NeonShader.Segment), 5, 9);
    }
}
