using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The chest-opening panel: one held chest becomes hero cards and a diamond bonus for its price in gold. Everything an
/// opening gives and takes is stored in the frame that pays for it, so an opening cut short is either all done or not
/// begun; the cards are then turned one by one, and a tap shows them all with the bonus, which flies into its counter.
/// </summary>
public sealed partial class RewardBoxs : Component
{
    public const string OpenSound = "Sounds/Reward/OpenBox";
    public const string FlipSound = "Sounds/Reward/Cardflip";
    public const string WarningSound = "Sounds/Hint/Warning";

    public RewardBoxType CurrentBox { get; private set; }

    /// <summary>The chest: its child 0 a glow, 1 a marker, 2 the cards-left badge with its text as child 0.</summary>
    public Node RewardBoxImage { get; set; } = null!;
    public Label BoxName { get; set; } = null!;
    public Label BoxReward { get; set; } = null!;

    /// <summary>The open button; its child 1 is the price.</summary>
    public Node OpenButton { get; set; } = null!;
    public Node BgLight { get; set; } = null!;

    /// <summary>The bin; its child 0 is the lid.</summary>
    public Node Trash { get; set; } = null!;

    /// <summary>A card: child 0 the back, child 1 the front, whose children are the entry's name and the count line.</summary>
    public Template Card { get; set; } = null!;

    /// <summary>The bonus, with its text as child 0.</summary>
    public Node Diamond { get; set; } = null!;
    public Node RewardParent { get; set; } = null!;
    public Node RewardGroup { get; set; } = null!;

    public int RewardNum { get; private set; }

    /// <summary>The pop-ups of the main menu, each with its window as child 0.</summary>
    public Node? UnenoughGold { get; set; }
    public Node? DiscardRewardBox { get; set; }
    public Node? Effect { get; set; }

    /// <summary>The line under the cards that tells the player to tap: for the next card, then to go on.</summary>
    public Node? TapHint { get; set; }

    public bool moving { get; private set; }
    public bool CanBackMain { get; private set; }
    public bool CanshowReward { get; private set; }
    public bool CanGetReward { get; private set; }
    public bool isActive { get; private set; }

    public List<string> Rewards { get; private set; } = [];

    public float mTime { get; set; } = 0.1f;

    private Node? mFront, mBack;
    private Vector2 boxHome = new(0, 180);
    private Vector2 diamondHome;
    private Action? showBonus;

    // A chest won while the tray was full, which takes the opened chest's place when the opening is paid.
    private RewardBoxType? joining;

    private bool InMenu => World.SceneName == Scenes.Main;

    private UserInfo Info => LocalStorage.Ins.userinfo;

    private ChestKind Kind => ChestKind.Of(CurrentBox);

    protected override void Awake()
    {
        diamondHome = Diamond.Position;
        OpenButton.Get<Button>().OnClick.Add(ClickToOpenBox);
        Trash.Get<Button>().OnClick.Add(ClickTrash);
        Trash.Child(0).Get<Button>().OnClick.Add(ClickTrash);
    }

    /// <summary>Readies the panel for one chest, closed, with its price, name and contents.</summary>
    public void InitializeBox(RewardBoxType Box) => InitializeBox(Box, null);

    /// <summary>As <see cref="InitializeBox(RewardBoxType)"/>; the won chest, when given, joins the tray as the opening is paid.</summary>
    public void InitializeBox(RewardBoxType Box, RewardBoxType? join)
    {
        CurrentBox = Box;
        joining = join;
        CanBackMain = CanshowReward = CanGetReward = false;
        moving = isActive = false;
        OpenButton.Active = BgLight.Active = Trash.Active = true;
        Diamond.Active = false;
        RewardBoxImage.Child(0).Active = false;
        RewardBoxImage.Child(1).Active = true;
        RewardBoxImage.Child(2).Active = false;
        // The way back stays over the panel's questions, so one may have been left open for another chest.
        foreach (var question in new[] { UnenoughGold, DiscardRewardBox })
        {
            if (question is not null)
            {
                question.Child(0).Kill();
                question.Active = false;
            }
        }
        Trash.Child(0).Kill();
        Trash.Child(0).Rotation = 0;
        if (Effect is not null)
            Effect.Active = true;
        RewardBoxImage.Kill();
        RewardBoxImage.Child(0).Kill();
        RewardBoxImage.Position = boxHome;
        var button = RewardBoxImage.Get<Button>();
        button.OnClick.Clear();
        button.Interactable = false;
        foreach (var card in RewardParent.Children.Concat(RewardGroup.Children).ToArray())
            card.Destroy();
        var kind = Kind;
        OpenButton.Child(1).Get<Label>().Text = kind.Price.ToString(CultureInfo.InvariantCulture);
        BoxName.Words = World.Locale.Phrase(kind.NameKey);
        BoxReward.Words = World.Locale.Phrase(kind.ContentsKey);
        RewardBoxImage.Get<Image>().Sprite = kind.Closed;
        RewardNum = kind.Cards;
    }

