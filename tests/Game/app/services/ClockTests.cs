/*
 * Checks where the controller takes its time from and what it does when a new day has come. Some
 * tests point the game at a LoopbackServer that plays the time service, with good answers and
 * failing ones; the others run on a TestClock alone. The stored exit time and the profile have to
 * be set before Start, because starting compares them with the current time. A later calendar day
 * clears daily tasks and counters, which the tests read back from the profile and the preferences.
 */
using System.Globalization;

namespace Thornswipe.Tests.Game.App.Services;

public class ClockTests
{
    private static string Settings(string time) => $$"""{ "timeService": "{{time}}" }""";

    /// <summary>
    /// The timestamp goes out in quotes, as a string of milliseconds. The invariant culture keeps
    /// the digits the same on every machine.
    /// </summary>
    private static string TimeAnswer(long unixMilliseconds) =>
        """{"code":0,"msg":"ok","data":{"dateTime":"","timestamp":""" + '"' + unixMilliseconds.ToString(CultureInfo.InvariantCulture) + "\"}}";

    // A zone one hour ahead in winter and two in summer, so that a conversion with the wrong offset shows.
    private static readonly TimeZoneInfo Summery = TimeZoneInfo.CreateCustomTimeZone("Summery", TimeSpan.FromHours(1), "Summery", "Summery", "Summery Summer",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 11, 1)),
    ]);

    [Fact]
    public void Network_time_is_cut_to_whole_seconds_and_shown_with_the_offset_of_its_own_moment()
    {
        // 2026-07-01 10:00:00.999 UTC, in summer; the epoch fell in winter.
        long stamp = new DateTimeOffset(2026, 7, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds() + 999;
        // The 999 milliseconds on the stamp show whether it is cut or rounded: rounding would give
        // one second more than stamp / 1000.
        using var server = new LoopbackServer(_ => (200, TimeAnswer(stamp)));
        // The device clock stands a month earlier, so a dt taken from it could not pass for the
        // network time.
        using var game = new ServiceWorld(Settings(server.Address), new TestClock(new DateTime(2026, 6, 1, 9, 0, 0), Summery));
        var controller = game.Start();
        game.RunUntil(() => controller.IsOnlineTime);

        Assert.Equal(stamp / 1000, controller.CurWebTime);
        // 10:00 UTC plus one hour for the zone and one for summer is 12:00; the epoch's winter
        // offset would give 11:00.
        Assert.Equal(new DateTime(2026, 7, 1, 12, 0, 0), controller.dt);
        Assert.Equal(("GET", Controller.TimePath), (server.Requests[0].Method, server.Requests[0].Path));
    }

    public static TheoryData<string> Failures => ["broken", "unreadable", "digits", "slow", "absent"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void Any_failure_of_the_time_service_lets_the_device_clock_serve(string failure)
    {
        // The slow and absent cases fall to the last arm too, but their answer plays no part: one
        // is held back, the other game never asks this server.
        using var server = new LoopbackServer(_ => failure switch
        {
            "broken" => (500, "oops"),
            "unreadable" => (200, "<html>time</html>"),
            _ => (200, """{"data":{"timestamp":"12ab"}}"""),
        });
        // Holding before the game starts keeps its request unanswered until Release at the end, so
        // the game has to give up waiting by itself.
        if (failure == "slow")
            server.Hold();
        string address = failure == "absent" ? LoopbackServer.Nowhere : server.Address;
        using var game = new ServiceWorld(Settings(address));
        game.Prefs.SetString(Keys.ExitTime, StoredDate.Write(new DateTime(2026, 3, 9, 12, 0, 0)));
        var controller = game.Start();
        // IsOnlineTime stays false in these cases and cannot mark the end of the attempt, so the
        // wait is for date2 to leave its default value.
        game.RunUntil(() => controller.date2 != DateTime.MinValue);

        Assert.False(controller.IsOnlineTime);
        Assert.Equal(game.World.Now, controller.dt, TimeSpan.FromSeconds(0.1));
        Assert.NotEmpty(game.Log.Warnings);
        server.Release();
    }

    [Fact]
    public void Without_a_time_service_the_device_clock_serves_and_nothing_is_asked()
    {
        using var server = new LoopbackServer(_ => (200, TimeAnswer(0)));
        // The address is well formed but not a web address, and counts as having no time service.
        // The device time is there as soon as Start returns, with no wait.
        using var game = new ServiceWorld("""{ "timeService": "ftp://time.example" }""");
        var controller = game.Start();
        Assert.Equal(game.World.Now, controller.dt, TimeSpan.FromSeconds(0.1));
        Assert.False(controller.IsOnlineTime);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Rows two and four catch a comparison by day of the year alone: 5 March 2027 is later than 10
    /// March 2026, and 10 March 2025 is earlier than 5 March 2026. The last row spans almost 24
    /// hours within one date and is no new day.
    /// </summary>
    public static TheoryData<DateTime, DateTime, bool> Days => new()
    {
        { new DateTime(2026, 12, 31, 23, 59, 0), new DateTime(2027, 1, 1, 0, 1, 0), true },
        { new DateTime(2026, 3, 10, 8, 0, 0), new DateTime(2027, 3, 5, 8, 0, 0), true },
        { new DateTime(2026, 3, 10, 8, 0, 0), new DateTime(2026, 3, 5, 8, 0, 0), false },
        { new DateTime(2026, 3, 5, 8, 0, 0), new DateTime(2025, 3, 10, 8, 0, 0), false },
        { new DateTime(2026, 3, 5, 0, 0, 1), new DateTime(2026, 3, 5, 23, 59, 59), false },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_later_calendar_day_clears_the_daily_tasks_and_counters(DateTime exit, DateTime now, bool newDay)
    {
        using var game = new ServiceWorld(clock: new TestClock(now));
        game.Prefs.SetString(Keys.ExitTime, StoredDate.Write(exit));
        var info = game.In(() => LocalStorage.Ins.userinfo);
        // Task 1 is cleared by a new day and task 5 is not, so the pair shows that the reset picks
        // its tasks.
        info.Task[1] = new LocalTask { id = 1, FinishNum = 2 };
        info.Task[5] = new LocalTask { id = 5, FinishNum = 2 };
        info.LifeVideosNumber = 3;
        info.DiamondVideosNumber = 2;
        game.Prefs.SetInt(Keys.IsPopuptrial, 0);

        game.Start();

        Assert.Equal(newDay, !info.Task.ContainsKey(1));
        Assert.True(info.Task.ContainsKey(5));
        // A new day sets both video counters to 0 and IsPopuptrial to 3; otherwise the three
        // values stay as set above.
        Assert.Equal(newDay ? (0, 0, 3) : (3, 2, 0), (info.LifeVideosNumber, info.DiamondVideosNumber, game.Prefs.GetInt(Keys.IsPopuptrial)));
    }

    [Fact]
    public void The_daily_reset_happens_once_a_day_however_often_the_clock_is_fetched()
    {
        var clock = new TestClock(new DateTime(2026, 3, 11, 9, 0, 0));
        using var game = new ServiceWorld(clock: clock);
        game.Prefs.SetString(Keys.ExitTime, StoredDate.Write(new DateTime(2026, 3, 10, 22, 0, 0)));
        var controller = game.Start();
        var info = game.In(() => LocalStorage.Ins.userinfo);
        // Start has already used up the reset for 11 March, so the fetches later that day must
        // find nothing to clear.
        Assert.Equal(0, info.LifeVideosNumber);

        // Puts the counter at 1, then has the controller fetch the time as if coming back from a
        // pause. A result of 0 means the daily reset ran, 1 that it did not.
        int Fetch(DateTime at)
        {
            clock.Set(at);
            info.LifeVideosNumber = 1;
            game.In(() => controller.ApplyPause(false));
            game.Step();
            return info.LifeVideosNumber;
        }

        Assert.Equal(1, Fetch(new DateTime(2026, 3, 11, 10, 0, 0)));
        Assert.Equal(1, Fetch(new DateTime(2026, 3, 11, 23, 0, 0)));
        // A clock set back and forward again finds no new day until the next one comes.
        Assert.Equal(1, Fetch(new DateTime(2026, 3, 9, 12, 0, 0)));
        Assert.Equal(1, Fetch(new DateTime(2026, 3, 11, 12, 0, 0)));
        // One second past midnight is enough for a new day, and the fetch a second later must not
        // reset again.
        Assert.Equal(0, Fetch(new DateTime(2026, 3, 12, 0, 0, 1)));
        Assert.Equal(1, Fetch(new DateTime(2026, 3, 12, 0, 0, 2)));
    }

    [Fact]
    public void An_unreadable_exit_time_counts_no_time_away_and_finds_no_new_day()
    {
        using var game = new ServiceWorld();
        game.Prefs.SetString(Keys.ExitTime, "yesterday at noon");
        game.Prefs.SetFloat(Keys.AllTime, 900);
        var info = game.In(() => LocalStorage.Ins.userinfo);
        info.LifeVideosNumber = 2;
        var controller = game.Start();
        Assert.Equal(2, info.LifeVideosNumber);
        // The stored 900 seconds come through Start unchanged, since no time away can be worked
        // out from an unreadable date; a warning is logged instead.
        Assert.Equal(900, controller.allTime, 0.1f);
        Assert.Contains(game.Log.Warnings, line => line.Contains("exit time", StringComparison.Ordinal));
    }
}
