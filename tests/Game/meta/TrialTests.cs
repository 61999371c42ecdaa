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
                state.IsHave = name.Length % 2 == 0;
                state.IsTried = !state.IsHave;
            }
        });
        var offer = menu.Panel<TryTheHeroPanel>(TryTheHeroPanel.Build);
        menu.In(() => offer.Active = true);
        menu.Step();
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
        Assert.All(counts, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void The_offer_lends_a_hero_not_owned_nor_tried_after_a_video_and_folds_away()
    {
        using var menu = new MenuWorld(info =>
        {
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
        Assert.True(menu.In(() => Controller.Ins.isTryUse));
        Assert.Same(tom, menu.In(() => Controller.Ins.LastRole));
        menu.Run(0.5f);
        Assert.False(offer.Active);
    }

    [Fact]
    public void Two_trials_from_the_pop_up_keep_the_first_hero_to_come_back_and_make_the_second_current()
    {
        using var menu = new MenuWorld();
        menu.Panel<RolePanel>(RolePanel.Build);
        var popup = menu.Panel<RoleInformationInterface>(RoleInformationInterface.Build);
        var detail = menu.In(() => popup.Get<RoleInformationInterface>());
        var tom = menu.Hero("Tom");
        foreach (string name in new[] { "Lily", "Zoe" })
        {
            menu.In(() =>
            {
                menu.Windows.Refresh(menu.Data.personal);
                popup.Active = true;
                detail.SetData(menu.Hero(name));
                detail.TryOutRole();
            });
            menu.WatchVideo();
            Assert.True(popup.Active);
            // The controller hands the lent hero over on its next frame, as the pop-up's own use.
            menu.In(() =>
            {
                Controller.Ins.isTryUse = false;
                detail.UseRole(true);
            });
            menu.Run(0.5f);
        }
        Assert.True(menu.State("Lily").IsTried && menu.State("Zoe").IsTried);
        Assert.Same(tom, menu.In(() => Controller.Ins.LastRole));
        Assert.Same(menu.Hero("Zoe"), menu.Windows.CurrentRole);
        Assert.Equal(1, menu.In(() => menu.World.Prefs.GetInt(Keys.CurrentRole)));
        Assert.False(popup.Active);
    }

    [Fact]
    public void Closing_the_offer_of_a_player_who_came_for_lightning_opens_the_lightning_store()
    {
        using var menu = new MenuWorld();
        var offer = menu.Panel<TryTheHeroPanel>(TryTheHeroPanel.Build);
        menu.In(() => offer.Active = true);
        menu.Run(1.5f);
        menu.In(() => Controller.Ins.IsNoEnoughLife = true);
        menu.Tap(menu.In(() => offer.Get<TryTheHeroPanel>().Closebutton));
        menu.Run(1.5f);
        Assert.False(offer.Active);
        Assert.False(menu.In(() => Controller.Ins.IsNoEnoughLife));
        Assert.Equal(windowname.Store, menu.Windows.openingWindow);
    }
}
