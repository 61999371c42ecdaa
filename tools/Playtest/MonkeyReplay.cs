using System.Diagnostics;

namespace Thornswipe.Playtest;

/// <summary>Plays a recorded run again with the monkey's checks, and shrinks a failing run to the shortest that still fails.</summary>
public static class MonkeyReplay
{
    /// <summary>Plays the run on a fresh data folder; the first fault found, or null.</summary>
    public static MonkeyFault? Play(MonkeyRun run, string? content = null)
    {
        string data = Path.Combine(Path.GetTempPath(), "thornswipe-monkey-" + Guid.NewGuid().ToString("N"));
        try
        {
            MonkeyStart.Prepare(run.Profile, data, content);
            using var watch = new MonkeyWatch(data, content) { RunsScreenTest = false };
            foreach (var life in run.Lives)
            {
                if (!watch.Start(life.Seed, life.Now))
                    return watch.Fault;
                var steps = life.Killed ? life.Steps.Take(life.Steps.Count - 1) : life.Steps;
                foreach (string step in steps)
                {
                    if (!(step.StartsWith('#') ? watch.Remark(step) : watch.Play(step)))
                        return watch.Fault;
                }
                if (!watch.End(life.Killed))
                    return watch.Fault;
            }
            return null;
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// The shortest run found within the time given that still fails the same way: whole lives go first, then pieces
    /// of steps, halving the pieces as removals stop working.
    /// </summary>
    public static MonkeyRun Shrink(MonkeyRun run, MonkeyFault fault, TimeSpan budget, TextWriter? progress = null, string? content = null)
    {
        var clock = Stopwatch.StartNew();
        bool Fails(MonkeyRun candidate) => clock.Elapsed < budget && fault.SameAs(Play(candidate, content));

        // Lives before the last may go whole.
        for (int n = run.Lives.Count - 2; n >= 0; n--)
        {
            var fewer = new MonkeyRun(run.Profile, [.. run.Lives.Where((_, k) => k != n)]);
            if (Fails(fewer))
                run = fewer;
        }
        // Then pieces of steps within each life, the kill that ends a life kept with it.
        for (int life = 0; life < run.Lives.Count; life++)
        {
            int chunk = Math.Max(1, run.Lives[life].Steps.Count / 2);
            while (chunk >= 1 && clock.Elapsed < budget)
            {
                bool removed = false;
                for (int from = 0; from < run.Lives[life].Steps.Count && clock.Elapsed < budget;)
                {
                    var steps = run.Lives[life].Steps;
                    int end = Math.Min(steps.Count - (run.Lives[life].Killed ? 1 : 0), from + chunk);
                    if (end <= from)
                        break;
                    var shorter = steps.Take(from).Concat(steps.Skip(end)).ToList();
                    var candidate = new MonkeyRun(run.Profile, [.. run.Lives.Select((l, k) => k == life ? l with { Steps = shorter } : l)]);
                    if (Fails(candidate))
                    {
                        run = candidate;
                        removed = true;
                        progress?.WriteLine($"shrinking: {run.StepCount} steps");
                    }
                    else
                    {
                        from += chunk;
                    }
                }
                if (!removed)
                    chunk /= 2;
            }
        }
        return run;
    }
}
