/*
 * Checks the seven-day sign-in: when a new day counts, what the days pay, how a claim closes the
 * panel and when the menu's button gets a dot. A helper sets the controller's date, opens the
 * panel and taps a claim, running the menu after each so the panel comes to rest. Progress between
 * days lives in the preferences, as a count of claims and the day of the last one. Some tests
 * write these directly to start in the middle of a week.
 */
namespace Thornswipe.Tests.Game.Meta;

public class SignInTests
{
    /// <summary>
    /// One minute past midnight is enough, while sixteen hours within a day are not. The rows
    /// across the new year catch a comparison by day of the year alone: 365 is followed by 1, which
    /// would look earlier, and going back from 2 to 364 would look later.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 23:59", "2026-03-11 00:00", true)]
    [InlineData("2026-12-31 12:00", "2027-01-01 08:00", true)]
    [InlineData("2026-03-10 08:00", "2026-03-10 23:59", false)]
    [InlineData("2026-03-10 08:00", "2026-03-09 08:00", false)]
    [InlineData("2026-12-30 08:00", "2027-01-02 08:00", true)]
    [InlineData("2027-01-02 08:00", "2026-12-30 08:00", false)]
    public void A_later_calendar_day_begins_at_midnight_and_across_the_new_year(string last, string now, bool later) =>
        Assert.Equal(later, SignInPanel.isNextDay(DateTime.Parse(last), DateTime.Parse(now)));

    /// <summary>The menu with its sign-in panel, opened on a given day.</summary>
    private sealed class Calendar : IDisposable
    {
        public MenuWorld Menu { get; } = new();

        public Node Root { get; }

        /// <summary>
        /// Property initialisers run before the constructor's body, so the menu exists by the time
        /// the panel is built in it.
        /// </summary>
        public Calendar() => Root = Menu.Panel<SignInPanel>(SignInPanel.Build);

        public SignInPanel Panel => Menu.In(() => Root.Get<SignInPanel>());

        /// <summary>
        /// The date is set before the panel opens, because the panel decides from it whether a
        /// claim is due.
        /// </summary>
        public void Open(DateTime day)
        {
            Menu.In(() => Controller.Ins.dt = day);
            Menu.In(() => Menu.Windows.ClickOpenSignInPanel());
            Menu.Run(0.4f);
        }

        /// <summary>
        /// The claimed mark is the fifth child of a slot and the highlight the first, so both
        /// checks depend on the order in which the slot is built.
        /// </summary>
        public bool[] Claimed => [.. Panel.Rewards.Select(slot => slot.Child(4).Active)];

        /// <summary>
        /// Counted from zero, with -1 when no slot is highlighted, as after the day's claim.
        /// </summary>
        public int Highlighted => Panel.Rewards.FindIndex(slot => slot.Child(0).Active);

        public (bool Normal, bool Double) Buttons => (Panel.ReviceButton.Active, Panel.DoubleButton.Active);

        /// <summary>
        /// The double claim pays nothing by itself: the gold comes once the video has been watched.
        /// </summary>
        public void Claim(bool twice = false)
        {
            Menu.Tap(twice ? Panel.DoubleButton : Panel.ReviceButton);
            Menu.Run(0.4f);
        }

        public void Dispose() => Menu.Dispose();
    }

    /// <summary>
    /// Nine in the morning leaves room to add hours within the same day: ten more make seven in the
    /// evening.
    /// </summary>
    private static readonly DateTime FirstDay = new(2026, 3, 10, 9, 0, 0);