    /// <summary>The open button: with enough gold the chest shakes, drops and opens.</summary>
    public void ClickToOpenBox()
    {
        var kind = Kind;
        var info = Info;
        if (info.Gold < kind.Price)
        {
            if (InMenu && UnenoughGold is not null)
            {
                MusicManager.Ins.play_sound(WarningSound);
                PopUp(UnenoughGold);
            }
            else
            {
                HintManager.Ins.ShowHint(World.Locale.Phrase("NotEnoughGold"));
            }
            return;
        }
        Trash.Active = OpenButton.Active = false;
        RewardBoxImage.Child(1).Active = false;
        if (InMenu)
            WindowManager.Ins.ReturnButton.MoveX(WindowManager.SideButtonsOut, 0.5f);
        MusicManager.Ins.play_sound(OpenSound);
        Pay(kind);
        RewardBoxImage.Get<Image>().Sprite = kind.Opening;
        RewardBoxImage.Shake(1, new Vector2(20, 25), new Shaking(30, 30)).OnComplete(() =>
        {
            BgLight.Active = false;
            if (CurrentBox == RewardBoxType.GoldTreasureChest)
                RewardBoxImage.Child(2).Active = true;
            RewardBoxImage.MoveY(-550, 0.1f).OnComplete(() =>
            {
                RewardBoxImage.Get<Image>().Sprite = kind.Open;
                var glow = RewardBoxImage.Child(0);
                glow.Active = true;
                glow.ScaleTo(new Vector2(1, 1.5f), 0.5f).SetLoops(-1, LoopType.Yoyo);
                Show(Rewards);
            });
        });
    }

    // The price, the cards, the bonus and the chest itself change hands in one store of the profile.
    private void Pay(ChestKind kind)
    {
        var info = Info;
        Rewards = Get();
        info.Gold = Math.Max(0, info.Gold - kind.Price);
        info.Diamond += kind.Bonus;
        ChestKind.AddHeld(info, CurrentBox, -1);
        if (joining is { } won)
            ChestKind.AddHeld(info, won, 1);
        joining = null;
        LocalStorage.Ins.SaveUserInfo();
        if (InMenu)
        {
            // The bonus shows on the counter when its diamonds fly in, at the closing tap.
            showBonus = WindowManager.Ins.HoldFunds(0, kind.Bonus);
            WindowManager.Ins.ReadPlayerFunds();
        }
        else if (World.Find<GameUIManager>() is { } level)
        {
            level.RefreshPlayerFunds();
        }
    }

    /// <summary>Draws the chest's cards, crediting each at once; an owned hero is never drawn.</summary>
    public List<string> Get()
    {
        var kind = Kind;
        var heroes = Controller.Ins.Data.personal;
        var info = Info;
        var drawn = new List<string>();
        for (int card = 0; card < kind.Cards; card++)
        {
            var candidates = new List<string>();
            int count = Math.Min(info.RoleStorageInfo.Count, heroes.Length);
            for (int k = 0; k < count; k++)
            {
                if (kind.Gives(k) && info.RoleStorageInfo.TryGetValue(heroes[k].EnName, out var role) && !role.IsHave)
                    candidates.Add(heroes[k].EnName);
            }
            if (candidates.Count == 0)
                candidates.Add(ChestKind.DiamondEntry);
            int[] weights = [.. candidates.Select(_ => 1)];
            string entry = candidates[GetRandPersonalityType(weights, weights.Length)];
            AddReward(entry, save: false);
            drawn.Add(entry);
        }
        return drawn;
    }

    public void AddReward(string name) => AddReward(name, save: true);

