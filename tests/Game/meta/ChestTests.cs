/*
 * Checks the menu's chests from winning to opening: prices, draws, the tray of four, discarding,
 * swapping and the flight to a slot. A test builds a menu around a prepared profile, usually lets
 * it settle, and calls the panels' handlers inside the world. Won stands for the chest-won panel
 * and Panel for the one that opens a held chest. Results are read mainly from the stored profile,
 * because payment and goods must be saved before the cards and animations that show them.
 */
namespace Thornswipe.Tests.Game.Meta;

public class ChestTests
{
    private static RewardBoxs Panel(WindowManagerWorld menu) => menu.Menu.RewardBoxPanel.Get<RewardBoxs>();

    private static GetRewardBoxPanel Won(WindowManagerWorld menu) => menu.Menu.GetRewardBoxPanel.Get<GetRewardBoxPanel>();

    /// <summary>
    /// Press and release are sent in separate frames, so the menu sees a finished tap and not both
    /// events at once.
    /// </summary>
    private static void Tap(WindowManagerWorld menu)
    {
        menu.World.Input.Send(new PointerInput(PointerAction.Press, new Vector2(540, 200)));
        menu.Game.Step();
        menu.World.Input.Send(new PointerInput(PointerAction.Release, new Vector2(540, 200)));
        menu.Game.Step();
    }

    /// <summary>
    /// A card for an owned hero becomes diamonds, so with every hero owned a chest's yield no
    /// longer depends on the draw.
    /// </summary>
    private static void OwnAll(UserInfo info)
    {
        foreach (var role in info.RoleStorageInfo.Values)
            role.IsHave = true;
    }

    /// <summary>
    /// A bronze chest costs 500. At 500 it opens and the stored text changes; at 499 the gold
    /// warning appears and the stored text must be the same, letter for letter, as before.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void Gold_equal_to_the_price_opens_the_chest_and_a_coin_less_changes_nothing(int gold, bool opens)
    {
        // The single chest held is bronze, so it sits in slot 0, the one clicked below.
        using var menu = new WindowManagerWorld(info => (info.Gold, info.BronzeTreasureChestNum) = (gold, 1));
        menu.Settle();
        menu.In(() => menu.Menu.RewardBoxsobj.Child(0).Get<Button>().Click());
        menu.Run(0.5f);
        string before = menu.World.Prefs.GetString(Keys.UserInfo);
        menu.In(Panel(menu).ClickToOpenBox);
        Assert.Equal(!opens, Panel(menu).UnenoughGold!.Active);
        Assert.Equal(opens, before != menu.World.Prefs.GetString(Keys.UserInfo));
        Assert.Equal(opens ? 0 : 1, menu.Stored.BronzeTreasureChestNum);
    }

    [Fact]
    public void A_gold_chest_with_every_hero_owned_gives_four_diamond_cards_and_its_bonus_shown_when_they_fly_in()
    {
        using var menu = new WindowManagerWorld(info =>
        {
            OwnAll(info);
            (info.Gold, info.Diamond, info.GoldTreasureChestNum) = (2000, 0, 1);
        });
        menu.Settle();
        var wm = menu.Menu;
        menu.In(() => wm.RewardBoxsobj.Child(0).Get<Button>().Click());
        menu.Run(0.5f);
        var panel = Panel(menu);
        menu.In(panel.ClickToOpenBox);
        // Paid, credited and the chest gone in one store, before any card shows.
        Assert.Equal((0, 100, 0), (menu.Stored.Gold, menu.Stored.Diamond, menu.Stored.GoldTreasureChestNum));
        Assert.Equal(Enumerable.Repeat("Diamond", 4), panel.Rewards);
        menu.Game.Step();
        // No tap is asked for in the first frame, as the panel is still opening.
        Assert.False(panel.TapHint!.Active);
        menu.Run(1.5f);
        // Four cards were drawn and one is already turned without a tap, which leaves 3.
        Assert.Equal(3, panel.RewardNum);
        // Only a tap anywhere moves the opening on, so a line says so.
        Assert.Equal("Tap to turn over the next card", panel.TapHint.Get<Label>().Text);
        // Taps turn the cards; a tap while one still turns turns nothing.
        Tap(menu);
        // The first tap brings the count from 3 to 2. The second comes while that card is turning
        // and must not bring it to 1.
        Tap(menu);
        Assert.Equal(2, panel.RewardNum);
        // Half a second between taps lets a turning card finish. The limit of 8 keeps a stuck
        // opening from looping for ever.
        for (int i = 0; i < 8 && (panel.RewardNum > 0 || panel.CanshowReward); i++)
        {
            menu.Run(0.5f);
            Tap(menu);
        }
        Assert.Equal(0, panel.RewardNum);
        menu.Run(2.5f);
        Assert.True(panel.CanBackMain);
        Assert.Equal("Tap to continue", panel.TapHint.Get<Label>().Text);
        // Two rows of cards: the second row leaves the first row's count lines in sight.
        var cards = panel.RewardGroup.Children.ToArray();
        Assert.Equal(4, cards.Length);
        foreach (var upper in cards[..2])
            Assert.DoesNotContain(cards[2..], lower => lower.WorldRect.Overlaps(upper.Child(1).Child(1).WorldRect));
        // The counter runs behind the store on purpose of the show: 100 diamonds are saved, yet it
        // reads 40 until the player is back in the main window, where it rises to 100.
        Assert.Equal("40", wm.Diamond.Child(0).Get<Label>().Text);
        Tap(menu);
        Assert.Equal(windowname.Main, wm.openingWindow);
        menu.Run(1.5f);
        Assert.Equal("100", wm.Diamond.Child(0).Get<Label>().Text);
        Assert.Empty(menu.Menu.RewardBoxsobj.Children);
    }

