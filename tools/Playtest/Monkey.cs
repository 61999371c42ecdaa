using System.Globalization;

namespace Thornswipe.Playtest;

/// <summary>What a monkey run came to: the game time played, the fault if one was found, and the run that led to it.</summary>
public sealed record MonkeyResult(double Played, int Lives, MonkeyFault? Fault, MonkeyRun Run, IReadOnlyDictionary<string, double> Scenes);

/// <summary>
/// A player who knows nothing of the game: taps controls and empty places, taps twice, holds, drags, swipes, turns the
/// wheel, waits, goes to the background and comes back, and now and then the process dies or quits and starts again.
/// Every step is written in the script's form, so that a fault comes with the script that repeats it.
/// </summary>
public sealed class Monkey(int seed)
{
    /// <summary>Game seconds a life lasts at most before the process is ended and started again.</summary>
    public const double LongestLife = 240;

    private readonly Random choose = new(seed);

    /// <summary>Plays from a fresh data folder for so many game seconds.</summary>
    public MonkeyResult Play(MonkeyProfile profile, string data, double seconds, string? content = null) =>
        Play(profile, data, seconds, int.MaxValue, LongestLife, 0.7, content);

    /// <summary>
    /// Kills the game at so many random moments of play, each life lasting up to so many game seconds, and checks
    /// each restart.
    /// </summary>
    public MonkeyResult Kill(MonkeyProfile profile, string data, int kills, double longestLife, string? content = null) =>
        Play(profile, data, double.PositiveInfinity, kills, longestLife, 1, content);

    private MonkeyResult Play(MonkeyProfile profile, string data, double seconds, int lifeCount, double longestLife, double killShare, string? content)
    {
        MonkeyStart.Prepare(profile, data, content);
        var lives = new List<MonkeyLife>();
        var now = Driver.DefaultNow.AddMinutes(choose.Next(0, 60 * 24));
        using var watch = new MonkeyWatch(data, content);
        while (watch.Played < seconds && lives.Count < lifeCount)
        {
            int lifeSeed = choose.Next(1, 1_000_000);
            var steps = new List<string>();
            lives.Add(new MonkeyLife(lifeSeed, now, steps));
            if (!watch.Start(lifeSeed, now))
                break;
            double lifeEnds = watch.Played + longestLife * (0.05 + 0.95 * choose.NextDouble());
            bool ok = true;
            while (ok && watch.Played < Math.Min(seconds, lifeEnds))
            {
                foreach (string step in Next(watch.Driver!))
                {
                    steps.Add(step);
                    watch.Tried.Clear();
                    ok = watch.Play(step);
                    if (watch.Tried.Count > 0)
                    {
                        steps.Add(MonkeyWatch.ProbeStarts);
                        steps.AddRange(watch.Tried);
                        if (watch.Fault?.Kind == FaultKind.NoWayOn)
                            steps.Add(MonkeyWatch.ProbeFailed);
                    }
                    if (!ok)
                        break;
                }
            }
            if (!ok)
                break;
            // The process ends, most often by a kill, and starts again later on the same folder.
            bool kill = choose.NextDouble() < killShare;
            // Whole seconds, as a script's start time is written.
            var ended = watch.Driver!.World.Now;
            now = new DateTime(ended.Ticks - ended.Ticks % TimeSpan.TicksPerSecond).AddSeconds(choose.Next(1, 3 * 3600));
            if (kill)
                steps.Add("kill");
            if (!watch.End(kill))
                break;
        }
        // The last end is followed by one more start, which must open as every other did.
        if (watch.Fault is null)
        {
            int lastSeed = choose.Next(1, 1_000_000);
            lives.Add(new MonkeyLife(lastSeed, now, []));
            if (watch.Start(lastSeed, now))
                watch.End(kill: false);
        }
        return new MonkeyResult(watch.Played, lives.Count, watch.Fault, new MonkeyRun(profile, lives), new Dictionary<string, double>(watch.Scenes));
    }

    /// <summary>The next gesture, as one or more script steps.</summary>
    private IEnumerable<string> Next(Driver driver)
    {
        var world = driver.World;
        bool inLevel = world.SceneName == Scenes.Game && Probe.BoardTakesInput(world);
        double roll = choose.NextDouble();
        if (inLevel && roll < 0.45)
        {
            yield return "swipe " + new[] { "left", "right", "up", "down" }[choose.Next(4)];
            yield return Wait(0.1, 0.8);
            yield break;
        }
        roll = choose.NextDouble();
        var controls = MonkeyControls.Reachable(world).ToList();
        Vector2 Target() => controls.Count > 0 && choose.NextDouble() < 0.8
            ? controls[choose.Next(controls.Count)].Centre + new Vector2(Jitter(), Jitter())
            : new Vector2((float)choose.NextDouble() * World.Width, (float)choose.NextDouble() * World.Height);
        switch (roll)
        {
            case < 0.45:
                yield return MonkeyControls.TapStep(Target());
                yield return Wait(0.05, 1.2);
                break;
            case < 0.53:
                // A double tap: two taps on one spot, one frame apart.
                string tap = MonkeyControls.TapStep(Target());
                yield return tap;
                yield return tap;
                yield return Wait(0.1, 1);
                break;
            case < 0.60:
                var held = Target();
                yield return $"press {Point(held)}";
                yield return Wait(0.4, 2.5);
                yield return "release";
                break;
            case < 0.70:
                var from = Target();
                var to = new Vector2((float)choose.NextDouble() * World.Width, (float)choose.NextDouble() * World.Height);
                int moves = choose.Next(2, 9);
                yield return $"press {Point(from)}";
                for (int k = 1; k <= moves; k++)
                    yield return $"move {Point(Vector2.Lerp(from, to, (float)k / moves))}";
                yield return "release";
                yield return Wait(0.1, 1);
                break;
            case < 0.76:
                yield return "swipe " + new[] { "left", "right", "up", "down" }[choose.Next(4)];
                break;
            case < 0.78:
                yield return $"wheel {(choose.Next(2) == 0 ? -1 : 1) * choose.Next(1, 4)}";
                break;
            case < 0.975:
                yield return Wait(0.2, 6);
                break;
            default:
                // Away for a moment, for hours or across days, which moves the lightning clock and the calendar.
                double away = choose.Next(3) switch { 0 => choose.Next(1, 60), 1 => choose.Next(60, 4 * 3600), _ => choose.Next(20 * 3600, 3 * 24 * 3600) };
                yield return $"away {away.ToString(CultureInfo.InvariantCulture)}";
                yield return Wait(0.1, 2);
                break;
        }
    }

    private float Jitter() => (float)(choose.NextDouble() * 20 - 10);

    private string Wait(double min, double max) => $"wait {Math.Round(min + choose.NextDouble() * (max - min), 2).ToString(CultureInfo.InvariantCulture)}";

    private static string Point(Vector2 at) => $"{MonkeyControls.Number(at.X)} {MonkeyControls.Number(at.Y)}";
}