    [Fact]
    public void Eight_days_of_sign_in_pay_gold_a_hero_and_a_chest_then_start_again_with_gold_on_the_second_day()
    {
        using var calendar = new Calendar();
        var menu = calendar.Menu;
        // Some debris is put in first, so the zero checked after the gift shows that the gift
        // cleared it.
        menu.In(() => menu.State("William").Debris = 4);
        calendar.Open(FirstDay);
        Assert.Equal(0, calendar.Highlighted);
        Assert.Equal((true, true), calendar.Buttons);
        int gold = menu.Info.Gold;
        calendar.Claim();
        Assert.Equal(gold + 50, menu.Info.Gold);
        Assert.Equal(windowname.Main, menu.Windows.openingWindow);
        Assert.False(calendar.Root.Active);

        // Later on the same day the first slot is marked, nothing is highlighted and neither
        // button is offered.
        calendar.Open(FirstDay.AddHours(10));
        Assert.Equal([true, false, false, false, false, false, false], calendar.Claimed);
        Assert.Equal(-1, calendar.Highlighted);
        Assert.Equal((false, false), calendar.Buttons);
        // A claim closes the panel by itself; with nothing to claim, the test has to go back to
        // the main window before it opens the panel again.
        menu.In(() => menu.Windows.BackToMain());
        menu.Run(0.4f);

        // The second day of the first week gives a hero, the same for both claims, so only the plain one is offered.
        calendar.Open(FirstDay.AddDays(1));
        Assert.Equal((true, false), calendar.Buttons);
        Assert.Equal("Heroes/Portrait/5", menu.In(() => calendar.Panel.Day2Reward.Sprite));
        calendar.Claim();
        var william = menu.State("William");
        Assert.True(william is { IsHave: true, Debris: 0, IsTried: false });
        Assert.Equal(1, menu.Info.Task[SignInPanel.GiftHeroTask].FinishNum);
        Assert.Equal(1, menu.In(() => menu.World.Prefs.GetInt(Keys.FirstSignIn)));

        // Read again so that only days three to six count: 80, 90, 100 and 120 make 390. Day three
        // is opened two days after the first, hence the day less one.
        gold = menu.Info.Gold;
        for (int day = 3; day <= 6; day++)
        {
            calendar.Open(FirstDay.AddDays(day - 1));
            calendar.Claim();
        }
        Assert.Equal(gold + 80 + 90 + 100 + 120, menu.Info.Gold);

        calendar.Open(FirstDay.AddDays(6));
        // The seventh day pays a chest in place of gold, and only the plain claim is offered.
        Assert.Equal((true, false), calendar.Buttons);
        calendar.Claim();
        var chest = menu.In(() => menu.Windows.GetRewardBoxPanel);
        Assert.True(chest.Active);
        Assert.Equal(RewardBoxType.GoldTreasureChest, menu.In(() => chest.Get<GetRewardBoxPanel>().Type));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, menu.In(() => menu.World.Prefs.GetInt(Keys.Firstweek, -1)));
        menu.In(() => chest.Active = false);

        calendar.Open(FirstDay.AddDays(6).AddHours(3));
        Assert.All(calendar.Claimed, Assert.True);
        Assert.Equal((false, false), calendar.Buttons);
        menu.In(() => menu.Windows.BackToMain());
        menu.Run(0.4f);

