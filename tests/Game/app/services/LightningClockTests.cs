namespace Thornswipe.Tests.Game.App.Services;

/// <summary>Each second counts towards lightning once, wherever the player spent it.</summary>
public class LightningClockTests
{
    private static void Fetch(ServiceWorld game, Controller controller)
    {
        game.In(() => controller.ApplyPause(false));
        game.Step();
    }

    [Fact]
    public void Time_closed_in_the_background_and_in_any_scene_counts_once()
    {
        using var game = new ServiceWorld();
        game.Prefs.SetString(Keys.ExitTime, StoredDate.Write(game.World.Now.AddSeconds(-600)));
        game.Prefs.SetFloat(Keys.AllTime, 3000);
        var controller = game.Start();
        // Closed for ten minutes.
        Assert.Equal(2400, controller.allTime, 0.1f);

        int caughtUp = 0;
        controller.LightningCaughtUp += () => caughtUp++;
        game.World.LoadScene(Scenes.Main);
        game.Step();
        Fetch(game, controller);
        Fetch(game, controller);
        Assert.Equal(2, caughtUp);

        // A minute in the menu, a minute in a level, then five minutes in the background.
        game.Run(60);
        game.World.LoadScene(Scenes.Game);
        game.Run(60);
        float before = controller.allTime;
        game.In(() => game.World.SetBackground(true));
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.In(() => game.World.SetBackground(false));
        game.Step();
        Fetch(game, controller);
        Assert.Equal(before - 300, controller.allTime, 0.1f);
        Assert.Equal(2400 - 120 - 300, controller.allTime, 0.3f);
    }

    [Fact]
    public void A_killed_game_counts_every_second_until_its_restart()
    {
        var clock = new TestClock(new DateTime(2026, 3, 10, 12, 0, 0, 400));
        var prefs = Prefs.InMemory();
        float left;
        using (var first = new ServiceWorld(clock: clock, store: prefs))
        {
            var controller = first.Start();
            first.In(() => controller.allTime = 900);
            first.Run(30.3f);
            left = controller.allTime;
            // Killed: no pause, no quit. The folder goes, the store stays for the next run.
            first.World.Dispose();
        }
        clock.Advance(TimeSpan.FromSeconds(100));
        using var second = new ServiceWorld(clock: clock, store: prefs);
        var again = second.Start();
        // The stored clock is as old as the stored exit time, so nothing is lost between the last write and the kill.
        Assert.Equal(left - 100, again.allTime, ServiceWorld.Frame * 3);
    }

    [Fact]
    public void Seconds_run_while_the_clock_is_fetched_are_not_taken_again_when_the_answer_comes()
    {
        var clock = new TestClock(new DateTime(2026, 3, 10, 12, 0, 0));
        using var server = new LoopbackServer(_ => (200, "{\"data\":{\"timestamp\":\"" + clock.GetUtcNow().ToUnixTimeMilliseconds() + "\"}}"));
        using var game = new ServiceWorld($$"""{ "timeService": "{{server.Address}}" }""", clock);
        var controller = game.Start();
        game.RunUntil(() => controller.IsOnlineTime);
        game.In(() => controller.allTime = 3000);
        game.Step();

        game.In(() => game.World.SetBackground(true));
        server.Hold();
        clock.Advance(TimeSpan.FromSeconds(200));
        game.In(() => game.World.SetBackground(false));
        game.Run(2);
        server.Release();
        // The frames that pass while the answer travels count too; on a busy machine they are many. The answer's
        // time is that of its sending, so the frames between its sending and its arrival blur the sum by as much: a
        // second of tolerance still tells the two seconds of the wait counted twice.
        double released = game.World.Time;
        game.RunUntil(() => controller.IsOnlineTime);
        double waited = game.World.Time - released;
        Assert.Equal(3000 - 200 - 2 - waited, controller.allTime, 1f);
    }

    [Fact]
    public void Time_away_is_counted_once_when_the_game_goes_away_again_before_the_clock_answers()
    {
        var clock = new TestClock(new DateTime(2026, 3, 10, 12, 0, 0));
        // The stamps the server gave, in order: the frames the game runs while it waits move the clock on too.
        var stamps = new System.Collections.Concurrent.ConcurrentQueue<long>();
        using var server = new LoopbackServer(_ =>
        {
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            stamps.Enqueue(now);
            return (200, "{\"data\":{\"timestamp\":\"" + now + "\"}}");
        });
        using var game = new ServiceWorld($$"""{ "timeService": "{{server.Address}}" }""", clock);
        game.Prefs.SetString(Keys.ExitTime, StoredDate.Write(clock.GetLocalNow().DateTime.AddSeconds(-600)));
        game.Prefs.SetFloat(Keys.AllTime, 3000);
        var controller = game.Start();

        // The answer comes while the game is already away again, and carries the time of the going away. The server
        // answers on its own thread: wait until it has answered, then give the answer time to land.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (server.Answered < 1 && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Thread.Sleep(500);
        game.In(() => game.World.SetBackground(true));
        Assert.Equal(3000 - 600, controller.allTime, 0.3f);
        clock.Advance(TimeSpan.FromSeconds(100));
        game.In(() => game.World.SetBackground(false));
        game.RunUntil(() => controller.IsOnlineTime && server.Requests.Count == 2 && game.World.Routines.Count == 0);
        // Counted once, the time away lies between the hundred seconds and the span from the first answer to the
        // second, which takes in the frames run until the server answered; counted twice, it would be two hundred.
        long[] given = [.. stamps];
        float away = (given[1] - given[0]) / 1000f;
        Assert.InRange(away, 100, 130);
        Assert.InRange(controller.allTime, 3000 - 600 - away - 0.3f, 3000 - 600 - 100 + 0.3f);
    }

    [Fact]
    public void A_second_controller_on_its_way_out_leaves_the_stored_lightning_clock_alone()
    {
        using var game = new ServiceWorld();
        var controller = game.Start();
        game.In(() => controller.allTime = 900);
        game.Run(2);
        game.In(() => game.Scene().Add(new Node("Again")).Add(new Controller()));
        game.Run(0.5f);
        Assert.Equal(controller.allTime, game.Prefs.GetFloat(Keys.AllTime), 1.1f);
    }

    [Fact]
    public void A_clock_set_back_takes_nothing_off_and_lightning_stops_at_full()
    {
        using var game = new ServiceWorld();
        game.Prefs.SetString(Keys.ExitTime, StoredDate.Write(game.World.Now.AddHours(3)));
        game.Prefs.SetFloat(Keys.AllTime, 500);
        var controller = game.Start();
        Assert.Equal(500, controller.allTime, 0.1f);

        game.In(() => game.World.SetBackground(true));
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.In(() => game.World.SetBackground(false));
        game.Step();
        Assert.Equal(0, controller.allTime);
        Assert.Equal(0, game.Prefs.GetFloat(Keys.AllTime, -1));
    }
}
