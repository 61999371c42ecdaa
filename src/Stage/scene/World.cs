using System.Reflection;
using Serilog;

namespace Stage;

/// <summary>What a host gives a world: where things are, the wall clock, the seed and the outputs.</summary>
public sealed record WorldSetup
{
    public required string Content { get; init; }

    public required Prefs Prefs { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Environment.TickCount;

    public ILogger Log { get; init; } = Serilog.Core.Logger.None;

    /// <summary>Where sound goes; null plays nothing and decodes nothing.</summary>
    public IAudioOut? Audio { get; init; }

    /// <summary>Whether pictures are drawn: a world stepped without a canvas loads no picture.</summary>
    public bool Draws { get; init; } = true;

    /// <summary>Opens a web address in the player's browser.</summary>
    public Action<string> OpenLink { get; init; } = _ => { };

    public HttpMessageHandler? Http { get; init; }

    /// <summary>The player's data folder, where optional files such as settings are found; null when there is none.</summary>
    public string? DataFolder { get; init; }
}

/// <summary>
/// One running game: its scene tree, clock, random sources, routines, tweens and preferences. Nothing is shared
/// between worlds, so two games can run side by side in one process.
/// </summary>
/// <remarks>
/// A frame runs in this order: pointer events, starts, fixed steps, updates, routines and delayed calls, tweens and
/// animations, destruction and scene changes, the store's commit, layout. Drawing follows when the host has a canvas.
/// </remarks>
public sealed partial class World : IDisposable
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float FixedStep = 0.02f;

    private readonly Dictionary<string, Action<Node>> scenes = [];
    private readonly List<Component> starting = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> fixedUpdating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly List<Component> scratch = [];
    private readonly List<Node> doomed = [];
    private readonly Dictionary<Type, (bool Update, bool Fixed, bool Late)> overrides = [];
    private double fixedTime;
    private string? nextScene;

    public World(WorldSetup setup)
    {
        Setup = setup;
        Prefs = setup.Prefs;
        Clock = setup.Clock;
        Log = setup.Log;
        Random = new Random(setup.Seed);
        Decoration = new Random(setup.Seed ^ 0x5eed);
        Routines = new Routines(this);
        Tweens = new Tweens();
        Input = new Input(this);
        Resources = new Resources(this, setup.Content);
        Audio = new Audio(this, setup.Audio);
        Web = new Web(this);
        Locale = new Localization(Path.Combine(setup.Content, "words", "phrases.json"));
        Persistent = new Node("Persistent") { World = this, Size = new Vector2(Width, Height), Position = new Vector2(Width, Height) / 2 };
    }

    public WorldSetup Setup { get; }

    public Prefs Prefs { get; }

    /// <summary>The wall clock: the player's date and time, which the playtest tool can move.</summary>
    public TimeProvider Clock { get; }

    public DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>The random source of the rules. The same seed and input give the same game.</summary>
    public Random Random { get; }

    /// <summary>The random source of looks (shakes, particles), so that a change of art never changes a game.</summary>
    public Random Decoration { get; }

    public ILogger Log { get; }

    public Routines Routines { get; }

    public Tweens Tweens { get; }

    public Input Input { get; }

    public Resources Resources { get; }

    public Audio Audio { get; }

    public Web Web { get; }

    public Shaders Shaders { get; } = new();

    /// <summary>The trigger areas, tested at every fixed step.</summary>
    public Physics Physics { get; } = new();

    private Fonts? fonts;

    /// <summary>The typefaces, loaded when text is first laid out.</summary>
    public Fonts Fonts => fonts ??= new Fonts(Setup.Content);

    /// <summary>The current language and the phrases by key.</summary>
    public Localization Locale { get; }

    /// <summary>Game seconds since the world began; it stands still in the background.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>The root of the objects that outlive scenes.</summary>
    public Node Persistent { get; }

    public Node? Scene { get; private set; }

    public string SceneName => Scene?.Name ?? "";

    public bool InBackground { get; private set; }

    public bool Quitting { get; private set; }

    /// <summary>Called after each frame's work, before drawing.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Whether anything that shows may have changed since the last drawing: a node moved, resized, faded, came or went;
    /// a drawing's look was set; input, a tween or a routine ran; the scene or the language changed. A host may skip
    /// drawing a frame that has not changed, as the picture on the screen is still the right one.
    /// </summary>
    public bool Changed { get; private set; } = true;

    /// <summary>Asks for the next frame to be drawn, as after a change that the world cannot see itself.</summary>
    public void Touch() => Changed = true;

    private Language drawnLanguage;

    public IEnumerable<Node> Roots
    {
        get
        {
            if (Scene is not null)
                yield return Scene;
            yield return Persistent;
        }
    }

    // ---- scenes ----

    public void AddScene(string name, Action<Node> build) => scenes[name] = build;

