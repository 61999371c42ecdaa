using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The store window: three pages side by side (diamonds, lightning, gold), changed by the tabs and by sideways swipes,
/// with free videos for diamonds and lightning and exchanges of diamonds for lightning and gold. What is bought is in
/// the profile as soon as it is paid for; the counters show it when its icons arrive.
/// </summary>
public sealed partial class Store : Component, IPauseHandler, IQuitHandler
{
    public const float PageWidth = 1080;
    public const float Cooldown = 120;
    public const int DiamondVideosPerDay = 5;
    public const int LifeVideosPerDay = 10;
    public const int VideoDiamonds = 5;
    public const int VideoLightning = 3;
    public const float VideoLightningSeconds = 900;
    public const int LightningPrice = 10;
    public const int LightningForDiamonds = 5;
    public const float LightningForDiamondsSeconds = 1500;

    /// <summary>The gold exchanges by the number the buttons pass: diamonds paid and gold given.</summary>
    public static readonly (int Price, int Gold)[] GoldOffers = [(300, 3300), (30, 300), (150, 1600)];

    public const int FINGER_STATE_NULL = 0;
    public const int FINGER_STATE_TOUCH = 1;
    public const int FINGER_STATE_ADD = 2;

    public Node DiamondButton { get; set; } = null!;
    public Node LifeButton { get; set; } = null!;
    public Node GoldButton { get; set; } = null!;

    /// <summary>The row of the three pages, moved along x.</summary>
    public Node Content { get; set; } = null!;

    public StoreGoods CurrentType { get; private set; } = StoreGoods.Diamond;

    /// <summary>Seconds left of the free-diamond cooldown.</summary>
    public float TimeInterval { get; private set; }

    /// <summary>The cooldown's cover: child 1 the share still to wait, child 2 the time left.</summary>
    public Node Mask { get; set; } = null!;

    public Label FreeDiamond { get; set; } = null!;
    public Label FreeLife { get; set; } = null!;

    public float fingerActionSensitivity { get; private set; } = World.Width * 0.1f;
    public int fingerTouchState { get; private set; }

    private Vector2 fingerBegin;

    /// <summary>When the store was last hidden or the game went away.</summary>
    private DateTime date1 = DateTime.MinValue;

    private UserInfo Info => LocalStorage.Ins.userinfo;

    private WindowManager Windows => WindowManager.Ins;

    protected override void Awake()
    {
        Bind(DiamondButton, StoreGoods.Diamond);
        Bind(LifeButton, StoreGoods.Life);
        Bind(GoldButton, StoreGoods.Gold);
    }

    private void Bind(Node tab, StoreGoods page) => tab.Get<Button>().OnClick.Add(() => ChangeStoreShowing(page));

    protected override void OnEnable()
    {
        var prefs = World.Prefs;
        float stored = prefs.GetFloat(Keys.TimeInterval);
        // A cooldown left from an earlier visit still runs; its time away is counted from the last hiding, also when
        // that was in an earlier visit of the menu or an earlier game.
        var since = date1;
        if (since == DateTime.MinValue && !StoredDate.TryRead(prefs.GetString(Keys.TimeIntervalSince), out since))
            since = World.Now;
        TimeInterval = stored - (float)Math.Max(0, (World.Now - since).TotalSeconds);
        RefreshTimes();
        ShowCooldown();
    }

    protected override void Start()
    {
        fingerTouchState = FINGER_STATE_NULL;
        fingerActionSensitivity = World.Width * 0.05f;
    }

    protected override void OnDisable()
    {
        date1 = World.Now;
        PutCooldownAway();
    }

    private void PutCooldownAway()
    {
        World.Prefs.SetFloat(Keys.TimeInterval, Math.Max(0, TimeInterval));
        World.Prefs.SetString(Keys.TimeIntervalSince, StoredDate.Write(World.Now));
    }

    // Only an open store keeps its own clock; a hidden one counts from when it was hidden.
    void IPauseHandler.OnApplicationPause(bool away)
    {
        if (!Node.ActiveInTree)
            return;
        if (away)
        {
            date1 = World.Now;
            return;
        }
        TimeInterval -= (float)(World.Now - date1).TotalSeconds;
    }

    void IQuitHandler.OnApplicationQuit()
    {
        if (Node.ActiveInTree)
            PutCooldownAway();
    }

    // ---- pages ----

    public void ChangeStoreShowing(StoreGoods page)
    {
        MusicManager.Ins.playHintSound();
        if (Windows.openingWindow != windowname.Store)
            return;
        foreach (var (tab, of) in new[] { (DiamondButton, StoreGoods.Diamond), (LifeButton, StoreGoods.Life), (GoldButton, StoreGoods.Gold) })
        {
            if (tab.Find("Face")?.Find<Slab>() is { } slab)
                slab.Role = of == page ? Role.Skill : Role.Disabled;
            tab.Scale = Vector2.One * (of == page ? 1.06f : 1);
        }
        Content.Kill();
        Content.MoveX(-(int)page * PageWidth, 0.3f);
        CurrentType = page;
    }

