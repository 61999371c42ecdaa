namespace Thornswipe;

/// <summary>
/// The offer, after a level, to try a hero the player does not own for one level after a video. Each hero may be
/// tried once; the hero is drawn at random among those not owned and not tried yet.
/// </summary>
public sealed class TryTheHeroPanel : Component
{
    public const string ObjectName = "TryTheHeroPanel";

    /// <summary>Where the figure's feet stand on its shadow.</summary>
    public static readonly Vector2 ModelPlace = new(0, -6);

    /// <summary>The figure stands larger than on the street, since the offer is about it.</summary>
    public const float FigureScale = 1.2f;

    public Personal? CheckedRole { get; private set; }

    public Label Name { get; private set; } = null!;

    public Node Boy { get; private set; } = null!;

    public Node Girl { get; private set; } = null!;

    public Node Shadow { get; private set; } = null!;

    public Node Bg { get; private set; } = null!;

    public Node Trialbutton { get; private set; } = null!;

    public Node Closebutton { get; private set; } = null!;

    /// <summary>The candidates by their index: the hero's English name.</summary>
    public Dictionary<int, string> Pond { get; } = [];

    private bool closing;

    /// <summary>The offer, hidden, as the menu's <c>TryTheHeroPanel</c>.</summary>
    public static Node Build(World world, WindowManager wm)
    {
        Words Phrase(string key) => world.Locale.Phrase(key);
        var offer = new TryTheHeroPanel();
        var root = Ui.Panel(ObjectName, Phrase("TrialTitle"), new Vector2(880, 1240), offer.Close);
        root.Active = false;
        var card = root.Get("Card");
        var shadow = card[new Node("Shadow") { Size = new Vector2(340, 70), Position = new Vector2(0, -250) }];
        shadow.Add(new Box(Palette.Ink.WithAlpha(60)) { Corner = 35 });
        var name = card[Ui.Title("Name", "", new Vector2(560, 90), 72)];
        name.Position = new Vector2(0, 470);
        var boy = card[new Node("Boy") { Size = new Vector2(80, 80), Position = new Vector2(330, 470) }];
        boy.Add(new GenderMark());
        var girl = card[new Node("Girl") { Size = new Vector2(80, 80), Position = new Vector2(330, 470) }];
        girl.Add(new GenderMark { Girl = true });
        card[Ui.Body("Text", Phrase("TrialText"), new Vector2(760, 120), 40)].Position = new Vector2(0, -370);
        var tryButton = card[Ui.VideoButton("Trialbutton", Phrase("HeroTry"), new Vector2(460, 150), 60)];
        tryButton.Get<Button>().OnClick.Add(offer.ClickToTry);
        tryButton.Position = new Vector2(0, -510);

        root.Add(offer);
        offer.Bg = card;
        offer.Shadow = shadow;
        offer.Name = name.Get<Label>();
        offer.Boy = boy;
        offer.Girl = girl;
        offer.Trialbutton = tryButton;
        offer.Closebutton = card.Get("CloseButton");
        wm.TryTheHeroPanel = root;
        return root;
    }

    private static UserInfo Info => LocalStorage.Ins.userinfo;

