/*
 * Shows a pop-up whose parts appear one after another and leave in reverse order, and credits
 * diamonds after a video. Build makes the node tree hidden; activating it runs OnEnable, which
 * hides the parts and starts the opening. Both animations share the moving flag: it stays set from
 * their first step to their last, and a request to close is dropped meanwhile. The number of
 * videos used is kept in the player's profile, where the store counts it too.
 */
namespace Thornswipe;

/// <summary>
/// The pop-up for a player short of diamonds in a level: it unfolds part by part and offers the store's free
/// five diamonds for a video, which show on the level's counter at once.
/// </summary>
public sealed class NotEnoughDiamonds : Component
{
    /// <summary>Seconds from the first part to the close button; closing takes as long, then the pop-up hides.</summary>
    public const float OpenTime = 1.4f;

    public Node Bg { get; set; } = null!;
    public Node Bar { get; set; } = null!;
    public Node Diamonds { get; set; } = null!;
    public Node Boy { get; set; } = null!;
    public Node BoyDialogBox { get; set; } = null!;
    public Node CloseButton { get; set; } = null!;

    /// <summary>True while the pop-up unfolds; closing waits for it.</summary>
    public bool moving { get; private set; }

    /// <summary>
    /// Resting places of the two sliding parts. The slides overwrite Position, so without these a
    /// second opening would aim at wherever the last closing left them.
    /// </summary>
    private Vector2 diamondsHome, boyHome;

    protected override void Awake()
    {
        diamondsHome = Diamonds.Position;
        boyHome = Boy.Position;
        CloseButton.Get<Button>().OnClick.Add(NotEnoughDiamondsClose);
    }

    protected override void OnEnable()
    {
        // Needed on reopening: closing leaves the bar, diamonds, boy and bubble active, only
        // shrunk or moved, and each has to wait for its turn again.
        Bar.Active = Diamonds.Active = Boy.Active = BoyDialogBox.Active = CloseButton.Active = false;
        NotEnoughDiamondsOpen();
    }

    public void NotEnoughDiamondsOpen()
    {
        moving = true;
        Node.SetAsLastSibling();
        Bg.Scale = Vector2.Zero;
        // Each start time is the sum of the durations before it: 0.3 + 0.2 + 0.5 + 0.2 + 0.2 =
        // 1.4, which is OpenTime. A part's completion prepares the next part just when that one's
        // tween is due, so changing a duration means shifting the later starts.
        var s = Node.Sequence();
        s.Insert(0, Bg.ScaleTo(1, 0.3f).OnComplete(() => Show(Bar, Vector2.Zero)));
        s.Insert(0.3f, Bar.ScaleTo(1, 0.2f).OnComplete(() =>
        {
            Diamonds.Active = true;
            Diamonds.Position = diamondsHome with { X = 1300 };
        }));
        s.Insert(0.5f, Diamonds.MoveTo(diamondsHome, 0.5f).OnComplete(() =>
        {
            Boy.Active = true;
            Boy.Position = boyHome with { Y = 70 };
        }));
        s.Insert(1.0f, Boy.MoveTo(boyHome, 0.2f).OnComplete(() => Show(BoyDialogBox, new Vector2(0, 1))));
        s.Insert(1.2f, BoyDialogBox.ScaleTo(1, 0.2f).OnComplete(() =>
        {
            CloseButton.Active = true;
            moving = false;
        }));
    }

    private static void Show(Node part, Vector2 scale)
    {
        part.Active = true;
        part.Scale = scale;
    }

    public void NotEnoughDiamondsClose()
    {
        // The flag covers closing as well, so a second tap cannot schedule the steps and the final
        // hiding twice.
        if (moving)
            return;
        moving = true;
        CloseButton.Active = false;
        BoyDialogBox.ScaleTo(new Vector2(0, 1), 0.2f);
        // The delays run the opening backwards: bubble until 0.2, boy until 0.4, diamonds until
        // 0.9, bar until 1.1, backdrop until 1.4, when Close hides the node.
        Boy.After(0.2f, () => Boy.MoveTo(boyHome with { Y = 70 }, 0.2f));
        Diamonds.After(0.4f, () => Diamonds.MoveTo(diamondsHome with { X = 1300 }, 0.5f));
        Bar.After(0.9f, () => Bar.ScaleTo(0, 0.2f));
        Bg.After(1.1f, () => Bg.ScaleTo(0, 0.3f));
        Invoke(Close, OpenTime);
    }

