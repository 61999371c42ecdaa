/*
 * Defines the monkey subcommand and picks one of three modes from its options: prepare a data
 * folder, replay a saved run, or play at random. Random play gives each of two starting profiles
 * its own data folder and half the game time, and stops at the first fault. A fault is shrunk
 * through MonkeyReplay, saved as scripts and printed with the commands that repeat it. The exit
 * code is 0 when no fault was found and 1 otherwise.
 */
using System.CommandLine;
using System.Globalization;

namespace Thornswipe.Playtest;

/// <summary>
/// <c>playtest monkey --seed N --minutes M</c>: random play from a new and from an advanced player, half the time each;
/// a fault is shrunk and written as scripts that repeat it. <c>--replay DIR</c> plays such a folder with the checks, and
/// <c>--prepare new|advanced --data DIR</c> makes the data folder that a run starts from.
/// </summary>
public static class MonkeyCommand
{
    public static Command Create(string? content = null)
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the monkey and of the games it starts.", DefaultValueFactory = _ => Driver.DefaultSeed };
        var minutes = new Option<double>("--minutes") { Description = "Game minutes to play in all.", DefaultValueFactory = _ => 5 };
        var output = new Option<string>("--out") { Description = "Where a fault's scripts are written.", DefaultValueFactory = _ => "monkey-fault" };
        var shrink = new Option<double>("--shrink-minutes") { Description = "Real minutes that shrinking a fault may take.", DefaultValueFactory = _ => 5 };
        var replay = new Option<string?>("--replay") { Description = "A folder of scripts written by an earlier run, played again with the checks." };
        var prepare = new Option<MonkeyProfile?>("--prepare") { Description = "Only makes the data folder of a new or an advanced player." };
        var data = new Option<string?>("--data") { Description = "The data folder that --prepare makes." };
        var command = new Command("monkey", "Plays at random through every scene and fails on an exception, a screen with no way on, a board that takes no input, a negative amount or a fifth chest.")
        {
            seed, minutes, output, shrink, replay, prepare, data,
        };
        command.SetAction(line =>
        {
            var error = line.InvocationConfiguration.Error;
            var said = line.InvocationConfiguration.Output;
            // The modes are tested in this order, so --prepare wins over --replay, and random play
            // is left for when neither is given. The option's type is nullable so that leaving it
            // out gives null and not the first profile.
            if (line.GetValue(prepare) is { } profile)
            {
                if (line.GetValue(data) is not { } folder)
                {
                    error.WriteLine("--prepare wants --data DIR.");
                    return 1;
                }
                // Prepare throws when the folder already holds anything, so an existing player's
                // data is not overwritten.
                MonkeyStart.Prepare(profile, folder, content);
                return 0;
            }
            if (line.GetValue(replay) is { } recorded)
            {
                var fault = MonkeyReplay.Play(MonkeyRun.Load(recorded), content);
                said.WriteLine(fault is null ? "The run played clean." : $"The run fails: {fault}");
                return fault is null ? 0 : 1;
            }
            return Run(line.GetValue(seed), line.GetValue(minutes), line.GetRequiredValue(output), TimeSpan.FromMinutes(line.GetValue(shrink)), said, content);
        });
        return command;
    }

    /// <summary>Half the game time from a new player, half from an advanced one; 0 when both ran clean.</summary>
    public static int Run(int seed, double minutes, string output, TimeSpan shrinkFor, TextWriter said, string? content = null)
    {
        double played = 0;
        int lives = 0;
        // The number n keeps the two monkeys' seeds apart: seed 7 plays with 14 and then 15, seed
        // 8 with 16 and 17. With 5 minutes asked for, each profile gets 5 * 60 / 2 = 150 game
        // seconds.
        foreach (var (profile, n) in new[] { (MonkeyProfile.New, 0), (MonkeyProfile.Advanced, 1) })
        {
            string data = Path.Combine(Path.GetTempPath(), $"thornswipe-monkey-{seed}-{n}-{Guid.NewGuid():N}");
            MonkeyResult result;
            try
            {
                result = new Monkey(seed * 2 + n).Play(profile, data, minutes * 60 / 2, content);
            }
            finally
            {
                // The folder can go even after a fault, because each replay prepares a fresh one
                // from the recorded profile.
                TryDelete(data);
            }
            played += result.Played;
            said.WriteLine($"{profile.ToString().ToLowerInvariant()} player: {result.Played / 60:0.0} game minutes in {result.Lives} lives; "
                + string.Join(", ", result.Scenes.OrderByDescending(s => s.Value).Select(s => $"{s.Key} {s.Value / 60:0.0}")));
            lives += result.Lives;
            if (result.Fault is not { } fault)
                continue;
            said.WriteLine($"FAULT after {result.Played:0} game seconds from a {profile.ToString().ToLowerInvariant()} player: {fault}");
            said.WriteLine($"shrinking {result.Run.StepCount} steps ...");
            var shortest = MonkeyReplay.Shrink(result.Run, fault, shrinkFor, said, content);
            // Shrinking matches faults by kind and key only, so the shortest run may fail with
            // other details. It is played once more to report its own message; should that replay
            // come out clean, the first fault is kept.
            var again = MonkeyReplay.Play(shortest, content) ?? fault;
            string folder = shortest.Save(Path.GetFullPath(output), again);
            said.WriteLine($"The shortest run found ({shortest.StepCount} steps, in {folder}) fails: {again}");
            said.WriteLine("To repeat it with the checks: playtest monkey --replay " + folder);
            said.WriteLine("To play it as scripts:");
            // The printed commands begin with --prepare, so DATA has to be replaced by a new or
            // empty folder each time they are run.
            said.Write(shortest.Commands(folder, "DATA"));
            foreach (var (life, k) in shortest.Lives.Select((l, k) => (l, k)))
            {
                // Counting from 1 matches the file names that Save writes.
                said.WriteLine($"--- life{k + 1}.txt ---");
                said.Write(life.Script());
            }
            return 1;
        }
        said.WriteLine($"clean: {(played / 60).ToString("0.0", CultureInfo.InvariantCulture)} game minutes in {lives} lives");
        return 0;
    }

    /// <summary>
    /// Runs in a finally block, so an IOException is swallowed lest it hide the result or an
    /// exception from the play itself.
    /// </summary>
    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
