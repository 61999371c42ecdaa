using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.App;

public class LoadingTests
{
    private static Driver Start(Action<Prefs>? before = null)
    {
        var driver = new Driver(new DriverSetup
        {
            Content = GameWorld.Content,
            Begin = world =>
            {
                before?.Invoke(world.Prefs);
                Scenes.Begin(world);
                world.AddScene(Scenes.Main, _ => { });
            },
        });
        driver.Scene(Scenes.Loading);
        return driver;
    }

    private static Loading Screen(Driver driver) => driver.World.Scene!.Get<Loading>();

    [Fact]
    public void The_first_press_ever_plays_the_intro_and_its_start_leaves_for_the_main_menu()
    {
        using var driver = Start();
        var percents = new List<string>();
        driver.WaitUntil(() =>
        {
            percents.Add(Screen(driver).ProgressNum.Text);
            return Screen(driver).Ready;
        }, () => "the loading screen");
        Assert.DoesNotContain(percents, p => int.Parse(p.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) is > 60 and < 90);
        Assert.True(driver.World.Prefs.HasKey(Keys.IsScreenFlowSea));

        driver.Tap("StartButton");
        Assert.Equal(1, driver.World.Prefs.GetInt(Keys.PlayAnimation));
        // No clip ships yet or the clip cannot be read: the intro ends at once and offers its start.
        driver.Tap("IntroPanel/StartGame");
        driver.Scene(Scenes.Main);
    }

    [Fact]
    public void A_later_start_skips_the_intro_and_a_stored_notch_skips_the_waits()
    {
        using var driver = Start(prefs =>
        {
            prefs.SetInt(Keys.PlayAnimation, 1);
            prefs.SetInt(Keys.IsScreenFlowSea, 0);
        });
        double began = driver.World.Time;
        driver.WaitUntil(() => Screen(driver).Ready, () => "the loading screen");
        Assert.InRange(driver.World.Time - began, 1.3, 2.8);
        driver.Tap("StartButton");
        driver.Scene(Scenes.Main);
    }
}

public class StoreWatchTests
{
    [Fact]
    public void A_damaged_profile_is_kept_aside_and_the_player_is_told()
    {
        using var driver = new Driver(new DriverSetup
        {
            Content = GameWorld.Content,
            Begin = world =>
            {
                world.Prefs.SetString(Keys.UserInfo, "{\"Life\":");
                Scenes.Begin(world);
            },
        });
        driver.Scene(Scenes.Loading);
        driver.Wait(0.2);
        Assert.Equal("{\"Life\":", driver.World.Prefs.GetString(LocalStorage.DamagedKey));
        Assert.Contains(driver.Tree(), entry => entry.Text == driver.World.Locale["SaveDamaged"]);
    }
}