    private void AddReward(string name, bool save)
    {
        var info = Info;
        if (name == ChestKind.DiamondEntry)
            info.Diamond += ChestKind.DiamondCard;
        else if (info.RoleStorageInfo.TryGetValue(name, out var role))
            role.Debris++;
        if (save)
            LocalStorage.Ins.SaveUserInfo();
    }

    /// <summary>A weighted draw: r from 1 to the total, the first index whose running sum passes it, else 0.</summary>
    public int GetRandPersonalityType(int[] array, int _total) => WeightedDraw.Index(World.Random, array, _total);

    // ---- turning the cards ----

    /// <summary>Reveals the next card, the last drawn first, unless one is still arriving or turning.</summary>
    public void Show(List<string> REWARD)
    {
        MusicManager.Ins.play_sound(FlipSound);
        CanGetReward = true;
        if (moving || RewardNum <= 0)
            return;
        foreach (var shown in RewardParent.Children)
            shown.Active = false;
        RewardBoxImage.Get<Button>().Interactable = true;
        moving = true;
        var card = RewardParent.Add(Card.Instantiate());
        Init(card.Child(1), card.Child(0));
        string entry = REWARD[RewardNum - 1];
        var front = card.Child(1);
        // The card names the entry as drawn, the hero's English name in every language, on both of its lines.
        front.Child(0).Get<Label>().Text = entry;
        front.Child(1).Get<Label>().Words = World.Locale.Phrase("ChestCardCount").Format(entry);
        front.Get<Image>().Sprite = CardPicture(entry);
        card.Position = Vector2.Zero;
        card.Scale = Vector2.Zero;
        card.ScaleTo(1, 0.2f);
        card.MoveTo(new Vector2(0, 800), 0.2f).OnComplete(StartFront);
        RewardNum--;
        var badge = RewardBoxImage.Child(2);
        badge.Active = true;
        badge.Child(0).Get<Label>().Text = RewardNum.ToString(CultureInfo.InvariantCulture);
        if (RewardNum == 0)
            CanshowReward = true;
    }

