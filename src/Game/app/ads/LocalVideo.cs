using SkiaSharp;

namespace Thornswipe;

/// <summary>
/// The shipped game's video network, which needs no connection: its rewarded video is five seconds of the game's
/// own characters, and it pays when the player closes it after the countdown. It has no interstitials or banners.
/// </summary>
public sealed class LocalGoogleKit(Component owner) : IGoogleKit
{
    public IGoogleRewarded Rewarded { get; } = new LocalVideo(owner);

    public void Initialize(string appId) { }

    public IGoogleInterstitial NewInterstitial(string unitId) => new NoInterstitial();

    public IGoogleBanner NewBanner(string unitId) => new NoBanner();

    private sealed class NoInterstitial : IGoogleInterstitial
    {
        public event Action? Closed { add { } remove { } }

        public bool IsLoaded => false;

        public void Load() { }

        public void Show() { }

        public void Destroy() { }
    }

    private sealed class NoBanner : IGoogleBanner
    {
        public event Action? Loaded { add { } remove { } }

        public void Load() { }

        public void Show() { }

        public void Hide() { }

        public void Destroy() { }
    }
}

/// <summary>The local rewarded video: always ready, except while it is on screen.</summary>
public sealed class LocalVideo(Component owner) : IGoogleRewarded
{
    private bool loaded;
    private VideoScreen? screen;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad { add { } remove { } }

    public event Action? Opening;

    public event Action? Rewarded;

    public event Action? Closed;

    public void Load(string unitId)
    {
        if (screen is not null)
            return;
        loaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (!loaded || screen is not null)
            return;
        loaded = false;
        Opening?.Invoke();
        screen = VideoScreen.Open(owner.World, () => Rewarded?.Invoke(), () =>
        {
            screen = null;
            Closed?.Invoke();
        });
    }
}

/// <summary>
/// The local video on screen: it covers the game with a parade of heroes and plants, a countdown and a close button.
/// Closing it before the countdown ends earns nothing.
/// </summary>
public sealed class VideoScreen : Component
{
    public const string NodeName = "RewardedVideo";

    /// <summary>Seconds the video runs before it pays.</summary>
    public const float Length = 5;

    /// <summary>Seconds each pair of characters stays on screen.</summary>
    private const float PairTime = 1.25f;

    private static readonly SKColor Sky = new(0x8f, 0xd3, 0xff);
    private static readonly SKColor Meadow = new(0xa8, 0xe8, 0x9a);

    private Action rewarded = null!;
    private Action closed = null!;
    private IReadOnlyList<string> heroes = [];
    private IReadOnlyList<string> plants = [];
    private Label countdown = null!;
    private Node hero = null!;
    private Node plant = null!;
    private float next;
    private int pair;
    private int firstHero;
    private int firstPlant;

    /// <summary>Seconds until the video pays; 0 once it has.</summary>
    public float Left { get; private set; } = Length;

    public bool Paid { get; private set; }

    public static VideoScreen Open(World world, Action rewarded, Action closed)
    {
        var data = Controller.Ins.Data;
        var root = new Node(NodeName) { Fill = Vector4.Zero, Hit = true };
        root.Add(new Box(Palette.Ink) { RaycastTarget = true });
        var screen = root.Add(new Node("Screen") { Size = new Vector2(960, 1400), Position = new Vector2(0, -40) });
        screen.Add(new Slab(Role.Panel) { Depth = 18, Gloss = false, Corner = 46 });
        var stage = screen.Add(new Node("Stage") { Size = new Vector2(880, 1320) });
        stage.Add(new Box(Sky) { Corner = 36 });
        stage.Add(new Node("Meadow") { Size = new Vector2(880, 520), Position = new Vector2(0, -400) }).Add(new Box(Meadow) { Corner = 36 });
        stage.Add(new Node("Logo") { Size = new Vector2(720, 430), Position = new Vector2(0, 400) })
            .Add(new Image("Logo") { PreserveAspect = true, RaycastTarget = false });
        var heroNode = stage.Add(new Node("Hero") { Size = new Vector2(480, 600), Position = new Vector2(-200, -250) });
        heroNode.Add(new Image { PreserveAspect = true, RaycastTarget = false });
        var plantNode = stage.Add(new Node("Plant") { Size = new Vector2(400, 400), Position = new Vector2(220, -330) });
        plantNode.Add(new Image { PreserveAspect = true, RaycastTarget = false });

        var pill = root.Add(new Node("Countdown") { Size = new Vector2(170, 110), Position = new Vector2(-420, 860) });
        pill.Add(new Slab(Role.Menu) { Corner = 55, Depth = 10 });
        var number = pill.Add(Ui.Title("Seconds", "", new Vector2(130, 86), 64));
        var video = root.Add(new VideoScreen
        {
            rewarded = rewarded,
            closed = closed,
            heroes = [.. data.personal.Select(h => "MianPlayer/" + h.EnName).Where(world.Resources.HasPicture)],
            plants = [.. data.enemyInfo.Select(e => $"Enemy/Enemys/{e.id}_Happy").Where(world.Resources.HasPicture)],
            countdown = number.Get<Label>(),
            hero = heroNode,
            plant = plantNode,
            firstHero = world.Decoration.Next(1000),
            firstPlant = world.Decoration.Next(1000),
        });
        root.Add(Ui.Close("CloseButton", video.Close)).Position = new Vector2(440, 860);
        world.Keep(root);
        root.SetAsLastSibling();
        video.ShowPair();
        video.ShowCountdown();
        return video;
    }

    protected override void Update()
    {
        next -= World.DeltaTime;
        if (next <= 0)
            ShowPair();
        if (Paid)
            return;
        Left = Math.Max(0, Left - World.DeltaTime);
        ShowCountdown();
        if (Left > 0)
            return;
        Paid = true;
        countdown.Node.Parent!.Active = false;
        Node.Get("CloseButton").ScaleTo(1.25f, 0.25f).OnComplete(() => Node.Get("CloseButton").ScaleTo(1, 0.25f));
        rewarded();
    }

    /// <summary>The close button: the video goes, paid or not.</summary>
    public void Close()
    {
        if (Node.IsDestroyed)
            return;
        Node.Destroy();
        closed();
    }

    private void ShowCountdown() => countdown.Text = ((int)MathF.Ceiling(Left)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The next hero and plant pop in, from a start that the decoration's dice chose, so it never changes a game.
    private void ShowPair()
    {
        next = PairTime;
        Show(hero, heroes, firstHero + pair);
        Show(plant, plants, firstPlant + pair);
        pair++;
    }

    private static void Show(Node place, IReadOnlyList<string> pictures, int roll)
    {
        if (pictures.Count == 0)
            return;
        place.Get<Image>().Sprite = pictures[roll % pictures.Count];
        place.Scale = new Vector2(0.6f);
        place.ScaleTo(1, 0.3f);
    }
}
