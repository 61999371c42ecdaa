using System.Threading;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Thornswipe.Tests.Game.App.Services;

/// <summary>
/// A world with a data folder of its own, a wall clock that moves with the frames, and a log the test can read: the
/// fixture of the services' tests.
/// </summary>
public sealed class ServiceWorld : IDisposable
{
    public const float Frame = 1 / 60f;

    private readonly Prefs prefs;

    public ServiceWorld(string? settings = null, TestClock? clock = null, Prefs? store = null)
    {
        Folder = Directory.CreateTempSubdirectory("thornswipe-services-").FullName;
        if (settings is not null)
            File.WriteAllText(Path.Combine(Folder, GameSettings.FileName), settings);
        Clock = clock ?? new TestClock(new DateTime(2026, 3, 10, 12, 0, 0));
        prefs = store ?? Prefs.InMemory();
        World = new World(new WorldSetup
        {
            Content = GameWorld.Content,
            Prefs = prefs,
            Seed = 1,
            Draws = false,
            Clock = Clock,
            DataFolder = Folder,
            Log = new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.Sink(Log).CreateLogger(),
            OpenLink = Opened.Add,
        });
        World.AddScene("Test", _ => { });
        World.AddScene(Scenes.Main, _ => { });
        World.AddScene(Scenes.Game, _ => { });
        World.LoadScene("Test");
        Step();
    }

    public string Folder { get; }

    public TestClock Clock { get; }

    public World World { get; }

    public Prefs Prefs => prefs;

    public Lines Log { get; } = new();

    /// <summary>The links the game asked the browser to open.</summary>
    public List<string> Opened { get; } = [];

    public Controller Controller => In(() => Controller.Ins);

    public Node Scene() => World.Scene!;

    /// <summary>Makes the controller and runs the frame in which it starts.</summary>
    public Controller Start(Action<Controller>? before = null)
    {
        var controller = Controller;
        before?.Invoke(controller);
        Step();
        return controller;
    }

    /// <summary>A frame of the game; the wall clock moves as far.</summary>
    public void Step(float seconds = Frame)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        World.Step(seconds);
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            Step();
    }

    /// <summary>Steps frames until the condition holds, giving a real server time to answer between them.</summary>
    public void RunUntil(Func<bool> done, float gameSeconds = Controller.RequestTimeout + 1)
    {
        for (float t = 0; t < gameSeconds && !done(); t += Frame)
        {
            Thread.Sleep(10);
            Step();
        }
        Assert.True(done(), "The game did not get there in time.");
    }

    /// <summary>A tap of the pointer at a point of the design area, a frame for the press and one for the release.</summary>
    public void Tap(Vector2 at)
    {
        World.Input.Send(new PointerInput(PointerAction.Press, at));
        Step();
        World.Input.Send(new PointerInput(PointerAction.Release, at));
        Step();
    }

    public T In<T>(Func<T> act)
    {
        using var scope = World.Enter();
        return act();
    }

    public void In(Action act)
    {
        using var scope = World.Enter();
        act();
    }

    public void Dispose()
    {
        World.Dispose();
        prefs.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The log's lines, rendered.</summary>
    public sealed class Lines : ILogEventSink
    {
        private readonly List<(LogEventLevel Level, string Text)> lines = [];

        public void Emit(LogEvent logEvent)
        {
            lock (lines)
                lines.Add((logEvent.Level, logEvent.RenderMessage()));
        }

        public IReadOnlyList<string> Warnings
        {
            get
            {
                lock (lines)
                    return [.. lines.Where(l => l.Level >= LogEventLevel.Warning).Select(l => l.Text)];
            }
        }

        public IReadOnlyList<string> All
        {
            get
            {
                lock (lines)
                    return [.. lines.Select(l => l.Text)];
            }
        }
    }
}

/// <summary>A wall clock that moves only when told, in a zone the test chooses. Safe to read from a server's thread.</summary>
public sealed class TestClock(DateTime local, TimeZoneInfo? zone = null) : TimeProvider
{
    private readonly TimeZoneInfo zone = zone ?? TimeZoneInfo.Utc;
    private readonly Lock gate = new();
    private DateTimeOffset now = new(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone ?? TimeZoneInfo.Utc));

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return now;
    }

    public void Advance(TimeSpan time)
    {
        lock (gate)
            now += time;
    }

    /// <summary>Sets the device clock to a local time, as a player may.</summary>
    public void Set(DateTime localTime)
    {
        lock (gate)
            now = new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified), zone));
    }
}
