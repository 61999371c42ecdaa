using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Thornswipe.Playtest;

/// <summary>
/// <c>playtest bench [--game FILE] [--headless]</c>: measures the real window on a virtual display of 540 x 960, with no
/// vertical sync, and prints <c>name value</c> lines. Each scenario is a run of the game started with <c>--bench</c>, and
/// times are compared with an empty window measured in the same run. First of all it measures how fast the game plays
/// with no window at all, as the playtest tools and the tests play it. A benchmark, not a test: it fails only when it
/// cannot measure.
/// </summary>
public static class BenchCommand
{
    private const int DisplayWidth = 540;
    private const int DisplayHeight = 960;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public static Command Create()
    {
        var game = new Option<string?>("--game") { Description = "The game's program; by default the checkout published for this machine, as the players get it." };
        var keep = new Option<bool>("--keep") { Description = "Keeps the runs' data folders and figures, and says where." };
        var headless = new Option<bool>("--headless") { Description = "Measures only the game played without a window, which needs no display." };
        var command = new Command("bench", "Measures the speed of play without a window, and frame times, start time, quiet-frame garbage and memory of the real window.")
        {
            game, keep, headless,
        };
        command.SetAction(line => Run(line.GetValue(game), line.GetValue(keep), line.GetValue(headless), line.InvocationConfiguration.Output, line.InvocationConfiguration.Error));
        return command;
    }

    private static int Run(string? game, bool keep, bool headlessOnly, TextWriter output, TextWriter error)
    {
        var headless = HeadlessBench.Measure(error);
        if (headless is null)
            return 1;
        HeadlessBench.Report(headless, output);
        if (headlessOnly)
            return 0;
        string work = Directory.CreateTempSubdirectory("thornswipe-bench-").FullName;
        try
        {
            string? program = game ?? Published(work, error);
            if (program is null || !File.Exists(program))
            {
                error.WriteLine($"The game's program {program ?? "(none)"} is not there.");
                return 1;
            }
            using var display = VirtualDisplay.Start(error);
            if (display is null)
                return 1;
            var runs = new Dictionary<string, Dictionary<string, double>>();
            foreach (string scenario in new[] { "empty", "title", "menu", "map", "level", "play", "themes", "trips" })
            {
                var figures = Play(program, scenario, display.Name, work, error);
                if (figures is null)
                    return 1;
                runs[scenario] = figures;
            }
            Report(runs, output);
            return 0;
        }
        finally
        {
            if (keep)
                error.WriteLine($"The runs are kept in {work}.");
            else
                Directory.Delete(work, true);
        }
    }

    private static void Report(Dictionary<string, Dictionary<string, double>> runs, TextWriter output)
    {
        void Line(string name, double value) => output.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");

        double empty = runs["empty"]["quiet_median_ms"];
        Line("empty_frame_ms", empty);
        var frames = new (string Name, double Ms)[]
        {
            ("title", runs["title"]["quiet_median_ms"]),
            ("menu", runs["menu"]["quiet_median_ms"]),
            ("map", runs["map"]["quiet_median_ms"]),
            ("level_drag", runs["level"]["drag_median_ms"]),
        };
        foreach (var (name, ms) in frames)
            Line(name + "_frame_ms", ms);
        // How much of the worst frames is the world's step; the rest is drawing and showing the picture.
        Line("menu_step_ms", runs["menu"].GetValueOrDefault("quiet_step_median_ms"));
        Line("level_drag_step_ms", runs["level"].GetValueOrDefault("drag_step_median_ms"));
        Line("frame_ratio", frames.Skip(1).Max(frame => frame.Ms) / empty);
        // The share of quiet frames that normal play draws: a frame in which nothing changed is not drawn.
        foreach (string scenario in new[] { "title", "menu", "map", "level" })
            Line(scenario + "_drawn_percent", runs[scenario].GetValueOrDefault("quiet_drawn_percent"));

        var play = runs["play"];
        Line("play_median_ms", play["play_median_ms"]);
        Line("play_p99_ms", play["play_p99_ms"]);
        Line("play_swipes", play.GetValueOrDefault("play_swipes"));
        Line("hitch_ratio", play["play_p99_ms"] / play["play_median_ms"]);

        double emptyStart = runs["empty"]["start_ms"], titleStart = runs["title"]["start_ms"];
        Line("empty_start_ms", emptyStart);
        Line("title_start_ms", titleStart);
        Line("start_ratio", titleStart / emptyStart);

        var quiet = new[] { runs["title"], runs["menu"], runs["map"], runs["level"] }.Select(run => run["quiet_bytes"]).ToArray();
        Line("quiet_bytes", quiet.Max());
        Line("resident_mb", runs["themes"]["resident_peak_mb"]);

        var trips = runs["trips"];
        Line("trips_5_mb", trips["trips_5_mb"]);
        Line("trips_50_mb", trips["trips_50_mb"]);
        Line("growth_percent", 100 * (trips["trips_50_mb"] / trips["trips_5_mb"] - 1));
        Line("managed_growth_percent", 100 * (trips["trips_50_managed_mb"] / trips["trips_5_managed_mb"] - 1));
    }

