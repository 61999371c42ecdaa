using System.Text.Json;
using Serilog;
using SkiaSharp;

namespace Thornswipe.Playtest;

/// <summary>How a driver starts its game.</summary>
public sealed record DriverSetup
{
    /// <summary>The data folder that holds the preference store; null keeps the store in memory only.</summary>
    public string? Data { get; init; }

    public int Seed { get; init; } = Driver.DefaultSeed;

    /// <summary>The player's local date and time when the game starts.</summary>
    public DateTime Now { get; init; } = Driver.DefaultNow;

    public Language Language { get; init; } = Language.English;

    /// <summary>What the world plays: the game from its first scene, unless a test brings a scene of its own.</summary>
    public Action<World> Begin { get; init; } = Scenes.Begin;

    public string? Content { get; init; }

    public ILogger? Log { get; init; }

    /// <summary>Answers the game's web requests; by default every request fails at once, as with no network.</summary>
    public HttpMessageHandler? Http { get; init; }
}

/// <summary>One line of <see cref="Driver.Tree"/>: a visible object, its centre and size in design units.</summary>
public sealed record TreeEntry(string Path, string Tag, float X, float Y, float W, float H, string? Text)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}

/// <summary>
/// No network: a request fails in the call that makes it, so the game hears of it on the same frame every time and its
/// clock stays the driver's.
/// </summary>
internal sealed class Offline : HttpMessageHandler
{
    protected override System.Threading.Tasks.Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, System.Threading.CancellationToken cancellationToken) =>
        System.Threading.Tasks.Task.FromException<HttpResponseMessage>(new HttpRequestException("The game is played offline."));
}

/// <summary>A wait that did not end within <see cref="Driver.Patience"/> game seconds.</summary>
public sealed class WaitTimeoutException(string message) : Exception(message);

/// <summary>
/// Plays the real game with no window: a manual wall clock, frames of a fixed length and pointer events as a player's
/// finger would make them. The script steps of the playtest tool are its methods, so tests and scripts drive the game
/// the same way.
/// </summary>
public sealed class Driver : IDisposable
{
    public const int DefaultSeed = 1;
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    /// <summary>Game seconds that a wait gives the game before it gives up.</summary>
    public const float Patience = 60;

    /// <summary>A swipe travels one board cell.</summary>
    public const float SwipeLength = 185;
    private const int SwipeMoves = 6;

    public const int ShotWidth = 540;
    public const int ShotHeight = 960;

    public static readonly DateTime DefaultNow = new(2026, 3, 10, 12, 0, 0);

    // The board's author names the node that holds the cells "GridParent"; until a board exists, a swipe starts where
    // the board will stand.
    private const string BoardName = "GridParent";
    private static readonly Vector2 BoardFallback = new(540, 700);

    private bool ended;

    public Driver(string data) : this(new DriverSetup { Data = data }) { }

    public Driver(DriverSetup setup)
    {
        Clock = new ManualClock(setup.Now);
        Prefs = setup.Data is null ? Prefs.InMemory() : Prefs.Open(setup.Data);
        try
        {
            World = new World(new WorldSetup
            {
                // A checkout that the tool is run in brings its own content, as the content tool does.
                Content = setup.Content ?? ContentFolder.Above(Environment.CurrentDirectory) ?? ContentFolder.Find(),
                Prefs = Prefs,
                Seed = setup.Seed,
                Clock = Clock,
                Log = setup.Log ?? Serilog.Core.Logger.None,
                Audio = null,
                Draws = true,
                DataFolder = setup.Data,
                Http = setup.Http ?? new Offline(),
            });
            using var scope = World.Enter();
            World.Locale.SetLanguage(setup.Language);
            setup.Begin(World);
        }
        catch
        {
            Prefs.Dispose();
            throw;
        }
    }

    public World World { get; }

    public Prefs Prefs { get; }

    public ManualClock Clock { get; }

    /// <summary>Where the finger is, in design units.</summary>
    public Vector2 Pointer { get; private set; }

    // ---- time ----