        // The eighth day begins a new week: the seven marks are gone and the first slot is
        // highlighted again.
        calendar.Open(FirstDay.AddDays(7));
        Assert.All(calendar.Claimed, Assert.False);
        Assert.Equal(0, calendar.Highlighted);
        calendar.Claim();
        // In the second week the second slot pays coins in place of the hero, so the double claim
        // is offered there too.
        calendar.Open(FirstDay.AddDays(8));
        Assert.Equal((true, true), calendar.Buttons);
        Assert.Equal("Currency/Coin", menu.In(() => calendar.Panel.Day2Reward.Sprite));
        Assert.True(calendar.Panel.Day2RewardNum.Active);
        gold = menu.Info.Gold;
        calendar.Claim(twice: true);
        // The tap alone leaves the gold unchanged; all 120 arrive with the video.
        Assert.Equal(gold, menu.Info.Gold);
        menu.WatchVideo();
        Assert.Equal(gold + 120, menu.Info.Gold);
    }

    /// <summary>
    /// The delays fall at several points of the slide. Days one and seven are both tried because
    /// one pays gold at once and the other brings up a chest panel that must be closed as well.
    /// </summary>
    [Theory]
    [InlineData(1, 0.04f)]
    [InlineData(1, 0.15f)]
    [InlineData(1, 0.25f)]
    [InlineData(7, 0.1f)]
    [InlineData(7, 0.15f)]
    [InlineData(7, 0.25f)]
    public void A_claim_tapped_while_the_panel_slides_in_still_closes_it_and_the_store_opens_after(int day, float after)
    {
        using var calendar = new Calendar();
        var menu = calendar.Menu;
        // Writes a week in progress: for day seven, six claims are stored and the last was made
        // yesterday, so today's is open.
        menu.In(() =>
        {
            var prefs = menu.World.Prefs;
            prefs.SetInt(Keys.SignNum, day - 1);
            prefs.SetInt(Keys.Issing, 1);
            prefs.SetString(Keys.LastDay, StoredDate.Write(FirstDay.AddDays(-1)));
            Controller.Ins.dt = FirstDay;
            menu.Windows.ClickOpenSignInPanel();
        });
        menu.Run(after);
        // Guards the test itself: if the panel had already come to rest, the tap would no longer
        // fall within the slide.
        Assert.Equal(windowname.Moving, menu.Windows.openingWindow);
        var claim = menu.In(() => calendar.Panel.ReviceButton.WorldCentre);
        // The button must already be on the screen, or the tap at its centre could not reach it.
        Assert.InRange(claim.X, 0, World.Width);
        int gold = menu.Info.Gold;
        menu.TapAt(claim);
        menu.Run(1);

        Assert.Equal(day, menu.In(() => menu.World.Prefs.GetInt(Keys.SignNum)));
        Assert.False(calendar.Root.Active);
        Assert.Equal(windowname.Main, menu.Windows.openingWindow);
        // The chest has to be accepted before the store can be tried. On other days the gold table
        // is read from zero, so day one pays entry 0.
        if (day == SignInPanel.Days)
        {
            var chest = menu.In(() => menu.Windows.GetRewardBoxPanel);
            Assert.True(chest.Active);
            menu.Tap(menu.In(() => chest.Get<GetRewardBoxPanel>().SureButton));
            menu.Run(2);
        }
        else
            Assert.Equal(gold + SignInPanel.Gold[day - 1], menu.Info.Gold);
        // The store opening shows that the early claim did not leave the menu stuck in its moving
        // state.
        menu.Tap(menu.Windows.StoreButton);
        menu.Run(1.5f);
        Assert.Equal(windowname.Store, menu.Windows.openingWindow);
    }

    [Fact]
    public void A_claim_is_stored_with_its_gold_so_a_restart_finds_both_or_neither()
    {
        using var calendar = new Calendar();
        var menu = calendar.Menu;
        calendar.Open(FirstDay);
        // Taken from the stored profile and not the live one, since a restart would see only what
        // was stored.
        int gold = menu.Stored.Gold;
        menu.Tap(calendar.Panel.ReviceButton);
        // Count and gold are both checked straight after the tap, without first running the menu
        // for the panel to close.
        Assert.Equal(1, menu.In(() => menu.World.Prefs.GetInt(Keys.SignNum)));
        Assert.Equal(gold + 50, menu.Stored.Gold);
    }

    [Fact]
    public void A_clock_set_back_opens_no_claim_until_a_day_after_the_last()
    {
        using var calendar = new Calendar();
        calendar.Open(FirstDay);
        calendar.Claim();
        // Opening on an earlier day must not replace the stored day of the last claim. One day
        // after that claim the second slot, index 1, is due.
        calendar.Open(FirstDay.AddDays(-3));
        Assert.Equal((false, false), calendar.Buttons);
        calendar.Menu.In(() => calendar.Menu.Windows.BackToMain());
        calendar.Menu.Run(0.4f);
        calendar.Open(FirstDay.AddDays(1));
        Assert.Equal(1, calendar.Highlighted);
    }

    /// <summary>
    /// Zero puts the last claim on the current day, so nothing waits; -1 puts it on the day before,
    /// so a claim is due.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void The_menu_dots_its_sign_in_button_while_a_claim_waits(int lastClaimDays, bool dot)
    {
        // The preferences and the date are set in the callback because the dot is read straight
        // after the menu is built.
        using var menu = new MenuWorld(before: world =>
        {
            world.Prefs.SetInt(Keys.Issing, 1);
            world.Prefs.SetString(Keys.LastDay, StoredDate.Write(world.Now.AddDays(lastClaimDays)));
            Controller.Ins.dt = world.Now;
        });
        Assert.Equal(dot, menu.In(() => menu.Windows.SignInButton.Get("Dot").Active));
    }

    [Fact]
    public void A_night_in_the_background_dots_the_sign_in_button_when_the_game_comes_back()
    {
        using var menu = new MenuWorld();
        var dot = menu.In(() => menu.Windows.SignInButton.Get("Dot"));
        // Claimed last evening, and the menu showed no dot then.
        menu.In(() =>
        {
            menu.World.Prefs.SetInt(Keys.Issing, 1);
            menu.World.Prefs.SetString(Keys.LastDay, StoredDate.Write(menu.World.Now.AddDays(-1)));
            // The controller's date is left on the day of the last claim, where no claim is due.
            // The dot can appear only if coming back from the background brings that date up to
            // the present.
            Controller.Ins.dt = menu.World.Now.AddDays(-1);
            dot.Active = false;
        });
        menu.World.SetBackground(true);
        menu.World.SetBackground(false);
        menu.Run(0.2f);
        Assert.True(dot.Active);
    }
}
