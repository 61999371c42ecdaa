/*
 * Tests the hero screen and its pop-up together: price, purchase, unlocking with cards, choosing
 * the current hero, trials and the list's order and dots. Screen builds both panels on a MenuWorld
 * after applying the test's profile changes, then fills the list and makes the first hero current.
 * Tests open an entry, press the pop-up's buttons and compare the panels with the profile and the
 * stored preferences, which both panels share.
 */
namespace Thornswipe.Tests.Game.Meta;

public class HeroesTests
{
    /// <summary>The hero screen and its pop-up on a menu, with the first hero current.</summary>
    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// Menu's initialiser runs before this body, so the profile change reaches the live profile
        /// of a menu already loaded. It has to come before RefreshList, which shows owned heroes,
        /// cards and dots from that state. The sign-in preference is written just for values above
        /// zero and is otherwise left as the menu has it.
        /// </summary>
        public Screen(Action<UserInfo>? profile = null, int firstSignIn = 0)
        {
            profile?.Invoke(Menu.Info);
            if (firstSignIn > 0)
                Menu.In(() => Menu.World.Prefs.SetInt(Keys.FirstSignIn, firstSignIn));
            Heroes = Menu.Panel<RolePanel>(RolePanel.Build);
            Popup = Menu.Panel<RoleInformationInterface>(RoleInformationInterface.Build);
            Menu.In(() =>
            {
                Panel.Roles.Active = true;
                Panel.RefreshList(Menu.Data.personal);
                Panel.RefreshRoleInformation(Menu.Data.personal[0], false);
            });
            Menu.Step();
        }

        public MenuWorld Menu { get; } = new();

        public Node Heroes { get; }

        public Node Popup { get; }

        public RolePanel Panel => Menu.In(() => RolePanel.Ins);

        public RoleInformationInterface Detail => Menu.In(() => Popup.Get<RoleInformationInterface>());

        /// <summary>
        /// Looks the entry up by its hero's English name, as the order of the list changes with
        /// ownership and cards; an unknown name throws.
        /// </summary>
        public RolePanel.Role Entry(string hero) => Menu.In(() => Panel.storePersonal.First(e => e.Goods!.EnName == hero));

        /// <summary>Taps the hero's entry and lets the pop-up spring open.</summary>
        public void Open(string hero)
        {
            // Calls the entry's handler directly, so the entry need not be within reach of a tap.
            // The half second lets the pop-up come to rest before a test taps its buttons.
            Menu.In(() => Entry(hero).ShowRoleInfoPanel());
            Menu.Run(0.5f);
        }

        /// <summary>
        /// The first five names in the order of the nodes, which is the order the player sees.
        /// </summary>
        public string Order => string.Join(" ", Menu.In(() => Panel.RoleContent.Children.Select(c => c.Name)).Take(5));