    /// <summary>Runs so many frames, moving the wall clock with them.</summary>
    public void Step(int frames = 1)
    {
        EnsureRunning();
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
            World.Step(FrameTime);
        }
    }

    /// <summary>Lets so many game seconds pass, to the nearest frame.</summary>
    public void Wait(double seconds)
    {
        if (seconds < 0 || !double.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), "A wait lasts zero or more seconds.");
        for (long frames = (long)Math.Round(seconds * FramesPerSecond); frames > 0; frames--)
            Step();
    }

    /// <summary>Steps until the condition holds, for at most <see cref="Patience"/> game seconds.</summary>
    /// <param name="what">What is awaited, for the message when it never comes.</param>
    public void WaitUntil(Func<bool> condition, Func<string> what)
    {
        EnsureRunning();
        int frames = (int)(Patience * FramesPerSecond);
        for (int i = 0; !condition(); i++)
        {
            if (i >= frames)
                throw new WaitTimeoutException($"Waited {Patience:0} game seconds for {what()}.");
            Step();
        }
    }

    /// <summary>Waits until the scene is the active one and no curtain covers it.</summary>
    public void Scene(string name) => WaitUntil(
        () => World.SceneName == name && Probe.Settled(World),
        () => $"the scene {name}, but the scene is {Shown(World.SceneName)}" + (World.SceneName == name ? " and not settled" : ""));

    /// <summary>Waits until the game waits for the player.</summary>
    public void Idle() => WaitUntil(() => Probe.Idle(World), () => $"the game to wait for the player in {Shown(World.SceneName)}");

    // ---- the pointer ----

    /// <summary>
    /// Design units that a tap's finger slides between its press and its release, as a real finger never keeps quite
    /// still: the slide takes a frame of its own. 0, the default, keeps the finger still.
    /// </summary>
    public float Wobble { get; set; }

    /// <summary>A click: a press on one frame and a release on the next, with the finger's <see cref="Wobble"/> between.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        if (Wobble > 0)
            Move(x + Wobble * 0.6f, y - Wobble * 0.8f);
        Release();
    }

    /// <summary>
    /// Taps an object by its name or the end of its path ("StartButton", "Panel/Close"), once a pointer at its centre
    /// would reach it rather than something in front, and a button there takes taps.
    /// </summary>
    public void Tap(string name)
    {
        var centre = Centre(name);
        Tap(centre.X, centre.Y);
    }

    /// <summary>Waits until an object would take a tap, as <see cref="Tap(string)"/> does, and gives its centre.</summary>
    public Vector2 Centre(string name)
    {
        Node? target = null;
        WaitUntil(() => (target = Reachable(name)) is not null, () => $"{name} to take a tap: {WhyNotReachable(name)}");
        return target!.WorldCentre;
    }

    public void Press(float x, float y) => Send(PointerAction.Press, new Vector2(x, y));

    public void Move(float x, float y) => Send(PointerAction.Move, new Vector2(x, y));

    public void Release() => Send(PointerAction.Release, Pointer);

    public void Release(float x, float y) => Send(PointerAction.Release, new Vector2(x, y));

    /// <summary>Turns the wheel where the pointer is; positive turns away from the player.</summary>
    public void Wheel(float turn) => Send(PointerAction.Wheel, Pointer, turn);

    /// <summary>Drags one board cell from the board's centre, over several frames.</summary>
    public void Swipe(MoveType direction)
    {
        var way = direction switch
        {
            MoveType.Left => -Vector2.UnitX,
            MoveType.Right => Vector2.UnitX,
            MoveType.Top => Vector2.UnitY,
            MoveType.Down => -Vector2.UnitY,
            _ => throw new ArgumentOutOfRangeException(nameof(direction), "A swipe goes left, right, up or down."),
        };
        var start = World.FindNode(BoardName)?.WorldCentre ?? BoardFallback;
        Press(start.X, start.Y);
        for (int i = 1; i <= SwipeMoves; i++)
        {
            var at = start + way * (SwipeLength * i / SwipeMoves);
            Move(at.X, at.Y);
        }
        Release();
    }

    private void Send(PointerAction action, Vector2 at, float wheel = 0)
    {
        EnsureRunning();
        Pointer = at;
        World.Input.Send(new PointerInput(action, at, wheel));
        Step();
    }

    private IEnumerable<Node> Named(string name)
    {
        string tail = "/" + name;
        return World.Roots.SelectMany(root => root.Descendants().Prepend(root))
            .Where(node => node.ActiveInTree && !node.IsDestroyed && (node.Path == name || node.Path.EndsWith(tail, StringComparison.Ordinal)));
    }

    private Node? Reachable(string name)
    {
        // A ray filter is game code, which may look up the running world.
        using var scope = World.Enter();
        // A tap lands only on what a finger could touch: on the screen.
        return Named(name).FirstOrDefault(node => OnScreen(node.WorldCentre) && World.Input.Raycast(node.WorldCentre) is { } hit
            && Reaches(hit, node) && !Refuses(hit));
    }

    // A button that takes no taps yet, such as the title's start while the game loads, would lose the tap. It is the
    // first node up from the hit that hears a press or a click, as the pointer finds it.
    private static bool Refuses(Node hit)
    {
        for (Node? node = hit; node is not null; node = node.Parent)
        {
            if (node.Components.Any(c => c.IsLive && c is IPointerDownHandler or IPointerClickHandler))
                return node.Components.OfType<Button>().FirstOrDefault(button => button.IsLive) is { Interactable: false };
        }
        return false;
    }

    private static bool OnScreen(Vector2 point) => point.X is >= 0 and <= World.Width && point.Y is >= 0 and <= World.Height;

    private static bool Reaches(Node? hit, Node target)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            if (hit == target)
                return true;
        }
        return false;
    }

    private string WhyNotReachable(string name)
    {
        var first = Named(name).FirstOrDefault();
        if (first is null)
            return $"there is no such object in {Shown(World.SceneName)}";
        if (!OnScreen(first.WorldCentre))
            return $"{first.Path} lies off the screen";
        var hit = World.Input.Raycast(first.WorldCentre);
        if (hit is null)
            return $"{first.Path} does not stop the pointer";
        return Reaches(hit, first) ? $"{first.Path} takes no tap yet" : $"{hit.Path} is in front of {first.Path}";
    }

    // ---- the wall clock ----

    /// <summary>Goes to the background, lets the wall clock move on and comes back, with no frame between.</summary>
    public void Away(double seconds)
    {
        EnsureRunning();
        if (seconds < 0 || !double.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), "Time away lasts zero or more seconds.");
        World.SetBackground(true);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        World.SetBackground(false);
    }

    // ---- looking ----

    /// <summary>The screen as the player sees it, at half the design size.</summary>
    public SKBitmap Picture()
    {
        EnsureRunning();
        float ppu = (float)ShotWidth / World.Width;
        using var surface = SKSurface.Create(new SKImageInfo(ShotWidth, ShotHeight, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("No picture surface could be made.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        canvas.Scale(ppu);
        World.Draw(canvas, ppu);
        canvas.Flush();
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Writes the screen as a PNG of 540 x 960.</summary>
    public void Shot(string file)
    {
        using var picture = Picture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        if (Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>Every visible object: active, in the tree and not wholly transparent, in drawing order.</summary>
    public IReadOnlyList<TreeEntry> Tree()
    {
        EnsureRunning();
        using var scope = World.Enter();
        var entries = new List<TreeEntry>();
        foreach (var root in World.Roots)
            Visit(root, 1, entries);
        return entries;
    }

    private static void Visit(Node node, float alpha, List<TreeEntry> entries)
    {
        alpha *= node.Alpha;
        if (!node.Active || node.IsDestroyed || alpha <= 0)
            return;
        var rect = node.WorldRect;
        var centre = node.WorldCentre;
        string? text = node.Find<Label>()?.Text;
        entries.Add(new TreeEntry(node.Path, node.Tag, Round(centre.X), Round(centre.Y), Round(rect.Width), Round(rect.Height), text));
        foreach (var child in node.Children)
            Visit(child, alpha, entries);
    }

    private static float Round(float value) => MathF.Round(value, 2);

    // ---- the end ----

    /// <summary>A normal quit: the quit handlers run and the store is written.</summary>
    public void Quit()
    {
        EnsureRunning();
        World.Quit();
        End();
    }

    /// <summary>Ends at once, as a killed process would: no quit handler runs and nothing pending is written.</summary>
    public void Kill()
    {
        EnsureRunning();
        End();
    }

    public bool Ended => ended;

    /// <summary>Ends without a quit, as <see cref="Kill"/>, unless the game has already ended.</summary>
    public void Dispose()
    {
        if (!ended)
            End();
    }

    private void End()
    {
        ended = true;
        World.Dispose();
        Prefs.Dispose();
    }

    private void EnsureRunning()
    {
        if (ended)
            throw new InvalidOperationException("The game has ended.");
    }

    private static string Shown(string scene) => scene.Length == 0 ? "no scene" : scene;
}