    protected override void Update()
    {
        if (Windows.openingWindow != windowname.Store)
        {
            fingerTouchState = FINGER_STATE_NULL;
            return;
        }
        var input = World.Input;
        if (input.PressedThisFrame && fingerTouchState == FINGER_STATE_NULL)
        {
            fingerTouchState = FINGER_STATE_TOUCH;
            fingerBegin = input.Position;
        }
        if (fingerTouchState == FINGER_STATE_TOUCH)
        {
            var segment = input.Position - fingerBegin;
            if (segment.Length() > fingerActionSensitivity)
            {
                fingerTouchState = FINGER_STATE_ADD;
                if (MathF.Abs(segment.X) > MathF.Abs(segment.Y))
                    Page(segment.X > 0 ? -1 : 1);
            }
        }
        if (input.ReleasedThisFrame)
            fingerTouchState = FINGER_STATE_NULL;
    }

    // A finger moving left shows the page after; at the ends nothing happens. A drag over a rewarded video leaves the
    // page behind it as it was.
    private void Page(int by)
    {
        if (World.FindNode(VideoScreen.NodeName) is not null)
            return;
        int next = (int)CurrentType + by;
        if (next is >= 0 and <= 2)
            ChangeStoreShowing((StoreGoods)next);
    }

    // ---- cooldown ----

    protected override void FixedUpdate()
    {
        if (TimeInterval > 0)
            TimeInterval -= World.FixedStep;
        ShowCooldown();
    }

    private void ShowCooldown()
    {
        if (TimeInterval <= 0)
        {
            TimeInterval = 0;
            Mask.Active = false;
            return;
        }
        Mask.Active = true;
        Mask.Child(1).Get<Image>().FillAmount = TimeInterval / Cooldown;
        Mask.Child(2).Get<Label>().Text = CountdownText(TimeInterval);
    }

    /// <summary>Whole seconds as "1: 05" with minutes, "45s" without.</summary>
    public static string CountdownText(float seconds)
    {
        int s = (int)Math.Round(seconds, MidpointRounding.ToEven);
        int m = s / 60, r = s % 60;
        if (m >= 1)
            return string.Create(CultureInfo.InvariantCulture, $"{m}{(r < 10 ? ": 0" : ": ")}{r}");
        return string.Create(CultureInfo.InvariantCulture, $"{r}s");
    }

    public void RefreshTimes()
    {
        FreeDiamond.Text = string.Create(CultureInfo.InvariantCulture, $"{Info.DiamondVideosNumber}/{DiamondVideosPerDay}");
        FreeLife.Text = string.Create(CultureInfo.InvariantCulture, $"{Info.LifeVideosNumber}/{LifeVideosPerDay}");
    }

    // ---- offers ----

    private void Hint(string key) => HintManager.Ins.ShowHint(World.Locale.Phrase(key));

    /// <summary>The free diamonds: a video, then five diamonds that fly into their counter.</summary>
    public void GetDiamond(int Num)
    {
        MusicManager.Ins.playClickButtonSound();
        if (Num != 0)
        {
            Hint("NotYetOpen");
            return;
        }
        if (Info.DiamondVideosNumber >= DiamondVideosPerDay)
        {
            Hint("FreeVideosUsedUp");
            return;
        }
        AdsManager.Ins.ShowVideoAd(() =>
        {
            Mask.Active = true;
            TimeInterval = Cooldown;
            Info.DiamondVideosNumber++;
            RefreshTimes();
            // The count and the diamonds are stored together, so a game cut short keeps both or neither.
            Windows.FlyIn(UICurrencyCollect.Diamonds, gold: 0, diamond: VideoDiamonds);
        });
    }

    public void GetLife(int Num)
    {
        MusicManager.Ins.playClickButtonSound();
        var info = Info;
        switch (Num)
        {
            case 0:
                if (info.LifeVideosNumber >= LifeVideosPerDay)
                    Hint("FreeVideosUsedUp");
                else if (info.Life >= info.MaxLife)
                    Hint("LightningIsFull");
                else
                    AdsManager.Ins.ShowVideoAd(() =>
                    {
                        info.LifeVideosNumber++;
                        Lightning(VideoLightning, VideoLightningSeconds);
                        RefreshTimes();
                    });
                break;
            case 1:
                if (info.Life >= info.MaxLife)
                    Hint("LightningIsFull");
                else if (info.Diamond < LightningPrice)
                    Hint("NotEnoughDiamondsForLightning");
                else
                {
                    info.Diamond -= LightningPrice;
                    Lightning(LightningForDiamonds, LightningForDiamondsSeconds);
                }
                break;
            case 2:
                Hint("NotYetOpen");
                break;
        }
    }

    // The clock loses the units' seconds only while lightning stays below its maximum; reaching it stops the clock.
    private void Lightning(int amount, float seconds)
    {
        var controller = Controller.Ins;
        Windows.AddLift(amount);
        if (Info.Life < Info.MaxLife)
            controller.allTime = Math.Max(0, controller.allTime - seconds);
        LocalStorage.Ins.SaveUserInfo();
    }

    /// <summary>Gold for diamonds: paid and given at once, shown when the coins arrive.</summary>
    public void GetGold(int Num)
    {
        MusicManager.Ins.playClickButtonSound();
        if (Num < 0 || Num >= GoldOffers.Length)
            return;
        var (price, gold) = GoldOffers[Num];
        if (Info.Diamond < price)
        {
            Hint("NotEnoughDiamonds");
            return;
        }
        Windows.FlyIn(UICurrencyCollect.Coins, gold, -price);
    }
}