    /// <summary>Replaces the scene when the frame ends; everything in the old one is destroyed.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name))
            throw new ArgumentException($"There is no scene {name}.", nameof(name));
        nextScene = name;
    }

    public bool SceneIsLoading => nextScene is not null;

    /// <summary>Keeps the node when scenes change.</summary>
    public void Keep(Node node) => node.SetParent(Persistent);

    // The frames at which the last two scenes began: pictures that neither drew are let go at the next change.
    private long sceneBegan;
    private long sceneBeforeBegan;

    private void ChangeScene()
    {
        string name = nextScene!;
        nextScene = null;
        Scene?.Remove();
        Resources.Forget(sceneBeforeBegan);
        (sceneBeforeBegan, sceneBegan) = (sceneBegan, Frame);
        Scene = new Node(name) { World = this, Size = new Vector2(Width, Height), Position = new Vector2(Width, Height) / 2 };
        scenes[name](Scene);
        Touch();
    }

    // ---- lookups ----

    /// <summary>The first live component of a type in the scene or among the kept objects.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var root in Roots)
        {
            if (root.FindInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    public Node? FindNode(string name) =>
        Roots.SelectMany(root => root.Descendants()).FirstOrDefault(node => node.Name == name && node.ActiveInTree);

    // ---- the frame ----

    /// <summary>Runs one frame of so many seconds.</summary>
    public void Step(float seconds)
    {
        using var scope = Enter();
        Frame++;
        DeltaTime = seconds;
        Time += seconds;
        if (Input.Process())
            Touch();
        if (Locale.Language != drawnLanguage)
        {
            drawnLanguage = Locale.Language;
            Touch();
        }

        Visit(starting, component =>
        {
            if (component.IsLive && !component.Started)
            {
                component.Started = true;
                component.Start();
            }
        });
        starting.RemoveAll(component => component.Started || !component.IsLive);

        fixedTime += seconds;
        while (fixedTime >= FixedStep)
        {
            fixedTime -= FixedStep;
            Visit(fixedUpdating, component => component.FixedUpdate());
            Physics.Step();
        }

        Visit(updating, component => component.Update());
        if (Routines.Step())
            Touch();
        if (Tweens.Step(seconds))
            Touch();
        Visit(lateUpdating, component => component.LateUpdate());

        EndFrame();
    }

    private void EndFrame()
    {
        while (doomed.Count > 0)
        {
            var batch = doomed.ToArray();
            doomed.Clear();
            foreach (var node in batch)
                node.Remove();
        }
        if (nextScene is not null)
            ChangeScene();
        CommitStore();
        Layout();
        FrameEnded?.Invoke();
    }

    private void Visit(List<Component> list, Action<Component> call)
    {
        scratch.Clear();
        scratch.AddRange(list);
        foreach (var component in scratch)
        {
            if (component.IsLive && (component.Started || list == starting))
                call(component);
        }
    }

    // ---- the store ----

    private double nextWriteTry;

    /// <summary>Why the last write of the store failed; the game shows it and goes on.</summary>
    public string? StoreFault => Prefs.Fault;

    private void CommitStore()
    {
        // A failed write is tried again every two seconds; the changes stay in memory meanwhile.
        if (!Prefs.HasPending || Time < nextWriteTry)
            return;
        if (!Prefs.Commit())
        {
            nextWriteTry = Time + 2;
            Log.Warning("The preference store could not be written: {Fault}", Prefs.Fault);
        }
    }

    // ---- background and quitting ----

    /// <summary>The game goes to the background or comes back; the host stops stepping meanwhile.</summary>
    public void SetBackground(bool away)
    {
        if (InBackground == away)
            return;
        using var scope = Enter();
        InBackground = away;
        foreach (var handler in Handlers<IPauseHandler>())
            handler.OnApplicationPause(away);
        CommitStore();
    }

    /// <summary>A normal quit: quit handlers run and the store is written.</summary>
    public void Quit()
    {
        if (Quitting)
            return;
        using var scope = Enter();
        Quitting = true;
        foreach (var handler in Handlers<IQuitHandler>())
            handler.OnApplicationQuit();
        Prefs.Commit();
    }

    // The roots count too: a scene's controller may sit on the scene itself.
    private List<T> Handlers<T>() where T : class =>
        [.. Roots.SelectMany(root => root.Descendants().Prepend(root)).SelectMany(node => node.Components).Where(c => c.IsLive).OfType<T>()];

    // ---- bookkeeping called by nodes and components ----

    internal void Attached(Component component)
    {
        if (component.Node.ActiveInTree)
            component.TreeActiveChanged(true);
    }

    internal void Forget(Component component)
    {
        if (component.IsLive)
            component.Switch(false);
    }

    internal void Enabled(Component component)
    {
        var kind = Overrides(component.GetType());
        if (!component.Started)
            starting.Add(component);
        if (kind.Update)
            updating.Add(component);
        if (kind.Fixed)
            fixedUpdating.Add(component);
        if (kind.Late)
            lateUpdating.Add(component);
    }

    internal void Disabled(Component component)
    {
        updating.Remove(component);
        fixedUpdating.Remove(component);
        lateUpdating.Remove(component);
        starting.Remove(component);
    }

    internal void Deactivated(Node node) => Routines.StopOn(node);

    internal void Doomed(Node node)
    {
        node.MarkDestroyed();
        doomed.Add(node);
    }

    internal void Detached(Node node)
    {
        Routines.StopOn(node);
        Input.Forget(node);
    }

    private (bool Update, bool Fixed, bool Late) Overrides(Type type)
    {
        if (!overrides.TryGetValue(type, out var kind))
        {
            bool Has(string name) =>
                type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component);
            kind = (Has(nameof(Component.Update)), Has(nameof(Component.FixedUpdate)), Has(nameof(Component.LateUpdate)));
            overrides[type] = kind;
        }
        return kind;
    }

    public void Dispose()
    {
        ForgetCaches();
        Audio.Dispose();
        Resources.Dispose();
        fonts?.Dispose();
    }
}

/// <summary>Hears the game go to the background and come back.</summary>
public interface IPauseHandler
{
    void OnApplicationPause(bool away);
}

/// <summary>Hears a normal quit.</summary>
public interface IQuitHandler
{
    void OnApplicationQuit();
}