    /// <summary>
    /// The two numbers are the first and last index, both included, into the heroes' table. Bronze
    /// draws from 0 to 13, silver and gold from 8 to 17.
    /// </summary>
    [Theory]
    [InlineData(RewardBoxType.BronzeTreasureChest, 0, 13)]
    [InlineData(RewardBoxType.SilverTreasureChest, 8, 17)]
    [InlineData(RewardBoxType.GoldTreasureChest, 8, 17)]
    public void A_chest_gives_only_heroes_of_its_range_that_the_player_does_not_own(RewardBoxType type, int first, int last)
    {
        using var menu = new WindowManagerWorld(info => info.RoleStorageInfo["Lily"].IsHave = info.RoleStorageInfo["Zoe"].IsHave = true);
        var heroes = menu.Controller.Data.personal;
        var panel = Panel(menu);
        var seen = new HashSet<int>();
        menu.In(() =>
        {
            // Many draws are gathered into one set, which is compared both ways: a hero outside
            // the range or already owned fails the test, and so does a permitted hero that never
            // came up.
            for (int round = 0; round < 120; round++)
            {
                panel.InitializeBox(type);
                foreach (string entry in panel.Get())
                    seen.Add(Array.FindIndex(heroes, h => h.EnName == entry));
            }
        });
        // Tom is left out of the expected heroes as well, although the setup above marks just Lily
        // and Zoe.
        var expected = Enumerable.Range(first, last - first + 1).Where(k => heroes[k].EnName is not ("Lily" or "Zoe" or "Tom"));
        Assert.Equal(expected.Order(), seen.Order());
    }

    // The chest panel takes 0.4 s to open; a quick throw-away answers before then, and the panel still closes.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.05f)]
    public void Discarding_a_held_chest_gives_nothing_and_frees_its_slot(float after)
    {
        using var menu = new WindowManagerWorld(info => (info.SilverTreasureChestNum, info.Gold) = (2, 5000));
        menu.Settle();
        menu.In(() => menu.Menu.RewardBoxsobj.Child(1).Get<Button>().Click());
        menu.Run(after);
        var panel = Panel(menu);
        // The bin does not throw the chest away by itself; it opens the question, and DiscardBox
        // is the answer that does.
        menu.In(panel.ClickTrash);
        Assert.True(panel.DiscardRewardBox!.Active);
        menu.In(panel.DiscardBox);
        menu.Run(0.5f);
        // One of the two silver chests is gone and the 5000 gold is untouched: throwing away
        // neither costs nor pays.
        Assert.Equal((1, 5000), (menu.Stored.SilverTreasureChestNum, menu.Stored.Gold));
        Assert.Equal(windowname.Main, menu.Menu.openingWindow);
        Assert.False(menu.Menu.RewardBoxPanel.Active);
        Assert.Single(menu.Menu.RewardBoxsobj.Children);
    }

