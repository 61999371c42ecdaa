using System.Diagnostics;
using System.Globalization;

namespace Thornswipe.Desktop;

/// <summary>
/// A benchmark run of the window, chosen with <c>--bench</c>: it plays one scenario as fast as the machine allows, with
/// no vertical sync and no frame cap, writes its figures as <c>name value</c> lines and quits. The playtest tool's
/// bench command starts one run for each scenario and compares them; normal play never makes one.
/// </summary>
internal sealed class BenchRun
{
    /// <summary>The scenarios: an empty window to compare with, the title, the menu, the map, a level in the rain during a
    /// drag, two minutes of play, a visit of every theme, and round trips from the menu to a level.</summary>
    public static readonly string[] Scenarios = ["empty", "title", "menu", "map", "level", "play", "themes", "trips"];

    public const int Width = 540;
    public const int Height = 960;

    // Frames let go by before measuring, for the caches to fill, and frames measured.
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;
    private const double PlaySeconds = 120;
    private const int Themes = 16;
    private const int Trips = 50;
    private const int EarlyTrips = 5;

    // The rainy theme that the level scenario plays, the hero it plays with and the swipes it takes to fill the board.
    private const int RainyTheme = 3;
    private const int Hero = 1;
    private const int FillingSwipes = 24;
    private const string BoardName = "GridParent";
    private const float SwipeLength = 185;
    private const float DragReach = 60;

    private readonly string scenario;
    private readonly string output;
    private readonly List<double> frames = [];
    private readonly List<double> stepping = [];
    private readonly Dictionary<string, double> figures = [];
    private readonly Queue<PointerInput> finger = new();
    private IEnumerator<bool>? steps;
    private bool measuring;
    private long allocated;
    private int swipes;

    public BenchRun(string scenario, string output)
    {
        if (!Scenarios.Contains(scenario))
            throw new ArgumentException($"There is no benchmark scenario {scenario}; there are {string.Join(", ", Scenarios)}.", nameof(scenario));
        this.scenario = scenario;
        this.output = output;
    }

    /// <summary>Whether the window shows an empty scene in place of the game.</summary>
    public bool Empty => scenario == "empty";

    public bool Done { get; private set; }

    /// <summary>Starts what the window shows: the game, or an empty scene with nothing in it.</summary>
    public void Begin(World world)
    {
        if (Empty)
        {
            world.AddScene("Empty", _ => { });
            world.LoadScene("Empty");
        }
        else
        {
            Scenes.Begin(world);
        }
        steps = Script(world).GetEnumerator();
    }