    private void Close()
    {
        moving = false;
        Node.Active = false;
    }

    /// <summary>The video for five diamonds; the day's five are shared with the store.</summary>
    public void GetDiamond(int Num)
    {
        MusicManager.Ins.playClickButtonSound();
        var info = LocalStorage.Ins.userinfo;
        if (Num != 0)
        {
            HintManager.Ins.ShowHint(World.Locale.Phrase("NotYetOpen"));
            return;
        }
        if (info.DiamondVideosNumber >= Store.DiamondVideosPerDay)
        {
            HintManager.Ins.ShowHint(World.Locale.Phrase("FreeVideosUsedUp"));
            return;
        }
        AdsManager.Ins.ShowVideoAd(() =>
        {
            // Count and credit come before the flight, so the diamonds do not depend on a
            // UICurrencyCollect being found.
            info.DiamondVideosNumber++;
            Controller.Ins.AddDiamond(Store.VideoDiamonds);
            if (World.Find<UICurrencyCollect>() is { } flight)
                flight.StartPlay(flight.Node, UICurrencyCollect.Diamonds, null);
        });
    }

    /// <summary>The pop-up, hidden; <see cref="HintManager.ShowNotEnoughDiamonds"/> shows it.</summary>
    public static Node Build(World world)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var popup = new Node("NotEnoughDiamonds") { Fill = Vector4.Zero, Hit = true, Active = false };
        popup.Add(new Box(Palette.Dim) { RaycastTarget = true });
        var bg = popup.Add(new Node("Bg") { Size = new Vector2(880, 820) });
        bg.Add(new Slab(Role.Panel) { Depth = 18, Gloss = false, Corner = 46 });
        var bar = bg.Add(new Node("Bar") { Size = new Vector2(640, 130), Position = new Vector2(0, 410) });
        bar.Add(new Slab(Role.Menu) { Corner = 40 });
        bar.Add(Ui.Title("Title", Phrase("NotEnoughDiamonds"), new Vector2(580, 90), 56)).Position = new Vector2(0, 8);
        var diamonds = bg.Add(new Node("Diamonds") { Size = new Vector2(420, 220), Position = new Vector2(180, 130) });
        diamonds.Add(new Node("Icon") { Size = new Vector2(200, 200), Position = new Vector2(-90, 0) }).Add(new Image("Currency/Diamond") { PreserveAspect = true, RaycastTarget = false });
        diamonds.Add(Ui.Title("Amount", "+5", new Vector2(180, 110), 80)).Position = new Vector2(110, 0);
        var boy = bg.Add(new Node("Boy") { Size = new Vector2(300, 300), Position = new Vector2(-250, 140) });
        boy.Add(new Image("Heroes/Portrait/1") { PreserveAspect = true, RaycastTarget = false });
        var bubble = bg.Add(new Node("BoyDialogBox") { Size = new Vector2(760, 200), Position = new Vector2(0, -110), Pivot = new Vector2(0.1f, 0.5f) });
        // The pivot lies 0.4 of the width left of the middle, so the node moves by -304 to keep
        // the bubble centred, and its text by +304 to stay in the bubble's middle.
        bubble.X = -760 * 0.4f;
        bubble.Add(new Box(Palette.White) { Corner = 40 });
        bubble.Add(Ui.Body("Text", Phrase("NotEnoughDiamondsOffer"), new Vector2(700, 160))).Position = new Vector2(760 * 0.4f, 0);
        var watch = bg.Add(Ui.VideoButton("VideoButton", Phrase("Watch"), new Vector2(360, 140), 56));
        watch.Position = new Vector2(0, -310);
        var close = bg.Add(Ui.Close("CloseButton", () => { }));
        close.Position = new Vector2(400, 370);
        var view = popup.Add(new NotEnoughDiamonds { Bg = bg, Bar = bar, Diamonds = diamonds, Boy = boy, BoyDialogBox = bubble, CloseButton = close });
        // Drops the empty action given above. Awake adds the real close handler, so it has to run
        // after this line or that handler would be cleared as well.
        close.Get<Button>().OnClick.Clear();
        watch.Get<Button>().OnClick.Add(() => view.GetDiamond(0));
        return popup;
    }
}