    /// <summary>
    /// The amount of gold chooses which question is left open: 5000 leads to the throw-away
    /// question, 0 to the gold warning.
    /// </summary>
    [Theory]
    [InlineData(5000)]
    [InlineData(0)]
    public void Leaving_the_chest_panel_with_a_question_open_puts_no_question_to_the_next_chest(int gold)
    {
        using var menu = new WindowManagerWorld(info => (info.SilverTreasureChestNum, info.Gold) = (2, gold));
        menu.Settle();
        var panel = Panel(menu);
        menu.In(() => menu.Menu.RewardBoxsobj.Child(0).Get<Button>().Click());
        menu.Run(0.5f);
        // With gold the bin asks whether to throw the chest away; without, the open button says gold is short.
        menu.In(gold > 0 ? panel.ClickTrash : panel.ClickToOpenBox);
        menu.Run(0.4f);
        Assert.True((gold > 0 ? panel.DiscardRewardBox : panel.UnenoughGold)!.Active);
        // The way back stays over the panel's questions.
        menu.In(menu.Menu.ClickReturn);
        menu.Run(0.5f);
        Assert.Equal(windowname.Main, menu.Menu.openingWindow);
        // The same panel serves the second chest, so whatever the first visit left open or turned
        // would show here.
        menu.In(() => menu.Menu.RewardBoxsobj.Child(1).Get<Button>().Click());
        menu.Run(0.5f);
        Assert.False(panel.DiscardRewardBox!.Active);
        Assert.False(panel.UnenoughGold!.Active);
        Assert.True(panel.Effect!.Active);
        Assert.Equal(0, panel.Trash.Child(0).Rotation);
        // Leaving is no answer to the question, so both chests are still held.
        Assert.Equal(2, menu.Stored.SilverTreasureChestNum);
    }

    /// <summary>
    /// The tray holds four. With three held, SetReward stores the chest itself and the count is 4
    /// before any button is pressed. With four held the count stays 4, and GetRewardBox opens the
    /// choice instead of starting the flight.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(4, 4, true)]
    public void A_won_chest_joins_a_tray_with_room_at_once_and_a_full_tray_asks_what_to_do(int held, int after, bool full)
    {
        using var menu = new WindowManagerWorld(info => info.BronzeTreasureChestNum = held);
        menu.Settle();
        var won = Won(menu);
        menu.In(() =>
        {
            menu.Menu.GetRewardBoxPanel.Active = true;
            won.SetReward(RewardBoxType.SilverTreasureChest, false);
        });
        Assert.Equal(after, WindowManager.HeldChests(menu.Stored));
        menu.In(won.GetRewardBox);
        Assert.Equal(full, won.Change.Active);
        Assert.Equal(!full, menu.Menu.BoxAnimation.Active);
        // The full tray lists the chests by kind and a number counted from 0.
        if (full)
            Assert.Equal(["Bronze0", "Bronze1", "Bronze2", "Bronze3"], won.Boxs.Children.Select(c => c.Name));
    }

    [Fact]
    public void Quitting_with_the_chest_won_panel_up_keeps_the_chest()
    {
        using var menu = new WindowManagerWorld(info => info.GoldTreasureChestNum = 1);
        menu.Settle();
        menu.In(() =>
        {
            menu.Menu.GetRewardBoxPanel.Active = true;
            Won(menu).SetReward(RewardBoxType.BronzeTreasureChest, false);
        });
        // The player never pressed the keep button here. The bronze chest must be in the store all
        // the same, because SetReward put it there.
        menu.World.Quit();
        Assert.Equal((1, 1), (menu.Stored.GoldTreasureChestNum, menu.Stored.BronzeTreasureChestNum));
    }

