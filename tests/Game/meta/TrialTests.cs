/*
 * Covers lending a hero for one trial after a video, both from the offer panel in the menu and
 * from the hero screen. The path runs from choosing a candidate who is neither owned nor tried,
 * through the video, to the controller, which hands the hero to the menu while LastRole keeps the
 * player's own. The waits matter, because panels unfold and fold over time and the handover
 * happens as the world runs on.
 */
namespace Thornswipe.Tests.Game.Meta;

public class TrialTests
{
    [Fact]
    public void A_player_who_owns_or_tried_every_hero_never_sees_the_offer_unfold()
    {
        using var menu = new MenuWorld(info =>
        {
            foreach (var (name, state) in info.RoleStorageInfo)
            {
                // Splits the heroes by name length so that each is either owned or tried: "Lily"
                // has four letters and is owned, "Kenji" has five and is tried. No candidate
                // remains.
                state.IsHave = name.Length % 2 == 0;
                state.IsTried = !state.IsHave;
            }
        });
        var offer = menu.Panel<TryTheHeroPanel>(TryTheHeroPanel.Build);
        menu.In(() => offer.Active = true);
        menu.Step();
        // A single step is enough: without a candidate the panel closes itself before it unfolds.
        Assert.False(offer.Active);
        Assert.Null(menu.In(() => offer.Get<TryTheHeroPanel>().CheckedRole));
    }

    [Fact]
    public void The_offer_draws_each_of_three_candidates_with_the_same_chance()
    {
        using var menu = new MenuWorld();
        var offer = menu.In(() => menu.Panel<TryTheHeroPanel>(TryTheHeroPanel.Build).Get<TryTheHeroPanel>());
        var counts = new int[3];
        menu.In(() =>
        {
            for (int i = 0; i < 3000; i++)
                counts[offer.GetRandPersonalityType([1, 1, 1], 3)]++;
        });
        // Equal weights give about 1000 draws each with a standard deviation near 26, so a margin
        // of 150 almost never fails by chance.
        Assert.All(counts, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void The_offer_lends_a_hero_not_owned_nor_tried_after_a_video_and_folds_away()
    {
        using var menu = new MenuWorld(info =>
        {
            // Kenji is left as the one candidate, which makes the random choice certain.
            foreach (var state in info.RoleStorageInfo.Values)
                state.IsTried = state.Name != "Kenji";
        });
        var tom = menu.Hero("Tom");
        var offer = menu.Panel<TryTheHeroPanel>(TryTheHeroPanel.Build);
        menu.In(() => offer.Active = true);
        menu.Run(1.5f);
        var trial = menu.In(() => offer.Get<TryTheHeroPanel>());
        Assert.Same(menu.Hero("Kenji"), trial.CheckedRole);
        Assert.True(trial.Trialbutton.Active);

        menu.Tap(trial.Trialbutton);
        menu.WatchVideo();
        Assert.True(menu.State("Kenji").IsTried);
        Assert.True(menu.Stored.RoleStorageInfo["Kenji"].IsTried);
        // The own hero is remembered before the handover, so that he can come back after the
        // trial.
        Assert.Same(tom, menu.In(() => Controller.Ins.LastRole));
        menu.Run(0.5f);
        Assert.False(offer.Active);
        Assert.Same(menu.Hero("Kenji"), menu.Windows.CurrentRole);
        // The handover uses the flag up; left set, it would ask for the hero again.
        Assert.False(menu.In(() => Controller.Ins.isTryUse));
    }

    [Fact]
    public void Two_trials_from_the_hero_screen_keep_the_first_hero_to_come_back_and_lend_the_second()
    {
        using var menu = new MenuWorld();
        var tom = menu.Hero("Tom");
        menu.In(() => menu.Windows.ClickOpenPlayers());
        menu.Run(0.6f);
        var panel = menu.In(() => RolePanel.Ins);
        var detail = menu.In(() => menu.World.Scene!.FindInChildren<RoleInformationInterface>(inactiveToo: true)!);
        // The second trial begins while Lily is on loan. LastRole must still be Tom afterwards, or
        // Lily would come back as the player's own.
        foreach (string name in new[] { "Lily", "Mei" })
        {
            menu.Tap(menu.In(() => panel.storePersonal.First(entry => entry.Goods!.EnName == name).Node));
            menu.Run(0.5f);
            Assert.Same(menu.Hero(name), detail.CheckedRole);
            menu.Tap(detail.TryOutButton);
            menu.WatchVideo();
            // The controller hands the lent hero over, which closes the pop-up.
            menu.Run(0.5f);
            Assert.False(detail.Node.Active);
            Assert.Same(menu.Hero(name), menu.Windows.CurrentRole);
        }
        Assert.True(menu.State("Lily").IsTried && menu.State("Mei").IsTried);
        Assert.Same(tom, menu.In(() => Controller.Ins.LastRole));
        // The stored choice stays at 1, the player's own hero: a loan is not written to it.
        Assert.Equal(1, menu.In(() => menu.World.Prefs.GetInt(Keys.CurrentRole)));

        // Leaving the hero screen and coming back does not make the lent hero the player's own.
        menu.In(() => menu.Windows.BackToMain());
        menu.Run(0.6f);
        menu.In(() => menu.Windows.ClickOpenPlayers());
        menu.Run(0.6f);
        Assert.Equal(1, menu.In(() => menu.World.Prefs.GetInt(Keys.CurrentRole)));
        Assert.Same(tom, menu.In(() => Controller.Ins.LastRole));
    }

    [Fact]
    public void Closing_the_offer_of_a_player_who_came_for_lightning_opens_the_lightning_store()
    {
        using var menu = new MenuWorld();
        var offer = menu.Panel<TryTheHeroPanel>(TryTheHeroPanel.Build);
        menu.In(() => offer.Active = true);
        menu.Run(1.5f);
        // Set once the offer is open, so that closing it is what uses the flag up and leads on to
        // the store.
        menu.In(() => Controller.Ins.IsNoEnoughLife = true);
        menu.Tap(menu.In(() => offer.Get<TryTheHeroPanel>().Closebutton));
        menu.Run(1.5f);
        Assert.False(offer.Active);
        Assert.False(menu.In(() => Controller.Ins.IsNoEnoughLife));
        Assert.Equal(windowname.Store, menu.Windows.openingWindow);
    }
}
