using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The main menu's controller: one window open at a time, each change a slide during which the window is
/// <see cref="windowname.Moving"/>; the hero and the theme the menu shows; the funds counters and the task dot; and the
/// menu's twins of the currency and task operations.
/// </summary>
public sealed partial class WindowManager : MonoSingleton<WindowManager>, IMainWindows
{
    /// <summary>How far the hero screen lifts the main view.</summary>
    public const float PlayersLift = 1055;

    /// <summary>
    /// Where the side buttons rest, and where they go when a window covers the menu. The right-hand ones keep their
    /// slight stagger and stand clear of the screen's edge.
    /// </summary>
    public const float SideButtonsOut = 1000;
    public const float SettingButtonX = 462;
    public const float TaskButtonX = 468;
    public const float SignInButtonX = 459;
    public const float GuideButtonX = -461;
    public const float GuideButtonOut = -800;
    public const float ReturnButtonX = 428;

    /// <summary>The marks of the daily tasks that light the task button's dot, by task id; fixed here, not read from the table.</summary>
    public static readonly IReadOnlyDictionary<int, int> DailyTaskMarks = new Dictionary<int, int>
    {
        [1] = 10,
        [2] = 1,
        [3] = 5,
        [4] = 30,
        [46] = 1,
        [47] = 10,
        [48] = 1,
    };

    private Personal? currentRole;

    public windowname openingWindow { get; set; } = windowname.Main;

    /// <summary>The hero shown and played; the figure in front of the houses follows it.</summary>
    public Personal? CurrentRole
    {
        get => currentRole;
        set
        {
            currentRole = value;
            if (Player is not null && Player.Find<HeroFigure>() is { } figure)
                figure.Show(value);
        }
    }

    private Theme? currentLevel;

    /// <summary>The theme the billboard shows and the start button plays.</summary>
    public Theme? CurrentLevel
    {
        get => currentLevel;
        set
        {
            currentLevel = value;
        }
    }

    /// <summary>The entries of the hero list, in child order.</summary>
    public List<Node> storePersonal { get; } = [];

    public bool BoxIsShow { get; set; }

    public int sliindex { get; set; }

    /// <summary>The top controls, moved down by a display notch.</summary>
    public Node[] NeedToMoveObj { get; set; } = [];

    // ---- the windows; the panels of the hero screen, tasks, sign-in, settings, rating and encyclopedia are placed
    // here by the scene when it has them ----

    public Node Main { get; set; } = null!;
    public Node Store { get; set; } = null!;
    public Node CharacterMall { get; set; } = null!;
    public Node RewardBoxPanel { get; set; } = null!;
    public Node? TaskPanel { get; set; }
    public Node? SignInPanel { get; set; }
    public Node? SettingPanel { get; set; }
    public Node? EvaluatePanel { get; set; }
    public Node? RoleInfoPanel { get; set; }
    public Node? GuidePanel { get; set; }
    public Node NovicePanel { get; set; } = null!;
    public Node GetRewardBoxPanel { get; set; } = null!;
    public Node BoxAnimation { get; set; } = null!;
    public Node? Fireworks { get; set; }
    public Node? TryTheHeroPanel { get; set; }

    // ---- buttons ----

    public Node StoreButton { get; set; } = null!;
    public Node PlayersButton { get; set; } = null!;
    public Node StartGameButton { get; set; } = null!;
    public Node SettingButton { get; set; } = null!;
    public Node ReturnButton { get; set; } = null!;
    public Node TaskButton { get; set; } = null!;
    public Node SignInButton { get; set; } = null!;
    public Node GuideButton { get; set; } = null!;
    public Node TutorialsButton { get; set; } = null!;

    // ---- scenery ----

    public Node RightHouse { get; set; } = null!;
    public Node LiftHouse { get; set; } = null!;
    public Node Moon { get; set; } = null!;
    public Node House { get; set; } = null!;
    public Node Cloud { get; set; } = null!;
    public Node Billboard { get; set; } = null!;
    public Node? PatternButton { get; set; }
    public Node Light1 { get; set; } = null!;
    public Node Light2 { get; set; } = null!;
    public Node Light3 { get; set; } = null!;
    public Node Light4 { get; set; } = null!;
    public Material FaultSprite { get; set; } = null!;

    // ---- the hero display; the hero screen's parts are the scene's when it has them ----

    /// <summary>The hero, a button; its child 0 is the tip bubble, whose child 0 holds the tip's text.</summary>
    public Node Player { get; set; } = null!;
    public Node? RoleInfo { get; set; }
    public Node? WeaponGroup { get; set; }
    public Node? RoleSelection { get; set; }
    public Node? Roles { get; set; }
    public Node? RoleContent { get; set; }