    [Theory]
    [InlineData("open")]
    [InlineData("replace")]
    [InlineData("throw")]
    public void Every_way_out_of_a_full_tray_leaves_four_chests_even_when_the_game_stops_half_way(string way)
    {
        using var menu = new WindowManagerWorld(info =>
        {
            (info.SilverTreasureChestNum, info.GoldTreasureChestNum, info.Gold) = (3, 1, 1000);
            OwnAll(info);
        });
        menu.Settle();
        var won = Won(menu);
        menu.In(() =>
        {
            menu.Menu.GetRewardBoxPanel.Active = true;
            won.SetReward(RewardBoxType.BronzeTreasureChest, false);
            won.GetRewardBox();
        });
        menu.Run(1);
        // With no bronze chest held, the choice begins on the first silver one.
        Assert.Equal(RewardBoxType.SilverTreasureChest, won.ChosenBox);
        switch (way)
        {
            case "open":
                menu.In(won.OpenBox);
                // Stopped before a single card shows: the opened chest is gone and the won one is in.
                menu.World.Quit();
                Assert.Equal((2, 1, 1), (menu.Stored.SilverTreasureChestNum, menu.Stored.GoldTreasureChestNum, menu.Stored.BronzeTreasureChestNum));
                Assert.Equal(0, menu.Stored.Gold);
                break;
            case "replace":
                // The swap takes three calls: choose the gold chest by kind and name, ask to
                // replace, then confirm. The gold chest goes, the bronze one comes in, and the
                // total stays 4.
                menu.In(() => won.Clicktodiscard(RewardBoxType.GoldTreasureChest, "Gold0"));
                menu.In(won.ReplaceBox);
                menu.In(won.SureReplaceBox);
                Assert.Equal((3, 0, 1), (menu.Stored.SilverTreasureChestNum, menu.Stored.GoldTreasureChestNum, menu.Stored.BronzeTreasureChestNum));
                break;
            default:
                // Raised beforehand so the check below can tell that throwing the won chest away
                // lowers it: no chest is left to fly to the tray.
                menu.In(() => menu.Controller.IsShowBoxAnimation = true);
                menu.In(won.ThrowAwayBox);
                menu.In(won.SureThrowAwayBox);
                Assert.Equal((3, 1, 0), (menu.Stored.SilverTreasureChestNum, menu.Stored.GoldTreasureChestNum, menu.Stored.BronzeTreasureChestNum));
                Assert.False(menu.Controller.IsShowBoxAnimation);
                break;
        }
        Assert.Equal(ChestKind.TraySize, WindowManager.HeldChests(menu.Stored));
    }

    [Fact]
    public void Too_little_gold_for_the_chosen_chest_leaves_the_full_tray_view_to_choose_a_cheaper_one()
    {
        // The 600 gold is enough for the bronze chest at 500 but not for a gold one at 2000, so
        // the test can fail first and succeed afterwards in the same view.
        using var menu = new WindowManagerWorld(info => (info.BronzeTreasureChestNum, info.GoldTreasureChestNum, info.Gold) = (1, 3, 600));
        menu.Settle();
        var won = Won(menu);
        menu.In(() =>
        {
            menu.Menu.GetRewardBoxPanel.Active = true;
            won.SetReward(RewardBoxType.GoldTreasureChest, false);
            won.GetRewardBox();
        });
        Assert.Equal(RewardBoxType.BronzeTreasureChest, won.ChosenBox);
        menu.In(() => won.Clicktodiscard(RewardBoxType.GoldTreasureChest, "Gold1"));
        // The slots run Bronze0, Gold0, Gold1, Gold2, so choosing Gold1 lights the third and puts
        // out the bronze one chosen at the start.
        Assert.Equal([false, false, true, false], won.Boxs.Children.Select(c => c.Get<Image>().Enabled));
        menu.In(won.OpenBox);
        // The refused opening must leave the panel up, or the player would lose the chance to pick
        // another chest.
        Assert.True(menu.Menu.GetRewardBoxPanel.Active);
        menu.In(() => won.Clicktodiscard(RewardBoxType.BronzeTreasureChest, "Bronze0"));
        menu.In(won.OpenBox);
        Assert.False(menu.Menu.GetRewardBoxPanel.Active);
        // Opening the bronze chest leaves 600 - 500 = 100 gold, and the won gold chest joins the
        // three held to make 4.
        Assert.Equal((0, 4, 100), (menu.Stored.BronzeTreasureChestNum, menu.Stored.GoldTreasureChestNum, menu.Stored.Gold));
    }

