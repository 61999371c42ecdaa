/*
 * Plays the game through a Driver, with swipes drawn from a seeded Random, and checks after each
 * swipe that the level's lists and its cells describe the same board. Enter brings a driver into
 * the first level, Play loops over the swipes and names how the run ended, and Agree does the
 * checking. GameManager.Ins is read through In, inside the scope of that driver's world. The
 * second test plays briefly on a data folder, quits, resumes from the title screen and compares
 * the two stored records as text.
 */
using Thornswipe.Playtest;

namespace Thornswipe.Tests.Game.Level;

/// <summary>Levels played by pointer events alone, with swipes chosen at random: the board must never break.</summary>
public class RandomPlayTests
{
    private static readonly MoveType[] Moves = [MoveType.Left, MoveType.Right, MoveType.Top, MoveType.Down];

    /// <summary>
    /// Calls loadGameScene straight from the Loading scene, so no title button is tapped. The
    /// caller owns the driver and must dispose it.
    /// </summary>
    private static Driver Enter(string? data, int seed)
    {
        var driver = new Driver(new DriverSetup { Content = GameWorld.Content, Data = data, Seed = seed });
        driver.Scene(Scenes.Loading);
        using (driver.World.Enter())
        {
            Controller.Ins.NumberOfResurrection = 1;
            Controller.Ins.loadGameScene(1, 1);
        }
        driver.Scene(Scenes.Game);
        return driver;
    }

    /// <summary>
    /// The scope closes as soon as read returns, so read must finish its work inside: a lazy query
    /// handed back from here would run outside the world.
    /// </summary>
    private static T In<T>(Driver driver, Func<GameManager, T> read)
    {
        using var scope = driver.World.Enter();
        return read(GameManager.Ins);
    }

    /// <summary>What the piece lists say and what the cells hold must agree.</summary>
    private static void Agree(Driver driver) => In(driver, level =>
    {
        foreach (var enemy in level.EnemyObjs)
            Assert.True(enemy.myGridParent?.Node.Children.Contains(enemy.Node), "a plant of the list is not in its cell");
        foreach (var seed in level.NumberObjs.OfType<NumberItem>())
            Assert.True(seed.myGridParent?.Node.Children.Contains(seed.Node), "a seed of a slot is not in its cell");
        // Having no hero passes. A hero without a cell gives null, which the comparison with true
        // turns into a failure.
        Assert.True(level.player is null || level.player.myGridParent?.Node.Children.Contains(level.player.Node) == true);
        foreach (var cell in level.Cells())
        {
            // Children that are destroyed or inactive are dropped first, so a piece on its way out
            // does not count; OfType then drops nodes without an ItemBase.
            var pieces = cell.Node.Children.Where(c => !c.IsDestroyed && c.Active).Select(c => c.Find<ItemBase>()).OfType<ItemBase>().ToList();
            // The opposite direction of the first loop: a plant in a cell must also be in the
            // list.
            foreach (var enemy in pieces.OfType<Enemy>())
                Assert.Contains(enemy, level.EnemyObjs);
            // Barriers are not counted: a barrier with two other pieces passes, three other pieces
            // fail.
            Assert.True(pieces.Count(p => p is not ItemBarrier) <= 2, "a cell holds more than two pieces");
        }
        return 0;
    });

    /// <summary>Plays until the level is won, the hero falls, or the swipes run out; the board must take input again each time.</summary>
    private static string Play(Driver driver, Random choose, int swipes)
    {
        int level = In(driver, l => l.CurScenesLevel);
        for (int n = 0; n < swipes; n++)
        {
            driver.WaitUntil(() => Probe.Idle(driver.World), () => "the board to take input again");
            if (driver.World.FindNode("PlantIntroduction") is not null)
            {
                // Putting the card away uses up one round of the loop, so 120 rounds may hold
                // fewer than 120 swipes.
                driver.Tap("PlantIntroduction");
                continue;
            }
            if (In(driver, l => l.CurScenesLevel) != level)
                return "won";
            if (In(driver, l => l.player is { IsDead: true } || l.player is { Hp: <= 0 }))
                return "fell";
            // Asked only after a win and a fall are ruled out, so "panel" means that something
            // else keeps the idle board from taking input.
            if (!Probe.BoardTakesInput(driver.World))
                return "panel";
            driver.Swipe(Moves[choose.Next(Moves.Length)]);
            // Agree looks 0.1 seconds after the swipe without waiting for an idle board, so the
            // lists must match the cells even if the turn is still running.
            driver.Wait(0.1);
            Agree(driver);
        }
        return "playing";
    }

    [Fact]
    public void Random_games_never_break_the_board_and_end_in_wins_and_falls()
    {
        var endings = new List<string>();
        // The same number seeds the world and the swipes, so a failing game can be traced to its
        // seed.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var driver = Enter(null, seed);
            endings.Add(Play(driver, new Random(seed), 120));
        }
        Assert.Contains("won", endings);
        Assert.Contains("fell", endings);
    }

    [Fact]
    public void Saving_restarting_and_saving_again_gives_the_same_record()
    {
        string data = Path.Combine(Path.GetTempPath(), $"thornswipe-play-{Guid.NewGuid():N}");
        try
        {
            string first;
            using (var driver = Enter(data, 7))
            {
                Play(driver, new Random(7), 12);
                driver.WaitUntil(() => Probe.Idle(driver.World), () => "a quiet board");
                first = driver.World.Prefs.GetString(Keys.SaveInfo);
                driver.World.Prefs.SetInt(Keys.PlayAnimation, 1);
                driver.Quit();
            }
            Assert.NotEqual("", first);
            // Seed 8 instead of 7, so that equal records cannot come from repeating the same
            // draws.
            using var again = new Driver(new DriverSetup { Content = GameWorld.Content, Data = data, Seed = 8 });
            again.Scene(Scenes.Loading);
            again.WaitUntil(() => again.World.Scene!.Get<Loading>().Ready, () => "the title screen");
            again.Tap("StartButton");
            again.Scene(Scenes.Game);
            again.WaitUntil(() => Probe.Idle(again.World), () => "the resumed board");
            string second = In(again, level =>
            {
                // Opens saving by hand, as no swipe has been made here. If the save were refused,
                // the read below would return the first run's text and the comparison would prove
                // nothing.
                level.isCanStartSave = true;
                level.SaveGame();
                return again.World.Prefs.GetString(Keys.SaveInfo);
            });
            Assert.Equal(first, second);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