    // ---- counters, each with its number text as child 0 ----

    public Node Life { get; set; } = null!;
    public Node Gold { get; set; } = null!;
    public Node Diamond { get; set; } = null!;

    // ---- chest tray and effects ----

    public Template RewardBox { get; set; } = null!;
    public Node RewardBoxsobj { get; set; } = null!;
    public Node NoBoxData { get; set; } = null!;
    public Node box { get; set; } = null!;
    public Node MagicNovaBlue { get; set; } = null!;
    public Node GetWilliamani { get; set; } = null!;

    /// <summary>What stays over any panel that opens: the fly-in, the toasts and the curtain, in that order.</summary>
    public Node[] Overlays { get; set; } = [];

    /// <summary>Puts a window in front, under the fly-in, the toasts and the curtain.</summary>
    public void BringToFront(Node window)
    {
        window.SetAsLastSibling();
        foreach (var overlay in Overlays)
            overlay.SetAsLastSibling();
    }

    /// <summary>The curtain that covers the menu while a scene changes.</summary>
    public Node loadingpanel { get; set; } = null!;

    /// <summary>The diamond and gold amounts already in the profile that the counters do not show yet (a fly-in is on its way).</summary>
    private int heldGold;
    private int heldDiamond;

    private UserInfo Info => LocalStorage.Ins.userinfo;

    private Controller controller = null!;

    // ---- creation and start ----

    /// <summary>Whether this is the menu's own controller; one made in a level only offers the twins.</summary>
    private bool InMenu => Main is not null;

    protected override void Awake()
    {
        base.Awake();
        if (!InMenu)
            return;
        SetMainScene();
        FaultAnimation();
        MusicManager.Ins.play_music(MainBgMusic, true);
    }

    public const string MainBgMusic = "Music/MainBg";

    public void SetMainScene()
    {
        if (RoleSelection is not null)
            RoleSelection.Active = false;
        if (Roles is not null)
            Roles.Active = false;
        if (SettingPanel is not null)
            SettingPanel.Active = false;
        openingWindow = windowname.Main;
    }

    protected override void Start()
    {
        if (!InMenu)
            return;
        controller = Controller.Ins;
        // Each fetch of the clock may find a new day: at the start, and when the game comes back from the background.
        controller.LightningCaughtUp += ShowSignInDot;
        StartTips();
        if (PatternButton is not null)
            PatternButton.Active = false;
        ReadPlayerFunds();
        RefreshBox();
        LiftCurtain();

        var prefs = World.Prefs;
        if (!prefs.HasKey(Keys.Shownovicemask))
        {
            prefs.SetInt(Keys.Shownovicemask, 1);
            NovicePanel.Active = true;
            if (NovicePanel.Children.Count > 0 && Billboard.Children.Count > 0)
                NovicePanel.Child(0).WorldPosition = Billboard.Child(0).WorldPosition;
            openingWindow = windowname.NovicePanel;
        }
        else
        {
            NovicePanel.Active = false;
        }

        storePersonal.Clear();
        if (RoleContent is not null)
            storePersonal.AddRange(RoleContent.Children);

        BoxIsShow = !DetectIsHaveBox();
        ShowAndHideBox(sound: false, instantly: true);

        ChooseHero();
        CurrentLevel ??= ThemeOf(Info.CurrentLevel);
        ShowSignInDot();
        CheckDailyTasks();
        controller.ApplyPause(false);

        int notch = controller.isScreenFlowSea;
        if (notch > 0)
        {
            foreach (var node in NeedToMoveObj)
                node.Y -= notch;
        }
        if (controller.IsNoEnoughLife)
            Invoke(JumpToLifeStore, 1);
    }

    protected override void OnDestroy()
    {
        if (controller is not null)
        {
            controller.LightningCaughtUp -= ShowSignInDot;
        }
    }

    /// <summary>The stored hero, or the first one when none is stored or the stored id matches no hero.</summary>
    private void ChooseHero()
    {
        var heroes = controller.Data.personal;
        if (heroes.Length == 0)
            return;
        var prefs = World.Prefs;
        Personal? hero = prefs.HasKey(Keys.CurrentRole) ? Array.Find(heroes, h => h.id == prefs.GetInt(Keys.CurrentRole)) : null;
        if (hero is null)
        {
            hero = heroes[0];
            prefs.SetInt(Keys.CurrentRole, hero.id);
        }
        CurrentRole = hero;
        HeroChosen?.Invoke(hero);
    }

