using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.Level;

/// <summary>The real game on a data folder, entered at Maple Street with Tom, killed and started again as a player would.</summary>
internal static class Restarts
{
    public static Driver Enter(string data, int seed = 1)
    {
        var driver = new Driver(new DriverSetup { Content = GameWorld.Content, Data = data, Seed = seed });
        driver.Scene(Scenes.Loading);
        using (driver.World.Enter())
        {
            Controller.Ins.loadGameScene(1, 1);
            // The intro film has been seen, so that the title screen's button leads straight back into the level.
            driver.Prefs.SetInt(Keys.PlayAnimation, 1);
        }
        driver.Scene(Scenes.Game);
        Settle(driver);
        return driver;
    }

    /// <summary>A new process on the same folder, through the title screen into the level it continues.</summary>
    public static Driver Continue(string data, int seed = 2)
    {
        var driver = new Driver(new DriverSetup { Content = GameWorld.Content, Data = data, Seed = seed });
        driver.Scene(Scenes.Loading);
        driver.WaitUntil(() => driver.World.Scene!.Get<Loading>().Ready, () => "the title screen");
        driver.Tap("StartButton");
        driver.Scene(Scenes.Game);
        driver.Wait(2.5);
        return driver;
    }

    /// <summary>The first plant's card is put away, and the board waits for the player.</summary>
    public static void Settle(Driver driver)
    {
        driver.Wait(2.5);
        if (driver.World.FindNode("PlantIntroduction") is { ActiveInTree: true })
        {
            driver.Wait(0.7);
            driver.Tap("PlantIntroduction");
        }
        driver.WaitUntil(() => Probe.Idle(driver.World), () => "a quiet board");
    }
}
