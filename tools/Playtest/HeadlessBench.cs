using System.Diagnostics;
using System.Globalization;

namespace Thornswipe.Playtest;

/// <summary>
/// How fast the game plays with no window: a level played through the driver, frames of 1/60 s, swiping whenever the
/// board takes a swipe, with its saves written to a real store and its refresh rounds, and started again when it ends.
/// The figure is game seconds per real second; the tools and the tests that play whole games live on it.
/// </summary>
public static class HeadlessBench
{
    /// <summary>Game seconds played before measuring, for the code and the caches to warm up, and game seconds measured.</summary>
    public const double WarmSeconds = 30;
    public const double MeasuredSeconds = 600;

    /// <summary>Frames between two looks at a busy board: a tenth of a second.</summary>
    private const int LookFrames = 6;

    /// <summary>A level that takes no swipe for so long is started again.</summary>
    private const double StuckSeconds = 30;

    // The rainy theme of the window's benchmark, with the starter hero, for a player well into the game.
    private const int Theme = 3;
    private const int Hero = 1;
    private const int Seed = 1;

    // The buttons that answer a level's end, in the order a player meets them: no revival, back to the menu, the
    // theme's reward, and a won chest let go when the tray is full.
    private static readonly string[] Answers =
    [
        "ResurrectPanel/Card/ThankButton", "GameOverPanel/Card/ReturnButton", "WinPanel/Card/GetRewardButton",
        "SureButton", "ThrowAwayButton", "ThrowAwayBoxPop/Window/Card/ConfirmButton",
    ];

    /// <summary>Plays and measures in a data folder of its own; the figures, or null after saying why it failed.</summary>
    public static Dictionary<string, double>? Measure(TextWriter error)
    {
        string data = Directory.CreateTempSubdirectory("thornswipe-headless-").FullName;
        try
        {
            MonkeyStart.Prepare(MonkeyProfile.Advanced, data);
            using var driver = new Driver(new DriverSetup { Data = data, Seed = Seed });
            new Campaign(driver, new RandomPlayer(Seed), TextWriter.Null).Title();
            var level = new LevelPlay(driver, new RandomPlayer(Seed));
            Play(driver, level, WarmSeconds);
            return Play(driver, level, MeasuredSeconds);
        }
        catch (Exception fault) when (fault is WaitTimeoutException or IOException or InvalidOperationException)
        {
            error.WriteLine($"The game could not be played without a window: {fault.Message}");
            return null;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    public static void Report(Dictionary<string, double> figures, TextWriter output)
    {
        foreach (var (name, value) in figures)
            output.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
    }

    private static Dictionary<string, double> Play(Driver driver, LevelPlay level, double seconds)
    {
        var started = driver.Clock.GetUtcNow();
        double Played() => (driver.Clock.GetUtcNow() - started).TotalSeconds;
        int swipes = 0, saves = 0, rounds = 0, levels = 0, won = 0;
        string lastSave = driver.Prefs.GetString(Keys.SaveInfo);
        bool refreshing = false;
        double quietSince = 0;
        var clock = Stopwatch.StartNew();
        while (Played() < seconds)
        {
            if (level.SwipeOnce())
            {
                swipes++;
                quietSince = Played();
            }
            else if (InLevel(driver, _ => GameUIManager.Ins.CurrentPanel == InterfaceEnum.NextLevel))
            {
                // Between levels the player takes a card and plays on.
                NextLevel(driver);
                won++;
                quietSince = Played();
            }
            else if (level.CloseCard())
            {
                quietSince = Played();
            }
            else if (level.Ended && Answers.Any(button => TapIfThere(driver, button)))
            {
                // A fall, declined, or the theme's end: the panels lead back to the menu.
                driver.Wait(0.5);
            }
            else if (Probe.Settled(driver.World) && (driver.World.SceneName != Scenes.Game || Played() - quietSince > StuckSeconds))
            {
                // Back in the menu the player starts the theme again.
                Start(driver);
                levels++;
                quietSince = Played();
            }
            else
            {
                // The board is busy: the player looks again a moment later, as a person would.
                driver.Step(LookFrames);
            }

            // The level writes its save after a turn; the store commits it at the end of that frame.
            string save = driver.Prefs.GetString(Keys.SaveInfo);
            if (save != lastSave)
                saves++;
            lastSave = save;
            bool now = InLevel(driver, board => board.isRefreshwall);
            if (now && !refreshing)
                rounds++;
            refreshing = now;
        }
        double elapsed = clock.Elapsed.TotalSeconds;
        return new Dictionary<string, double>
        {
            ["headless_speed"] = Played() / elapsed,
            ["headless_game_seconds"] = Played(),
            ["headless_swipes"] = swipes,
            ["headless_saves"] = saves,
            ["headless_refresh_rounds"] = rounds,
            ["headless_levels_won"] = won,
            ["headless_themes_started"] = levels,
        };
    }

    private static void Start(Driver driver)
    {
        using (driver.World.Enter())
        {
            Controller.Ins.NumberOfResurrection = 1;
            Controller.Ins.loadGameScene(Hero, Theme);
        }
        driver.Scene(Scenes.Game);
    }

    private static void NextLevel(Driver driver)
    {
        for (int n = 0; n < 20 && InLevel(driver, _ => GameUIManager.Ins.CurrentPanel == InterfaceEnum.NextLevel); n++)
        {
            if (!TapIfThere(driver, "NextLevelPanel/ContinueButton"))
                TapIfThere(driver, "NextLevelPanel/SkillGroup/0");
            driver.Wait(0.5);
        }
    }

    /// <summary>Taps the named object where a finger would reach it now; false when nothing of that name takes a tap.</summary>
    private static bool TapIfThere(Driver driver, string name)
    {
        Vector2? at;
        using (driver.World.Enter())
        {
            string tail = "/" + name;
            at = driver.World.Roots.SelectMany(root => root.Descendants().Prepend(root))
                .Where(node => node.ActiveInTree && !node.IsDestroyed && node.Path.EndsWith(tail, StringComparison.Ordinal))
                .Where(node => Reaches(driver.World.Input.Raycast(node.WorldCentre), node))
                .Select(node => (Vector2?)node.WorldCentre)
                .FirstOrDefault();
        }
        if (at is not { } centre)
            return false;
        driver.Tap(centre.X, centre.Y);
        return true;
    }

    private static bool Reaches(Node? hit, Node target)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            if (hit == target)
                return true;
        }
        return false;
    }

    private static bool InLevel(Driver driver, Func<GameManager, bool> read)
    {
        if (driver.World.SceneName != Scenes.Game)
            return false;
        using var scope = driver.World.Enter();
        return driver.World.Find<GameManager>() is { } board && read(board);
    }
}