    /// <summary>Plays one scenario in a fresh data folder; its figures, or null after saying why it failed.</summary>
    private static Dictionary<string, double>? Play(string program, string scenario, string display, string work, TextWriter error)
    {
        string data = Path.Combine(work, scenario);
        string figures = Path.Combine(work, scenario + ".txt");
        string runtime = Path.Combine(work, "runtime");
        Directory.CreateDirectory(runtime);
        var start = Quiet(program, "--data", data, "--bench", scenario, "--bench-out", figures);
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        long launched = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        using var process = Process.Start(start)!;
        var said = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(true);
            error.WriteLine($"The {scenario} run took longer than {Patience.TotalMinutes} minutes.");
            return null;
        }
        if (process.ExitCode != 0 || !File.Exists(figures))
        {
            error.WriteLine($"The {scenario} run failed ({process.ExitCode}): {said.Result}");
            return null;
        }
        var read = File.ReadAllLines(figures).Select(line => line.Split(' ')).Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
        if (read.TryGetValue("first_picture_unix_ms", out double first))
            read["start_ms"] = first - launched;
        return read;
    }

    /// <summary>A program to start with its output and errors kept from the bench's own.</summary>
    private static ProcessStartInfo Quiet(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>The window as the players get it: the checkout published for this machine into the bench's folder.</summary>
    private static string? Published(string work, TextWriter error)
    {
        string? content = ContentFolder.Above(Environment.CurrentDirectory);
        if (content is null)
        {
            error.WriteLine("Run the bench inside the checkout, or name the game's program with --game.");
            return null;
        }
        string checkout = Path.GetDirectoryName(content)!;
        string platform = RuntimeInformation.RuntimeIdentifier;
        string folder = Path.Combine(work, "published");
        using var publish = Process.Start(Quiet(Path.Combine(checkout, "publish.sh"), "--out", folder, platform))!;
        var said = publish.StandardError.ReadToEndAsync();
        publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            error.WriteLine($"Publishing the game for {platform} failed: {said.Result}");
            return null;
        }
        return Path.Combine(folder, platform, "thornswipe");
    }

    /// <summary>A virtual display of the size the game is judged at, for as long as the bench runs.</summary>
    private sealed class VirtualDisplay(Process server, string name) : IDisposable
    {
        public string Name => name;

        public static VirtualDisplay? Start(TextWriter error)
        {
            var start = Quiet("Xvfb", "-displayfd", "1", "-screen", "0", $"{DisplayWidth}x{DisplayHeight}x24", "-nolisten", "tcp");
            Process server;
            try
            {
                server = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                error.WriteLine("The bench needs Xvfb (apt-get install xvfb).");
                return null;
            }
            server.StandardError.ReadToEndAsync();
            var number = server.StandardOutput.ReadLineAsync();
            if (!number.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(number.Result))
            {
                server.Kill();
                error.WriteLine("Xvfb did not start.");
                return null;
            }
            return new VirtualDisplay(server, ":" + number.Result.Trim());
        }

        public void Dispose()
        {
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
    }
}