    // A hero's card shows the hero's own picture; the diamond card the diamond's.
    private string CardPicture(string entry)
    {
        var hero = Array.Find(Controller.Ins.Data.personal, h => h.EnName == entry);
        return hero is null ? "Currency/Diamond" : "Heroes/Card/" + hero.id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Takes a card's faces; the front is turned edge-on, to be turned up.</summary>
    public void Init(Node zheng, Node bei)
    {
        mFront = zheng;
        mBack = bei;
        mFront.Scale = new Vector2(0, 1);
        mBack.Scale = Vector2.One;
    }

    public void StartFront()
    {
        if (!isActive)
            StartRoutine(Turn(mBack, mFront));
    }

    public void StartBack()
    {
        if (!isActive)
            StartRoutine(Turn(mFront, mBack));
    }

    // The face that shows turns edge-on, then the other turns up.
    private IEnumerator<Wait?> Turn(Node? away, Node? up)
    {
        if (away is null || up is null)
            yield break;
        isActive = true;
        away.ScaleTo(new Vector2(0, 1), mTime);
        yield return Wait.Seconds(mTime);
        isActive = false;
        moving = false;
        up.ScaleTo(Vector2.One, mTime);
    }

    // ---- taps ----

    protected override void Update()
    {
        ShowTapHint();
        if (!World.Input.PressedThisFrame)
            return;
        if (RewardNum > 0 && CanGetReward)
        {
            Show(Rewards);
        }
        else if (CanshowReward)
        {
            CanshowReward = false;
            StartRoutine(ShowReward(Kind.Bonus));
        }
        if (CanBackMain)
        {
            CanBackMain = false;
            Close();
        }
    }

    // Only a tap anywhere moves the opening on, and nothing else on the screen says so.
    private void ShowTapHint()
    {
        if (TapHint is null)
            return;
        string? key = RewardNum > 0 && CanGetReward ? "ChestTapToReveal" : CanshowReward || CanBackMain ? "TapToContinue" : null;
        if (key != shownHint)
        {
            shownHint = key;
            TapHint.Active = key is not null;
            if (key is not null)
                TapHint.Get<Label>().Words = World.Locale.Phrase(key);
        }
    }

    private string? shownHint;

    /// <summary>All the cards at once, then the bonus; the next tap closes the panel.</summary>
    public IEnumerator<Wait?> ShowReward(int num)
    {
        yield return Wait.Seconds(0.5);
        RewardBoxImage.Child(2).Active = false;
        float scale = CurrentBox == RewardBoxType.SilverTreasureChest ? 0.8f : 1;
        MusicManager.Ins.play_sound(FlipSound);
        var grid = RewardGroup.Get<GridLayout>();
        grid.Columns = CurrentBox == RewardBoxType.SilverTreasureChest ? 3 : 2;
        // A cell holds the card and its count line under it, so that a second row leaves the first row's lines in sight.
        grid.Cell = new Vector2(300, 460) * scale + new Vector2(20, 20);
        var cards = RewardParent.Children.ToArray();
        for (int i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            card.Kill();
            card.SetParent(RewardGroup);
            card.Active = true;
            card.Child(0).Scale = new Vector2(0, 1);
            card.Child(1).Scale = Vector2.One;
            card.Scale = Vector2.Zero;
            card.ScaleTo(scale, 0.2f + 0.2f * i);
        }
        grid.MarkDirty();
        yield return Wait.Seconds(0.2 * cards.Length);
        Diamond.Active = true;
        Diamond.Child(0).Get<Label>().Text = "+" + num.ToString(CultureInfo.InvariantCulture);
        Diamond.Position = diamondHome with { Y = -380 };
        Diamond.MoveTo(diamondHome, 0.7f).SetEase(Ease.OutElastic);
        yield return Wait.Seconds(0.5);
        CanBackMain = true;
    }

    private void Close()
    {
        if (!InMenu)
        {
            World.Find<GameUIManager>()?.Return(false);
            return;
        }
        var windows = WindowManager.Ins;
        windows.BackToMain();
        var flight = UICurrencyCollect.Ins;
        var shown = showBonus ?? (() => { });
        showBonus = null;
        flight.StartPlay(flight.Node, UICurrencyCollect.Diamonds, shown);
        windows.RefreshBox();
    }

    // ---- discarding, and the pop-up for too little gold ----

    public void ClickTrash()
    {
        if (DiscardRewardBox is null)
            return;
        Trash.Child(0).RotateTo(-40, 0.3f);
        MusicManager.Ins.play_sound(WarningSound);
        PopUp(DiscardRewardBox);
        if (Effect is not null)
            Effect.Active = false;
    }

    public void CloseDiscardRewardBox()
    {
        if (DiscardRewardBox is not { } popup)
            return;
        Trash.Child(0).RotateTo(0, 0.1f);
        popup.Child(0).ScaleTo(0, 0.1f).OnComplete(() =>
        {
            if (Effect is not null)
                Effect.Active = true;
            popup.Active = false;
        });
    }

    /// <summary>Throws the chest away: nothing is given for it.</summary>
    public void DiscardBox()
    {
        if (DiscardRewardBox is not { } popup)
            return;
        Trash.Child(0).RotateTo(0, 0.1f);
        popup.Child(0).ScaleTo(0, 0.1f).OnComplete(() =>
        {
            popup.Active = false;
            if (Effect is not null)
                Effect.Active = true;
            var windows = WindowManager.Ins;
            windows.CloseOnceOpen();
            ChestKind.AddHeld(Info, CurrentBox, -1);
            LocalStorage.Ins.SaveUserInfo();
            windows.RefreshBox();
        });
    }

    public void CloseBuyGoldPanel()
    {
        if (UnenoughGold is not { } popup)
            return;
        popup.Child(0).ScaleTo(0, 0.1f).OnComplete(() => popup.Active = false);
    }

    public void JumpToStore()
    {
        if (UnenoughGold is not { } popup)
            return;
        popup.Child(0).ScaleTo(0.2f, 0.5f).OnComplete(() =>
        {
            popup.Active = false;
            var windows = WindowManager.Ins;
            windows.BackToMain();
            windows.ClickOpenStore(StoreGoods.Gold);
        });
    }

    private static void PopUp(Node popup)
    {
        popup.Active = true;
        popup.SetAsLastSibling();
        var window = popup.Child(0);
        window.Scale = Vector2.One * 0.2f;
        window.ScaleTo(1, 0.2f);
    }
}