    /// <summary>
    /// With no chests the tray is out of sight from the start; with two it is open and has to be
    /// folded first. Both cases begin with BoxIsShow false.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_chest_kept_in_the_menu_unfolds_a_folded_tray_and_lands_on_its_slot_in_sight(int held, bool foldFirst)
    {
        using var menu = new WindowManagerWorld(info => info.BronzeTreasureChestNum = held);
        menu.Settle();
        var wm = menu.Menu;
        if (foldFirst)
        {
            menu.In(wm.ShowAndHideBox);
            menu.Run(0.3f);
        }
        Assert.False(wm.BoxIsShow);
        var won = wm.GetRewardBoxPanel;
        menu.In(() =>
        {
            won.Active = true;
            won.Get<GetRewardBoxPanel>().SetReward(RewardBoxType.GoldTreasureChest, false);
        });
        menu.Game.Step();
        menu.In(Won(menu).GetRewardBox);
        // Long enough for the tray to unfold and the chest to land; an earlier look would find the
        // effect still off or in another place.
        menu.Run(1.7f);
        Assert.True(wm.BoxIsShow);
        // The held chests are bronze and come before the gold one, so with two held, in slots 0
        // and 1, it belongs in slot 2, the number held. The height check makes sure that the slot
        // is on the screen.
        var place = wm.NoBoxData.Child(held).WorldPosition;
        Assert.InRange(place.Y, 0, World.Height);
        Assert.True(wm.MagicNovaBlue.Active);
        Assert.True(Vector2.Distance(place, wm.MagicNovaBlue.WorldPosition) < 1, $"The chest landed at {wm.MagicNovaBlue.WorldPosition}, its slot is at {place}.");
        Assert.True(wm.RewardBoxsobj.Child(held).Child(0).Active);
    }

    /// <summary>
    /// Slots are filled bronze, then silver, then gold, and the counts include the chest in flight.
    /// With two bronze and one gold, bronze has slots 0 and 1, so a bronze chest lands on 1, not on
    /// the last slot of the tray.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, RewardBoxType.SilverTreasureChest, 1)]
    [InlineData(2, 0, 1, RewardBoxType.BronzeTreasureChest, 1)]
    [InlineData(1, 1, 1, RewardBoxType.GoldTreasureChest, 2)]
    public void A_flying_chest_lands_on_the_last_slot_of_its_kind(int bronze, int silver, int gold, RewardBoxType type, int slot)
    {
        var info = new UserInfo { BronzeTreasureChestNum = bronze, SilverTreasureChestNum = silver, GoldTreasureChestNum = gold };
        Assert.Equal(slot, BoxAnimation.LastSlotOf(info, type));
    }

    [Theory]
    [InlineData(Language.English, " Cards")]
    [InlineData(Language.ChineseSimplified, "卡片")]
    public void Cards_are_turned_from_the_last_drawn_to_the_first_and_each_adds_a_card_to_its_hero(Language language, string cards)
    {
        // The language is set before the menu is built, so the labels are made in it from the
        // start.
        using var menu = new WindowManagerWorld(info => (info.Gold, info.GoldTreasureChestNum) = (2000, 1),
            before: world => world.Locale.SetLanguage(language));
        menu.Settle();
        menu.In(() => menu.Menu.RewardBoxsobj.Child(0).Get<Button>().Click());
        menu.Run(0.5f);
        var panel = Panel(menu);
        // Takes the card counts out before the opening, since the live profile changes as soon as
        // the chest is paid for.
        var before = menu.Info.RoleStorageInfo.ToDictionary(p => p.Key, p => p.Value.Debris);
        menu.In(panel.ClickToOpenBox);
        var drawn = panel.Rewards.ToArray();
        Assert.Equal(4, drawn.Length);
        // If the four cards were alike, turning them in either order would look the same and the
        // check at the end would prove nothing.
        Assert.True(drawn.Distinct().Count() > 1, "The draw should show an order to turn.");
        // A hero drawn twice must have gained two cards, and the store must hold them before the
        // first card is turned.
        foreach (var group in drawn.GroupBy(name => name))
            Assert.Equal(before[group.Key] + group.Count(), menu.Stored.RoleStorageInfo[group.Key].Debris);
        menu.Run(1.5f);
        var shown = new List<(string Name, string Count)>();
        // The look comes before the tap, because the first card turns without one. At most one
        // card is noted per round, and the limit of 10 rounds leaves some spare for four cards.
        for (int i = 0; i < 10 && shown.Count < drawn.Length; i++)
        {
            // Each reveal makes a card; the newest one is the card just turned.
            if (panel.RewardParent.Children.Count > shown.Count)
            {
                // The turned side is child 1 of the card, with the hero's name first and the count
                // line second.
                var front = panel.RewardParent.Children[^1].Child(1);
                shown.Add((front.Child(0).Get<Label>().Text, front.Child(1).Get<Label>().Text));
            }
            menu.Run(0.5f);
            Tap(menu);
        }
        // The card names its hero by the entry alone, in every language: one name, not two spellings of it.
        Assert.Equal(drawn.Reverse().Select(name => (name, name + cards + "<color=#00FF30>x1</color>")), shown);
    }
}
