using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The chest-won panel, in the level and in the main menu. A chest that finds room in the tray is the player's the
/// moment the panel shows it, so leaving the game with the panel up loses nothing; with a full tray the player opens
/// a held chest now, swaps one for the new chest, or throws the new one away.
/// </summary>
public sealed partial class GetRewardBoxPanel : Component
{
    public RewardBoxType Type { get; private set; }

    /// <summary>Handed to the level's way out; every caller gives false.</summary>
    public bool GameisWin { get; private set; }

    public Node Light { get; set; } = null!;
    public Node RewardBox { get; set; } = null!;
    public Node TitleText { get; set; } = null!;
    public Node SureButton { get; set; } = null!;

    /// <summary>The full-tray view: its second and third children slide in, the fourth pops in after them.</summary>
    public Node Change { get; set; } = null!;

    /// <summary>The row of held chests in the full-tray view.</summary>
    public Node Boxs { get; set; } = null!;

    /// <summary>A listed chest: a button whose own image is its highlight; child 0 the picture, child 1 the name.</summary>
    public Template Listed { get; set; } = null!;

    public RewardBoxType ChosenBox { get; private set; }

    public Node ReplaceBoxPop { get; set; } = null!;
    public Node ThrowAwayBoxPop { get; set; } = null!;

    /// <summary>The won chest is already in the tray.</summary>
    public bool Kept { get; private set; }

    private Vector2 changeHome;
    private readonly Node?[] parts = new Node?[4];
    private readonly Vector2[] partHomes = new Vector2[4];

    private bool InMenu => World.SceneName == Scenes.Main;

    private UserInfo Info => LocalStorage.Ins.userinfo;

    protected override void Awake()
    {
        changeHome = Change.Position;
        for (int i = 1; i < 4 && i < Change.Children.Count; i++)
        {
            parts[i] = Change.Child(i);
            partHomes[i] = parts[i]!.Position;
        }
        SureButton.Get<Button>().OnClick.Add(GetRewardBox);
    }

    protected override void OnEnable()
    {
        RewardBox.Kill();
        Light.Kill();
        TitleText.Kill();
        RewardBox.Position = Light.Position = new Vector2(0, 65);
        TitleText.Position = new Vector2(0, 600);
        Change.Active = false;
        SureButton.Active = true;
        ReplaceBoxPop.Active = ThrowAwayBoxPop.Active = false;
        if (InMenu && World.Find<WindowManager>() is { IsLive: true } windows)
            windows.BringToFront(Node);
        else
            Node.SetAsLastSibling();
    }

    // In the main menu, hiding the panel rebuilds the tray.
    protected override void OnDisable()
    {
        if (InMenu && World.Find<WindowManager>() is { IsLive: true } windows)
            windows.RefreshBox();
    }

    /// <summary>Fills the panel for the chest won; with room in the tray the chest is added and stored at once.</summary>
    public void SetReward(RewardBoxType Ty, bool iswin)
    {
        Type = Ty;
        GameisWin = iswin;
        var kind = ChestKind.Of(Ty);
        RewardBox.Get<Image>().Sprite = kind.Closed;
        TitleText.Get<Label>().Words = World.Locale.Phrase(kind.WonKey);
        Kept = false;
        if (WindowManager.HeldChests(Info) < ChestKind.TraySize)
            Addbox();
    }

    /// <summary>The keep button.</summary>
    public void GetRewardBox()
    {
        MusicManager.Ins.playClickButtonSound();
        if (!Kept && WindowManager.HeldChests(Info) < ChestKind.TraySize)
            Addbox();
        if (!Kept)
        {
            ShowFullTray();
            return;
        }
        Node.Active = false;
        if (!InMenu)
        {
            Leave();
            return;
        }
        var windows = WindowManager.Ins;
        var flight = windows.BoxAnimation;
        flight.Get<BoxAnimation>().Type = Type;
        flight.Active = false;
        windows.BringToFront(flight);
        flight.Active = true;
    }

    public void Addbox()
    {
        ChestKind.AddHeld(Info, Type, 1);
        Kept = true;
        LocalStorage.Ins.SaveUserInfo();
    }

    private void Leave() => World.Find<GameUIManager>()?.Return(GameisWin);

    // ---- the full tray ----