    // Each showing draws afresh among the heroes still to try, so an offer never names a hero tried meanwhile.
    protected override void OnEnable()
    {
        closing = false;
        Node.Alpha = 1;
        var heroes = Controller.Ins.Data.personal;
        Pond.Clear();
        var candidates = new List<string>();
        for (int i = 0; i < Info.RoleStorageInfo.Count && i < heroes.Length; i++)
        {
            var state = Info.RoleStorageInfo.GetValueOrDefault(heroes[i].EnName);
            if (state is { IsHave: false, IsTried: false })
            {
                Pond[candidates.Count] = heroes[i].EnName;
                candidates.Add(heroes[i].EnName);
            }
        }
        if (candidates.Count == 0)
        {
            HideAtOnce();
            return;
        }
        int drawn = GetRandPersonalityType([.. candidates.Select(_ => 1)], candidates.Count);
        string chosen = Info.RoleStorageInfo[candidates[drawn]].Name ?? candidates[drawn];
        CheckedRole = Array.Find(heroes, hero => hero.EnName == chosen);
        if (CheckedRole is not { } hero)
        {
            HideAtOnce();
            return;
        }
        Name.Words = RolePanel.Names(hero);
        Boy.Active = hero.gender == "Boy";
        Girl.Active = !Boy.Active;
        if (Shadow.Children.Count > 0)
            Shadow.Child(0).Destroy();
        var figure = new Node("Figure")
        {
            Size = new Vector2(500, 700),
            Pivot = new Vector2(0.5f, 0),
            Position = ModelPlace,
            Scale = new Vector2(FigureScale)
        };
        figure.Add(new Image(RolePanel.HeroModels + hero.EnName) { RaycastTarget = false });
        Shadow.Add(figure);
        figure.SiblingIndex = 0;
        TryTheHeroPanelOpen();
    }

    // Nothing to offer: the offer goes without a frame of it being seen. It cannot switch itself off while it is being
    // switched on, so it turns invisible now and leaves on the next frame.
    private void HideAtOnce()
    {
        Node.Alpha = 0;
        Invoke(Leave, 0);
    }

    private void Leave()
    {
        Node.Alpha = 1;
        Node.Active = false;
    }

    /// <summary>A weighted draw: an index whose chance follows its weight.</summary>
    public int GetRandPersonalityType(int[] array, int _total) => WeightedDraw.Index(World.Random, array, _total);

    /// <summary>The card unfolds, first in height and then in width, and the hero fades in.</summary>
    public void TryTheHeroPanelOpen()
    {
        var figure = Shadow.Child(0);
        figure.FadeTo(0, 0.1f);
        Trialbutton.Active = Closebutton.Active = false;
        Bg.Scale = new Vector2(0.01f, 0.01f);
        var unfold = Bg.Sequence();
        unfold.Append(Bg.ScaleYTo(1, 0.3f));
        unfold.Append(Bg.ScaleXTo(1, 0.4f));
        unfold.AppendCallback(() =>
        {
            figure.FadeTo(1, 0.5f);
            Trialbutton.Active = Closebutton.Active = true;
        });
    }

    public void ClickToTry() => AdsManager.Ins.ShowVideoAd(shiyong);

    /// <summary>The video's reward: the offered hero is lent and the offer folds away.</summary>
    public void shiyong()
    {
        if (CheckedRole is not { } hero)
            return;
        Grant(hero);
        Close();
    }

    /// <summary>
    /// Lends a hero: the current hero is kept to come back after the level (the first one kept, if the player tries
    /// twice), and the controller makes the lent hero current on its next frame. The hero's one trial is spent now.
    /// </summary>
    public static void Grant(Personal hero)
    {
        var controller = Controller.Ins;
        controller.LastRole ??= WindowManager.Ins.CurrentRole;
        controller.isTryUse = true;
        Info.RoleStorageInfo[hero.EnName].IsTried = true;
        LocalStorage.Ins.SaveUserInfo();
    }

    public void Close()
    {
        if (closing)
            return;
        closing = true;
        Trialbutton.Active = Closebutton.Active = false;
        var fold = Bg.Sequence();
        fold.Append(Bg.ScaleYTo(0.01f, 0.2f));
        fold.Append(Bg.ScaleXTo(0.01f, 0.1f));
        fold.AppendCallback(() =>
        {
            Node.Active = false;
            closing = false;
            var controller = Controller.Ins;
            if (controller.IsNoEnoughLife)
            {
                controller.IsNoEnoughLife = false;
                WindowManager.Ins.ClickOpenStore(StoreGoods.Life);
            }
        });
    }
}