        public void Dispose() => Menu.Dispose();
    }

    /// <summary>
    /// Three cards take 3 × 10 off 300 and leave 270. Forty would take 400 off, and the result
    /// stops at 0 instead of -100.
    /// </summary>
    [Theory]
    [InlineData(300, 3, 270)]
    [InlineData(300, 0, 300)]
    [InlineData(300, 40, 0)]
    public void A_hero_costs_ten_diamonds_less_for_each_card_held_and_never_less_than_nothing(int price, int cards, int cost) =>
        Assert.Equal(cost, RolePanel.PriceOf(new Personal { Price = price }, new RoleInfo { Debris = cards }));

    [Fact]
    public void Buying_with_exactly_the_price_owns_the_hero_keeps_its_cards_counts_its_achievement_and_makes_it_current()
    {
        using var screen = new Screen(info =>
        {
            // Three cards bring Rosa down by 30 to 270, and the profile holds just that many
            // diamonds, so a check that asked for more than the price would refuse the purchase.
            info.RoleStorageInfo["Rosa"].Debris = 3;
            info.Diamond = 270;
        });
        var menu = screen.Menu;
        screen.Open("Rosa");
        Assert.Equal(270, screen.Detail.Price);
        menu.Tap(screen.Detail.BuyButton);
        menu.Run(0.5f);

        Assert.Equal(0, menu.Info.Diamond);
        Assert.True(menu.State("Rosa").IsHave);
        Assert.Equal(3, menu.State("Rosa").Debris);
        // Rosa is hero 6, and achievements are keyed by hero number plus the offset.
        Assert.Equal(1, menu.Info.Task[6 + RoleInformationInterface.HeroTaskOffset].FinishNum);
        Assert.Equal(6, menu.In(() => menu.World.Prefs.GetInt(Keys.CurrentRole)));
        Assert.Same(menu.Hero("Rosa"), menu.Windows.CurrentRole);
        Assert.False(screen.Popup.Active);
        // Once owned, Rosa moves up to stand right behind Tom.
        Assert.Equal("Tom Rosa", string.Join(" ", screen.Order.Split(' ').Take(2)));
    }

    [Fact]
    public void Too_few_diamonds_or_cards_change_nothing_and_say_why()
    {
        using var screen = new Screen(info => info.Diamond = 10);
        var menu = screen.Menu;
        screen.Open("Hank");
        menu.Tap(screen.Detail.BuyButton);
        Assert.Equal("Not enough diamonds", menu.Toast);
        menu.Run(1);
        menu.Tap(screen.Detail.UnlockButton);
        // The two messages differ, so the first toast left standing could not satisfy this check.
        Assert.Equal("Not enough hero Cards", menu.Toast);
        Assert.False(menu.State("Hank").IsHave);
        Assert.Equal(10, menu.Info.Diamond);
        // A refusal leaves the pop-up open, whereas a purchase closes it.
        Assert.True(screen.Popup.Active);
    }

    [Fact]
    public void A_hero_with_all_its_cards_follows_the_owned_ones_with_a_dot_and_offers_only_the_unlock_which_keeps_the_cards()
    {
        using var screen = new Screen(info =>
        {
            // One hero for each state: Mei is owned, Jack holds enough cards to unlock, and Lily
            // has 3 of the 10 she needs.
            info.RoleStorageInfo["Mei"].IsHave = true;
            info.RoleStorageInfo["Jack"].Debris = 24;
            info.RoleStorageInfo["Lily"].Debris = 3;
        });
        var menu = screen.Menu;
        Assert.Equal("Tom Mei Jack Lily Hank", screen.Order);
        Assert.True(screen.Entry("Jack").Dot.Active);
        Assert.False(screen.Entry("Lily").Dot.Active);
        Assert.Equal("3/10", menu.Text(screen.Entry("Lily").Debris.Child(2)));

        screen.Open("Jack");
        var detail = screen.Detail;
        // The flags follow the array: try-out, buy, unlock, use. With enough cards, the unlock is
        // the one way offered, so the player is not asked to pay diamonds.
        Assert.Equal([false, false, true, false],
            new[] { detail.TryOutButton, detail.BuyButton, detail.UnlockButton, detail.UseButton }.Select(b => b.Active));
        menu.Tap(detail.UnlockButton);
        Assert.True(menu.State("Jack").IsHave);
        // Unlocking checks the cards without spending them, so the count stays at 24.
        Assert.Equal(24, menu.State("Jack").Debris);
        Assert.Equal(1, menu.Info.Task[7 + RoleInformationInterface.HeroTaskOffset].FinishNum);
    }

    [Fact]
    public void The_current_hero_shows_a_using_button_that_cannot_be_pressed_and_another_owned_hero_can_be_used()
    {
        using var screen = new Screen(info => info.RoleStorageInfo["Lily"].IsHave = true);
        var menu = screen.Menu;
        screen.Open("Tom");
        var use = screen.Detail.UseButton;
        Assert.Equal("USING", menu.Text(use.Get("Face/Text")));
        Assert.False(menu.In(() => use.Get<Button>().Interactable));
        menu.In(() => screen.Detail.Close());
        menu.Run(0.5f);

        // The pop-up is one panel filled again for each hero, so the button fetched for Tom now
        // serves Lily and must have changed its text and become pressable.
        screen.Open("Lily");
        Assert.Equal("USE", menu.Text(use.Get("Face/Text")));
        menu.Tap(use);
        Assert.Same(menu.Hero("Lily"), menu.Windows.CurrentRole);
        Assert.Equal(2, menu.In(() => menu.World.Prefs.GetInt(Keys.CurrentRole)));
    }

    /// <summary>
    /// Heroes 2 and 18 give keys 29 and 45, each 27 above the hero's number. A task of 0 means that
    /// no achievement may be counted, as for heroes 1 and 19 on either side of the range.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 29)]
    [InlineData(18, 45)]
    [InlineData(19, 0)]
    public void Obtaining_a_hero_counts_the_achievement_of_heroes_two_to_eighteen(int hero, int task)
    {
        using var screen = new Screen();
        var menu = screen.Menu;
        menu.In(() => screen.Detail.FinishTask(hero));
        // Compares the whole key set, so an achievement counted by mistake under another key fails
        // too.
        Assert.Equal(task == 0 ? [] : [task], menu.Info.Task.Keys);
    }

    [Fact]
    public void A_hero_shown_as_a_trial_is_not_stored_and_the_hero_screen_opening_during_a_trial_keeps_it_lent()
    {
        using var screen = new Screen();
        var menu = screen.Menu;
        var tom = menu.Hero("Tom");
        var zoe = menu.Hero("Zoe");
        menu.In(() =>
        {
            // LastRole holds the hero to go back to and is set before the trial hero is shown.
            // While it is set, showing Zoe even with the flag false must not store her, and the
            // preference stays at 1, Tom's number.
            Controller.Ins.LastRole = tom;
            screen.Panel.RefreshRoleInformation(zoe, true);
        });
        Assert.Same(zoe, menu.Windows.CurrentRole);
        Assert.Equal(1, menu.In(() => menu.World.Prefs.GetInt(Keys.CurrentRole)));

        // The hero screen shows the current hero without the trial flag; the lent hero still goes back after the level.
        menu.In(() => screen.Panel.RefreshRoleInformation(zoe, false));
        Assert.Equal(1, menu.In(() => menu.World.Prefs.GetInt(Keys.CurrentRole)));
        Assert.Same(tom, menu.In(() => Controller.Ins.LastRole));

        // Showing the player's own hero again ends the trial, which clears LastRole.
        menu.In(() => screen.Panel.RefreshRoleInformation(tom, false));
        Assert.Null(menu.In(() => Controller.Ins.LastRole));
    }

    [Fact]
    public void The_current_hero_card_shows_health_stars_skills_and_the_figure_of_the_hero()
    {
        using var screen = new Screen();
        var menu = screen.Menu;
        // The figure goes onto a node that already has a Tip child; the check below wants Tip kept
        // and the figure added behind it.
        var stand = menu.In(() => menu.Canvas.Add(new Node("Player")));
        menu.In(() => stand.Add(new Node("Tip")));
        var bella = menu.Hero("Bella");
        menu.In(() =>
        {
            screen.Panel.Player = stand;
            screen.Panel.RefreshRoleInformation(bella, false);
        });
        menu.Step();
        var info = screen.Panel.RoleInfo;
        // Counts active children, because a group may hold more icons than the hero needs, with
        // the rest hidden.
        Assert.Equal(bella.Hp, menu.In(() => info.Get("HPGroup").Children.Count(c => c.Active)));
        Assert.Equal(bella.Star, menu.In(() => info.Get("StarGroup").Children.Count(c => c.Active)));
        Assert.Equal(bella.PassiveSkills.Count, menu.In(() => info.Child(5).Get("Icons").Children.Count(c => c.Active)));
        Assert.Equal(bella.ActiveSkills.Count, menu.In(() => screen.Panel.WeaponGroup.Children.Count(c => c.Active)));
        Assert.Equal(["Tip", "Figure"], menu.In(() => stand.Children.Select(c => c.Name)));
        Assert.Equal("MianPlayer/Bella", menu.In(() => stand.Child(1).Get<Image>().Sprite));
    }

    [Fact]
    public void The_sign_in_hero_shows_its_dot_once_in_the_list()
    {
        // The constructor stores 1 and then fills the list, which shows William's dot and moves
        // the preference on to 2, so the dot is used up by that one showing.
        using var screen = new Screen(firstSignIn: 1);
        Assert.True(screen.Entry("William").Dot.Active);
        Assert.False(screen.Entry("Lily").Dot.Active);
        Assert.Equal(2, screen.Menu.In(() => screen.Menu.World.Prefs.GetInt(Keys.FirstSignIn)));
    }
}