    /// <summary>Before a frame: the scenario moves on and its pointer events of this frame are sent.</summary>
    public void BeforeFrame(World world)
    {
        if (finger.TryDequeue(out var input))
            world.Input.Send(input);
        using (world.Enter())
        {
            if (!Done && !steps!.MoveNext())
                Finish();
        }
        if (measuring)
            allocated -= GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>After the world's step, with the time it took: the rest of a frame is drawing.</summary>
    /// <param name="changed">Whether the frame would be drawn outside a benchmark, which draws them all.</param>
    public void Stepped(double milliseconds, bool changed)
    {
        if (!measuring)
            return;
        stepping.Add(milliseconds);
        if (changed)
            changedFrames++;
    }

    private int changedFrames;

    /// <summary>After a frame was drawn and shown, with the time it took from the start of its step.</summary>
    public void AfterFrame(World world, double milliseconds)
    {
        if (!figures.ContainsKey("first_picture_unix_ms") && world.Scene is not null)
            figures["first_picture_unix_ms"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        if (measuring)
        {
            allocated += GC.GetAllocatedBytesForCurrentThread();
            frames.Add(milliseconds);
        }
    }

    private IEnumerable<bool> Script(World world)
    {
        // The title has loaded when its start button answers.
        while (!Empty && world.Find<Loading>() is not { Ready: true })
            yield return true;
        switch (scenario)
        {
            case "empty":
            case "title":
                foreach (bool step in Measure("quiet"))
                    yield return step;
                break;
            case "menu":
            case "map":
                world.LoadScene(scenario == "menu" ? Scenes.Main : Scenes.Map);
                foreach (bool step in Settle(world, 3))
                    yield return step;
                foreach (bool step in Measure("quiet"))
                    yield return step;
                break;
            case "level":
                foreach (bool step in Level(world))
                    yield return step;
                foreach (bool step in Measure("quiet"))
                    yield return step;
                foreach (bool step in Fill(world))
                    yield return step;
                // The finger stays down on the board and wanders, as a player who hesitates.
                var centre = Board(world);
                finger.Enqueue(new PointerInput(PointerAction.Press, centre));
                int frame = 0;
                foreach (bool step in Measure("drag", () =>
                {
                    float x = DragReach * MathF.Sin(frame++ * 0.1f);
                    finger.Enqueue(new PointerInput(PointerAction.Move, centre + new Vector2(x, 0)));
                }))
                {
                    yield return step;
                }
                break;
            case "play":
                foreach (bool step in Level(world))
                    yield return step;
                frames.Clear();
                measuring = true;
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed.TotalSeconds < PlaySeconds)
                {
                    if (world.SceneName != Scenes.Game || !Probe.Settled(world))
                    {
                        yield return true;
                        continue;
                    }
                    if (Probe.BoardTakesInput(world))
                    {
                        Swipe(world, swipes++ % 4);
                        for (int i = 0; i < 10; i++)
                            yield return true;
                        continue;
                    }
                    // A level that ended is left for a new one, as the player would start again.
                    var waited = Stopwatch.StartNew();
                    while (waited.Elapsed.TotalSeconds < 3 && !Probe.BoardTakesInput(world))
                        yield return true;
                    if (!Probe.BoardTakesInput(world))
                        Controller.Ins.loadGameScene(Hero, RainyTheme);
                }
                measuring = false;
                Record("play", frames);
                figures["play_swipes"] = swipes;
                break;
            case "themes":
                for (int theme = 1; theme <= Themes; theme++)
                {
                    Controller.Ins.loadGameScene(Hero, theme);
                    foreach (bool step in Settle(world, 2))
                        yield return step;
                }
                using (var process = Process.GetCurrentProcess())
                {
                    process.Refresh();
                    figures["resident_peak_mb"] = process.PeakWorkingSet64 / (1024.0 * 1024.0);
                    figures["resident_mb"] = process.WorkingSet64 / (1024.0 * 1024.0);
                }
                break;
            case "trips":
                for (int trip = 1; trip <= Trips; trip++)
                {
                    world.LoadScene(Scenes.Main);
                    foreach (bool step in Settle(world, 0.5))
                        yield return step;
                    Controller.Ins.loadGameScene(Hero, RainyTheme);
                    foreach (bool step in Settle(world, 0.5))
                        yield return step;
                    if (trip == EarlyTrips || trip == Trips)
                    {
                        // What the game holds, after a full collection, so that garbage not yet collected is not counted.
                        GC.Collect();
                        GC.WaitForPendingFinalizers();
                        using var process = Process.GetCurrentProcess();
                        figures[$"trips_{trip}_mb"] = process.WorkingSet64 / (1024.0 * 1024.0);
                        figures[$"trips_{trip}_managed_mb"] = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
                    }
                }
                break;
        }
    }

    private IEnumerable<bool> Level(World world)
    {
        Controller.Ins.loadGameScene(Hero, RainyTheme);
        yield return true;
        var waited = Stopwatch.StartNew();
        while (!Probe.BoardTakesInput(world) && waited.Elapsed.TotalSeconds < 30)
        {
            // The cards that introduce a level's plants close at a tap anywhere.
            if (world.SceneName == Scenes.Game && Probe.Settled(world) && waited.Elapsed.TotalSeconds > 3)
                Tap(new Vector2(World.Width / 2, 300));
            for (int i = 0; i < 30; i++)
                yield return true;
        }
        world.Find<SceneEffectManager>()?.OpenCloseRain(true);
        foreach (bool step in Settle(world, 2))
            yield return step;
    }

    private IEnumerable<bool> Fill(World world)
    {
        for (int n = 0; n < FillingSwipes && world.SceneName == Scenes.Game; n++)
        {
            var waited = Stopwatch.StartNew();
            while (!Probe.BoardTakesInput(world) && waited.Elapsed.TotalSeconds < 5)
                yield return true;
            if (!Probe.BoardTakesInput(world))
                break;
            Swipe(world, swipes++ % 4);
            for (int i = 0; i < 10; i++)
                yield return true;
        }
        var rest = Stopwatch.StartNew();
        while (!Probe.BoardTakesInput(world) && rest.Elapsed.TotalSeconds < 5)
            yield return true;
        figures["level_swipes"] = swipes;
    }

    private IEnumerable<bool> Settle(World world, double seconds)
    {
        yield return true;
        while (!Probe.Settled(world))
            yield return true;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
            yield return true;
    }

    private IEnumerable<bool> Measure(string name, Action? eachFrame = null)
    {
        for (int i = 0; i < WarmFrames; i++)
        {
            eachFrame?.Invoke();
            yield return true;
        }
        frames.Clear();
        stepping.Clear();
        changedFrames = 0;
        allocated = 0;
        measuring = true;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            eachFrame?.Invoke();
            yield return true;
        }
        measuring = false;
        Record(name, frames);
        Record(name + "_step", stepping);
        figures[name + "_drawn_percent"] = 100.0 * changedFrames / MeasuredFrames;
        if (eachFrame is null)
            figures[name + "_bytes"] = allocated / (double)MeasuredFrames;
    }

    private void Record(string name, List<double> times)
    {
        if (times.Count == 0)
            return;
        var sorted = times.Order().ToArray();
        figures[name + "_median_ms"] = sorted[sorted.Length / 2];
        figures[name + "_p99_ms"] = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        figures[name + "_frames"] = sorted.Length;
    }

    private static Vector2 Board(World world) => world.FindNode(BoardName)?.WorldCentre ?? new Vector2(World.Width / 2, 700);

    private void Tap(Vector2 at)
    {
        finger.Enqueue(new PointerInput(PointerAction.Press, at));
        finger.Enqueue(new PointerInput(PointerAction.Release, at));
    }

    // A swipe of one cell, one pointer event a frame, turning a quarter each time.
    private void Swipe(World world, int turn)
    {
        var way = turn switch { 0 => Vector2.UnitX, 1 => Vector2.UnitY, 2 => -Vector2.UnitX, _ => -Vector2.UnitY };
        var start = Board(world);
        finger.Enqueue(new PointerInput(PointerAction.Press, start));
        for (int i = 1; i <= 6; i++)
            finger.Enqueue(new PointerInput(PointerAction.Move, start + way * (SwipeLength * i / 6)));
        finger.Enqueue(new PointerInput(PointerAction.Release, start + way * SwipeLength));
    }

    private void Finish()
    {
        Done = true;
        var lines = figures.Select(pair => $"{pair.Key} {pair.Value.ToString("0.###", CultureInfo.InvariantCulture)}");
        File.WriteAllLines(output, lines);
    }
}