    /// <summary>
    /// The menu's hero was chosen as it starts: the hero screen fills its panel from it (and stores the choice) when
    /// it is there.
    /// </summary>
    public event Action<Personal>? HeroChosen;

    private Theme? ThemeOf(int id)
    {
        var themes = controller.Data.levels;
        return themes.Length == 0 ? null : themes[Math.Clamp(id, 0, themes.Length - 1)];
    }

    /// <summary>Sets the sign-in button's dot; the sign-in panel tells whether a new day waits, once it is there.</summary>
    public Func<bool>? SignInWaits { get; set; }

    private void ShowSignInDot()
    {
        if (SignInButton.Children.Count > 0 && SignInButton.Find("Dot") is { } dot)
            dot.Active = SignInWaits?.Invoke() ?? false;
    }

    // ---- funds ----

    /// <summary>Lightning at once; gold and diamonds count to their new values in three steps of 0.1 s.</summary>
    public void ReadPlayerFunds()
    {
        var info = Info;
        Number(Life).Text = string.Create(CultureInfo.InvariantCulture, $"{info.Life}/{info.MaxLife}");
        var hints = HintManager.Ins;
        hints.ShowCoin(Number(Gold), Math.Max(0, info.Gold - heldGold), 3, 0.1f);
        hints.ShowCoin2(Number(Diamond), Math.Max(0, info.Diamond - heldDiamond), 3, 0.1f);
    }

    private static Label Number(Node counter) => counter.Child(0).Get<Label>();

    /// <summary>
    /// Keeps amounts that are already in the profile off the counters until the returned action runs, which the
    /// fly-in of those amounts calls when its icons arrive. The action counts once, however often it runs.
    /// </summary>
    public Action HoldFunds(int gold, int diamond)
    {
        heldGold += gold;
        heldDiamond += diamond;
        bool released = false;
        return () =>
        {
            if (released)
                return;
            released = true;
            heldGold -= gold;
            heldDiamond -= diamond;
            if (IsLive)
                ReadPlayerFunds();
        };
    }

    /// <summary>
    /// Pays and credits at once, in one store of the profile, and lets the counters follow when the icons of the kind
    /// (<see cref="UICurrencyCollect.Diamonds"/> or <see cref="UICurrencyCollect.Coins"/>) arrive.
    /// </summary>
    public void FlyIn(int type, int gold, int diamond)
    {
        var release = HoldFunds(gold, diamond);
        Info.Gold = Math.Max(0, Info.Gold + gold);
        Info.Diamond = Math.Max(0, Info.Diamond + diamond);
        LocalStorage.Ins.SaveUserInfo();
        var flight = UICurrencyCollect.Ins;
        flight.StartPlay(flight.Node, type, release);
    }

    // ---- the twins of the controller's operations ----

    public void AddGold(int Num)
    {
        Info.Gold = Math.Max(0, Info.Gold + Num);
        SavedFunds();
    }

    public void AddDiamond(int Num)
    {
        Info.Diamond = Math.Max(0, Info.Diamond + Num);
        SavedFunds();
    }

    public void AddLift(int Num)
    {
        int life = Info.Life + Num;
        if (life >= Info.MaxLife)
        {
            life = Info.MaxLife;
            Controller.Ins.allTime = 0;
        }
        Info.Life = Math.Max(0, life);
        SavedFunds();
    }

    public void DoTheTask(int Taskid, int TaskNum)
    {
        var tasks = Info.Task;
        if (!tasks.TryGetValue(Taskid, out var task))
            tasks[Taskid] = new LocalTask { id = Taskid, FinishNum = TaskNum, Get = false };
        else if (task.Get)
            return;
        else
            task.FinishNum += TaskNum;
        LocalStorage.Ins.SaveUserInfo();
    }

    // The twins are called from the level too (the not-enough-diamonds pop-up); there they only save.
    private void SavedFunds()
    {
        LocalStorage.Ins.SaveUserInfo();
        if (World.SceneName == Scenes.Main && InMenu && IsLive)
            ReadPlayerFunds();
        else if (World.SceneName == Scenes.Game && World.Find<GameUIManager>() is { } level)
            level.RefreshPlayerFunds();
    }

    /// <summary>The task button's dot: a daily task whose mark is reached and whose reward waits.</summary>
    public void CheckDailyTasks()
    {
        if (TaskButton.Find("Dot") is not { } dot)
            return;
        dot.Active = false;
        foreach (var (id, mark) in DailyTaskMarks)
        {
            if (Info.Task.TryGetValue(id, out var task) && !task.Get && task.FinishNum >= mark)
                dot.Active = true;
        }
    }
}