    private void ShowFullTray()
    {
        Change.Active = true;
        SureButton.Active = false;
        RewardBox.MoveY(290, 0.5f).SetEase(Ease.OutQuint);
        Light.MoveY(290, 0.5f).SetEase(Ease.OutQuint);
        TitleText.MoveY(800, 0.5f).SetEase(Ease.OutQuint);
        TitleText.Get<Label>().Words = World.Locale.Phrase("ChestTrayFull");

        foreach (var old in Boxs.Children.ToArray())
            old.Destroy();
        var listed = new List<Node>();
        foreach (var (kind, count) in WindowManager.ChestCounts(Info))
        {
            var chest = ChestKind.Of(kind);
            for (int k = 0; k < count; k++)
            {
                var item = Boxs.Add(Listed.Instantiate());
                string name = chest.ListName + k.ToString(CultureInfo.InvariantCulture);
                item.Name = name;
                item.Scale = Vector2.Zero;
                item.Get<Image>().Enabled = false;
                item.Child(0).Get<Image>().Sprite = chest.Closed;
                item.Child(1).Child(0).Get<Label>().Words = World.Locale.Phrase(chest.NameKey);
                var type = kind;
                item.Get<Button>().OnClick.Add(() => Clicktodiscard(type, name));
                listed.Add(item);
            }
        }

        Boxs.Get<GridLayout>().Columns = Math.Max(1, listed.Count);
        if (parts[3] is { } pop)
            pop.Active = false;
        Change.Position = changeHome with { X = -1200 };
        Change.MoveTo(changeHome, 0.6f).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            for (int k = 0; k < listed.Count; k++)
                listed[k].ScaleTo(1, 0.1f * (k + 1));
        });
        for (int i = 1; i <= 2; i++)
        {
            if (parts[i] is not { } part)
                continue;
            part.Position = partHomes[i] with { X = -1200 };
            var slide = part.MoveTo(partHomes[i], i == 1 ? 0.6f : 0.9f);
            if (i == 2 && parts[3] is { } last)
            {
                slide.OnComplete(() =>
                {
                    last.Active = true;
                    last.Scale = Vector2.Zero;
                    last.ScaleTo(1, 0.5f);
                });
            }
        }

        if (listed.Count > 0)
        {
            var first = listed[0];
            var kindOfFirst = Info.BronzeTreasureChestNum > 0 ? RewardBoxType.BronzeTreasureChest
                : Info.SilverTreasureChestNum > 0 ? RewardBoxType.SilverTreasureChest : RewardBoxType.GoldTreasureChest;
            Choose(kindOfFirst, first.Name);
        }
    }

    /// <summary>Chooses a listed chest; only the chosen one is highlighted.</summary>
    public void Clicktodiscard(RewardBoxType type, string name)
    {
        MusicManager.Ins.playClickButtonSound();
        Choose(type, name);
    }

    private void Choose(RewardBoxType type, string name)
    {
        ChosenBox = type;
        foreach (var item in Boxs.Children)
            item.Get<Image>().Enabled = item.Name == name;
    }

    /// <summary>Opens the chosen held chest now; the won chest takes its place in the tray as the opening is paid.</summary>
    public void OpenBox()
    {
        MusicManager.Ins.playClickButtonSound();
        if (Info.Gold < ChestKind.Of(ChosenBox).Price)
        {
            HintManager.Ins.ShowHint(World.Locale.Phrase("NotEnoughGold"));
            return;
        }
        RewardBoxs opening;
        if (InMenu)
        {
            Node.Active = false;
            var windows = WindowManager.Ins;
            windows.OpenRewardBoxPanel();
            windows.RewardBoxPanel.Active = true;
            opening = windows.RewardBoxPanel.Get<RewardBoxs>();
        }
        else
        {
            if (World.Find<GameUIManager>() is not { } level)
                return;
            // A level whose interface has no opening panel gets one beside this panel.
            var panel = level.RewardBoxPanel ??= Node.Parent!.Add(RewardBoxs.Build(World));
            Node.Active = false;
            panel.Active = true;
            panel.SetAsLastSibling();
            opening = panel.Get<RewardBoxs>();
        }
        opening.InitializeBox(ChosenBox, Type);
        opening.ClickToOpenBox();
    }

    public void ReplaceBox()
    {
        MusicManager.Ins.play_sound(RewardBoxs.WarningSound);
        ReplaceBoxPop.Active = true;
        ReplaceBoxPop.SetAsLastSibling();
    }

    public void CloseReplaceBoxPop()
    {
        MusicManager.Ins.playClickButtonSound();
        ReplaceBoxPop.Active = false;
    }

    /// <summary>The chosen held chest goes and the won one takes its place.</summary>
    public void SureReplaceBox()
    {
        ChestKind.AddHeld(Info, ChosenBox, -1);
        Addbox();
        ReplaceBoxPop.Active = false;
        Node.Active = false;
        if (!InMenu)
            Leave();
    }

    public void ThrowAwayBox()
    {
        MusicManager.Ins.play_sound(RewardBoxs.WarningSound);
        ThrowAwayBoxPop.Active = true;
        ThrowAwayBoxPop.SetAsLastSibling();
    }

    public void CloseThrowAwayBoxPop()
    {
        MusicManager.Ins.playClickButtonSound();
        ThrowAwayBoxPop.Active = false;
    }

    /// <summary>The won chest is given up: no count changes and no flight follows.</summary>
    public void SureThrowAwayBox()
    {
        LocalStorage.Ins.SaveUserInfo();
        Controller.Ins.IsShowBoxAnimation = false;
        ThrowAwayBoxPop.Active = false;
        Node.Active = false;
        if (!InMenu)
            Leave();
    }
}

/// <summary>A chest that flies from the middle of the menu onto its slot in the tray.</summary>
public sealed class BoxAnimation : Component
{
    public Node RewardBox { get; set; } = null!;

    public RewardBoxType Type { get; set; }

    protected override void OnEnable() => StartAni();

    public void StartAni()
    {
        var windows = WindowManager.Ins;
        var info = LocalStorage.Ins.userinfo;
        RewardBox.Kill();
        RewardBox.Position = new Vector2(0, 286);
        RewardBox.Scale = Vector2.One;
        RewardBox.Get<Image>().Sprite = ChestKind.Of(Type).Closed;
        int index = LastSlotOf(info, Type);
        var slot = index >= 0 && index < windows.RewardBoxsobj.Children.Count ? windows.RewardBoxsobj.Child(index) : null;
        var place = windows.NoBoxData.Children.Count == 0 ? null : windows.NoBoxData.Child(Math.Clamp(index, 0, windows.NoBoxData.Children.Count - 1));
        if (slot is not null)
            slot.Child(0).Active = false;
        float rise = windows.UnfoldTray();
        var target = RewardBox.Parent!.ToLocal(place is null ? RewardBox.WorldPosition : place.WorldPosition + new Vector2(0, rise));
        RewardBox.ScaleTo(0.3f, 1).SetEase(Ease.OutCirc);
        RewardBox.MoveTo(target, 1).SetEase(Ease.OutBack).OnComplete(() =>
        {
            RewardBox.Shake(0.5f, new Vector2(15, -20), new Shaking(10, 0)).OnComplete(() =>
            {
                if (slot is { IsDestroyed: false })
                    slot.Child(0).Active = true;
                windows.GetRewardBoxEffect(RewardBox);
                Node.Active = false;
            });
        });
    }

    /// <summary>The tray index of the last chest of a kind: bronze first, then silver, then gold.</summary>
    public static int LastSlotOf(UserInfo info, RewardBoxType type) => type switch
    {
        RewardBoxType.BronzeTreasureChest => info.BronzeTreasureChestNum - 1,
        RewardBoxType.SilverTreasureChest => info.BronzeTreasureChestNum + info.SilverTreasureChestNum - 1,
        _ => WindowManager.HeldChests(info) - 1,
    };
}

/// <summary>One slot of the tray: a held chest with its price; a tap opens the chest panel for it.</summary>
public sealed class MainRewardBox : Component
{
    public RewardBoxType Type { get; private set; }

    protected override void Awake() => Node.Get<Button>().OnClick.Add(OpenRewardBox);

    public void SetData(RewardBoxType Ty)
    {
        Type = Ty;
        var kind = ChestKind.Of(Ty);
        Node.Child(0).Get<Image>().Sprite = kind.Closed;
        Node.Child(1).Get<Label>().Text = kind.Price.ToString(CultureInfo.InvariantCulture);
    }

    public void OpenRewardBox()
    {
        var windows = WindowManager.Ins;
        windows.OpenRewardBoxPanel();
        windows.RewardBoxPanel.Get<RewardBoxs>().InitializeBox(Type);
    }
}
